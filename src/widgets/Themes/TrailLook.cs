/*
 * Strokes one path twice, first as a wide band in the road colour, then as white dots along its
 * middle. The points are offsets from the node's centre with y up, so y is subtracted to suit the
 * canvas, where y grows downwards.
 */
using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Themes;

/// <summary>The road of the mission map: a pale band with white dots, through points of the node (y up, from its centre).</summary>
public sealed class TrailLook(SKColor road, IReadOnlyList<Vector2> points) : Component
{
    protected override void Draw(DrawContext context)
    {
        // One point makes no segment, and an empty list would fail at points[0].
        if (points.Count < 2)
            return;
        var centre = new SKPoint(context.Rect.MidX, context.Rect.MidY);
        using var builder = new SKPathBuilder();
        builder.MoveTo(centre.X + points[0].X, centre.Y - points[0].Y);
        foreach (var p in points.Skip(1))
            builder.LineTo(centre.X + p.X, centre.Y - p.Y);
        using var path = builder.Detach();
        using var band = context.Fill(road);
        band.Style = SKPaintStyle.Stroke;
        band.StrokeWidth = 34;
        band.StrokeJoin = SKStrokeJoin.Round;
        band.StrokeCap = SKStrokeCap.Round;
        context.Canvas.DrawPath(path, band);
        using var dots = context.Fill(SKColors.White.WithAlpha(0xD0));
        dots.Style = SKPaintStyle.Stroke;
        dots.StrokeWidth = 7;
        dots.StrokeCap = SKStrokeCap.Round;
        // Each 0.1 dash is nearly nothing, so its round caps make a dot about 7 wide, repeating
        // every 22.1.
        using var dash = SKPathEffect.CreateDash([0.1f, 22], 0);
        dots.PathEffect = dash;
        context.Canvas.DrawPath(path, dots);
    }
}
