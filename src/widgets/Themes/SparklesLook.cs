/*
 * Fills four yellow stars centred at fractions of the node's width and height, with fixed sizes,
 * so a larger node spreads them out without enlarging them.
 */
using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Themes;

/// <summary>Four-pointed sparkles at the corners of the node, as around a right answer.</summary>
public sealed class SparklesLook : Component
{
    static readonly (float X, float Y, float Size)[] Places = [(0.08f, 0.1f, 30), (0.93f, 0.06f, 24), (0.95f, 0.9f, 20), (0.06f, 0.86f, 16)];

    protected override bool CatchesPointer => false;

    protected override void Draw(DrawContext context)
    {
        using var paint = context.Fill(Palette.Yellow);
        foreach (var (x, y, size) in Places)
        {
            var c = new SKPoint(context.Rect.Width * x, context.Rect.Height * y);
            // Tips lie r from the centre and notches w along both axes: size 30 gives 15 and about
            // 3.3, hence the thin points.
            var (r, w) = (size / 2, size / 9);
            SymbolPaths.Polyline(context.Canvas, paint, true,
                new(c.X, c.Y - r), new(c.X + w, c.Y - w), new(c.X + r, c.Y), new(c.X + w, c.Y + w),
                new(c.X, c.Y + r), new(c.X - w, c.Y + w), new(c.X - r, c.Y), new(c.X - w, c.Y - w));
        }
    }
}
