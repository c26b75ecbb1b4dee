using Nuvaro.Engine.Video;

namespace Nuvaro.Media.Films;

/// <summary>Collects the shots and cues of one film on the game's 1280 by 720 stage.</summary>
public sealed class FilmBuilder
{
    public const float Width = 1280;
    public const float Height = 720;

    /// <summary>Picture keys of the films' own drawings start with this.</summary>
    public const string Prefix = "Peliculas/";

    readonly List<FilmShot> shots = [];
    readonly List<FilmCue> cues = [];

    public static FilmPose At(double x, double y, double width, double alpha = 1, double rotation = 0) =>
        new((float)x, (float)y, (float)width, (float)alpha, (float)rotation);

    /// <summary>A picture from <paramref name="start"/> to <paramref name="end"/>, gliding from one pose to the other (or standing).</summary>
    public FilmBuilder Shot(string picture, double start, double end, FilmPose from, FilmPose? to = null, FilmSway? sway = null,
        IReadOnlyList<FilmSwitch>? frames = null, string? ease = null)
    {
        shots.Add(new FilmShot(picture, start, end, from, to ?? from, frames, sway, ease));
        return this;
    }

    /// <summary>A picture that springs out of nothing at <paramref name="pose"/>'s place over <paramref name="pop"/> seconds, then stays.</summary>
    public FilmBuilder Pop(string picture, double start, double end, FilmPose pose, double pop = 0.35, FilmSway? sway = null, IReadOnlyList<FilmSwitch>? frames = null)
    {
        Shot(picture, start, start + pop, pose with { Width = pose.Width * 0.1f, Alpha = 0 }, pose, frames: frames, ease: FilmEase.OutBack);
        return Shot(picture, start + pop, end, pose, sway: sway, frames: frames);
    }

    public FilmBuilder Cue(string clip, double at)
    {
        cues.Add(new FilmCue(clip, at));
        return this;
    }

    public Film Build(double length, string background) => new(length, 30, Width, Height, background, [.. shots], [.. cues]);
}
