/*
 * Plays taps, drags, finger and mouse moves, wheel turns and a loss of focus into small headless
 * games, and checks which nodes react and in what order. The handlers of a scene write into one
 * shared journal, so a comparison with the expected list proves the order of events and also that
 * no other handler was called. Buttons count their clicks instead, and scroll views are judged by
 * their offset. Input takes effect as frames are played, so the tests step the game wherever the
 * next action or check depends on what came before.
 */
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Input;

namespace Nuvaro.Engine.Tests.Input;

/// <summary>
/// Positions are measured from the middle of the scene, where Vector2.Zero lies, and a node's
/// rectangle extends half its size to either side of its position.
/// </summary>
public sealed class PointerTests
{
    /// <summary>Writes down the clicks and drags it gets.</summary>
    sealed class Recorder(List<string> journal, string name) : Component, IClickHandler, IDragHandler
    {
        /// <summary>
        /// Counted rather than journalled, so that a journal compared in full does not depend on
        /// how many steps a drag took.
        /// </summary>
        public int Steps { get; private set; }

        public void OnClick(PointerEvent e) => journal.Add($"{name} click {e.ClickCount}");

        public void OnDragStart(PointerEvent e) => journal.Add($"{name} drag");

        public void OnDrag(PointerEvent e) => Steps++;

        /// <summary>
        /// Stays at zero until a drag ends, then holds the place of the latest drop.
        /// </summary>
        public Vector2 DroppedAt { get; private set; }

        public void OnDragEnd(PointerEvent e)
        {
            DroppedAt = e.Position;
            journal.Add($"{name} drop");
        }
    }

    /// <summary>
    /// A square that covers x - 100 to x + 100 across and -100 to 100 in height. The components are
    /// added in the order given, and the tests rely on that order for the journal. HitTarget is
    /// left unset: a box is expected to be found by its handler alone.
    /// </summary>
    static Node Box(string name, float x, params Component[] components)
    {
        var node = new Node(name) { Size = new Vector2(200, 200), Position = new Vector2(x, 0) };
        foreach (var component in components)
            node.Add(component);
        return node;
    }

    /// <summary>
    /// Over covers -50 to 150 across and Under -100 to 100. The label's centre at 50 lies in both,
    /// but the label has no handler, so the tap climbs to Over and Under hears nothing. The tap at
    /// -80 is left of Over and reaches Under, with a click count that starts again at 1.
    /// </summary>
    [Fact]
    public void The_topmost_node_takes_the_tap_and_it_bubbles_to_the_first_parent_that_handles_it()
    {
        var journal = new List<string>();
        var under = Box("Under", 0, new Recorder(journal, "under"));
        var label = new Node("Label") { Size = new Vector2(50, 50), HitTarget = true };
        var over = Box("Over", 50, new Recorder(journal, "over"));
        over.Add(label);
        using var game = TestGames.With(() => new Node("Test") { under, over });

        game.Tap(label.WorldCentre);
        game.Tap(new Vector2(-80, 0));

        Assert.Equal(["over click 1", "under click 1"], journal);
    }

    /// <summary>
    /// Four taps on one point give only three entries. While Clear is inactive or edge-on the tap
    /// falls through to Under, whose second tap counts as click 2. While Clear is merely not
    /// interactable it still takes the hit, so the last tap is swallowed and Under gets no third
    /// click.
    /// </summary>
    [Fact]
    public void Transparent_nodes_are_hit_but_inactive_edge_on_and_non_interactable_ones_are_not_reacted_to()
    {
        var journal = new List<string>();
        var under = Box("Under", 0, new Recorder(journal, "under"));
        var clear = Box("Clear", 0, new Recorder(journal, "clear"));
        // The tap lands on this child and has to bubble up to the recorder, so the child too must
        // be found under its parent's zero alpha.
        clear.Add(new Node("Face") { Size = new Vector2(200, 200), HitTarget = true });
        clear.Alpha = 0;
        using var game = TestGames.With(() => new Node("Test") { under, clear });

        game.Tap(Vector2.Zero);
        clear.Active = false;
        game.Tap(Vector2.Zero);
        clear.Active = true;
        // Nearly edge-on is edge-on, for the node and all it holds, as a card half turned over.
        clear.RotationY = 89;
        game.Tap(Vector2.Zero);
        // Turned back first, or the last tap would pass through an edge-on node and say nothing
        // about Interactable.
        clear.RotationY = 0;
        clear.Interactable = false;
        game.Tap(Vector2.Zero);

        Assert.Equal(["clear click 1", "under click 1", "under click 2"], journal);
    }

