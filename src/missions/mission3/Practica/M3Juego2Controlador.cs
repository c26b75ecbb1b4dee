using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// Mission 3, game 2: a board hides the word's picture and says the word when tapped; the child
/// presses the written word that was said. A right answer fades the picture in. The game window
/// closes before each dialog and opens for the next round; an accepted exit leaves at once.
/// </summary>
public sealed class M3Juego2Controlador() : JuegoPracticaM3(Juegos.Juego2)
{
    public TableroPalabras Tablero { get; private set; } = null!;

    public UPalabra[] palabrasOpciones { get; private set; } = [];

    public int indiceTablaRespuesta { get; private set; }

    public int indiceTablaSeleccionada { get; private set; }

    protected override IdSonido VozPresentacion => IdSonido.Voz_M3J2_Presentacion;

    protected override bool SalidaPorRutina => false;

    public static Node Crear(SceneContext contexto) => EscenaMision3.Practica(contexto, new M3Juego2Controlador(), theme =>
        [TableroPalabrasVista.Crear(theme, 4, new(380, 300), yOpciones: -250)]);

    protected override void OnCreate()
    {
        base.OnCreate();
        Tablero = Node.GetInChildren<TableroPalabras>()!;
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        Tablero.Escuchar += DecirPalabra;
        Tablero.Elegida += OnClickTabla;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        Tablero.Escuchar -= DecirPalabra;
        Tablero.Elegida -= OnClickTabla;
    }

    protected override void InicializarCajas()
    {
        var (respuesta, opciones) = aTutor.GenerarDatosMiniJuego();
        (palabraPrincipal, palabrasOpciones) = (respuesta!, opciones!);
        indiceTablaRespuesta = Array.IndexOf(palabrasOpciones, palabraPrincipal);
        Tablero.Llenar(palabraPrincipal, palabrasOpciones, Clave(palabraPrincipal));
        EscribirGanadora(palabraPrincipal);
        // The board shows neither the word nor, until a right answer, its picture.
        Tablero.MostrarContenido(texto: false, figura: false);
    }

    protected override IEnumerable<Wait> MostrarTablero()
    {
        Tablero.VentanaPrincipal.Mostrar(true);
        VentanaJuego.Mostrar(true);
        yield return StartRoutine(Tablero.MostrarOpciones(true));
        yield return Wait.Until(() => VentanaJuego.isOn);
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        VentanaJuego.Mostrar(false);
        yield return Wait.Until(() => !VentanaJuego.isOn);
    }

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) =>
        acierto ? Tablero.Figura.Node.WorldCentre : Tablero.Opciones[indiceTablaSeleccionada].Node.WorldCentre;

    protected override Jugada? JugadaDelTablero(bool correcta) => Tablero.Jugada(palabraPrincipal, correcta);

    /// <summary>No pause before judging: the picture fades in over 2 s and the coins follow a second later.</summary>
    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        if (acierto)
        {
            Tablero.Figura.Node.FadeTo(1, 2);
            yield return Wait.Seconds(1);
            Premiar(agregarMonedas, Ancla(true), pararSonidos: false);
            RegistrarEstadistica(true);
            yield return Wait.Seconds(2.5);
            yield return StartRoutine(OcultarTablero());
            if (ModalGana is not null)
                yield return StartRoutine(ModalGana.MostrarCorutina(2.5f));
            Tablero.MostrarContenido(texto: false, figura: false);
            yield break;
        }
        Penalizar(quitarEnergia, Ancla(false));
        RegistrarEstadistica(false);
        yield return Wait.Seconds(1);
        yield return StartRoutine(OcultarTablero());
        if (ModalPierde is not null)
            yield return StartRoutine(ModalPierde.MostrarCorutina(2.5f));
    }

    void DecirPalabra()
    {
        PararSonidos();
        palabraPrincipal.ReproducirPalabra(this);
    }

    void OnClickTabla(int indice)
    {
        PararSonidos();
        palabrasOpciones[indice].ReproducirPalabra(this);
        var acierto = indice == indiceTablaRespuesta;
        if (!Responder(acierto))
            return;
        indiceTablaSeleccionada = indice;
        if (acierto)
            Tablero.DejarSolo(indice);
    }

}
