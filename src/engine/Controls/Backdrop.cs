using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Controls;

/// <summary>
/// The scene's background: a picture, or a vertical gradient, that covers the whole window,
/// also the margins that the 1280x720 canvas leaves on other window shapes, where a picture
/// goes on as calm bands of its own edge colour. It is kept as one
/// image the size of the window, since a gradient or a scaled picture is slow to fill anew; the
/// node's tint and opacity are laid on as that image is drawn, so a backdrop that fades in or
/// out is not painted again on every frame of the fade. Backdrops of the same picture or
/// gradient in a window of the same size share that image, as the windows of one map's
/// mini-games do, so only the first of them to show pays for painting it; the last one let go
/// frees it.
/// </summary>
public sealed class Backdrop : Component
{
    ImageSource? image;
    SKColor top = new(0x8f, 0xd3, 0xff);
    SKColor bottom = new(0xd8, 0xf3, 0xff);
    Composed? cached;
    bool repaint;
    bool paintAhead;

    public ImageSource? Image
    {
        get => image;
        set
        {
            Repaint(ref image, value);
            if (value is not null && !PaintedBefore(value) && Node?.Game is { } game && Node.ActiveInHierarchy)
                value.Prepare(FaceSize(value, game.WindowPixels));
            Ahead();
        }
    }

    /// <summary>
    /// Paints it ahead, hidden, as soon as its picture is there, so that the window it belongs to
    /// shows it at its first frame instead of stopping to paint it: its picture is made ready on
    /// a worker where the game has one, or else the image of the window's size is painted at once.
    /// </summary>
    public bool PaintAhead
    {
        get => paintAhead;
        set
        {
            paintAhead = value;
            Ahead();
        }
    }

    public SKColor Top
    {
        get => top;
        set => Repaint(ref top, value);
    }

    public SKColor Bottom
    {
        get => bottom;
        set => Repaint(ref bottom, value);
    }

    protected override bool CatchesPointer => true;

    protected override void OnStart() => Ahead();

    void Ahead()
    {
        if (!paintAhead || image is null || Node?.Game is not { } game || cached is not null && !repaint)
            return;
        var pixels = game.WindowPixels;
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return;
        if (image is { PreparesOffLoop: true } picture && !PaintedBefore(picture))
        {
            picture.Prepare(FaceSize(picture, pixels));
            return;
        }
        if (image is { Pending: true })
            return;
        Compose(SKRectI.Create(pixels));
    }

    // A drawing that a backdrop painted before, and that let go of its image then, is painted again
    // at once, in the frame that shows it (for the next scene, the frame that builds it), not after
    // a worker has made it: that backdrop would be missing from the window meanwhile.
    static bool PaintedBefore(ImageSource picture) => picture is SvgImage { Rasterised: > 0, ImageBytes: 0 };

    // Takes the painted image of the present look at the window's size, letting go of the one before.
    void Compose(SKRectI window)
    {
        var previous = cached;
        cached = Composed.Take(new Look(image, top, bottom, window), Paint);
        previous?.Let();
        repaint = false;
    }

