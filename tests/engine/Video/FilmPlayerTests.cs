/*
 * Plays a two-second film held in memory and checks the player's clock, sound cues, picture,
 * errors and release of assets. The constructor gives one player an in-memory store and a mixer
 * that runs on game time. Nothing advances by itself: most tests call Frames, which moves the
 * store, the mixer and the player in that order, and two such steps are enough to load the film.
 */
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Tests.Assets;
using Nuvaro.Engine.Tests.Audio;
using Nuvaro.Engine.Video;

namespace Nuvaro.Engine.Tests.Video;

public sealed class FilmPlayerTests : IDisposable
{
    const string Path = "LetrasVideos360/largo/a.mp4";

    /// <summary>
    /// Two seconds at 10 frames a second give frames 0 to 19. The picture crosses from x 25 to x
    /// 75, and the one cue falls at 0.5 s.
    /// </summary>
    const string Timeline = """
        {
          "length": 2, "frameRate": 10, "width": 100, "height": 50, "background": "#000000",
          "shots": [ { "picture": "Media/Cuadro", "start": 0, "end": 2,
                       "from": { "x": 25, "y": 25, "width": 10 }, "to": { "x": 75, "y": 25, "width": 10 } } ],
          "cues": [ { "clip": "LET_A", "at": 0.5 } ]
        }
        """;

    readonly List<string> warnings = [];
    readonly Mixer mixer = new(byGameClock: true);
    readonly AssetStore store;
    readonly FilmPlayer player;
    int finished;

    public FilmPlayerTests()
    {
        var files = new MemoryFiles()
            .With(Path, "films/a.film.json", Timeline)
            .With("Media/Cuadro", "pictures/cuadro.svg", MemoryFiles.Square)
            .With("LET_A", "sounds/LET_A.ogg", OggFixtures.MonoTenth);
        // Assets arrive on a later Update and not inside the request, so a test can see the player
        // before it is prepared.
        store = new AssetStore(files, AssetLoading.NextFrame, warnings.Add);
        player = new FilmPlayer(store, mixer) { Source = Path };
        player.Finished += _ => finished++;
    }

    void Frames(int count, double seconds = 0.1)
    {
        for (var i = 0; i < count; i++)
        {
            store.Update();
            mixer.Advance(TimeSpan.FromSeconds(seconds));
            player.Advance(seconds);
        }
    }

    [Fact]
    public void A_film_plays_on_the_game_clock_ends_once_and_plays_again_from_the_start()
    {
        player.Play();
        Assert.False(player.IsPrepared);

        Frames(2);
        Assert.True(player.IsPrepared);
        Assert.True(player.IsPlaying);
        Assert.Equal(2, player.Length);

        // Thirty steps are three seconds, one more than the film lasts, so the time must stop at 2
        // and the frame at 2 × 10 - 1 = 19.
        Frames(30);
        Assert.Equal(1, finished);
        Assert.False(player.IsPlaying);
        Assert.Equal(2, player.Time);
        Assert.Equal(19, player.Frame);

        // Play at the end rewinds first. The film is already loaded, so three steps now count in
        // full and give 0.3.
        player.Play();
        Assert.Equal(0, player.Time);
        Frames(3);
        Assert.Equal(0.3, player.Time, 9);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_cue_sounds_at_its_time_and_follows_pause_and_stop()
    {
        player.Prepare();
        Frames(2);
        player.Play();

        // Five steps of 0.1 reach the cue's 0.5 s, where silence is still expected; the extra 0.05
        // takes the film past it.
        Frames(5);
        Assert.Equal(0, mixer.Playing);
        Frames(1, 0.05);
        Assert.Equal(1, mixer.Playing);

        player.Pause();
        // A whole second of mixer time goes by, yet the sound is still counted: a pause holds the
        // cue instead of letting it run out.
        Frames(10);
        Assert.Equal(0.55, player.Time, 9);
        Assert.Equal(1, mixer.Playing);

        player.Stop();
        Assert.Equal(0, player.Time);
        Assert.Equal(0, mixer.Playing);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_new_volume_reaches_the_cue_already_sounding()
    {
        var live = new Mixer(byGameClock: false);
        using var film = new FilmPlayer(store, live) { Source = Path };
        film.Play();
        for (var i = 0; i < 8; i++)
        {
            store.Update();
            film.Advance(0.1);
        }
        var samples = new float[882];
        live.Mix(samples);
        var loud = samples.Max(MathF.Abs);

        film.Volume = 0.5f;
        live.Mix(samples);

        // Loudness is checked first, because the ratio below means nothing if the first block was
        // nearly silent.
        Assert.True(loud > 0.1f, $"the cue sounds at {loud}");
        Assert.InRange(samples.Max(MathF.Abs) / loud, 0.45f, 0.55f);
    }

    [Fact]
    public void Stepping_while_paused_shows_the_next_frame()
    {
        player.Prepare();
        Frames(2);

        player.StepForward();
        player.StepForward();

        Assert.Equal(2, player.Frame);
        Assert.Equal(0.2, player.Time, 9);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void The_frame_shows_each_picture_where_its_shot_is_at_that_time()
    {
        player.Prepare();
        Frames(2);
        // At 2 s the shot has reached its end, x 75. The surface has the film's own size, so film
        // coordinates are pixel coordinates.
        player.Time = 2;

        using var surface = SKSurface.Create(new SKImageInfo(100, 50));
        player.Render(surface.Canvas, new SKRect(0, 0, 100, 50));
        using var image = surface.Snapshot();
        var pixels = image.PeekPixels();

        Assert.Equal(SKColors.Red, pixels.GetPixelColor(75, 25));
        Assert.Equal(SKColors.Black, pixels.GetPixelColor(25, 25));
    }

    [Fact]
    public void A_missing_film_never_becomes_ready_and_is_logged()
    {
        player.Source = "Videos/Mision9VideoFinal.mp4";
        player.Play();

        Frames(5);

        Assert.False(player.IsPrepared);
        Assert.False(player.IsPlaying);
        Assert.Contains(warnings, w => w.Contains("Mision9", StringComparison.Ordinal));
    }

    [Fact]
    public void Changing_the_source_gives_back_what_the_film_held()
    {
        player.Prepare();
        Frames(2);
        Assert.Equal(1, store.Holds("Media/Cuadro"));

        player.Source = null;

        Assert.Equal(0, store.Holds(Path));
        Assert.Equal(0, store.Holds("Media/Cuadro"));
        Assert.Equal(0, store.Holds("LET_A"));
    }

    /// <summary>
    /// The cases in turn: a length of zero; a cue at 1 s in a 1 s film, since a cue has to start
    /// before the end; an unknown property; and JSON cut short.
    /// </summary>
    [Theory]
    [InlineData("""{"length": 0, "frameRate": 10, "width": 1, "height": 1, "background": "#000", "shots": [], "cues": []}""", "length")]
    [InlineData("""{"length": 1, "frameRate": 10, "width": 1, "height": 1, "background": "#000", "shots": [], "cues": [{"clip": "LET_A", "at": 1}]}""", "LET_A")]
    [InlineData("""{"length": 1, "frameRate": 10, "width": 1, "height": 1, "background": "#000", "shots": [], "cues": [], "extra": 1}""", "not readable")]
    [InlineData("""{"length": 1""", "not readable")]
    public void A_film_that_makes_no_sense_is_refused_saying_why(string json, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => Film.Parse("prueba", json));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    public void Dispose() => player.Dispose();
}
