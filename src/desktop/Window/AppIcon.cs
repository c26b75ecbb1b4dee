/*
 * Paints the icon from simple shapes laid out on a 32 by 32 grid and scaled to the pixel size
 * asked for. Draw works from back to front, each shape covering those before it, and calls Book
 * twice: once for the shaded edge, once for the white pages. The caller owns the returned bitmap
 * and must dispose it, as SdlWindow.SetIcon does.
 */
using SkiaSharp;

namespace Nuvaro.Desktop.Window;

/// <summary>The program's icon, drawn in code: an open book on a warm rounded square.</summary>
internal static class AppIcon
{
    /// <summary>The icon at <paramref name="size"/> pixels square, unpremultiplied BGRA as window systems take it.</summary>
    public static SKBitmap Draw(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // From here on coordinates are grid units: at size 256 the factor is 8, so the tile's
        // margin of 1 becomes 8 pixels.
        canvas.Scale(size / 32f);

        using var tile = new SKPaint { IsAntialias = true };
        tile.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, 32), [new SKColor(0xFFFFB02E), new SKColor(0xFFFF6723)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(1, 1, 30, 30, 7, 7, tile);

        using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(0xFFD3883E) };
        // Y grows downwards, so a positive lift moves this copy down and only a thin strip shows
        // below the white one.
        using var back = Book(lift: 0.8f);
        canvas.DrawPath(back, shade);
        using var page = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var front = Book(lift: 0);
        canvas.DrawPath(front, page);

        using var line = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(0xFF00A6ED),
            StrokeWidth = 1.4f,
            StrokeCap = SKStrokeCap.Round,
            Style = SKPaintStyle.Stroke,
        };
        foreach (var y in new[] { 13f, 16.5f, 20f })
        {
            // Both strokes slope 0.6 down towards the spine at x = 16, following the pages.
            canvas.DrawLine(8, y, 14, y + 0.6f, line);
            canvas.DrawLine(18, y + 0.6f, 24, y, line);
        }

        using var star = new SKPaint { IsAntialias = true, Color = new SKColor(0xFFFCD53F) };
        canvas.DrawCircle(26.2f, 5.4f, 2.2f, star);
        return bitmap;
    }

    // Two pages meeting at a spine, their lower edges curving down towards it.
    static SKPath Book(float lift)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(16, 10 + lift);
        path.QuadTo(11, 7.5f + lift, 5, 8.5f + lift);
        path.LineTo(5, 24 + lift);
        path.QuadTo(11, 23 + lift, 16, 26 + lift);
        path.QuadTo(21, 23 + lift, 27, 24 + lift);
        path.LineTo(27, 8.5f + lift);
        path.QuadTo(21, 7.5f + lift, 16, 10 + lift);
        path.Close();
        return path.Detach();
    }
}
