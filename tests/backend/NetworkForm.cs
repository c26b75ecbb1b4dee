using System.Collections.Concurrent;
using Nuvaro.Backend.Client;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>A school server on a free loopback port, reached over HTTP and SignalR, with the teacher's commands on its data file.</summary>
public abstract class NetworkForm : IBackendForm
{
    readonly List<BackendClient> clients = [];

    protected NetworkForm(TimeProvider? clock, Auth.SessionLimits? sessions = null)
    {
        Commands = new TeacherCommands(new BackendService(TestBackend.Options(Folder.Path, clock, sessions) with { Warn = Warnings.Enqueue }));
    }

    /// <summary>What the back end warned of, as the server's own output would show it.</summary>
    public ConcurrentQueue<string> Warnings { get; } = new();

    public Uri Address { get; protected set; } = null!;

    public TeacherCommands Commands { get; }

    protected TestFolder Folder { get; } = new();

    public string NewProfile() => Directory.CreateDirectory(Path.Combine(Folder.Path, "profile-" + Guid.NewGuid().ToString("N"))).FullName;

    public BackendClient NewClient(string? profile = null, SynchronizationContext? context = null)
    {
        var client = Backends.Connect(Address, profile ?? NewProfile(), new ClientOptions { Context = context });
        clients.Add(client);
        return client;
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var client in clients)
        {
            await client.DisposeAsync();
        }

        await StopServerAsync();
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected abstract ValueTask StopServerAsync();
}