    protected override void Draw(DrawContext context)
    {
        var window = SKRectI.Ceiling(context.Window);
        // What was painted before stays for the frame or two until a new picture is ready.
        var waiting = image is { Pending: true };
        if (!waiting && (cached is null || repaint || cached.Key.Window != window))
            Compose(window);
        if (cached is null)
            return;
        // A picture takes only the node's opacity, a gradient its tint as well.
        var shade = context.Shade(SKColors.White);
        if (image is not null)
            shade = SKColors.White.WithAlpha(shade.Alpha);
        using var paint = DrawContext.ImagePaint(shade);
        var canvas = context.Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(cached.Image, window.Left, window.Top, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        canvas.Restore();
    }

    SKImage Paint(Look look)
    {
        var (image, top, bottom, window) = look;
        var info = new SKImageInfo(Math.Max(1, window.Width), Math.Max(1, window.Height), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        var area = SKRect.Create(info.Width, info.Height);
        if (image is { } picture)
        {
            // The picture lies on the canvas as it does at 16:9, so nothing the game places on it
            // moves off its ground. Each margin is a band of the colour most of that edge has (the
            // sky above, the ground below), into which the edge itself fades, so the seam is soft
            // and nothing in the picture shows again cut or mirrored.
            var onCanvas = OnCanvas(info.Size);
            using var face = PaintPicture(picture, onCanvas.Size, top.Alpha);
            // The painted image holds these pixels from now on: the drawing's own image of them
            // would only keep them twice, and is made again if a backdrop paints it anew.
            (picture as SvgImage)?.LetGoOfImages();
            PaintBand(canvas, face, onCanvas, SKRect.Create(area.Width, onCanvas.Top), along: true, before: true);
            PaintBand(canvas, face, onCanvas, new SKRect(0, onCanvas.Bottom, area.Width, area.Bottom), along: true, before: false);
            PaintBand(canvas, face, onCanvas, new SKRect(0, onCanvas.Top, onCanvas.Left, onCanvas.Bottom), along: false, before: true);
            PaintBand(canvas, face, onCanvas, new SKRect(onCanvas.Right, onCanvas.Top, area.Width, onCanvas.Bottom), along: false, before: false);
            canvas.DrawImage(face, onCanvas.Left, onCanvas.Top, new SKSamplingOptions(SKFilterMode.Nearest), null);
        }
        else
        {
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(0, area.Bottom), [top, bottom], SKShaderTileMode.Clamp);
            using var fill = new SKPaint { Shader = shader };
            canvas.DrawRect(area, fill);
        }
        return surface.Snapshot();
    }

    // Fills one margin (above or below the picture when along, else beside it; before it when
    // above or at its left) with the edge's usual colour, then lays the edge itself over it,
    // smeared along the seam and fading out within the band, so the last row runs softly on.
    static void PaintBand(SKCanvas canvas, SKImage face, SKRectI onCanvas, SKRect band, bool along, bool before)
    {
        if (band.Width < 1 || band.Height < 1)
            return;
        var edge = (along, before) switch
        {
            (true, true) => SKRect.Create(0, 0, face.Width, 1),
            (true, false) => SKRect.Create(0, face.Height - 1, face.Width, 1),
            (false, true) => SKRect.Create(0, 0, 1, face.Height),
            _ => SKRect.Create(face.Width - 1, 0, 1, face.Height),
        };
        using var fill = new SKPaint { Color = UsualColour(face, edge, along) };
        canvas.DrawRect(band, fill);

        // The edge, one pixel deep, stretched across the band beside the seam.
        var depth = along ? band.Height : band.Width;
        var fade = Math.Min(depth * 0.6f, (along ? onCanvas.Height : onCanvas.Width) / 8f);
        var strip = (along, before) switch
        {
            (true, true) => new SKRect(onCanvas.Left, band.Bottom - fade, onCanvas.Right, band.Bottom),
            (true, false) => new SKRect(onCanvas.Left, band.Top, onCanvas.Right, band.Top + fade),
            (false, true) => new SKRect(band.Right - fade, onCanvas.Top, band.Right, onCanvas.Bottom),
            _ => new SKRect(band.Left, onCanvas.Top, band.Left + fade, onCanvas.Bottom),
        };
        var (seam, away) = (along, before) switch
        {
            (true, true) => (new SKPoint(0, strip.Bottom), new SKPoint(0, strip.Top)),
            (true, false) => (new SKPoint(0, strip.Top), new SKPoint(0, strip.Bottom)),
            (false, true) => (new SKPoint(strip.Right, 0), new SKPoint(strip.Left, 0)),
            _ => (new SKPoint(strip.Left, 0), new SKPoint(strip.Right, 0)),
        };
        // Wide enough that a star or a leaf on the edge melts away and only broad shapes run on.
        var smear = (along ? onCanvas.Width : onCanvas.Height) / 20f;
        canvas.Save();
        canvas.ClipRect(band);
        canvas.SaveLayer(strip, null);
        using (var row = face.Subset(SKRectI.Round(edge)))
        using (var run = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(along ? smear : 0, along ? 0 : smear, SKShaderTileMode.Clamp) })
            canvas.DrawImage(row, strip, new SKSamplingOptions(SKFilterMode.Linear), run);
        using (var mask = SKShader.CreateLinearGradient(seam, away, [SKColors.Black, SKColors.Transparent], SKShaderTileMode.Clamp))
        using (var fadeOut = new SKPaint { Shader = mask, BlendMode = SKBlendMode.DstIn })
            canvas.DrawRect(strip, fadeOut);
        canvas.Restore();
        canvas.Restore();
    }

