namespace Nuvaro.Engine.Time;

/// <summary>
/// The one random generator of a running game. Seeded by the host, so a headless run with a
/// seed plays the same every time.
/// </summary>
public sealed class GameRandom(int seed)
{
    readonly Random random = new(seed);

    public int Seed { get; } = seed;

    /// <summary>A uniform integer from 0 to <paramref name="n"/> - 1.</summary>
    public int Next(int n) => random.Next(n);

    /// <summary>A uniform integer from <paramref name="min"/> to <paramref name="max"/> - 1.</summary>
    public int Next(int min, int max) => random.Next(min, max);

    /// <summary>A uniform number in [0, 1).</summary>
    public double NextDouble() => random.NextDouble();

    public float NextFloat(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>Shuffles in place, every order equally likely.</summary>
    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
