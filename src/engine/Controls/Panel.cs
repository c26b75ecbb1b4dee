using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Controls;

/// <summary>
/// A filled rectangle with round corners, an optional border and a soft shadow. The shadow is
/// kept as an image while the panel is upright; turned in the screen's plane, where drawing an
/// image is slow, it is Skia's own blurred round rectangle instead.
/// </summary>
public sealed class Panel : Component
{
    readonly ShadowCache shadows = new();

    public Panel()
    {
    }

    public Panel(SKColor color, float radius = 0)
    {
        Color = color;
        Radius = radius;
    }

    SKColor color = SKColors.White;
    float radius;
    SKColor border = SKColors.Transparent;
    float borderWidth;
    Shadow? shadow;
    bool coversWindow;

    public SKColor Color { get => color; set => Change(ref color, value); }

    public float Radius { get => radius; set => Change(ref radius, value); }

    public SKColor Border { get => border; set => Change(ref border, value); }

    public float BorderWidth { get => borderWidth; set => Change(ref borderWidth, value); }

    public Shadow? Shadow { get => shadow; set => Change(ref shadow, value); }

    /// <summary>
    /// Whether the panel also covers the margins that the 1280x720 canvas leaves on other window
    /// shapes, as a veil behind a dialog must; the node's own rectangle still takes the pointer.
    /// </summary>
    public bool CoversWindow { get => coversWindow; set => Change(ref coversWindow, value); }

    /// <summary>Whether the panel catches the pointer; a see-through overlay may not want to.</summary>
    public bool Solid { get; set; } = true;

    protected override bool CatchesPointer => Solid;

    protected override void OnDestroy() => shadows.Release();

    protected override void Draw(DrawContext context)
    {
        var rect = CoversWindow ? SKRect.Union(context.Rect, context.WindowInContent()) : context.Rect;
        var radius = Math.Min(Radius, Math.Min(rect.Width, rect.Height) / 2);
        var turned = context.Canvas.TotalMatrix is { SkewX: not 0 } or { SkewY: not 0 };
        if (Shadow is { } cachedShadow && !turned)
        {
            shadows.DrawRoundRect(context.Canvas, rect, radius, cachedShadow, context.PixelScale, context.Alpha * Color.Alpha / 255f);
        }
        else if (Shadow is { } shadow)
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
