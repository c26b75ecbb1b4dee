namespace Nuvaro.Media.Sound;

/// <summary>The phone names the voice knows, as the bracketed notation writes them.</summary>
public static class Phonemes
{
    /// <summary>
    /// ni is ñ, y is ll and consonant y, x is the jota, r the tap and rr the trill, j and w the
    /// glides; bh, dh and gh are the soft b, d and g between vowels, which spelling never asks for.
    /// </summary>
    public static readonly IReadOnlySet<string> All = new HashSet<string>(StringComparer.Ordinal)
    {
        "a", "e", "i", "o", "u", "j", "w",
        "p", "t", "k", "b", "d", "g", "bh", "dh", "gh",
        "f", "s", "x", "ch", "m", "n", "ni", "l", "r", "rr", "y",
    };

    public static bool IsVowel(string phone) => phone is "a" or "e" or "i" or "o" or "u";

    /// <summary>Stops and taps are stretched little when speech is slowed: a slow tap stops being a tap.</summary>
    public static bool KeepsItsLength(string phone) => phone is "r" or "p" or "t" or "k" or "ch" or "pau";
}
