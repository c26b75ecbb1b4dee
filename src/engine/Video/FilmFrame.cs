using Nuvaro.Engine.Drawing;
using SkiaSharp;

namespace Nuvaro.Engine.Video;

/// <summary>Draws one moment of a film.</summary>
static class FilmFrame
{
    /// <summary>
    /// Draws the film at <paramref name="time"/>, its stage stretched over <paramref name="area"/>.
    /// Each picture is drawn from an image made for the widest it is shown in the film
    /// (<paramref name="widest"/>), so scenery zooming over the window or a picture that grows
    /// is not made again at each step of its growth.
    /// </summary>
    public static void Draw(SKCanvas canvas, SKRect area, Film film, IReadOnlyDictionary<string, ImageSource> pictures, IReadOnlyDictionary<string, float> widest, double time)
    {
        using var paint = new SKPaint { Color = SKColor.TryParse(film.Background, out var colour) ? colour : SKColors.Black };
        canvas.DrawRect(area, paint);
        canvas.Save();
        canvas.ClipRect(area);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / film.Width, area.Height / film.Height);
        var m = canvas.TotalMatrix;
        var pixelScale = new SKSize(MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY), MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));
        foreach (var shot in film.Shots)
        {
            var shown = shot.PictureAt(time);
            if (time < shot.Start || time > shot.End || !pictures.TryGetValue(shown, out var picture))
                continue;
            var pose = shot.PoseAt(time);
            var height = pose.Width * picture.NaturalSize.Height / picture.NaturalSize.Width;
            canvas.Save();
            canvas.Translate(pose.X, pose.Y);
            canvas.RotateDegrees(pose.Rotation);
            paint.Color = SKColors.White.WithAlpha((byte)Math.Round(Math.Clamp(pose.Alpha, 0, 1) * 255));
            var most = widest.GetValueOrDefault(shown, pose.Width);
            picture.Draw(canvas, new SKRect(-pose.Width / 2, -height / 2, pose.Width / 2, height / 2), paint, pixelScale, new SKSize(most, most * picture.NaturalSize.Height / picture.NaturalSize.Width));
            canvas.Restore();
        }
        canvas.Restore();
    }
}
