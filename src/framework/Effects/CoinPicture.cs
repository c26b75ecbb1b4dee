/*
 * Paints a coin from concentric discs, a vertical bar and a highlight, all scaled from half the
 * shorter side of the drawing rectangle, so it stays round in a rectangle that is not square. The
 * template pairs the picture with the flight component, which switches it on at the start of a
 * flight and off at the end.
 */
using System.Numerics;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;
using SkiaSharp;

namespace Nuvaro.Framework.Effects;

/// <summary>A gold coin drawn as shapes, cheap enough to fly by the dozen.</summary>
public sealed class CoinPicture : Component
{
    static readonly SKColor Rim = new(0xD3, 0x88, 0x3E);
    static readonly SKColor Face = new(0xFF, 0xB0, 0x2E);
    static readonly SKColor Inner = new(0xFC, 0xD5, 0x3F);

    /// <summary>The default coin template: a 44-unit coin ready to fly.</summary>
    public static Node Coin() => new("Moneda")
    {
        Size = new Vector2(44, 44),
        Components = { new CoinPicture(), new RoyalCollectingAnimation() },
    };

    protected override void Draw(DrawContext context)
    {
        var r = context.Rect;
        var radius = MathF.Min(r.Width, r.Height) / 2;
        var (x, y) = (r.MidX, r.MidY);
        // Discs go from back to front. The rim's lowered centre makes it reach 0.90 radii up and
        // 1.02 down, so the 0.92 face hides its top edge.
        using (var rim = context.Fill(Rim))
            context.Canvas.DrawCircle(x, y + radius * 0.06f, radius * 0.96f, rim);
        using (var face = context.Fill(Face))
            context.Canvas.DrawCircle(x, y, radius * 0.92f, face);
        using (var inner = context.Fill(Inner))
            context.Canvas.DrawCircle(x, y, radius * 0.66f, inner);
        using var mark = context.Fill(Face);
        mark.Style = SKPaintStyle.Stroke;
        mark.StrokeWidth = radius * 0.16f;
        mark.StrokeCap = SKStrokeCap.Round;
        context.Canvas.DrawLine(x, y - radius * 0.32f, x, y + radius * 0.32f, mark);
        using var shine = context.Fill(SKColors.White.WithAlpha(150));
        context.Canvas.DrawOval(x - radius * 0.36f, y - radius * 0.4f, radius * 0.14f, radius * 0.22f, shine);
    }
}
