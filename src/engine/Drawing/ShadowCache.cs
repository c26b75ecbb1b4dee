using SkiaSharp;

namespace Nuvaro.Engine.Drawing;

/// <summary>
/// A blurred shadow kept as an image at the size it is shown, since blurring every frame is
/// slow. A blur has no detail to lose, so one image serves from half to twice its size, and a
/// card that grows or shrinks in an animation makes its shadow again only a few times. Only its
/// ink is drawn: the blur's far edge is wholly transparent.
/// </summary>
public sealed class ShadowCache
{
    // A blur has no edges to keep sharp, so the cheapest sampling looks the same.
    static readonly SKSamplingOptions Soft = new(SKFilterMode.Nearest);

    InkedImage? image;
    SKSizeI size;
    Shadow? made;

    /// <summary>Draws the shadow of the shape that <paramref name="shape"/> fills into <paramref name="rect"/>.</summary>
    public void Draw(SKCanvas canvas, SKRect rect, Shadow shadow, SKSize pixelScale, float alpha, Action<SKCanvas, SKRect> shape)
    {
        var margin = shadow.Blur * 2;
        var outer = SKRect.Inflate(rect, margin, margin);
        var want = ImageSource.CacheSize(new SKSize(outer.Width * pixelScale.Width, outer.Height * pixelScale.Height));
        if (image is null || !Serves(size, want) || !Serves(made, shadow))
        {
            image?.Image.Dispose();
            image = InkedImage.Of(Make(want, outer, rect, shadow, shape));
            size = want;
            made = shadow;
        }
        outer.Offset(shadow.OffsetX, shadow.OffsetY);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * alpha)) };
        image.Value.Draw(canvas, outer, Soft, paint);
    }

    /// <summary>Whether a shadow made at <paramref name="made"/> pixels may be drawn at <paramref name="wanted"/>.</summary>
    public static bool Serves(SKSizeI made, SKSizeI wanted) =>
        wanted.Width <= made.Width * 2 && wanted.Height <= made.Height * 2 &&
        wanted.Width * 2 >= made.Width && wanted.Height * 2 >= made.Height;

    /// <summary>
    /// Whether a shadow blurred as <paramref name="made"/> may stand for <paramref name="wanted"/>:
    /// its offset is laid on as it is drawn, and a blur a quarter wider or narrower is stretched
    /// to fit, so a card that rises blurs its shadow again only now and then.
    /// </summary>
    static bool Serves(Shadow? made, Shadow wanted) =>
        made is not null && made.Color == wanted.Color && Math.Abs(made.Blur - wanted.Blur) <= made.Blur / 4 + 0.5f;

    static SKImage Make(SKSizeI pixels, SKRect outer, SKRect rect, Shadow shadow, Action<SKCanvas, SKRect> shape)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var sx = pixels.Width / outer.Width;
        var sy = pixels.Height / outer.Height;
        canvas.Scale(sx, sy);
        canvas.Translate(-outer.Left, -outer.Top);
        using var blur = SKImageFilter.CreateBlur(shadow.Blur / 2, shadow.Blur / 2);
        using var tint = SKColorFilter.CreateBlendMode(shadow.Color, SKBlendMode.SrcIn);
        using var paint = new SKPaint { ImageFilter = blur, ColorFilter = tint };
        canvas.SaveLayer(outer, paint);
        shape(canvas, rect);
        canvas.Restore();
        return surface.Snapshot();
    }

    /// <summary>Frees the image now instead of when it is collected.</summary>
    public void Release()
    {
        image?.Image.Dispose();
        image = null;
    }
}
