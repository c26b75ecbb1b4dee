using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// The hidden picture and the written words (mission 3's and mission 5's game 2, mission 6's
/// game 3): a tap on the board says the word, whose picture stays invisible; the child taps the
/// written word heard, and a right one fades the picture in. Each round is played in its own
/// opening of the game window, judged with no pause, and an accepted exit leaves at once.
/// </summary>
public abstract class JuegoTableroFigura(Misiones mision, Juegos juego) : JuegoPracticaPalabras(mision, juego)
{
    public TableroPalabras Tablero { get; private set; } = null!;

    public UPalabra? palabraPrincipal { get; private set; }

    public UPalabra[] palabrasOpciones { get; private set; } = [];

    public int indiceTablaRespuesta { get; private set; }

    public int indiceTablaSeleccionada { get; private set; }

    protected override IdSonido VozPresentacion => IdSonido.Voz_M3JF5_Presentacion;

    protected override UnidadEscritura? Respuesta => palabraPrincipal;

    /// <summary>An accepted exit leaves at once, the window still open.</summary>
    protected override bool SalidaPorRutina => false;

    /// <summary>The window starts to close as the dialog opens (mission 3), not after it.</summary>
    protected virtual bool CerrarAntesDelDialogo => false;

    Node Imagen => Tablero.Figura.Node;

    protected override void OnCreate()
    {
        base.OnCreate();
        Tablero = Node.GetInChildren<TableroPalabras>()!;
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        Tablero.Escuchar += ReproducirPalabraPrincipal;
        Tablero.Elegida += OnClickTabla;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        Tablero.Escuchar -= ReproducirPalabraPrincipal;
        Tablero.Elegida -= OnClickTabla;
    }

    protected override void InicializarCajas()
    {
        var (respuesta, opciones) = Tutor.Palabras();
        (palabraPrincipal, palabrasOpciones) = (respuesta!, opciones);
        EscribirGanadora(palabraPrincipal);
        Tablero.Llenar(palabraPrincipal, palabrasOpciones, Figura(palabraPrincipal));
        Tablero.MostrarContenido(texto: false, figura: false);
        indiceTablaRespuesta = Array.IndexOf(palabrasOpciones, palabraPrincipal);
        Game.Log.Message(palabraPrincipal.Escritura + " : " + string.Concat(palabrasOpciones.Select(o => o.Escritura + ", ")));
    }

    /// <summary>The window opens on the board built while it was closed; the round opens once every word is there.</summary>
    protected override IEnumerable<Wait> MostrarTablero()
    {
        VentanaJuego.Mostrar(true);
        yield return Wait.Until(() => VentanaJuego.isOn);
        Tablero.VentanaPrincipal.Mostrar(true);
        yield return StartRoutine(Tablero.MostrarOpciones(true));
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        Tablero.VentanaPrincipal.Mostrar(false);
        yield return StartRoutine(Tablero.MostrarOpciones(false));
    }

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) => acierto ? Imagen.WorldCentre : Tablero.Opciones[indiceTablaSeleccionada].Node.WorldCentre;

    protected override Jugada? JugadaDelTablero(bool correcta) => palabraPrincipal is null ? null : Tablero.Jugada(palabraPrincipal, correcta);

    /// <summary>No pause before the verdict; a right answer shows the picture before the coins; the window closes around the dialog.</summary>
    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        if (acierto)
        {
            Game.Log.Message("TErmino y exito");
            // The large speaker of the empty box would stand over the picture.
            Tablero.MostrarPista(false);
            Imagen.FadeTo(1, 2);
            Tablero.ExplosionPS.Play();
            yield return Wait.Seconds(1);
            // The word just tapped is still being said: the success cue plays over it.
            PremiarRonda(Ancla(true), pararSonidos: false);
            yield return Wait.Seconds(0.5);
            Tablero.ExplosionPS.Stop();
            yield return Wait.Seconds(2);
        }
        else
        {
            PenalizarRonda(Ancla(false));
            yield return Wait.Seconds(1);
        }
        if (CerrarAntesDelDialogo)
            VentanaJuego.Mostrar(false);
        if ((acierto ? ModalGana : ModalPierde) is { } modal)
            yield return StartRoutine(modal.MostrarCorutina(2.5f));
        if (!CerrarAntesDelDialogo)
            VentanaJuego.Mostrar(false);
        yield return Wait.Until(() => !VentanaJuego.isOn);
        Imagen.Alpha = 0;
    }

    /// <summary>The board: says the answer, any number of times.</summary>
    public void ReproducirPalabraPrincipal()
    {
        PararSonidos();
        palabraPrincipal?.ReproducirPalabra(this);
    }

    /// <summary>A word button: it says its word; the right one is the answer unit itself, and only it stays pressable.</summary>
    void OnClickTabla(int indice)
    {
        Game.Log.Message("Presionado : " + indice + " respuesta: " + indiceTablaRespuesta);
        var acierto = indice == indiceTablaRespuesta;
        if (!Responder(acierto))
            return;
        indiceTablaSeleccionada = indice;
        PararSonidos();
        palabrasOpciones[indice].ReproducirPalabra(this);
        if (acierto)
        {
            Tablero.DejarSolo(indice);
            Game.Log.Message("Exito onclik");
        }
    }
}
