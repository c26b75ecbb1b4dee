using SkiaSharp;

namespace Nuvaro.Engine.Drawing;

/// <summary>A PNG or JPEG picture.</summary>
public sealed class BitmapImage(SKImage image) : ImageSource
{
    public static BitmapImage FromBytes(byte[] data) =>
        new(SKImage.FromEncodedData(data) ?? throw new InvalidDataException("The picture cannot be decoded."));

    public SKImage Image { get; } = image;

    public override SKSize NaturalSize => new(Image.Width, Image.Height);

    public override void Draw(SKCanvas canvas, SKRect dest, SKPaint paint, SKSize pixelScale) =>
        canvas.DrawImage(Image, dest, Sampling, paint);

    public override void Dispose() => Image.Dispose();
}
