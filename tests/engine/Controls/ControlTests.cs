/*
 * Drives the engine's controls through a headless game and checks what they do with input. A test
 * builds a small tree of nodes, hands it to TestGames.With, sends taps, keys, drags or raw key
 * events, and then reads the controls, the platform or the drawn pixels. Node positions start from
 * the middle of the canvas with y pointing up, while screenshots count from the top left of 1280
 * by 720 pixels. CentrePixels looks only at the middle, so a field compared through it has to stay
 * at the origin.
 */
using Nuvaro.Engine.Hosting;

namespace Nuvaro.Engine.Tests.Controls;

public sealed class ControlTests
{
    /// <summary>
    /// Sets no position, so the node lies at the origin; a test with two fields has to move one of
    /// them or they would cover each other.
    /// </summary>
    static (Node Node, TextField Field) Field(string name, char? mask = null)
    {
        var field = new TextField { Mask = mask };
        return (new Node(name) { Size = new Vector2(400, 70), Components = { field } }, field);
    }

    [Fact]
    public void A_text_field_takes_typing_accents_dead_keys_paste_caret_moves_and_enter()
    {
        var (node, field) = Field("Email");
        using var game = TestGames.With(() => new Node("Test") { node });
        var submitted = new List<string>();
        field.Submitted.Add(submitted.Add);
        game.Platform.ClipboardText = "ñu";

        game.Tap(node);
        // With the caret stepped back before the z, the dead accent waits and joins the i: lapz
        // becomes lapíz. Then the z is deleted and typed again, the l is deleted, and the paste
        // makes apízñu.
        game.Type("lapz");
        game.Key("Left");
        game.Type("´");
        game.Type("i");
        game.Key("End");
        game.Key("Backspace");
        game.Type("z");
        game.Key("Home");
        game.Key("Delete");
        game.Key("End");
        game.Key("V", KeyModifiers.Control);
        // The tilde comes as a combining character after its letter, not before it like the dead
        // key above; the two still have to end up as ñ.
        game.Type("n\u0303");
        game.Key("Return");

        Assert.Equal("apízñuñ", field.Text);
        Assert.Equal(["apízñuñ"], submitted);
        Assert.True(game.Platform.TextInputOn);
    }

    [Fact]
    public void Typing_keys_reach_no_shortcut_while_a_field_takes_text()
    {
        var (node, _) = Field("Email");
        using var game = TestGames.With(() => new Node("Test") { node });
        var unused = new List<string>();
        game.Game.Keyboard.UnusedKey.Add(k =>
        {
            if (k.Down)
                unused.Add(k.Key + (k.Modifiers == KeyModifiers.None ? "" : "+" + k.Modifiers));
        });

        game.Key("D");
        game.Tap(node);
        game.Key("D");
        game.Key("Space");
        game.Key("Escape");
        game.Key("D", KeyModifiers.Control);

        // The first D comes before the field has the focus, so it is reported. The second D and
        // the Space are the field's typing, while Escape and Ctrl+D write no character and pass
        // through.
        Assert.Equal(["D", "Escape", "D+Control"], unused);
    }

    [Fact]
    public void Tab_moves_the_focus_to_the_next_field_and_a_masked_field_draws_only_its_mask()
    {
        var (email, emailField) = Field("Email");
        var (password, passwordField) = Field("Password", mask: '•');
        // Leaves the password field alone at the origin, where CentrePixels reads, with a gap of
        // 30 between the two nodes.
        email.Position = new Vector2(0, 100);
        using var game = TestGames.With(() => new Node("Test") { email, password });

        game.Tap(email);
        game.Type("ana");
        game.Key("Tab");
        game.Type("secreto");

        Assert.Equal("ana", emailField.Text);
        Assert.Equal("secreto", passwordField.Text);
        Assert.True(passwordField.HasFocus);

        // Another secret of the same length draws the very same pixels.
        var secret = CentrePixels(game);
        // Seven letters, as in "secreto", but of other shapes and widths: if any of that showed
        // through the mask, the pixels would differ.
        passwordField.Text = "mmmmmmm";
        Assert.Equal(secret, CentrePixels(game));
    }

    // The pixels of a field of the usual size at the centre of the canvas.
    static int[] CentrePixels(HeadlessGame game)
    {
        using var shot = game.Screenshot();
        // A 400 by 70 node in the middle, pixel (640, 360), covers x 440 to 839 and y 325 to 394.
        // The colours come out in a fixed order, so two shots can be compared item by item.
        return [.. Enumerable.Range(440, 400).SelectMany(x => Enumerable.Range(325, 70).Select(y => (int)(uint)shot.GetPixel(x, y)))];
    }

