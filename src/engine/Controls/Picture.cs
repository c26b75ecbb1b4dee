using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Controls;

/// <summary>Draws a picture in the node's rectangle, multiplied by <see cref="Color"/> and the node's tint.</summary>
public sealed class Picture : Component
{
    ImageSource? image;
    ImageSource? shown;
    SKColor color = SKColors.White;
    float fillAmount = 1;
    ImageFit fit = ImageFit.Contain;
    FillMethod fillMethod = FillMethod.Horizontal;
    Shadow? shadow;
    readonly ShadowCache shadows = new();

    public Picture()
    {
    }

    public Picture(ImageSource? image) => this.image = image;

    /// <summary>The picture; none draws nothing but still catches the pointer.</summary>
    public ImageSource? Image
    {
        get => image;
        set
        {
            image = value;
            Prepare();
            Invalidate();
        }
    }

    public SKColor Color
    {
        get => color;
        set
        {
            color = value;
            Invalidate();
        }
    }

    public ImageFit Fit { get => fit; set => Change(ref fit, value); }

    /// <summary>The share of the picture shown, from 0 (none) to 1 (all), for bars, rings and clocks.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set
        {
            fillAmount = Math.Clamp(value, 0, 1);
            Invalidate();
        }
    }

    public FillMethod FillMethod { get => fillMethod; set => Change(ref fillMethod, value); }

    public Shadow? Shadow { get => shadow; set => Change(ref shadow, value); }

    protected override bool CatchesPointer => true;

    /// <summary>Where the picture is drawn within the node's rectangle.</summary>
    public static SKRect Place(SKSize natural, SKRect box, ImageFit fit)
    {
        if (fit == ImageFit.Fill || natural.Width <= 0 || natural.Height <= 0)
            return box;
        var scale = fit == ImageFit.Contain
            ? MathF.Min(box.Width / natural.Width, box.Height / natural.Height)
            : MathF.Max(box.Width / natural.Width, box.Height / natural.Height);
        var w = natural.Width * scale;
        var h = natural.Height * scale;
        return SKRect.Create(box.MidX - w / 2, box.MidY - h / 2, w, h);
    }

    protected override void OnEnable() => Prepare();

    /// <summary>Asks for the picture at the size it would show now, so that its first frame need not make it.</summary>
    void Prepare()
    {
        // A hidden picture is made when it shows, so that pages never opened cost nothing.
        if (image is null || Node?.Game is not { } game || !Node.ActiveInHierarchy)
            return;
        var (scale, _, _) = CanvasSpace.Fit(game.WindowPixels);
        var world = Node.WorldMatrix;
        var dest = Place(image.NaturalSize, Node.LocalRect, Fit);
        var pixels = new SKSize(
            dest.Width * scale * MathF.Sqrt(world.ScaleX * world.ScaleX + world.SkewY * world.SkewY),
            dest.Height * scale * MathF.Sqrt(world.SkewX * world.SkewX + world.ScaleY * world.ScaleY));
        // A node still shrunk to nothing, as a window before it opens, says nothing of its size.
        if (pixels.Width >= 8 && pixels.Height >= 8)
            image.Prepare(pixels);
    }

    protected override void Draw(DrawContext context)
    {
        // A picture being made ready off the frame loop leaves the one before it on screen; its
        // shadow is made from it, so both wait.
        var image = this.image is { Pending: true } ? shown : this.image;
        // The kept shadow is of the picture shown before: another shape casts another shadow.
        if (image != shown)
            shadows.Release();
        shown = image;
        if (image is null || fillAmount <= 0)
            return;
        var dest = Place(image.NaturalSize, context.Rect, Fit);
        context.Canvas.Save();
        if (fillAmount < 1)
            ClipToFill(context.Canvas, dest);
        var shade = context.Shade(color);
        if (Shadow is { } shadow)
        {
            shadows.Draw(context.Canvas, dest, shadow, context.PixelScale, shade.Alpha / 255f,
                (canvas, rect) =>
                {
                    using var plain = new SKPaint();
                    image.Draw(canvas, rect, plain, new SKSize(1, 1));
                });
        }
        // Smoothing the edges of an image costs a fifth more and shows only when it is turned.
        var turned = context.Canvas.TotalMatrix is { SkewX: not 0 } or { SkewY: not 0 };
        using var paint = DrawContext.ImagePaint(shade, turned);
        if (Fit == ImageFit.Cover)
        {
            context.Canvas.Save();
            context.Canvas.ClipRect(context.Rect);
        }
        image.Draw(context.Canvas, dest, paint, context.PixelScale);
        if (Fit == ImageFit.Cover)
            context.Canvas.Restore();
        context.Canvas.Restore();
    }

    void ClipToFill(SKCanvas canvas, SKRect dest)
    {
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                canvas.ClipRect(new SKRect(dest.Left, dest.Top, dest.Left + dest.Width * fillAmount, dest.Bottom));
                break;
            case FillMethod.Vertical:
                canvas.ClipRect(new SKRect(dest.Left, dest.Bottom - dest.Height * fillAmount, dest.Right, dest.Bottom));
                break;
            default:
                // A pie twice the picture's size, so that its straight edges leave the picture whole.
                var reach = SKRect.Inflate(dest, dest.Width / 2, dest.Height / 2);
                using (var builder = new SKPathBuilder())
                {
                    builder.MoveTo(dest.MidX, dest.MidY);
                    builder.ArcTo(reach, -90, fillAmount * 360, false);
                    builder.Close();
                    using var pie = builder.Detach();
                    canvas.ClipPath(pie, antialias: true);
                }
                break;
        }
    }

    protected override void OnDestroy() => shadows.Release();
}
