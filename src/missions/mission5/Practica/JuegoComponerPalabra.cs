using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Composer;

namespace Nuvaro.Missions.Mission5;

/// <summary>
/// Build the word heard (mission 5's and mission 6's game 5): the play button says the word and
/// turns the cards over the syllable tiles; each right syllable is said as it lands; each wrong
/// one shows an energy loss, and the third loses the round, which alone costs the learner energy.
/// </summary>
public abstract class JuegoComponerPalabra(Misiones mision, Juegos juego) : JuegoPracticaPalabras(mision, juego)
{
    public const string NombreVentanaCompositor = "VentanaCompositor";

    /// <summary>Wrong syllables that lose a round.</summary>
    public const int numIntentosErrados = 3;

    public TableroComponer Tablero { get; private set; } = null!;

    public CompositorPalabrasControlador CompositorPalabras => Tablero.Compositor;

    public Ventana VentanaCompositor { get; private set; } = null!;

    public UPalabra? palabraPrincipal { get; private set; }

    public USilaba[] silabasOpciones { get; private set; } = [];

    public int intentosErrados { get; private set; }

    bool destapando;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M3J5_Presentacion;

    protected override UnidadEscritura? Respuesta => palabraPrincipal;

    protected override void OnCreate()
    {
        base.OnCreate();
        Tablero = Node.GetInChildren<TableroComponer>()!;
        VentanaCompositor = Node.Find(NombreVentanaCompositor)!.Require<Ventana>();
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        Tablero.Escuchar += ClickReproducirSonido;
        CompositorPalabras.Acierto += AciertoSilaba;
        CompositorPalabras.AciertoTodo += AciertoPalabra;
        CompositorPalabras.Fallo += ErrorSilaba;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        Tablero.Escuchar -= ClickReproducirSonido;
        CompositorPalabras.Acierto -= AciertoSilaba;
        CompositorPalabras.AciertoTodo -= AciertoPalabra;
        CompositorPalabras.Fallo -= ErrorSilaba;
    }

    protected override void InicializarCajas()
    {
        var (palabra, silabas) = Tutor.Silabas();
        (palabraPrincipal, silabasOpciones) = (palabra, silabas);
        EscribirGanadora(palabra);
        Game.Log.Message("palabra resp: " + palabra.Escritura);
        foreach (var silaba in silabas)
            Game.Log.Message("silOpcion: " + silaba.Escritura);
        Tablero.Preparar(palabra, silabas);
        VentanaCompositor.Mostrar(true);
        intentosErrados = 0;
        destapando = false;
    }

    /// <summary>The round opens once the composer is up and the cards lie on the tiles.</summary>
    protected override IEnumerable<Wait> MostrarTablero()
    {
        yield return Wait.Until(() => VentanaCompositor.isOn);
        yield return StartRoutine(Tablero.Repartir());
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        Tablero.Retirar();
        VentanaCompositor.Mostrar(false);
        yield break;
    }

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) => CompositorPalabras.Node.WorldCentre;

    /// <summary>A child who has pressed play waits for the cards to turn before pressing again.</summary>
    protected override Jugada? JugadaDelTablero(bool correcta) => destapando && !Tablero.Destapado ? null : Tablero.Jugada(correcta);

    /// <summary>
    /// A right word is said again before the coins; a lost round costs the learner its energy
    /// once, with no further cue, since each wrong syllable already showed its loss.
    /// </summary>
    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        yield return Wait.Seconds(0.5);
        if (acierto)
        {
            yield return Wait.Seconds(0.4);
            palabraPrincipal!.ReproducirPalabra(this);
            yield return Wait.Seconds(1.5);
            Premiar(agregarMonedas, Ancla(true));
            RegistrarEstadistica(true);
            yield return Wait.Seconds(1.5);
        }
        else
        {
            TutorAlumno.AlumnoEnergia -= quitarEnergia;
            RegistrarEstadistica(false);
            yield return Wait.Seconds(1);
        }
        yield return StartRoutine(OcultarTablero());
        if ((acierto ? ModalGana : ModalPierde) is { } modal)
            yield return StartRoutine(modal.MostrarCorutina(2.5f));
    }

    /// <summary>The play button: the word again, and the cards turn to show the tiles.</summary>
    public void ClickReproducirSonido()
    {
        PararSonidos();
        palabraPrincipal?.ReproducirPalabra(this);
        Tablero.Destapar();
        destapando = true;
    }

    void AciertoSilaba(GoGrafiaIUSilaba casilla)
    {
        if (isJugando)
            casilla.USilabaRespuesta?.ReproducirSilaba(this);
    }

    void AciertoPalabra() => Responder(true);

    /// <summary>A wrong syllable, refused by the composer: the try-again cue and a loss shown, not stored.</summary>
    void ErrorSilaba(GoGrafiaIUSilaba casilla)
    {
        if (!isJugando || !EventosHabilitados || Finalizado)
            return;
        PararSonidos();
        Efecto(IdSonido.SFX_OtroIntento, IdSonido.SFX_N2OtroIntento);
        cuadroPuntaje.QuitarEnergia(quitarEnergia, Ancla(false));
        if (++intentosErrados >= numIntentosErrados)
            Responder(false);
    }
}
