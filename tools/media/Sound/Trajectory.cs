namespace Nuvaro.Media.Sound;

/// <summary>
/// The most likely smooth path through a run of Gaussians that give each frame's value, its
/// slope and its curvature: one banded linear system per dimension, solved by elimination.
/// </summary>
static class Trajectory
{
    // Windows that turn a path into its static value, its delta and its delta-delta.
    static readonly double[][] Windows = [[0, 1, 0], [-0.5, 0, 0.5], [1, -2, 1]];

    /// <param name="pdfs">Per frame: means of the three windows, then their variances, each <paramref name="size"/> wide.</param>
    public static double[][] Smooth(List<float[]> pdfs, int size)
    {
        var result = pdfs.Select(_ => new double[size]).ToArray();
        for (int d = 0; d < size; d++)
        {
            var (band, rhs) = Normal(pdfs, size, d);
            Solve(band, rhs, result, d);
        }
        return result;
    }

    /// <summary>The normal equations W'U⁻¹W c = W'U⁻¹μ, kept as a symmetric band of width three.</summary>
    static (double[,] Band, double[] Rhs) Normal(List<float[]> pdfs, int size, int d)
    {
        int n = pdfs.Count;
        var band = new double[n, 3];
        var rhs = new double[n];
        for (int t = 0; t < n; t++)
        {
            // The ends have no neighbours, so only the static window applies there.
            int windows = t == 0 || t == n - 1 ? 1 : 3;
            for (int w = 0; w < windows; w++)
                for (int i = 0; i < 3; i++)
                {
                    double k = Windows[w][i] / pdfs[t][(3 + w) * size + d];
                    if (k == 0)
                        continue;
                    rhs[t + i - 1] += k * pdfs[t][w * size + d];
                    for (int j = i; j < 3; j++)
                        band[t + i - 1, j - i] += k * Windows[w][j];
                }
        }
        return (band, rhs);
    }

    static void Solve(double[,] band, double[] rhs, double[][] result, int d)
    {
        int n = rhs.Length;
        for (int t = 0; t < n; t++)
            for (int i = 1; i < 3 && t + i < n; i++)
            {
                double k = band[t, i] / band[t, 0];
                for (int j = i; j < 3; j++)
                    band[t + i, j - i] -= k * band[t, j];
                rhs[t + i] -= k * rhs[t];
            }
        for (int t = n - 1; t >= 0; t--)
        {
            for (int i = 1; i < 3 && t + i < n; i++)
                rhs[t] -= band[t, i] * result[t + i][d];
            result[t][d] = rhs[t] / band[t, 0];
        }
    }
}
