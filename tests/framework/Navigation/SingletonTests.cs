/*
 * Exercises a singleton component that is scoped to one running game instead of to the process. A
 * test starts a headless game on the empty scene, loads scenes holding a Gestor through Cargar,
 * and compares what Gestor.Instance returns with the nodes left in the world. The order in which
 * managers appear decides which one survives, so the order of the Instance and Cargar calls is
 * part of what a test checks.
 */
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.Framework.Tests.Navigation;

public sealed class SingletonTests
{
    sealed class Gestor : Singleton<Gestor>
    {
        /// <summary>
        /// Goes up only when the creation hook finds this copy to be the accepted one, so 1 means
        /// it was set up exactly once.
        /// </summary>
        public int Preparado { get; private set; }

        protected override void OnCreate()
        {
            // IsInstance is read after the base hook, so a copy that is turned down there does not
            // count itself as prepared.
            base.OnCreate();
            if (IsInstance)
                Preparado++;
        }
    }

    // Asks for the manager from its own creation hook, before a manager placed after it has run its hook.
    sealed class Cliente : Component
    {
        public Gestor? Visto { get; private set; }

        protected override void OnCreate() => Visto = Gestor.Instance(Game);
    }

    /// <summary>
    /// Scenes are factories, so loading one builds new nodes. In "Adelantada" the client must stay
    /// listed before the manager, or its early lookup is no longer tested.
    /// </summary>
    static HeadlessGame Juego(int semilla = 1) => HeadlessGame.Start(new SceneCatalog()
        .Add("Vacia", _ => new Node("Vacia"))
        .Add("Primera", _ => new Node("Primera") { new Node("GestorPrimero") { new Gestor() } })
        .Add("Segunda", _ => new Node("Segunda") { new Node("GestorSegundo") { new Gestor() } })
        .Add("Adelantada", _ => new Node("Adelantada")
        {
            new Node("Pagina") { new Cliente() },
            new Node("GestorTardio") { new Gestor() },
        }), "Vacia", semilla);

    /// <summary>
    /// Steps one frame after the request, so the assertions see the world with the new scene in it.
    /// </summary>
    static void Cargar(HeadlessGame juego, string escena)
    {
        juego.Game.LoadScene(escena);
        juego.Step();
    }

    [Fact]
    public void The_first_manager_survives_scene_loads_and_a_later_one_destroys_its_own_node()
    {
        using var juego = Juego();
        Cargar(juego, "Primera");
        var primero = Gestor.Instance(juego.Game);

        Cargar(juego, "Segunda");

        Assert.Same(primero, Gestor.Instance(juego.Game));
        Assert.False(primero.Node.IsDestroyed);
        Assert.Null(juego.World.Find("GestorSegundo"));
        Assert.Equal(1, primero.Preparado);
        Assert.Contains(juego.Game.Log.Recent, l => l.Text == "Destruyendo GestorSegundo");
    }

    [Fact]
    public void With_none_in_the_scene_one_is_made_on_a_node_named_after_its_type()
    {
        using var juego = Juego();

        var gestor = Gestor.Instance(juego.Game);
        // Instance has already made a manager in the empty scene, which turns the one in "Primera"
        // into the latecomer that loses its node.
        Cargar(juego, "Primera");

        Assert.Equal("Gestor", gestor.Node.Name);
        Assert.Same(gestor, Gestor.Instance(juego.Game));
        Assert.Null(juego.World.Find("GestorPrimero"));
    }

    [Fact]
    public void A_manager_found_before_its_own_creation_hook_stays()
    {
        using var juego = Juego();
        Cargar(juego, "Adelantada");

        var gestor = juego.World.Find("GestorTardio")?.Get<Gestor>();

        Assert.NotNull(gestor);
        // Visto was captured during the client's creation hook; being the same object shows the
        // lookup found the waiting manager and made no extra one.
        Assert.Same(gestor, juego.World.GetInChildren<Cliente>()!.Visto);
        Assert.Same(gestor, Gestor.Instance(juego.Game));
        Assert.Equal(1, gestor.Preparado);
        Assert.DoesNotContain(juego.Game.Log.Recent, l => l.Text.StartsWith("Destruyendo", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_games_side_by_side_keep_their_own_manager()
    {
        using var uno = Juego();
        using var otro = Juego();
        Cargar(uno, "Primera");
        Cargar(otro, "Primera");

        // Both games load the same scene in one process, so an instance shared between games would
        // fail here.
        Assert.NotSame(Gestor.Instance(uno.Game), Gestor.Instance(otro.Game));
        Assert.Same(uno.World.Find("GestorPrimero")!.Get<Gestor>(), Gestor.Instance(uno.Game));
    }
}
