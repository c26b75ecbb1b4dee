using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Loading;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Sound;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.App.Menus;

/// <summary>
/// What the main menus of both generations share: the child's name and avatar, the page voices,
/// the volumes, the two hidden spots, and the multiplayer and placement-test entries that a
/// teacher opens. Each generation's controller adds its own opening of the main page.
/// </summary>
public abstract partial class MenuPrincipalBase : Component
{
    /// <summary>Taps on a hidden spot that turn its aid on; each later tap turns it on again.</summary>
    public const int ToquesTruco = 6;

    /// <summary>The scene's pieces this menu drives.</summary>
    public required PartesMenu Partes { get; init; }

    public Slider musicSlider => Partes.musicSlider;

    public Slider soundSlider => Partes.soundSlider;

    public SliderDrag sliderDragSonido => Partes.sliderDragSonido;

    public Button BotonTrucoDesbloquea => Partes.BotonTrucoDesbloquea;

    public Button BotonTrucoMostrarReport => Partes.BotonTrucoMostrarReport;

    public Node GOReporter => Partes.GOReporter;

    public BotonMenu BotonTutor => Partes.BotonTutor;

    public Animator BAvatarAnimator => Partes.BAvatarAnimator;

    public Picture BAvatarImage => Partes.BAvatarImage;

    public Label TName => Partes.TName;

    public Node? BHabilitadoMP => Partes.BHabilitadoMP;

    public Node? BHabilitadoExam => Partes.BHabilitadoExam;

    public ModalCuadroDialogo VentanaMultiplayerTest => Partes.VentanaMultiplayerTest;

    public Label AppVersionText => Partes.AppVersionText;

    /// <summary>Whether the multiplayer entry may show at all.</summary>
    public bool activarMultijugador { get; set; } = true;

    public ScenePageController scenePageController { get; private set; } = null!;

    public GestorJuego gestorJuego { get; private set; } = null!;

    public AgenteTutor agenteTutor { get; private set; } = null!;

    /// <summary>Page and scene that an intro film opens when it ends.</summary>
    public string? RedireccionDespuesVideo { get; protected set; }

    public string? EscenaDespuesVideo { get; protected set; }

    /// <summary>The avatar shown when the menu started, or last loaded.</summary>
    public string avatarIDActual { get; protected set; } = "-1";

    readonly AvatarPedido avatarPedido = new();

    public int toquesTrucoDesbloqueo { get; private set; }

    public int toquesTrucoReport { get; private set; }

    public bool tieneElementosMPTestModal { get; protected set; }

    /// <summary>The main page's opening has finished.</summary>
    public bool logoReproducido { get; protected set; }

    protected bool Iniciado { get; private set; }

    protected IGestorFirebaseApp? Nube => gestorJuego.GestorFirebase;

    protected IEstudianteApp? Estudiante => Nube?.StudentActual;

    // The cloud client whose student-document updates this menu answers, kept so that the menu lets go of
    // them even when its student has been signed out under it (a refused reopening) before it unloads.
    IGestorFirebaseApp? nubeEscuchada;

    protected bool NuvaroV2 => gestorJuego.NuvaroV2;

    /// <summary>The folder of the generation's avatars: "Media/ZK/Menu/Avatares/AV_" or "Media/Nuvaro2/Avatares/AV_".</summary>
    protected abstract string CarpetaAvatares { get; }

    protected LoadSoundsManager Sonidos => Game.Single<LoadSoundsManager>();

    protected SoundPlayer? Reproductor => Game.Services.Find<SoundPlayer>();

    protected LoadResourceManager Cargador => Game.Single<LoadResourceManager>();

    protected override void OnCreate()
    {
        scenePageController = ScenePageController.Instance(Game);
        gestorJuego = GestorJuego.Instance(Game);
    }

    protected override void OnStart()
    {
        Iniciado = true;
        IniciarMenu();
        gestorJuego.EventoCambioMisionStudentPorMaestro += AlCambiarAlumno;
    }

    // A save that finds the record another computer stored since puts that one in play; the main
    // page, if it is up, shows its avatar (the other pages show it as they open).
    void AlCambiarAlumno()
    {
        if (scenePageController.EscenaPaginaActual?.Pagina != NombresEscena.PageMainMenu)
            return;
        EstablecerNombre();
        MostrarAvatarDelAlumno();
    }

    protected override void OnDestroy()
    {
        if (!Iniciado)
            return;
        foreach (var pagina in scenePageController.PagesDictionary.Values)
        {
            pagina.EventoPaginaCargada.Remove(ReproducirSonidoDePagina);
            pagina.EventoIniciarCarga.Remove(AlIniciarPageMenu);
        }

        BotonTrucoDesbloquea.Clicked.Remove(TocarTrucoDesbloquea);
        BotonTrucoMostrarReport.Clicked.Remove(TocarTrucoReport);
        musicSlider.Changed.Remove(UpdateMusicVolume);
        soundSlider.Changed.Remove(UpdateSoundVolume);
        sliderDragSonido.PointerUp -= ProbarSonido;
        QuitarManejadoresPropios();
        gestorJuego.EventoCambioMisionStudentPorMaestro -= AlCambiarAlumno;
        if (nubeEscuchada is { } nube)
            nube.EventosListenerDocumentoStudent -= EventoBotonesMultijugadorTest;
        nubeEscuchada = null;
    }

    /// <summary>The set-up when the menu starts, in the order each generation needs.</summary>
    protected abstract void IniciarMenu();

    /// <summary>Removes what only one generation wired (the films' ends).</summary>
    protected virtual void QuitarManejadoresPropios()
    {
    }

    public abstract void EventoBotonesMultijugadorTest();

    public abstract void AlIniciarPageMenu(Page pagina);

    public abstract void ReproducirSonidoDePagina(Page pagina);

    /// <summary>Opens what the intro film led to.</summary>
    public void FinDeReproduccionLibro() => scenePageController.IrEscenaPagina(EscenaDespuesVideo, RedireccionDespuesVideo);

    public void UpdateMusicVolume(float volumen) => Reproductor?.MusicVolume = volumen;

    public void UpdateSoundVolume(float volumen) => Reproductor?.EffectsVolume = volumen;

    /// <summary>A test sound after the sound slider is let go.</summary>
    public void ProbarSonido() => SonidoSeleccion.Reproducir(Game);

    public void MostrarIOSNetworkPermission() => Game.Log.Message("Lanzando los permisos de red");
}
