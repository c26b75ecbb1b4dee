using Nuvaro.Accounts.Cliente;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Client;
using Nuvaro.Content.Medios;
using Nuvaro.Desktop.Startup;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;

namespace Nuvaro.Desktop;

/// <summary>The one place that names the game this program runs and what it stands on.</summary>
internal static class GameEntry
{
    public static IHostedGame Create(HostServices services, DesktopOptions options, DesktopSettings settings)
    {
        var game = new Game(services, EscenasDelJuego.Catalogo());
        // The program's standard error is its log (the profile's log file and the terminal).
        game.Log.Written.Add(linea => Console.Error.WriteLine("[Juego] " + (linea.Level == LogLevel.Message ? "" : linea.Level + ": ") + linea.Text));
        // The window's sound stream pulls the mixer (from a dummy device when there is no sound card).
        MediosDelJuego.Embebidos.Instalar(game, audioDevice: !services.VirtualTime);
        game.Services.Set(new AjustesGestorJuego(UsarFirebase: !options.Offline));
        game.Services.Set(new Multiplayer.Red.NetworkSettings
        {
            Port = settings.MultiplayerPort,
            AnnouncedAddress = settings.AnnouncedAddress.Length > 0 ? settings.AnnouncedAddress : null,
        });
        game.Services.Set(new AjustesCuentas { UrlPortal = settings.PortalUrl, UrlLoginColegios = settings.SchoolLoginUrl });
        if (options.Offline)
        {
            game.LoadScene(NombresEscena.Logo);
            return game;
        }

        // The client's events reach the game through the cloud client, which hands them to the frame loop.
        var opciones = new ClientOptions { Context = null, Log = linea => game.Log.Warning("[Backend] " + linea) };
        var backend = options.Server is { } servidor
            ? Backends.Connect(servidor, services.ProfileDirectory, opciones)
            : Backends.Embedded(services.ProfileDirectory, opciones);
        var nube = new GestorFirebase(game, backend);
        game.Services.Set<IGestorFirebaseApp>(nube);
        game.Services.Set(nube);
        game.LoadScene(NombresEscena.Logo);
        return new JuegoConNube(game, nube, backend);
    }
}
