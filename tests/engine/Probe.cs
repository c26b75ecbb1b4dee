/*
 * Records lifecycle hooks as "name event" lines in a journal that several probes can share, so a
 * test can compare the order of events across components.
 */
using Nuvaro.Engine.Time;

namespace Nuvaro.Engine.Tests;

/// <summary>A component that writes down what happens to it.</summary>
internal sealed class Probe(List<string> journal, string name, StartStage stage = StartStage.Controller) : Component
{
    /// <summary>
    /// Lets a test choose the start stage apart from the place in the tree.
    /// </summary>
    public override StartStage StartStage => stage;

    public int Updates { get; private set; }

    protected override void OnCreate() => journal.Add($"{name} created");

    protected override void OnEnable() => journal.Add($"{name} enabled");

    protected override void OnStart() => journal.Add($"{name} started");

    protected override void OnUpdate(FrameTime time)
    {
        // The old value is tested, so only the first update is written and later frames just
        // count.
        if (Updates++ == 0)
            journal.Add($"{name} updated");
    }

    protected override void OnDisable() => journal.Add($"{name} disabled");

    protected override void OnDestroy() => journal.Add($"{name} destroyed");
}
