using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Composer;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// Build the answer heard, part by part, in the composer from four covered tiles, which the listen
/// button uncovers. Each right part is voiced as it lands; each wrong part brings the try-again cue
/// and a loss shown on the score box only, and the third loses the round, which the record pays once.
/// By default the answer is a word, said again at every press of the button and before the coins.
/// </summary>
public abstract class JuegoComponer(Misiones mision, Juegos juego) : JuegoTutorado(mision, juego)
{
    public const string NombreVentana = "VentanaCompositor";

    public TableroComponer Tablero { get; private set; } = null!;

    public Ventana VentanaCompositor { get; private set; } = null!;

    public CompositorPalabrasControlador CompositorPalabras => Tablero.Compositor;

    public int numIntentosErrados { get; init; } = 3;

    public int intentosErrados { get; private set; }

    /// <summary>The listen button has been pressed in this round.</summary>
    public bool Escuchado { get; private set; }

    /// <summary>The slots take the answer's sub-syllables, else its syllables.</summary>
    protected virtual bool PorSubSilabas => false;

    /// <summary>The lost round's loss is shown on the box once more, besides each wrong part's.</summary>
    protected virtual bool MostrarPerdidaDeRonda => false;

    /// <summary>The round's answer and its four tile options, from the tutor.</summary>
    protected abstract (UnidadEscritura Respuesta, USilaba[] Opciones) DatosRonda();

    /// <summary>The listen button pressed while the round is open: the word again, and the tiles uncovered at once.</summary>
    protected virtual void Escuchar()
    {
        PararSonidos();
        (Respuesta as UPalabra)?.ReproducirPalabra(this);
        Tablero.Destapar();
    }

    /// <summary>The answer's voice before the reward: it ends when the game has waited for it.</summary>
    protected virtual IEnumerable<Wait> VozDeAcierto()
    {
        (Respuesta as UPalabra)?.ReproducirPalabra(this);
        yield return Wait.Seconds(1.5);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Tablero = Node.Find(TableroComponerVista.Nombre)!.Require<TableroComponer>();
        VentanaCompositor = Node.Find(NombreVentana)!.Require<Ventana>();
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        Tablero.Escuchar += AlEscuchar;
        CompositorPalabras.Acierto += AciertoSilaba;
        CompositorPalabras.AciertoTodo += AciertoPalabra;
        CompositorPalabras.Fallo += ErrorSilaba;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        Tablero.Escuchar -= AlEscuchar;
        CompositorPalabras.Acierto -= AciertoSilaba;
        CompositorPalabras.AciertoTodo -= AciertoPalabra;
        CompositorPalabras.Fallo -= ErrorSilaba;
    }

    protected override void InicializarCajas()
    {
        var (respuesta, opciones) = DatosRonda();
        EscribirGanadora(respuesta);
        Game.Log.Message("palabra resp: " + respuesta.Escritura);
        foreach (var opcion in opciones)
            Game.Log.Message("silOpcion: " + opcion.Escritura);
        Tablero.Preparar(respuesta, opciones, PorSubSilabas);
        VentanaCompositor.Mostrar(true);
        intentosErrados = 0;
        Escuchado = false;
    }

    /// <summary>The round opens once the cards lie on the tiles and the composer is up.</summary>
    protected override IEnumerable<Wait> MostrarTablero()
    {
        yield return StartRoutine(Tablero.Repartir());
        yield return Wait.Until(() => VentanaCompositor.isOn);
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        Tablero.Retirar();
        VentanaCompositor.Mostrar(false);
        yield break;
    }

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) => CompositorPalabras.Node.WorldCentre;

    // Once the button has been pressed, a child waits for the tiles to be uncovered.
    protected override Jugada? JugadaDelTablero(bool correcta) => Escuchado && !Tablero.Destapado ? null : Tablero.Jugada(correcta);

    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        yield return Wait.Seconds(0.5);
        if (acierto)
        {
            yield return Wait.Seconds(0.4);
            yield return StartRoutine(VozDeAcierto());
            PremiarRonda(Ancla(true));
            yield return Wait.Seconds(1.5);
        }
        else
        {
            // The cue came with each wrong part; the record pays the lost round once.
            if (TomarPenalizacion())
            {
                TutorAlumno.AlumnoEnergia -= quitarEnergia;
                if (MostrarPerdidaDeRonda)
                    cuadroPuntaje.QuitarEnergia(quitarEnergia, Ancla(false));
                RegistrarEstadistica(false);
            }
            yield return Wait.Seconds(1);
        }
        yield return StartRoutine(OcultarTablero());
        if ((acierto ? ModalGana : ModalPierde) is { } modal)
            yield return StartRoutine(modal.MostrarCorutina(2.5f));
    }

    /// <summary>
    /// A way out charges a lost round's owed loss to the record once; the bar, which showed each wrong
    /// part's loss already, takes it only where the game shows the lost round's loss once more.
    /// </summary>
    protected override void SaldarPenalizacion()
    {
        if (MostrarPerdidaDeRonda)
        {
            base.SaldarPenalizacion();
            return;
        }
        TutorAlumno.AlumnoEnergia -= quitarEnergia;
        RegistrarEstadistica(false);
    }

    void AlEscuchar()
    {
        Escuchado = true;
        Escuchar();
    }

    /// <summary>A right part is voiced as it lands.</summary>
    void AciertoSilaba(GoGrafiaIUSilaba casilla)
    {
        if (isJugando && casilla.UnidadERespuesta is USilaba parte)
            parte.ReproducirSilaba(this);
    }

    void AciertoPalabra() => Responder(true);

    /// <summary>A wrong part goes back: the cue and a loss shown on the box, and the third loses the round.</summary>
    void ErrorSilaba(GoGrafiaIUSilaba casilla)
    {
        if (!isJugando || !EventosHabilitados || Finalizado)
            return;
        PararSonidos();
        Efecto(IdSonido.SFX_OtroIntento, IdSonido.SFX_N2OtroIntento);
        cuadroPuntaje.QuitarEnergia(quitarEnergia, Ancla(false));
        intentosErrados++;
        if (intentosErrados >= numIntentosErrados)
            Responder(false);
    }
}
