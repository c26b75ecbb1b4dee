using System.Numerics;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;

namespace Nuvaro.Missions.Common;

/// <summary>
/// The practice game: set-up from the tutor and the tuning row, the first-visit introduction, the
/// round loop with its energy check, the feedback of each answer and the end. A game gives its
/// tutor, its board (<see cref="InicializarCajas"/>, <see cref="MostrarTablero"/>) and its voices,
/// and reports the child's answer with <see cref="Responder"/> or each move with <see cref="Jugar"/>.
/// </summary>
public abstract partial class JuegoPractica : JuegoEscena
{
    public const string RutinaFlujo = "FlujoDelJuego";

    protected JuegoPractica(Misiones mision, Juegos juego)
    {
        this.mision = mision;
        this.juego = juego;
    }

    /// <summary>A round is open and waits for the child.</summary>
    public bool isJugando { get; protected set; }

    /// <summary>The answer of the current round is right.</summary>
    public bool exitoJuego { get; protected set; }

    /// <summary>The exit was accepted; the routine ends the game.</summary>
    public bool isSalirJuego { get; protected set; }

    public bool primeraVezJuego { get; protected set; }

    public int agregarMonedas { get; protected set; }

    public int quitarEnergia { get; protected set; }

    public virtual Puntuacion Puntuacion => Puntuacion.PorRonda;

    /// <summary>Spoken by the tutor figure on a first visit and by the idle prompt; null: the game has none.</summary>
    protected abstract IdSonido? VozTutora { get; }

    protected abstract IdSonido VozPresentacion { get; }

    /// <summary>Another round follows (the tutor counts right answers only).</summary>
    protected abstract bool HayMasMiniJuegos { get; }

    /// <summary>Takes the tutor of (mision, etapa, juego) and starts it with the row's right answers.</summary>
    protected abstract void CrearTutor(int cantidadDeJugadas);

    /// <summary>Asks the tutor for a round and fills the board.</summary>
    protected abstract void InicializarCajas();

    /// <summary>Shows the board; ends once its first element is shown.</summary>
    protected abstract IEnumerable<Wait> MostrarTablero();

    /// <summary>Takes the board away after an answer.</summary>
    protected abstract IEnumerable<Wait> OcultarTablero();

    /// <summary>Records the round's practice statistic through the tutor (the response time is always 1).</summary>
    protected abstract void RegistrarEstadistica(bool acierto);

    /// <summary>Where the coins fly from or the energy splashes: the answer, or the element chosen.</summary>
    protected abstract Vector2 Ancla(bool acierto);

    /// <summary>Locks or frees the board's clicks.</summary>
    protected abstract void BloquearTablero(bool bloquear);

    /// <summary>The exit closes the window first and leaves from the routine (otherwise it leaves at once).</summary>
    protected virtual bool SalidaPorRutina => false;

    /// <summary>
    /// The exit and energy buttons answer at every moment, also between rounds and during the win
    /// and lose dialogs; only the board locks. An exit taken there still ends the game at once.
    /// </summary>
    protected virtual bool BotonesSiempreActivos => false;

    /// <summary>The presentation voice plays as the game first runs, not when the page is up.</summary>
    protected virtual bool PresentacionAlIniciar => false;

    /// <summary>Seconds between the judging pause and the reward of a right answer.</summary>
    protected virtual double PausaAntesDePremio => 1;

    /// <summary>
    /// The round's answer, whose own voice the win dialog plays before the win voice; null: the
    /// round has no single answer and the win voice plays at once.
    /// </summary>
    protected virtual UnidadEscritura? UnidadGanadora => null;

    /// <summary>
    /// The round last played is won, for the ways out that keep a win: by default once it has
    /// closed on a right answer; a game whose won round is still celebrated may say so sooner.
    /// </summary>
    protected virtual bool RondaGanada => exitoJuego && !isJugando;

    /// <summary>
    /// A right answer given through <see cref="Responder"/> is rewarded by the feedback that
    /// follows, through <see cref="PremiarRonda"/>; false for a game that has paid its moves already.
    /// </summary>
    protected virtual bool PremioEnRetroalimentacion => Puntuacion == Puntuacion.PorRonda;

