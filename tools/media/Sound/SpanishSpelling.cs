using System.Text.RegularExpressions;

namespace Nuvaro.Media.Sound;

/// <summary>
/// Reads Latin American Spanish spelling (with seseo and yeísmo) or the bracketed phone notation
/// into phrases of words of syllables.
/// </summary>
public static partial class SpanishSpelling
{
    const string Vowel = "[aeiouáéíóú]";
    const string Consonant = "[^aeiouáéíóú]";
    // A syllable may begin with a consonant cluster, then a glide.
    const string Onset = "(?:[pbfkg][lr]|[td]r|[^aeiouáéíóújw])?[jw]?";

    // Function words that the voice was trained to leave unstressed, by the label's class names.
    static readonly Dictionary<string, string> Classes = new[]
    {
        "def el la los las", "indef un una unos unas", "prep de a en con por para hasta sin desde si lo no al",
        "uconj y o pero que del", "pos su tu mi sus tus mis", "cop es está son están", "prp se te me le nos", "pp yo tú él ella",
    }.Select(s => s.Split(' ')).SelectMany(s => s.Skip(1).Select(w => (Word: w, Class: s[0]))).ToDictionary(p => p.Word, p => p.Class);

    // Spelling to one character a phone, in order: C is ch, R the trill, N ñ, Y consonant y; j and w are glides.
    static readonly (Regex Pattern, string Phone)[] Rules = [.. new[]
    {
        ("x", "ks"), ("^ks", "s"), ("ch", "C"), ("qu", "k"), ("c(?=[eiéí])|z", "s"), ("c", "k"), ("j|g(?=[eiéí])", "x"),
        ("gu(?=[eiéí])", "g"), ("ü", "w"), ("v", "b"), ("ñ", "N"), ("(?<![aeiouáéíóú])y(?![aeiouáéíóú])", "i"),
        ("ll|y(?=[aeiouáéíóú])|^hi(?=[ae])", "Y"), ("y", "j"), ("rr|^r|(?<=[nls])r", "R"), ("i(?=[aeouáéóú])", "j"),
        ("u(?=[aeoiáéóí])", "w"), ("h", ""), ("(?<=[aeoáéó])i", "j"), ("(?<=[aeoáéó])u", "w"), ("n(?=[bp])", "m"),
    }.Select(r => (new Regex(r.Item1, RegexOptions.CultureInvariant), r.Item2))];

    /// <summary>
    /// Ordinary spelling, split into phrases at punctuation; or "[a.'r a]": phones parted by
    /// blanks, syllables by '.', an apostrophe before the stressed one.
    /// </summary>
    /// <exception cref="FormatException">The text holds something that cannot be spoken.</exception>
    public static List<List<Word>> Read(string text)
    {
        text = text.Trim();
        if (text.StartsWith('['))
            return [[ReadPhones(text)]];
        if (Digits().IsMatch(text))
            throw new FormatException($"\"{text}\": write numbers out in words");

        var phrases = new List<List<Word>>();
        foreach (var part in Regex.Split(text.ToLowerInvariant(), "[,.;:!?]"))
        {
            var words = Letters().Matches(part).Select(m => m.Value).ToList();
            if (words.Count > 0)
                phrases.Add(words.ConvertAll(w => ReadWord(w, alone: words.Count == 1)));
        }
        if (phrases.Count == 0)
            throw new FormatException($"\"{text}\" has no words");
        foreach (var phrase in phrases)
            Soften(phrase);
        return phrases;
    }

    static Word ReadPhones(string text)
    {
        if (!text.EndsWith(']'))
            throw new FormatException($"\"{text}\": a bracket is not closed");
        var syllables = text[1..^1].Split('.').Select(s =>
        {
            var phones = s.TrimStart('\'').Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
            var unknown = phones.Find(p => !Phonemes.All.Contains(p));
            if (unknown is not null)
                throw new FormatException($"\"{text}\": \"{unknown}\" is not a phone ({string.Join(' ', Phonemes.All)})");
            if (phones.Count == 0)
                throw new FormatException($"\"{text}\" has an empty syllable");
            return new Syllable(phones, s.StartsWith('\''));
        }).ToList();
        if (syllables.Count(s => s.Stressed) != 1)
        {
            if (syllables.Count > 1)
                throw new FormatException($"\"{text}\": mark the one stressed syllable with an apostrophe");
            syllables[0] = syllables[0] with { Stressed = true };
        }
        return new Word(syllables, "content");
    }

    static Word ReadWord(string word, bool alone)
    {
        if (OutsideAlphabet().Match(word) is { Success: true } odd)
            throw new FormatException($"\"{word}\": \"{odd.Value}\" is not a Spanish letter; respell the word");
        var phones = Rules.Aggregate(word, (s, rule) => rule.Pattern.Replace(s, rule.Phone));
        var parts = Regex.Matches(phones, $"{Consonant}*{Vowel}{Consonant}*?(?={Onset}{Vowel}|$)").Select(m => m.Value).ToList();
        if (parts.Count == 0 || string.Concat(parts) != phones)
            throw new FormatException($"\"{word}\" cannot be parted into syllables");

        var kind = alone ? "content" : Classes.GetValueOrDefault(word, "content");
        int stress = parts.FindIndex(p => Accented().IsMatch(p));
        if (stress < 0 && (kind is "content" or "cop" or "pp" || word == "no"))
            stress = Math.Max(0, parts.Count - (EndsInVowelNOrS().IsMatch(word) ? 2 : 1));
        return new Word([.. parts.Select((p, i) => new Syllable([.. p.Select(PhoneName)], i == stress))], kind);
    }

    static string PhoneName(char c) => c switch
    {
        'C' => "ch",
        'R' => "rr",
        'N' => "ni",
        'Y' => "y",
        'á' => "a",
        'é' => "e",
        'í' => "i",
        'ó' => "o",
        'ú' => "u",
        _ => c.ToString(),
    };

    /// <summary>
    /// Across words as within them, n before b, p or m is said m; and b, d and g soften between
    /// vowels and after most consonants, but not after a pause, m, n, or l before d.
    /// </summary>
    static void Soften(List<Word> phrase)
    {
        for (int w = 0; w + 1 < phrase.Count; w++)
            if (phrase[w].Syllables[^1].Phones is [.., "n"] last && phrase[w + 1].Syllables[0].Phones[0] is "b" or "p" or "m")
                last[^1] = "m";
        var before = "pau";
        foreach (var phones in phrase.SelectMany(w => w.Syllables).Select(s => s.Phones))
            for (int i = 0; i < phones.Count; before = phones[i++])
                if (phones[i] is "b" or "d" or "g" && before is not ("pau" or "m" or "n") && (before, phones[i]) != ("l", "d"))
                    phones[i] += "h";
    }

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Letters();

    [GeneratedRegex(@"\d")]
    private static partial Regex Digits();

    [GeneratedRegex("[^a-zñáéíóúü]")]
    private static partial Regex OutsideAlphabet();

    [GeneratedRegex("[áéíóú]")]
    private static partial Regex Accented();

    [GeneratedRegex("[aeiouns]$")]
    private static partial Regex EndsInVowelNOrS();
}
