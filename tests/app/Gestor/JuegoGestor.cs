/*
 * Gives the game manager tests a running game on the logo page and short ways to move it. The
 * constructor sets the services, loads the logo scene and creates the manager; Ir, Mapa and Fin
 * each make one request and then run frames through Asentar, so that Actual can be read straight
 * after. Catalogo and its helpers build bare scenes, made only of named pages and their flags. The
 * instance owns the headless game and must be disposed.
 */
using Nuvaro.Testing;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Tutor;

namespace Nuvaro.App.Tests.Gestor;

/// <summary>
/// A headless game whose scenes bear the real names and pages, with the history flags the app
/// uses: menu pages and every "PageJuego" go on the history; "PageLogo", the intro pages,
/// "PageVideoFinal" and the end animation do not. The game manager talks to a fake cloud.
/// </summary>
internal sealed class JuegoGestor : IDisposable
{
    /// <summary>
    /// Shared between instances, which works because it holds factories: each load of a scene
    /// builds its own nodes.
    /// </summary>
    static readonly SceneCatalog Escenas = Catalogo();

    public JuegoGestor(bool usarFirebase = true)
    {
        Juego = new HeadlessGame(Escenas);
        // The services go in before the scene is loaded, so that they are there when the manager
        // is first made.
        Game.Services.Set(CatalogoSonidos.Crear(_ => false));
        Game.Services.Set(new AjustesGestorJuego(UsarFirebase: usarFirebase));
        Game.Services.Set<IGestorFirebaseApp>(Nube);
        // A delegate, because the manager has not been made yet; the learner is looked up only
        // when the fake cloud asks.
        Nube.Alumno = () => Gestor.AgenteTutor.Alumno;
        Game.LoadScene(NombresEscena.Logo);
        Juego.Step(2);
        _ = Gestor;   // made at start-up, as the logo scene does

    }

    public HeadlessGame Juego { get; }

    public Game Game => Juego.Game;

    /// <summary>
    /// The initializer runs before the constructor's body, which registers this same object as the
    /// cloud service.
    /// </summary>
    public NubeFalsa Nube { get; } = new();

    public GestorJuego Gestor => GestorJuego.Instance(Game);

    public Alumno Alumno => Gestor.AgenteTutor.Alumno;

    public ScenePageController Navegador => ScenePageController.Instance(Game);

    /// <summary>"scene:page" shown now.</summary>
    public string Actual => Navegador.EscenaPaginaActual is { } d ? d.Escena + ":" + d.Pagina : "";

    /// <summary>
    /// Copied into an array, so a list taken earlier does not change as the game moves on.
    /// </summary>
    public string[] Historial => [.. Navegador.HistorialPaginas.Select(d => d.Escena + ":" + d.Pagina)];

    public IEnumerable<string> Lineas => Game.Log.Recent.Select(l => l.Text);

    /// <summary>Runs a few frames, enough for a scene to load and its page to come up.</summary>
    public void Asentar() => Juego.Step(4);

    /// <summary>
    /// With a null escena the page is looked for in the current scene; with a null pagina the scene
    /// opens on its default page, so MenuZK alone lands on PageMainMenu.
    /// </summary>
    public void Ir(string? escena, string? pagina)
    {
        Navegador.IrEscenaPagina(escena, pagina);
        Asentar();
    }

    /// <summary>
    /// Goes through the manager, which checks the learner's progress and may refuse to move; Ir
    /// asks the navigator directly, without that check.
    /// </summary>
    public void Mapa(Misiones mision, Etapas etapa, Juegos juego)
    {
        Gestor.IrPaginaMenuOJuego(mision, etapa, juego);
        Asentar();
    }

    public void Fin(OpcionFinJuego opcion)
    {
        Gestor.FinalizoJuego(opcion);
        Asentar();
    }

    public void Dispose() => Juego.Dispose();

    static SceneCatalog Catalogo()
    {
        var catalogo = new SceneCatalog()
            .Add(NombresEscena.Logo, _ => Escena(NombresEscena.Logo, Pagina("PageLogo", porDefecto: true, historial: false)))
            .Add(NombresEscena.Auth, _ => Escena(NombresEscena.Auth, Pagina("PageInicioEstudiante", porDefecto: true), Pagina("PageInicioPadre"), Pagina("PageMensajeLogin")))
            .Add(NombresEscena.AnimacionFinal, _ => Escena(NombresEscena.AnimacionFinal, Pagina("PageAnimacionFinal", porDefecto: true, historial: false)))
            .Add("Examen", _ => Escena("Examen", Pagina(NombresEscena.PageJuego, porDefecto: true)));
        foreach (var prefijo in new[] { "", "N2" })
        {
            catalogo.Add(prefijo + NombresEscena.MenuZK, _ => Escena(prefijo + NombresEscena.MenuZK, PaginasMenu()));
            foreach (var m in Enumerable.Range(1, 7).Select(m => (Misiones)m))
            {
                // The name is a local of the loop body, so each factory keeps its own. Only stages
                // 1 to 4 get a menu page, since stage 5 leads straight to the final game.
                var menu = prefijo + NombresEscena.MenuMision(m);
                catalogo.Add(menu, _ => Escena(menu, [Pagina(NombresEscena.PageMenuMision(m), porDefecto: true),
                    .. Enumerable.Range(1, 4).Select(e => Pagina(NombresEscena.PageMenuEtapa(m, (Etapas)e)))]));
            }

            // A scene name may carry no stage, as M3Juego0 does, so several stages yield the same
            // one; Distinct keeps it from being added twice.
            foreach (var juego in NombresDeJuegos().Distinct())
            {
                var nombre = prefijo + juego;
                catalogo.Add(nombre, _ => Escena(nombre, Pagina(NombresEscena.PageJuego, porDefecto: true),
                    Pagina(NombresEscena.PageVideoFinal, historial: false), Pagina(NombresEscena.PagePremiacion)));
            }
        }

        return catalogo;
    }

    static IEnumerable<string> NombresDeJuegos()
    {
        foreach (var m in Enumerable.Range(1, 7).Select(m => (Misiones)m))
        {
            yield return NombresEscena.JuegoFinal(m);
            foreach (var e in Enumerable.Range(1, 5).Select(e => (Etapas)e))
            {
                // Starts at 0 to take in the recharge game besides games 1 to 5. Combinations
                // without a scene, such as mission 7, stage 5, game 3, give null and are left out.
                foreach (var j in Enumerable.Range(0, 6).Select(j => (Juegos)j))
                {
                    if (NombresEscena.Juego(m, e, j) is { } nombre)
                        yield return nombre;
                }
            }
        }
    }

    static Node[] PaginasMenu() =>
    [
        Pagina(NombresEscena.PageMainMenu, porDefecto: true),
        Pagina(NombresEscena.PageMenuSelecMision),
        .. Enumerable.Range(1, 7).Select(m => Pagina(NombresEscena.PageMenuIntroMision((Misiones)m), historial: false)),
        Pagina("PageMenuOpciones"),
        Pagina("PageMenuAvatar"),
        Pagina("PagePanelTienda"),
    ];

    static Node Escena(string nombre, params Node[] paginas)
    {
        var raiz = new Node(nombre);
        foreach (var pagina in paginas)
            raiz.Add(pagina);
        return raiz;
    }

    /// <summary>
    /// Unless told otherwise, a page is not the default one and does go on the history.
    /// </summary>
    static Node Pagina(string nombre, bool porDefecto = false, bool historial = true) =>
        new(nombre) { new Page { EsPaginaPorDefecto = porDefecto, SeGuardaEnHistorial = historial } };
}
