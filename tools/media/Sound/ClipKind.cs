namespace Nuvaro.Media.Sound;

/// <summary>How a clip is spoken: a lone sound, a syllable or word said on its own, or running speech.</summary>
public enum ClipKind
{
    Sound,
    Syllable,
    Word,
    Sentence,
}
