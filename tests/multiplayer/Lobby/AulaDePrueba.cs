/*
 * Sets up a classroom in one process: several headless devices that meet through the same
 * SalasDePrueba and connect to each other over sockets. The constructor writes the room,
 * Dispositivo opens a device on its lobby, and the index it returns, which is the order of
 * opening, is what the accessors take. Anfitrion and Entra wrap it with a wait, and Entra needs
 * device 0 to be the host. Time moves for the whole class through Hasta and Correr, so no device
 * falls behind while another is awaited.
 */
using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Multiplayer.Lobby;
using Nuvaro.Multiplayer.Red;
using Nuvaro.Multiplayer.Sala;
using Nuvaro.Multiplayer.Tests.Sala;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Multiplayer.Tests.Lobby;

/// <summary>The devices of a classroom, each with the real lobby scene and the game's media, over one set of room documents.</summary>
sealed class AulaDePrueba : IDisposable
{
    /// <summary>
    /// Devices are only added, so an index stays good until the classroom is disposed, even after
    /// its student has left the lobby.
    /// </summary>
    readonly List<HeadlessGame> juegos = [];

    public AulaDePrueba(string juego, params string[] alumnos)
    {
        // The room starts with no address and everyone Offline, which is how a room that nobody
        // hosts looks. The upper-case form of the uid matches the one Dispositivo hands to
        // NubeDePrueba.
        Sala = new MPRoom
        {
            IdRoom = "sala1",
            Game = juego,
            IPServerClient = "",
            MPStudents = [.. alumnos.Select(a => new MPStudent(a.ToUpperInvariant(), "2", a, "Offline"))],
        };
        Salas.Salas["sala1"] = Sala;
    }

    public SalasDePrueba Salas { get; } = new();

    /// <summary>
    /// The same object that Salas holds, so a test can change it before opening a device, for
    /// instance to leave an old host's address in it.
    /// </summary>
    public MPRoom Sala { get; }

    public IReadOnlyList<HeadlessGame> Juegos => juegos;

    public Game Game(int i) => juegos[i].Game;

    public MiNetworkRoomManager Manager(int i) => MiNetworkRoomManager.Instance(Game(i));

    public NubeDePrueba Nube(int i) => (NubeDePrueba)Game(i).Services.Get<INubeSala>();

    /// <summary>
    /// Null once the device has left the lobby scene, which Marcados turns into zero.
    /// </summary>
    public MPLobbyControlador? Lobby(int i) => Game(i).Find<MPLobbyControlador>();

    public string Escena(int i) => Game(i).CurrentScene ?? "";

    public static SceneCatalog Escenas()
    {
        var escenas = EscenasMultijugador.Registrar(new SceneCatalog());
        // The lobby can only go to scenes the catalogue knows. Those a test may reach and that are
        // not registered yet get a bare default page, under the plain name and the N2 one.
        foreach (var nombre in new[] { "MPM1Juego1", "MPM4Juego2", NombresEscena.MenuZK })
            foreach (var escena in new[] { nombre, NombresEscena.PrefijoN2 + nombre })
                if (!escenas.Contains(escena))
                    escenas.Add(escena, _ => new Node(escena) { new Node("Pagina") { new Page { EsPaginaPorDefecto = true } } });
        return escenas;
    }

    /// <summary>A device signed in as <paramref name="uid"/>, opening the lobby.</summary>
    public int Dispositivo(string uid, bool nuvaroV2 = false, string avatar = "5")
    {
        var juego = new HeadlessGame(Escenas());
        var game = juego.Game;
        MediosDelJuego.Embebidos.Instalar(game, audioDevice: false);
        game.Services.Set(AjustesRedDePrueba.Dispositivo());
        // The services and the generation are set before the lobby opens, so that the scene finds
        // them when it starts. The device signs in with its own uid but to the shared rooms.
        game.Services.Set<INubeSala>(new NubeDePrueba(Salas, uid, uid.ToUpperInvariant(), avatar, "sala1"));
        GestorJuego.Instance(game).NuvaroV2 = nuvaroV2;
        juegos.Add(juego);
        juego.Step();
        ScenePageController.Instance(game).IrEscenaPagina((nuvaroV2 ? NombresEscena.PrefijoN2 : "") + EscenaLobby.Nombre, null);
        juego.Step();
        return juegos.Count - 1;
    }

    /// <summary>The first device, once it hosts the room.</summary>
    public void Anfitrion(string uid, bool nuvaroV2 = false, string avatar = "5")
    {
        var i = Dispositivo(uid, nuvaroV2, avatar);
        // Waiting here settles who hosts before another device opens. Tests about the election
        // call Dispositivo directly instead.
        Hasta(() => Manager(i).Mode == NetworkMode.Host, uid + " to host");
    }

    /// <summary>A further device, once the host shows its student ticked.</summary>
    public void Entra(string uid)
    {
        var i = Dispositivo(uid);
        // Device 0 is the host, so the device with index 1 must bring the ticks to 2. This works
        // only while every device opened earlier is still ticked.
        Hasta(() => Marcados(0) == i + 1, uid + " ticked on the host");
    }

    public void Hasta(Func<bool> condicion, string que)
    {
        // A bare timeout tells little when several devices are involved, so the failure is thrown
        // again with the last 15 log lines of each, marked with its index.
        try
        {
            Frames.RunUntil(juegos, condicion, que);
        }
        catch (Xunit.Sdk.XunitException)
        {
            // What each device logged says why it is stuck.
            var lineas = juegos.SelectMany((j, i) => j.Game.Log.Recent.TakeLast(15).Select(l => i + ": " + l.Text));
            throw new Xunit.Sdk.XunitException("Still waiting for " + que + ".\n" + string.Join("\n", lineas));
        }
    }

    /// <summary>Runs every device for some seconds of game time, letting the sockets work between frames.</summary>
    public void Correr(double segundos) => Frames.Settle(juegos, (int)Math.Ceiling(segundos / HeadlessGame.FrameSeconds));

    /// <summary>
    /// False also when the dialog's node is not in the world, so it can be polled before the dialog
    /// exists.
    /// </summary>
    public bool Mostrado(int i, TipoDialogo tipo) => Game(i).World.Find(tipo.Nombre)?.Get<ModalCuadroDialogo>() is { EstaMostrado: true };

    /// <summary>Taps the accept button of a dialog that is showing.</summary>
    public void Aceptar(int i, TipoDialogo tipo)
    {
        // The dialog must already be in the world, so wait on Mostrado first. The 30 frames after
        // the tap run on this device alone.
        var boton = Game(i).World.Find(tipo.Nombre)!.Find("BotonAceptar")!;
        juegos[i].Tap(boton);
        juegos[i].Step(30);
    }

    public int Marcados(int i) => Lobby(i)?.DicItemsJugadores.Values.Count(t => t.Conected) ?? 0;

    public void Dispose()
    {
        foreach (var juego in juegos)
            juego.Dispose();
    }
}
