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
    SKColor face = palette.CardFace;

    public float Radius { get; init; } = 22;

    /// <summary>The face's colour; a letter box that lights up changes it.</summary>
    public SKColor Face
    {
        get => face;
        set
        {
            face = value;
            Invalidate();
        }
    }

    /// <summary>The length of a speech bubble's tail out of the left side, towards the one speaking; 0 for none.</summary>
    public float TailLeft { get; init; }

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
        shadows.DrawRoundRect(context.Canvas, lip, radius, shadow, context.PixelScale, context.Alpha);
        using (var paint = context.Fill(Edge))
        {
            context.Canvas.DrawRoundRect(lip, radius, radius, paint);
            DrawTail(context.Canvas, lip, paint);
        }
        using (var paint = context.Fill(Face))
        {
            context.Canvas.DrawRoundRect(face, radius, radius, paint);
            DrawTail(context.Canvas, face, paint);
        }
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

    // A triangle from the lower half of the left side, its tip a little below its base.
    void DrawTail(SKCanvas canvas, SKRect body, SKPaint paint)
    {
        if (TailLeft <= 0)
            return;
        var top = body.Top + (body.Height * 0.55f);
        using var builder = new SKPathBuilder();
        builder.MoveTo(body.Left + 2, top);
        builder.LineTo(body.Left - TailLeft, top + (TailLeft * 0.9f));
        builder.LineTo(body.Left + 2, top + (TailLeft * 0.7f));
        builder.Close();
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }
}
