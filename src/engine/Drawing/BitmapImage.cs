using SkiaSharp;

namespace Nuvaro.Engine.Drawing;

/// <summary>A PNG or JPEG picture.</summary>
public sealed class BitmapImage(SKImage image) : ImageSource
{
    bool disposed;

    public SKImage Image { get; } = image;

    public override SKSize NaturalSize => new(Image.Width, Image.Height);

    public override void Draw(SKCanvas canvas, SKRect dest, SKPaint paint, SKSize pixelScale)
    {
        if (!disposed)
            canvas.DrawImage(Image, dest, Sampling, paint);
    }

    /// <summary>Frees the pixels; from then on it draws nothing.</summary>
    public override void Dispose()
    {
        disposed = true;
        Image.Dispose();
    }
}
