using Nuvaro.Engine.Hosting;

namespace Nuvaro.Engine.Audio;

/// <summary>
/// A sound held whole in memory, already in the mixer's format: interleaved float stereo at
/// <see cref="AudioFormat.SampleRate"/>. Immutable, so the audio thread reads it without locks.
/// </summary>
public sealed class AudioClip
{
    readonly float[] samples;

    AudioClip(string name, float[] interleavedStereo)
    {
        Name = name;
        samples = interleavedStereo;
    }

    public string Name { get; }

    /// <summary>Sample frames (one left and one right sample each).</summary>
    public int Frames => samples.Length / AudioFormat.Channels;

    /// <summary>Length in seconds.</summary>
    public double Length => (double)Frames / AudioFormat.SampleRate;

    internal ReadOnlySpan<float> Samples => samples;

    /// <summary>
    /// Builds a clip from interleaved samples of any channel count and rate: mono is put on both
    /// sides, channels past the second are dropped, and other rates are resampled.
    /// </summary>
    public static AudioClip FromPcm(string name, ReadOnlySpan<float> interleaved, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        var source = interleaved.ToArray();
        var offset = 0;
        var resampler = new StereoResampler(channels, sampleRate, buffer =>
        {
            var count = Math.Min(buffer.Length, source.Length - offset);
            source.AsSpan(offset, count).CopyTo(buffer);
            offset += count;
            return count;
        });
        return FromResampler(name, resampler);
    }

    internal static AudioClip FromResampler(string name, StereoResampler resampler) => new(name, resampler.ReadToEnd());
}
