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
        var outer = canvas.TotalMatrix;
        canvas.Save();
        canvas.ClipRect(area);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / film.Width, area.Height / film.Height);
        var m = canvas.TotalMatrix;
        var pixelScale = new SKSize(MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY), MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));
        using var paint = new SKPaint();
        // The last shot that covers the whole stage with opaque pixels, as scenery does, hides the
        // background and every shot before it: none of them is drawn.
        var from = Hiding(film, pictures, time, pixelScale);
        if (from < 0)
        {
            paint.Color = SKColor.TryParse(film.Background, out var colour) ? colour : SKColors.Black;
            canvas.Save();
            canvas.SetMatrix(outer);
            canvas.DrawRect(area, paint);
            canvas.Restore();
        }
        for (var i = Math.Max(from, 0); i < film.Shots.Count; i++)
        {
            var shot = film.Shots[i];
            if (Shown(shot, pictures, time) is not { } picture)
                continue;
            var pose = shot.PoseAt(time);
            canvas.Save();
            canvas.Translate(pose.X, pose.Y);
            canvas.RotateDegrees(pose.Rotation);
            paint.Color = SKColors.White.WithAlpha(Alpha(pose));
            var shown = shot.PictureAt(time);
            var most = widest.GetValueOrDefault(shown, pose.Width);
            picture.Draw(canvas, Centred(pose.Width, picture), paint, pixelScale, new SKSize(most, most * picture.NaturalSize.Height / picture.NaturalSize.Width));
            canvas.Restore();
        }
        canvas.Restore();
    }

    // The picture a shot shows at the time, if it is on then and loaded.
    static ImageSource? Shown(FilmShot shot, IReadOnlyDictionary<string, ImageSource> pictures, double time) =>
        time >= shot.Start && time <= shot.End && pictures.TryGetValue(shot.PictureAt(time), out var picture) ? picture : null;

    static byte Alpha(FilmPose pose) => (byte)Math.Round(Math.Clamp(pose.Alpha, 0, 1) * 255);

    // A picture of that width round its centre, its height from its shape.
    static SKRect Centred(float width, ImageSource picture)
    {
        var height = width * picture.NaturalSize.Height / picture.NaturalSize.Width;
        return new SKRect(-width / 2, -height / 2, width / 2, height / 2);
    }

    // The index of the last shot that hides the whole stage, upright and opaque; -1 when none does.
    static int Hiding(Film film, IReadOnlyDictionary<string, ImageSource> pictures, double time, SKSize pixelScale)
    {
        for (var i = film.Shots.Count - 1; i >= 0; i--)
        {
            var shot = film.Shots[i];
            if (Shown(shot, pictures, time) is not { } picture)
                continue;
            var pose = shot.PoseAt(time);
            if (pose.Rotation % 360 != 0 || Alpha(pose) != 255)
                continue;
            var place = Centred(pose.Width, picture);
            var onStage = new SKRect(place.Left + pose.X, place.Top + pose.Y, place.Right + pose.X, place.Bottom + pose.Y);
            if (onStage.Contains(new SKRect(0, 0, film.Width, film.Height)) && picture.DrawsOpaque(place, pixelScale))
                return i;
        }
        return -1;
    }
}
