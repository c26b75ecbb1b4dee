using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>The school server in this process.</summary>
public sealed class ServerForm : NetworkForm
{
    readonly WebApplication app;

    public ServerForm(TimeProvider? clock = null, Auth.SessionLimits? sessions = null)
        : base(clock, sessions)
    {
        app = SchoolServer.Build(Commands.Service, "http://127.0.0.1:0");
        app.StartAsync().GetAwaiter().GetResult();
        Address = new Uri(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First() + "/");
    }

    /// <summary>Done once every reset message asked of the server so far is in its outbox, or mailed.</summary>
    public Task ResetMessagesSent => app.Services.GetRequiredService<ResetMessages>().Sent;

    /// <summary>What the server counts of the attempts made of it.</summary>
    public ServerLimits Limits => app.Services.GetRequiredService<ServerLimits>();

    protected override async ValueTask StopServerAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
