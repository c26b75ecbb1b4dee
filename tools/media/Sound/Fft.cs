/*
 * Turns a complex array into its discrete Fourier transform in place: Forward puts the input in
 * bit-reversed order, then merges blocks of doubling length with roots of unity that the
 * constructor tabled.
 */
using System.Numerics;

namespace Nuvaro.Media.Sound;

/// <summary>An in-place radix-2 transform of one fixed power-of-two size.</summary>
sealed class Fft
{
    readonly Complex[] twiddle;

    public Fft(int size)
    {
        if (size < 2 || (size & (size - 1)) != 0)
            throw new ArgumentOutOfRangeException(nameof(size), size, "the size must be a power of two");
        Size = size;
        twiddle = [.. Enumerable.Range(0, size / 2).Select(k => Complex.FromPolarCoordinates(1, -2 * Math.PI * k / size))];
    }

    public int Size { get; }

    /// <summary>Forward transform, unscaled.</summary>
    public void Forward(Complex[] x)
    {
        int n = Size;
        // j counts in bit-reversed order beside i: for n = 8 it runs 4, 2, 6, 1 and so on.
        // Swapping only when i < j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n / 2;
            for (; (j & bit) != 0; bit /= 2)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (x[i], x[j]) = (x[j], x[i]);
        }
        for (int half = 1; half < n; half *= 2)
            for (int i = 0; i < n; i += 2 * half)
                for (int k = 0; k < half; k++)
                {
                    var a = x[i + k];
                    // The table is spaced for the full size, so shorter blocks step through it: n
                    // = 8, half = 2, k = 1 gives index 2, which is -i.
                    var b = x[i + k + half] * twiddle[k * n / (2 * half)];
                    x[i + k] = a + b;
                    x[i + k + half] = a - b;
                }
    }
}
