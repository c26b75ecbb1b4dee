using SkiaSharp;

namespace Nuvaro.Engine.Drawing;

/// <summary>
/// A picture that can be drawn at any size: an SVG drawing or a bitmap. Vector pictures are
/// rasterised once per size they are shown at and then drawn as images.
/// </summary>
public abstract class ImageSource : IDisposable
{
    /// <summary>The picture's own size, which sets its shape when it is fitted into a rectangle.</summary>
    public abstract SKSize NaturalSize { get; }

    /// <summary>Draws into <paramref name="dest"/> (content space) with <paramref name="paint"/>'s colour filter and opacity.</summary>
    public abstract void Draw(SKCanvas canvas, SKRect dest, SKPaint paint, SKSize pixelScale);

    /// <summary>
    /// Draws as <see cref="Draw(SKCanvas, SKRect, SKPaint, SKSize)"/> does, for one who knows the
    /// largest size it will show the picture at, in content space: a picture that grows, shrinks
    /// or fades within that size is drawn from one image made for the largest, where that image
    /// serves the size shown now, instead of one made anew each time it has grown a step.
    /// </summary>
    public virtual void Draw(SKCanvas canvas, SKRect dest, SKPaint paint, SKSize pixelScale, SKSize largest) =>
        Draw(canvas, dest, paint, pixelScale);

    /// <summary>
    /// Whether drawing it now as <see cref="Draw(SKCanvas, SKRect, SKPaint, SKSize, SKSize)"/> would
    /// cover <paramref name="dest"/> with opaque pixels, so that what lies under it need not
    /// be drawn; false where that is not known before it is drawn.
    /// </summary>
    public virtual bool DrawsOpaque(SKRect dest, SKSize pixelScale) => false;

    /// <summary>
    /// Asks for the picture to be made ready for drawing at <paramref name="pixels"/> ahead of
    /// its first sight, off the frame loop where the game has the means; by default nothing.
    /// </summary>
    public virtual void Prepare(SKSize pixels)
    {
    }

    /// <summary>Whether <see cref="Prepare"/> makes it ready off the frame loop; otherwise it is made as it is drawn.</summary>
    public virtual bool PreparesOffLoop => false;

    /// <summary>Being made ready off the frame loop, with nothing to draw yet: one who keeps what it draws should wait.</summary>
    public virtual bool Pending => false;

    public abstract void Dispose();

    /// <summary>
    /// The pixel size to rasterise a picture shown at <paramref name="pixels"/>: rounded up in steps
    /// of an eighth, so that a picture scaling in an animation is not redrawn every frame.
    /// </summary>
    public static SKSizeI CacheSize(SKSize pixels)
    {
        static int Step(float v)
        {
            if (v <= 8)
                return 8;
            var k = MathF.Ceiling(MathF.Log(v) / MathF.Log(1.125f));
            return (int)MathF.Ceiling(MathF.Pow(1.125f, k));
        }
        return new SKSizeI(Math.Min(Step(pixels.Width), 4096), Math.Min(Step(pixels.Height), 4096));
    }

    /// <summary>
    /// Sampling for a cached picture. It is rasterised near the size it shows at, so a linear
    /// filter is enough; mipmaps would be rebuilt for every new cache.
    /// </summary>
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>Whether an image cached at <paramref name="cached"/> pixels may serve for <paramref name="wanted"/>: not smaller, and not more than twice as large.</summary>
    public static bool Serves(SKSizeI cached, SKSizeI wanted) =>
        wanted.Width <= cached.Width && wanted.Height <= cached.Height &&
        wanted.Width * 2 >= cached.Width && wanted.Height * 2 >= cached.Height;
}
