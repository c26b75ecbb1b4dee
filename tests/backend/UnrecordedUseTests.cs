using System.Net;

namespace Nuvaro.Backend.Tests;

/// <summary>
/// Ana plays on a school whose data file cannot record that her session was used (its disk
/// full): she still reads what she may, her session lasts as long as her play keeps it going, and
/// the use is stored once there is room.
/// </summary>
public sealed class UnrecordedUseTests : IAsyncLifetime
{
    readonly ManualClock clock = new(DateTimeOffset.UtcNow);
    readonly ServerForm server;
    readonly HttpClient http = new();

    public UnrecordedUseTests() => server = new ServerForm(clock, Auth.SessionLimits.School);

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        await server.DisposeAsync();
    }

    long StoredUse(string session) => server.Commands.Service.Database.Read(c =>
        (long)Storage.Database.Scalar(c, "SELECT used FROM sessions WHERE hash = $h", ("$h", Auth.Secrets.Digest(session)))!);

    [Fact]
    public async Task A_read_goes_on_while_her_use_cannot_be_recorded_and_the_use_is_stored_once_there_is_room()
    {
        var uid = server.Commands.NewStudent();
        var session = server.Commands.Service.Accounts.SignIn("ana@school.test", TestBackend.Password).Session;
        var read = $$"""{"path":"Students/{{uid}}"}""";
        var signedIn = clock.Now;

        using (FullDisk.Refusing(server.Commands.Service.Database, "UPDATE ON sessions"))
        {
            clock.Now += TimeSpan.FromMinutes(2);
            var (status, _, said) = await http.PostJsonAsync(server.Address, "v1/docs/get", session, read);
            Assert.True(status == HttpStatusCode.OK, $"answered {(int)status} {said}");

            // Her play two minutes in counts for the idle limit, stored or not: she is not signed out for it.
            clock.Now = signedIn + Auth.SessionLimits.School.Idle!.Value + TimeSpan.FromMinutes(1);
            (status, _, said) = await http.PostJsonAsync(server.Address, "v1/docs/get", session, read);
            Assert.True(status == HttpStatusCode.OK, $"answered {(int)status} {said}");
            Assert.Equal(signedIn.ToUnixTimeSeconds(), StoredUse(session));
        }

        clock.Now += TimeSpan.FromMinutes(2);
        Assert.Equal(HttpStatusCode.OK, (await http.PostJsonAsync(server.Address, "v1/docs/get", session, read)).Status);
        Assert.Equal(clock.Now.ToUnixTimeSeconds(), StoredUse(session));
    }
}
