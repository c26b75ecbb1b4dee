/*
 * Checks how the asset store loads, shares, counts and disposes pictures, using files held in
 * memory. A load only queues a request; Update completes it, calls its callback and leaves one
 * hold on the key. Release gives a hold back, but a picture without holds survives until
 * SceneChanged and a following Update. Failures and misuse go to the warnings list, and the files
 * count their openings, which shows whether a picture was read again.
 */
using Nuvaro.Engine.Assets;

namespace Nuvaro.Engine.Tests.Assets;

public class AssetStoreTests
{
    const string Key = "Media/Figuras/FigurasM3/MESA";

    readonly List<string> warnings = [];
    readonly MemoryFiles files = new MemoryFiles().With(Key, "pictures/words/mesa.svg", MemoryFiles.Square);

    /// <summary>
    /// Loads finish inside Update on the calling thread, so each test decides exactly when an
    /// answer arrives.
    /// </summary>
    AssetStore NewStore(SvgTextOf? svgText = null) => new(files, AssetLoading.NextFrame, warnings.Add, svgText);

    [Fact]
    public void A_load_completes_on_a_later_frame_and_every_completion_is_one_hold()
    {
        var store = NewStore();
        ImageSource? first = null;
        var request = store.LoadPicture(Key, p => first = p);
        var second = store.LoadPicture(Key);
        Assert.False(request.IsDone);
        Assert.Null(first);

        store.Update();

        Assert.NotNull(first);
        Assert.Same(first, second.Asset);
        Assert.IsType<SvgImage>(first);
        Assert.Equal(new SKSize(10, 20), first.NaturalSize);
        Assert.Equal(2, store.Holds(Key));
        // Two requests for one key share a single reading of the file, yet each counts as a hold.
        Assert.Equal(1, files.Opened[Key]);
        // Keys are told apart by case.
        Assert.Equal(0, store.Holds(Key.ToUpperInvariant()));

        var third = store.LoadPicture(Key);
        // Even a picture already in memory is answered only at the next Update, so callers meet
        // one order of events.
        Assert.False(third.IsDone);
        store.Update();
        Assert.Same(first, third.Asset);
        Assert.Equal(3, store.Holds(Key));
        Assert.Equal(1, files.Opened[Key]);
    }

    [Fact]
    public void A_released_picture_draws_and_can_be_taken_back_until_the_scene_changes()
    {
        var store = NewStore();
        var request = store.LoadPicture(Key);
        store.Update();

        store.Release(Key);
        Assert.Equal(0, store.Holds(Key));
        // Without holds, but no scene change has come, so the picture is still whole.
        Assert.Equal(SKColors.Red, ColourDrawn(request.Asset!));

        var back = store.LoadPicture(Key);
        store.Update();
        Assert.Same(request.Asset, back.Asset);
        Assert.Equal(1, store.Holds(Key));
        Assert.Equal(1, files.Opened[Key]);

        store.Release(Key);
        store.SceneChanged();
        store.Update();
        // A disposed picture draws nothing, which leaves the canvas transparent.
        Assert.Equal(0, ColourDrawn(request.Asset!).Alpha);

        var again = store.LoadPicture(Key);
        store.Update();
        // Once disposed, the key gives a new object and its file is opened a second time.
        Assert.NotSame(request.Asset, again.Asset);
        Assert.Equal(2, files.Opened[Key]);
    }

    [Fact]
    public void A_picture_asked_for_again_is_held_at_once_so_a_release_before_it_arrives_does_not_dispose_it()
    {
        var store = NewStore();
        var first = store.LoadPicture(Key);
        store.Update();

        // The next page asks for the picture while the page before gives its hold back, and the
        // scene changes before the answer arrives.
        var next = store.LoadPicture(Key);
        // The pending request already counts as a hold, so this release brings the count from two
        // to one and not to zero.
        store.Release(Key);
        store.SceneChanged();
        store.Update();
        // A second change and Update show that the hold lasts, and is not merely a delay of one
        // scene.
        store.SceneChanged();
        store.Update();

        Assert.Same(first.Asset, next.Asset);
        Assert.Equal(1, store.Holds(Key));
        Assert.Equal(SKColors.Red, ColourDrawn(next.Asset!));
        Assert.Equal(new SKSize(10, 20), next.Asset!.NaturalSize);
    }

