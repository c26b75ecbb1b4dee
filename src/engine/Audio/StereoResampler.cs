using Nuvaro.Engine.Hosting;

namespace Nuvaro.Engine.Audio;

/// <summary>
/// Pulls interleaved samples of any channel count and rate from a source and hands them on as
/// stereo at the mixer's rate, by linear interpolation. Keeps its place between reads, so a
/// stream can be converted piece by piece without clicks at the seams.
/// </summary>
/// <param name="fill">Fills the buffer with whole frames and returns the samples written; 0 at the end.</param>
sealed class StereoResampler(int channels, int sampleRate, Func<float[], int> fill)
{
    readonly float[] input = new float[1024 * channels];
    readonly double step = (double)sampleRate / AudioFormat.SampleRate;
    int inputFrames;
    int next;
    double fraction;
    float left0, right0, left1, right1;
    bool started, hasSecond, ended;

    /// <summary>Writes stereo frames into <paramref name="output"/>; returns the frames written, fewer only at the end.</summary>
    public int Read(Span<float> output)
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
            inputFrames = fill(input) / channels;
            next = 0;
            if (inputFrames <= 0)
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
}
