/*
 * Checks moves between pages and scenes by way of the three-scene game in Navegacion. Most tests
 * make a move, let it play out and compare the pages on screen with the history, written newest
 * first as "scene:page". Ir asks and waits 1.5 seconds, while calling the controller directly
 * leaves the move under way, which is how the tests make requests overlap. A page change holds a
 * lock until it is over, so many tests end with one more move to prove that the lock was freed.
 */
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.Framework.Tests.Navigation;

public sealed class ScenePageControllerTests
{
    /// <summary>
    /// EventoIniciarCarga is raised inside the request and EventoPaginaCargada once the page has
    /// played in. In between both pages are active, and IsOn still belongs to the page being left.
    /// </summary>
    [Fact]
    public void The_default_page_comes_up_and_a_page_change_shows_the_page_only_once_it_has_played_in()
    {
        using var nav = new Navegacion();
        nav.Asentar();
        Assert.Equal(["PageA"], nav.Visibles);
        Assert.True(nav.Pagina("PageA").IsOn);

        var cargadas = new List<string>();
        nav.Pagina("PageB").EventoIniciarCarga.Add(p => cargadas.Add("inicia " + p.NombrePagina));
        nav.Pagina("PageB").EventoPaginaCargada.Add(p => cargadas.Add(p.NombrePagina));
        nav.Controlador.IrEscenaPagina(null, "PageB");
        Assert.Equal(["inicia PageB"], cargadas);
        // 0.15 seconds stops in the middle of the transition.
        nav.Juego.Run(0.15);

        Assert.Equal(["PageA", "PageB"], nav.Visibles);
        Assert.False(nav.Pagina("PageB").IsOn);
        Assert.True(nav.Pagina("PageA").IsOn);
        Assert.Single(cargadas);

        nav.Asentar();
        Assert.Equal(["PageB"], nav.Visibles);
        Assert.Equal(["inicia PageB", "PageB"], cargadas);
        Assert.Equal("Menu:PageB", nav.Actual);
    }

    /// <summary>
    /// Follows the history through forward and back moves, by its content and by the lines logged.
    /// A forward move pushes the page left; a back step pops its target and does not push PageC.
    /// </summary>
    [Fact]
    public void Forward_moves_push_the_page_left_and_a_back_step_pushes_nothing()
    {
        using var nav = new Navegacion();
        nav.Controlador.debug = true;
        nav.Ir(null, "PageB");
        nav.Ir(null, "PageC");
        Assert.Equal(["Menu:PageB", "Menu:PageA"], nav.Historial);

        nav.Controlador.IrAtrasEscenaPaginaAnterior(1);
        nav.Asentar();
        Assert.Equal(["PageB"], nav.Visibles);
        // A forward move was asked with a null scene, so its line shows nothing between "Escena:"
        // and "Pagina:"; the back step takes the scene from the history entry and names it.
        Assert.Equal(
            ["Yendo a Escena:  Pagina:PageB", "[Scene Controller]: PUSH: Menu : PageA", "Yendo a Escena:  Pagina:PageC",
             "[Scene Controller]: PUSH: Menu : PageB", "Yendo a Escena: Menu Pagina:PageB", "[Scene Controller]: POP: Menu : PageB"],
            nav.Juego.Game.Log.Recent.Select(l => l.Text).Where(t => t.Contains("Yendo", StringComparison.Ordinal) || t.Contains("PUSH", StringComparison.Ordinal) || t.Contains("POP", StringComparison.Ordinal)));
        Assert.Equal(["Menu:PageA"], nav.Historial);

        // Pushes PageB again, so the back step before it has not left forward moves without
        // history.
        nav.Ir(null, "PageC");
        Assert.Equal(["Menu:PageB", "Menu:PageA"], nav.Historial);

        // Goes straight to the oldest entry and leaves the history empty.
        nav.Controlador.IrAtrasEscenaPaginaInicial(0);
        nav.Asentar();
        Assert.Equal(["PageA"], nav.Visibles);
        Assert.Empty(nav.Historial);
    }

    /// <summary>
    /// From PageC the history is PageB, PageA. One step lands on PageB and two on PageA; 9 is more
    /// than there is and stops at the oldest. Zero and negative counts log an error and leave page
    /// and history as they were.
    /// </summary>
    [Theory]
    [InlineData(1, "PageB", 1)]
    [InlineData(2, "PageA", 0)]
    [InlineData(9, "PageA", 0)]
    [InlineData(0, "PageC", 2)]
    [InlineData(-1, "PageC", 2)]
    public void A_back_step_of_any_count_lands_on_an_entry_or_changes_nothing(int paginas, string mostrada, int quedan)
    {
        using var nav = new Navegacion();
        nav.Ir(null, "PageB");
        nav.Ir(null, "PageC");

        nav.Controlador.IrAtrasEscenaPaginaAnterior(paginas);
        nav.Asentar();

        Assert.Equal([mostrada], nav.Visibles);
        Assert.Equal(quedan, nav.Historial.Length);
        Assert.Equal(paginas <= 0 ? 1 : 0, nav.Juego.Game.Log.ErrorCount);
    }

