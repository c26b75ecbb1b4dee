using Nuvaro.App.Gestor;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.App.Inicio;

/// <summary>
/// The first screen: it plays the logo while the cloud client wakes up and, when a session is
/// remembered, loads the user; then it waits for the sign-in to settle and takes a student to
/// the main menu, a parent to the main menu or the child chooser, and anybody else to sign in.
/// A deep link with a token signs in with it, after signing out whoever was remembered.
/// </summary>
public sealed partial class LogoControlador : Component
{
    /// <summary>How long the screen waits for the sign-in to settle before it sends the child to sign in.</summary>
    public const int EsperaMaximaAutenticacion = 30;

    public Node? ReproductorVideo { get; init; }

    public Node? LogoFijo { get; init; }

    public required Node NuvaroBlanco { get; init; }

    public required Node NuvaroColor { get; init; }

    public required Node RayosBlancos { get; init; }

    public required Node Figuras { get; init; }

    /// <summary>The loading bar, from 0 to 1.</summary>
    public required BarraCarga CargandoSlider { get; init; }

    public Node? MensajeErrorWebGL { get; init; }

    public ScenePageController scenePageController { get; private set; } = null!;

    public GestorJuego gestorJuego { get; private set; } = null!;

    public IGestorFirebaseApp? gestorFirebase { get; private set; }

    public string? token { get; private set; }

    public bool autenticandoUsuarioTokenAsync { get; private set; }

    UsuarioAuthStates Estado => gestorFirebase?.EstadoUsuarioAuth ?? UsuarioAuthStates.NoAutenticado;

    string EscenaMenu => NombresEscena.ConGeneracion(NombresEscena.MenuZK, gestorJuego.NuvaroV2);

    protected override void OnCreate()
    {
        gestorJuego = GestorJuego.Instance(Game);
        gestorFirebase = gestorJuego.GestorFirebase;
        scenePageController = ScenePageController.Instance(Game);
        LogoFijo?.Active = false;
        gestorFirebase?.Iniciar();
        Game.Log.Message("[LogoControlador] Suscribiendo enlaces");
        Game.DeepLinks.Subscribe(InstanceLinkActivated);
        Game.Log.Message("[LogoControlador] Enlaces suscritos");
    }

    protected override void OnStart()
    {
        MensajeErrorWebGL?.Active = false;
        CargandoSlider.Node.Active = false;
        ReproductorVideo?.Active = false;
        NuvaroBlanco.Scale = NuvaroColor.Scale = System.Numerics.Vector2.Zero;
        NuvaroColor.Alpha = 0;
        Figuras.Active = false;
        StartRoutine(MostrarLogo(), nameof(MostrarLogo));
    }

    protected override void OnDestroy() => Node.Game?.DeepLinks.Unsubscribe(InstanceLinkActivated);

