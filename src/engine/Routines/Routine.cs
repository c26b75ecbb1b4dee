using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Routines;

/// <summary>
/// A running routine: a flow written top to bottom as an iterator of <see cref="Wait"/>s. It is
/// itself a wait: yielding it waits until it has ended, however it ended.
/// </summary>
public sealed class Routine : Wait
{
    readonly IEnumerator<Wait> steps;
    // Told once it has ended with an error, however it ended: a stop by its handle too.
    readonly Action<Routine> failed;

    internal Routine(Component host, IEnumerator<Wait> steps, string? name, Action<Routine> failed)
    {
        Host = host;
        this.steps = steps;
        Name = name;
        this.failed = failed;
    }

    public Component Host { get; }

    public string? Name { get; }

    /// <summary>False once it ran to its end, was stopped or failed.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>The error that ended it, if one did.</summary>
    public Exception? Error { get; private set; }

    internal Wait? Current { get; private set; }

    internal bool Stepping { get; private set; }

    internal bool StopAsked { get; private set; }

    /// <summary>What its wait threw as it was asked about; it ends with it on the next pass.</summary>
    internal Exception? Broken { get; set; }

    internal long StartFrame;
    internal double StartTime;
    internal double StartUnscaledTime;
    internal long StartFixedSteps;

    /// <summary>Stops it; its <c>finally</c> blocks run. From inside it takes effect at its next wait.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        if (Stepping)
        {
            StopAsked = true;
            return;
        }
        Finish(null);
    }

    /// <summary>Runs one step; returns false once it has ended.</summary>
    internal bool Step()
    {
        Stepping = true;
        bool more;
        try
        {
            more = steps.MoveNext();
        }
        catch (Exception error)
        {
            Stepping = false;
            Finish(error);
            return false;
        }
        Stepping = false;
        if (!more || StopAsked)
        {
            Finish(null);
            return false;
        }
        Current = steps.Current ?? Frame;
        return true;
    }

    /// <summary>Ends it with <paramref name="error"/>, as a step that threw does; its <c>finally</c> blocks run.</summary>
    internal void Fail(Exception error)
    {
        if (IsRunning)
            Finish(error);
    }

    void Finish(Exception? error)
    {
        IsRunning = false;
        Error ??= error;
        Current = null;
        try
        {
            steps.Dispose();
        }
        catch (Exception disposeError)
        {
            Error ??= disposeError;
        }
        if (Error is not null)
            failed(this);
    }

    protected internal override bool IsOver(in WaitContext context) => !IsRunning;

    // A routine ends in a frame of its own waits; the one waiting for it goes on in the next.
    protected internal override double IdleFor(in WaitContext context, float timeScale) =>
        IsRunning ? Time.Idle.UntilWoken : Time.Idle.Busy;

    public override string ToString() => $"{Name ?? "routine"} on {Host.Node?.Path}";
}
