using Nuvaro.Engine.Scene;
using SkiaSharp;

namespace Nuvaro.Testing;

/// <summary>Where a node lies on the canvas, to tell what overlaps on screen.</summary>
public static class Rectangulo
{
    public static SKRect En(Node nodo)
    {
        var local = nodo.LocalRect;
        var (a, b) = (nodo.LocalToWorld(new(local.Left, local.Top)), nodo.LocalToWorld(new(local.Right, local.Bottom)));
        return new SKRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
