using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Lottery;

/// <summary>
/// A level's stars, one to three in its colour, so a child who cannot read the name still tells
/// the levels apart: the more stars, the harder.
/// </summary>
public sealed class EstrellasNivel(int estrellas, SKColor color) : Component
{
    protected override void Draw(DrawContext context)
    {
        var rect = context.Rect;
        var lado = Math.Min(rect.Height, rect.Width / 3);
        var izquierda = rect.MidX - (estrellas * lado / 2);
        using var paint = context.Fill(color);
        for (var i = 0; i < estrellas; i++)
            Estrella(context.Canvas, paint, SKRect.Create(izquierda + (i * lado), rect.MidY - (lado / 2), lado, lado));
    }

    // Five points, the inner ones at 0.45 of the outer radius, a little inside the box.
    static void Estrella(SKCanvas canvas, SKPaint paint, SKRect box)
    {
        var radio = box.Width * 0.46f;
        var puntos = Enumerable.Range(0, 10).Select(k =>
        {
            var angulo = (-90 + (k * 36)) * MathF.PI / 180;
            var r = k % 2 == 0 ? radio : radio * 0.45f;
            return new SKPoint(box.MidX + (r * MathF.Cos(angulo)), box.MidY + (r * MathF.Sin(angulo)));
        });
        SymbolPaths.Polyline(canvas, paint, true, [.. puntos]);
    }
}
