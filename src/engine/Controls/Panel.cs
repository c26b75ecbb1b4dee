using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Controls;

/// <summary>
/// A filled rectangle with round corners, an optional border and a soft shadow. The shadow is
/// Skia's own blurred round rectangle, which it keeps as a small stretchable mask, so it stays
/// cheap while the panel moves, scales or turns about y.
/// </summary>
public sealed class Panel : Component
{
    public Panel()
    {
    }

    public Panel(SKColor color, float radius = 0)
    {
        Color = color;
        Radius = radius;
    }

    public SKColor Color { get; set; } = SKColors.White;

    public float Radius { get; set; }

    public SKColor Border { get; set; } = SKColors.Transparent;

    public float BorderWidth { get; set; }

    public Shadow? Shadow { get; set; }

    /// <summary>Whether the panel catches the pointer; a see-through overlay may not want to.</summary>
    public bool Solid { get; set; } = true;

    protected override bool CatchesPointer => Solid;

    protected override void Draw(DrawContext context)
    {
        var rect = context.Rect;
        var radius = Math.Min(Radius, Math.Min(rect.Width, rect.Height) / 2);
        if (Shadow is { } shadow)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow.Blur / 2);
            using var shade = context.Fill(shadow.Color.WithAlpha((byte)(shadow.Color.Alpha * Color.Alpha / 255)));
            shade.MaskFilter = blur;
            var under = rect;
            under.Offset(shadow.OffsetX, shadow.OffsetY);
            context.Canvas.DrawRoundRect(under, radius, radius, shade);
        }
        using (var paint = context.Fill(Color))
            context.Canvas.DrawRoundRect(rect, radius, radius, paint);
        if (BorderWidth > 0 && Border.Alpha > 0)
        {
            using var stroke = context.Fill(Border);
            stroke.Style = SKPaintStyle.Stroke;
            stroke.StrokeWidth = BorderWidth;
            var inset = SKRect.Inflate(rect, -BorderWidth / 2, -BorderWidth / 2);
            context.Canvas.DrawRoundRect(inset, Math.Max(0, radius - BorderWidth / 2), Math.Max(0, radius - BorderWidth / 2), stroke);
        }
    }
}
