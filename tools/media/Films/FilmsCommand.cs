using System.CommandLine;
using System.Globalization;
using Nuvaro.Engine.Video;
using Nuvaro.Media.Sound;

namespace Nuvaro.Media.Films;

/// <summary>
/// "films": writes every film of the game below assets/films from the tables of letters and
/// missions; "films --frames DIR" instead draws chosen moments of a few films, as the game shows them.
/// </summary>
public static class FilmsCommand
{
    public static Command Create()
    {
        var frames = new Option<DirectoryInfo>("--frames") { Description = "draw sample frames of the embedded films into this folder instead" };
        var command = new Command("films", "Makes the letter films, the mission intros and the closing films.") { frames };
        command.SetAction(result => result.GetValue(frames) is { } dir ? FilmFrames.Draw(dir) : Write());
        return command;
    }

    /// <summary>The length of a clip of assets/sounds, in seconds.</summary>
    public static double ClipSeconds(string clip)
    {
        var (samples, rate, channels) = OggFile.Read(Path.Combine(RepositoryPaths.Sounds, clip + ".ogg"));
        return (double)samples.Length / channels / rate;
    }

    static int Write()
    {
        var root = RepositoryPaths.Root();
        var lengths = new Dictionary<string, double>(StringComparer.Ordinal);
        var count = 0;
        foreach (var (path, film) in FilmSet.All(clip => LengthOf(lengths, clip)))
        {
            var file = Path.Combine(root, "assets", FilmPaths.FileOf(path)!);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, FilmJson.Write(film));
            count++;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{count} films written below assets/films."));
        return 0;
    }

    static double LengthOf(Dictionary<string, double> lengths, string clip)
    {
        if (!lengths.TryGetValue(clip, out var seconds))
            lengths[clip] = seconds = ClipSeconds(clip);
        return seconds;
    }
}
