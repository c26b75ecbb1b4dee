using SkiaSharp;
using Svg.Skia;

namespace Nuvaro.Media.Pictures;

/// <summary>Draws a composed SVG into a square of pixels, fitted and centred, as a card shows it.</summary>
public static class PictureRaster
{
    public static void Draw(SKCanvas canvas, string svgText, SKRect box)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText) ?? throw new InvalidDataException("The SVG text gave no picture.");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            throw new InvalidDataException("The SVG text has an empty view box.");
        var scale = Math.Min(box.Width / bounds.Width, box.Height / bounds.Height);
        canvas.Save();
        canvas.Translate(box.MidX - (bounds.MidX * scale), box.MidY - (bounds.MidY * scale));
        canvas.Scale(scale);
        // Nothing a drawing puts outside its view box is shown, as in any SVG viewer.
        canvas.ClipRect(bounds);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    /// <summary>The picture alone on a transparent square of side <paramref name="size"/>.</summary>
    public static SKBitmap Render(string svgText, int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Draw(canvas, svgText, new SKRect(0, 0, size, size));
        return bitmap;
    }
}
