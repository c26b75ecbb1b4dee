using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Tweens;

/// <summary>
/// Runs keys in an endless loop: after the delay the first key is set, then each segment glides
/// linearly to its target, one step a frame. With wrap set the segments form a ring
/// (k0-k1, k1-k2 ... k(n-1)-k0); without it each segment starts at the key after the last
/// target, so the value jumps there. A segment lasts the duration times the distance between
/// its keys' places, counted in the game's frame times; one of length 0 shows its target for
/// one frame.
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

    /// <param name="property">Names the driven property in what the run reports.</param>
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
        var timer = 0f;
        var span = Span(key, next);
        SetValue(key.Value);

        // The frame that sets the first key already moves on by its own time, and a segment
        // hands over only once its timer has passed its span; the overshoot is dropped.
        while (true)
        {
            timer += node.Game?.Clock.DeltaTime ?? 0f;
            MoveValue(key.Value, next.Value, span > 0 ? timer / span : float.PositiveInfinity);
            if (timer > span)
            {
                key = wrap ? next : GetNextKey();
                next = GetNextKey();
                timer = 0f;
                span = Span(key, next);
            }
            yield return Wait.Frame;
        }
    }

    float Span(Keyframe<T> from, Keyframe<T> to) => duration * MathF.Abs(to.NTime - from.NTime);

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
