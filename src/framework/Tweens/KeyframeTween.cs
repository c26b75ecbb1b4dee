using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Tweens;

/// <summary>
/// A component that loops one property of its node through keys from the moment it is enabled
/// until it is disabled; each enable starts over, with the delay and then the first key. A
/// component with no keys never touches its property.
/// </summary>
public abstract class KeyframeTween<T> : Component
{
    Tweener<T>? tween;
    Routine? run;

    /// <summary>Seconds a segment lasts whose keys lie 1 apart.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Seconds before the first key.</summary>
    public float Delay { get; set; }

    /// <summary>Segments form a ring, each starting where the last one ended.</summary>
    public bool Wrap { get; set; }

    /// <summary>The driven property's name, for what the run reports.</summary>
    protected abstract string Property { get; }

    /// <summary>The keys as working keys, in their order.</summary>
    public abstract Keyframe<T>[] GenericKeys();

    protected virtual bool RunsOnEnable => true;

    protected override void OnEnable()
    {
        if (RunsOnEnable)
            Init();
    }

    protected override void OnDisable() => Dispose();

    /// <summary>Builds a new run from the keys and starts it; a run already going is stopped first.</summary>
    public void Init()
    {
        Dispose();
        FindTarget();
        tween = new Tweener<T>(Node, $"Keyframes.{Property}", GenericKeys(), Duration, Delay, Wrap);
        if (tween.Loop is not { } loop)
            return;
        tween.OnSetValue += OnSetValue;
        tween.OnMoveValue += OnMoveValue;
        run = StartRoutine(loop, "keyframes");
    }

    /// <summary>Stops the run; the property keeps the value it has.</summary>
    public void Dispose()
    {
        if (tween is null)
            return;
        tween.OnSetValue -= OnSetValue;
        tween.OnMoveValue -= OnMoveValue;
        run?.Stop();
        tween = null;
        run = null;
    }

    /// <summary>Takes the component whose property is driven from the node, when the kind has one.</summary>
    protected virtual void FindTarget()
    {
    }

    protected abstract void OnSetValue(T value);

    protected abstract void OnMoveValue(T current, T target, float nTime);

    /// <summary>Where a segment is after <paramref name="nTime"/> of it, clamped to its ends.</summary>
    protected static float Clamped(float nTime) => Math.Clamp(nTime, 0f, 1f);
}
