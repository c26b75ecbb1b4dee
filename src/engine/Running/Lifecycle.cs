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
    readonly List<Component> enabled = [];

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
        foreach (var component in node.Descendants().SelectMany(n => n.Components))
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
        foreach (var component in enabled.ToArray())
        {
            if (component.IsEnabledNow && component.Started)
                Call(component, c => c.RunUpdate(time), "updating");
        }
    }

    public void RunFixedUpdates()
    {
        foreach (var component in enabled.ToArray())
        {
            if (component.IsEnabledNow && component.Started)
                Call(component, c => c.RunFixedUpdate(), "in a fixed step");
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
            enabled.Add(component);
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
        enabled.Remove(component);
        routines.StopAll(component);
        Call(component, c => c.RunDisable(), "disabling");
    }

    void Call(Component component, Action<Component> callback, string doing)
    {
        try
        {
            callback(component);
        }
        catch (Exception error)
        {
            log.Error($"{component.GetType().Name} on {component.Node.Path} failed while {doing}: {error}");
        }
    }
}
