using Nuvaro.Engine.Time;

namespace Nuvaro.Engine.Routines;

/// <summary>
/// What a routine waits for before its next step. A routine yields these:
/// <c>yield return Wait.Seconds(1);</c>, <c>yield return Wait.Until(() => board.IsUp);</c>,
/// <c>yield return other;</c> (another routine). Waits hold no state and can be reused.
/// </summary>
public abstract class Wait
{
    /// <summary>Until the next frame.</summary>
    public static readonly Wait Frame = new FrameWait();

    /// <summary>Until the next fixed step (every <see cref="Time.FrameTime.FixedStep"/> seconds of game time).</summary>
    public static readonly Wait FixedStep = new FixedStepWait();

    /// <summary>Seconds of game time; 0 or less waits for the next frame.</summary>
    public static Wait Seconds(double seconds) => seconds <= 0 ? Frame : new SecondsWait(seconds, false);

    /// <summary>Seconds of unscaled time, which runs on while game time is paused.</summary>
    public static Wait RealSeconds(double seconds) => seconds <= 0 ? Frame : new SecondsWait(seconds, true);

    /// <summary>Until <paramref name="condition"/> holds; it is tested once a frame, from the next one on.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, true);

    /// <summary>As long as <paramref name="condition"/> holds, tested once a frame from the next one on.</summary>
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, false);

    /// <summary>
    /// Until <paramref name="condition"/> holds, tested once a frame from the next one on, where
    /// <paramref name="dueIn"/> tells a still window how long it may sleep before the condition
    /// can come true: seconds of real time, as <see cref="Idle"/> counts them (as when a sound
    /// ends on the audio device's clock).
    /// </summary>
    public static Wait Until(Func<bool> condition, Func<double> dueIn) => new ConditionWait(condition, true, dueIn);

    /// <summary>Until the task has finished, however it finished.</summary>
    public static Wait For(Task task) => new ConditionWait(() => task.IsCompleted, true);

    /// <summary>Whether the wait is over, asked once a frame (or once a fixed step for the fixed wait).</summary>
    protected internal abstract bool IsOver(in WaitContext context);

    /// <summary>Whether this wait is checked on fixed steps instead of frames.</summary>
    protected internal virtual bool OnFixedSteps => false;

    /// <summary>
    /// Seconds of real time before the wait can be over, at <paramref name="timeScale"/>; the
    /// default, <see cref="Idle.Busy"/>, has it asked again on the next frame.
    /// </summary>
    protected internal virtual double IdleFor(in WaitContext context, float timeScale) => Idle.Busy;

    sealed class FrameWait : Wait
    {
        protected internal override bool IsOver(in WaitContext context) => context.Frame > context.StartFrame;
    }

    sealed class FixedStepWait : Wait
    {
        protected internal override bool OnFixedSteps => true;

        protected internal override bool IsOver(in WaitContext context) => context.FixedSteps > context.StartFixedSteps;
    }

    sealed class SecondsWait(double seconds, bool unscaled) : Wait
    {
        // Frame lengths come in whole ticks of 0.1 microseconds, so 30 frames of 1/60 s fall a
        // hair short of half a second; that must still count as half a second.
        const double Tolerance = 1e-4;

        protected internal override bool IsOver(in WaitContext context) =>
            context.Frame > context.StartFrame && Waited(context) >= seconds - Tolerance;

        protected internal override double IdleFor(in WaitContext context, float timeScale)
        {
            // Up to the whole wait: a frame that falls a hair short is within the tolerance.
            var left = seconds - Waited(context);
            if (left <= Tolerance)
                return Idle.Busy;
            if (unscaled)
                return left;
            return timeScale > 0 ? left / timeScale : Idle.UntilWoken;
        }

        double Waited(in WaitContext context) =>
            unscaled ? context.UnscaledTime - context.StartUnscaledTime : context.Time - context.StartTime;
    }

    sealed class ConditionWait(Func<bool> condition, bool until, Func<double>? dueIn = null) : Wait
    {
        protected internal override bool IsOver(in WaitContext context) =>
            context.Frame > context.StartFrame && condition() == until;

        // Asked only while the wait is on: once the condition holds it is due at once.
        protected internal override double IdleFor(in WaitContext context, float timeScale) =>
            dueIn is null || condition() == until ? Idle.Busy : dueIn();
    }
}
