using System.Collections.Concurrent;

namespace Nuvaro.Backend.Tests;

/// <summary>
/// A reader's own thread, as a game's frame loop is: once held, posted calls wait until the test
/// runs them one by one; before that they run at once.
/// </summary>
public sealed class PostedCalls : SynchronizationContext
{
    readonly BlockingCollection<(SendOrPostCallback Call, object? State)> posted = [];
    volatile bool held;
    volatile bool running;

    /// <summary>True while the test runs a posted call, so a callback can tell where it runs.</summary>
    public bool Running => running;

    public void Hold() => held = true;

    public override void Post(SendOrPostCallback d, object? state)
    {
        if (held)
        {
            posted.Add((d, state));
        }
        else
        {
            d(state);
        }
    }

    /// <summary>Runs the next posted call; false when none came within the time.</summary>
    public bool RunNext(double withinSeconds = 10)
    {
        if (!posted.TryTake(out var next, TimeSpan.FromSeconds(withinSeconds)))
        {
            return false;
        }

        running = true;
        try
        {
            next.Call(next.State);
        }
        finally
        {
            running = false;
        }

        return true;
    }
}
