namespace Nuvaro.Media.Sound;

/// <summary>The phones of one syllable, and whether it carries the word's stress.</summary>
public sealed record Syllable(List<string> Phones, bool Stressed)
{
    /// <summary>The syllable's vowel, or "x" (the label format's blank) when it has none.</summary>
    public string Vowel => Phones.Find(Phonemes.IsVowel) ?? "x";
}
