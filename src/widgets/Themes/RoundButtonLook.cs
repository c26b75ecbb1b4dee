using SkiaSharp;
using Nuvaro.Engine.Drawing;

namespace Nuvaro.Widgets.Themes;

/// <summary>
/// A round button: a coloured disc with a white ring and a white sign, on a darker lip. The
/// colour and the sign always go together (red cross, orange back, blue speaker, green tick).
/// </summary>
public sealed class RoundButtonLook(SKColor color, Symbol symbol) : LiftedLook
{
    readonly ShadowCache shadows = new();

    public SKColor Color { get; } = color;

    public Symbol Symbol { get; } = symbol;

    protected override void Draw(DrawContext context)
    {
        var rect = context.Rect;
        var side = Math.Min(rect.Width, rect.Height - Depth);
        var disc = SKRect.Create(rect.MidX - side / 2, rect.Top, side, side);
        var lip = disc;
        lip.Offset(0, Depth);
        var face = disc;
        face.Offset(0, -FaceOffset);
        shadows.Draw(context.Canvas, lip, new Shadow(new SKColor(0x20, 0x18, 0x40, 0x50), 0, 3, 8), context.PixelScale, context.Alpha,
            (canvas, r) =>
            {
                using var black = new SKPaint { Color = SKColors.Black, IsAntialias = true };
                canvas.DrawOval(r, black);
            });
        using (var paint = context.Fill(Palette.Darker(Color)))
            context.Canvas.DrawOval(lip, paint);
        using (var ring = context.Fill(SKColors.White))
            context.Canvas.DrawOval(face, ring);
        var inner = SKRect.Inflate(face, -side * 0.06f, -side * 0.06f);
        using (var paint = context.Fill(Color))
            context.Canvas.DrawOval(inner, paint);
        SymbolPaths.Draw(context.Canvas, Symbol, inner, context.Shade(SKColors.White));
    }

    protected override void OnDestroy() => shadows.Release();
}
