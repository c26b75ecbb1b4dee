using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Controls;

/// <summary>
/// The scene's background: a picture, or a vertical gradient, that covers the whole window,
/// also the margins that the 1280x720 canvas leaves on other window shapes.
/// </summary>
public sealed class Backdrop : Component
{
    public ImageSource? Image { get; set; }

    public SKColor Top { get; set; } = new(0x8f, 0xd3, 0xff);

    public SKColor Bottom { get; set; } = new(0xd8, 0xf3, 0xff);

    protected override bool CatchesPointer => true;

    protected override void Draw(DrawContext context)
    {
        var cover = context.WindowInContent();
        if (Image is { } image)
        {
            var dest = Picture.Place(image.NaturalSize, cover, ImageFit.Cover);
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * context.Alpha)) };
            image.Draw(context.Canvas, dest, paint, context.PixelScale);
            return;
        }
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, cover.Top), new SKPoint(0, cover.Bottom),
            [context.Shade(Top), context.Shade(Bottom)], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { Shader = shader };
        context.Canvas.DrawRect(cover, fill);
    }
}
