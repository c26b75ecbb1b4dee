using Nuvaro.App.Gestor;
using Nuvaro.Assets;
using Nuvaro.Content;
using Nuvaro.Engine.Assets;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Testing;
using Nuvaro.Tutor;

namespace Nuvaro.App.Tests.Menus;

/// <summary>
/// The app's own scenes with the game's media, started at the logo as the program starts: with a
/// fake cloud whose student is signed in, or without the cloud. Mission menus are one-page stand-ins.
/// </summary>
internal sealed class JuegoApp : IDisposable
{
    /// <param name="falta">Keys of the game's media that this game's store cannot find.</param>
    public JuegoApp(bool conNube = true, Action<JuegoApp>? antes = null, Func<string, bool>? falta = null)
    {
        var escenas = EscenasApp.Registrar(new SceneCatalog());
        foreach (var prefijo in new[] { "", NombresEscena.PrefijoN2 })
        {
            foreach (var m in Enumerable.Range(1, 7))
            {
                var nombre = prefijo + "MenuZKM" + m;
                escenas.Add(nombre, _ => new Node(nombre) { new Node("PageMenuMision" + m) { new Page { EsPaginaPorDefecto = true } } });
            }
        }

        escenas.Add(NombresEscena.Auth, _ => new Node(NombresEscena.Auth) { new Node(NombresEscena.PageInicioEstudiante) { new Page { EsPaginaPorDefecto = true } }, new Node(NombresEscena.PageInicioPadre) { new Page() } });
        Juego = new HeadlessGame(escenas);
        Instalar(falta ?? (_ => false));
        Game.Services.Set(new AjustesGestorJuego(UsarFirebase: conNube));
        if (conNube)
        {
            Nube.Student = new NubeFalsa.Estudiante { Name = "Lucía Pérez" };
            Game.Services.Set<IGestorFirebaseApp>(Nube);
            Nube.Alumno = () => Gestor.AgenteTutor.Alumno;
        }

        antes?.Invoke(this);
        Game.LoadScene(NombresEscena.Logo);
        Juego.Step(2);
    }

    public HeadlessGame Juego { get; }

    void Instalar(Func<string, bool> falta)
    {
        var medios = MediosDelJuego.Embebidos;
        Game.Services.Set(medios.Fuentes);
        var archivos = new MappedAssetFiles(clave => falta(clave) ? null : medios.ArchivoDe(clave), EmbeddedAssets.Open);
        CatalogoSonidos.Crear(clave => medios.ArchivoDe(clave) is not null)
            .Instalar(Game, archivos, audioDevice: false, clave => falta(clave) ? null : medios.SvgDe(clave));
    }

    public Game Game => Juego.Game;

    public NubeFalsa Nube { get; } = new();

    public GestorJuego Gestor => GestorJuego.Instance(Game);

    public Alumno Alumno => Gestor.AgenteTutor.Alumno;

    public ScenePageController Navegador => ScenePageController.Instance(Game);

    /// <summary>"scene:page" shown now.</summary>
    public string Actual => Navegador.EscenaPaginaActual is { } d ? d.Escena + ":" + d.Pagina : "";

    public IEnumerable<string> Lineas => Game.Log.Recent.Select(l => l.Text);

    public Node Nodo(string nombre) => Game.World.Find(nombre) ?? throw new InvalidOperationException("No node " + nombre);

    /// <summary>Runs until the main menu's page is up and its opening has played.</summary>
    public void HastaMenu()
    {
        Juego.RunUntil(() => Actual.EndsWith(":" + NombresEscena.PageMainMenu, StringComparison.Ordinal), 40, "the main menu");
        Juego.Run(7);
    }

    /// <summary>Makes the signed-in account a family whose child <paramref name="nino"/> plays, before the logo.</summary>
    public void Familia(string nino)
    {
        (Nube.Student, Nube.KidActual) = (null, new Nino(nino));
        (Nube.RoleUsuarioAuth, Nube.EstadoUsuarioAuth) = (UserRole.Parent, UsuarioAuthStates.AutenticadoAlumnoPadre);
    }

    /// <summary>What the cloud client's sign-out does to the record, which the fake's leaves alone.</summary>
    public void CerrarSesion()
    {
        Nube.CerrarSesion();
        Nube.KidActual = null;
        Gestor.AgenteTutor.Alumno = null;
    }

    /// <summary>
    /// Leaves the menu for the sign-in scene as the sign-out does, checks that no learner record was
    /// made for nobody on the way and nothing saved, then starts again with the family signed in, as
    /// its parent signing in again; where the start-up then takes her.
    /// </summary>
    public string SalirYVolverComoPadre()
    {
        Navegador.IrEscenaPagina(NombresEscena.Auth, NombresEscena.PageInicioEstudiante);
        Juego.Run(2);
        Assert.Equal("Auth:PageInicioEstudiante", Actual);
        Assert.False(Gestor.AgenteTutor.EstaCreadoAlumno, "a learner record was made with nobody signed in");
        Assert.Empty(Nube.Guardados);

        Nube.EstadoUsuarioAuth = UsuarioAuthStates.AutenticadoAlumnoPadre;
        Navegador.IrEscenaPagina(NombresEscena.Logo, null);
        Juego.RunUntil(() => Actual.StartsWith("Auth:", StringComparison.Ordinal) && Actual != "Auth:PageInicioEstudiante" || Actual.StartsWith("MenuZK:", StringComparison.Ordinal), 40, "the routing");
        return Actual;
    }

    sealed record Nino(string Nickname) : IKidApp;

    public void Tocar(string nombre)
    {
        Juego.Tap(Nodo(nombre));
        Juego.Run(1);
    }

    public void Dispose() => Juego.Dispose();
}
