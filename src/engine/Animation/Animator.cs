using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Engine.Animation;

/// <summary>
/// Plays named states one at a time on game time. <see cref="NormalizedTime"/> counts passes:
/// it reaches 1 at the end of the first and goes on past it, so a caller waits for a state with
/// <c>Wait.Until(() => animator.IsIn("On") &amp;&amp; animator.NormalizedTime &gt;= 1)</c>.
/// The first state is the one it starts in.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    readonly List<SoundHandle> sounds = [];
    AnimatorState current;
    float speed = 1;
    bool played;

    public Animator(params AnimatorState[] states)
    {
        if (states.Length == 0)
            throw new ArgumentException("An animator needs at least one state.", nameof(states));
        foreach (var state in states)
        {
            if (!this.states.TryAdd(state.Name, state))
                throw new ArgumentException($"The animator has two states named '{state.Name}'.", nameof(states));
        }
        current = states[0];
    }

    public AnimatorParameters Parameters { get; } = new();

    public string CurrentState => current.Name;

    /// <summary>Passes played of the current state: 1 at the end of the first, more after.</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>How fast states play; 0 holds the pose and the sounds the states started.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            speed = Math.Max(0, value);
            sounds.RemoveAll(s => !s.IsPlaying);
            foreach (var sound in sounds)
            {
                if (speed == 0)
                    sound.Pause();
                else
                    sound.Resume();
            }
        }
    }

    public bool IsIn(string state) => current.Name == state;

    /// <summary>Plays <paramref name="state"/> from <paramref name="normalizedTime"/>, again from there when it is already playing. An unknown name throws.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        current = states.GetValueOrDefault(state) ?? throw new ArgumentException(
            $"The animator of '{Node?.Path}' has no state '{state}'; it has {string.Join(", ", states.Keys)}.", nameof(state));
        NormalizedTime = Math.Max(0, normalizedTime);
        played = true;
        Fire(NormalizedTime - 1e-6f, NormalizedTime);
        ApplyPose();
    }

    public void SetBool(string name, bool value) => Parameters.SetBool(name, value);

    public void SetInteger(string name, int value) => Parameters.SetInteger(name, value);

    public void SetTrigger(string name) => Parameters.SetTrigger(name);

    public void ResetTrigger(string name) => Parameters.ResetTrigger(name);

    protected override void OnStart()
    {
        if (!played)
            Play(current.Name);
    }

    // With no way out of a state that is held, that has neither pose nor events, or whose one
    // pass (and with it every event and pose) is behind it, its updates change nothing.
    protected override double IdleFor() =>
        current.Transitions.Count == 0
        && (speed == 0 || current.Pose is null && current.Events.Count == 0 || !current.Loop && NormalizedTime >= 1)
            ? Idle.UntilWoken
            : Idle.Busy;

    protected override void OnUpdate(FrameTime time)
    {
        if (speed > 0 && time.Delta > 0)
        {
            var from = NormalizedTime;
            NormalizedTime += time.Delta * speed / current.Length;
            Fire(from, NormalizedTime);

            // A state that has played out holds its last pose, which needs no drawing again.
            if (current.Loop || from < 1)
                ApplyPose();
        }
        FollowTransition();
    }

    /// <summary>Fires the events whose time lies in (from, to], pass by pass.</summary>
    void Fire(float from, float to)
    {
        var state = current;
        var lastPass = state.Loop ? (int)MathF.Floor(to) : 0;
        for (var pass = Math.Max(0, (int)MathF.Floor(from)); pass <= lastPass; pass++)
        {
            foreach (var e in state.Events)
            {
                var at = pass + e.NormalizedTime;
                if (at > from && at <= to && current == state)
                    Trigger(e);
            }
        }
    }

    void Trigger(AnimatorEvent e)
    {
        e.Action?.Invoke();
        if (e.Clip is not null && Node?.Game?.Services.Find<Mixer>() is { } mixer)
        {
            sounds.RemoveAll(s => !s.IsPlaying);
            sounds.Add(mixer.Play(e.Clip, SoundGroup.Effects));
        }
    }

    void ApplyPose()
    {
        if (current.Pose is not { } pose)
            return;
        var t = NormalizedTime;
        pose(current.Loop ? t - MathF.Floor(t) : Math.Min(t, 1));
        Invalidate();
    }

    void FollowTransition()
    {
        foreach (var transition in current.Transitions)
        {
            if (transition.ExitTime is { } exit && NormalizedTime < exit)
                continue;
            if (transition.Trigger is { } trigger && !Parameters.IsTriggered(trigger))
                continue;
            if (transition.When is { } when && !when(Parameters))
                continue;
            if (transition.Trigger is not null)
                Parameters.ResetTrigger(transition.Trigger);
            Play(transition.State);
            return;
        }
    }
}
