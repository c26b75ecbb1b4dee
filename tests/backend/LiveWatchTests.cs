using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>
/// A live connection of the school program's own server process after the session it watched a
/// document with has ended, while a classmate's session on the same connection goes on, and once
/// she has signed in again.
/// </summary>
public sealed class LiveWatchTests : IAsyncLifetime
{
    readonly ServerProcessForm server = new();
    readonly HttpClient http = new();
    readonly HubConnection hub;
    readonly Channel<(string Path, long Version)> told = Channel.CreateUnbounded<(string, long)>();
    readonly Dictionary<string, (string Uid, string Session)> students = [];

    public LiveWatchTests()
    {
        hub = new HubConnectionBuilder().WithUrl(new Uri(server.Address, "v1/live")).Build();
        hub.On<string, long>(LiveHub.ChangedMessage, (path, version) => told.Writer.TryWrite((path, version)));
    }

    static CancellationToken Cancel => TestContext.Current.CancellationToken;

    public async ValueTask InitializeAsync()
    {
        foreach (var email in new[] { "ana@school.test", "beto@school.test" })
        {
            var uid = server.Commands.NewStudent(email);
            students[email] = (uid, server.Commands.Service.Accounts.SignIn(email, TestBackend.Password).Session);
        }

        await hub.StartAsync(Cancel);
    }

    public async ValueTask DisposeAsync()
    {
        await hub.DisposeAsync();
        http.Dispose();
        await server.DisposeAsync();
    }

    public static TheoryData<string> Endings => ["signed out", "password set"];

    [Theory]
    [MemberData(nameof(Endings))]
    public async Task A_watch_ends_with_the_session_that_made_it(string ending)
    {
        var (ana, beto) = (students["ana@school.test"], students["beto@school.test"]);
        await hub.InvokeAsync("Watch", ana.Session, "Students/" + ana.Uid, Cancel);
        await hub.InvokeAsync("Watch", beto.Session, "Students/" + beto.Uid, Cancel);

        if (ending == "signed out")
        {
            using var signOut = new HttpRequestMessage(HttpMethod.Post, new Uri(server.Address, "v1/auth/sign-out")) { Content = new StringContent("{}") };
            signOut.Headers.Authorization = new("Bearer", ana.Session);
            using var response = await http.SendAsync(signOut, Cancel);
            response.EnsureSuccessStatusCode();
        }
        else
        {
            server.Commands.SetPassword("ana@school.test", "clave-nueva");
        }

        // One write changes both, hers first: the hub tells of his change alone.
        var written = server.Commands.Service.Documents.Commit(Caller.Commands, new CommitRequest(
            [.. new[] { ana.Uid, beto.Uid }.Select(uid => new DocumentWrite(WriteKind.Update, "Students/" + uid, new DocumentData { ["MisionPredefinida"] = 3L }))], []));
        Assert.Equal("Students/" + beto.Uid, await ToldSince(written));

        // Signed in again, she watches again and is told once more.
        var again = server.Commands.Service.Accounts.SignIn("ana@school.test", ending == "signed out" ? TestBackend.Password : "clave-nueva").Session;
        await hub.InvokeAsync("Watch", again, "Students/" + ana.Uid, Cancel);
        server.Commands.Assign("ana@school.test", 4, 1);
        var assigned = server.Commands.Service.Documents.Get(Caller.Commands, "Students/" + ana.Uid);
        Assert.Equal("Students/" + ana.Uid, await ToldSince([new WriteResult(assigned.Path, 0, assigned.Version)]));
    }

    /// <summary>
    /// The next document the hub tells of at the version a write gave it or later. The server
    /// process hears the test's own writes on its next poll of the data file, so it may still tell
    /// of the students' documents as they were made, once they are watched: those are passed over.
    /// </summary>
    async Task<string> ToldSince(IReadOnlyList<WriteResult> written)
    {
        while (true)
        {
            var (path, version) = await told.Reader.ReadAsync(Cancel);
            if (written.FirstOrDefault(w => w.Path == path) is not { } made || version >= made.Version)
            {
                return path;
            }
        }
    }
}
