/*
 * Paints one of three signs, picked by icono on each Draw, in the colour given at construction.
 * The gear and the note are measured in fractions of the node's shorter side, offset from its
 * centre, so they keep their proportions in a node of any shape. The speaker is left to
 * SymbolPaths, which gets the whole rectangle.
 */
using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Botones;

/// <summary>Draws a menu sign (a gear, a note, a speaker) as flat paths in one colour, centred in the node.</summary>
public sealed class IconoMenuLook(IconoMenu icono, SKColor color) : Component
{
    protected override void Draw(DrawContext context)
    {
        var r = context.Rect;
        var s = Math.Min(r.Width, r.Height);
        var (cx, cy) = (r.MidX, r.MidY);
        using var paint = context.Fill(color);
        var canvas = context.Canvas;
        switch (icono)
        {
            case IconoMenu.Engranaje:
                using (var constructor = new SKPathBuilder())
                {
                    const int dientes = 8;
                    // Sixteen steps of 22.5° alternate a tooth (even i, radius 0.46 s) with a gap
                    // (odd i, 0.36 s). Each adds two points, 11.25° either side of its angle, so
                    // step 0 ends at 11.25° where step 1 starts, and the line joining them runs
                    // radially as the tooth's flank.
                    for (var i = 0; i < dientes * 2; i++)
                    {
                        var a = i * MathF.PI / dientes;
                        var radio = s * (i % 2 == 0 ? 0.46f : 0.36f);
                        var (a1, a2) = (a - MathF.PI / dientes / 2, a + MathF.PI / dientes / 2);
                        var p1 = new SKPoint(cx + radio * MathF.Cos(a1), cy + radio * MathF.Sin(a1));
                        if (i == 0)
                            constructor.MoveTo(p1);
                        else
                            constructor.LineTo(p1);
                        constructor.LineTo(cx + radio * MathF.Cos(a2), cy + radio * MathF.Sin(a2));
                    }

                    constructor.Close();
                    using var rueda = constructor.Detach();
                    canvas.DrawPath(rueda, paint);
                }

                // The hub is painted over the wheel, not cut out of it, so it must come after the
                // path and stays white on any background.
                using (var hueco = context.Fill(SKColors.White))
                    canvas.DrawCircle(cx, cy, s * 0.15f, hueco);
                break;
            case IconoMenu.Nota:
                canvas.DrawOval(new SKPoint(cx - s * 0.14f, cy + s * 0.26f), new SKSize(s * 0.17f, s * 0.13f), paint);
                canvas.DrawRect(SKRect.Create(cx - s * 0.02f, cy - s * 0.36f, s * 0.08f, s * 0.62f), paint);
                using (var bandera = new SKPathBuilder())
                {
                    // Starts inside the stem, which spans -0.02 s to 0.06 s, so no gap shows. One
                    // curve falls to the tip, the other returns 0.16 s below the start.
                    bandera.MoveTo(cx + s * 0.02f, cy - s * 0.36f);
                    bandera.CubicTo(cx + s * 0.2f, cy - s * 0.3f, cx + s * 0.32f, cy - s * 0.16f, cx + s * 0.22f, cy + s * 0.02f);
                    bandera.CubicTo(cx + s * 0.24f, cy - s * 0.12f, cx + s * 0.14f, cy - s * 0.18f, cx + s * 0.02f, cy - s * 0.2f);
                    bandera.Close();
                    using var camino = bandera.Detach();
                    canvas.DrawPath(camino, paint);
                }

                break;
            case IconoMenu.Altavoz:
                SymbolPaths.Draw(canvas, Symbol.Speaker, r, color);
                break;
        }
    }
}
