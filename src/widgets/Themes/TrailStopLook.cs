/*
 * Paints a trail stop from back to front, halo, lip, face, ring and badge, so each layer covers
 * part of the one before. The state picks the colours and which extras appear. Draw places the
 * badge box from the face and hands it to DrawStar or DrawLock, which scale their shapes to the
 * box's width.
 */
using SkiaSharp;
using Nuvaro.Engine.Drawing;

namespace Nuvaro.Widgets.Themes;

/// <summary>
/// A stop of the mission trail: a pale disc on a lip, holding the mission's picture (a child).
/// The current stop wears an orange ring and a halo, a done one a star, a locked one a padlock
/// and a grey face.
/// </summary>
public sealed class TrailStopLook(Palette palette, StopState state) : LiftedLook
{
    public StopState State { get; } = state;

    protected override void Draw(DrawContext context)
    {
        var rect = context.Rect;
        // Depth is kept free below the disc for the lip: with a Depth of 8, a 130 by 138 node
        // gives a side of 130.
        var side = Math.Min(rect.Width, rect.Height - Depth);
        var disc = SKRect.Create(rect.MidX - side / 2, rect.Top, side, side);
        var canvas = context.Canvas;
        if (State == StopState.Current)
        {
            using var halo = context.Fill(Palette.Yellow.WithAlpha(0x70));
            canvas.DrawOval(SKRect.Inflate(disc, 18, 18), halo);
        }
        var lip = disc;
        lip.Offset(0, Depth);
        using (var paint = context.Fill(State == StopState.Locked ? SKColor.Parse("B8B8C8") : palette.CardLip))
            canvas.DrawOval(lip, paint);
        var face = disc;
        // Only the face, and the ring and badge placed from it, follow FaceOffset; the lip and
        // halo stay put.
        face.Offset(0, -FaceOffset);
        using (var paint = context.Fill(State == StopState.Locked ? SKColor.Parse("E4E4EE") : palette.CardFace))
            canvas.DrawOval(face, paint);
        if (State == StopState.Current)
        {
            using var ring = context.Fill(Palette.Amber);
            ring.Style = SKPaintStyle.Stroke;
            ring.StrokeWidth = 7;
            // Inset by half the stroke width, so the ring's outer edge meets the face's edge
            // instead of spilling over it.
            canvas.DrawOval(SKRect.Inflate(face, -3.5f, -3.5f), ring);
        }
        // Sits at the face's top right: a side of 130 gives a 39 square starting 2.6 above the
        // face.
        var badge = SKRect.Create(face.Right - side * 0.3f, face.Top - side * 0.02f, side * 0.3f, side * 0.3f);
        if (State == StopState.Done)
            DrawStar(context, badge);
        else if (State == StopState.Locked)
            DrawLock(context, badge);
    }

    static void DrawStar(DrawContext context, SKRect box)
    {
        var star = SymbolPaths.Star(box);
        using var fill = context.Fill(Palette.Yellow);
        using var edge = context.Fill(Palette.Amber);
        edge.Style = SKPaintStyle.Stroke;
        edge.StrokeWidth = box.Width * 0.08f;
        edge.StrokeJoin = SKStrokeJoin.Round;
        // The outline goes first, so the fill hides its inner half and only the outer half shows.
        SymbolPaths.Polyline(context.Canvas, edge, true, star);
        SymbolPaths.Polyline(context.Canvas, fill, true, star);
    }

    static void DrawLock(DrawContext context, SKRect box)
    {
        var w = box.Width;
        using var shackle = context.Fill(SKColor.Parse("9B9B9B"));
        shackle.Style = SKPaintStyle.Stroke;
        shackle.StrokeWidth = w * 0.12f;
        // Starting at 180 degrees and sweeping 180 clockwise draws just the upper half of the
        // oval.
        context.Canvas.DrawArc(SKRect.Create(box.Left + w * 0.28f, box.Top + w * 0.05f, w * 0.44f, w * 0.5f), 180, 180, false, shackle);
        using var body = context.Fill(Palette.Amber);
        var plate = SKRect.Create(box.Left + w * 0.16f, box.Top + w * 0.36f, w * 0.68f, w * 0.56f);
        context.Canvas.DrawRoundRect(plate, w * 0.12f, w * 0.12f, body);
        using var hole = context.Fill(SKColor.Parse("7D4533"));
        context.Canvas.DrawCircle(plate.MidX, plate.MidY, w * 0.07f, hole);
    }
}
