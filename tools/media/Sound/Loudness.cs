namespace Nuvaro.Media.Sound;

/// <summary>
/// The level the game's clips are matched at: the mean power of the 10 ms blocks that lie
/// within 20 dB of the loudest one, so that pauses and tails do not count.
/// </summary>
public static class Loudness
{
    /// <summary>Speech and effects.</summary>
    public const double SpeechDb = -20;

    /// <summary>Lone hissing sounds carry their energy high, where the ear finds them loud.</summary>
    public const double HissDb = -26;

    /// <summary>Music plays under speech.</summary>
    public const double MusicDb = -27;

    /// <summary>The highest peak a finished clip may reach, -2 dBFS.</summary>
    public const double PeakLimit = 0.79;

    /// <summary>The level a clip of that name is finished at.</summary>
    public static double TargetDb(string name) =>
        name.StartsWith("Musica_", StringComparison.Ordinal) ? MusicDb : SpeechDb;

    public static double ActiveLevelDb(ReadOnlySpan<float> samples, int rate, int channels = 1) =>
        ActiveLevelDb(BlockPowers(samples, rate, channels));

    public static double ActiveLevelDb(IReadOnlyList<double> blockPowers)
    {
        double top = blockPowers.Count == 0 ? 0 : blockPowers.Max();
        if (top <= 0)
            return double.NegativeInfinity;
        return 10 * Math.Log10(blockPowers.Where(p => p > top / 100).Average());
    }

    /// <summary>Mean power of each 10 ms block, over all channels.</summary>
    public static List<double> BlockPowers(ReadOnlySpan<float> samples, int rate, int channels = 1)
    {
        int block = rate / 100 * channels;
        var powers = new List<double>(samples.Length / block + 1);
        for (int at = 0; at < samples.Length; at += block)
        {
            var part = samples[at..Math.Min(samples.Length, at + block)];
            double sum = 0;
            foreach (var s in part)
                sum += (double)s * s;
            powers.Add(sum / part.Length);
        }
        return powers;
    }
}
