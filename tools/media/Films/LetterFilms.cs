using Nuvaro.Engine.Video;
using static Nuvaro.Media.Films.FilmBuilder;

namespace Nuvaro.Media.Films;

/// <summary>
/// A letter's three films: a friendly face whose mouth shapes the sound as it is heard, beside
/// the letter and its figure. The long one says the sound, the key word and the sound again; the
/// short ones say the sound three times or once.
/// </summary>
public static class LetterFilms
{
    public const double Long = 5.3;
    public const double Three = 3;
    public const double Once = 1.5;

    static readonly double[] Blinks = [1.3, 3.1, 4.6];

    static readonly string[] Backgrounds = ["#FFF4D6", "#E3F4FF", "#EAFBE0", "#FFE9F5", "#F0EAFF"];

    /// <param name="seconds">The length of a clip, by name.</param>
    public static IEnumerable<(string Path, Film Film)> Of(LetterFilm letter, int index, Func<string, double> seconds)
    {
        var background = Backgrounds[index % Backgrounds.Length];
        var sound = (Clip: letter.SoundClip, Shapes: letter.SoundShapes);
        var word = letter.KeyWord is { } clip ? (Clip: clip, Shapes: Mouths.OfWord(clip)) : sound;
        yield return (FilmPaths.Letter(letter.Key, 0),
            Make(letter, background, Long, [(0.6, sound), (2.0, word), (3.6, sound)], seconds, figureAt: 1.7));
        yield return (FilmPaths.Letter(letter.Key, 1),
            Make(letter, background, Three, [(0.25, sound), (1.15, sound), (2.05, sound)], seconds, figureAt: null));
        yield return (FilmPaths.Letter(letter.Key, 2),
            Make(letter, background, Once, [(0.3, sound)], seconds, figureAt: null));
    }

    static Film Make(LetterFilm letter, string background, double length, (double At, (string Clip, IReadOnlyList<string> Shapes) Say)[] lines,
        Func<string, double> seconds, double? figureAt)
    {
        var film = new FilmBuilder();
        Bubbles(film, length);

        var mouth = lines.SelectMany(l => Mouths.Say(l.Say.Shapes, l.At, seconds(l.Say.Clip))).ToList();
        var blinks = Blinks.Where(t => t + 0.15 < length)
            .SelectMany(t => new[] { new FilmSwitch(Prefix + "ojos-cerrados", t), new FilmSwitch(Prefix + "ojos", t + 0.14) }).ToList();
        film.Shot(Prefix + "cara", 0, length, Face.Part(16, 32), sway: Face.Nod(0))
            .Shot(Prefix + "ojos", 0, length, Face.Part(14.5, 16), sway: Face.Nod(14.5), frames: blinks)
            .Shot(Mouths.Rest, 0, length, Face.Part(22, 12), sway: Face.Nod(22), frames: mouth);

        foreach (var (at, say) in lines)
        {
            film.Cue(say.Clip, at);
            // Sparks fly off the letter while it is heard.
            film.Shot(Prefix + "chispas", at, at + seconds(say.Clip) + 0.2, At(1060, 150, 90, 0.2, -20), At(1120, 110, 150, 1, 25));
        }

        if (figureAt is { } shown)
        {
            film.Pop(letter.Glyph, 0.1, length, At(930, 250, 300), sway: new FilmSway(Scale: 0.05f, Rotation: 2, Period: 0.8))
                .Shot(letter.Figure, shown, shown + 0.5, At(1420, 560, 220, 1, 40), At(930, 560, 220), ease: FilmEase.OutBack)
                .Shot(letter.Figure, shown + 0.5, length, At(930, 560, 220), sway: new FilmSway(Y: 10, Rotation: 5, Period: 0.9));
        }
        else
        {
            film.Pop(letter.WithFigure, 0.05, length, At(940, 370, 470), pop: 0.2, sway: new FilmSway(Scale: 0.04f, Rotation: 2, Period: 0.75));
        }
        return film.Build(length, background);
    }

    // Two bubbles drift up behind the face, so that even the quiet moments move.
    static void Bubbles(FilmBuilder film, double length) =>
        film.Shot(Prefix + "burbuja", 0, length, At(120, 760, 90, 0.8), At(170, -60, 120, 0.8), new FilmSway(X: 20, Period: 1.7))
            .Shot(Prefix + "burbuja", 0, length, At(700, 640, 60, 0.7), At(660, 60, 80, 0.7), new FilmSway(X: 14, Period: 1.2, Phase: 0.3));
}
