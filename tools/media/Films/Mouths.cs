using Nuvaro.Engine.Video;

namespace Nuvaro.Media.Films;

/// <summary>
/// The mouth shapes of the films' face, and how a letter's sound or a word moves through them:
/// each shape of a sound takes an equal share of its clip, and the mouth rests between sounds.
/// </summary>
public static class Mouths
{
    public const string Rest = FilmBuilder.Prefix + "boca-reposo";

    public static string Picture(string shape) => FilmBuilder.Prefix + "boca-" + shape;

    /// <summary>The shapes a written word passes through, from its clip name ("PAL_N3ANDU1" is "ñandú").</summary>
    public static IReadOnlyList<string> OfWord(string clip)
    {
        var word = clip["PAL_".Length..].Replace("N3", "ñ", StringComparison.Ordinal).Replace("U2", "u", StringComparison.Ordinal)
            .Replace("1", "", StringComparison.Ordinal).ToLowerInvariant();
        var shapes = new List<string>();
        for (var i = 0; i < word.Length; i++)
        {
            var next = i + 1 < word.Length ? word[i + 1] : ' ';
            var after = i + 2 < word.Length ? word[i + 2] : ' ';
            var digraph = (word[i], next) switch
            {
                ('c', 'h') or ('l', 'l') => "ch",
                ('q', 'u') => "k",
                ('r', 'r') => "lengua",
                ('g', 'u') when after is 'e' or 'i' => "k",
                _ => null,
            };
            if (digraph is not null)
                i++;
            var shape = digraph ?? word[i] switch
            {
                'a' or 'e' or 'i' or 'o' or 'u' => word[i].ToString(),
                'y' => next is ' ' ? "i" : "ch",
                'm' or 'p' or 'b' or 'v' => "labios",
                'f' => "f",
                't' or 'd' or 'n' or 'l' or 'r' or 'ñ' => "lengua",
                's' or 'z' => "s",
                'c' => next is 'e' or 'i' ? "s" : "k",
                'w' => "u",
                'g' or 'k' or 'j' or 'q' or 'x' => "k",
                _ => null,
            };
            if (shape is not null && (shapes.Count == 0 || shapes[^1] != shape))
                shapes.Add(shape);
        }
        return shapes;
    }

    /// <summary>Frames that move the mouth through <paramref name="shapes"/> from <paramref name="at"/> for <paramref name="seconds"/>, then rest.</summary>
    public static IEnumerable<FilmSwitch> Say(IReadOnlyList<string> shapes, double at, double seconds)
    {
        var share = seconds / shapes.Count;
        for (var i = 0; i < shapes.Count; i++)
            yield return new FilmSwitch(Picture(shapes[i]), at + (i * share));
        yield return new FilmSwitch(Rest, at + seconds);
    }
}
