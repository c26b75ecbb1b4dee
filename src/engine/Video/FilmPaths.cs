namespace Nuvaro.Engine.Video;

/// <summary>
/// The video paths the game asks for, and the film file that plays each one. A path names its
/// film by rule: "LetrasVideos360/largo/a.mp4" plays "films/LetrasVideos360/largo/a.film.json".
/// </summary>
public static class FilmPaths
{
    public const string Folder = "films/";

    /// <summary>A letter's video: <paramref name="cut"/> 0 is the long one, 1 the sound three times, 2 once; any other cut names no file ("").</summary>
    /// <param name="key">The letter's asset key in lower case, such as "c4".</param>
    public static string Letter(string key, int cut) => cut switch
    {
        0 => "LetrasVideos360/largo/" + key + ".mp4",
        1 => "LetrasVideos360/corto/3" + key + ".mp4",
        2 => "LetrasVideos360/corto/1" + key + ".mp4",
        _ => "",
    };

    /// <summary>A mission's closing video, in the space theme for the second generation.</summary>
    public static string Closing(int mission, bool secondGeneration) =>
        (secondGeneration ? "Videos/N2Mision" : "Videos/Mision") + mission + "VideoFinal.mp4";

    /// <summary>The intro video that the main menu places on a mission's intro page.</summary>
    public static string Intro(int mission) => "Videos/IntroMision" + mission + ".mp4";

    /// <summary>The film file of a video path, or null for a path that is no video or climbs out of its folder.</summary>
    public static string? FileOf(string path)
    {
        const string video = ".mp4";
        var outside = path.Length == 0 || path.StartsWith('/') || path.Contains('\\') || path.Split('/').Any(p => p is "" or "." or "..");
        return outside || !path.EndsWith(video, StringComparison.Ordinal) ? null : Folder + path[..^video.Length] + Film.Extension;
    }
}
