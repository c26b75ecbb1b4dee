namespace Nuvaro.Engine.Time;

/// <summary>
/// The clocks of one running game: game time (scaled, what animations and waits use), unscaled
/// time, the fixed step, and the date from the host.
/// </summary>
public sealed class GameClock(Func<DateTimeOffset> wallClock)
{
    double fixedDebt;
    float timeScale = 1f;

    /// <summary>Seconds of game time since start.</summary>
    public double Time { get; private set; }

    /// <summary>Game seconds of the last frame.</summary>
    public float DeltaTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public long Frame { get; private set; }

    /// <summary>Fixed steps run since start.</summary>
    public long FixedSteps { get; private set; }

    /// <summary>How fast game time runs against real time; 0 holds everything that runs on it.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    /// <summary>The date and time of day as the host tells it.</summary>
    public DateTimeOffset Now => wallClock();

    public FrameTime Current => new(DeltaTime, Time, UnscaledDeltaTime, UnscaledTime, Frame);

    internal void BeginFrame(double realSeconds)
    {
        Frame++;
        UnscaledDeltaTime = (float)realSeconds;
        UnscaledTime += realSeconds;
        var scaled = realSeconds * timeScale;
        DeltaTime = (float)scaled;
        Time += scaled;
        fixedDebt += scaled;
    }

    /// <summary>Takes one fixed step out of the time owed, if a whole one is owed.</summary>
    internal bool TakeFixedStep()
    {
        // A hair of tolerance so that 0.02 s frames give exactly one step each.
        if (fixedDebt + 1e-9 < FrameTime.FixedStep)
            return false;
        fixedDebt -= FrameTime.FixedStep;
        FixedSteps++;
        return true;
    }
}
