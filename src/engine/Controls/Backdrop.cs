using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Controls;

/// <summary>
/// The scene's background: a picture, or a vertical gradient, that covers the whole window,
/// also the margins that the 1280x720 canvas leaves on other window shapes, where a picture
/// goes on as its softened mirror image. It is kept as one
/// image the size of the window, since a gradient or a scaled picture is slow to fill anew; the
/// node's tint and opacity are laid on as that image is drawn, so a backdrop that fades in or
/// out is not painted again on every frame of the fade.
/// </summary>
public sealed class Backdrop : Component
{
    ImageSource? image;
    SKColor top = new(0x8f, 0xd3, 0xff);
    SKColor bottom = new(0xd8, 0xf3, 0xff);
    SKImage? cached;
    SKRectI? cachedFor;

    public ImageSource? Image
    {
        get => image;
        set
        {
            Change(ref image, value);
            if (value is not null && Node?.Game is { } game && Node.ActiveInHierarchy)
                value.Prepare(FaceSize(value, game.WindowPixels));
        }
    }

    public SKColor Top
    {
        get => top;
        set => Change(ref top, value);
    }

    public SKColor Bottom
    {
        get => bottom;
        set => Change(ref bottom, value);
    }

    protected override bool CatchesPointer => true;

    protected override void Draw(DrawContext context)
    {
        var window = SKRectI.Ceiling(context.Window);
        // What was painted before stays for the frame or two until a new picture is ready.
        var waiting = image is { Pending: true };
        if (!waiting && (cached is null || cachedFor != window))
        {
            cached?.Dispose();
            cached = Paint(window);
            cachedFor = window;
        }
        if (cached is null)
            return;
        // A picture takes only the node's opacity, a gradient its tint as well.
        var shade = context.Shade(SKColors.White);
        if (image is not null)
            shade = SKColors.White.WithAlpha(shade.Alpha);
        using var filter = shade == SKColors.White ? null : SKColorFilter.CreateBlendMode(shade, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        var canvas = context.Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(cached, window.Left, window.Top, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        canvas.Restore();
    }

    SKImage Paint(SKRectI window)
    {
        var info = new SKImageInfo(Math.Max(1, window.Width), Math.Max(1, window.Height), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        var area = SKRect.Create(info.Width, info.Height);
        if (image is { } picture)
        {
            // The picture lies on the canvas as it does at 16:9, so nothing the game places on it
            // moves off its ground. The margins carry it on as its own mirror image, softened, so
            // they meet it with no seam and show nothing cut.
            var (scale, x, y) = CanvasSpace.Fit(info.Size);
            var onCanvas = SKRectI.Round(SKRect.Create(x, y, CanvasSpace.Width * scale, CanvasSpace.Height * scale));
            using var face = PaintPicture(picture, onCanvas.Size, top.Alpha);
            if (onCanvas.Width < info.Width || onCanvas.Height < info.Height)
            {
                var blur = Math.Max(area.Width, area.Height) / 80;
                using var shader = face.ToShader(SKShaderTileMode.Mirror, SKShaderTileMode.Mirror, SKMatrix.CreateTranslation(onCanvas.Left, onCanvas.Top));
                using var margins = new SKPaint { Shader = shader, ImageFilter = SKImageFilter.CreateBlur(blur, blur, SKShaderTileMode.Clamp) };
                canvas.DrawRect(area, margins);
            }
            canvas.DrawImage(face, onCanvas.Left, onCanvas.Top, new SKSamplingOptions(SKFilterMode.Nearest), null);
        }
        else
        {
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(0, area.Bottom), [top, bottom], SKShaderTileMode.Clamp);
            using var fill = new SKPaint { Shader = shader };
            canvas.DrawRect(area, fill);
        }
        return surface.Snapshot();
    }

    /// <summary>The pixels the picture covers on the canvas in a window of <paramref name="window"/> pixels.</summary>
    static SKSize FaceSize(ImageSource picture, SKSizeI window)
    {
        var (scale, _, _) = CanvasSpace.Fit(window);
        var onCanvas = SKRectI.Round(SKRect.Create(CanvasSpace.Width * scale, CanvasSpace.Height * scale)).Size;
        return Picture.Place(picture.NaturalSize, SKRect.Create(onCanvas.Width, onCanvas.Height), ImageFit.Cover).Size;
    }

    static SKImage PaintPicture(ImageSource picture, SKSizeI size, byte alpha)
    {
        var info = new SKImageInfo(Math.Max(1, size.Width), Math.Max(1, size.Height), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        picture.Draw(surface.Canvas, Picture.Place(picture.NaturalSize, SKRect.Create(info.Width, info.Height), ImageFit.Cover), paint, new SKSize(1, 1));
        return surface.Snapshot();
    }

    void Change<T>(ref T field, T value)
    {
        field = value;
        cachedFor = null;
        Invalidate();
    }

    protected override void OnDestroy() => cached?.Dispose();
}
