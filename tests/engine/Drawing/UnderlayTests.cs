namespace Nuvaro.Engine.Tests.Drawing;

/// <summary>
/// What is drawn before the first change of a frame is kept as one image: each frame must look
/// exactly as the whole window drawn anew, whatever changed where.
/// </summary>
public sealed class UnderlayTests
{
    static SKSizeI Window => TestGames.Window;

    sealed class Counted(SKColor colour) : Component
    {
        public int Draws { get; private set; }

        protected override void Draw(DrawContext context)
        {
            Draws++;
            using var paint = context.Fill(colour);
            context.Canvas.DrawOval(context.Rect, paint);
        }
    }

    static Node Scene(Counted still, Counted top) => new("Test")
    {
        new Node("Back") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Backdrop() } },
        new Node("Still") { Position = new(-300, 0), Size = new(200, 200), Components = { new Panel(SKColors.SteelBlue, 20), still } },
        new Node("Mover") { Size = new(120, 120), Components = { new Panel(SKColors.OrangeRed, 60) { Shadow = new Shadow(new SKColor(0, 0, 0, 0x60)) } } },
        new Node("Top") { Position = new(300, 0), Size = new(150, 150), Components = { top } },
    };

    // The scene under a closed window whose backdrop, of that colour at its top, covers the whole window.
    static Node WithWindow(Counted still, Counted top, Counted inside, SKColor backdropTop)
    {
        var scene = Scene(still, top);
        scene.Add(new Node("Window")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Active = false,
            Alpha = 0,
            Children =
            {
                new Node("Ground") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Backdrop { Top = backdropTop, Bottom = SKColors.Teal } } },
                new Node("Inside") { Position = new(0, -100), Size = new(100, 100), Components = { inside } },
            },
        });
        return scene;
    }

    // The scene of a still node under a moving one, played for its first frames.
    static HeadlessGame Played(Counted still, Counted top, int frames)
    {
        var game = TestGames.With(() => Scene(still, top));
        for (var step = 0; step < frames; step++)
            Frame(game, step);
        return game;
    }

    // One frame: the mover steps on (unless told not to), the frame is drawn as the host draws it, and it must equal
    // the whole window drawn anew.
    static void Frame(HeadlessGame game, int step, SKSizeI? window = null, bool move = true)
    {
        var size = window ?? Window;
        if (move)
            game.World.Find("Mover")!.Position = new Vector2(-200 + step * 7, 40 * MathF.Sin(step));
        game.Step();
        using var shown = TestGames.Shown(game, size);
        TestGames.AssertWhole(game, shown, size, $"frame {step}");
    }

    [Fact]
    public void A_still_node_under_a_moving_one_is_drawn_once_into_the_kept_image_and_what_lies_above_is_drawn_each_frame()
    {
        Counted still = new(SKColors.Gold), top = new(SKColors.SeaGreen);
        using var game = Played(still, top, 5);
        var (stillBefore, topBefore) = (still.Draws, top.Draws);
        for (var step = 5; step < 20; step++)
            Frame(game, step);
        // Each frame also draws the whole window once to compare it: those are the only draws of the still node.
        Assert.Equal(15, still.Draws - stillBefore);
        Assert.Equal(30, top.Draws - topBefore);
    }

    public static TheoryData<string> Changes => new()
    {
        "the still node changes colour",
        "the still node is destroyed",
        "a node is put in before the still one",
        "the still node is moved above the others",
        "the scene fades",
        "the window is resized",
        "the game is drawn whole",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_frame_matches_the_whole_window_after_a_change_before_or_around_the_moving_node(string change)
    {
        Counted still = new(SKColors.Gold), top = new(SKColors.SeaGreen);
        using var game = Played(still, top, 6);
        var scene = game.World.Find("Test")!;
        var stillNode = game.World.Find("Still")!;
        var window = Window;
        switch (change)
        {
            case "the still node changes colour":
                stillNode.Require<Panel>().Color = SKColors.HotPink;
                break;
            case "the still node is destroyed":
                stillNode.Destroy();
                break;
            case "a node is put in before the still one":
                new Node("New") { Position = new(-250, -100), Size = new(160, 90), Components = { new Panel(SKColors.Purple, 10) } }.SetParent(scene, 1);
                break;
            case "the still node is moved above the others":
                stillNode.SetSiblingIndex(scene.ChildList.Count - 1);
                break;
            case "the scene fades":
                scene.Alpha = 0.5f;
                break;
            case "the window is resized":
                window = new SKSizeI(480, 360);
                break;
        }
        // The frame of the change alone, then more of the mover's.
        Frame(game, 6, window, move: false);
        for (var step = 7; step < 12; step++)
            Frame(game, step, window);
    }

    [Fact]
    public void A_window_that_stops_changing_after_a_change_under_the_kept_image_is_kept_whole_and_drawn_again_as_one_copy()
    {
        Counted still = new(SKColors.Gold), top = new(SKColors.SeaGreen);
        using var game = Played(still, top, 6);
        game.World.Find("Still")!.Require<Panel>().Color = SKColors.HotPink;
        Frame(game, 6, move: false);
        // The second still frame keeps the window as it stands; those after it only copy it.
        Frame(game, 7, move: false);
        Frame(game, 8, move: false);
        var (stillBefore, topBefore) = (still.Draws, top.Draws);
        for (var step = 9; step < 13; step++)
            Frame(game, step, move: false);
        // Each frame draws the whole window once more to compare it: those are the only draws.
        Assert.Equal(4, still.Draws - stillBefore);
        Assert.Equal(4, top.Draws - topBefore);
        // And a change after it is drawn as before.
        for (var step = 13; step < 17; step++)
            Frame(game, step);
    }

    [Fact]
    public void Changes_that_move_on_to_a_layer_above_and_hop_among_its_nodes_are_drawn_over_the_kept_image_drawn_on_to_before_them()
    {
        Counted still = new(SKColors.Gold), top = new(SKColors.SeaGreen);
        using var game = TestGames.With(() =>
        {
            var scene = Scene(still, top);
            var layer = new Node("Flights") { Anchor = Anchor.Fill, Size = Vector2.Zero };
            for (var i = 0; i < 3; i++)
                layer.Add(new Node("Flight" + i) { Position = new(-200 + i * 150, -120), Size = new(40, 40), Components = { new Panel(SKColors.Orange, 20) } });
            scene.Add(layer);
            return scene;
        });
        for (var step = 0; step < 6; step++)
            Frame(game, step);
        // The mover stops and the last flight starts, later in the drawing than the kept image's end.
        var flights = game.World.Find("Flights")!.ChildList;
        var stillBefore = still.Draws;
        var frames = 0;
        for (var step = 6; step < 6 + Renderer.FramesBeforeMovingOn + 4; step++, frames++)
        {
            flights[2].Position = new(100 + step, -120);
            Frame(game, step, move: false);
        }
        // Then the other flights move too, one frame one, the next frame another.
        for (var step = 40; step < 52; step++, frames++)
        {
            flights[step % 2].Position = new(-200 + step % 2 * 150 + step, -120);
            Frame(game, step, move: false);
        }
        // The kept image was drawn on from the mover, not made again from the start, and the
        // flights' hops stay after it: only the comparisons draw the still node.
        Assert.Equal(frames, still.Draws - stillBefore);
    }

    [Fact]
    public void A_node_that_moves_every_other_frame_is_drawn_over_the_kept_image_as_one_that_moves_every_frame()
    {
        Counted still = new(SKColors.Gold), top = new(SKColors.SeaGreen);
        using var game = TestGames.With(() => Scene(still, top));
        for (var step = 0; step < 8; step++)
            Frame(game, step, move: step % 2 == 0);
        var stillBefore = still.Draws;
        for (var step = 8; step < 16; step++)
            Frame(game, step, move: step % 2 == 0);
        // Only the comparisons draw the still node, as a film playing at half the frame rate does not move the kept image's end.
        Assert.Equal(8, still.Draws - stillBefore);
    }

    [Fact]
    public void A_picture_under_the_moving_node_that_a_worker_makes_meanwhile_shows_once_it_is_ready()
    {
        Counted still = new(SKColors.Gold), top = new(SKColors.SeaGreen);
        List<Action> worker = [];
        using var game = TestGames.With(() => Scene(still, top));
        var rasteriser = new Rasteriser(game.Game.Invalidate, _ => { }, worker.Add);
        var picture = new Picture();
        game.World.Find("Still")!.Add(new Node("Star") { Size = new(150, 150), Components = { picture } });
        picture.Image = SvgImage.FromText(DrawingTests.Star, rasteriser);
        for (var step = 0; step < 6; step++)
            Frame(game, step);
        Assert.Single(worker);

        worker[0]();
        rasteriser.Update();
        for (var step = 6; step < 9; step++)
            Frame(game, step);
        using var shot = game.Screenshot();
        Assert.Equal(new SKColor(0xff, 0xcc, 0x00), shot.GetPixel(640 - 300, 360));
    }

    [Theory]
    [InlineData(0xff)]
    [InlineData(0xf0)]
    public void A_window_whose_backdrop_covers_the_map_hides_the_map_from_the_drawing_while_it_is_open(byte backdropAlpha)
    {
        Counted still = new(SKColors.Gold), top = new(SKColors.SeaGreen), inside = new(SKColors.Crimson);
        using var game = TestGames.With(() => WithWindow(still, top, inside, SKColors.Navy.WithAlpha(backdropAlpha)));
        var window = game.World.Find("Window")!;
        for (var step = 0; step < 4; step++)
            Frame(game, step);
        // It fades in over the moving map, stays open while the map goes on moving, then fades out.
        window.Active = true;
        var step2 = 4;
        foreach (var alpha in new[] { 0.2f, 0.6f, 1f })
        {
            window.Alpha = alpha;
            Frame(game, step2++);
        }
        var topBefore = top.Draws;
        for (var i = 0; i < 8; i++)
            Frame(game, step2++);
        // The node over the moving one is drawn live in every frame, and once more as each frame
        // is compared with the whole window; under an opaque backdrop only the comparison draws it.
        Assert.Equal(backdropAlpha == 0xff ? 8 : 16, top.Draws - topBefore);
        game.World.Find("Inside")!.Position = new(40, -80);
        Frame(game, step2++);
        foreach (var alpha in new[] { 0.7f, 0.1f })
        {
            window.Alpha = alpha;
            Frame(game, step2++);
        }
        window.Active = false;
        for (var i = 0; i < 3; i++)
            Frame(game, step2++);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_window_fading_out_over_a_still_map_draws_it_from_the_image_kept_while_the_window_hid_it_unless_the_map_changed_meanwhile(bool mapChanges, bool pageFadesIn)
    {
        Counted still = new(SKColors.Gold), top = new(SKColors.SeaGreen), inside = new(SKColors.Crimson);
        using var game = TestGames.With(() => WithWindow(still, top, inside, SKColors.Navy));
        var window = game.World.Find("Window")!;
        var step = 0;
        // A page that fades in changes at the very start of the drawing order, before all it shows:
        // what is kept of it then holds nothing, and must not stand for the map as the window hides it.
        foreach (var alpha in pageFadesIn ? new[] { 0.4f, 0.6f, 0.8f, 1f } : [])
        {
            game.World.Find("Test")!.Alpha = alpha;
            Frame(game, step++, move: false);
        }
        for (var i = 0; i < 4; i++)
            Frame(game, step++, move: false);
        window.Active = true;
        foreach (var alpha in new[] { 0.3f, 0.7f, 1f })
        {
            window.Alpha = alpha;
            Frame(game, step++, move: false);
        }
        for (var i = 0; i < 4; i++)
        {
            game.World.Find("Inside")!.Position = new(10 * i, -100);
            Frame(game, step++, move: false);
        }
        if (mapChanges)
            game.World.Find("Still")!.Position = new(-280, 20);
        Frame(game, step++, move: false);
        // Each frame is compared with the whole window drawn anew, which draws the map once; a map
        // that changed under the window is drawn live too as it shows again, then kept anew.
        var live = MapDrawsAsItCloses(game, window, still, ref step) - 5;
        if (mapChanges)
            Assert.InRange(live, 1, 3);
        else
            Assert.Equal(0, live);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_map_that_changes_as_a_window_comes_to_cover_it_shows_its_change_as_the_window_closes(bool moverMovedLast)
    {
        Counted still = new(SKColors.Gold), top = new(SKColors.SeaGreen), inside = new(SKColors.Crimson);
        using var game = TestGames.With(() => WithWindow(still, top, inside, SKColors.Navy));
        var window = game.World.Find("Window")!;
        var step = 0;
        // The mover on the map's upper layer keeps the kept image short of it; standing still, the
        // whole window is kept instead.
        for (var i = 0; i < 4; i++)
            Frame(game, step++, move: moverMovedLast);
        window.Active = true;
        window.Alpha = 1;
        Frame(game, step++, move: false);
        // The frame in which the backdrop first hides the map is the one in which the map changes.
        game.World.Find("Still")!.Require<Panel>().Color = SKColors.HotPink;
        Frame(game, step++, move: false);
        for (var i = 0; i < 3; i++)
            Frame(game, step++, move: false);
        window.Active = false;
        for (var i = 0; i < 3; i++)
            Frame(game, step++, move: false);
    }

    [Fact]
    public async Task A_window_open_before_its_map_was_kept_has_the_map_kept_once_it_stays_still_under_it_and_painted_from_there_as_the_window_fades_out()
    {
        Counted still = new(SKColors.Gold), top = new(SKColors.SeaGreen), inside = new(SKColors.Crimson);
        using var game = TestGames.With(() => WithWindow(still, top, inside, SKColors.Navy));
        var window = game.World.Find("Window")!;
        // Open from the first frame on, so nothing of the map was kept as the backdrop came to cover it.
        window.Active = true;
        window.Alpha = 1;
        var step = 0;
        // Its first frame, before the backdrop is painted, draws the map.
        Frame(game, step++, move: false);
        var before = still.Draws;
        // Each frame's comparison with the whole window draws the map once; keeping it draws it once
        // more, once the surface for it, made on a worker, is there: each frame waits for that worker,
        // as a loaded machine may leave it behind any number of frames.
        for (var open = 0; open < 10 && still.Draws - before == open; open++)
        {
            game.World.Find("Inside")!.Position = new(10 * step, -100);
            Frame(game, step++, move: false);
            await Task.WhenAll(game.Game.SurfacesUnderway).WaitAsync(TestContext.Current.CancellationToken);
        }
        Assert.Equal(step, still.Draws - before);
        Assert.InRange(step, 3, 10);
        for (var i = 0; i < 2; i++)
            Frame(game, step++, move: false);
        // Only the comparisons drew the map as the window faded out and closed.
        Assert.Equal(5, MapDrawsAsItCloses(game, window, still, ref step));
    }

    // The window fades out over two frames and closes, three frames drawn after: how often the map was drawn meanwhile.
    static int MapDrawsAsItCloses(HeadlessGame game, Node window, Counted still, ref int step)
    {
        var before = still.Draws;
        foreach (var alpha in new[] { 0.7f, 0.3f })
        {
            window.Alpha = alpha;
            Frame(game, step++, move: false);
        }
        window.Active = false;
        for (var i = 0; i < 3; i++)
            Frame(game, step++, move: false);
        return still.Draws - before;
    }

    [Fact]
    public void A_change_in_a_window_over_the_map_under_the_kept_image_keeps_the_map_at_once_and_the_window_changing_after_it_is_drawn_over_it()
    {
        Counted still = new(SKColors.Gold), top = new(SKColors.SeaGreen), inside = new(SKColors.Crimson);
        using var game = TestGames.With(() => WithWindow(still, top, inside, SKColors.Navy.WithAlpha(0x80)));
        var window = game.World.Find("Window")!;
        var card = new Node("Card") { Position = new(0, 0), Size = new(60, 60), Components = { new Panel(SKColors.Ivory, 8) } };
        game.World.Find("Inside")!.Add(card);
        window.Active = true;
        window.Alpha = 1;
        var step = 0;
        // The window stands open, a see-through veil over the map, while what lies above all moves
        // long enough for the kept image to be drawn on past the window.
        var coin = new Node("Coin") { Size = new(40, 40), Components = { new Panel(SKColors.Goldenrod, 20) } };
        game.World.Find("Test")!.Add(coin);
        for (var i = 0; i < Renderer.FramesBeforeMovingOn + 6; i++)
        {
            coin.Position = new(-200 + 5 * i, 200);
            Frame(game, step++, move: false);
        }
        var before = still.Draws;
        // A card in the window changes, then the window fades out, then nothing changes.
        for (var i = 0; i < 3; i++)
        {
            card.Position = new(5 * i, 0);
            Frame(game, step++, move: false);
        }
        foreach (var alpha in new[] { 0.8f, 0.5f, 0.2f })
        {
            window.Alpha = alpha;
            Frame(game, step++, move: false);
        }
        // The map was drawn once, as the change came, besides each frame's comparison.
        Assert.Equal(6 + 1, still.Draws - before);
    }

    [Fact]
    public async Task A_kept_image_made_on_a_surface_made_ahead_holds_all_that_was_drawn_at_the_window_size_asked_for()
    {
        var size = Window;
        using var underlay = new Underlay();
        // One made for the window before it was resized is let go.
        await underlay.MakeSurfaceAhead(new SKSizeI(size.Width / 2, size.Height / 2))!.WaitAsync(TestContext.Current.CancellationToken);
        await underlay.MakeSurfaceAhead(size)!.WaitAsync(TestContext.Current.CancellationToken);
        using var expected = new SKBitmap(size.Width, size.Height);
        using var shown = new SKBitmap(size.Width, size.Height);
        void Draw(SKCanvas canvas)
        {
            canvas.Clear(SKColors.Navy);
            using var paint = new SKPaint { Color = SKColors.Gold, IsAntialias = true };
            canvas.DrawOval(SKRect.Create(size.Width - 90, size.Height - 70, 80, 60), paint);
        }
        using (var canvas = new SKCanvas(expected))
            Draw(canvas);

        using (var canvas = new SKCanvas(shown))
        {
            Assert.True(underlay.Make(canvas, size, SKColors.Navy, null, null, new DrawPosition([1]), Draw));
            canvas.Clear(SKColors.Red);
            underlay.Paint(canvas);
        }

        Assert.Null(underlay.MakeSurfaceAhead(size));
        Assert.True(shown.GetPixelSpan().SequenceEqual(expected.GetPixelSpan()));
    }
}
