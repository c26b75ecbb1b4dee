namespace Nuvaro.Engine.Text;

/// <summary>
/// Puts accents on letters without the system's normalisation tables, which a build with
/// invariant globalisation lacks: Spanish and its neighbours' vowels, ñ and ç.
/// </summary>
public static class Accents
{
    /// <summary>Accent keys that some keyboards send alone, before the letter they go on, and their combining marks.</summary>
    public static readonly IReadOnlyDictionary<char, char> DeadKeys = new Dictionary<char, char>
    {
        ['´'] = '\u0301',
        ['`'] = '\u0300',
        ['¨'] = '\u0308',
        ['^'] = '\u0302',
        ['~'] = '\u0303',
    };

    static readonly Dictionary<char, string> Marked = new()
    {
        ['\u0301'] = "aáeéiíoóuúAÁEÉIÍOÓUÚyýYÝ",
        ['\u0300'] = "aàeèiìoòuùAÀEÈIÌOÒUÙ",
        ['\u0308'] = "aäeëiïoöuüAÄEËIÏOÖUÜ",
        ['\u0302'] = "aâeêiîoôuûAÂEÊIÎOÔUÛ",
        ['\u0303'] = "nñNÑaãoõAÃOÕ",
        ['\u0327'] = "cçCÇ",
    };

    /// <summary>The letter with the combining mark on it, or null when there is no such letter.</summary>
    public static char? Compose(char letter, char mark)
    {
        if (!Marked.TryGetValue(mark, out var pairs))
            return null;
        for (var i = 0; i + 1 < pairs.Length; i += 2)
        {
            if (pairs[i] == letter)
                return pairs[i + 1];
        }
        return null;
    }

    /// <summary>Joins each letter followed by a combining mark into one accented letter where one exists.</summary>
    public static string ComposeAll(string text)
    {
        if (!text.Any(c => Marked.ContainsKey(c)))
            return text;
        var result = new System.Text.StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (result.Length > 0 && Compose(result[^1], c) is { } joined)
                result[^1] = joined;
            else
                result.Append(c);
        }
        return result.ToString();
    }
}
