namespace Nuvaro.Media.Sound;

/// <summary>
/// Trims a clip to where it sounds, brings it to its level, keeps its peak under the limit, and
/// pads it with a little silence. Games time their pauses from clip lengths, so the padding is short.
/// </summary>
public static class ClipFinisher
{
    // Blocks more than 45 dB under the loudest are silence.
    const double SilenceRatio = 3e-5;
    const double LeadSeconds = 0.02, TailSeconds = 0.05;
    const double FadeInSeconds = 0.002, FadeOutSeconds = 0.015;

    /// <exception cref="InvalidOperationException">The clip is silent.</exception>
    public static float[] Finish(ReadOnlySpan<float> samples, int rate, double levelDb, int channels = 1)
    {
        int block = rate / 100;
        var powers = Loudness.BlockPowers(samples, rate, channels);
        double top = powers.Count == 0 ? 0 : powers.Max();
        if (top <= 0)
            throw new InvalidOperationException("the clip is silent");

        int first = powers.FindIndex(p => p > top * SilenceRatio) * block;
        int last = Math.Min(samples.Length / channels, (powers.FindLastIndex(p => p > top * SilenceRatio) + 1) * block);
        var kept = samples[(first * channels)..(last * channels)];

        double peak = 0;
        foreach (var s in kept)
            peak = Math.Max(peak, Math.Abs(s));
        double level = Loudness.ActiveLevelDb(powers);
        double gain = Math.Min(Math.Pow(10, (levelDb - level) / 20), Loudness.PeakLimit / peak);

        int frames = kept.Length / channels;
        int lead = (int)(LeadSeconds * rate), tail = (int)(TailSeconds * rate);
        double fadeIn = FadeInSeconds * rate, fadeOut = FadeOutSeconds * rate;
        var output = new float[(lead + frames + tail) * channels];
        for (int i = 0; i < frames; i++)
        {
            double edge = Math.Min(1, Math.Min(i / fadeIn, (frames - i) / fadeOut));
            for (int c = 0; c < channels; c++)
                output[(lead + i) * channels + c] = (float)(kept[i * channels + c] * gain * edge);
        }
        return output;
    }
}
