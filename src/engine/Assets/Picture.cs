using SkiaSharp;

namespace Nuvaro.Engine.Assets;

/// <summary>
/// A loaded picture: a vector drawing or a bitmap. Vector drawings are drawn from images
/// rasterised at the device size they are shown at and kept, since drawing the vectors every
/// frame costs far too much. A picture stays drawable after the store releases it.
/// </summary>
public sealed class Picture
{
    /// <summary>Rasters kept per picture; more sizes than this are rasterised again.</summary>
    const int KeptRasters = 4;

    readonly SKPicture? vector;
    readonly SKImage? bitmap;
    readonly List<(int Width, int Height, SKImage Image)> rasters = [];

    Picture(string key, SKPicture? vector, SKImage? bitmap, SKSize size)
    {
        Key = key;
        this.vector = vector;
        this.bitmap = bitmap;
        Size = size;
    }

    public string Key { get; }

    /// <summary>The picture's own size: the drawing's view box, or the bitmap's pixels.</summary>
    public SKSize Size { get; }

    public bool IsVector => vector is not null;

    internal static Picture FromVector(string key, SKPicture drawing)
    {
        var bounds = drawing.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            throw new InvalidDataException($"The drawing of '{key}' has no size.");
        return new Picture(key, drawing, null, bounds.Size);
    }

    internal static Picture FromBitmap(string key, SKImage image) => new(key, null, image, new SKSize(image.Width, image.Height));

    /// <summary>Draws the whole picture stretched over <paramref name="destination"/>, in the canvas's current units.</summary>
    public void Draw(SKCanvas canvas, SKRect destination, SKPaint? paint = null)
    {
        if (destination.Width <= 0 || destination.Height <= 0)
            return;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        if (bitmap is not null)
        {
            canvas.DrawImage(bitmap, destination, sampling, paint);
            return;
        }
        var scale = DeviceScale(canvas.TotalMatrix);
        var image = RasterAt(Bucket(destination.Width * scale), Bucket(destination.Height * scale));
        canvas.DrawImage(image, destination, sampling, paint);
    }

    /// <summary>The vector drawing rasterised at exactly this many pixels (kept for the next call).</summary>
    public SKImage RasterAt(int width, int height)
    {
        if (bitmap is not null)
            return bitmap;
        var index = rasters.FindIndex(r => r.Width == width && r.Height == height);
        if (index >= 0)
        {
            var kept = rasters[index];
            rasters.RemoveAt(index);
            rasters.Add(kept);
            return kept.Image;
        }
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(width / Size.Width, height / Size.Height);
        surface.Canvas.Translate(-vector!.CullRect.Left, -vector.CullRect.Top);
        surface.Canvas.DrawPicture(vector);
        var image = surface.Snapshot();
        if (rasters.Count == KeptRasters)
        {
            rasters[0].Image.Dispose();
            rasters.RemoveAt(0);
        }
        rasters.Add((width, height, image));
        return image;
    }

    /// <summary>Device pixels per unit: the larger axis scale, so a card turned edge-on keeps its raster.</summary>
    static float DeviceScale(SKMatrix m)
    {
        var x = MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY);
        var y = MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY);
        return Math.Max(x, y);
    }

    /// <summary>Rounds a pixel size up to a step of about 19 %, so a picture that grows does not rasterise every frame.</summary>
    static int Bucket(float pixels)
    {
        if (pixels <= 8)
            return Math.Max(1, (int)MathF.Ceiling(pixels));
        var step = MathF.Ceiling(MathF.Log2(pixels) * 4) / 4;
        return Math.Min(8192, (int)MathF.Ceiling(MathF.Pow(2, step)));
    }
}
