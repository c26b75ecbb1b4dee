using System.Net;
using Nuvaro.Backend.Client;

namespace Nuvaro.Backend.Tests;

/// <summary>
/// A student signs out of the game while the school server's disk will not take the removal of
/// her session. Her session must end all the same: whoever caught it on the class's network
/// could go on using it otherwise.
/// </summary>
public sealed class RefusedSignOutTests : IAsyncLifetime
{
    readonly ServerForm server = new(sessions: Auth.SessionLimits.School);
    readonly HttpClient http = new();
    readonly TaskCompletionSource<string> logged = new(TaskCreationOptions.RunContinuationsAsynchronously);
    BackendClient client = null!;
    string profile = null!;

    static CancellationToken Cancel => TestContext.Current.CancellationToken;

    public ValueTask InitializeAsync()
    {
        profile = server.NewProfile();
        client = Backends.Connect(server.Address, profile, new ClientOptions { Context = null, Log = line => logged.TrySetResult(line) });
        return ValueTask.CompletedTask;
    }

    public async ValueTask DisposeAsync()
    {
        await client.DisposeAsync();
        http.Dispose();
        await server.DisposeAsync();
    }

    [Fact]
    public async Task A_sign_out_the_disk_refuses_still_ends_the_session_and_removes_it_once_there_is_room()
    {
        var uid = server.Commands.NewStudent();
        await client.SignInWithEmailAsync("ana@school.test", TestBackend.Password);
        var (session, _) = new SessionStore(Directory.GetFiles(profile, "session-*.json").Single()).Load()!.Value;
        var read = $$"""{"path":"Students/{{uid}}"}""";

        using (FullDisk.Refusing(server.Commands.Service.Database, "DELETE ON sessions"))
        {
            client.SignOut();
            Assert.Contains("could not be revoked", await logged.Task.WaitAsync(Cancel));

            var (status, body, said) = await http.PostJsonAsync(server.Address, "v1/docs/get", session, read);
            Assert.True(status != HttpStatusCode.OK, $"the signed-out session still read her document: {said}");
            Assert.Equal((int)BackendError.Unauthenticated, body.GetProperty("error").GetInt32());
        }

        // With room again, the next check removes it, so that a restart of the server cannot revive it.
        await http.PostJsonAsync(server.Address, "v1/docs/get", session, read);
        var kept = server.Commands.Service.Database.Read(c =>
            (long)Storage.Database.Scalar(c, "SELECT COUNT(*) FROM sessions WHERE hash = $h", ("$h", Auth.Secrets.Digest(session)))!);
        Assert.Equal(0L, kept);
    }
}
