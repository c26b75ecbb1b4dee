using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Sound;
using Nuvaro.Tutor;

namespace Nuvaro.App.Gestor;

/// <summary>
/// The game manager of a running game: the position last asked for on the mission map, the
/// energy rules, the tuning tables of the current generation, scene naming, the end of every
/// game, saving, and the check made when the child comes back to the app. It owns the tutor
/// agent, which holds the current learner record.
/// </summary>
public sealed partial class GestorJuego : Singleton<GestorJuego>, IGestorJuegoTutor
{
    /// <summary>The student grade whose recharge games use the reduced repetitions.</summary>
    public const string GradoReducido = "Pre-School";

    ContextoAprendizaje contextoAprendizaje = null!;
    bool esInstancia;
    bool versionRegistrada;

    public int EnergiaMaximaAlumno { get; set; } = 100;

    /// <summary>A new learner's energy, and the energy of entering another mission or stage; 100 in the demo mode.</summary>
    public int EnergiaInicialAlumno { get; set; } = 5;

    public int MonedasInicialesAlumno { get; set; }

    /// <summary>Below it a game sends the child to recharge; 0 in the demo mode.</summary>
    public int EnergiaMinimaParaJugar { get; set; } = 10;

    /// <summary>Below it the score box warns that energy is low.</summary>
    public int EnergiaMinimaAdvertenciaRegarga { get; set; } = 20;

    public Misiones MisionInicialAlumno { get; set; } = Misiones.Mision1;

    public Etapas EtapaInicialAlumno { get; set; } = Etapas.Etapa1;

    public Juegos JuegoInicialAlumno { get; set; } = Juegos.Juego1;

    public IReadOnlyDictionary<Misiones, IReadOnlyDictionary<Juegos, JuegoSettings>> JuegosSettings { get; private set; } = null!;

    public IReadOnlyDictionary<Misiones, IReadOnlyDictionary<Etapas, JuegoRecargaSettings>> JuegosRecargaSettings { get; private set; } = null!;

    public IReadOnlyDictionary<Misiones, JuegoFinalSettings> JuegosFinalesSettings { get; private set; } = null!;

    public AgenteTutor AgenteTutor { get; private set; } = null!;

    public ScenePageController scenePageController { get; private set; } = null!;

    /// <summary>The position last asked for on the map; every game takes its stage from here.</summary>
    public Misiones MisionActual { get; private set; } = Misiones.Mision1;

    public Etapas EtapaActual { get; private set; } = Etapas.Etapa1;

    public Juegos JuegoActual { get; private set; } = Juegos.Juego1;

    /// <summary>False runs without the cloud: nothing is saved, logged or reopened.</summary>
    public bool UsarFirebase { get; set; } = true;

    /// <summary>The cloud client among the game's services; null without the cloud.</summary>
    public IGestorFirebaseApp? GestorFirebase => UsarFirebase ? Game.Services.Find<IGestorFirebaseApp>() : null;

    /// <summary>The main menu's welcome voice has played; the sign-in start pages clear it.</summary>
    public bool ReproducioVozBienvenido { get; set; }

    /// <summary>Raised for every new snapshot of the student's document.</summary>
    public event Action? EventoCambioMisionStudentPorMaestro;

    IEstudianteTutor? IGestorJuegoTutor.StudentActual => GestorFirebase?.StudentActual;

    IGuardadoEvaluacion? IGestorJuegoTutor.GuardadoEvaluacion => GestorFirebase;

    string IGestorJuegoTutor.GradoReducido => GradoReducido;

    Alumno Alumno => AgenteTutor.Alumno;

    /// <summary>
    /// The learner record in play, or null when none is held, as after a sign-out: reading it
    /// makes none. A page that can still be up, or be left, once the session is gone reads the
    /// learner through it, so that no record is made for nobody and then taken for a chosen child.
    /// </summary>
    public Alumno? AlumnoEnJuego => AgenteTutor.EstaCreadoAlumno ? AgenteTutor.Alumno : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsInstance)
            return;
        esInstancia = true;
        if (Game.Services.Find<AjustesGestorJuego>() is { } ajustes)
            (UsarFirebase, MonedasInicialesAlumno) = (ajustes.UsarFirebase, ajustes.MonedasInicialesAlumno);
        var repositorio = Game.Services.GetOrAdd(() => new RepositorioUA());
        contextoAprendizaje = new ContextoAprendizaje(repositorio, () => Game.Clock.Now, Game.Log.Message);
        AgenteTutor = new AgenteTutor(this, contextoAprendizaje, new Random(Game.Random.Next(int.MaxValue)), () => (float)Game.Clock.Time);
        CargarJuegosSettings(false);
        scenePageController = ScenePageController.Instance(Game);
        (MisionActual, EtapaActual, JuegoActual) = (Misiones.Mision1, Etapas.Etapa1, Juegos.Juego1);
        Game.FocusChanged.Add(AlCambiarFoco);
    }

    protected override void OnEnable()
    {
        if (!esInstancia || versionRegistrada)
            return;
        versionRegistrada = true;
        Game.Log.Message("Application Version : " + typeof(GestorJuego).Assembly.GetName().Version);
    }

    protected override void OnDestroy()
    {
        if (!esInstancia)
            return;
        Game.FocusChanged.Remove(AlCambiarFoco);
        Game.RecordedSingle<LoadSoundsManager>()?.LiberarUnidades();
    }

    // The shop and the gallery can still be up, and take a tap, once the session is gone: with no
    // learner record held their helpers read an empty one and make none.

    /// <summary>The learner's prize lists of the first generation: special prizes and bought stickers, the lists themselves; empty lists of nobody's with no learner record held.</summary>
    public (List<string> Especiales, List<string> Comprados) AlumnoListaPremios() =>
        AlumnoEnJuego is { } alumno ? (alumno.PremiosEspeciales ??= [], alumno.PremiosComprados ??= []) : ([], []);

    /// <summary>The same lists of the second generation.</summary>
    public (List<string> Especiales, List<string> Comprados) AlumnoListaPremiosN2() =>
        AlumnoEnJuego is { } alumno ? (alumno.PremiosEspecialesN2 ??= [], alumno.PremiosCompradosN2 ??= []) : ([], []);

    /// <summary>Spends coins and returns the balance; the shop checks <see cref="AlumnoHasEnoughCoins"/> first.</summary>
    public int AlumnoUseCoins(int cantidad) => Alumno.Monedas -= cantidad;

    /// <summary>False with no learner record held: nobody can pay.</summary>
    public bool AlumnoHasEnoughCoins(int cantidad) => AlumnoEnJuego is { } alumno && alumno.Monedas >= cantidad;

    /// <summary>0 with no learner record held.</summary>
    public int AlumnoGetMonedas() => AlumnoEnJuego?.Monedas ?? 0;

    /// <summary>"-1" while no avatar has been chosen, or with no learner record held.</summary>
    public string AlumnoGetAvatarID() => AlumnoEnJuego?.AvatarID ?? "-1";
}