    /// <summary>Game 1 of mission 1 opens its window before the introduction.</summary>
    protected virtual bool AbrirVentanaAntesDeIntroduccion => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        etapa = Gestor.EtapaActual;
        var fila = Gestor.JuegosSettings[mision][juego];
        CrearTutor(fila.CantidadDeJugadas);
        agregarMonedas = fila.CantidadAgregarMonedas;
        quitarEnergia = fila.CantidadQuitarEnergia;
    }

    protected override void OnStart()
    {
        isJugando = false;
        isSalirJuego = false;
        victoriaGuardada = false;
        premiosPendientes = 0;
        penalizacionesPendientes = 0;
        cuadroPuntaje.EstablecerDatosIniciales(TutorAlumno.AlumnoMonedas, TutorAlumno.AlumnoEnergia, TutorAlumno.AlumnoAvatarID ?? "-1");
        primeraVezJuego = TutorAlumno.AlumnoEsPrimeraVezJuego();
        // The board takes taps only while a round is open; a card turned while the board is dealt would hold the deal for ever.
        BloquearTablero(true);
        Game.Services.Find<Engine.Audio.SoundPlayer>()?.StopMusic();
        if (PresentacionAlIniciar)
            Voz(VozPresentacion);
        StopRoutine(RutinaFlujo);
        StartRoutine(FlujoDelJuego(), RutinaFlujo);
    }

    /// <summary>
    /// The board's answer: taken only while a round waits for the child, and the first is final, so
    /// a second tap during the feedback changes nothing. From here its reward, or scored by round its
    /// penalty, is owed until the feedback pays it or a way out does. Returns whether it was taken.
    /// </summary>
    protected bool Responder(bool exito)
    {
        if (!isJugando || !EventosHabilitados || Finalizado)
            return false;
        exitoJuego = exito;
        isJugando = false;
        if (exito && PremioEnRetroalimentacion)
            AnunciarPremio();
        // Scored by round, the feedback charges a wrong answer, after its own pause.
        else if (!exito && Puntuacion == Puntuacion.PorRonda)
            AnunciarPenalizacion();
        HabilitarEventosJuego(false);
        return true;
    }

    /// <summary>A move scored at once (drag games): reward or penalty and its statistic; false when no round is open.</summary>
    protected bool Jugar(bool acierto, Vector2 desde)
    {
        if (!isJugando || !EventosHabilitados || Finalizado)
            return false;
        if (acierto)
            Premiar(agregarMonedas, desde);
        else
            Penalizar(quitarEnergia, desde);
        RegistrarEstadistica(acierto);
        return true;
    }

    public void HabilitarEventosJuego(bool habilitar)
    {
        EventosHabilitados = (habilitar || BotonesSiempreActivos) && !Finalizado;
        BloquearTablero(!habilitar || Finalizado);
    }

    IEnumerable<Wait> FlujoDelJuego()
    {
        yield return Wait.Until(() => PageJuego.IsOn);
        if (AbrirVentanaAntesDeIntroduccion)
            VentanaJuego.Mostrar(true);
        if (primeraVezJuego && VozTutora is { } tutora && Tutora is not null)
            yield return StartRoutine(MostrarTutora(tutora));
        else if (!PresentacionAlIniciar)
        {
            PararSonidos();
            Voz(VozPresentacion);
        }
        if (VozTutora is { } voz && Tutora is not null)
            StartRoutine(Tutora.IniciarRutinaMostrarTutora(voz), "RutinaTutora");
        VentanaJuego.Mostrar(true);
        yield return Wait.Until(() => VentanaJuego.isOn);

        do
        {
            InicializarCajas();
            yield return StartRoutine(MostrarTablero());
            // An exit accepted while the board was dealt (the question came up over the last round) opens no round.
            if (isSalirJuego || Finalizado)
                break;
            isJugando = true;
            exitoJuego = false;
            HabilitarEventosJuego(true);
            IniciarInactividadUsuario();
            while (isJugando && !Finalizado)
            {
                yield return StartRoutine(RevisarEnergia());
                yield return Wait.Frame;
            }
            FinInactividadUsuario();
            HabilitarEventosJuego(false);
            if (isSalirJuego || Finalizado)
                break;
            yield return StartRoutine(Retroalimentacion(exitoJuego));
            // The box may have shown losses the record never took (a round's paid tries): it shows the record again.
            if (!Finalizado)
                cuadroPuntaje.EstablecerEnergia(Math.Max(0, TutorAlumno.AlumnoEnergia));
        }
        // An exit accepted while the feedback ran (an answer came under the question) ends the game after it.
        while (HayMasMiniJuegos && !Finalizado && !isSalirJuego);

        if (Finalizado)
            yield break;
        // The last round won ends the game won, also when an exit was accepted during its feedback.
        GuardarVictoria();
        VentanaJuego.Mostrar(false);
        yield return Wait.Until(() => !VentanaJuego.isOn);
        FinalizarJuego(OpcionFinJuego.TerminoJuego);
    }
}
