namespace Nuvaro.Media.Sound;

/// <summary>A word's syllables and its part of speech as the voice's labels name it ("content", "prep", ...).</summary>
public sealed record Word(List<Syllable> Syllables, string Class)
{
    /// <summary>The bracketed notation: syllables parted by '.', the stressed one marked with an apostrophe.</summary>
    public string Notation => "[" + string.Join('.', Syllables.Select(s => (s.Stressed ? "'" : "") + string.Join(' ', s.Phones))) + "]";
}
