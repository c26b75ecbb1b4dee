using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Tweens;

/// <summary>
/// Runs keys in an endless loop: after the delay the first key is set, then each segment glides
/// on one of the engine's linear tweens to its target. With wrap set the segments form a ring
/// (k0-k1, k1-k2 ... k(n-1)-k0); without it each segment starts at the key after the last
/// target, so the value jumps there. A segment lasts the duration times the distance between
/// its keys' places; one of length 0 lands on its target in the next frame.
/// </summary>
public sealed class Tweener<T>
{
    readonly Node node;
    readonly string property;
    readonly Keyframe<T>[] keys;
    readonly float duration;
    readonly float delay;
    readonly bool wrap;
    int index = -1;
    bool failed;

    /// <param name="property">Names the tweened property, so a newer tween of it replaces this run's segment.</param>
    public Tweener(Node node, string property, Keyframe<T>[] keys, float duration, float delay, bool wrap)
    {
        this.node = node;
        this.property = property;
        this.keys = keys;
        this.duration = duration;
        this.delay = delay;
        this.wrap = wrap;
        if (keys.Length > 0)
            Loop = RunTween();
    }

    public event SetValueDelegate<T>? OnSetValue;

    public event MoveValueDelegate<T>? OnMoveValue;

    /// <summary>The run, for a component to start; none when there are no keys.</summary>
    public IEnumerable<Wait>? Loop { get; }

    public IEnumerable<Wait> RunTween()
    {
        yield return Wait.Seconds(delay);
        var key = GetNextKey();
        var next = GetNextKey();
        SetValue(key.Value);
        while (true)
        {
            var (from, to) = (key.Value, next.Value);
            var span = duration * MathF.Abs(next.NTime - key.NTime);
            yield return node.TweenOf(property, span, () => 0f, n => MoveValue(from, to, n), 1f, float.Lerp)
                .SetEase(Ease.Linear);
            key = wrap ? next : GetNextKey();
            next = GetNextKey();
        }
    }

    public Keyframe<T> GetNextKey()
    {
        index++;
        if (index > keys.Length - 1)
            index = 0;
        return keys[index];
    }

    public void SetValue(T value) => Guard(() => OnSetValue?.Invoke(value));

    public void MoveValue(T current, T target, float nTime) => Guard(() => OnMoveValue?.Invoke(current, target, nTime));

    // A failing property (its picture gone, say) must not stop the loop; it is told once.
    void Guard(Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception error)
        {
            if (!failed)
                node.Game?.Log.Warning($"A keyframe tween of {property} on '{node.Path}' failed and goes on: {error.Message}");
            failed = true;
        }
    }
}
