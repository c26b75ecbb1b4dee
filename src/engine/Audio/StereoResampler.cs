using Nuvaro.Engine.Hosting;

namespace Nuvaro.Engine.Audio;

/// <summary>Fills the span with whole interleaved frames and returns the samples written; 0 at the end.</summary>
delegate int SampleSource(Span<float> buffer);

/// <summary>
/// Pulls interleaved samples of any channel count and rate from a source and hands them on as
/// stereo at the mixer's rate, by linear interpolation (a plain copy when the source already is
/// at that rate). Keeps its place between reads, so a stream can be converted piece by piece
/// without clicks at the seams; how the reads are cut never changes a sample.
/// </summary>
/// <remarks>
/// The source is decoded a block at a time, many device periods' worth: a decoder woken for a
/// few milliseconds of sound each period spends most of its time bringing its tables back into
/// the cache. <see cref="Prefetch"/> lets the caller decode the next block before it takes a lock.
/// </remarks>
sealed class StereoResampler
{
    /// <summary>Source frames decoded at a time: three quarters of a second at 44,100 Hz, 256 KiB of stereo, a couple of milliseconds of work.</summary>
    internal const int BlockFrames = 32_768;

    readonly SampleSource fill;
    readonly int channels;
    readonly float[] input;
    readonly double step;
    int inputFrames;
    int next;
    bool sourceDone;
    double fraction;
    float left0, right0, left1, right1;
    bool started, hasSecond, ended;

    /// <param name="fill">The source; it is not called again once it has returned 0.</param>
    public StereoResampler(int channels, int sampleRate, SampleSource fill)
    {
        this.channels = channels;
        this.fill = fill;
        input = new float[BlockFrames * channels];
        step = (double)sampleRate / AudioFormat.SampleRate;
    }

    /// <summary>Decodes the next block now if the next <paramref name="frames"/> output frames would need it.</summary>
    public void Prefetch(int frames)
    {
        var needed = step == 1 ? frames : (int)Math.Ceiling(frames * step) + 2;
        if (inputFrames - next < needed)
            Refill();
    }

    /// <summary>Writes stereo frames into <paramref name="output"/>; returns the frames written, fewer only at the end.</summary>
    public int Read(Span<float> output) => step == 1 ? Copy(output) : Interpolate(output);

    // At the mixer's own rate every output frame is a source frame: interpolating would give the same numbers.
    int Copy(Span<float> output)
    {
        var frames = output.Length / 2;
        var written = 0;
        while (written < frames)
        {
            if (next >= inputFrames)
            {
                Refill();
                if (next >= inputFrames)
                    break;
            }
            var count = Math.Min(frames - written, inputFrames - next);
            var into = output.Slice(2 * written, 2 * count);
            if (channels == 2)
            {
                input.AsSpan(2 * next, 2 * count).CopyTo(into);
            }
            else
            {
                for (var i = 0; i < count; i++)
                {
                    var at = (next + i) * channels;
                    into[2 * i] = input[at];
                    into[2 * i + 1] = channels > 1 ? input[at + 1] : input[at];
                }
            }
            next += count;
            written += count;
        }
        return written;
    }

    int Interpolate(Span<float> output)
    {
        var frames = output.Length / 2;
        if (!started)
        {
            started = true;
            ended = !TakeFrame(out left0, out right0);
            hasSecond = !ended && TakeFrame(out left1, out right1);
        }
        var written = 0;
        while (written < frames && !ended)
        {
            var f = (float)fraction;
            output[2 * written] = hasSecond ? left0 + (left1 - left0) * f : left0;
            output[2 * written + 1] = hasSecond ? right0 + (right1 - right0) * f : right0;
            written++;
            fraction += step;
            while (fraction >= 1 - 1e-9 && !ended)
            {
                fraction = Math.Max(0, fraction - 1);
                if (!hasSecond)
                {
                    ended = true;
                    break;
                }
                (left0, right0) = (left1, right1);
                hasSecond = TakeFrame(out left1, out right1);
            }
        }
        return written;
    }

    bool TakeFrame(out float left, out float right)
    {
        if (next >= inputFrames)
        {
            Refill();
            if (next >= inputFrames)
            {
                left = right = 0;
                return false;
            }
        }
        var at = next++ * channels;
        left = input[at];
        right = channels > 1 ? input[at + 1] : left;
        return true;
    }

    /// <summary>Keeps the frames not yet taken and decodes behind them until the block is full or the source ends.</summary>
    void Refill()
    {
        if (sourceDone)
            return;
        var kept = inputFrames - next;
        if (kept > 0 && next > 0)
            input.AsSpan(next * channels, kept * channels).CopyTo(input);
        inputFrames = kept;
        next = 0;
        var capacity = input.Length / channels;
        while (inputFrames < capacity)
        {
            var read = fill(input.AsSpan(inputFrames * channels, (capacity - inputFrames) * channels));
            if (read <= 0)
            {
                sourceDone = true;
                return;
            }
            inputFrames += read / channels;
        }
    }
}
