using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Themes;

/// <summary>
/// An empty place to drop a tile on: a see-through rounded square with a dashed border, which
/// lights while a dragged tile is over it.
/// </summary>
public sealed class DropTargetLook(SKColor border, SKColor fill) : Component
{
    bool lit;

    public float Radius { get; init; } = 20;

    /// <summary>Set while a dragged tile would land here.</summary>
    public bool Lit
    {
        get => lit;
        set
        {
            lit = value;
            Invalidate();
        }
    }

    protected override void Draw(DrawContext context)
    {
        var rect = SKRect.Inflate(context.Rect, -3, -3);
        using (var paint = context.Fill(lit ? border.WithAlpha(0x70) : fill))
            context.Canvas.DrawRoundRect(rect, Radius, Radius, paint);
        using var dash = SKPathEffect.CreateDash([14, 10], 0);
        using var stroke = context.Fill(border);
        stroke.Style = SKPaintStyle.Stroke;
        stroke.StrokeWidth = lit ? 6 : 4;
        stroke.StrokeCap = SKStrokeCap.Round;
        stroke.PathEffect = dash;
        context.Canvas.DrawRoundRect(rect, Radius, Radius, stroke);
    }
}
