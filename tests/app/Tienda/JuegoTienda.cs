/*
 * Builds a one-scene game for the shop and gallery tests, with an empty default page beside the
 * two under test. The constructor installs the pictures, the fake cloud and the learner's data,
 * and only then loads the scene. Tests then move with Ir and Tocar and read state through Shop,
 * Galeria and Alumno, which look their target up at each access and so follow a learner replaced
 * halfway.
 */
using Nuvaro.App.Gestor;
using Nuvaro.App.Tienda;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Testing;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Tests.Tienda;

/// <summary>A headless main menu scene holding the shop and the gallery, with the game's pictures, signed in through the fake cloud.</summary>
internal sealed class JuegoTienda : IDisposable
{
    public JuegoTienda(bool nuvaroV2 = false, int monedas = 200, Action<Alumno>? preparar = null)
    {
        var escenas = new SceneCatalog().Add(NombresEscena.MenuZK, c =>
        {
            // The theme is picked while the scene is being built, so NuvaroV2 has to be set before
            // LoadScene.
            var tema = Theme.For(GestorJuego.Instance(c.Game).NuvaroV2);
            return new Node(NombresEscena.MenuZK)
            {
                new Node(NombresEscena.PageMainMenu) { Anchor = Anchor.Fill, Components = { new Page { EsPaginaPorDefecto = true } } },
                PaginaTienda.Crear(tema),
                PaginaPremios.Crear(tema),
            };
        });
        Juego = new HeadlessGame(escenas, seed: 5);
        MediosDelJuego.Embebidos.Instalar(Game, audioDevice: false);
        Game.Services.Set<IGestorFirebaseApp>(Nube);
        // A delegate, so the cloud gets the learner in play when it asks.
        Nube.Alumno = () => Alumno;
        Gestor.NuvaroV2 = nuvaroV2;
        Alumno.Monedas = monedas;
        // Runs after the coins are set, so a test may override them.
        preparar?.Invoke(Alumno);
        Game.LoadScene(NombresEscena.MenuZK);
        Juego.Step(3);
    }

    public HeadlessGame Juego { get; }

    public Game Game => Juego.Game;

    public NubeFalsa Nube { get; } = new() { Student = new NubeFalsa.Estudiante() };

    public GestorJuego Gestor => GestorJuego.Instance(Game);

    public Alumno Alumno => Gestor.AgenteTutor.Alumno;

    public Node Pagina(string nombre) => Game.World.Find(nombre)!;

    public Shop Shop => Pagina(NombresEscena.PagePanelTienda).Get<Shop>()!;

    public GestorPremios Galeria => Pagina(NombresEscena.PagePanelPremios).Get<GestorPremios>()!;

    public void Ir(string pagina)
    {
        ScenePageController.Instance(Game).IrEscenaPagina(null, pagina);
        // Gives the page change half a second before the test looks.
        Juego.Run(0.5);
    }

    public void Tocar(Node nodo)
    {
        Juego.Tap(nodo);
        Juego.Step(2);
    }

    /// <summary>Taps a sticker of the shop, whose tile bears its id.</summary>
    public void TocarSticker(string id) => Tocar(Shop.ListaPremiosGO[id].Children[0]);

    public void Dispose() => Juego.Dispose();
}
