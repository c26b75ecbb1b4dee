using System.Text.Json.Serialization;

namespace Nuvaro.Engine.Video;

/// <summary>
/// A picture on the stage from <see cref="Start"/> to <see cref="End"/> seconds, moving from one
/// pose to the other. <see cref="Frames"/> swap the picture at given film times (a mouth that
/// shapes a sound, eyes that blink), <see cref="Sway"/> rocks it to and fro on top of its glide,
/// and <see cref="Ease"/> (a <see cref="FilmEase"/> name) shapes the glide itself.
/// </summary>
public sealed record FilmShot(
    string Picture,
    double Start,
    double End,
    FilmPose From,
    FilmPose To,
    IReadOnlyList<FilmSwitch>? Frames = null,
    FilmSway? Sway = null,
    string? Ease = null)
{
    /// <summary>Every picture the shot may show.</summary>
    [JsonIgnore]
    public IEnumerable<string> Pictures => (Frames ?? []).Select(f => f.Picture).Prepend(Picture);

    /// <summary>The picture shown at film time <paramref name="time"/>: the last frame begun by then, or <see cref="Picture"/>.</summary>
    public string PictureAt(double time)
    {
        var shown = Picture;
        foreach (var frame in Frames ?? [])
        {
            if (frame.At > time)
                break;
            shown = frame.Picture;
        }
        return shown;
    }

    /// <summary>
    /// The widest the shot shows its picture, or a little more: its glide's overshoot and its
    /// sway's growth at their largest, as if they came together.
    /// </summary>
    public float Widest()
    {
        // The glide's share done ranges over what its ease gives between start and end.
        float least = 0, most = 1;
        for (var i = 0; i <= 100; i++)
        {
            var done = FilmEase.Apply(Ease, i / 100f);
            (least, most) = (Math.Min(least, done), Math.Max(most, done));
        }
        var glide = Math.Max(From.Width + ((To.Width - From.Width) * least), From.Width + ((To.Width - From.Width) * most));
        return glide * (1 + Math.Abs(Sway?.Scale ?? 0));
    }

    /// <summary>The pose at film time <paramref name="time"/>, inside the shot.</summary>
    public FilmPose PoseAt(double time)
    {
        var pose = From.Lerp(To, FilmEase.Apply(Ease, (float)Math.Clamp((time - Start) / (End - Start), 0, 1)));
        return Sway is { } sway ? sway.Apply(pose, time - Start) : pose;
    }
}

/// <summary>From <see cref="At"/> seconds into the film, its shot shows <see cref="Picture"/>.</summary>
public sealed record FilmSwitch(string Picture, double At);

/// <summary>
/// A to-and-fro added to a pose: offsets, a turn in degrees and a share of the width that follow
/// a sine wave of <see cref="Period"/> seconds, starting <see cref="Phase"/> of a period in.
/// </summary>
public sealed record FilmSway(float X = 0, float Y = 0, float Rotation = 0, float Scale = 0, double Period = 1, double Phase = 0)
{
    public FilmPose Apply(FilmPose pose, double seconds)
    {
        var wave = (float)Math.Sin(2 * Math.PI * (seconds / Period + Phase));
        return pose with
        {
            X = pose.X + X * wave,
            Y = pose.Y + Y * wave,
            Rotation = pose.Rotation + Rotation * wave,
            Width = pose.Width * (1 + Scale * wave),
        };
    }
}
