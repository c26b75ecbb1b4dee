using System.Globalization;

namespace Nuvaro.Media.Sound;

/// <summary>
/// Writes each phone's full-context label in the layout the voice was trained on: the two phones
/// on each side, then the phone's place in its syllable, word and phrase (fields A to M), with
/// pauses at the start, between phrases and at the end.
/// </summary>
public static class ContextLabels
{
    public static List<PhoneLabel> For(List<List<Word>> phrases)
    {
        var words = phrases.SelectMany(p => p).ToList();
        var syllables = words.SelectMany(w => w.Syllables).ToList();
        var utterance = $"/J:{syllables.Count}+{words.Count}-{phrases.Count}";

        string Syl(int i, char sep) => syllables.ElementAtOrDefault(i) is { } s ? $"{(s.Stressed ? 1 : 0)}{sep}{s.Phones.Count}" : $"0{sep}0";
        string Wrd(int i, char sep) => words.ElementAtOrDefault(i) is { } w ? $"{w.Class}{sep}{w.Syllables.Count}" : $"0{sep}0";
        string Phr(int i, char sep) => phrases.ElementAtOrDefault(i) is { } p ? $"{p.Sum(w => w.Syllables.Count)}{sep}{p.Count}" : $"0{sep}0";

        var rows = new List<(string Phone, string Context)>();
        int si = 0, wi = 0;
        for (int pi = 0; ; pi++)
        {
            rows.Add(("pau", $"x_x/A:{Syl(si - 1, '_')}/B:x-x@x-x&x-x#x-x$x-x;x/C:{Syl(si, '+')}/D:{Wrd(wi - 1, '_')}/E:x+x@x+x&x+x#x+x" +
                $"/F:{Wrd(wi, '_')}/G:{Phr(pi - 1, '_')}/H:x=x^x=x|s/I:{Phr(pi, '=')}{utterance}/K:x_x/L:x_x/M:x#x#x$x#x&x"));
            if (pi == phrases.Count)
                break;

            var phrase = phrases[pi];
            var stresses = phrase.SelectMany(w => w.Syllables).Select(s => s.Stressed).ToList();
            for (int w = 0, sp = 0; w < phrase.Count; w++, wi++)
            {
                var ws = phrase[w].Syllables;
                var content = Around(phrase.Select(x => x.Class == "content"), w);
                for (int s = 0, pw = 0; s < ws.Count; s++, si++, sp++)
                {
                    var inPhrase = Around(stresses, sp);
                    var inWord = Around(ws.Select(x => x.Stressed), s);
                    var ph = ws[s].Phones;
                    for (int p = 0; p < ph.Count; p++, pw++)
                    {
                        string[] fields =
                        [
                            // The phone's place in its syllable; the syllables before, this one and after.
                            $"{p + 1}_{ph.Count - p}",
                            $"/A:{Syl(si - 1, '_')}",
                            $"/B:{Syl(si, '-')}@{s + 1}-{ws.Count - s}&{sp + 1}-{stresses.Count - sp}",
                            $"#{inPhrase.Before + 1}-{inPhrase.After + 1}${inPhrase.Back}-{inPhrase.Ahead};{ws[s].Vowel}",
                            $"/C:{Syl(si + 1, '+')}",
                            // The words before, this one (its place among the content words) and after.
                            $"/D:{Wrd(wi - 1, '_')}",
                            $"/E:{Wrd(wi, '+')}@{w + 1}+{phrase.Count - w}&{content.Before + 1}+{content.After}#{content.Back}+{content.Ahead}",
                            $"/F:{Wrd(wi + 1, '_')}",
                            // The phrases before, this one and after, and the utterance.
                            $"/G:{Phr(pi - 1, '_')}/H:{Phr(pi, '=')}^{pi + 1}={phrases.Count - pi}|s/I:{Phr(pi + 1, '=')}{utterance}",
                            // Stresses around the syllable within its word, the phone's place in the word, the vowels around.
                            $"/K:{inWord.Back}_{inWord.Ahead}/L:{pw + 1}_{ws.Sum(x => x.Phones.Count) - pw}",
                            $"/M:{VowelOf(syllables, si + 1)}#{VowelOf(syllables, si - 1)}#{VowelOf(ws, s + 1)}${VowelOf(ws, s - 1)}#{VowelOf(ws, s + 2)}&{VowelOf(ws, s - 2)}",
                        ];
                        rows.Add((ph[p], string.Concat(fields)));
                    }
                }
            }
        }

        string At(int i) => i >= 0 && i < rows.Count ? rows[i].Phone : "x";
        return [.. rows.Select((r, i) => new PhoneLabel(r.Phone, string.Create(CultureInfo.InvariantCulture,
            $"{At(i - 2)}^{At(i - 1)}-{r.Phone}+{At(i + 1)}={At(i + 2)}@{r.Context}")))];
    }

    static string VowelOf(List<Syllable> list, int i) => list.ElementAtOrDefault(i)?.Vowel ?? "x";

    /// <summary>How many marks stand before and after position i, and how far the nearest ones are (0: none).</summary>
    static (int Before, int After, int Back, int Ahead) Around(IEnumerable<bool> marks, int i)
    {
        var back = marks.Take(i).Reverse().ToList();
        var ahead = marks.Skip(i + 1).ToList();
        return (back.Count(x => x), ahead.Count(x => x), back.IndexOf(true) + 1, ahead.IndexOf(true) + 1);
    }
}
