using Nuvaro.Desktop.Probe;
using Nuvaro.Desktop.Startup;
using Nuvaro.Engine.Hosting;

namespace Nuvaro.Desktop;

/// <summary>The one place that names the game this program runs.</summary>
internal static class GameEntry
{
    public static IHostedGame Create(HostServices services, DesktopOptions options) =>
        options.Staff is null ? new WindowProbe(services) : throw new StartupException("no staff tools in this build yet");
}
