/*
 * Pins down the order in which nodes and components are created, enabled, started, updated,
 * disabled and destroyed, and what happens when the tree changes in the middle of it. Most tests
 * place Probe components that write to a shared journal, clear it once the scene is up, make one
 * change and compare the lines. Others let components, log sinks or signal handlers throw or alter
 * the very collection being walked, and check that the walk finishes.
 */
using Nuvaro.Engine.Running;

namespace Nuvaro.Engine.Tests.Scene;

public sealed class LifecycleTests
{
    [Fact]
    public void A_scene_comes_up_created_enabled_reported_started_then_updated_with_hidden_parts_started_in_stage_order()
    {
        var journal = new List<string>();
        var scenes = new SceneCatalog().Add("Board", _ => new Node("Board")
        {
            new Probe(journal, "page", StartStage.Page),
            new Probe(journal, "controller"),
            new Node("Hidden") { Active = false, Components = { new Probe(journal, "window", StartStage.Widget) } },
        });
        using var game = new HeadlessGame(scenes);
        // Added before the load is asked for, so the report lands in the journal among the hooks.
        game.Game.SceneLoaded.Add(name => journal.Add($"loaded {name}"));

        var load = game.Game.LoadScene("Board");
        // LoadScene only asks; the scene comes up in the steps that follow.
        Assert.False(load.IsDone);
        game.Step(2);

        // Creation, enabling and updates follow the tree, while starts follow the stage: Widget,
        // Controller, Page. The hidden window is created and started but neither enabled nor
        // updated.
        Assert.Equal(
            [
                "page created", "controller created", "window created",
                "page enabled", "controller enabled",
                "loaded Board",
                "window started", "controller started", "page started",
                "page updated", "controller updated",
            ],
            journal);
    }

    [Fact]
    public void Active_state_is_hierarchical_and_a_child_switched_off_stays_off_when_its_parent_returns()
    {
        var journal = new List<string>();
        var child = new Node("Child") { new Probe(journal, "child") };
        // Off by its own flag and not its parent's, so the parent's return must not enable it.
        var offChild = new Node("Off") { Active = false, Components = { new Probe(journal, "off") } };
        var parent = new Node("Parent") { child, offChild };
        using var game = TestGames.With(() => new Node("Test") { parent });
        // Drops the lines from bringing the scene up, leaving only what the change causes.
        journal.Clear();

        parent.Active = false;
        // The child's own flag was not touched; it is inactive because its parent is.
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal(["child disabled"], journal);

        parent.Active = true;
        Assert.Equal(["child disabled", "child enabled"], journal);
        Assert.False(offChild.ActiveInHierarchy);
    }

    [Fact]
    public void A_component_added_to_a_hidden_node_while_running_is_created_and_started_before_the_next_updates()
    {
        var journal = new List<string>();
        var hidden = new Node("Hidden") { Active = false };
        using var game = TestGames.With(() => new Node("Test") { hidden, new Probe(journal, "old") });
        journal.Clear();

        hidden.Add(new Probe(journal, "new"));
        // Creation happens inside Add, even on a hidden node; the start waits for the next frame.
        Assert.Equal(["new created"], journal);
        game.Step();

        // No "old updated" line appears, because that probe had its first update before the
        // journal was cleared and writes only that one.
        Assert.Equal(["new created", "new started"], journal);
    }

    [Fact]
    public void A_node_taken_out_before_its_first_run_gets_it_once_it_is_back()
    {
        var journal = new List<string>();
        using var game = TestGames.With(() => new Node("Test"));
        var node = new Node("Late") { new Probe(journal, "late") };

        game.World.Add(node);
        // Leaves again before any frame has run, so the pending start must not happen while the
        // node is outside the game.
        node.SetParent(null);
        game.Step();
        Assert.DoesNotContain("late started", journal);

        game.World.Add(node);
        game.Step();
        // Entering twice must not queue two starts.
        Assert.Equal(1, journal.Count(e => e == "late started"));
        Assert.Equal(0, game.Game.Log.ErrorCount);
    }

    [Fact]
    public void Destroying_a_node_disables_then_destroys_everything_below_it_and_leaves_it_gone()
    {
        var journal = new List<string>();
        var node = new Node("Card") { new Probe(journal, "card"), new Node("Face") { new Probe(journal, "face") } };
        using var game = TestGames.With(() => new Node("Test") { node });
        journal.Clear();

        node.Destroy();

        // Two full passes, children before parents in each: everything is disabled before anything
        // is destroyed, so OnDestroy never runs beside a node of the subtree that is still
        // enabled.
        Assert.Equal(["face disabled", "card disabled", "face destroyed", "card destroyed"], journal);
        Assert.True(node.IsDestroyed);
        Assert.Null(game.World.Find("Card"));
    }

    sealed class FailingBoard : Component
    {
        /// <summary>
        /// Throws every frame, which gives one logged error per step.
        /// </summary>
        protected override void OnUpdate(Time.FrameTime time) => throw new InvalidOperationException("a board that fails");
    }

