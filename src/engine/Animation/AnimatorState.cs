using Nuvaro.Engine.Audio;

namespace Nuvaro.Engine.Animation;

/// <summary>
/// One named state of an <see cref="Animator"/>: a clip of <see cref="Length"/> seconds that poses
/// the node as it plays, fires timed events and sounds, and may pass on to other states. Written
/// as one initialiser: <c>new AnimatorState("On", 0.4f) { Pose = t => window.Scale = new(t) }</c>.
/// </summary>
public sealed class AnimatorState(string name, float length, bool loop = false)
{
    readonly List<AnimatorEvent> events = [];
    readonly List<AnimatorTransition> transitions = [];

    public string Name { get; } = name;

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length { get; } = Math.Max(1e-4f, length);

    public bool Loop { get; } = loop;

    /// <summary>Poses what the state animates at a point of the pass: 0 at its start, 1 at its end.</summary>
    public Action<float>? Pose { get; init; }

    public IReadOnlyList<AnimatorEvent> Events => events;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Calls <paramref name="action"/> each time a pass reaches <paramref name="normalizedTime"/> (0 to 1).</summary>
    public AnimatorState At(float normalizedTime, Action action)
    {
        events.Add(new AnimatorEvent(Math.Clamp(normalizedTime, 0, 1), action, null));
        return this;
    }

    /// <summary>Plays <paramref name="clip"/> each time a pass reaches <paramref name="normalizedTime"/>; it holds while the animator's speed is 0.</summary>
    public AnimatorState Sound(float normalizedTime, AudioClip clip)
    {
        events.Add(new AnimatorEvent(Math.Clamp(normalizedTime, 0, 1), null, clip));
        return this;
    }

    /// <summary>
    /// Passes on to <paramref name="state"/> once <paramref name="when"/> holds (on the parameters),
    /// <paramref name="trigger"/> is set (it is then consumed) and the pass has reached
    /// <paramref name="exitTime"/>; a transition with no condition at all waits for the end of the pass.
    /// </summary>
    public AnimatorState To(string state, Func<AnimatorParameters, bool>? when = null, string? trigger = null, float? exitTime = null)
    {
        transitions.Add(new AnimatorTransition(state, when, trigger, exitTime ?? (when is null && trigger is null ? 1 : null)));
        return this;
    }
}

/// <summary>A point of a state's pass that calls back or starts a sound.</summary>
public sealed record AnimatorEvent(float NormalizedTime, Action? Action, AudioClip? Clip);

/// <summary>A way from one state to another; see <see cref="AnimatorState.To"/>.</summary>
public sealed record AnimatorTransition(string State, Func<AnimatorParameters, bool>? When, string? Trigger, float? ExitTime);
