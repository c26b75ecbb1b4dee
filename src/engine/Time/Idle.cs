namespace Nuvaro.Engine.Time;

/// <summary>
/// How long a part of the game that runs every frame has nothing to do, in seconds of real time:
/// what each such part answers, so that a still window can sleep until the first of them is due.
/// </summary>
public static class Idle
{
    /// <summary>It needs the next frame, as every part does that cannot tell.</summary>
    public const double Busy = 0;

    /// <summary>Nothing to do until input comes, the window changes or another thread posts work.</summary>
    public const double UntilWoken = double.PositiveInfinity;

    /// <summary>Seconds from <paramref name="now"/> to <paramref name="due"/>, on one clock: <see cref="Busy"/> once it is due.</summary>
    public static double Until(double due, double now) => Math.Max(Busy, due - now);
}

/// <summary>
/// The answers of the parts asked whether they are idle, gathered: the soonest due. It stops
/// asking at the first part with work now, unless it was given a list to name them all in.
/// </summary>
internal sealed class IdleTally(List<string>? awake)
{
    public double Seconds { get; private set; } = Idle.UntilWoken;

    /// <summary>Whether a part has work now, and nothing more need be asked.</summary>
    public bool Done => Seconds <= Idle.Busy && awake is null;

    /// <summary>Counts one part's answer; <paramref name="name"/> is only asked of a part that has work now.</summary>
    public void Add<T>(double own, T part, Func<T, string> name)
    {
        if (own > Idle.Busy)
        {
            Seconds = Math.Min(Seconds, own);
            return;
        }
        Seconds = Idle.Busy;
        awake?.Add(name(part));
    }
}
