/*
 * Runs a film inside a headless game whose scene holds one FilmView, and checks its timing, its
 * pixels and what it does to the page beneath. The constructor installs in-memory media before it
 * loads the scene, then steps once. Each test sets a source on the view's Player, starts it and
 * lets game time run; the tests of a film over the whole window do so through
 * PlayCoveringTheWindow.
 */
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Tests.Assets;
using Nuvaro.Engine.Tests.Audio;
using Nuvaro.Engine.Tests.Storage;
using Nuvaro.Engine.Video;

namespace Nuvaro.Engine.Tests.Video;

public sealed class FilmViewTests : IDisposable
{
    const string Ending = "Videos/Mision1VideoFinal.mp4";
    const string SeeThrough = "Videos/Mision2VideoFinal.mp4";

    /// <summary>
    /// The stage is 16:9. The picture moves from x 40 to x 120, so around 0.75 s it passes the
    /// middle of the stage, x 80.
    /// </summary>
    const string Timeline = """
        {
          "length": 1.5, "frameRate": 30, "width": 160, "height": 90, "background": "#1E90FF",
          "shots": [ { "picture": "Media/Cuadro", "start": 0, "end": 1.5,
                       "from": { "x": 40, "y": 45, "width": 40 }, "to": { "x": 120, "y": 45, "width": 40 } } ],
          "cues": [ { "clip": "Voz_M1JF_Cumpliste_Mision", "at": 0 } ]
        }
        """;

    readonly TempProfile profile = new();
    readonly List<string> journal = [];
    readonly HeadlessGame game;

    public FilmViewTests()
    {
        var scenes = new SceneCatalog().Add("M1JuegoFinal", _ => new Node("M1JuegoFinal")
        {
            Anchor = Anchor.Fill,
            Children = { new Node("Video") { Anchor = Anchor.Fill, Components = { new FilmView() } } },
        });
        game = new HeadlessGame(scenes, profileDirectory: profile.Folder);
        // The second film differs only in its background: the 80 in front of the same blue is the
        // alpha, 128 of 255, which leaves the stage about half transparent.
        var files = new MemoryFiles()
            .With(Ending, "films/m1.film.json", Timeline)
            .With(SeeThrough, "films/m2.film.json", Timeline.Replace("#1E90FF", "#801E90FF", StringComparison.Ordinal))
            .With("Media/Cuadro", "pictures/cuadro.svg", MemoryFiles.Square)
            .With("Voz_M1JF_Cumpliste_Mision", "sounds/Voz_M1JF_Cumpliste_Mision.ogg", OggFixtures.MonoTenth);
        GameMedia.Install(game.Game, files, new NoSounds(), audioDevice: false);
        game.Game.LoadScene("M1JuegoFinal");
        game.Step();
    }

    IVideoPlayer Player => game.World.Find("Video")!.Require<FilmView>().Player;

    [Fact]
    public void A_game_waits_headless_for_its_closing_film_and_hears_its_voice()
    {
        Player.Source = Ending;
        Player.Finished += _ => journal.Add("ended");
        var host = game.World.Find("Video")!.AddComponent(new Probe([], "host"));
        host.StartRoutine(Flow());

        game.RunUntil(() => journal.Contains("done"), seconds: 5, what: "the film");

        // Finished is raised before the routine sees IsPlaying turn false, so "ended" stands
        // between the routine's own two entries.
        Assert.Equal(["ready", "ended", "done"], journal);
        // One sixtieth of a second comes off the clock and the comparison rounds to one decimal,
        // so a difference of up to about 0.05 s passes.
        Assert.Equal(1.5, game.Game.Clock.Time - 1.0 / 60, 1);
        Assert.Same(game.Game.Services.Get<Mixer>(), game.Game.Audio);
        Assert.Equal(0, game.Game.Log.WarningCount);

        IEnumerable<Wait> Flow()
        {
            Player.Play();
            yield return Wait.Until(() => Player.IsPrepared);
            journal.Add("ready");
            Assert.True(game.Game.Services.Get<SoundPlayer>() is not null);
            yield return Wait.Until(() => !Player.IsPlaying);
            journal.Add("done");
        }
    }

    [Fact]
    public void The_film_is_drawn_in_its_node_on_a_screenshot()
    {
        Player.Source = Ending;
        Player.Play();
        game.Run(0.8);

        using var shot = game.Screenshot(1280, 720);

        // At 1280 by 720 one film unit is 8 pixels. Pixel (100, 100) is film point (12.5, 12.5),
        // clear of the picture; (640, 360) is (80, 45), which the picture covers near half time.
        Assert.Equal(new SKColor(0x1E, 0x90, 0xFF), shot.GetPixel(100, 100));
        Assert.Equal(SKColors.Red, shot.GetPixel(640, 360));
    }

