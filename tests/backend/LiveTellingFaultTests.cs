using System.Net;
using Microsoft.AspNetCore.SignalR.Client;
using Nuvaro.Backend.Client;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>
/// Live watches over a data file that refuses a write. A save is told to the live connections
/// watching it from within the save's own request: a fault in that telling must not turn a save
/// that was stored into a failure; and a watch whose session cannot be checked is told so, not
/// that it may not watch.
/// </summary>
public sealed class LiveTellingFaultTests : IAsyncLifetime
{
    readonly ManualClock clock = new(DateTimeOffset.UtcNow);
    readonly ServerForm server;
    readonly HubConnection hub;
    readonly HttpClient http = new();

    public LiveTellingFaultTests()
    {
        server = new ServerForm(clock, Auth.SessionLimits.School);
        hub = new HubConnectionBuilder().WithUrl(new Uri(server.Address, "v1/live")).Build();
    }

    static CancellationToken Cancel => TestContext.Current.CancellationToken;

    public async ValueTask InitializeAsync() => await hub.StartAsync(Cancel);

    public async ValueTask DisposeAsync()
    {
        await hub.DisposeAsync();
        http.Dispose();
        await server.DisposeAsync();
    }

    /// <summary>Ana, a student of no classroom; her user id.</summary>
    string NewAna() => server.Commands.NewStudent();

