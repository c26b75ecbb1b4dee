using Nuvaro.Engine.Hosting;

namespace Nuvaro.Engine.Audio;

/// <summary>
/// A sound held whole in memory at the mixer's rate, <see cref="AudioFormat.SampleRate"/>: a
/// mono source stays one channel, which halves what a mission's voices take, and is put on both
/// sides as it plays; anything else is interleaved stereo. The samples are kept in blocks small
/// enough for the garbage collector to compact, so that swapping a mission's voices leaves no
/// holes in the heap. Immutable, so the audio thread reads it without locks.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Samples a block (64 KiB), below the size the collector leaves uncompacted.</summary>
    internal const int BlockSamples = 16_384;

    readonly float[][] blocks;
    readonly long samples;

    AudioClip(string name, float[][] blocks, long samples, int channels)
    {
        Name = name;
        this.blocks = blocks;
        this.samples = samples;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>1 for a mono clip, else 2.</summary>
    public int Channels { get; }

    /// <summary>Sample frames (one sample of each channel).</summary>
    public int Frames => (int)(samples / Channels);

    /// <summary>Length in seconds.</summary>
    public double Length => (double)Frames / AudioFormat.SampleRate;

    /// <summary>Writes <paramref name="count"/> frames from <paramref name="frame"/> on into <paramref name="stereo"/>, interleaved stereo.</summary>
    internal void CopyStereo(long frame, int count, Span<float> stereo)
    {
        var at = frame * Channels;
        var written = 0;
        var wanted = count * Channels;
        while (written < wanted)
        {
            var block = blocks[at / BlockSamples];
            var start = (int)(at % BlockSamples);
            var take = Math.Min(wanted - written, block.Length - start);
            var from = block.AsSpan(start, take);
            if (Channels == 2)
            {
                from.CopyTo(stereo[written..]);
            }
            else
            {
                for (var i = 0; i < take; i++)
                    stereo[2 * (written + i)] = stereo[2 * (written + i) + 1] = from[i];
            }
            written += take;
            at += take;
        }
    }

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

    internal static AudioClip FromResampler(string name, StereoResampler resampler)
    {
        var channels = resampler.MonoSource ? 1 : 2;
        var blocks = new List<float[]>();
        var chunk = new float[4096];
        var block = new float[BlockSamples];
        var filled = 0;
        long total = 0;
        int frames;
        while ((frames = resampler.Read(chunk)) > 0)
        {
            for (var i = 0; i < frames * 2; i += 3 - channels)
            {
                block[filled++] = chunk[i];
                if (filled < BlockSamples)
                    continue;
                blocks.Add(block);
                block = new float[BlockSamples];
                filled = 0;
            }
            total += frames * channels;
        }
        if (filled > 0)
            blocks.Add(block[..filled]);
        return new AudioClip(name, [.. blocks], total, channels);
    }
}
