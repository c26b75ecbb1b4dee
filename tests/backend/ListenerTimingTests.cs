using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.School;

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
        var uid = form.Commands.CreateStudent(new NewStudent("ana@school.test", "Ana", "R", "1", "E", "1", null, null), TestBackend.Password);
        var held = new HeldCommits(new LocalEndpoint(form.Service, _ => { }));
        await using var client = new BackendClient(held, new ClientOptions { Context = null });
        await client.SignInWithEmailAsync("ana@school.test", TestBackend.Password);
        var seen = new Snapshots();

        using var listening = client.Listen("Students/" + uid, seen.Add);
        var save = client.UpdateAsync("Students/" + uid, new DocumentData { ["Alumno"] = new DocumentData { ["n"] = 1L } });
        // The listener's first read is answered only now, while the save is held on its way.
        held.ReadGate.SetResult();
        await held.Read.Task.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        held.Gate.SetResult();
        await save;

        var first = seen.NextConfirmed();
        Assert.Equal(1L, ((DocumentData)first.Data!["Alumno"]!)["n"]);
    }
}
