using Nuvaro.Accounts.Cliente;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Client;
using Nuvaro.Classroom.Shell;
using Nuvaro.Desktop.Classroom;
using Nuvaro.Desktop.Staff;
using Nuvaro.Content.Medios;
using Nuvaro.Desktop.Startup;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;
using Nuvaro.Framework.Debug;
using Nuvaro.Accounts.Paginas.Depuracion;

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
        // After the media, so that what they let go of at a scene change is given back with the rest.
        MemoryAtSceneChange.Install(game);
        game.Services.Set(new AjustesGestorJuego(UsarFirebase: !options.Offline, MonedasInicialesAlumno: settings.StartingCoins));
        game.Services.Set(new Multiplayer.Red.NetworkSettings
        {
            Port = settings.MultiplayerPort,
            AnnouncedAddress = settings.AnnouncedAddress.Length > 0 ? settings.AnnouncedAddress : null,
        });
        game.Services.Set(new AjustesCuentas { UrlPortal = settings.PortalUrl, UrlLoginColegios = settings.SchoolLoginUrl });
        game.Services.Set(new AjustesDepuracion { PatronTruco = settings.DebugPattern });
        // Every error of the run becomes a record in the log, whatever scene it happens in.
        game.Single<RegistroDeErrores>();
        if (options.Classroom)
            return AulaEntry(game, services, options, settings);
        if (options.Offline)
        {
            game.LoadScene(NombresEscena.Logo);
            return game;
        }

        // The client's events reach the game through the cloud client, which hands them to the frame loop.
        var backend = Backend(game, services, options, settings);
        var nube = new GestorFirebase(game, backend);
        game.Services.Set<IGestorFirebaseApp>(nube);
        game.Services.Set<ISesionActual>(new SesionNube(nube));
        game.Services.Set(nube);
        game.LoadScene(NombresEscena.Logo);
        return new JuegoConNube(game, nube, backend);
    }

    static BackendClient Backend(Game game, HostServices services, DesktopOptions options, DesktopSettings settings)
    {
        var opciones = new ClientOptions
        {
            Context = null,
            Log = linea => game.Log.Warning("[Backend] " + linea),
            ServerCertificate = settings.TrustedServerCertificate(),
        };

        // A damaged data file in the profile is kept aside and its last good copy put back; the start-up tells the player.
        return options.Server is { } servidor
            ? Backends.Connect(servidor, services.ProfileDirectory, opciones)
            : Backends.Embedded(services.ProfileDirectory, opciones,
                recovered: arreglo => game.Services.Set(new AvisoDatosDanados(arreglo.KeptAs, arreglo.RestoredBackupOf)));
    }

    // The teacher's projection app: the same scenes, starting at its own start-up screen, with
    // the back end only for the token check, closed with the game as a staff tool's is. The link
    // reaches it as the game's first input.
    static StaffGame AulaEntry(Game game, HostServices services, DesktopOptions options, DesktopSettings settings)
    {
        var backend = Backend(game, services, options, settings);
        game.Services.Set<IServicioAula>(new ServicioAulaBackend(backend));
        game.Services.Set(new AjustesAula(settings.PortalUrl, settings.SchoolLoginUrl,
            Enum.Parse<TipoZP>(settings.ClassroomVariant), settings.ClassroomTeks));
        game.LoadScene(NombresAula.Inicio);
        return new StaffGame(game, backend);
    }
}