    IEnumerable<Wait> MostrarLogo()
    {
        yield return Wait.Frame;
        RayosBlancos.Active = true;
        NuvaroBlanco.ScaleTo(1, 1).SetEase(Ease.OutBack);
        NuvaroColor.ScaleTo(1, 1).SetEase(Ease.OutBack);
        yield return Wait.Seconds(0.5);
        NuvaroColor.FadeTo(1, 2.5f);
        Figuras.Active = true;
        yield return Wait.Seconds(1);
        yield return StartRoutine(MostrarMensajeATTracking());
        Barra(0.05f);
        scenePageController.PagesDictionary.Clear();
        if (gestorFirebase is null)
        {
            StartRoutine(IEscenaMenu());
            yield break;
        }

        yield return Wait.Seconds(4);
        var limite = Game.Clock.Time + EsperaMaximaAutenticacion;
        bool AunHayTiempo() => Game.Clock.Time < limite;
        yield return Wait.Until(() => Estado != UsuarioAuthStates.EstadoInicial || !AunHayTiempo());
        yield return Wait.Until(() => Estado != UsuarioAuthStates.Autenticando || !AunHayTiempo());
        Barra(0.2f);
        Game.Log.Message("==Termino autenticando - " + Estado);
        yield return Wait.Until(() => Estado != UsuarioAuthStates.SoloAutenticado || !AunHayTiempo());
        Barra(0.5f);
        if (AvisarDatosDanados())
            yield break;

        if (!AunHayTiempo() && Estado is UsuarioAuthStates.EstadoInicial or UsuarioAuthStates.Autenticando or UsuarioAuthStates.SoloAutenticado)
        {
            // A sign-in that never settles must not hold the child on the logo for ever. It is let go
            // first: while it is still loading the sign-in page would refuse her own e-mail as a
            // sign-in already under way, and once it settled it would take the session over behind her.
            Game.Log.Error("La sesión no se asentó en " + EsperaMaximaAutenticacion + " s (" + Estado + "): se pide iniciar sesión");
            gestorFirebase.CerrarSesion();
            StartRoutine(IEscenaAutenticacion());
            yield break;
        }

        Enrutar(cargarAutenticacion: true);
    }

    // Nothing to ask on this platform; the step stays so that a platform that must ask has its place.
    static IEnumerable<Wait> MostrarMensajeATTracking()
    {
        yield return Wait.Frame;
    }

    IEnumerable<Wait> IEscenaMenu()
    {
        Barra(0.4f);
        var carga = Game.LoadScene(EscenaMenu);
        while (!carga.IsDone)
        {
            yield return Wait.Frame;
        }

        // The engine's loads report no share done, only the end: 0.4 + 0.666 x 1, held at 1.
        Barra(1);
    }

    IEnumerable<Wait> IEscenaAutenticacion()
    {
        var carga = Game.LoadScene(NombresEscena.Auth);
        Barra(0.6f);
        while (!carga.IsDone)
        {
            yield return Wait.Frame;
        }

        Barra(1);
    }

    /// <summary>
    /// A data file found damaged as the program started is told before anything else: its page
    /// in the sign-in scene says what happened and what to do, then routes as this screen would.
    /// </summary>
    bool AvisarDatosDanados()
    {
        if (Game.Services.Find<AvisoDatosDanados>() is not { Pendiente: true })
            return false;
        Game.Log.Warning("[LogoControlador] Datos dañados guardados como " + (Game.Services.Get<AvisoDatosDanados>().GuardadoComo ?? "nada: faltaba el archivo") + ": se avisa antes de seguir");
        scenePageController.IrEscenaPagina(NombresEscena.Auth, NombresEscena.PageDatosDanados);
        return true;
    }

    /// <summary>Routes by the sign-in state; anybody not signed in goes to sign in when <paramref name="cargarAutenticacion"/>.</summary>
    void Enrutar(bool cargarAutenticacion)
    {
        switch (Estado)
        {
            case UsuarioAuthStates.AutenticadoAlumnoEstudiante:
                scenePageController.IrEscenaPagina(EscenaMenu, NombresEscena.PageMainMenu);
                break;
            case UsuarioAuthStates.AutenticadoAlumnoPadre when gestorJuego.AgenteTutor.EstaCreadoAlumno:
                Game.Log.Message("nicio Alumno si exite ");
                scenePageController.IrEscenaPagina(EscenaMenu, NombresEscena.PageMainMenu);
                break;
            case UsuarioAuthStates.AutenticadoAlumnoPadre:
                Game.Log.Message("nicio Alumno nulo");
                scenePageController.IrEscenaPagina(NombresEscena.Auth, NombresEscena.PageInicioPadre);
                break;
            default:
                if (cargarAutenticacion)
                    StartRoutine(IEscenaAutenticacion());
                break;
        }
    }

    void Barra(float valor)
    {
        CargandoSlider.Node.Active = true;
        CargandoSlider.Value = valor;
    }
}
