using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>The school program's own "serve", as a process of its own, as a school runs it.</summary>
public sealed class ServerProcessForm : NetworkForm
{
    readonly ServerProcess server;

    public ServerProcessForm()
        : base(null)
    {
        server = ServerProcess.StartAsync(Commands.Service.Database.File, CancellationToken.None).GetAwaiter().GetResult();
        Address = server.Address;
    }

    protected override ValueTask StopServerAsync() => server.DisposeAsync();
}
