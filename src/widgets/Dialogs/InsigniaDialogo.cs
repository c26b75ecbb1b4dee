/*
 * Paints a round sign from back to front: a white disc, a smaller coloured disc, then a coin or a
 * bolt according to premio.
 */
using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Dialogs;

/// <summary>The energy and prize signs, which no round button wears: the theme's bolt or coin on a white-ringed disc.</summary>
public sealed class InsigniaDialogo(SKColor color, bool premio) : Component
{
    protected override void Draw(DrawContext context)
    {
        var rect = context.Rect;
        var side = Math.Min(rect.Width, rect.Height);
        // The shorter side sets the size, so a node of 130 by 136 gets a centred disc 130 across.
        var disc = SKRect.Create(rect.MidX - side / 2, rect.MidY - side / 2, side, side);
        using (var ring = context.Fill(SKColors.White))
            context.Canvas.DrawOval(disc, ring);
        using (var paint = context.Fill(color))
            context.Canvas.DrawOval(SKRect.Inflate(disc, -side * 0.06f, -side * 0.06f), paint);
        // The bolt takes its height and centre from this box: a side of 130 makes it 78 tall and
        // about 51 wide.
        var sign = SKRect.Inflate(disc, -side * 0.24f, -side * 0.2f);
        if (premio)
            ScorePillLook.DrawCoin(context, SKRect.Inflate(disc, -side * 0.2f, -side * 0.2f));
        else
            ScorePillLook.DrawBolt(context, SKRect.Create(sign.MidX - sign.Height * 0.33f, sign.Top, sign.Height * 0.66f, sign.Height));
    }
}