    [Theory]
    [InlineData("Media/Nada", "no picture has the key")]
    [InlineData("Media/Roto", "not readable SVG")]
    [InlineData("Media/Texto", "not a picture file")]
    public void A_failed_load_is_logged_gives_none_and_is_tried_again_next_time(string key, string reason)
    {
        // One file is cut off in the middle of its tag and one is no picture; "Media/Nada" is left
        // without a file.
        files.With("Media/Roto", "pictures/roto.svg", "<svg").With("Media/Texto", "notes.txt", "hola");
        var store = NewStore();
        var called = false;
        // The callback runs on failure too, with null; callers that wait for it are not left
        // hanging.
        var request = store.LoadPicture(key, p => called = p is null);

        store.Update();

        Assert.True(called);
        Assert.Null(request.Asset);
        Assert.Equal(0, store.Holds(key));
        Assert.Contains(warnings, w => w.Contains(key, StringComparison.Ordinal) && w.Contains(reason, StringComparison.Ordinal));

        // Puts a good file under the same key, so the retry succeeds only if the store has not
        // remembered the failure.
        files.With(key, "pictures/arreglado.svg", MemoryFiles.Square);
        var retry = store.LoadPicture(key);
        store.Update();
        Assert.NotNull(retry.Asset);
    }

    [Fact]
    public void A_key_asked_for_as_another_kind_fails_without_touching_the_holds()
    {
        var store = NewStore();
        store.LoadPicture(Key);
        store.Update();

        // The key is already loaded as a picture, so the clip request must end without an asset
        // and leave the picture's single hold alone.
        var clip = store.LoadClip(Key);
        store.Update();

        Assert.True(clip.IsDone);
        Assert.Null(clip.Asset);
        Assert.Equal(1, store.Holds(Key));
        Assert.Single(warnings);
    }

    [Fact]
    public void A_callback_that_throws_keeps_no_other_request_from_its_picture()
    {
        var store = NewStore();
        store.LoadPicture(Key, _ => throw new InvalidOperationException("roto"));
        var second = store.LoadPicture(Key);
        var other = store.LoadPicture("Media/Otro");
        // Added after the request but before Update, which is soon enough because the file is
        // looked for only then.
        files.With("Media/Otro", "pictures/otro.svg", MemoryFiles.Square);

        // Update serves the remaining requests before it lets the callback's exception out, with
        // its type and message unchanged.
        var error = Assert.Throws<InvalidOperationException>(store.Update);

        Assert.Equal("roto", error.Message);
        Assert.NotNull(second.Asset);
        Assert.NotNull(other.Asset);
        // The request whose callback threw still has its hold, so its owner must still release it.
        Assert.Equal(2, store.Holds(Key));
    }

    [Fact]
    public void Releasing_what_holds_nothing_is_logged_and_changes_nothing()
    {
        var store = NewStore();

        store.Release(Key);

        // The count stays at zero and does not go negative, which would swallow a later hold.
        Assert.Equal(0, store.Holds(Key));
        Assert.Single(warnings);
    }

    [Fact]
    public void A_composer_gives_the_drawing_of_a_key()
    {
        var asked = new List<string>();
        var store = NewStore(key =>
        {
            asked.Add(key);
            // No file has this key, so the green drawing can come only from the composer.
            return key == "Media/Compuesto" ? MemoryFiles.Square.Replace("#ff0000", "#00ff00", StringComparison.Ordinal) : null;
        });

        var composed = store.LoadPicture("Media/Compuesto");
        store.Update();

        Assert.Equal(["Media/Compuesto"], asked);
        Assert.Equal(SKColors.Lime, ColourDrawn(composed.Asset!));
    }

    [Fact]
    public void Png_pictures_keep_their_pixel_size()
    {
        // Width and height differ so that swapping them would show.
        using var bitmap = new SKBitmap(3, 4);
        bitmap.Erase(SKColors.Blue);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        files.With("Media/Foto", "photos/foto.png", png.ToArray());
        var store = NewStore();

        var photo = store.LoadPicture("Media/Foto");
        store.Update();

        Assert.IsType<BitmapImage>(photo.Asset);
        Assert.Equal(new SKSize(3, 4), photo.Asset.NaturalSize);
    }

    /// <summary>The colour at the middle of the picture drawn at twice its size.</summary>
    /// <summary>The colour a picture draws at the middle of a 20 by 40 canvas; transparent when it draws nothing.</summary>
    internal static SKColor ColourDrawn(ImageSource picture)
    {
        using var surface = SKSurface.Create(new SKImageInfo(20, 40));
        // Starting from transparent lets an alpha of 0 mean that the picture drew nothing.
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint();
        picture.Draw(surface.Canvas, new SKRect(0, 0, 20, 40), paint, new SKSize(1, 1));
        using var image = surface.Snapshot();
        // The middle of the canvas, well inside the drawing and away from blended edges.
        return image.PeekPixels().GetPixelColor(10, 20);
    }
}
