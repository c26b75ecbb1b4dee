/*
 * Draws the heart in two passes over one path: the whole shape in red, then the same shape in a
 * darker red, clipped to its lower part.
 */
using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>A heart drawn as a path, with a darker lower half for shade.</summary>
internal sealed class CorazonLook : Component
{
    protected override void Draw(DrawContext context)
    {
        var r = context.Rect;
        using var builder = new SKPathBuilder();
        // The outline starts and ends at the bottom tip, 6% of the height above the edge; the
        // second curve mirrors the first.
        builder.MoveTo(r.MidX, r.Bottom - r.Height * 0.06f);
        builder.CubicTo(r.Left - r.Width * 0.1f, r.MidY, r.Left + r.Width * 0.05f, r.Top, r.MidX, r.Top + r.Height * 0.28f);
        builder.CubicTo(r.Right - r.Width * 0.05f, r.Top, r.Right + r.Width * 0.1f, r.MidY, r.MidX, r.Bottom - r.Height * 0.06f);
        builder.Close();
        using var path = builder.Detach();
        using var fill = new SKPaint { IsAntialias = true, Color = context.Shade(Palette.Red) };
        context.Canvas.DrawPath(path, fill);
        context.Canvas.Save();
        // The clip keeps the bottom 40% of the height; Restore lifts it so later drawing is not
        // cut.
        context.Canvas.ClipRect(new SKRect(r.Left, r.MidY + r.Height * 0.1f, r.Right, r.Bottom));
        fill.Color = context.Shade(Palette.Darker(Palette.Red, 0.15f));
        context.Canvas.DrawPath(path, fill);
        context.Canvas.Restore();
    }
}
