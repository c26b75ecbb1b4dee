/*
 * Runs a school server inside the test process, stops it and starts it again at one address, and
 * checks that a client's document listener ends up with the change made in between. Teacher's
 * commands and server share one back-end service, so a test can change data while nothing answers
 * over HTTP. Each test signs in while the server is up, since listening needs that session, and
 * then asserts on the snapshots and errors its listener collected.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Nuvaro.Backend.Client;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>A server that goes away and comes back: the listener says nothing meanwhile and then catches up.</summary>
public sealed class ReconnectTests : IAsyncDisposable
{
    readonly TestFolder folder = new();
    /// <summary>
    /// Chosen once per test and reused by every start, because the client keeps the address it was
    /// built with.
    /// </summary>
    readonly string address = FreeAddress();
    readonly TeacherCommands commands;
    /// <summary>
    /// Null whenever no server is running, which lets StopAsync be called at any time.
    /// </summary>
    WebApplication? server;

    public ReconnectTests() => commands = TestBackend.Commands(folder.Path);

    /// <summary>
    /// The server goes first, as its service works on files in the folder.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        folder.Dispose();
    }

    [Fact]
    public async Task After_a_server_restart_the_listener_catches_up_on_what_changed_meanwhile()
    {
        var uid = commands.NewStudent();
        await StartAsync();
        var errors = new List<Exception>();
        await using var client = NewClient();
        await client.SignInWithEmailAsync("ana@school.test", TestBackend.Password);
        var seen = new Snapshots();
        using var listening = client.Listen("Students/" + uid, seen.Add, errors.Add);
        // Waits for the starting state, so the restart interrupts a listener that is already
        // working.
        seen.NextConfirmed();

        await RestartAsync(() => commands.Assign("ana@school.test", 4, 2));

        // The client retries after 0, 1, 2... seconds; on a busy machine the first tries can miss the restart.
        Assert.Equal(4L, seen.NextConfirmed(withinSeconds: 40).Data!["MisionPredefinida"]);

        // A read that fell in the gap may report the server as away; nothing else may go wrong.
        Assert.All(errors, e => Assert.Equal(BackendError.Unavailable, Assert.IsType<BackendException>(e).Error));
    }

    /// <summary>
    /// With true, Ana's listener is disposed before she signs out; with false it stays open through
    /// Luis's sign-in and the restart, and must not keep his from catching up.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task On_a_shared_computer_the_listener_of_the_child_playing_catches_up_after_a_restart(bool earlierListenerStopped)
    {
        commands.NewStudent();
        var luis = commands.NewStudent("luis@school.test", "Luis");
        await StartAsync();
        await using var client = NewClient();

        // Ana played first and signed out; a new password ends her session as the sign-out's revocation does.
        var ana = await client.SignInWithEmailAsync("ana@school.test", TestBackend.Password);
        var hers = new Snapshots();
        using var herListener = client.Listen("Students/" + ana.Uid, hers.Add, _ => { });
        hers.NextConfirmed();
        if (earlierListenerStopped)
        {
            herListener.Dispose();
        }

        client.SignOut();
        commands.SetPassword("ana@school.test", "otra-clave-7");
        await client.SignInWithEmailAsync("luis@school.test", TestBackend.Password);
        var seen = new Snapshots();
        using var listening = client.Listen("Students/" + luis, seen.Add);
        seen.NextConfirmed();

        await RestartAsync(() => commands.Assign("luis@school.test", 4, 2));

        // The 4 given to Assign comes back as a long, hence 4L.
        Assert.Equal(4L, seen.NextConfirmed(withinSeconds: 40).Data!["MisionPredefinida"]);
    }

    [Fact]
    public async Task A_listener_started_while_the_server_is_away_follows_the_document_once_it_is_back()
    {
        var uid = commands.NewStudent();
        await StartAsync();
        var retries = new RetryClock();
        await using var client = NewClient(retries);
        await client.SignInWithEmailAsync("ana@school.test", TestBackend.Password);
        await StopAsync();

        var errors = new List<Exception>();
        var seen = new Snapshots();
        using var listening = client.Listen("Students/" + uid, seen.Add, errors.Add);
        // The first attempt has to fail before the server returns. Firing only after StartAsync
        // makes the next attempt find it up, so exactly one error is expected below.
        await retries.Waiting.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        commands.Assign("ana@school.test", 4, 2);
        await StartAsync();
        retries.Fire();

        Assert.Equal(4L, seen.NextConfirmed().Data!["MisionPredefinida"]);
        Assert.Equal(BackendError.Unavailable, Assert.IsType<BackendException>(Assert.Single(errors)).Error);
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, known only after Start; the probe then stops so
    /// that the server can bind it.
    /// </summary>
    static string FreeAddress()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var address = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}";
        probe.Stop();
        return address;
    }

    BackendClient NewClient(TimeProvider? retries = null) =>
        Backends.Connect(
            new Uri(address + "/"),
            Directory.CreateDirectory(Path.Combine(folder.Path, "p")).FullName,
            new ClientOptions { Context = null, Clock = retries ?? TimeProvider.System });

    async Task StartAsync()
    {
        // A stopped application is not started again: each start builds a new one over the same
        // service, which carries the data across.
        server = SchoolServer.Build(commands.Service, address);
        await server.StartAsync(TestContext.Current.CancellationToken);
    }

    /// <summary>Stops the server, makes a change while it is away and starts it again at the same address.</summary>
    async Task RestartAsync(Action meanwhile)
    {
        await StopAsync();
        meanwhile();
        await StartAsync();
    }

    async Task StopAsync()
    {
        if (server is { } running)
        {
            // Cleared before the awaits, so a later call, such as the one from DisposeAsync, does
            // not stop the same server twice.
            server = null;
            await running.StopAsync(TestContext.Current.CancellationToken);
            await running.DisposeAsync();
        }
    }
}
