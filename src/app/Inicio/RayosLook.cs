/*
 * Draws a fan of translucent white triangles around the middle of the node's rectangle, gathered
 * in one path and filled in a single call.
 */
using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;

namespace Nuvaro.App.Inicio;

/// <summary>White rays from the centre of the node, behind the logo.</summary>
public sealed class RayosLook : Component
{
    public int Rayos { get; init; } = 16;

    protected override void Draw(DrawContext context)
    {
        var rect = context.Rect;
        var (cx, cy) = (rect.MidX, rect.MidY);
        // The longer side is more than half the diagonal, so with 16 rays they reach past the
        // corners.
        var radio = MathF.Max(rect.Width, rect.Height);
        using var paint = context.Fill(SKColors.White.WithAlpha(0x38));
        using var constructor = new SKPathBuilder();
        // With 16 rays a step is 22.5 degrees; each ray takes a quarter step either side of its
        // angle, 11.25 in all, so rays and gaps are equally wide.
        var paso = 2 * MathF.PI / Rayos;
        for (var i = 0; i < Rayos; i++)
        {
            var a = i * paso;
            constructor.MoveTo(cx, cy);
            constructor.LineTo(cx + radio * MathF.Cos(a - paso / 4), cy + radio * MathF.Sin(a - paso / 4));
            constructor.LineTo(cx + radio * MathF.Cos(a + paso / 4), cy + radio * MathF.Sin(a + paso / 4));
            constructor.Close();
        }

        using var camino = constructor.Detach();
        context.Canvas.DrawPath(camino, paint);
    }
}
