using SkiaSharp;
using Nuvaro.Engine.Drawing;

namespace Nuvaro.Widgets.Prompts;

/// <summary>A plain disc of one colour, drawn as a picture so that a radial fill can cut it.</summary>
public sealed class DiscoImagen(SKColor color) : ImageSource
{
    public override SKSize NaturalSize => new(100, 100);

    public override void Draw(SKCanvas canvas, SKRect dest, SKPaint paint, SKSize pixelScale)
    {
        var radius = Math.Min(dest.Width, dest.Height) / 2;
        using var fill = paint.Clone();
        fill.IsAntialias = true;
        fill.Color = color.WithAlpha((byte)(color.Alpha * paint.Color.Alpha / 255));
        canvas.DrawCircle(dest.MidX, dest.MidY, radius, fill);
    }

    public override void Dispose()
    {
    }
}