    sealed class Hovered(List<string> journal, string name) : Component, IHoverHandler
    {
        public void OnPointerEnter(PointerEvent e) => journal.Add($"{name} enter");

        public void OnPointerExit(PointerEvent e) => journal.Add($"{name} exit");
    }

    /// <summary>
    /// The table has a recorder too and lies under the whole path, so its absence from the journal
    /// shows that bubbling stops at the card. Both of the card's recorders get one event before
    /// either gets the next.
    /// </summary>
    [Fact]
    public void Every_handler_on_the_node_that_takes_an_event_gets_it_but_its_parents_do_not()
    {
        var journal = new List<string>();
        var card = Box("Card", 0, new Recorder(journal, "first"), new Recorder(journal, "second"));
        var table = new Node("Table") { Size = new Vector2(600, 600), Components = { new Recorder(journal, "table") }, Children = { card } };
        using var game = TestGames.With(() => new Node("Test") { table });

        game.Tap(Vector2.Zero);
        game.Drag(Vector2.Zero, new Vector2(40, 0), steps: 2);

        Assert.Equal(["first click 1", "second click 1", "first drag", "second drag", "first drop", "second drop"], journal);
    }

    /// <summary>
    /// The strip reaches from -300 to 300 and the tab from -100 to 100. At 250 only the strip is
    /// entered, at 0 the tab is added without leaving the strip, at 10 nothing changes, and at 500
    /// both have been left. The finger lands straight on the tab, so both are entered at once, the
    /// inner node first, and both are left as it lifts.
    /// </summary>
    [Fact]
    public void The_pointer_enters_and_leaves_a_node_and_its_parents_once_and_a_lifted_finger_leaves()
    {
        var journal = new List<string>();
        var tab = Box("Tab", 0, new Hovered(journal, "tab"));
        var strip = new Node("Strip") { Size = new Vector2(600, 300), HitTarget = true, Components = { new Hovered(journal, "strip") }, Children = { tab } };
        using var game = TestGames.With(() => new Node("Test") { strip });

        game.Move(new Vector2(250, 0));
        game.Move(new Vector2(0, 0));
        game.Move(new Vector2(10, 0));
        game.Move(new Vector2(250, 0));
        game.Move(new Vector2(500, 0));
        // A frame is played before the marker is written, so that the mouse's last exit stands
        // ahead of it in the journal.
        game.Step();
        journal.Add("finger");
        game.Tap(Vector2.Zero, pointer: 3);

        Assert.Equal(
            ["strip enter", "tab enter", "tab exit", "strip exit", "finger", "tab enter", "strip enter", "tab exit", "strip exit"],
            journal);
    }

    /// <summary>
    /// The window ends at 100 while its child spans 50 to 250. At 90 the child is hit; at 180 the
    /// point is in the child's rectangle but clipped away, so Under, spanning 100 to 300, gets the
    /// tap.
    /// </summary>
    [Fact]
    public void A_clipping_node_hides_its_children_from_the_pointer_outside_its_rectangle()
    {
        var journal = new List<string>();
        var child = Box("Child", 150, new Recorder(journal, "child"));
        var window = new Node("Window") { Size = new Vector2(200, 200), Clip = true, Children = { child } };
        using var game = TestGames.With(() => new Node("Test") { Box("Under", 200, new Recorder(journal, "under")), window });

        game.Tap(new Vector2(90, 0));
        // Enough time for the two taps not to count as a double tap.
        game.Run(1);
        game.Tap(new Vector2(180, 0));

        Assert.Equal(["child click 1", "under click 1"], journal);
    }

