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
    // A round rectangle's shadow as nine pieces: the corners, and one row and one column of the
    // straight edges between them, stretched. Its size is the corners', whatever the rectangle's.
    SKImage? patch;
    float patchScale;
    float patchRadius;
    Shadow? patchShadow;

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

    /// <summary>
    /// Draws the shadow of a rectangle with corners of <paramref name="radius"/> into
    /// <paramref name="rect"/>. Along a straight edge a blur is the same all the way, so only the
    /// corners and one row and one column of the edges between them are blurred and kept, and the
    /// rest is stretched from them: a large board costs as little to blur as a small button.
    /// </summary>
    public void DrawRoundRect(SKCanvas canvas, SKRect rect, float radius, Shadow shadow, SKSize pixelScale, float alpha)
    {
        radius = Math.Clamp(radius, 0, Math.Min(rect.Width, rect.Height) / 2);
        var scale = Math.Max(pixelScale.Width, pixelScale.Height);
        var margin = shadow.Blur * 2;
        // A corner piece reaches from the blur's far edge outside past the corner's curve to where
        // the blur inside has ended too.
        var corner = radius + margin * 2;
        var cornerPixels = (int)MathF.Ceiling(corner * scale);
        var outer = SKRect.Inflate(rect, margin, margin);
        void Shape(SKCanvas c, SKRect r)
        {
            using var black = new SKPaint { Color = SKColors.Black, IsAntialias = true };
            c.DrawRoundRect(r, radius, radius, black);
        }
        if (scale <= 0 || outer.Width * scale < cornerPixels * 2 + 1 || outer.Height * scale < cornerPixels * 2 + 1)
        {
            Draw(canvas, rect, shadow, pixelScale, alpha, Shape);
            return;
        }
        if (patch is null || !Serves(patchShadow, shadow) || MathF.Abs(patchRadius - radius) > 0.5f ||
            scale > patchScale * 1.25f || scale * 1.25f < patchScale)
        {
            patch?.Dispose();
            var side = cornerPixels * 2 + 1;
            var inner = side / scale - margin * 2;
            var small = SKRect.Create(margin, margin, inner, inner);
            var pixels = new SKSizeI(side, side);
            patch = Make(pixels, SKRect.Create(0, 0, side / scale, side / scale), small, shadow, Shape);
            (patchScale, patchRadius, patchShadow) = (scale, radius, shadow);
        }
        // A blur a little wider or narrower than the one made keeps the made one's spread, so the
        // rectangle's edges land where the pieces have them.
        var made = patchShadow!.Blur * 2;
        outer = SKRect.Inflate(rect, made, made);
        outer.Offset(shadow.OffsetX, shadow.OffsetY);
        var middle = patch.Width / 2;
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * alpha)) };
        // Drawn in the piece's own pixels, so that its corners land unscaled where the scale is the one it was made at.
        canvas.Save();
        canvas.Scale(1 / patchScale);
        var dest = new SKRect(outer.Left * patchScale, outer.Top * patchScale, outer.Right * patchScale, outer.Bottom * patchScale);
        canvas.DrawImageNinePatch(patch, new SKRectI(middle, middle, middle + 1, middle + 1), dest, SKFilterMode.Nearest, paint);
        canvas.Restore();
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
        patch?.Dispose();
        patch = null;
    }
}
