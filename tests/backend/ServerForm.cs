using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Nuvaro.Backend.Client;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>The school server on a free loopback port, reached over HTTP and SignalR.</summary>
public sealed class ServerForm : IBackendForm
{
    readonly TestFolder folder = new();
    readonly List<BackendClient> clients = [];
    readonly WebApplication app;

    public ServerForm(TimeProvider? clock = null, Auth.SessionLimits? sessions = null)
    {
        Commands = new TeacherCommands(new BackendService(TestBackend.Options(folder.Path, clock, sessions)));
        app = SchoolServer.Build(Commands.Service, "http://127.0.0.1:0");
        app.StartAsync().GetAwaiter().GetResult();
        Address = new Uri(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First() + "/");
    }

    public Uri Address { get; }

    public TeacherCommands Commands { get; }

    public string NewProfile() => Directory.CreateDirectory(Path.Combine(folder.Path, "profile-" + Guid.NewGuid().ToString("N"))).FullName;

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

        await app.StopAsync();
        await app.DisposeAsync();
        folder.Dispose();
    }
}
