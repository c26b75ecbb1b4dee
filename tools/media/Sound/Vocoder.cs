using System.Numerics;

namespace Nuvaro.Media.Sound;

/// <summary>
/// Turns frames into 24 kHz samples: a pulse train where the frame is voiced and noise where it
/// is not (mixed per band), each through the frame's minimum-phase filter.
/// </summary>
public sealed class Vocoder
{
    public const int Rate = 24000;
    public const int Hop = Rate / 200;
    const int Size = 1024;
    const int Lead = 64;
    // The all-pass warp that the model's mel-cepstrum was trained with, at 24 kHz.
    const double Alpha = 0.466;
    // Raising the higher coefficients sharpens the formants that the averaging of the model blurs.
    const double Sharpen = 0.3;
    static readonly double[] BandCentres = [500, 1500, 3000, 5000, 7000, 9000, 11000];

    readonly Fft fft = new(Size);
    readonly Complex[] warp;

    /// <param name="formantScale">Above 1 moves the formants up, for a smaller speaker.</param>
    public Vocoder(double formantScale)
    {
        warp = [.. Enumerable.Range(0, Size / 2 + 1)
            .Select(k => Math.Min(Math.PI, 2 * Math.PI * k / Size / formantScale))
            .Select(w => Complex.FromPolarCoordinates(1, -w - 2 * Math.Atan2(Alpha * Math.Sin(w), 1 - Alpha * Math.Cos(w))))];
    }

    /// <param name="pitchScale">Multiplies every frame's pitch.</param>
    public double[] Render(IReadOnlyList<Frame> frames, double pitchScale)
    {
        var output = new double[frames.Count * Hop + Size];
        var random = new Random(1);
        double pulse = 0;
        for (int t = 0; t < frames.Count; t++)
        {
            var frame = frames[t];
            var filter = Filter([.. frame.Mcep.Select((c, m) => m < 2 ? c : c * (1 + Sharpen))]);
            // Sharpening must not change the frame's energy.
            double gain = Math.Sqrt(Energy(Filter(frame.Mcep)) / Energy(filter));
            var share = Enumerable.Range(0, Size / 2)
                .Select(k => frame.F0 == 0 ? 1 : NoiseShare(frame.Aperiodicity, (double)k * Rate / Size)).ToArray();

            var noise = new Complex[Size];
            for (int i = 0; i < Hop; i++)
                noise[i] = (random.NextDouble() - 0.5) * Math.Sqrt(12);
            fft.Forward(noise);
            Add(output, t * Hop, k => gain * filter[k] * share[k] * noise[k]);

            if (frame.F0 == 0)
                pulse = (t + 1) * Hop;
            for (double period = Rate / (frame.F0 * pitchScale); pulse < (t + 1) * Hop; pulse += period)
            {
                double at = pulse;
                Add(output, (int)at, k => gain * filter[k]
                    * Complex.FromPolarCoordinates((1 - share[k]) * Math.Sqrt(period), -2 * Math.PI * k * (at % 1) / Size));
            }
        }
        return output;
    }

    Complex[] Filter(double[] cepstrum) => [.. warp.Select(z =>
    {
        var sum = Complex.Zero;
        for (int m = cepstrum.Length - 1; m >= 0; m--)
            sum = sum * z + cepstrum[m];
        return Complex.Exp(sum);
    })];

    static double Energy(Complex[] h) => h.Sum(x => x.Real * x.Real + x.Imaginary * x.Imaginary);

    /// <summary>Adds the real signal of a half spectrum at a sample position.</summary>
    void Add(double[] output, int at, Func<int, Complex> bin)
    {
        var x = new Complex[Size];
        for (int k = 1; k < Size / 2; k++)
        {
            x[Size - k] = bin(k);
            x[k] = Complex.Conjugate(x[Size - k]);
        }
        fft.Forward(x);
        for (int i = -Lead; i < Size - Lead; i++)
            if (at + i >= 0)
                output[at + i] += x[(i + Size) % Size].Real / Size;
    }

    static double NoiseShare(double[] aperiodicity, double hz)
    {
        int i = Math.Clamp(Array.FindLastIndex(BandCentres, c => c <= hz), 0, BandCentres.Length - 2);
        double along = Math.Clamp((hz - BandCentres[i]) / (BandCentres[i + 1] - BandCentres[i]), 0, 1);
        double db = double.Lerp(aperiodicity[i], aperiodicity[i + 1], along);
        return Math.Min(1, Math.Pow(10, db / 10));
    }
}
