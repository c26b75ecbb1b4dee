using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Controls;

/// <summary>
/// The scene's background: a picture, or a vertical gradient, that covers the whole window,
/// also the margins that the 1280x720 canvas leaves on other window shapes. It is kept as one
/// image the size of the window, since a gradient or a scaled picture is slow to fill anew.
/// </summary>
public sealed class Backdrop : Component
{
    ImageSource? image;
    SKColor top = new(0x8f, 0xd3, 0xff);
    SKColor bottom = new(0xd8, 0xf3, 0xff);
    SKImage? cached;
    (SKRectI Window, SKColor Top, SKColor Bottom)? cachedFor;

    public ImageSource? Image
    {
        get => image;
        set => Change(ref image, value);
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
        var key = (window, context.Shade(top), context.Shade(bottom));
        if (cached is null || cachedFor != key)
        {
            cached?.Dispose();
            cached = Paint(window, key.Item2, key.Item3);
            cachedFor = key;
        }
        var canvas = context.Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(cached, window.Left, window.Top, new SKSamplingOptions(SKFilterMode.Nearest), null);
        canvas.Restore();
    }

    SKImage Paint(SKRectI window, SKColor shadedTop, SKColor shadedBottom)
    {
        var info = new SKImageInfo(Math.Max(1, window.Width), Math.Max(1, window.Height), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        var area = SKRect.Create(info.Width, info.Height);
        if (image is { } picture)
        {
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha(shadedTop.Alpha) };
            picture.Draw(canvas, Picture.Place(picture.NaturalSize, area, ImageFit.Cover), paint, new SKSize(1, 1));
        }
        else
        {
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(0, area.Bottom), [shadedTop, shadedBottom], SKShaderTileMode.Clamp);
            using var fill = new SKPaint { Shader = shader };
            canvas.DrawRect(area, fill);
        }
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
