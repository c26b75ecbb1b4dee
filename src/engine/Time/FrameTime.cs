namespace Nuvaro.Engine.Time;

/// <summary>The clock as one frame sees it. Game time is scaled; unscaled time ignores the scale.</summary>
public readonly record struct FrameTime(
    float Delta,
    double Time,
    float UnscaledDelta,
    double UnscaledTime,
    long Frame)
{
    /// <summary>Seconds between two fixed steps.</summary>
    public const float FixedStep = 0.02f;
}
