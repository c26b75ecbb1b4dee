using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Nuvaro.Backend.Client;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>A server that goes away and comes back: the listener says nothing meanwhile and then catches up.</summary>
public sealed class ReconnectTests : IDisposable
{
    readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task After_a_server_restart_the_listener_catches_up_on_what_changed_meanwhile()
    {
        var commands = new TeacherCommands(new BackendService(TestBackend.Options(folder.Path)));
        var uid = commands.CreateStudent(new NewStudent("ana@school.test", "Ana", "R", "1", "E", "1", null, null), TestBackend.Password);
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var address = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}";
        probe.Stop();

        var server = SchoolServer.Build(commands.Service, address);
        await server.StartAsync(TestContext.Current.CancellationToken);
        var errors = new List<Exception>();
        await using var client = Backends.Connect(new Uri(address + "/"), Directory.CreateDirectory(Path.Combine(folder.Path, "p")).FullName, new ClientOptions { Context = null });
        await client.SignInWithEmailAsync("ana@school.test", TestBackend.Password);
        var seen = new Snapshots();
        using var listening = client.Listen("Students/" + uid, seen.Add, errors.Add);
        seen.NextConfirmed();

        await server.StopAsync(TestContext.Current.CancellationToken);
        await server.DisposeAsync();
        commands.Assign("ana@school.test", 4, 2);
        var again = SchoolServer.Build(commands.Service, address);
        await again.StartAsync(TestContext.Current.CancellationToken);
        try
        {
            // The client retries after 0, 1, 2... seconds; on a busy machine the first tries can miss the restart.
            Assert.Equal(4L, seen.NextConfirmed(withinSeconds: 40).Data!["MisionPredefinida"]);

            // A read that fell in the gap may report the server as away; nothing else may go wrong.
            Assert.All(errors, e => Assert.Equal(BackendError.Unavailable, Assert.IsType<BackendException>(e).Error));
        }
        finally
        {
            await again.StopAsync(TestContext.Current.CancellationToken);
            await again.DisposeAsync();
        }
    }
}
