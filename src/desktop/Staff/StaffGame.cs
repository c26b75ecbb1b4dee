using Nuvaro.Backend.Client;
using Nuvaro.Desktop.Loop;
using Nuvaro.Engine.Running;

namespace Nuvaro.Desktop.Staff;

/// <summary>A staff tool's game, which closes its back-end client with it.</summary>
internal sealed class StaffGame(Game game, IBackendClient client) : GameWithServices(game)
{
    protected override void CloseServices() =>
        client.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
