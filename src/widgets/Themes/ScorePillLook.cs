using SkiaSharp;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Themes;

/// <summary>
/// The look of the score box: a pale pill holding a coin, the coin count (a child label), a
/// lightning bolt with the energy bar, and the avatar's disc at its right end (a child picture).
/// </summary>
public sealed class ScorePillLook(Palette palette) : Component
{
    /// <summary>Where, from the pill's left, the count and the avatar sit; the theme places its children there.</summary>
    public const float CoinSize = 48, CountLeft = 70, CountWidth = 104, BarLeft = 214, AvatarSize = 76;

    readonly ShadowCache shadows = new();
    float energy = 1;

    /// <summary>The bar's fill, from 0 (empty) to 1 (full).</summary>
    public float Energy
    {
        get => energy;
        set
        {
            energy = Math.Clamp(value, 0, 1);
            Invalidate();
        }
    }

    /// <summary>Fills or drains the bar to <paramref name="to"/> in <paramref name="seconds"/>, as energy charges.</summary>
    public Tween ChargeTo(float to, float seconds = 0.8f) =>
        Node.TweenOf("Energia", seconds, () => Energy, v => Energy = v, Math.Clamp(to, 0, 1), float.Lerp).SetEase(Ease.OutCubic);

    public static float BarRight(float width) => width - AvatarSize - 22;

    protected override void Draw(DrawContext context)
    {
        var rect = context.Rect;
        var canvas = context.Canvas;
        var pill = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - 5);
        var radius = pill.Height / 2;
        shadows.DrawRoundRect(canvas, pill, radius, new Shadow(palette.Shadow, 0, 6, 12), context.PixelScale, context.Alpha);
        var lip = pill;
        lip.Offset(0, 5);
        using (var paint = context.Fill(palette.CardLip))
            canvas.DrawRoundRect(lip, radius, radius, paint);
        using (var paint = context.Fill(palette.CardFace))
            canvas.DrawRoundRect(pill, radius, radius, paint);
        DrawCoin(context, SKRect.Create(16, pill.MidY - CoinSize / 2, CoinSize, CoinSize));
        // A clear gap after the widest count, so that the number never touches the bolt.
        DrawBolt(context, SKRect.Create(BarLeft - 32, pill.MidY - 20, 26, 40));
        var track = new SKRect(BarLeft, pill.MidY - 12, BarRight(rect.Width), pill.MidY + 12);
        using (var paint = context.Fill(Palette.Grey))
            canvas.DrawRoundRect(track, 12, 12, paint);
        if (energy > 0)
        {
            var full = track;
            full.Right = track.Left + Math.Max(track.Height, track.Width * energy);
            using var paint = context.Fill(energy < 0.2f ? Palette.Red : Palette.Green);
            canvas.DrawRoundRect(full, 12, 12, paint);
            using var shine = context.Fill(SKColors.White.WithAlpha(0x55));
            canvas.DrawRoundRect(new SKRect(full.Left + 8, full.Top + 4, full.Right - 8, full.Top + 9), 3, 3, shine);
        }
        var disc = SKRect.Create(rect.Right - AvatarSize - 6, pill.MidY - AvatarSize / 2, AvatarSize, AvatarSize);
        using (var paint = context.Fill(Palette.Amber.WithAlpha(0x60)))
            canvas.DrawOval(disc, paint);
    }

    /// <summary>A gold coin with a rim and a shine, drawn as shapes.</summary>
    public static void DrawCoin(DrawContext context, SKRect box)
    {
        using (var paint = context.Fill(Palette.Amber))
            context.Canvas.DrawOval(box, paint);
        using (var paint = context.Fill(Palette.Yellow))
            context.Canvas.DrawOval(SKRect.Inflate(box, -box.Width * 0.14f, -box.Height * 0.14f), paint);
        using var shine = context.Fill(SKColors.White.WithAlpha(0xB0));
        shine.Style = SKPaintStyle.Stroke;
        shine.StrokeWidth = box.Width * 0.09f;
        shine.StrokeCap = SKStrokeCap.Round;
        context.Canvas.DrawArc(SKRect.Inflate(box, -box.Width * 0.27f, -box.Height * 0.27f), 200, 70, false, shine);
    }

    /// <summary>An orange lightning bolt, the sign of energy.</summary>
    public static void DrawBolt(DrawContext context, SKRect box)
    {
        SKPoint P(float x, float y) => new(box.Left + x * box.Width, box.Top + y * box.Height);
        using var paint = context.Fill(Palette.Orange);
        SymbolPaths.Polyline(context.Canvas, paint, true,
            P(0.62f, 0), P(0.08f, 0.58f), P(0.46f, 0.58f), P(0.34f, 1), P(0.92f, 0.4f), P(0.54f, 0.4f));
    }

    protected override void OnDestroy() => shadows.Release();
}
