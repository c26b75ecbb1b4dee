using SkiaSharp;
using Svg.Skia;

namespace Nuvaro.Engine.Drawing;

/// <summary>An SVG drawing, cached as an image at the size it is shown.</summary>
public sealed class SvgImage : ImageSource
{
    readonly SKSvg svg;
    readonly SKPicture picture;
    SKImage? cached;
    SKSizeI cachedSize;
    bool disposed;

    SvgImage(SKSvg svg, SKPicture picture)
    {
        this.svg = svg;
        this.picture = picture;
    }

    /// <summary>Reads SVG text; throws <see cref="InvalidDataException"/> when it holds no drawing.</summary>
    public static SvgImage FromText(string svgText)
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
        return new SvgImage(svg, picture);
    }

    public override SKSize NaturalSize => picture.CullRect.Size;

    /// <summary>How many times it was rasterised; a steady animation should not raise it.</summary>
    public int Rasterised { get; private set; }

    public override void Draw(SKCanvas canvas, SKRect dest, SKPaint paint, SKSize pixelScale)
    {
        if (disposed)
            return;
        var want = CacheSize(new SKSize(dest.Width * pixelScale.Width, dest.Height * pixelScale.Height));
        if (cached is null || !Serves(cachedSize, want))
        {
            cached?.Dispose();
            cached = Rasterise(want);
            cachedSize = want;
            Rasterised++;
        }
        canvas.DrawImage(cached, dest, Sampling, paint);
    }

    SKImage Rasterise(SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var bounds = picture.CullRect;
        canvas.Scale(size.Width / bounds.Width, size.Height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    /// <summary>Frees the drawing and its image; from then on it draws nothing.</summary>
    public override void Dispose()
    {
        disposed = true;
        cached?.Dispose();
        cached = null;
        svg.Dispose();
    }
}
