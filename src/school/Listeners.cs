using Nuvaro.Backend.Client;

namespace Nuvaro.School;

/// <summary>
/// The benchmark's students listening to their own documents: it counts their first snapshots,
/// and tells when an expected student sees the teacher's assignment of mission 7.
/// </summary>
sealed class Listeners
{
    readonly Lock gate = new();
    readonly Dictionary<string, TaskCompletionSource> expected = [];

    public CountdownEvent Listening { get; } = new(1);

    public void Listen(BackendClient client, string uid)
    {
        var first = true;
        client.Listen("Students/" + uid, s =>
        {
            if (first)
            {
                first = false;
                Listening.Signal();
            }

            if (s.Data?.GetValueOrDefault("MisionPredefinida") is 7L)
            {
                lock (gate)
                {
                    expected.GetValueOrDefault(uid)?.TrySetResult();
                }
            }
        });
    }

    /// <summary>Completes when <paramref name="uid"/> next sees mission 7 assigned.</summary>
    public Task Expect(string uid)
    {
        var arrived = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (gate)
        {
            expected[uid] = arrived;
        }

        return arrived.Task;
    }
}
