using Nuvaro.App;
using Nuvaro.App.Gestor;
using Nuvaro.Content.Medios;
using Nuvaro.Desktop.Startup;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;

namespace Nuvaro.Desktop;

/// <summary>The one place that names the game this program runs.</summary>
internal static class GameEntry
{
    public static IHostedGame Create(HostServices services, DesktopOptions options)
    {
        if (options.Staff is not null)
            throw new StartupException("no staff tools in this build yet");
        var game = new Game(services, EscenasApp.Registrar(new SceneCatalog()));
        // The program's standard error is its log (the profile's log file and the terminal).
        game.Log.Written.Add(linea => Console.Error.WriteLine("[Juego] " + (linea.Level == LogLevel.Message ? "" : linea.Level + ": ") + linea.Text));
        // The window's sound stream pulls the mixer (from a dummy device when there is no sound card).
        MediosDelJuego.Embebidos.Instalar(game, audioDevice: !services.VirtualTime);
        game.Services.Set(new AjustesGestorJuego(UsarFirebase: !options.Offline));
        game.LoadScene(NombresEscena.Logo);
        return game;
    }
}
