/*
 * Tests films, JSON timelines of moving pictures that stand in for video files, from parsing to
 * drawn pixels. An AssetStore over in-memory files feeds a FilmPlayer, which must be prepared and
 * the store updated several times before anything can be drawn. A test then sets Time, renders to
 * a small surface and reads pixels back. Other tests go straight to Film.Parse, FilmShot.PoseAt,
 * FilmEase and FilmPaths, which need no player.
 */
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Tests.Assets;
using Nuvaro.Engine.Video;

namespace Nuvaro.Engine.Tests.Video;

public sealed class FilmMotionTests : IDisposable
{
    const string Path = "LetrasVideos360/corto/1m.mp4";

    // A red square that turns blue from 0.5 s, swaying 40 units right and left once a second.
    const string Timeline = """
        {
          "length": 2, "frameRate": 20, "width": 100, "height": 50, "background": "#000000",
          "shots": [ { "picture": "Media/Rojo", "start": 0, "end": 2,
                       "from": { "x": 50, "y": 25, "width": 10 }, "to": { "x": 50, "y": 25, "width": 10 },
                       "frames": [ { "picture": "Media/Azul", "at": 0.5 }, { "picture": "Media/Rojo", "at": 1.5 } ],
                       "sway": { "x": 40, "period": 1 } } ],
          "cues": []
        }
        """;

    readonly AssetStore store;
    readonly FilmPlayer player;

    public FilmMotionTests()
    {
        var files = new MemoryFiles()
            .With(Path, "films/m.film.json", Timeline)
            .With("Media/Rojo", "pictures/rojo.svg", MemoryFiles.Square)
            .With("Media/Azul", "pictures/azul.svg", MemoryFiles.Square.Replace("#ff0000", "#0000ff", StringComparison.Ordinal));
        // NextFrame makes loads finish in a later Update, which gives the tests control over when
        // assets arrive.
        store = new AssetStore(files, AssetLoading.NextFrame, _ => { });
        player = new FilmPlayer(store, new Mixer(byGameClock: true)) { Source = Path };
        player.Prepare();
        // One update is not enough: the pictures are named inside the film, so they can only be
        // requested once the film itself has arrived.
        for (var i = 0; i < 3; i++)
            store.Update();
    }

    /// <summary>
    /// The centre is at 50 + 40 * sin(2π * time): 50 at 0 s, 90 at 0.25 s, 10 at 0.75 s. The
    /// picture is only 10 wide, so a wrong phase misses the sampled pixel. Blue shows from 0.5 s
    /// until 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(0.0, 50, "red")]
    [InlineData(0.25, 90, "red")]
    [InlineData(0.75, 10, "blue")]
    [InlineData(1.25, 90, "blue")]
    [InlineData(1.75, 10, "red")]
    public void A_shot_swaps_its_picture_at_its_frames_and_sways_on_its_wave(double time, int x, string colour)
    {
        player.Time = time;

        using var surface = SKSurface.Create(new SKImageInfo(100, 50));
        // The target has the size of the stage, so stage units and pixels are the same and x can
        // be sampled directly.
        player.Render(surface.Canvas, new SKRect(0, 0, 100, 50));
        using var image = surface.Snapshot();

        Assert.Equal(SKColor.Parse(colour == "red" ? "#FF0000" : "#0000FF"), image.PeekPixels().GetPixelColor(x, 25));
        // The holds on the two pictures add up to 2 whichever is showing, so a swap neither piles
        // up holds nor drops one.
        Assert.Equal(2, store.Holds("Media/Rojo") + store.Holds("Media/Azul"));
    }

