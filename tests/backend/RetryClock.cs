/*
 * Lets a test decide when delayed work runs: the code under test sets a timer, the test awaits
 * Waiting, then calls Fire to run the callbacks collected so far.
 */
namespace Nuvaro.Backend.Tests;

/// <summary>A clock whose timers fire only when the test says so.</summary>
public sealed class RetryClock : TimeProvider
{
    /// <summary>
    /// Asynchronous continuations keep the waiting test from resuming inside CreateTimer.
    /// </summary>
    readonly TaskCompletionSource waiting = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly List<(TimerCallback Callback, object? State)> due = [];

    /// <summary>Done once a timer has been set.</summary>
    public Task Waiting => waiting.Task;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        lock (due)
        {
            due.Add((callback, state));
        }

        waiting.TrySetResult();
        return new Unused();
    }

    public void Fire()
    {
        List<(TimerCallback Callback, object? State)> now;
        lock (due)
        {
            // Copied first, so a callback may set another timer without changing the list being
            // walked; that one waits for the next Fire.
            now = [.. due];
            due.Clear();
        }

        now.ForEach(t => t.Callback(t.State));
    }

    sealed class Unused : ITimer
    {
        public bool Change(TimeSpan dueTime, TimeSpan period) => true;

        public void Dispose()
        {
        }

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }
}
