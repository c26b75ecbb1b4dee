/*
 * Checks what the screen shows before and after a drawing is made away from the frame. The
 * Rasteriser is given worker.Add to start its work, so jobs wait in a list until RunWorker runs
 * them and calls Update, and a test can look at the screen in between. Its other two callbacks
 * count redraws and collect warnings. xUnit makes a new instance for each test, so the lists and
 * the count start afresh.
 */
namespace Nuvaro.Engine.Tests.Drawing;

/// <summary>Drawings made ready off the frame loop, with the worker run by hand.</summary>
public sealed class RasteriserTests
{
    const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="#0000ff"/></svg>""";

    readonly List<Action> worker = [];
    readonly List<string> warnings = [];
    readonly Rasteriser rasteriser;
    int redraws;

    public RasteriserTests() => rasteriser = new Rasteriser(() => redraws++, warnings.Add, worker.Add);

    /// <summary>
    /// Runs the jobs in the order queued, and only then calls Update. A job that queued another
    /// here would make ForEach throw, since the list may not change while it is walked.
    /// </summary>
    void RunWorker()
    {
        worker.ForEach(work => work());
        worker.Clear();
        rasteriser.Update();
    }

    [Fact]
    public void A_prepared_picture_is_made_on_the_worker_and_no_frame_makes_it()
    {
        var star = SvgImage.FromText(DrawingTests.Star, rasteriser);
        var picture = new Picture();
        var node = new Node("Star") { Size = new Vector2(100, 100), Components = { picture } };
        using var game = TestGames.With(() => new Node("Test") { node });
        game.Game.ClearColor = SKColors.White;

        picture.Image = star;
        using (var first = game.Screenshot())
            Assert.Equal(SKColors.White, first.GetPixel(640, 360));
        // The frame left the clear colour showing and one job waiting, instead of making the
        // picture itself.
        Assert.Single(worker);

        RunWorker();
        using (var ready = game.Screenshot())
            Assert.Equal(new SKColor(0xff, 0xcc, 0x00), ready.GetPixel(640, 360));
        Assert.Equal(1, redraws);

        // The star grows from 100 to 180 units, which calls for a second, larger image. Until that
        // is made, the first must go on showing.
        node.Scale = new Vector2(1.8f);
        using (var grown = game.Screenshot())
            Assert.Equal(new SKColor(0xff, 0xcc, 0x00), grown.GetPixel(640, 360));
        Assert.Single(worker);
        RunWorker();

        // One image for each of the two sizes, both made by RunWorker.
        Assert.Equal(2, star.Rasterised);
        Assert.Equal(0, star.RasterisedWhileDrawing);
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_hand_over_that_throws_is_reported_and_the_images_after_it_still_arrive()
    {
        var arrived = new List<int>();
        // The making throws as well, yet the hand-over is still called: it is the hand-over's
        // message that the warning must hold.
        rasteriser.Make(() => throw new InvalidOperationException("no memory"), _ => throw new InvalidOperationException("broken hand-over"));
        for (var i = 0; i < 2; i++)
        {
            // A copy for each pass: the lambda runs after the loop has ended, when i itself would
            // be 2 for both.
            var index = i;
            rasteriser.Make(() => new InkedImage(SKImage.Create(new SKImageInfo(1, 1)), SKRectI.Create(1, 1)), image =>
            {
                image?.Image.Dispose();
                arrived.Add(index);
            });
        }

        var thrown = Record.Exception(RunWorker);

        Assert.Null(thrown);
        Assert.Equal([0, 1], arrived);
        Assert.Equal(0, rasteriser.Waiting);   // else a still window would never sleep
        // Three jobs finished in one Update ask for a single redraw.
        Assert.Equal(1, redraws);
        Assert.Contains(warnings, w => w.Contains("broken hand-over", StringComparison.Ordinal));
    }

    [Fact]
    public void A_picture_changed_for_one_still_being_made_shows_the_one_before_until_it_is_ready()
    {
        var picture = new Picture(SvgImage.FromText(DrawingTests.Star));
        var node = new Node("Card") { Size = new Vector2(100, 100), Components = { picture } };
        using var game = TestGames.With(() => new Node("Test") { node });
        // Draws the star once, so that there is an image to go on showing while the next is made.
        using (game.Screenshot())
        {
        }

        picture.Image = SvgImage.FromText(Square, rasteriser);
        using (var waiting = game.Screenshot())
            Assert.Equal(new SKColor(0xff, 0xcc, 0x00), waiting.GetPixel(640, 360));

        RunWorker();
        using var shown = game.Screenshot();
        Assert.Equal(new SKColor(0, 0, 0xff), shown.GetPixel(640, 360));
    }

    [Fact]
    public void A_backdrop_keeps_what_it_painted_until_its_new_picture_is_ready()
    {
        // Both ends are red so that the gradient is red at the pixel read, wherever it lies.
        var backdrop = new Backdrop { Top = SKColors.Red, Bottom = SKColors.Red };
        using var game = TestGames.With(() => new Node("Test") { new Node("Back") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { backdrop } } });
        using (var before = game.Screenshot())
            Assert.Equal(SKColors.Red, before.GetPixel(640, 360));

        backdrop.Image = SvgImage.FromText(Square, rasteriser);
        using (var waiting = game.Screenshot())
            Assert.Equal(SKColors.Red, waiting.GetPixel(640, 360));

        RunWorker();
        using var shown = game.Screenshot();
        Assert.Equal(new SKColor(0, 0, 0xff), shown.GetPixel(640, 360));
    }
}
