/*
 * Sets up one BackendService over a test folder and hands out clients and teacher commands that
 * all share it, so a change made through one can reach the others. Disposing the form ends every
 * client it made.
 */
using Nuvaro.Backend.Client;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>The game's own data file, reached in-process.</summary>
public sealed class EmbeddedForm : IBackendForm
{
    readonly TestFolder folder = new();
    readonly List<BackendClient> clients = [];

    public EmbeddedForm(TimeProvider? clock = null, Auth.SessionLimits? sessions = null)
    {
        Service = new BackendService(TestBackend.Options(folder.Path, clock, sessions));
        Commands = new TeacherCommands(Service);
    }

    public BackendService Service { get; }

    public TeacherCommands Commands { get; }

    public string NewProfile() => Directory.CreateDirectory(Path.Combine(folder.Path, "profile-" + Guid.NewGuid().ToString("N"))).FullName;

    /// <summary>
    /// Without a profile the client gets a new, empty folder, so two such clients act as two
    /// devices.
    /// </summary>
    public BackendClient NewClient(string? profile = null, SynchronizationContext? context = null)
    {
        var client = Backends.Embedded(Service, profile ?? NewProfile(), new ClientOptions { Context = context });
        clients.Add(client);
        return client;
    }

    public async ValueTask DisposeAsync()
    {
        // Clients go before the folder, since they may still be using files in it.
        foreach (var client in clients)
        {
            await client.DisposeAsync();
        }

        folder.Dispose();
    }
}