    [Theory]
    [InlineData("Return")]
    [InlineData("Tab")]
    [InlineData("Left")]
    [InlineData("a tap elsewhere")]
    public void An_accent_typed_last_goes_into_the_text_before_a_key_that_is_not_a_letter_or_when_the_field_loses_focus(string then)
    {
        var (node, field) = Field("Password", mask: '•');
        var (other, _) = Field("Email");
        other.Position = new Vector2(0, 200);
        using var game = TestGames.With(() => new Node("Test") { node, other });
        var submitted = new List<string>();
        field.Submitted.Add(submitted.Add);

        game.Tap(node);
        game.Type("clave~");
        // This accent is still waiting for its letter when the next key or tap arrives. The field
        // then has to write it as a character of its own, behind the ~, instead of dropping it.
        game.Type("^");
        if (then == "a tap elsewhere")
            game.Tap(other);
        else
            game.Key(then);

        Assert.Equal("clave~^", field.Text);
        // Only Return submits, and the submitted text already holds the ^, so the waiting accent
        // must be written before Submitted is raised.
        Assert.Equal(then == "Return" ? ["clave~^"] : [], submitted);
    }

    [Fact]
    public void A_masked_field_draws_one_dot_for_each_character_it_holds_an_accent_waiting_for_its_letter_too()
    {
        var (node, field) = Field("Password", mask: '•');
        using var game = TestGames.With(() => new Node("Test") { node });

        game.Tap(node);
        game.Type("clave");
        game.Type("´");
        // Taken before the assignment below replaces the content. Five letters and one waiting
        // accent need six dots, as many as the six m's.
        var waiting = CentrePixels(game);
        field.Text = "mmmmmm";
        Assert.Equal(waiting, CentrePixels(game));

        // The flower takes two UTF-16 units, so this string has a Length of 4 but holds three
        // characters. It has to draw three dots, where counting chars would draw four.
        field.Text = "ab\U0001F338";
        var flower = CentrePixels(game);
        field.Text = "mmm";
        Assert.Equal(flower, CentrePixels(game));
    }

