using System.Collections.Concurrent;

namespace Nuvaro.Engine.Running;

/// <summary>
/// Brings task continuations back to the game's frame loop: whatever is posted runs at the start
/// of the next frame, on the main thread, whichever scene is loaded then.
/// </summary>
/// <param name="wake">Told, on the posting thread, each time work is posted, so that a sleeping loop wakes for it.</param>
internal sealed class FrameLoopContext(GameLog log, Action wake) : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        posted.Enqueue((d, state));
        wake();
    }

    /// <summary>Nothing waits to run on the next frame.</summary>
    public bool IsEmpty => posted.IsEmpty;

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Current == this)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Post(_ => { try { d(state); } finally { done.Set(); } }, null);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;


    /// <summary>Runs what was posted; what those post in turn waits for the next frame.</summary>
    public void Drain()
    {
        var count = posted.Count;
        for (var i = 0; i < count && posted.TryDequeue(out var work); i++)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception error)
            {
                log.Error($"A continuation on the frame loop failed: {error}");
            }
        }
    }

    /// <summary>Makes this the current context until the returned scope ends.</summary>
    public Scope Enter() => new(this);

    public readonly struct Scope : IDisposable
    {
        readonly SynchronizationContext? previous;

        public Scope(FrameLoopContext context)
        {
            previous = Current;
            SetSynchronizationContext(context);
        }

        public void Dispose() => SetSynchronizationContext(previous);
    }
}
