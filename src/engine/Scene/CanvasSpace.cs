using System.Numerics;
using SkiaSharp;

namespace Nuvaro.Engine.Scene;

/// <summary>
/// The canvas: 1280 by 720 units, scaled to fill the window with the backdrop covering what is
/// left. Game code works with y up and the origin at the centre; this is where that meets
/// Skia's y-down space with the origin at the top left.
/// </summary>
public static class CanvasSpace
{
    public const float Width = 1280;
    public const float Height = 720;

    public static readonly SKMatrix FromWorld = SKMatrix.CreateTranslation(Width / 2, Height / 2)
        .PreConcat(SKMatrix.CreateScale(1, -1));

    /// <summary>A point of the top-left, y-down canvas in game coordinates.</summary>
    public static Vector2 ToWorld(float x, float y) => new(x - Width / 2, Height / 2 - y);

    /// <summary>A game point in the top-left, y-down canvas.</summary>
    public static Vector2 FromWorldPoint(Vector2 world) => new(world.X + Width / 2, Height / 2 - world.Y);

    /// <summary>The uniform scale and offset that fit the canvas into a window of <paramref name="pixels"/>.</summary>
    public static (float Scale, float OffsetX, float OffsetY) Fit(SKSizeI pixels)
    {
        var s = MathF.Min(pixels.Width / Width, pixels.Height / Height);
        if (s <= 0)
            s = 1;
        return (s, (pixels.Width - Width * s) / 2, (pixels.Height - Height * s) / 2);
    }
}
