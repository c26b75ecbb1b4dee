using Nuvaro.Desktop.Probe;
using Nuvaro.Engine.Hosting;

namespace Nuvaro.Desktop;

/// <summary>The one place that names the game this program runs.</summary>
internal static class GameEntry
{
    public static IHostedGame Create(HostServices services) => new WindowProbe(services);
}
