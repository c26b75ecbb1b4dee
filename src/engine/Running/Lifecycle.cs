using System.Reflection;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Engine.Running;

/// <summary>
/// Creates, enables, starts, updates and destroys the components of one game, and keeps a
/// failing callback from taking the frame down with it.
/// </summary>
internal sealed class Lifecycle(GameLog log, RoutineScheduler routines)
{
    readonly List<Component> pendingStarts = [];

    // Only the enabled components that have a per-frame or per-step callback are walked each
    // frame: most components only draw, and a screen holds hundreds of them.
    readonly List<Component> updating = [];
    readonly List<Component> fixedUpdating = [];
    readonly Dictionary<Type, (bool Update, bool FixedUpdate)> overrides = [];

    /// <summary>A subtree entered the game: all its components are created, then enabled.</summary>
    public void Attached(Node node)
    {
        var all = node.Descendants().SelectMany(n => n.Components).ToArray();
        foreach (var component in all)
            Create(component);
        foreach (var component in all)
            Refresh(component);
    }

    public void Attached(Component component)
    {
        Create(component);
        Refresh(component);
    }

    public void Detached(Node node, bool wasActive)
    {
        if (!wasActive)
            return;
        foreach (var component in node.Descendants().SelectMany(n => n.Components).ToArray())
            Disable(component);
    }

    public void ActiveChanged(Node node)
    {
        foreach (var component in node.Descendants().SelectMany(n => n.Components).ToArray())
            Refresh(component);
    }

    public void EnabledChanged(Component component) => Refresh(component);

    public void Destroying(Node node)
    {
        var all = node.Descendants().SelectMany(n => n.Components).Reverse().ToArray();
        foreach (var component in all)
            Disable(component);
        foreach (var component in all)
        {
            pendingStarts.Remove(component);
            if (component.Created)
                Call(component, c => c.RunDestroy(), "destroying");
            // Its node is not yet marked destroyed: what the hook started would outlive it.
            routines.StopAll(component);
        }
    }

    /// <summary>First runs of everything created since the last pass, in stage order, hidden ones too.</summary>
    public void RunStarts()
    {
        while (pendingStarts.Count > 0)
        {
            var batch = pendingStarts.OrderBy(c => c.StartStage).ToArray();
            pendingStarts.Clear();
            foreach (var component in batch)
            {
                if (component.Started || component.Node.IsDestroyed || component.Node.Game is null)
                    continue;
                component.Started = true;
                Call(component, c => c.RunStart(), "starting");
            }
        }
    }

    public void RunUpdates(FrameTime time)
    {
        foreach (var component in updating.ToArray())
        {
            if (component.IsEnabledNow && component.Started)
                Call(component, time, static (c, t) => c.RunUpdate(t), "updating");
        }
    }

    public void RunFixedUpdates()
    {
        if (fixedUpdating.Count == 0)
            return;
        foreach (var component in fixedUpdating.ToArray())
        {
            if (component.IsEnabledNow && component.Started)
                Call(component, 0, static (c, _) => c.RunFixedUpdate(), "in a fixed step");
        }
    }

    /// <summary>Adds how long no component's update or fixed update has anything to do.</summary>
    public void IdleFor(IdleTally tally)
    {
        if (pendingStarts.Count > 0)
            tally.Add(Idle.Busy, pendingStarts.Count, count => $"{count} components to start");
        foreach (var list in (List<Component>[])[updating, fixedUpdating])
        {
            foreach (var component in list)
            {
                if (tally.Done)
                    return;
                if (!component.IsEnabledNow)
                    continue;
                var own = Idle.Busy;
                Call(component, c => own = c.RunIdleFor(), "telling whether it is idle");
                tally.Add(own, component, c => $"{c.GetType().Name} on {c.Node.Path}");
            }
        }
    }

    void Create(Component component)
    {
        if (component.Created)
        {
            // Taken out of the tree before its first run and put back: it still gets that run.
            if (!component.Started && !pendingStarts.Contains(component))
                pendingStarts.Add(component);
            return;
        }
        component.Created = true;
        pendingStarts.Add(component);
        Call(component, c => c.RunCreate(), "creating");
    }

    void Refresh(Component component)
    {
        var node = component.Node;
        var should = component.Enabled && node.Game is not null && !node.IsDestroyed && node.ActiveInHierarchy;
        if (should && !component.IsEnabledNow)
        {
            component.IsEnabledNow = true;
            var (update, fixedUpdate) = Overrides(component.GetType());
            if (update)
                updating.Add(component);
            if (fixedUpdate)
                fixedUpdating.Add(component);
            Call(component, c => c.RunEnable(), "enabling");
        }
        else if (!should)
        {
            Disable(component);
        }
    }

    void Disable(Component component)
    {
        if (!component.IsEnabledNow)
            return;
        component.IsEnabledNow = false;
        var (update, fixedUpdate) = Overrides(component.GetType());
        if (update)
            updating.Remove(component);
        if (fixedUpdate)
            fixedUpdating.Remove(component);
        routines.StopAll(component);
        Call(component, c => c.RunDisable(), "disabling");
        // A routine the hook started, as a node is destroyed or taken out of the tree, would run on
        // after it: only a node made inactive refuses one.
        routines.StopAll(component);
    }

    (bool Update, bool FixedUpdate) Overrides(Type type)
    {
        if (!overrides.TryGetValue(type, out var found))
        {
            found = (Declares(type, "OnUpdate", [typeof(FrameTime)]), Declares(type, "OnFixedUpdate", []));
            overrides[type] = found;
        }
        return found;
    }

    static bool Declares(Type type, string callback, Type[] parameters) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, parameters)?.DeclaringType != typeof(Component);

    void Call(Component component, Action<Component> callback, string doing) =>
        Call(component, callback, static (c, action) => action(c), doing);

    void Call<TState>(Component component, TState state, Action<Component, TState> callback, string doing)
    {
        try
        {
            callback(component, state);
        }
        catch (Exception error)
        {
            log.Error($"{component.GetType().Name} on {component.Node.Path} failed while {doing}: {error}");
        }
    }
}
