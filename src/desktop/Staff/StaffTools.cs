using System.Collections.Frozen;
using Nuvaro.Accounts.Staff;
using Nuvaro.Backend.Client;
using Nuvaro.Content.Medios;
using Nuvaro.Desktop.Startup;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;

namespace Nuvaro.Desktop.Staff;

/// <summary>
/// The staff's tools in the game's window (<c>--staff report|cards|files</c>). The report reads
/// the school server given with <c>--server</c>, or the accounts kept on this computer.
/// </summary>
internal static class StaffTools
{
    static readonly FrozenDictionary<string, string> Scenes = new Dictionary<string, string>
    {
        ["report"] = EscenasPersonal.Informe,
        ["cards"] = EscenasPersonal.Cartillas,
        ["files"] = EscenasPersonal.Archivos,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    public static IHostedGame Create(HostServices services, DesktopOptions options, DesktopSettings settings)
    {
        if (!Scenes.TryGetValue(options.Staff ?? "", out var scene))
        {
            throw new StartupException($"'{options.Staff}' is not a staff tool (expected report, cards or files)", exitCode: 2);
        }

        var game = new Game(services, EscenasPersonal.Registrar(new SceneCatalog()));
        game.Log.Written.Add(entry => Console.Error.WriteLine($"[Staff] {entry.Level}: {entry.Text}"));
        MediosDelJuego.Embebidos.Instalar(game, audioDevice: false);
        // A damaged data file in the profile is kept aside and its last good copy put back, which the log says.
        var client = options.Server is { } server
            ? Backends.Connect(server, services.ProfileDirectory, new ClientOptions { ServerCertificate = settings.TrustedServerCertificate() })
            : Backends.Embedded(services.ProfileDirectory, new ClientOptions { Log = line => game.Log.Warning("[Backend] " + line) });
        game.Services.Set<IBackendClient>(client);
        game.LoadScene(scene);
        return new StaffGame(game, client);
    }
}