    /// <summary>A game signed in as Ana whose retries wait until <paramref name="retries"/> fires them.</summary>
    async Task<BackendClient> SignedInRetryingOn(RetryClock retries)
    {
        var client = Backends.Connect(server.Address, server.NewProfile(), new ClientOptions { Context = null, Clock = retries });
        try
        {
            await client.SignInWithEmailAsync("ana@school.test", TestBackend.Password);
            return client;
        }
        catch
        {
            await client.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// The watch was made with a session that has since run out, and signing that session out
    /// fails (the disk refuses the write): the save made with her new session is still stored and
    /// answered as stored.
    /// </summary>
    [Fact]
    public async Task A_save_is_answered_as_stored_when_ending_a_watchers_run_out_session_fails()
    {
        var uid = NewAna();
        var accounts = server.Commands.Service.Accounts;
        await hub.InvokeAsync("Watch", accounts.SignIn("ana@school.test", TestBackend.Password).Session, "Students/" + uid, Cancel);
        clock.Now += TimeSpan.FromHours(13);
        var session = accounts.SignIn("ana@school.test", TestBackend.Password).Session;

        using var full = FullDisk.Refusing(server.Commands.Service.Database, "DELETE ON sessions");
        var (status, _, said) = await http.PostJsonAsync(
            server.Address,
            "v1/docs/commit",
            session,
            $$$$"""{"writes":[{"kind":"Update","path":"Students/{{{{uid}}}}","data":{"Alumno":{"Monedas":3,"Energia":10,"MisionActual":2,"EtapaActual":1,"JuegoActual":0}}}],"reads":[]}""");

        Assert.True(status == HttpStatusCode.OK, $"answered {(int)status} {said}");
        var stored = server.Commands.Service.Documents.Get(Rules.Caller.Commands, "Students/" + uid).Data!;
        Assert.Equal(3L, ((Documents.DocumentData)stored["Alumno"]!)["Monedas"]);
    }

    /// <summary>
    /// Ana follows her document on two computers; the one left idle overnight holds a session that
    /// has run out, and the disk refuses to remove it. The teacher's assignment still reaches the
    /// computer she plays on.
    /// </summary>
    [Fact]
    public async Task A_change_reaches_a_live_watcher_when_another_watchers_run_out_session_cannot_be_removed()
    {
        var uid = NewAna();
        var idle = server.NewClient();
        await idle.SignInWithEmailAsync("ana@school.test", TestBackend.Password);
        var idleSeen = new Snapshots();
        using var idleListening = idle.Listen("Students/" + uid, idleSeen.Add, _ => { });
        idleSeen.NextConfirmed();
        clock.Now += TimeSpan.FromHours(13);

        var playing = server.NewClient();
        await playing.SignInWithEmailAsync("ana@school.test", TestBackend.Password);
        var seen = new Snapshots();
        using var listening = playing.Listen("Students/" + uid, seen.Add);
        seen.NextConfirmed();

        using var full = FullDisk.Refusing(server.Commands.Service.Database, "DELETE ON sessions");
        server.Commands.Assign("ana@school.test", 4, 2);

        Assert.Equal(4L, seen.NextConfirmed().Data!["MisionPredefinida"]);
    }

    /// <summary>
    /// Ana's student document is followed as the game follows it, over the network, when the data
    /// file fails to read her session: the listener is told the server failed, not that she has
    /// no access to her own document.
    /// </summary>
    [Fact]
    public async Task A_watch_whose_session_could_not_be_checked_is_told_the_server_failed()
    {
        var uid = NewAna();
        var client = server.NewClient();
        await client.SignInWithEmailAsync("ana@school.test", TestBackend.Password);

        var failed = new TaskCompletionSource<Exception>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var fault = FailingFile.Unreadable(server.Commands.Service.Database, "sessions");
        using var listening = client.Listen("Students/" + uid, _ => { }, e => failed.TrySetResult(e));

        var error = Assert.IsType<BackendException>(await failed.Task.WaitAsync(Cancel));
        Assert.True(error.Error == BackendError.Internal, $"told {error.Error}: {error.Message}");
    }

    /// <summary>
    /// The data file that failed to read her session reads it again: her game's listener follows
    /// her document after all, and the teacher's assignment reaches it.
    /// </summary>
    [Fact]
    public async Task A_watch_refused_for_a_passing_fault_is_made_again_and_the_listener_hears_the_teacher()
    {
        var uid = NewAna();
        var retries = new RetryClock();
        await using var client = await SignedInRetryingOn(retries);

        var seen = new Snapshots();
        var failed = new TaskCompletionSource<Exception>(TaskCreationOptions.RunContinuationsAsynchronously);
        IDisposable listening;
        using (FailingFile.Unreadable(server.Commands.Service.Database, "sessions"))
        {
            listening = client.Listen("Students/" + uid, seen.Add, e => failed.TrySetResult(e));
            await failed.Task.WaitAsync(Cancel);
            await retries.Waiting.WaitAsync(TimeSpan.FromSeconds(10), Cancel);
        }

        using (listening)
        {
            retries.Fire();
            Assert.Null(seen.NextConfirmed().Data!.GetValueOrDefault("MisionPredefinida"));
            server.Commands.Assign("ana@school.test", 4, 2);
            Assert.Equal(4L, seen.NextConfirmed().Data!["MisionPredefinida"]);
        }
    }

    /// <summary>
    /// Her game is told of the teacher's assignment, made by the teacher's commands as their own
    /// program on the data file, but reading it fails while the server cannot read the documents
    /// (a fault of its own): the listener reads again later and shows it.
    /// </summary>
    [Fact]
    public async Task A_change_whose_read_meets_a_passing_fault_is_read_again()
    {
        var uid = NewAna();
        var retries = new RetryClock();
        await using var client = await SignedInRetryingOn(retries);
        var seen = new Snapshots();
        var failed = new TaskCompletionSource<Exception>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var listening = client.Listen("Students/" + uid, seen.Add, e => failed.TrySetResult(e));
        seen.NextConfirmed();

        var teacher = new TeacherCommands(new BackendService(TestBackend.Options(Path.GetDirectoryName(server.Commands.Service.Database.File)!, clock)));
        using (FailingFile.Unreadable(server.Commands.Service.Database, "documents"))
        {
            teacher.Assign("ana@school.test", 4, 2);
            var error = Assert.IsType<BackendException>(await failed.Task.WaitAsync(Cancel));
            Assert.Equal(BackendError.Internal, error.Error);
            await retries.Waiting.WaitAsync(TimeSpan.FromSeconds(10), Cancel);
        }

        retries.Fire();
        Assert.Equal(4L, seen.NextConfirmed().Data!["MisionPredefinida"]);
    }
}