    // The film plays over the whole window, between bands of its letterbox colour, for the seconds given.
    FilmView PlayCoveringTheWindow(string film, double seconds)
    {
        var view = game.World.Find("Video")!.Require<FilmView>();
        view.CoversWindow = true;
        view.Letterbox = new SKColor(0x2B, 0x23, 0x50);
        Player.Source = film;
        Player.Play();
        game.Run(seconds);
        return view;
    }

    [Fact]
    public void A_film_that_covers_a_4_by_3_window_shows_whole_between_bands_of_its_letterbox_colour()
    {
        var view = PlayCoveringTheWindow(Ending, 0.8);

        using var shot = game.Screenshot(1024, 768);

        // The 16:9 film spans the width from edge to edge; the 96-pixel bands hold the colour.
        Assert.Equal(new SKColor(0x1E, 0x90, 0xFF), shot.GetPixel(2, 384));
        Assert.Equal(new SKColor(0x1E, 0x90, 0xFF), shot.GetPixel(1021, 384));
        Assert.Equal(SKColors.Red, shot.GetPixel(512, 384));
        // The film takes 1024 × 9 / 16 = 576 rows, from 96 to 671, so row 40 lies in the upper
        // band and row 730 in the lower one.
        Assert.Equal(view.Letterbox, shot.GetPixel(512, 40));
        Assert.Equal(view.Letterbox, shot.GetPixel(512, 730));
    }

    /// <summary>
    /// Fills its node with gold and counts its draws, which tells whether the page was really
    /// painted and not only whether it can be seen.
    /// </summary>
    sealed class Page : Component
    {
        public int Draws { get; private set; }

        protected override void Draw(Engine.Drawing.DrawContext context)
        {
            Draws++;
            using var paint = context.Fill(SKColors.Gold);
            context.Canvas.DrawRect(context.Rect, paint);
        }
    }

    [Theory]
    [InlineData(Ending, false)]
    [InlineData(SeeThrough, true)]
    public void A_film_over_the_whole_window_hides_the_page_under_it_unless_its_stage_is_see_through(string film, bool pageShows)
    {
        var page = new Page();
        var under = new Node("Page") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { page } };
        game.World.Find("M1JuegoFinal")!.Add(under);
        // Add puts the page last, above the film; index 0 moves it below the Video node.
        under.SetSiblingIndex(0);
        PlayCoveringTheWindow(film, 0.2);
        var size = new SKSizeI(1024, 768);
        var drawnInFrames = 0;

        for (var frame = 0; frame < 20; frame++)
        {
            game.Step();
            // The count spans Shown alone, so that any drawing AssertWhole does for its comparison
            // is left out.
            var before = page.Draws;
            using var shown = TestGames.Shown(game, size);
            drawnInFrames += page.Draws - before;
            TestGames.AssertWhole(game, shown, size, $"frame {frame}");
        }

        // Under a see-through stage the page is drawn (and kept now and then); under an opaque one never.
        Assert.Equal(pageShows, drawnInFrames > 0);
    }

    [Fact]
    public void A_film_over_the_whole_window_that_ends_and_stays_on_its_last_frame_looks_as_drawn_whole()
    {
        var under = new Node("Page") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Page() } };
        game.World.Find("M1JuegoFinal")!.Add(under);
        under.SetSiblingIndex(0);
        var size = new SKSizeI(1024, 768);
        // The page is kept while it is still, then hidden as the film comes over it.
        for (var frame = 0; frame < 3; frame++)
        {
            game.Step();
            using var still = TestGames.Shown(game, size);
        }
        // Only 1.3 of the film's 1.5 seconds pass here, so the end falls inside the loop below,
        // and both the last moving frames and the still one are compared. The assertion after the
        // loop confirms that the film did end.
        PlayCoveringTheWindow(Ending, 1.3);

        // Its last frame, still, is kept as the window's image.
        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            using var shown = TestGames.Shown(game, size);
            TestGames.AssertWhole(game, shown, size, $"frame {frame}");
        }

        Assert.False(Player.IsPlaying);
    }

    public void Dispose()
    {
        // The game goes first, since it was given the profile's folder to work in.
        game.Dispose();
        profile.Dispose();
    }
}
