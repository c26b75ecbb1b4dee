using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;
using SkiaSharp;

namespace Nuvaro.Framework.Tweens;

/// <summary>A picture shown from its left edge up to <see cref="FillAmount"/> of its width: a bar that fills.</summary>
public sealed class FilledPicture(ImageSource? image = null) : Component
{
    float fillAmount = 1;

    public ImageSource? Image { get; set; } = image;

    /// <summary>The share shown, from 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set
        {
            fillAmount = Math.Clamp(value, 0f, 1f);
            Invalidate();
        }
    }

    protected override void Draw(DrawContext context)
    {
        if (Image is null || fillAmount <= 0)
            return;
        var dest = Picture.Place(Image.NaturalSize, context.Rect, ImageFit.Contain);
        var shade = context.Shade(SKColors.White);
        using var paint = DrawContext.ImagePaint(shade);
        context.Canvas.Save();
        context.Canvas.ClipRect(new SKRect(dest.Left, dest.Top, dest.Left + dest.Width * fillAmount, dest.Bottom));
        Image.Draw(context.Canvas, dest, paint, context.PixelScale);
        context.Canvas.Restore();
    }
}
