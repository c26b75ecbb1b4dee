using SkiaSharp;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Drawing;

/// <summary>
/// What a component draws with. The canvas is set to the node's content space: (0,0) is the top
/// left of its rectangle and <see cref="Size"/> its bottom right, y down.
/// </summary>
public sealed class DrawContext
{
    internal DrawContext(SKCanvas canvas, SKRect window)
    {
        Canvas = canvas;
        Window = window;
    }

    public SKCanvas Canvas { get; }

    public Node Node { get; private set; } = null!;

    /// <summary>The node's rectangle in content space.</summary>
    public SKRect Rect { get; private set; }

    public SKSize Size => Rect.Size;

    /// <summary>The node's opacity with its parents' applied.</summary>
    public float Alpha { get; private set; }

    public SKColor Tint => Node.Tint;

    /// <summary>The whole window in device pixels, for what must cover it (the backdrop).</summary>
    public SKRect Window { get; }

    /// <summary>Device pixels per content unit along each axis, for caching pictures at the size they show.</summary>
    public SKSize PixelScale { get; private set; }

    internal void Enter(Node node)
    {
        Node = node;
        var size = node.ActualSize;
        Rect = new SKRect(0, 0, size.X, size.Y);
        Alpha = node.AlphaInHierarchy;
        var m = Canvas.TotalMatrix;
        PixelScale = new SKSize(
            MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY),
            MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));
    }

    /// <summary><paramref name="color"/> with the node's tint and opacity applied.</summary>
    public SKColor Shade(SKColor color)
    {
        var t = Tint;
        return new SKColor(
            (byte)(color.Red * t.Red / 255),
            (byte)(color.Green * t.Green / 255),
            (byte)(color.Blue * t.Blue / 255),
            (byte)(color.Alpha * t.Alpha / 255 * Alpha));
    }

    /// <summary>
    /// A paint that lays <paramref name="shade"/> on an image as it is drawn; the caller disposes
    /// it. A shade of white with some opacity, as a fading picture has, is the paint's own alpha,
    /// which the raster path blends many times faster than a colour filter; any other colour
    /// multiplies the image through a filter.
    /// </summary>
    public static SKPaint ImagePaint(SKColor shade, bool antialias = false)
    {
        if (shade.Red == 255 && shade.Green == 255 && shade.Blue == 255)
            return new SKPaint { Color = shade, IsAntialias = antialias };
        using var filter = SKColorFilter.CreateBlendMode(shade, SKBlendMode.Modulate);
        return new SKPaint { ColorFilter = filter, IsAntialias = antialias };
    }

    /// <summary>A fill paint of the shaded colour; the caller disposes it.</summary>
    public SKPaint Fill(SKColor color) => new() { Color = Shade(color), IsAntialias = true };

    /// <summary>
    /// The window rectangle in this node's content space, assuming the node is not turned:
    /// what a backdrop must cover.
    /// </summary>
    public SKRect WindowInContent()
    {
        if (!Canvas.TotalMatrix.TryInvert(out var inverse))
            return Rect;
        return inverse.MapRect(Window);
    }
}
