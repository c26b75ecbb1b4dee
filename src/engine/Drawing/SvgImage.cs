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
    readonly SKSvg svg;
    readonly SKPicture picture;
    readonly Rasteriser? rasteriser;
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

    SvgImage(SKSvg svg, SKPicture picture, Rasteriser? rasteriser)
    {
        this.svg = svg;
        this.picture = picture;
        this.rasteriser = rasteriser;
        naturalSize = picture.CullRect.Size;
    }

    /// <summary>Reads SVG text; throws <see cref="InvalidDataException"/> when it holds no drawing.</summary>
    /// <param name="rasteriser">Makes its images off the frame loop; none makes them as they are drawn.</param>
    public static SvgImage FromText(string svgText, Rasteriser? rasteriser = null)
    {
        var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.FromSvg(svgText);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            svg.Dispose();
            throw new InvalidDataException($"The SVG cannot be read: {error.Message}", error);
        }
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            svg.Dispose();
            throw new InvalidDataException("The SVG holds no drawing.");
        }
        return new SvgImage(svg, picture, rasteriser);
    }

    public override SKSize NaturalSize => naturalSize;

    /// <summary>How many images were made of it; a steady animation should not raise it.</summary>
    public int Rasterised { get; private set; }

    /// <summary>Made on the frame loop, as it was drawn; a prepared picture should not raise it.</summary>
    public int RasterisedWhileDrawing { get; private set; }

    public override bool Pending => cached is null && making is not null && !disposed;

    public override void Prepare(SKSize pixels)
    {
        var want = CacheSize(pixels);
        if (rasteriser is null || disposed || cached is not null && Serves(cachedSize, want) || making is { } size && Serves(size, want))
            return;
        MakeOnWorker(want);
    }

    public override void Draw(SKCanvas canvas, SKRect dest, SKPaint paint, SKSize pixelScale)
    {
        if (disposed)
            return;
        var want = CacheSize(new SKSize(dest.Width * pixelScale.Width, dest.Height * pixelScale.Height));
        if (spare is not null && (cached is null || !Serves(cachedSize, want)) && Serves(spareSize, want))
        {
            (cached, cachedSize, spare, spareSize) = (spare, spareSize, cached, cachedSize);
        }
        if (cached is null || !Serves(cachedSize, want))
        {
            if (rasteriser is not null && (making is not null || cached is not null))
            {
                if (making is not { } size || !Serves(size, want))
                    MakeOnWorker(want);
            }
            else
            {
                Keep(Rasterise(want), want);
                RasterisedWhileDrawing++;
            }
        }
        cached?.Draw(canvas, dest, Sampling, paint);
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
                    svg.Dispose();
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
            svg.Dispose();
    }
}
