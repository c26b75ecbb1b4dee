/*
 * Builds a table of headless games that share one room document, for the session tests to drive.
 * Con creates one device per student, lets device 0 host and joins the others to its port, and
 * returns once all of them agree on who is present. Each device has its own NubeDePrueba over the
 * shared SalasDePrueba, so a change one makes to the room is there for the others to read. Hasta
 * steps the games together until a condition holds, and Dispose ends them all.
 */
using Nuvaro.Accounts.Cliente;
using Nuvaro.Content;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Multiplayer.Red;
using Nuvaro.Multiplayer.Sala;

namespace Nuvaro.Multiplayer.Tests.Sala;

/// <summary>Devices of one classroom room with the real room session over loopback, each with its own student.</summary>
sealed class MesaSala : IDisposable
{
    static readonly SceneCatalog Escenas = new SceneCatalog()
        .Add("MPLobby", _ => new Node("MPLobby"))
        .Add("MPM1Juego1", _ => new Node("MPM1Juego1"));

    readonly List<HeadlessGame> juegos = [];

    public SalasDePrueba Salas { get; } = new();

    public MPRoom Sala { get; }

    public MesaSala(params string[] alumnos)
    {
        // Each name given serves as both nickname and user id, so tests can look a student up by
        // the same word.
        Sala = new MPRoom
        {
            IdRoom = "sala1",
            Game = "MPM1Juego1",
            MPStudents = [.. alumnos.Select(a => new MPStudent(a, "3", a, "Offline"))],
        };
        Salas.Salas["sala1"] = Sala;
    }

    public IReadOnlyList<HeadlessGame> Juegos => juegos;

    public MiNetworkRoomManager Manager(int i) => MiNetworkRoomManager.Instance(juegos[i].Game);

    /// <summary>
    /// The cast holds because Dispositivo puts a LobbyDePrueba in each manager.
    /// </summary>
    public LobbyDePrueba Lobby(int i) => (LobbyDePrueba)Manager(i).lobbyControlador!;

    public NubeDePrueba Nube(int i) => (NubeDePrueba)juegos[i].Game.Services.Get<INubeSala>();

    /// <summary>
    /// Starts a game without joining it to anything and returns its index, which Manager, Lobby,
    /// Nube and Unir take. The uid need not be among the room's students, which lets a test bring
    /// in an intruder.
    /// </summary>
    public int Dispositivo(string uid, string? nombre = null, string avatar = "3")
    {
        var juego = HeadlessGame.Start(Escenas, "MPLobby");
        var game = juego.Game;
        game.Services.Set(CatalogoSonidos.Crear(_ => false));
        game.Services.Set(AjustesRedDePrueba.Dispositivo());
        game.Services.Set<INubeSala>(new NubeDePrueba(Salas, uid, nombre ?? uid, avatar, "sala1"));
        var manager = MiNetworkRoomManager.Instance(game);
        // Leer hands out a copy, so the manager does not hold the shared document itself.
        manager.RoomActual = Salas.Leer("sala1");
        manager.GameplayScene = "MPM1Juego1";
        manager.lobbyControlador = new LobbyDePrueba();
        juegos.Add(juego);
        juego.Step();
        return juegos.Count - 1;
    }

    /// <summary>The first device hosts; each further one joins it, one after the other.</summary>
    public static MesaSala Con(params string[] alumnos)
    {
        var mesa = new MesaSala(alumnos);
        foreach (var alumno in alumnos)
        {
            var i = mesa.Dispositivo(alumno);
            if (i == 0)
                Assert.True(mesa.Manager(0).StartHost());
            else
                mesa.Unir(i);
            // Waiting for each arrival before starting the next keeps the slots in the order of
            // the arguments.
            mesa.Hasta(() => mesa.Manager(0).RoomSlots.Count == i + 1, alumno + " on the host");
        }
        // The host's count alone is not enough: each device must hold all the slots, with each
        // player's data loaded, before a test compares them.
        mesa.Hasta(() => mesa.Juegos.Select((_, i) => mesa.Manager(i)).All(m => m.RoomSlots.Count == alumnos.Length
            && m.RoomSlots.Cast<MiNetworkRoomPlayer>().All(p => p.CargadoYListo)), "every student in every room");
        return mesa;
    }

    /// <summary>
    /// Needs device 0 to be hosting already, since the address uses its listening port.
    /// </summary>
    public void Unir(int i) => Manager(i).IniciarCliente("127.0.0.1:" + Manager(0).ListeningPort);

    public void Hasta(Func<bool> condicion, string que) => Frames.RunUntil(juegos, condicion, que);

    public void Dispose()
    {
        foreach (var juego in juegos)
            juego.Dispose();
    }
}

/// <summary>Stands for the lobby page and records what the session tells it.</summary>
sealed class LobbyDePrueba : ILobbySala
{
    public List<string> Oido { get; } = [];

    public bool Vivo { get; set; } = true;

    /// <summary>
    /// Follows from RoomPlayerActual, so it is true before a player is set and again after
    /// ClickSalir clears it.
    /// </summary>
    public bool ordenSalioRoom => RoomPlayerActual is null;

    public MiNetworkRoomPlayer? RoomPlayerActual { get; set; }

    public void HostOnRoomClientEnter() => Oido.Add("entra");

    public void OnRoomClientExit() => Oido.Add("sale");

    public void ClickSalir()
    {
        Oido.Add("salir");
        RoomPlayerActual = null;
    }

    public void MostrarModalMPTiempoTerminado() => Oido.Add("tiempo terminado");

    public void MostrarConectado(DatosJugador datos) => Oido.Add("conectado " + datos);
}
