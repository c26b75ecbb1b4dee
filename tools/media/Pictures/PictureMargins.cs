using SkiaSharp;
using Svg.Skia;

namespace Nuvaro.Media.Pictures;

/// <summary>
/// Where a drawing's ink lies against its view box: a drawing that paints past its box loses that
/// part on every card, since a card shows the box and nothing more.
/// </summary>
public static class PictureMargins
{
    /// <summary>Pixels a unit of the view box when the ink is looked for.</summary>
    const int Scale = 8;

    /// <summary>
    /// How far, in view-box units, the ink reaches past the box shrunk by <paramref name="margin"/>
    /// on its worst side (0 or less when it stays inside), and on which side.
    /// </summary>
    public static (double Past, string Side) Overflow(string svgText, double margin)
    {
        var (box, ink) = Ink(svgText);
        if (ink.IsEmpty)
            return (double.NegativeInfinity, "none");
        (double, string)[] sides =
        [
            (margin - ink.Left, "left"),
            (margin - ink.Top, "top"),
            (ink.Right - (box.Width - margin), "right"),
            (ink.Bottom - (box.Height - margin), "bottom"),
        ];
        return sides.MaxBy(s => s.Item1);
    }

    /// <summary>The view box, and the bounds of the ink in units from the box's top left corner (empty when there is none).</summary>
    public static (SKRect Box, SKRect Ink) Ink(string svgText)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText) ?? throw new InvalidDataException("The SVG text gave no picture.");
        var box = picture.CullRect;
        // The ink is drawn unclipped onto a canvas a box wider on every side, so whatever leaves
        // the box still lands on a pixel.
        var pad = (int)Math.Ceiling(Math.Max(box.Width, box.Height));
        var width = (int)Math.Ceiling(box.Width + (2 * pad)) * Scale;
        var height = (int)Math.Ceiling(box.Height + (2 * pad)) * Scale;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Scale);
            canvas.Translate(pad - box.Left, pad - box.Top);
            canvas.DrawPicture(picture);
        }
        int left = width, top = height, right = -1, bottom = -1;
        var pixels = bitmap.Pixels;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Faint antialiasing at a shape's rim is not ink.
                if (pixels[(y * width) + x].Alpha < 48)
                    continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        if (right < 0)
            return (box, SKRect.Empty);
        float Units(int pixels) => ((float)pixels / Scale) - pad;
        return (box, new SKRect(Units(left), Units(top), Units(right + 1), Units(bottom + 1)));
    }
}
