using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Engine.Animation;

/// <summary>
/// The tweens of one game, moved on once a frame. Reach it with <c>game.Tweens()</c>; the node
/// methods of <see cref="TweenExtensions"/> start tweens here.
/// </summary>
public sealed class Tweens
{
    readonly Game game;
    readonly List<Tween> running = [];
    readonly Dictionary<(Node, string), Tween> byProperty = [];
    readonly HashSet<string> pausedTags = new(StringComparer.Ordinal);

    internal Tweens(Game game)
    {
        this.game = game;
        game.OnFrame(Update, IdleFor);
    }

    public int Count => running.Count;

    /// <summary>Starts <paramref name="tween"/>, replacing the one that drives the same property.</summary>
    public T Start<T>(T tween)
        where T : Tween
    {
        if (byProperty.Remove((tween.Target, tween.Property), out var older))
        {
            older.Finish(complete: false);
            running.Remove(older);
        }
        tween.StartFrame = game.Clock.Frame;
        running.Add(tween);
        byProperty[(tween.Target, tween.Property)] = tween;
        return tween;
    }

    /// <summary>Stops every tween of <paramref name="target"/>; with <paramref name="complete"/> they jump to their values first.</summary>
    public void Stop(Node target, bool complete = false)
    {
        foreach (var tween in running.Where(t => t.Target == target).ToArray())
            End(tween, complete);
    }

    public void Pause(string tag) => pausedTags.Add(tag);

    public void Resume(string tag) => pausedTags.Remove(tag);

    public bool IsRunning(Node target, string property) => byProperty.ContainsKey((target, property));

    // Tweens held by their tag move nothing until it is resumed, which happens on a frame.
    double IdleFor() =>
        running.TrueForAll(t => t.Tag is { } tag && pausedTags.Contains(tag)) ? Idle.UntilWoken : Idle.Busy;

    void Update(FrameTime time)
    {
        if (running.Count == 0)
            return;
        foreach (var tween in running.ToArray())
        {
            if (!tween.IsRunning || tween.StartFrame == time.Frame)
                continue;
            if (tween.Target.IsDestroyed)
            {
                End(tween, complete: false);
                continue;
            }
            if (tween.Tag is { } tag && pausedTags.Contains(tag))
                continue;
            bool ended;
            try
            {
                ended = tween.Step(tween.Unscaled ? time.UnscaledDelta : time.Delta);
            }
            catch (Exception error)
            {
                game.Log.Error($"A tween of {tween.Property} on '{tween.Target.Path}' failed: {error}");
                End(tween, complete: false);
                continue;
            }
            if (ended)
                End(tween, complete: true);
        }
    }

    void End(Tween tween, bool complete)
    {
        running.Remove(tween);
        if (byProperty.TryGetValue((tween.Target, tween.Property), out var current) && current == tween)
            byProperty.Remove((tween.Target, tween.Property));
        try
        {
            tween.Finish(complete);
        }
        catch (Exception error)
        {
            game.Log.Error($"The completion of a tween of {tween.Property} on '{tween.Target.Path}' failed: {error}");
        }
    }
}
