/*
 * Forces rare orderings between a client's listener, its saves and its reads, and checks which
 * snapshots or errors the listener gets. Two tests put HeldCommits between the client and the
 * service and open its gates in a chosen order; the other blocks inside the listener's own
 * callback. Waits for a signal are capped at ten seconds, so a broken ordering fails the test
 * rather than hanging it.
 */
using System.Collections.Concurrent;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Tests;

/// <summary>Orders of events that a real connection produces only now and then, made to happen.</summary>
public sealed class ListenerTimingTests : IAsyncLifetime
{
    readonly EmbeddedForm form = new();

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public ValueTask DisposeAsync() => form.DisposeAsync();

    [Fact]
    public async Task A_listener_started_while_a_save_is_on_its_way_gets_its_first_snapshot_once_the_save_lands()
    {
        var uid = form.Commands.NewStudent();
        var held = new HeldCommits(new LocalEndpoint(form.Service, _ => { }));
        await using var client = new BackendClient(held, new ClientOptions { Context = null });
        await client.SignInWithEmailAsync("ana@school.test", TestBackend.Password);
        var seen = new Snapshots();

        // Listening begins before the save, and both gates are still closed, so neither the read
        // nor the commit can finish yet.
        using var listening = client.Listen("Students/" + uid, seen.Add);
        var save = client.UpdateAsync("Students/" + uid, new DocumentData { ["Alumno"] = new DocumentData { ["MisionActual"] = 1L, ["EtapaActual"] = 1L, ["Monedas"] = 1L } });
        // The listener's first read is answered only now, while the save is held on its way.
        held.ReadGate.SetResult();
        // Waiting for the read before opening Gate makes sure it was answered with the document as
        // it was before the save; opened earlier, the commit could land first.
        await held.Read.Task.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        held.Gate.SetResult();
        await save;

        var first = seen.NextConfirmed();
        Assert.Equal(1L, ((DocumentData)first.Data!["Alumno"]!)["Monedas"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_save_begun_while_the_reader_takes_in_a_snapshot_reaches_it_after_that_snapshot(bool overNetwork)
    {
        await using IBackendForm backend = overNetwork ? new ServerForm() : new EmbeddedForm();
        var uid = backend.Commands.NewStudent();
        var client = backend.NewClient();
        await client.SignInWithEmailAsync("ana@school.test", TestBackend.Password);
        var path = "Students/" + uid;
        var seen = new Snapshots();
        // Continuing asynchronously keeps the test's next steps off the callback's thread, which
        // is about to block.
        var inFirst = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var leaveFirst = new ManualResetEventSlim();
        using var listening = client.Listen(path, snapshot =>
        {
            // The reader is still on its way to take in the first snapshot when the save begins.
            if (inFirst.TrySetResult())
            {
                leaveFirst.Wait(TimeSpan.FromSeconds(10));
            }

            // Added after the wait, so a later snapshot delivered too early would be recorded
            // ahead of the first and fail the checks below.
            seen.Add(snapshot);
        });
        await inFirst.Task.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);

        var save = client.UpdateAsync(path, new DocumentData { ["LastLoginPlatform"] = "Desktop" });
        leaveFirst.Set();
        await save;

        // The first snapshot was taken before the save and must not show it; the second shows the
        // new value while still marked as pending.
        var first = seen.Next();
        Assert.False(first.HasPendingWrites);
        Assert.False(first.Data!.ContainsKey("LastLoginPlatform"));
        var pending = seen.Next();
        Assert.True(pending.HasPendingWrites);
        Assert.Equal("Desktop", pending.Data!["LastLoginPlatform"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_failed_read_reaches_the_reader_on_its_own_thread_and_not_at_all_once_it_stopped(bool stopped)
    {
        var calls = new PostedCalls();
        var held = new HeldCommits(new LocalEndpoint(form.Service, _ => { }));
        var (client, path) = await SignedInStudent(held, new ClientOptions { Context = calls });
        await using var _ = client;
        // Held only after signing in, so that what the listener posts waits for RunNext.
        calls.Hold();
        var seen = new Snapshots();
        var errors = new ConcurrentQueue<(string Message, bool OnReaderThread)>();

        var listening = client.Listen(path, seen.Add, e => errors.Enqueue((e.Message, calls.Running)));
        // Stopped while its read is still held, so the failure arises only after the listener has
        // gone.
        if (stopped)
        {
            listening.Dispose();
        }

        // The failure must be in place before the gate opens, or the read would be answered
        // normally.
        held.ReadFailure = new BackendException(BackendError.Unavailable, "the server is away");
        held.ReadGate.SetResult();
        calls.RunNext();

        // Running is recorded inside the error callback, so true means the error came through the
        // posted calls. A stopped listener must hear nothing.
        Assert.Equal(stopped ? [] : [("the server is away", true)], errors);
        Assert.Equal(0, seen.Count);
        listening.Dispose();
    }

    /// <summary>
    /// The student is created in the shared form, so the endpoint must lead to that form's service
    /// for the sign-in to find her. HeldCommits does not hold sign-ins, so this completes with its
    /// gates closed. The caller disposes the client.
    /// </summary>
    async Task<(BackendClient Client, string Path)> SignedInStudent(IBackendEndpoint endpoint, ClientOptions options)
    {
        var uid = form.Commands.NewStudent();
        var client = new BackendClient(endpoint, options);
        await client.SignInWithEmailAsync("ana@school.test", TestBackend.Password);
        return (client, "Students/" + uid);
    }
}