    // The colour that most of an edge has, channel by channel: a planet or tree cut by the edge
    // does not tint the band.
    static SKColor UsualColour(SKImage face, SKRect edge, bool along)
    {
        const int samples = 64;
        var info = new SKImageInfo(along ? samples : 1, along ? 1 : samples, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var sampler = new SKCanvas(bitmap))
            sampler.DrawImage(face, edge, SKRect.Create(info.Width, info.Height), new SKSamplingOptions(SKFilterMode.Nearest), null);
        var colours = bitmap.Pixels;
        static byte Median(IEnumerable<byte> values) => values.Order().ElementAt(samples / 2);
        return new SKColor(Median(colours.Select(c => c.Red)), Median(colours.Select(c => c.Green)),
            Median(colours.Select(c => c.Blue)), Median(colours.Select(c => c.Alpha)));
    }

    /// <summary>The pixels the 16:9 canvas covers in a window of <paramref name="window"/> pixels.</summary>
    static SKRectI OnCanvas(SKSizeI window)
    {
        var (scale, x, y) = CanvasSpace.Fit(window);
        return SKRectI.Round(SKRect.Create(x, y, CanvasSpace.Width * scale, CanvasSpace.Height * scale));
    }

    /// <summary>The pixels the picture covers on the canvas in a window of <paramref name="window"/> pixels.</summary>
    static SKSize FaceSize(ImageSource picture, SKSizeI window)
    {
        var onCanvas = OnCanvas(window).Size;
        return Picture.Place(picture.NaturalSize, SKRect.Create(onCanvas.Width, onCanvas.Height), ImageFit.Cover).Size;
    }

    static SKImage PaintPicture(ImageSource picture, SKSizeI size, byte alpha)
    {
        var info = new SKImageInfo(Math.Max(1, size.Width), Math.Max(1, size.Height), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        picture.Draw(surface.Canvas, Picture.Place(picture.NaturalSize, SKRect.Create(info.Width, info.Height), ImageFit.Cover), paint, new SKSize(1, 1));
        return surface.Snapshot();
    }

    void Repaint<T>(ref T field, T value)
    {
        field = value;
        repaint = true;
        Invalidate();
    }

    internal override bool HidesWhatIsUnder(SKSizeI pixels) =>
        cached is { Opaque: true } painted && !repaint && painted.Key.Window == SKRectI.Create(pixels)
        && Node.AlphaInHierarchy >= 1 && Node.Tint.Alpha == 255;

    protected override void OnDestroy()
    {
        cached?.Let();
        cached = null;
    }

    /// <summary>How many painted backdrops of <paramref name="image"/> are kept now, at any window size.</summary>
    internal static int PaintedOf(ImageSource image) => Composed.HeldOf(image);

    /// <summary>What a painted backdrop shows: equal looks give equal pixels.</summary>
    readonly record struct Look(ImageSource? Image, SKColor Top, SKColor Bottom, SKRectI Window);

    /// <summary>A painted backdrop shared by every backdrop of its look that holds it.</summary>
    sealed class Composed
    {
        static readonly Dictionary<Look, Composed> Shared = [];
        static readonly Lock Gate = new();

        int holders;

        Composed(Look key, SKImage image)
        {
            Key = key;
            using var pixels = image.PeekPixels();
            Opaque = pixels is not null && InkedImage.AllOpaque(pixels);
            // Said to be opaque, it is copied onto the window instead of blended.
            Image = Opaque && InkedImage.MarkedOpaque(image, pixels!) is { } marked ? marked : image;
        }

        public Look Key { get; }

        public SKImage Image { get; }

        /// <summary>Every pixel of it is opaque: drawn whole, it hides what lies under it.</summary>
        public bool Opaque { get; }

        /// <summary>The painted backdrop of <paramref name="look"/>, painted now if no backdrop holds it; let it go with <see cref="Let"/>.</summary>
        public static Composed Take(Look look, Func<Look, SKImage> paint)
        {
            lock (Gate)
            {
                if (!Shared.TryGetValue(look, out var composed))
                    Shared[look] = composed = new Composed(look, paint(look));
                composed.holders++;
                return composed;
            }
        }

        /// <summary>Lets go of it; the last holder frees the image.</summary>
        public void Let()
        {
            lock (Gate)
            {
                if (--holders > 0)
                    return;
                Shared.Remove(Key);
                Image.Dispose();
            }
        }

        public static int HeldOf(ImageSource image)
        {
            lock (Gate)
                return Shared.Keys.Count(k => k.Image == image);
        }
    }
}
