/*
 * Draws still pictures of sample films for checking by eye. Draw gives each film in Samples a game
 * of its own, started by Play, and lets it run until the film's own clock reaches each sample time
 * before saving the screen.
 */
using System.Globalization;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Video;

namespace Nuvaro.Media.Films;

/// <summary>Plays embedded films in a headless game and saves the screen at chosen moments.</summary>
public static class FilmFrames
{
    /// <summary>
    /// Times are seconds of film and must ascend, since a game only runs forward: a time already
    /// passed would be drawn at the current frame. Each lies below its film's length, such as 5.2
    /// in a long letter film of 5.3 s.
    /// </summary>
    static readonly (string Path, double[] Times)[] Samples =
    [
        (FilmPaths.Letter("m", 0), [0.2, 0.8, 1.2, 2.3, 2.6, 4.0, 5.2]),
        (FilmPaths.Letter("ch", 1), [0.3, 1.3, 2.9]),
        (FilmPaths.Letter("f", 2), [0.4]),
        (FilmPaths.Letter("o", 2), [0.5]),
        (FilmPaths.Letter("s", 2), [0.5]),
        (FilmPaths.Letter("l", 2), [0.5]),
        (FilmPaths.Letter("k", 2), [0.4]),
        (FilmPaths.Letter("i", 2), [0.5]),
        (FilmPaths.Letter("u", 2), [0.5]),
        (FilmPaths.Intro(3), [0.6, 2.5, 4.9]),
        (FilmPaths.Closing(1, secondGeneration: false), [3.0, 5.6, 9.0, 16.0, 21.9]),
        (FilmPaths.Closing(6, secondGeneration: true), [3.0, 5.6, 9.0, 14.5, 21.9]),
    ];

    public static int Draw(DirectoryInfo dir)
    {
        dir.Create();
        foreach (var (path, times) in Samples)
        {
            using var game = Play(path);
            var name = path.Replace('/', '_')[..^".mp4".Length];
            var ended = false;
            // Also releases the wait below when the film ends before a sample time is reached,
            // rather than running on to the 30 s limit.
            Player(game).Finished += _ => ended = true;
            foreach (var time in times)
            {
                game.RunUntil(() => Player(game).Time >= time || ended, seconds: 30, what: path);
                // The invariant culture keeps the decimal point in names such as "-0.2.png". Two
                // times that round to the same tenth would overwrite each other.
                var file = Path.Combine(dir.FullName, string.Create(CultureInfo.InvariantCulture, $"{name}-{time:0.0}.png"));
                game.SaveScreenshot(file);
                Console.WriteLine(file);
            }
            if (game.Game.Log.WarningCount > 0)
                Console.Error.WriteLine($"{path}: {game.Game.Log.WarningCount} warnings");
        }
        return 0;
    }

    static IVideoPlayer Player(HeadlessGame game) => game.World.Find("Pelicula")!.Require<FilmView>().Player;

    static HeadlessGame Play(string path)
    {
        var scenes = new SceneCatalog().Add("Pelicula", _ => new Node("Pelicula") { Anchor = Anchor.Fill, Components = { new FilmView() } });
        var game = new HeadlessGame(scenes);
        MediosDelJuego.Embebidos.Instalar(game.Game, audioDevice: false);
        game.Game.LoadScene("Pelicula");
        // The step comes before the player is looked up, so that the loaded scene is in place.
        game.Step();
        Player(game).Source = path;
        Player(game).Play();
        return game;
    }
}
