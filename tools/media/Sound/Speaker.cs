using static Nuvaro.Media.Sound.FrameEdits;

namespace Nuvaro.Media.Sound;

/// <summary>Shapes the voice's frames for each kind of clip: running speech, citation forms and lone sounds.</summary>
public sealed class Speaker(HtsVoice voice)
{
    // Lone sounds as the bracketed notation and the letter table write them.
    static readonly string[] HeldSounds = ["m", "n", "l", "s", "f", "x", "rr"];
    static readonly string[] ReleasedSounds = ["p", "t", "k", "b", "d", "g", "r", "ni", "y", "w", "ch"];

    // The consonant clusters, and the g of gü, each said as its first consonant's release running
    // into the liquid or glide.
    static readonly string[] Clusters = ["b l", "b r", "k l", "k r", "f l", "f r", "p l", "p r", "g l", "g r", "d r", "t r", "g w"];

    /// <summary>
    /// The sounds a lone-sound clip may name: vowels, held and released consonants, "k s" for
    /// the letter x, the consonant clusters and "g w" for gü.
    /// </summary>
    public static IEnumerable<string> LoneSounds => ["a", "e", "i", "o", "u", .. HeldSounds, .. ReleasedSounds, "k s", .. Clusters];

    public List<Frame> Frames(ClipKind kind, string text) => kind switch
    {
        ClipKind.Sound => Sound(text),
        ClipKind.Syllable => Syllable(text),
        ClipKind.Word => Intone(Trill(Cite(text, 1.45))),
        _ => Trill(Speak(SpanishSpelling.Read(text), 1.3)),
    };

    List<Frame> Speak(List<List<Word>> phrases, double slow)
    {
        var labels = ContextLabels.For(phrases);
        return voice.Generate(labels, i => Phonemes.KeepsItsLength(labels[i].Phone) ? 1.1 : slow);
    }

    /// <summary>
    /// Said as the first of two phrases and cut there: at the end of an utterance the voice goes
    /// creaky and faint.
    /// </summary>
    List<Frame> Cite(string text, double slow)
    {
        var phrases = SpanishSpelling.Read(text);
        var stressedVowels = phrases.SelectMany(p => p).SelectMany(w => w.Syllables)
            .SelectMany(s => s.Phones.Select(p => s.Stressed && Phonemes.IsVowel(p))).ToList();
        // Index 0 is the leading pause.
        bool StressedAt(int index) => index >= 1 && index <= stressedVowels.Count && stressedVowels[index - 1];
        return [.. Speak([.. phrases, .. SpanishSpelling.Read("toma la pelota")], slow)
            .Select(f => f with { Stressed = StressedAt(f.Index) })
            .TakeWhile(f => f.Index == 0 || f.Phone != "pau" || f.State < 2)];
    }

    /// <summary>
    /// A soft r cannot start an utterance, and "k s" starts one with no burst, so "['r a]" is cut
    /// from "a.ra" ("['r j a]" from "a.rja"), keeping 40 ms of lead-in, and "['k s a]" from
    /// "a.ksa", from the closure of its k.
    /// </summary>
    List<Frame> Syllable(string text)
    {
        var (onset, lead) = text.StartsWith("['r ", StringComparison.Ordinal) ? ("r", 8)
            : text.StartsWith("['k s ", StringComparison.Ordinal) ? ("k", 0)
            : (null, 0);
        var vowel = text.Split([' ', '[', ']', '\'', '.']).FirstOrDefault(Phonemes.IsVowel);
        var frames = Cite(onset is null ? text : $"[{vowel}.{text[1..]}", 1.6);
        if (onset is not null)
            frames = FadeIn(frames[(frames.FindIndex(f => f.Phone == onset) - lead)..], Math.Max(1, lead));
        return Intone(Trill(Resize(frames, f => f.Stressed && f.State is 1 or 2, 36)));
    }

    List<Frame> Sound(string phone)
    {
        if (Phonemes.IsVowel(phone))
            return Intone(Resize(Cite($"['{phone}]", 1.6), f => f.Stressed && f.State is 1 or 2, 70));
        if (phone == "k s")
            return [.. Sound("k").Where(f => f.Phone == "k"), .. Sound("s")[^70..]];
        if (Clusters.Contains(phone) && phone.Split(' ') is [var stop, var liquid])
            return [.. Sound(stop).Where(f => f.Phone == stop), .. Sound(liquid).SkipWhile(f => f.Phone != liquid)];
        if (HeldSounds.Contains(phone))
            return Held(phone);
        if (ReleasedSounds.Contains(phone))
            return Released(phone);
        throw new FormatException($"\"{phone}\" is not a lone sound ({string.Join(", ", LoneSounds)})");
    }

    /// <summary>A held consonant is the steady middle of "a_a" repeated for 650 ms.</summary>
    List<Frame> Held(string phone)
    {
        var middle = Cite($"[a.'{phone} a]", 1.6).First(f => f.Phone == phone && f.State == 2);
        bool voiceless = phone is "s" or "f" or "x";
        var held = Enumerable.Repeat(middle with { F0 = voiceless ? 0 : 1, Stressed = true }, 130).ToList();
        return Intone(Trill(FadeOut(FadeIn(held, 8), 24)));
    }

    /// <summary>
    /// The rest are known by their release, so they end in 70 ms of a neutral vowel (the mean of
    /// all five) instead of the e they were said with.
    /// </summary>
    List<Frame> Released(string phone)
    {
        var frames = Cite(phone == "r" ? "[e.'r e]" : $"['{phone} e]", 1.6);
        if (phone is "ni" or "y" or "w")
            frames = Resize(frames, f => f.Phone == phone && f.State is 1 or 2, 50);
        int from = frames.FindIndex(f => f.Phone == phone), to = frames.FindLastIndex(f => f.Phone == phone);
        if (phone == "ch")
            return FadeOut(frames[..(to + 1)], 3);

        var vowels = "aeiou".Select(v => Cite($"['{v}]", 1).First(f => f.Stressed && f.State == 2).Mcep).ToList();
        double[] Neutral(Frame f, int t)
        {
            double toward = f.Phone != "e" ? 0 : Math.Min(1, Math.Max(from - t, t - to) / 6.0);
            return [.. f.Mcep.Select((c, m) => m == 0 ? c : double.Lerp(c, vowels.Average(v => v[m]), toward))];
        }
        frames = [.. frames[..(to + 15)].Select((f, t) => f with { Mcep = Neutral(f, t) })];
        return Intone(FadeOut(phone == "r" ? FadeIn(frames[(from - 10)..], 8) : frames, 12));
    }
}
