using SkiaSharp;
using Nuvaro.Engine.Drawing;

namespace Nuvaro.Widgets.Themes;

/// <summary>
/// The look of a card: a pale face with round corners on a darker lip, over a soft shadow that
/// grows as the card rises. A highlighted card wears a ring, as the right answer does.
/// </summary>
public sealed class CardFace(Palette palette) : LiftedLook
{
    readonly ShadowCache shadows = new();
    bool highlighted;

    public float Radius { get; init; } = 22;

    public SKColor Face { get; init; } = palette.CardFace;

    public SKColor Edge { get; init; } = palette.CardLip;

    /// <summary>The ring of a highlighted card: the right answer's green, or the yellow of a lifted tile.</summary>
    public SKColor Ring { get; set; } = palette.Highlight;

    public bool Highlighted
    {
        get => highlighted;
        set
        {
            highlighted = value;
            Invalidate();
        }
    }

    protected override void Draw(DrawContext context)
    {
        var rect = context.Rect;
        var radius = Math.Min(Radius, rect.Height / 2);
        var lip = new SKRect(rect.Left, rect.Top + Depth, rect.Right, rect.Bottom);
        var face = new SKRect(rect.Left, rect.Top - FaceOffset, rect.Right, rect.Bottom - Depth - FaceOffset);
        var shadow = new Shadow(palette.Shadow, 0, 4 + FaceOffset, 10 + FaceOffset * 2);
        shadows.Draw(context.Canvas, lip, shadow, context.PixelScale, context.Alpha,
            (canvas, r) =>
            {
                using var black = new SKPaint { Color = SKColors.Black, IsAntialias = true };
                canvas.DrawRoundRect(r, radius, radius, black);
            });
        using (var paint = context.Fill(Edge))
            context.Canvas.DrawRoundRect(lip, radius, radius, paint);
        using (var paint = context.Fill(Face))
            context.Canvas.DrawRoundRect(face, radius, radius, paint);
        if (highlighted)
        {
            using var ring = context.Fill(Ring);
            ring.Style = SKPaintStyle.Stroke;
            ring.StrokeWidth = 6;
            var inset = SKRect.Inflate(face, -3, -3);
            context.Canvas.DrawRoundRect(inset, radius - 3, radius - 3, ring);
        }
    }

    protected override void OnDestroy() => shadows.Release();
}