    /// <summary>
    /// The strings are pasted into the JSON as they are. The third one closes the sway with null
    /// and goes on to add an "ease" property to the shot.
    /// </summary>
    [Theory]
    [InlineData("""[ { "picture": "B", "at": 1 }, { "picture": "C", "at": 0.5 } ]""", "null", "order")]
    [InlineData("null", """{ "x": 3, "period": 0 }""", "period")]
    [InlineData("null", """null, "ease": "bounce" """, "bounce")]
    public void Frames_out_of_order_a_sway_without_period_and_an_unknown_ease_are_refused(string frames, string sway, string reason)
    {
        // With two dollar signs, single braces are plain JSON and only double braces insert a
        // value.
        var json = $$"""
            {"length": 2, "frameRate": 10, "width": 1, "height": 1, "background": "#000", "cues": [],
             "shots": [ { "picture": "A", "start": 0, "end": 2, "from": { "x": 0, "y": 0, "width": 1 }, "to": { "x": 0, "y": 0, "width": 1 },
                          "frames": {{frames}}, "sway": {{sway}} } ] }
            """;

        var error = Assert.Throws<InvalidDataException>(() => Film.Parse("prueba", json));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The shot lasts one second and runs from x = 0 to 100, so X is the eased fraction times 100.
    /// No ease is linear; Out at 0.5 gives 1 - 0.5² = 0.75; InOut at 0.25 gives 2 * 0.25² = 0.125.
    /// </summary>
    [Theory]
    [InlineData(null, 0.5f, 0.5f)]
    [InlineData(FilmEase.Out, 0.5f, 0.75f)]
    [InlineData(FilmEase.InOut, 0.25f, 0.125f)]
    [InlineData(FilmEase.OutBack, 1f, 1f)]
    public void An_eased_glide_ends_where_it_should_and_moves_on_its_curve(string? ease, float t, float done)
    {
        var shot = new FilmShot("A", 0, 1, new FilmPose(0, 0, 10), new FilmPose(100, 0, 10), Ease: ease);

        Assert.Equal(done * 100, shot.PoseAt(t).X, 3);
        // The end value alone would not tell outBack from the other curves, so this looks for the
        // overshoot at 0.7.
        Assert.True(FilmEase.Apply(FilmEase.OutBack, 0.7f) > 1, "outBack overshoots before it settles");
    }

    /// <summary>
    /// The folders are kept under "films/" and ".mp4" becomes ".film.json". A path that climbs with
    /// "..", starts at the root or has another extension gives null.
    /// </summary>
    [Theory]
    [InlineData("LetrasVideos360/corto/3c4.mp4", "films/LetrasVideos360/corto/3c4.film.json")]
    [InlineData("Videos/N2Mision7VideoFinal.mp4", "films/Videos/N2Mision7VideoFinal.film.json")]
    [InlineData("Videos/../../secret.mp4", null)]
    [InlineData("/etc/Videos/a.mp4", null)]
    [InlineData("Videos/Mision1VideoFinal.ogg", null)]
    public void A_video_path_names_its_film_file_and_nothing_outside_the_films(string path, string? file) =>
        Assert.Equal(file, FilmPaths.FileOf(path));

    [Fact]
    public void A_picture_zooming_across_the_stage_is_drawn_from_one_image_made_for_its_widest()
    {
        // Scenery that grows from 100 to 115 units in two seconds crosses a step of the picture's
        // image sizes: made at first for 100, it would be made again for 115 half way.
        const string Zoom = """
            {
              "length": 2, "frameRate": 20, "width": 100, "height": 50, "background": "#000000",
              "shots": [ { "picture": "Media/Rojo", "start": 0, "end": 2,
                           "from": { "x": 50, "y": 25, "width": 100 }, "to": { "x": 50, "y": 25, "width": 115 } } ],
              "cues": []
            }
            """;
        var (zoom, zoomStore) = Loaded(Zoom);
        // A variable from a deconstruction cannot be declared with using, so a second name takes
        // over disposal.
        using var playing = zoom;
        SvgImage? scenery = null;
        // Asks the store for the picture the film uses, to get at the image object whose
        // Rasterised count is checked below. The callback has run by the end of the Update that
        // follows.
        zoomStore.LoadPicture("Media/Rojo", p => scenery = (SvgImage?)p);
        zoomStore.Update();
        using var surface = SKSurface.Create(new SKImageInfo(100, 50));

        // Steps of 0.05 s match the film's 20 frames a second, so the zoom passes through its
        // sizes as in playback.
        for (var time = 0.0; time <= 2; time += 0.05)
        {
            zoom.Time = time;
            zoom.Render(surface.Canvas, new SKRect(0, 0, 100, 50));
        }

        Assert.Equal(1, scenery!.Rasterised);
        using var image = surface.Snapshot();
        // Guards against passing with nothing drawn: the centre must really show the picture.
        Assert.Equal(SKColors.Red, image.PeekPixels().GetPixelColor(50, 25));
    }

    /// <summary>
    /// At width 60 the picture covers x from 20 to 80, so the corner shows the green background and
    /// red is 0. At 120 it covers the stage. Half alpha gives about 128 red over green. Turned by
    /// 20 degrees, a stage corner lies at most 50 * cos 20° + 25 * sin 20° ≈ 55.5 from the centre
    /// along the picture's width, still within its half width of 60.
    /// </summary>
    [Theory]
    [InlineData(60, 1, 0, 0)]
    [InlineData(120, 1, 0, 255)]
    [InlineData(120, 0.5, 0, 128)]
    [InlineData(120, 1, 20, 255)]
    public void Scenery_over_the_whole_stage_hides_its_background_and_only_then(float width, float alpha, float turn, int red)
    {
        // A red picture twice as tall as wide over a green stage, on a screen of blue that must never show.
        var film = $$"""
            {
              "length": 1, "frameRate": 20, "width": 100, "height": 50, "background": "#00FF00",
              "shots": [ { "picture": "Media/Rojo", "start": 0, "end": 1,
                           "from": { "x": 50, "y": 25, "width": {{width}}, "alpha": {{alpha}}, "rotation": {{turn}} },
                           "to": { "x": 50, "y": 25, "width": {{width}}, "alpha": {{alpha}}, "rotation": {{turn}} } } ],
              "cues": []
            }
            """;
        using var scenery = Loaded(film).Player;
        using var surface = SKSurface.Create(new SKImageInfo(100, 50));

        // The second frame knows the picture's image, made as the first was drawn.
        for (var frame = 0; frame < 2; frame++)
        {
            surface.Canvas.Clear(SKColors.Blue);
            scenery.Time = frame * 0.05;
            scenery.Render(surface.Canvas, new SKRect(0, 0, 100, 50));
        }

        using var image = surface.Snapshot();
        var corner = image.PeekPixels().GetPixelColor(2, 2);
        // Blue here would mean that the background was left out although the picture did not fully
        // cover it, as with half alpha or width 60.
        Assert.Equal(0, corner.Blue);
        // One step either way allows for rounding when the half-transparent red is blended.
        Assert.InRange(corner.Red, red - 1, red + 1);
    }

    // A player of the film given, whose one picture is the red one, loaded.
    static (FilmPlayer Player, AssetStore Store) Loaded(string film)
    {
        // The caller owns the returned player and has to dispose it.
        var files = new MemoryFiles().With(Path, "films/m.film.json", film).With("Media/Rojo", "pictures/rojo.svg", MemoryFiles.Square);
        var store = new AssetStore(files, AssetLoading.NextFrame, _ => { });
        var loaded = new FilmPlayer(store, new Mixer(byGameClock: true)) { Source = Path };
        loaded.Prepare();
        for (var i = 0; i < 3; i++)
            store.Update();
        return (loaded, store);
    }

    /// <summary>
    /// Runs after each case, also for those that never use the player made in the constructor.
    /// </summary>
    public void Dispose() => player.Dispose();
}
