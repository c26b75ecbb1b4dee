namespace Nuvaro.Media.Sound;

/// <summary>A word's syllables and its part of speech as the voice's labels name it ("content", "prep", ...).</summary>
public sealed record Word(List<Syllable> Syllables, string Class);
