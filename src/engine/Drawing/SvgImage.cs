using SkiaSharp;
using Svg.Skia;

namespace Nuvaro.Engine.Drawing;

/// <summary>
/// An SVG drawing, cached as an image at the size it is shown. With a <see cref="Drawing.Rasteriser"/>
/// that image is made on a worker: asked for ahead by <see cref="Prepare"/>, or when the picture
/// is shown at another size, while the image it had is drawn meanwhile. Without one, or at first
/// sight of a picture nobody prepared, it is made on the spot.
/// </summary>
public sealed class SvgImage : ImageSource
{
    // The drawing's own recording: the parsed document it came from is let go at once, since
    // only this is ever drawn, and a document weighs many times more.
    readonly SKPicture picture;
    readonly Rasteriser? rasteriser;
    readonly DrawingUses? uses;
    // Read once: asking a disposed drawing for its bounds would touch freed memory.
    readonly SKSize naturalSize;
    InkedImage? cached;
    SKSizeI cachedSize;
    // The image before, kept so that one picture shown at two sizes at once is not made anew
    // for each of them on every frame.
    InkedImage? spare;
    SKSizeI spareSize;
    SKSizeI? making;
    int workers;
    bool disposed;

    SvgImage(SKPicture picture, Rasteriser? rasteriser, DrawingUses? uses)
    {
        this.picture = picture;
        this.rasteriser = rasteriser;
        this.uses = uses;
        naturalSize = picture.CullRect.Size;
    }

    /// <summary>Reads SVG text; throws <see cref="InvalidDataException"/> when it holds no drawing.</summary>
    /// <param name="rasteriser">Makes its images off the frame loop; none makes them as they are drawn.</param>
    /// <param name="uses">Counts its draws among those of the drawings it shares the count with, so that they can be told apart by when each was last shown.</param>
    public static SvgImage FromText(string svgText, Rasteriser? rasteriser = null, DrawingUses? uses = null)
    {
        using var svg = new SKSvg();
        SKPicture? drawn;
        try
        {
            drawn = svg.FromSvg(svgText);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new InvalidDataException($"The SVG cannot be read: {error.Message}", error);
        }
        if (drawn is null || drawn.CullRect.Width <= 0 || drawn.CullRect.Height <= 0)
            throw new InvalidDataException("The SVG holds no drawing.");
        // Recorded again into a picture of its own, which outlives the document and its model.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(drawn.CullRect).DrawPicture(drawn);
        return new SvgImage(recorder.EndRecording(), rasteriser, uses);
    }

    public override SKSize NaturalSize => naturalSize;

    /// <summary>When it was last drawn or made ready to be, on its <see cref="DrawingUses"/> count; 0 before either, or without a count.</summary>
    public long LastUsed { get; private set; }

    /// <summary>What the images it keeps of itself take, in bytes.</summary>
    public long ImageBytes => Bytes(cached) + Bytes(spare);

    static long Bytes(InkedImage? image) => image is { } kept ? kept.Image.Info.BytesSize64 : 0;

    /// <summary>How many images were made of it; a steady animation should not raise it.</summary>
    public int Rasterised { get; private set; }

    /// <summary>Made on the frame loop, as it was drawn; a prepared picture should not raise it.</summary>
    public int RasterisedWhileDrawing { get; private set; }

    public override bool PreparesOffLoop => rasteriser is not null && !disposed;

    public override bool Pending => cached is null && making is not null && !disposed;

    public override void Prepare(SKSize pixels)
    {
        LastUsed = uses?.Next() ?? 0;
        var want = CacheSize(pixels);
        if (rasteriser is null || disposed || cached is not null && Serves(cachedSize, want) || making is { } size && Serves(size, want))
            return;
        MakeOnWorker(want);
    }

    public override void Draw(SKCanvas canvas, SKRect dest, SKPaint paint, SKSize pixelScale) =>
        Draw(canvas, dest, paint, pixelScale, null);

    public override void Draw(SKCanvas canvas, SKRect dest, SKPaint paint, SKSize pixelScale, SKSize largest) =>
        Draw(canvas, dest, paint, pixelScale, (SKSize?)largest);

    public override bool DrawsOpaque(SKRect dest, SKSize pixelScale)
    {
        if (disposed)
            return false;
        // The image that the draw would take, as it chooses one; one it would make first is not known yet.
        var want = CacheSize(new SKSize(dest.Width * pixelScale.Width, dest.Height * pixelScale.Height));
        if (cached is { } kept && Serves(cachedSize, want))
            return kept.Opaque;
        if (spare is { } other && Serves(spareSize, want))
            return other.Opaque;
        return rasteriser is not null && cached is { Opaque: true };
    }

    void Draw(SKCanvas canvas, SKRect dest, SKPaint paint, SKSize pixelScale, SKSize? largest)
    {
        if (disposed)
            return;
        LastUsed = uses?.Next() ?? 0;
        var want = CacheSize(new SKSize(dest.Width * pixelScale.Width, dest.Height * pixelScale.Height));
        // What is made when the image kept does not serve: the largest size to come, where an
        // image of that size serves this one too, so the frames between need no other.
        var make = largest is { } most && CacheSize(new SKSize(most.Width * pixelScale.Width, most.Height * pixelScale.Height)) is var big && Serves(big, want) ? big : want;
        if (spare is not null && (cached is null || !Serves(cachedSize, want)) && Serves(spareSize, want))
        {
            (cached, cachedSize, spare, spareSize) = (spare, spareSize, cached, cachedSize);
        }
        if (cached is null || !Serves(cachedSize, want))
        {
            if (rasteriser is not null && (making is not null || cached is not null))
            {
                if (making is not { } size || !Serves(size, want))
                    MakeOnWorker(make);
            }
            else
            {
                Keep(Rasterise(make), make);
                RasterisedWhileDrawing++;
            }
        }
        cached?.Draw(canvas, dest, Sampling, paint);
    }

    /// <summary>
    /// Lets go of the images made of it, keeping the drawing, which is made again at its next
    /// draw; false, and nothing changes, while a worker is making one.
    /// </summary>
    public bool LetGoOfImages()
    {
        if (disposed || making is not null)
            return false;
        cached?.Image.Dispose();
        spare?.Image.Dispose();
        (cached, spare) = (null, null);
        return true;
    }

    void MakeOnWorker(SKSizeI size)
    {
        making = size;
        workers++;
        rasteriser!.Make(() => Rasterise(size), image =>
        {
            workers--;
            if (disposed || image is null || making != size)
            {
                image?.Image.Dispose();
                if (disposed && workers == 0)
                    picture.Dispose();
                // One that could not be made is tried again on the frame loop when next drawn.
                if (image is null && making == size)
                    making = null;
                return;
            }
            making = null;
            Keep(image.Value, size);
        });
    }

    void Keep(InkedImage image, SKSizeI size)
    {
        spare?.Image.Dispose();
        (spare, spareSize) = (cached, cachedSize);
        cached = image;
        cachedSize = size;
        Rasterised++;
    }

    InkedImage Rasterise(SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var bounds = picture.CullRect;
        canvas.Scale(size.Width / bounds.Width, size.Height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        return InkedImage.Of(surface.Snapshot());
    }

    /// <summary>Frees the drawing and its image; from then on it draws nothing. A worker still making one keeps the drawing until it is done.</summary>
    public override void Dispose()
    {
        disposed = true;
        cached?.Image.Dispose();
        cached = null;
        spare?.Image.Dispose();
        spare = null;
        if (workers == 0)
            picture.Dispose();
    }
}
