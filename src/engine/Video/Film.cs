using System.Text.Json;
using System.Text.Json.Serialization;

namespace Nuvaro.Engine.Video;

/// <summary>
/// A film as a time line: pictures that glide between two poses while they are on, and clips
/// that start at given times, over a background, on a stage of <see cref="Width"/> by
/// <see cref="Height"/> units. Stored as JSON in files ending in <see cref="Extension"/>.
/// </summary>
public sealed record Film(
    double Length,
    double FrameRate,
    float Width,
    float Height,
    string Background,
    IReadOnlyList<FilmShot> Shots,
    IReadOnlyList<FilmCue> Cues)
{
    public const string Extension = ".film.json";

    /// <summary>Frames in the whole film; the last one shows its end.</summary>
    [JsonIgnore]
    public long FrameCount => (long)Math.Ceiling(Length * FrameRate - 1e-9);

    /// <summary>Reads a film; a film that makes no sense throws <see cref="InvalidDataException"/> naming what is wrong.</summary>
    public static Film Parse(string name, string json)
    {
        Film? film;
        try
        {
            film = JsonSerializer.Deserialize<Film>(json, Options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"the film '{name}' is not readable: {e.Message}", e);
        }
        if (film is null || film.Shots is null || film.Cues is null)
            throw new InvalidDataException($"the film '{name}' is empty");
        Check(film.Length > 0 && double.IsFinite(film.Length), name, "its length must be above 0");
        Check(film.FrameRate > 0 && double.IsFinite(film.FrameRate), name, "its frame rate must be above 0");
        Check(film.Width > 0 && film.Height > 0, name, "its width and height must be above 0");
        foreach (var shot in film.Shots)
        {
            Check(shot.Picture.Length > 0 && shot.Start >= 0 && shot.End > shot.Start, name, $"the shot of '{shot.Picture}' must name a picture and end after it starts");
            var frames = shot.Frames ?? [];
            Check(frames.All(f => f.Picture.Length > 0) && frames.Zip(frames.Skip(1)).All(p => p.First.At <= p.Second.At), name, $"the frames of '{shot.Picture}' must name pictures in the order of their times");
            Check(shot.Sway is not { } sway || sway.Period > 0, name, $"the sway of '{shot.Picture}' must have a period above 0");
            Check(FilmEase.IsKnown(shot.Ease), name, $"the shot of '{shot.Picture}' has no ease called '{shot.Ease}'");
        }
        foreach (var cue in film.Cues)
            Check(cue.Clip.Length > 0 && cue.At >= 0 && cue.At < film.Length, name, $"the cue '{cue.Clip}' must start inside the film");
        return film;
    }

    static void Check(bool holds, string name, string rule)
    {
        if (!holds)
            throw new InvalidDataException($"the film '{name}' is wrong: {rule}");
    }

    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
    };
}


/// <summary>Where a picture stands: its centre, its width (the height follows its shape), opacity and turn in degrees.</summary>
public sealed record FilmPose(float X, float Y, float Width, float Alpha = 1, float Rotation = 0)
{
    public FilmPose Lerp(FilmPose to, float t) => new(
        X + (to.X - X) * t,
        Y + (to.Y - Y) * t,
        Width + (to.Width - Width) * t,
        Alpha + (to.Alpha - Alpha) * t,
        Rotation + (to.Rotation - Rotation) * t);
}

/// <summary>A clip (by asset key) that starts <see cref="At"/> seconds into the film.</summary>
public sealed record FilmCue(string Clip, double At);