    /// <summary>
    /// An empty history gives a warning, where a count below one gives an error.
    /// </summary>
    [Fact]
    public void A_back_step_with_an_empty_history_only_logs()
    {
        using var nav = new Navegacion();
        nav.Asentar();

        nav.Controlador.IrAtrasEscenaPaginaAnterior(1);
        nav.Asentar();

        Assert.Equal(["PageA"], nav.Visibles);
        Assert.Contains(nav.Juego.Game.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("historial", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first request takes the lock, and the next two arrive in the same frame. They are
    /// dropped, not queued, so the move to PageC ends as if they had not been made.
    /// </summary>
    [Fact]
    public void A_page_change_or_back_step_during_a_change_is_dropped_and_changes_nothing()
    {
        using var nav = new Navegacion();
        nav.Ir(null, "PageB");

        nav.Controlador.IrEscenaPagina(null, "PageC");
        nav.Controlador.IrEscenaPagina(null, "PageA");
        nav.Controlador.IrAtrasEscenaPaginaAnterior(1);
        nav.Asentar();

        Assert.Equal(["PageC"], nav.Visibles);
        Assert.Equal(["Menu:PageB", "Menu:PageA"], nav.Historial);

        // The dropped back step left no mark behind: the next forward move still pushes.
        nav.Ir(null, "PageA");
        Assert.Equal(["Menu:PageC", "Menu:PageB", "Menu:PageA"], nav.Historial);
    }

    /// <summary>
    /// The same rule for a scene load: the back step may not touch the history while Menu is being
    /// loaded. The load itself pushes Juego:PageJuego, which gives three entries.
    /// </summary>
    [Fact]
    public void A_back_step_during_a_scene_load_is_refused_and_changes_nothing()
    {
        using var nav = new Navegacion();
        nav.Ir(null, "PageB");
        nav.Ir("Juego", null);

        nav.Controlador.IrEscenaPagina("Menu", "PageC");
        nav.Controlador.IrAtrasEscenaPaginaAnterior(1);
        nav.Asentar();

        Assert.Equal(["PageC"], nav.Visibles);
        Assert.Equal(["Juego:PageJuego", "Menu:PageB", "Menu:PageA"], nav.Historial);
    }

    /// <summary>
    /// The page already shown, an unknown name and no name at all are refused before the lock is
    /// taken and before a push.
    /// </summary>
    [Fact]
    public void A_move_to_the_page_shown_or_to_an_unknown_page_changes_nothing_and_leaves_navigation_free()
    {
        using var nav = new Navegacion();
        nav.Ir(null, "PageB");

        nav.Ir(null, "PageB");
        nav.Ir(null, "PageNinguna");
        nav.Ir(null, null);
        Assert.Equal(["PageB"], nav.Visibles);
        Assert.Equal(["Menu:PageA"], nav.Historial);

        // Naming the current scene is allowed too; that PageC comes up proves the refusals above
        // left no lock behind.
        nav.Ir("Menu", "PageC");
        Assert.Equal(["PageC"], nav.Visibles);
    }

    /// <summary>
    /// PageLenta takes a second to hide, so after half a second PageB is already on while PageLenta
    /// is still active. Going back to it then must reverse its hiding; if the old hide ran on to
    /// its end, the page would vanish after being shown.
    /// </summary>
    [Fact]
    public void Going_back_to_a_page_still_hiding_turns_it_round_and_frees_the_lock()
    {
        using var nav = new Navegacion();
        nav.Ir(null, "PageLenta");
        nav.Controlador.IrEscenaPagina(null, "PageB");
        nav.Juego.Run(0.5);
        Assert.True(nav.Pagina("PageB").IsOn);
        Assert.True(nav.Pagina("PageLenta").Node.Active);

        nav.Ir(null, "PageLenta");
        Assert.Equal(["PageLenta"], nav.Visibles);
        Assert.True(nav.Pagina("PageLenta").IsOn);

        // Would be dropped if the reversed page had not given the lock back.
        nav.Ir(null, "PageC");
        Assert.Equal(["PageC"], nav.Visibles);
    }

    /// <summary>
    /// PageFin and PageB are not the default pages of their scenes, so seeing them proves that the
    /// page asked for, or kept in the history entry, survives the scene load.
    /// </summary>
    [Fact]
    public void A_scene_shows_its_target_page_and_a_back_step_reloads_the_scene_left()
    {
        using var nav = new Navegacion();
        nav.Ir(null, "PageB");

        nav.Ir("Juego", "PageFin");
        Assert.Equal("Juego", nav.Juego.Game.CurrentScene);
        Assert.Equal(["PageFin"], nav.Visibles);
        Assert.Equal(["Menu:PageB", "Menu:PageA"], nav.Historial);

        nav.Controlador.IrAtrasEscenaPaginaAnterior(1);
        nav.Asentar();
        Assert.Equal("Menu", nav.Juego.Game.CurrentScene);
        Assert.Equal(["PageB"], nav.Visibles);
        Assert.Equal(["Menu:PageA"], nav.Historial);
    }

    /// <summary>
    /// No step runs between the two requests. The second is accepted because a page without
    /// animation is shown, and its lock freed, before the first call returns.
    /// </summary>
    [Fact]
    public void A_page_that_does_not_animate_is_up_and_frees_the_lock_within_the_request()
    {
        using var nav = new Navegacion();
        nav.Asentar();

        nav.Controlador.IrEscenaPagina(null, "PageQuieta");
        Assert.True(nav.Pagina("PageQuieta").IsOn);
        nav.Controlador.IrEscenaPagina(null, "PageB");
        nav.Asentar();

        Assert.Equal(["PageB"], nav.Visibles);
        Assert.Equal(["Menu:PageQuieta", "Menu:PageA"], nav.Historial);
    }

    /// <summary>
    /// PageInicio clears the history as it loads, so the back step's own entry is gone by the time
    /// the step is over. That must neither log an error nor bring an entry back.
    /// </summary>
    [Fact]
    public void Going_back_to_a_start_page_that_empties_the_history_leaves_it_empty()
    {
        using var nav = new Navegacion();
        nav.Asentar();
        nav.Ir(null, "PageInicio");
        nav.Ir(null, "PageB");
        // PageA was pushed on the way to PageInicio and cleared as it showed; this entry comes
        // from leaving PageInicio.
        Assert.Equal(["Menu:PageInicio"], nav.Historial);

        nav.Controlador.IrAtrasEscenaPaginaAnterior(1);
        nav.Asentar();

        Assert.Equal(["PageInicio"], nav.Visibles);
        Assert.Empty(nav.Historial);
        Assert.Equal(0, nav.Juego.Game.Log.ErrorCount);
    }

    /// <summary>
    /// PageC serves as the loading page in the old scene and PageFin is the target in the new one.
    /// </summary>
    [Fact]
    public void A_loading_page_is_shown_before_the_scene_is_replaced()
    {
        using var nav = new Navegacion();
        nav.Asentar();
        var cargadas = new List<string>();

        nav.Controlador.LoadScenePage("Juego", cargadas.Add, false, "PageC", "PageFin");
        // At 0.1 seconds the loading page is still playing in, and the scene must not be replaced
        // yet.
        nav.Juego.Run(0.1);
        Assert.Equal("Menu", nav.Juego.Game.CurrentScene);
        Assert.Equal(["PageA", "PageC"], nav.Visibles);

        nav.Asentar();
        Assert.Equal(["Juego"], cargadas);
        Assert.Equal(["PageFin"], nav.Visibles);
        // The loading page enters the history like a page that was visited, above the page it
        // replaced.
        Assert.Equal(["Menu:PageC", "Menu:PageA"], nav.Historial);
    }

    /// <summary>
    /// Unlike a second page change, a scene request is accepted while pages are changing. The
    /// change it interrupts cannot finish in the old scene, so the lock has to be freed for the new
    /// one.
    /// </summary>
    [Fact]
    public void A_scene_request_during_a_page_change_frees_the_lock_in_the_new_scene()
    {
        using var nav = new Navegacion();
        nav.Asentar();

        nav.Controlador.IrEscenaPagina(null, "PageB");
        nav.Controlador.IrEscenaPagina("Juego", null);
        nav.Asentar();
        Assert.Equal(["PageJuego"], nav.Visibles);

        nav.Ir(null, "PageFin");
        Assert.Equal(["PageFin"], nav.Visibles);
    }

    /// <summary>
    /// The second request is refused because a load is under way. It must not overwrite the stored
    /// target first, or the scene would look for a page it does not have.
    /// </summary>
    [Fact]
    public void A_refused_scene_request_keeps_the_target_page_of_the_load_under_way()
    {
        using var nav = new Navegacion();
        nav.Asentar();

        nav.Controlador.IrEscenaPagina("Juego", "PageFin");
        nav.Controlador.IrEscenaPagina("Juego", "PageNinguna");
        nav.Asentar();

        Assert.Equal(["PageFin"], nav.Visibles);
    }

    /// <summary>
    /// Building "Rota" throws. The old scene stays, and the moves after it prove that page changes
    /// and scene loads are both accepted again.
    /// </summary>
    [Fact]
    public void A_scene_that_fails_to_load_leaves_the_current_scene_and_its_pages_working()
    {
        using var nav = new Navegacion();
        nav.Ir(null, "PageB");

        nav.Ir("Rota", "PageJuego");
        Assert.Equal("Menu", nav.Juego.Game.CurrentScene);
        Assert.Equal(["PageB"], nav.Visibles);

        nav.Ir(null, "PageC");
        Assert.Equal(["PageC"], nav.Visibles);
        nav.Ir("Juego", null);
        Assert.Equal(["PageJuego"], nav.Visibles);
    }

    /// <summary>
    /// The entries may leave the history once the scene has loaded and not before, so a failed back
    /// step can be repeated with the same count.
    /// </summary>
    [Theory]
    [InlineData(1, "PageB")]
    [InlineData(2, "PageA")]
    public void A_back_step_whose_scene_fails_to_load_keeps_its_entries_for_the_next_one(int paginas, string destino)
    {
        using var nav = new Navegacion();
        nav.Ir(null, "PageB");
        nav.Ir("Juego", null);
        Assert.Equal(["Menu:PageB", "Menu:PageA"], nav.Historial);

        nav.MenuRoto = true;
        nav.Controlador.IrAtrasEscenaPaginaAnterior(paginas);
        nav.Asentar();
        // The failed step must also leave the current place unchanged, as that is what the next
        // forward move pushes.
        Assert.Equal("Juego:PageJuego", nav.Actual);
        Assert.Equal(["Menu:PageB", "Menu:PageA"], nav.Historial);

        nav.MenuRoto = false;
        nav.Controlador.IrAtrasEscenaPaginaAnterior(paginas);
        nav.Asentar();
        Assert.Equal("Menu:" + destino, nav.Actual);
        Assert.Equal([destino], nav.Visibles);
        // The history held two entries, so one step leaves 1 and two steps leave 0.
        Assert.Equal(2 - paginas, nav.Historial.Length);
    }

    /// <summary>
    /// The callback runs once and its exception is logged by the controller. The load still counts
    /// as finished, otherwise the next one would be refused.
    /// </summary>
    [Fact]
    public void A_failing_scene_loaded_callback_is_logged_and_the_next_load_is_accepted()
    {
        using var nav = new Navegacion();
        var avisadas = new List<string>();
        nav.Controlador.LoadScenePage("Juego", e => { avisadas.Add(e); throw new InvalidOperationException("roto"); }, false, null, null);
        nav.Asentar();

        Assert.Equal(["Juego"], avisadas);
        Assert.Contains(nav.Juego.Game.Log.Recent, l => l.Text.Contains("Unable to respond with sceneLoadDelegate after scene [Juego] loaded.", StringComparison.Ordinal));
        nav.Ir("Menu", "PageC");
        Assert.Equal(["PageC"], nav.Visibles);
    }

    /// <summary>
    /// After 0.6 seconds the half second counted from the request has passed, yet PageB alone is
    /// up: the delayed move does not break into the change that was running.
    /// </summary>
    [Fact]
    public void A_delayed_move_waits_for_the_page_change_under_way()
    {
        using var nav = new Navegacion();
        nav.Asentar();

        nav.Controlador.IrEscenaPagina(null, "PageB");
        nav.Controlador.EsperarEIrEscenaPagina(null, "PageC", 0.5f);
        nav.Juego.Run(0.6);
        Assert.Equal(["PageB"], nav.Visibles);

        nav.Asentar();
        Assert.Equal(["PageC"], nav.Visibles);
    }

    /// <summary>
    /// A page change (a tap) taken while a delayed move waits out its seconds still holds the
    /// navigator as they end: the move follows it instead of being dropped, as a sign-out's move to
    /// the sign-in page must not be.
    /// </summary>
    [Fact]
    public void A_delayed_move_follows_a_page_change_taken_during_its_wait()
    {
        using var nav = new Navegacion();
        nav.Asentar();

        nav.Controlador.EsperarEIrEscenaPagina(null, "PageC", 0.5f);
        nav.Juego.Run(0.45);
        // Comes 0.05 seconds before the wait ends, so its transition is still playing when the
        // delayed move falls due.
        nav.Controlador.IrEscenaPagina(null, "PageB");
        nav.Asentar();
        // A second round, as the delayed move starts after the change to PageB and needs time for
        // its own transition.
        nav.Asentar();

        Assert.Equal(["PageC"], nav.Visibles);
    }

    /// <summary>
    /// Both games live in one process, so a navigator kept in a static field for all games would
    /// mix their pages and histories here.
    /// </summary>
    [Fact]
    public void Two_games_side_by_side_keep_their_own_navigator_and_history()
    {
        using var uno = new Navegacion();
        using var otro = new Navegacion();

        uno.Ir(null, "PageB");
        otro.Ir("Juego", null);

        Assert.NotSame(uno.Controlador, otro.Controlador);
        Assert.Equal(["Menu:PageA"], uno.Historial);
        Assert.Equal(["PageB"], uno.Visibles);
        Assert.Equal(["PageJuego"], otro.Visibles);
    }

    /// <summary>
    /// Fires 300 random requests without waiting for them to finish, then checks what must hold
    /// afterwards: one page visible and on, Actual matching scene and page, and a further move
    /// accepted. The seed sets both the game and the choice of moves, so a failing row can be
    /// repeated.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Any_burst_of_moves_settles_on_one_page_with_navigation_free(int semilla)
    {
        using var nav = new Navegacion(semilla);
        var azar = new Random(semilla);
        string[] menu = ["PageA", "PageB", "PageC", "PageLenta", "PageQuieta"];

        for (var i = 0; i < 300; i++)
        {
            switch (azar.Next(4))
            {
                case 0:
                    // A scene load empties the pages until the next scene's register.
                    var aqui = nav.Controlador.PagesDictionary.Keys.ToArray();
                    // With no pages registered, Next(0) would give 0 and index an empty array.
                    if (aqui.Length > 0)
                        nav.Controlador.IrEscenaPagina(null, aqui[azar.Next(aqui.Length)]);
                    break;
                case 1:
                    // These names belong to "Menu", so while "Juego" is up this asks for a page
                    // the scene does not have.
                    nav.Controlador.IrEscenaPagina(null, menu[azar.Next(menu.Length)]);
                    break;
                case 2:
                    // One to three steps, which may be more than the history holds.
                    nav.Controlador.IrAtrasEscenaPaginaAnterior(azar.Next(1, 4));
                    break;
                default:
                    nav.Controlador.IrEscenaPagina(azar.Next(2) == 0 ? "Menu" : "Juego", null);
                    break;
            }

            // Between 0 and 24 frames, so requests can fall in the same frame, in the middle of a
            // transition or after a short one has ended.
            nav.Juego.Step(azar.Next(25));
        }

        // Lets the last accepted move play out; checks made earlier could see two pages.
        nav.Asentar();
        var mostrada = Assert.Single(nav.Visibles);
        Assert.True(nav.Pagina(mostrada).IsOn);
        Assert.Equal(nav.Juego.Game.CurrentScene + ":" + mostrada, nav.Actual);

        // Both scenes that can be up have at least two pages, so there is another one to go to.
        var otra = nav.Controlador.PagesDictionary.Keys.First(p => p != mostrada);
        nav.Ir(null, otra);
        Assert.Equal([otra], nav.Visibles);
    }

    // As the student menus do: their first run puts a handler on every page of the scene.
    sealed class OyePaginas(List<string> oidas) : Component
    {
        /// <summary>
        /// Takes the pages from the dictionary once, so they must be registered before this first
        /// run; a page added later would get no handler.
        /// </summary>
        protected override void OnStart()
        {
            foreach (var pagina in ScenePageController.Instance(Game).PagesDictionary.Values)
                pagina.EventoIniciarCarga.Add(p => oidas.Add(p.NombrePagina));
        }
    }

    /// <summary>
    /// The handlers are attached in the component's first run, so the default page must start
    /// showing after it. If it started earlier, the list would be empty. PageB has a handler too,
    /// but it is not shown and adds nothing.
    /// </summary>
    [Fact]
    public void Controllers_run_first_before_the_pages_come_up_so_they_hear_the_first_page_show()
    {
        var oidas = new List<string>();
        using var juego = HeadlessGame.Start(new SceneCatalog().Add("Menu", _ => new Node("Menu")
        {
            new Node("PageA") { new Page { EsPaginaPorDefecto = true } },
            new Node("PageB") { new Page() },
            new Node("Menus") { new OyePaginas(oidas) },
        }), "Menu");
        juego.Run(0.5);

        Assert.Equal(["PageA"], oidas);
    }
}