    /// <summary>
    /// The two distances lie on either side of the threshold: 9 still counts as a tap, 12 gives a
    /// drag and a drop without a click. A bar separates the journal entries in the expected text.
    /// </summary>
    [Theory]
    [InlineData(9f, "card click 1")]
    [InlineData(12f, "card drag|card drop")]
    public void A_press_becomes_a_drag_past_the_threshold_and_a_drag_is_followed_by_no_click(float distance, string expected)
    {
        var journal = new List<string>();
        using var game = TestGames.With(() => new Node("Test") { Box("Card", 0, new Recorder(journal, "card")) });

        game.Drag(Vector2.Zero, new Vector2(distance, 0), steps: 3);

        Assert.Equal(expected.Split('|'), journal);
    }

    [Fact]
    public void A_drag_steps_every_frame_is_drawn_on_top_and_a_second_finger_does_not_disturb_it()
    {
        var journal = new List<string>();
        var recorder = new Recorder(journal, "card");
        var card = Box("Card", 0, recorder);
        using var game = TestGames.With(() => new Node("Test") { card, Box("Other", 300, new Recorder(journal, "other")) });

        game.Press(Vector2.Zero);
        game.Move(new Vector2(30, 0));
        game.Step();
        Assert.Same(card, game.Game.Pointer.DraggedNode);
        // Taken once the drag is underway, so that only the steps of the following frames count.
        // The pointer rests during the next five, which must still bring a step each.
        var before = recorder.Steps;
        game.Step(5);
        // The second finger presses another box and travels far enough for a drag of its own, yet
        // the journal must hold nothing from that box.
        game.Press(new Vector2(300, 0), pointer: 7);
        game.Move(new Vector2(330, 40), pointer: 7);
        game.Release(new Vector2(330, 40), pointer: 7);
        game.Step();
        Assert.Same(card, game.Game.Pointer.DraggedNode);
        game.Release(new Vector2(30, 0));
        game.Step();

        Assert.True(recorder.Steps - before >= 5);
        Assert.Equal(["card drag", "card drop"], journal);
        // The drop is reported where the dragging finger was released, not at the second finger's
        // last place.
        Assert.Equal(new Vector2(30, 0), recorder.DroppedAt);
        Assert.Null(game.Game.Pointer.DraggedNode);
    }

    /// <summary>
    /// The drop comes from the loss of focus, not from the release. The later release, still over
    /// the card, finds no press to finish and adds neither a second drop nor a click.
    /// </summary>
    [Fact]
    public void Losing_the_window_mid_drag_ends_the_drag_and_no_click_follows()
    {
        var journal = new List<string>();
        using var game = TestGames.With(() => new Node("Test") { Box("Card", 0, new Recorder(journal, "card")) });

        game.Press(Vector2.Zero);
        game.Move(new Vector2(30, 0));
        game.Step();
        game.Game.Feed(new FocusInput(Focused: false, Minimised: false));
        game.Step();
        game.Release(new Vector2(30, 0));
        game.Step();

        Assert.Equal(["card drag", "card drop"], journal);
        Assert.False(game.Game.Pointer.IsPressed);
    }

    /// <summary>
    /// The button reaches 50 from its centre and its ribbon 150 across but only 30 in height. A
    /// release at (0, 80) therefore misses both, while a press and release at (120, 0) touch the
    /// ribbon alone and still count for the button.
    /// </summary>
    [Theory]
    [InlineData("released where it was pressed", 1)]
    [InlineData("released beside the button", 0)]
    [InlineData("on its ribbon, outside its rectangle", 1)]
    [InlineData("a window opened over it meanwhile", 0)]
    public void A_release_clicks_the_pressed_button_only_where_the_pointer_finds_it_or_what_it_holds(string how, int expected)
    {
        var clicks = 0;
        // A ribbon wider than the button it belongs to, as a badge that stands out of its frame.
        var ribbon = new Node("Ribbon") { Size = new Vector2(300, 60), Components = { new Picture() } };
        var button = new Node("Play") { Size = new Vector2(100, 100), Components = { new Button(() => clicks++) }, Children = { ribbon } };
        var page = new Node("Page") { button };
        using var game = TestGames.With(() => new Node("Test") { page });
        var (pressAt, releaseAt) = how switch
        {
            "released beside the button" => (Vector2.Zero, new Vector2(0, 80)),
            "on its ribbon, outside its rectangle" => (new Vector2(120, 0), new Vector2(120, 0)),
            _ => (Vector2.Zero, Vector2.Zero),
        };

        game.Press(pressAt);
        game.Step();
        // Holds in all four cases, so a missing click is due to the release and not to a press
        // that never reached the button.
        Assert.True(button.Require<Button>().IsPressed);
        if (how == "a window opened over it meanwhile")
        {
            // A save finishes while the finger is held, and its window's cover now lies under the finger.
            ModalWindow.Open(page, "Guardado exitoso", "Nombre actualizado con éxito", "Ok");
            game.Step();
            Assert.NotSame(button, HitTest.Topmost(game.World, releaseAt));
        }
        game.Release(releaseAt);
        game.Step();

        Assert.Equal(expected, clicks);
    }

