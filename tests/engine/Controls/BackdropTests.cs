using Nuvaro.Engine.Running;

namespace Nuvaro.Engine.Tests.Controls;

/// <summary>
/// Windows that show the same backdrop share its painted image: the picture is painted into it
/// once, each looks exactly as a backdrop painted on its own, and the image goes with its scene.
/// </summary>
public sealed class BackdropTests
{
    static SKSizeI Window => TestGames.Window;

    /// <summary>A picture with soft bands that counts how often it is painted.</summary>
    sealed class Counted : ImageSource
    {
        public int Draws { get; private set; }

        public override SKSize NaturalSize => new(160, 100);

        public override void Draw(SKCanvas canvas, SKRect dest, SKPaint paint, SKSize pixelScale)
        {
            Draws++;
            using var shader = SKShader.CreateLinearGradient(new(dest.Left, dest.Top), new(dest.Right, dest.Bottom),
                [SKColors.Teal, SKColors.Gold, SKColors.Crimson], SKShaderTileMode.Clamp);
            using var fill = new SKPaint { Shader = shader };
            canvas.DrawRect(dest, fill);
        }

        public override void Dispose()
        {
        }
    }

    static Node Windowed(string name, ImageSource picture) => new(name)
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Active = false,
        Children = { new Node("Fondo") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Backdrop { Image = picture } } } },
    };

    static SKBitmap Shown(HeadlessGame game, SKSizeI size)
    {
        game.Step();
        return TestGames.Shown(game, size);
    }

    [Fact]
    public void Two_windows_of_one_backdrop_paint_it_once_look_as_one_painted_alone_and_let_it_go_with_their_scene()
    {
        var picture = new Counted();
        var catalog = new SceneCatalog()
            .Add("Map", _ => new Node("Map") { Windowed("First", picture), Windowed("Second", picture) })
            .Add("Next", _ => new Node("Next"));
        using var game = HeadlessGame.Start(catalog, "Map", 1, TestGames.Fonts);
        game.World.Find("First")!.Active = true;
        using (Shown(game, Window))
        {
        }
        game.World.Find("First")!.Active = false;
        game.World.Find("Second")!.Active = true;
        using var second = Shown(game, Window);
        Assert.Equal(1, picture.Draws);
        Assert.Equal(1, Backdrop.PaintedOf(picture));

        // The same backdrop painted by itself, in a game of its own.
        var alone = new Counted();
        using (var own = TestGames.With(() => new Node("Test") { new Node("Fondo") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Backdrop { Image = alone } } } }))
        using (var painted = Shown(own, Window))
            Assert.True(second.GetPixelSpan().SequenceEqual(painted.GetPixelSpan()), "the shared backdrop differs from one painted alone");

        // A new window size is painted anew, once for both, and the size left behind is let go.
        game.World.Find("First")!.Active = true;
        using (Shown(game, new SKSizeI(500, 400)))
        {
        }
        Assert.Equal(2, picture.Draws);
        Assert.Equal(1, Backdrop.PaintedOf(picture));

        game.Game.LoadScene("Next");
        game.Step(2);
        Assert.Equal(0, Backdrop.PaintedOf(picture));
    }
    // A map with a hidden window whose backdrop is painted ahead; the window's size is known
    // from the frames before the map.
    static HeadlessGame MapWithHiddenWindow(ImageSource picture)
    {
        var catalog = new SceneCatalog().Add("Map", _ =>
        {
            var window = Windowed("First", picture);
            window.Find("Fondo")!.Require<Backdrop>().PaintAhead = true;
            return new Node("Map") { window };
        }).Add("Before", _ => new Node("Before"));
        var game = HeadlessGame.Start(catalog, "Before", 1, TestGames.Fonts);
        game.Game.WindowPixels = Window;
        game.Game.LoadScene("Map");
        game.Step(2);
        return game;
    }

    [Fact]
    public void A_hidden_window_s_backdrop_painted_ahead_shows_at_its_first_frame_without_painting_and_as_one_painted_then()
    {
        var picture = new Counted();
        using var game = MapWithHiddenWindow(picture);

        // Painted while the window is hidden, once, at the window's size.
        Assert.Equal(1, picture.Draws);
        Assert.Equal(1, Backdrop.PaintedOf(picture));
        game.World.Find("First")!.Active = true;
        using var shown = Shown(game, Window);
        Assert.Equal(1, picture.Draws);

        var alone = new Counted();
        using var own = TestGames.With(() => new Node("Test") { new Node("Fondo") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Backdrop { Image = alone } } } });
        using var painted = Shown(own, Window);
        Assert.True(shown.GetPixelSpan().SequenceEqual(painted.GetPixelSpan()), "the backdrop painted ahead differs from one painted as it shows");
    }

    [Fact]
    public void A_backdrop_painted_ahead_in_a_game_with_workers_has_its_picture_made_on_one_and_draws_it_at_its_first_frame()
    {
        List<Action> worker = [];
        var rasteriser = new Rasteriser(() => { }, _ => { }, worker.Add);
        var picture = SvgImage.FromText(Drawing.DrawingTests.Star, rasteriser);
        using var game = MapWithHiddenWindow(picture);
        Assert.Single(worker);
        Assert.Equal(0, Backdrop.PaintedOf(picture));

        worker[0]();
        rasteriser.Update();
        game.World.Find("First")!.Active = true;
        using (Shown(game, Window))
        {
        }

        Assert.Equal(0, picture.RasterisedWhileDrawing);
        Assert.Equal(1, picture.Rasterised);
        // The painted backdrop holds the picture's pixels alone: the drawing's own image is let go.
        Assert.Equal(0, picture.ImageBytes);

        // A new window size paints it anew from the drawing, exactly as a backdrop painted alone.
        var larger = new SKSizeI(Window.Width * 3 / 2, Window.Height * 3 / 2);
        using var repainted = Shown(game, larger);
        Assert.Equal(0, picture.ImageBytes);
        using var alone = SvgImage.FromText(Drawing.DrawingTests.Star);
        using var own = TestGames.With(() => new Node("Test") { new Node("Fondo") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Backdrop { Image = alone } } } });
        using var painted = Shown(own, larger);
        Assert.True(repainted.GetPixelSpan().SequenceEqual(painted.GetPixelSpan()), "the backdrop painted anew differs from one painted alone");
        picture.Dispose();
    }

    static Node Backdropped(string name) => new(name) { new Node("Fondo") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Backdrop() } } };

    [Fact]
    public void The_next_scene_s_backdrop_of_a_drawing_painted_before_shows_at_its_first_frame_without_waiting_for_a_worker()
    {
        List<Action> worker = [];
        var rasteriser = new Rasteriser(() => { }, _ => { }, worker.Add);
        using var picture = SvgImage.FromText(Drawing.DrawingTests.Star, rasteriser);
        var catalog = new SceneCatalog().Add("First", _ => Backdropped("First")).Add("Next", _ => Backdropped("Next"));
        using var game = HeadlessGame.Start(catalog, "First", 1, TestGames.Fonts);
        game.Game.WindowPixels = Window;
        game.World.Find("Fondo")!.Require<Backdrop>().Image = picture;
        worker.Single()();
        rasteriser.Update();
        using (Shown(game, Window))
        {
        }
        Assert.Equal(0, picture.ImageBytes);

        // As a picture arrives in the frame that builds the next scene.
        game.Game.LoadScene("Next");
        game.Step();
        game.World.Find("Fondo")!.Require<Backdrop>().Image = picture;
        using var first = Shown(game, Window);
        Assert.Single(worker);
        using var alone = SvgImage.FromText(Drawing.DrawingTests.Star);
        using var own = TestGames.With(() => new Node("Test") { new Node("Fondo") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Backdrop { Image = alone } } } });
        using var painted = Shown(own, Window);
        Assert.True(first.GetPixelSpan().SequenceEqual(painted.GetPixelSpan()), "the next scene's first frame lacks the backdrop painted before");
    }
}
