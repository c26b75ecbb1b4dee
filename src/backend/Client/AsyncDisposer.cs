/*
 * Both ways of disposing meet in Dispose, where an atomic exchange lets the first caller alone run
 * the action.
 */
namespace Nuvaro.Backend.Client;

/// <summary>Runs an action once when disposed.</summary>
public sealed class AsyncDisposer(Action action) : IAsyncDisposable, IDisposable
{
    int done;

    public void Dispose()
    {
        if (Interlocked.Exchange(ref done, 1) == 0)
        {
            action();
        }
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
