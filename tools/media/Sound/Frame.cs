namespace Nuvaro.Media.Sound;

/// <summary>
/// One 5 ms step of speech: the spectral envelope as mel-cepstrum, the pitch in Hz (0 when
/// unvoiced) and, per band, how much of the sound is noise (in dB).
/// </summary>
/// <param name="Phone">The phone this frame belongs to.</param>
/// <param name="Index">That phone's place in the utterance, counting the leading pause.</param>
/// <param name="State">Which of the model's five states of the phone it comes from.</param>
/// <param name="Stressed">True on the vowels of stressed syllables, which carry the tune.</param>
public sealed record Frame(string Phone, int Index, int State, double[] Mcep, double F0, double[] Aperiodicity, bool Stressed = false);
