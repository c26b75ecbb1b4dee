using Nuvaro.Assets;
using Nuvaro.Engine.Video;
using Nuvaro.Media.Sound;

namespace Nuvaro.Media.Tests.Films;

/// <summary>The films as the build embedded them, read once for the tests.</summary>
static class EmbeddedFilms
{
    public static readonly IReadOnlyDictionary<string, string> Texts =
        EmbeddedAssets.List(FilmPaths.Folder).ToDictionary(name => name, Read, StringComparer.Ordinal);

    public static readonly IReadOnlyDictionary<string, Film> All =
        Texts.ToDictionary(t => t.Key, t => Film.Parse(t.Key, t.Value), StringComparer.Ordinal);

    /// <summary>The film a video path plays, or null.</summary>
    public static Film? Of(string path) => FilmPaths.FileOf(path) is { } file && All.TryGetValue(file, out var film) ? film : null;

    /// <summary>The length of an embedded clip in seconds, or null when there is none.</summary>
    public static double? ClipSeconds(string clip)
    {
        using var stream = EmbeddedAssets.Open("sounds/" + clip + ".ogg");
        if (stream is null)
            return null;
        var (samples, rate, channels) = OggFile.Read(stream);
        return (double)samples.Length / channels / rate;
    }

    static string Read(string name)
    {
        using var reader = new StreamReader(EmbeddedAssets.Open(name)!);
        return reader.ReadToEnd();
    }
}
