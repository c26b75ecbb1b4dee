namespace Nuvaro.Engine.Routines;

/// <summary>The clock now and as it was when a wait began.</summary>
public readonly record struct WaitContext(
    long Frame,
    long StartFrame,
    double Time,
    double StartTime,
    double UnscaledTime,
    double StartUnscaledTime,
    long FixedSteps,
    long StartFixedSteps);