    /// <summary>
    /// The keys are a script split at spaces: a part of one letter is typed, a longer one is
    /// pressed as a key. Four steps right from the start pass A, n, a and the whole flower, so the
    /// b lands behind it and not between the two halves.
    /// </summary>
    [Theory]
    [InlineData("Backspace", "Ana")]
    [InlineData("Left Delete", "Ana")]
    [InlineData("Home Right Right Right Right b", "Ana\U0001F338b")]
    [InlineData("past the limit", "Ana")]
    public void A_character_made_of_two_halves_is_moved_over_deleted_and_cut_whole(string keys, string expected)
    {
        // The text needs five chars, three letters and two halves. With room for four, the flower
        // must be left out whole, since its first half alone would be a broken character.
        var field = new TextField { MaxLength = keys == "past the limit" ? 4 : 256 };
        var node = new Node("Name") { Size = new Vector2(400, 70), Components = { field } };
        using var game = TestGames.With(() => new Node("Test") { node });

        game.Tap(node);
        game.Type("Ana\U0001F338");   // from the system's emoji picker
        foreach (var key in keys == "past the limit" ? [] : keys.Split(' '))
        {
            if (key.Length == 1)
                game.Type(key);
            else
                game.Key(key);
        }

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_game_can_select_a_button_which_enter_presses_and_a_selected_button_asks_for_no_text_input()
    {
        var pressed = new List<string>();
        var next = new Button(() => pressed.Add("next"));
        var back = new Button(() => pressed.Add("back"));
        var (fieldNode, field) = Field("Name");
        fieldNode.Position = new Vector2(0, 200);
        using var game = TestGames.With(() => new Node("Test")
        {
            fieldNode,
            new Node("Next") { Size = new Vector2(100, 100), Components = { next } },
            new Node("Back") { Size = new Vector2(100, 100), Position = new Vector2(200, 0), Components = { back } },
        });

        game.Tap(fieldNode);
        Assert.True(game.Platform.TextInputOn);
        // Selecting a button from code takes the focus from the field and switches text input off
        // at once, without a step in between.
        next.Select();
        Assert.False(game.Platform.TextInputOn);
        game.Key("Return");
        game.Key("Tab");
        game.Key("Space");

        Assert.Equal(["next", "back"], pressed);
        Assert.True(back.IsSelected);
        Assert.False(next.IsSelected);
        Assert.False(field.HasFocus);
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("enter")]
    public void A_button_locked_after_it_was_pressed_or_selected_does_not_click(string how)
    {
        var clicks = 0;
        var node = new Node("Option") { Size = new Vector2(200, 200), Components = { new Button(() => clicks++) } };
        using var game = TestGames.With(() => new Node("Test") { node });

        if (how == "pointer")
        {
            game.Press(node.WorldCentre);
            // The step lets the press arrive first, so that the lock meets a button already held
            // down.
            game.Step();
            node.Interactable = false;   // the board locks while the finger is still down
            game.Release(node.WorldCentre);
            game.Step();
        }
        else
        {
            node.Require<Button>().Select();
            node.Interactable = false;   // the board locks while the button is selected
            game.Key("Return");
        }

        Assert.Equal(0, clicks);
        // Once unlocked, one tap gives exactly one click: the lock neither broke the button nor
        // kept the refused click for later.
        node.Interactable = true;
        game.Tap(node);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("field")]
    public void Enter_held_down_presses_a_button_or_submits_a_field_once(string what)
    {
        var presses = 0;
        var (fieldNode, field) = Field("Name");
        var button = new Button(() => presses++);
        field.Submitted.Add(_ => presses++);
        using var game = TestGames.With(() => new Node("Test")
        {
            fieldNode,
            new Node("Next") { Size = new Vector2(100, 100), Position = new Vector2(0, 200), Components = { button } },
        });
        if (what == "button")
            button.Select();
        else
            game.Tap(fieldNode);

        // Fed as raw events because press, repeats and release are needed apart: the second
        // argument says the key is down, the third that it repeats.
        game.Game.Feed(new KeyInput("Return", true, false, KeyModifiers.None));
        for (var i = 0; i < 5; i++)
            game.Game.Feed(new KeyInput("Return", true, true, KeyModifiers.None));   // the key repeating while held
        game.Game.Feed(new KeyInput("Return", false, false, KeyModifiers.None));
        game.Step();
        Assert.Equal(1, presses);

        game.Key("Return");
        Assert.Equal(2, presses);
    }

    [Fact]
    public void Only_one_toggle_of_a_group_is_on_and_a_tap_on_it_leaves_it_on()
    {
        var group = new ToggleGroup();
        var toggles = Enumerable.Range(0, 3).Select(_ => group.Add(new Toggle())).ToArray();
        var nodes = toggles.Select((t, i) => new Node($"T{i}") { Size = new Vector2(80, 80), Position = new Vector2(i * 100, 0), Components = { t } }).ToArray();
        using var game = TestGames.With(() =>
        {
            var root = new Node("Test");
            root.Children.AddRange(nodes);
            return root;
        });

        game.Tap(nodes[1]);
        game.Run(1);
        game.Tap(nodes[2]);
        game.Run(1);
        // A tap on the toggle that is already on must not leave the group without a selection.
        game.Tap(nodes[2]);

        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        Assert.Same(toggles[2], group.Selected);
    }

    [Fact]
    public void A_slider_follows_a_drag_and_stays_within_its_range()
    {
        var slider = new Slider { Min = 0, Max = 10 };
        var node = new Node("Volume") { Size = new Vector2(440, 40), Components = { slider } };
        using var game = TestGames.With(() => new Node("Test") { node });

        // The node is 440 wide and centred, so x = 0 is half way along, 5 in a range of 0 to 10.
        // The second drag ends at 900, far past the right edge at 220, and must stop at 10.
        game.Drag(new Vector2(-200, 0), new Vector2(0, 0));
        var middle = slider.Value;
        game.Drag(new Vector2(0, 0), new Vector2(900, 0));

        Assert.Equal(5, middle, 0.1);
        Assert.Equal(10, slider.Value);
        slider.Value = -3;
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void A_list_scrolled_down_that_is_filled_again_with_fewer_rows_comes_back_within_reach()
    {
        var content = new Node("Content") { Size = new Vector2(300, 1200) };
        var view = new ScrollView { Content = content };
        var scrolled = new List<float>();
        view.Scrolled.Add(offset => scrolled.Add(offset.Y));
        using var game = TestGames.With(() => new Node("Test")
        {
            new Node("List") { Size = new Vector2(300, 400), Components = { view }, Children = { content } },
        });
        // The furthest offset is the content's height less the view's: 1200 - 400 = 800, then 500
        // - 400 = 100, and 0 once the content, 300 high, is shorter than the view. A step follows
        // each change of size before the offset is read.
        view.Offset = new Vector2(0, 800);

        content.Size = new Vector2(300, 500);
        game.Step();
        Assert.Equal(100, view.Offset.Y);
        content.Size = new Vector2(300, 300);
        game.Step();

        Assert.Equal(0, view.Offset.Y);
        // Scrolled is raised for the two corrections as well as for the offset set by code, once
        // for each.
        Assert.Equal([800f, 100f, 0f], scrolled);
    }

    [Fact]
    public void A_modal_window_takes_taps_from_what_lies_under_it_and_tells_which_button_closed_it()
    {
        var behind = 0;
        var under = new Node("Under") { Size = new Vector2(1280, 720), Components = { new Button(() => behind++) } };
        using var game = TestGames.With(() => new Node("Test") { under });
        var modal = ModalWindow.Open(game.World, "¿Salir?", "Se guardará tu avance.", "Sí", "No");
        game.Step();

        game.Tap(new Vector2(-600, 300));
        game.Tap(game.World.Find("No")!);

        Assert.Equal(0, behind);
        Assert.True(modal.IsClosed);
        // Result is the place of the pressed button in the list given to Open: "Sí" is 0 and "No"
        // is 1.
        Assert.Equal(1, modal.Result);
        Assert.Null(game.World.Find("Modal"));
    }

    [Theory]
    [InlineData("Tab moves to the window")]
    [InlineData("selected before it opened")]
    [InlineData("Shift+Tab goes round the window")]
    public void The_keyboard_stays_inside_an_open_modal_window(string how)
    {
        var under = 0;
        var play = new Button(() => under++);
        var root = new Node("Test")
        {
            new Node("Play") { Position = new(0, -300), Size = new Vector2(200, 80), Components = { play } },
        };
        using var game = TestGames.With(() => root);
        if (how == "selected before it opened")
            game.Tap(root.Find("Play")!);   // a tap selects the button it presses
        // Forgets the click made by the tap above, so that only presses after the window opens
        // count.
        under = 0;
        var modal = ModalWindow.Open(root, "¿Salir?", "Se perderá la partida.", "Sí", "No");
        game.Step();

        // With nothing selected, Tab goes to the window's first button and Shift+Tab to its last,
        // so Return answers 0 or 1. If Play was selected before, Return and Space must reach
        // neither Play nor a button of the window, and Result stays at -1, not answered.
        if (how != "selected before it opened")
            game.Key("Tab", how.StartsWith("Shift", StringComparison.Ordinal) ? KeyModifiers.Shift : KeyModifiers.None);
        game.Key("Return");
        if (how == "selected before it opened")
            game.Key("Space");

        Assert.Equal(0, under);
        Assert.Equal(how switch { "Tab moves to the window" => 0, "Shift+Tab goes round the window" => 1, _ => -1 }, modal.Result);
        Assert.False(play.IsSelected);
    }

    [Fact]
    public void A_label_measures_at_once_wraps_to_its_width_and_shrinks_to_fit_when_asked()
    {
        var plain = new Label("la casa de papel") { FontSize = 40 };
        var fitted = new Label("la casa de papel") { FontSize = 40, AutoFit = true };
        using var game = TestGames.With(() => new Node("Test")
        {
            new Node("Plain") { Size = new Vector2(200, 200), Components = { plain } },
            new Node("Fitted") { Size = new Vector2(200, 40), Components = { fitted } },
        });

        var oneLine = plain.PreferredSize();
        var wrapped = plain.PreferredSize(200);

        Assert.True(oneLine.Width > 200);
        Assert.True(wrapped.Width <= 200);
        // One line is wider than 200, so at that width the text needs at least two lines and twice
        // the height.
        Assert.True(wrapped.Height >= 2 * oneLine.Height);
        Assert.True(fitted.FittedFontSize < 40);
        Assert.True(fitted.CurrentLayout().Size.Height <= 40.5f);
    }

    [Fact]
    public void A_progress_ring_fills_to_its_share_and_a_spinning_one_turns_while_the_game_is_paused()
    {
        var ring = new ProgressRing { Spinning = false, Value = 0.25f, Color = SKColors.Red, Track = SKColors.Transparent };
        using var game = TestGames.With(() => new Node("Test") { new Node("Ring") { Size = new Vector2(200, 200), Components = { ring } } });
        static bool Red(SKBitmap shot, int x, int y) => shot.GetPixel(640 + x, 360 - y) is { Red: > 200, Green: < 80 };

        // A quarter runs clockwise from the top: the ring is red up and to the right only.
        using (var quarter = game.Screenshot())
            Assert.Equal([true, false, false], new[] { Red(quarter, 63, 63), Red(quarter, 63, -63), Red(quarter, -63, 63) });

        ring.Spinning = true;
        // Game time stands still from here, so the ring can only turn and ask for new frames if it
        // does not depend on it.
        game.Game.Clock.TimeScale = 0;
        using var before = game.Screenshot();
        game.Run(0.4);
        Assert.True(game.Game.NeedsRender);
        using var after = game.Screenshot();
        // Eight points 45 degrees apart, all about 89 from the middle (63 and 63 give 89.1), which
        // lies on the ring of a node 200 wide. A turn has to change the colour at one of them at
        // least.
        var points = new[] { (0, 89), (63, 63), (89, 0), (63, -63), (0, -89), (-63, -63), (-89, 0), (-63, 63) };
        Assert.NotEqual(points.Select(p => Red(before, p.Item1, p.Item2)), points.Select(p => Red(after, p.Item1, p.Item2)));
    }
}