    [Fact]
    public void A_log_sink_that_cannot_write_loses_its_line_there_and_the_game_and_the_other_sinks_go_on()
    {
        using var game = TestGames.Hosting(new FailingBoard());
        var written = new List<string>();
        // A log file on a full disk, then the log viewer.
        game.Game.Log.Written.Add(_ => throw new IOException("No space left on device"));
        // Comes after the failing sink, so it gets lines only if the log carries on past that one.
        game.Game.Log.Written.Add(entry => written.Add(entry.Text));
        // Earlier frames may have logged this board's error already, so the count is compared with
        // a baseline.
        var (frame, errorsBefore) = (game.Game.Clock.Frame, game.Game.Log.ErrorCount);

        var thrown = Record.Exception(() => game.Step(2));

        Assert.Null(thrown);
        Assert.Equal(frame + 2, game.Game.Clock.Frame);
        // One for each of the two failing updates; the sink's own failure is not added to the
        // count.
        Assert.Equal(2, game.Game.Log.ErrorCount - errorsBefore);
        Assert.Equal(2, written.Count(line => line.Contains("a board that fails", StringComparison.Ordinal)));
        // The sink's failure is noted once, not once for each line it lost.
        Assert.Single(game.Game.Log.Recent, entry => entry.Text.Contains("No space left on device", StringComparison.Ordinal));
    }

    /// <summary>Leaves a mark on its node when it is switched off, as a piece that leaves its shadow behind.</summary>
    sealed class MarksWhenDisabled : Component
    {
        /// <summary>
        /// Adds to the node's components while the engine is going through them to disable them.
        /// </summary>
        protected override void OnDisable()
        {
            // Keeps a node that is disabled repeatedly from gathering more than one mark.
            if (Node.Get<TestGames.RoutineHost>() is null)
                Node.Add(new TestGames.RoutineHost());
        }
    }

    [Fact]
    public void A_component_added_while_its_subtree_leaves_the_game_does_not_stop_the_move_half_way()
    {
        var journal = new List<string>();
        // The probe shares the node, so its "disabled" line shows that the others were still
        // handled after the list grew.
        var piece = new Node("Piece") { new MarksWhenDisabled(), new Probe(journal, "piece") };
        using var game = TestGames.With(() => new Node("Test") { new Node("Board") { piece } });
        journal.Clear();

        var thrown = Record.Exception(() => piece.SetParent(null));

        Assert.Null(thrown);
        // A null Game means that the move out of the tree was completed.
        Assert.Null(piece.Game);
        // Disabled only: a node that is detached is not destroyed.
        Assert.Equal(["piece disabled"], journal);
        Assert.NotNull(piece.Get<TestGames.RoutineHost>());
    }

    [Fact]
    public void A_signal_tolerates_handlers_joining_and_leaving_while_it_is_raised()
    {
        var signal = new Signal<int>();
        var calls = new List<string>();
        // Kept in a variable because Remove needs the same delegate that was added.
        Action<int> second = _ => calls.Add("second");
        Action<int> late = _ => calls.Add("late");
        signal.Add(_ =>
        {
            calls.Add("first");
            signal.Remove(second);
            signal.Add(late);
        });
        signal.Add(second);

        signal.Raise(1);
        signal.Raise(2);

        // In the first raise, second is removed before its turn and late joins too late to be
        // called. The second raise calls first and late; the extra late added during it is again
        // left for a later raise.
        Assert.Equal(["first", "first", "late"], calls);
    }

    [Fact]
    public void Per_frame_and_per_step_callbacks_reach_components_that_inherit_them_and_stop_when_disabled()
    {
        var counter = new Counting();
        var inherited = new InheritsCounting();
        using var game = TestGames.With(() => new Node("Test") { counter, inherited, new Probe([], "only looks") });
        game.Run(0.1);
        // A run of 0.1 s holds about six frames and five fixed steps; each bound allows for one
        // fewer.
        Assert.True(counter.Updates >= 5 && counter.FixedSteps >= 4, $"{counter.Updates} updates, {counter.FixedSteps} steps");
        // Equal counts show that the inherited overrides are called exactly as often as the
        // declared ones.
        Assert.Equal((counter.Updates, counter.FixedSteps), (inherited.Updates, inherited.FixedSteps));

        inherited.Enabled = false;
        var before = (inherited.Updates, inherited.FixedSteps);
        game.Run(0.1);

        Assert.Equal(before, (inherited.Updates, inherited.FixedSteps));
        // The two counters were equal before the switch, so the other one's earlier count also
        // serves as the baseline here.
        Assert.True(counter.Updates > before.Updates);
    }

    class Counting : Component
    {
        public int Updates { get; private set; }

        public int FixedSteps { get; private set; }

        protected override void OnUpdate(Time.FrameTime time) => Updates++;

        protected override void OnFixedUpdate() => FixedSteps++;
    }

    /// <summary>
    /// Declares no override itself, so a search limited to a type's own methods would miss its
    /// callbacks.
    /// </summary>
    sealed class InheritsCounting : Counting;
}
