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
            SymbolPaths.Polyline(context.Canvas, paint, true, SymbolPaths.Star(SKRect.Create(izquierda + (i * lado), rect.MidY - (lado / 2), lado, lado)));
    }
}