    /// <summary>
    /// The second tap of the pair is reported as a click with count 2, after the first has already
    /// been reported with count 1. A pause of one second starts the count again.
    /// </summary>
    [Fact]
    public void Two_quick_taps_make_a_double_tap_and_slow_ones_do_not()
    {
        var journal = new List<string>();
        using var game = TestGames.With(() => new Node("Test") { Box("Card", 0, new Recorder(journal, "card")) });

        game.DoubleTap(Vector2.Zero);
        game.Run(1);
        game.Tap(Vector2.Zero);

        Assert.Equal(["card click 1", "card click 2", "card click 1"], journal);
    }

    [Fact]
    public void A_scroll_view_scrolls_by_drag_and_wheel_and_lets_taps_through_to_its_buttons()
    {
        var clicks = 0;
        var content = new Node("Content") { Size = new Vector2(400, 1000) };
        var item = new Node("Item") { Anchor = Anchor.Top, Position = new Vector2(0, -50), Size = new Vector2(300, 80), Components = { new Button(() => clicks++) } };
        content.Add(item);
        var scroll = new ScrollView { Content = content };
        using var game = TestGames.With(() => new Node("Test")
        {
            new Node("View") { Size = new Vector2(400, 300), Components = { scroll }, Children = { content } },
        });

        game.Tap(item.WorldCentre);
        // Both points are worked out before the drag begins, so the item moving along with the
        // content does not shift the target. The drag starts on the button, yet the click count
        // must stay at 1.
        game.Drag(item.WorldCentre, item.WorldCentre + new Vector2(0, 100), steps: 5);
        var dragged = scroll.Offset.Y;
        game.Wheel(Vector2.Zero, -1);

        Assert.Equal(1, clicks);
        // The finger travels 100; the room above that allows for content that runs on after the
        // release.
        Assert.InRange(dragged, 99, 200);
        Assert.Equal(dragged + 60, scroll.Offset.Y, 0.01);
    }

    /// <summary>
    /// The content is 2700 taller than the view, which leaves a long way to coast. Half a second
    /// after the release the offset must have grown by more than 50, and after ten more it must lie
    /// within MaxOffset and stay exactly the same for a further second.
    /// </summary>
    [Fact]
    public void A_fling_keeps_a_scroll_view_moving_after_release_until_it_runs_out_or_reaches_the_end()
    {
        var content = new Node("Content") { Size = new Vector2(400, 3000) };
        var scroll = new ScrollView { Content = content };
        using var game = TestGames.With(() => new Node("Test")
        {
            new Node("View") { Size = new Vector2(400, 300), Components = { scroll }, Children = { content } },
        });

        game.Drag(new Vector2(0, -100), new Vector2(0, 100), steps: 4);
        var released = scroll.Offset.Y;
        game.Run(0.5);
        var coasting = scroll.Offset.Y;
        game.Run(10);

        Assert.True(coasting > released + 50, $"{released} then {coasting}");
        Assert.True(scroll.Offset.Y <= scroll.MaxOffset.Y);
        var settled = scroll.Offset.Y;
        game.Run(1);
        Assert.Equal(settled, scroll.Offset.Y);
    }
}
