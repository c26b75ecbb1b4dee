using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Nuvaro.Engine.Drawing;

/// <summary>
/// A raster image with the part of it that is not wholly transparent, its ink. On the raster
/// path every pixel an image covers is sampled and blended, see-through or not, so a picture or
/// a shadow with empty margins is drawn clipped to its ink: what the clip leaves out is what a
/// transparent pixel would have left as it was. An image whose every pixel is opaque is marked
/// so (<see cref="Opaque"/>): Skia then copies what it samples instead of blending it, and one
/// who draws it knows it hides what lies under it.
/// </summary>
internal readonly record struct InkedImage(SKImage Image, SKRectI Ink, bool Opaque = false)
{
    /// <summary>Finds the ink of a raster image of premultiplied 32-bit pixels; of any other, the whole image is taken for ink.</summary>
    public static InkedImage Of(SKImage image)
    {
        var whole = SKRectI.Create(image.Width, image.Height);
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != 4 || pixels.AlphaType != SKAlphaType.Premul)
            return new InkedImage(image, whole);
        // Premultiplied, a wholly transparent pixel is a zero word, whatever the channels' order.
        var words = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var stride = pixels.RowBytes / 4;
        int left = image.Width, top = -1, right = -1, bottom = -1;
        for (var y = 0; y < image.Height; y++)
        {
            var row = words.Slice(y * stride, image.Width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            top = top < 0 ? y : top;
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, row.LastIndexOfAnyExcept(0u));
        }
        var ink = top < 0 ? SKRectI.Empty : new SKRectI(left, top, right + 1, bottom + 1);
        if (ink != whole || !AllOpaque(pixels))
            return new InkedImage(image, ink);
        return MarkedOpaque(image, pixels) is { } marked ? new InkedImage(marked, whole, Opaque: true) : new InkedImage(image, whole);
    }

    /// <summary>
    /// The pixels of <paramref name="image"/>, every one of them opaque, as an image said to be
    /// opaque, which owns <paramref name="image"/> from then on; null where none could be made.
    /// </summary>
    public static SKImage? MarkedOpaque(SKImage image, SKPixmap pixels)
    {
        using var opaque = new SKPixmap(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
        return SKImage.FromPixels(opaque, (_, source) => ((SKImage)source!).Dispose(), image);
    }

    /// <summary>Whether every pixel of 32-bit <paramref name="pixels"/> is opaque.</summary>
    public static bool AllOpaque(SKPixmap pixels)
    {
        if (pixels.BytesPerPixel != 4)
            return false;
        // The alpha of a 32-bit pixel is its top byte, whichever order the colours come in.
        var words = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var stride = pixels.RowBytes / 4;
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = words.Slice(y * stride, pixels.Width);
            var i = 0;
            if (Vector.IsHardwareAccelerated)
            {
                var rows = MemoryMarshal.Cast<uint, Vector<uint>>(row);
                var least = new Vector<uint>(uint.MaxValue);
                foreach (var block in rows)
                    least = Vector.Min(least, block);
                if (Vector.LessThanAny(least, new Vector<uint>(0xff000000u)))
                    return false;
                i = rows.Length * Vector<uint>.Count;
            }
            for (; i < row.Length; i++)
            {
                if (row[i] < 0xff000000u)
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Draws the image into <paramref name="dest"/> as <see cref="SKCanvas.DrawImage(SKImage, SKRect, SKSamplingOptions, SKPaint)"/>
    /// would. A colour filter in <paramref name="paint"/> must leave transparent pixels transparent, as a tint does.
    /// </summary>
    public void Draw(SKCanvas canvas, SKRect dest, SKSamplingOptions sampling, SKPaint paint)
    {
        var m = canvas.TotalMatrix;
        var upright = m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0;
        var flat = m.Persp0 == 0 && m.Persp1 == 0 && m.Persp2 == 1;
        var plain = paint.BlendMode == SKBlendMode.SrcOver && paint.ImageFilter is null && paint.MaskFilter is null;
        if (Ink.IsEmpty && plain)
            return;
        if (!flat || !plain || Ink == SKRectI.Create(Image.Width, Image.Height) || upright && (m.ScaleX == 0 || m.ScaleY == 0))
        {
            canvas.DrawImage(Image, dest, sampling, paint);
            return;
        }
        var sx = dest.Width / Image.Width;
        var sy = dest.Height / Image.Height;
        var ink = new SKRect(
            dest.Left + Ink.Left * sx, dest.Top + Ink.Top * sy,
            dest.Left + Ink.Right * sx, dest.Top + Ink.Bottom * sy).Standardized;
        // Sampling reads up to a pixel of the image beyond where it lands (two, to be safe).
        ink = SKRect.Inflate(ink, 2 * MathF.Abs(sx), 2 * MathF.Abs(sy));
        canvas.Save();
        if (upright)
        {
            // A clip is rounded to whole pixels of the screen.
            canvas.ClipRect(SKRect.Inflate(ink, 1 / MathF.Abs(m.ScaleX), 1 / MathF.Abs(m.ScaleY)));
        }
        else
        {
            // Turned, a clip to the ink would be a path, which costs more than the margins it
            // saves: the ink's box on the screen, upright there, costs next to nothing and leaves
            // out most of them.
            var box = SKRect.Inflate(m.MapRect(ink), 1, 1);
            canvas.ResetMatrix();
            canvas.ClipRect(box);
            canvas.SetMatrix(m);
        }
        canvas.DrawImage(Image, dest, sampling, paint);
        canvas.Restore();
    }
}
