using Nuvaro.Engine.Hosting;

namespace Nuvaro.Engine.Audio;

/// <summary>
/// A sound held whole in memory as its file has it: one channel or two (a third and more are
/// dropped), at the file's own rate, as 16-bit samples, and turned into float stereo at the
/// mixer's rate, <see cref="AudioFormat.SampleRate"/>, by linear interpolation as it plays. A
/// mission's voices, mono at 24 kHz, take an eighth of what they would as float stereo at the
/// mixer's rate. The samples are kept in blocks small enough for the garbage collector to compact,
/// so that swapping a mission's voices leaves no holes in the heap. Immutable, so the audio thread
/// reads it without locks.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Samples a block (64 KiB), below the size the collector leaves uncompacted.</summary>
    internal const int BlockSamples = 32_768;

    /// <summary>What a 16-bit sample of full scale stands for.</summary>
    const float Scale = 32_768f;

    readonly short[][] blocks;
    readonly long sourceFrames;
    readonly double step;

    AudioClip(string name, short[][] blocks, long sourceFrames, int channels, int sampleRate)
    {
        Name = name;
        this.blocks = blocks;
        this.sourceFrames = sourceFrames;
        Channels = channels;
        step = (double)sampleRate / AudioFormat.SampleRate;
        // As many frames as positions k * step fall within the source.
        Frames = sourceFrames == 0 ? 0 : (int)Math.Ceiling((sourceFrames - 1e-9) / step);
    }

    public string Name { get; }

    /// <summary>1 for a mono clip, else 2.</summary>
    public int Channels { get; }

    /// <summary>Sample frames at the mixer's rate.</summary>
    public int Frames { get; }

    /// <summary>What its samples take, in bytes.</summary>
    public long Bytes => blocks.Sum(b => (long)b.Length) * sizeof(short);

    /// <summary>Length in seconds.</summary>
    public double Length => (double)Frames / AudioFormat.SampleRate;

    /// <summary>Writes <paramref name="count"/> frames from <paramref name="frame"/> on (at the mixer's rate) into <paramref name="stereo"/>, interleaved.</summary>
    internal void CopyStereo(long frame, int count, Span<float> stereo)
    {
        for (var j = 0; j < count; j++)
        {
            var at = (frame + j) * step;
            var i = Math.Min((long)at, sourceFrames - 1);
            var f = (float)(at - i);
            var next = Math.Min(i + 1, sourceFrames - 1);
            var left = Sample(i, 0);
            var right = Channels == 2 ? Sample(i, 1) : left;
            if (f > 0 && next != i)
            {
                var left1 = Sample(next, 0);
                var right1 = Channels == 2 ? Sample(next, 1) : left1;
                left += (left1 - left) * f;
                right += (right1 - right) * f;
            }
            stereo[2 * j] = left;
            stereo[2 * j + 1] = right;
        }
    }

    float Sample(long frame, int channel)
    {
        var at = frame * Channels + channel;
        return blocks[at / BlockSamples][at % BlockSamples] / Scale;
    }

    /// <summary>Builds a clip from interleaved samples of any channel count and rate.</summary>
    public static AudioClip FromPcm(string name, ReadOnlySpan<float> interleaved, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        var source = interleaved.ToArray();
        var offset = 0;
        return FromSource(name, channels, sampleRate, buffer =>
        {
            var count = Math.Min(buffer.Length - buffer.Length % channels, source.Length - offset);
            source.AsSpan(offset, count).CopyTo(buffer);
            offset += count;
            return count;
        });
    }

    /// <param name="fill">Fills the buffer with whole interleaved frames and returns the samples written; 0 at the end.</param>
    internal static AudioClip FromSource(string name, int channels, int sampleRate, Func<float[], int> fill)
    {
        var kept = Math.Min(channels, 2);
        var blocks = new List<short[]>();
        var chunk = new float[4096 * channels];
        var block = new short[BlockSamples];
        var filled = 0;
        long frames = 0;
        int read;
        while ((read = fill(chunk)) > 0)
        {
            for (var at = 0; at + channels <= read; at += channels)
            {
                for (var c = 0; c < kept; c++)
                {
                    block[filled++] = (short)Math.Clamp(MathF.Round(chunk[at + c] * Scale), short.MinValue, short.MaxValue);
                    if (filled < BlockSamples)
                        continue;
                    blocks.Add(block);
                    block = new short[BlockSamples];
                    filled = 0;
                }
                frames++;
            }
        }
        if (filled > 0)
            blocks.Add(block[..filled]);
        return new AudioClip(name, [.. blocks], frames, kept, sampleRate);
    }
}
