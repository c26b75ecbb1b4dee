using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Animation;

/// <summary>
/// One property of a node gliding to a value. It starts from wherever the property is when its
/// delay has passed, ends exactly on the value, and dies with its node; a newer tween of the same
/// property replaces it without completing it. A routine can wait for it: <c>yield return tween;</c>.
/// </summary>
public abstract class Tween : Wait
{
    Action? completed;
    float elapsed;
    bool begun;

    private protected Tween(Node target, string property, float seconds)
    {
        Target = target;
        Property = property;
        Duration = Math.Max(0, seconds);
    }

    public Node Target { get; }

    /// <summary>What it drives; one tween per node and property runs at a time.</summary>
    public string Property { get; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>A name to pause and resume tweens together.</summary>
    public string? Tag { get; private set; }

    /// <summary>Runs on unscaled time, on through a paused game.</summary>
    public bool Unscaled { get; private set; }

    /// <summary>False once it ended, was replaced or stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal long StartFrame { get; set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        return this;
    }

    public Tween SetTag(string tag)
    {
        Tag = tag;
        return this;
    }

    public Tween SetUnscaled()
    {
        Unscaled = true;
        return this;
    }

    /// <summary>Called once, when it reaches its value (not when it is replaced or stopped without completing).</summary>
    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Moves on by <paramref name="seconds"/>; true when it has just reached its end.</summary>
    internal bool Step(float seconds)
    {
        elapsed += seconds;
        if (elapsed < Delay)
            return false;
        if (!begun)
        {
            begun = true;
            Begin();
        }
        var progress = Duration <= 0 ? 1 : (elapsed - Delay) / Duration;
        if (progress < 1)
        {
            Apply(Easing.Apply(Ease, progress));
            return false;
        }
        ApplyEnd();
        return true;
    }

    /// <summary>Ends it; with <paramref name="complete"/> it jumps to its value and calls its completion.</summary>
    internal void Finish(bool complete)
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        if (!complete)
            return;
        ApplyEnd();
        completed?.Invoke();
    }

    /// <summary>Reads where the property starts.</summary>
    private protected abstract void Begin();

    private protected abstract void Apply(float eased);

    private protected abstract void ApplyEnd();

    protected internal override bool IsOver(in WaitContext context) => !IsRunning;
}
