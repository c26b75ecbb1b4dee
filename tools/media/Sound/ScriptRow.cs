namespace Nuvaro.Media.Sound;

/// <summary>
/// One clip to speak: its sound-list name, the voice ("a" plain, "b" the lighter one of the
/// second generation), how it is spoken, the words, and phones or a respelling where the
/// spelling would mislead the voice.
/// </summary>
/// <param name="LimitSeconds">The longest the clip may last, where a fixed wait of the game follows it.</param>
public sealed record ScriptRow(int Line, string Name, char Voice, ClipKind Kind, string Text, string? Phones, double? LimitSeconds)
{
    /// <summary>What the voice is given to say.</summary>
    public string Spoken => Phones ?? Text;

    /// <summary>Pitch and formant scales of the voice: the second generation's is lighter.</summary>
    public (double Pitch, double Formant) VoiceScales => Voice == 'b' ? (1.6, 1.15) : (1.0, 1.0);

    /// <summary>Lone hissing sounds are finished quieter than the rest.</summary>
    public double LevelDb => Kind == ClipKind.Sound && Spoken is "s" or "f" or "x" or "ch" or "k s" ? Loudness.HissDb : Loudness.SpeechDb;

    /// <summary>How the voice reads the row: words in brackets, syllables parted by '.', the stressed one marked with an apostrophe.</summary>
    public string Transcription => Kind == ClipKind.Sound
        ? $"[{Spoken}]"
        : string.Join(" | ", SpanishSpelling.Read(Spoken).Select(phrase => string.Join(' ', phrase.Select(word => word.Notation))));
}
