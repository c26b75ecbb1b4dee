using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Prompts;

/// <summary>
/// The countdown ring's dial: a white-ringed pale track on a darker lip, like the round buttons,
/// so that the time left reads as a piece of the board and an empty ring is still seen.
/// </summary>
public sealed class AnilloLook : Component
{
    /// <summary>The lip under the dial, in canvas units; the dial is the square above it.</summary>
    public const float Depth = 8;

    /// <summary>The width of the white ring, as a part of the dial's side.</summary>
    public const float Ring = 0.08f;

    protected override void Draw(DrawContext context)
    {
        var rect = context.Rect;
        var side = Math.Min(rect.Width, rect.Height - Depth);
        var dial = SKRect.Create(rect.MidX - side / 2, rect.Top, side, side);
        var lip = dial;
        lip.Offset(0, Depth);
        using (var paint = context.Fill(Palette.Darker(Palette.Grey, 0.3f)))
            context.Canvas.DrawOval(lip, paint);
        using (var paint = context.Fill(SKColors.White))
            context.Canvas.DrawOval(dial, paint);
        using (var paint = context.Fill(Palette.Grey))
            context.Canvas.DrawOval(SKRect.Inflate(dial, -side * Ring, -side * Ring), paint);
    }
}
