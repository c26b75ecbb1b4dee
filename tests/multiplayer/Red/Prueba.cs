using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Multiplayer.Red;

namespace Nuvaro.Multiplayer.Tests.Red;

/// <summary>A small room over real TCP on 127.0.0.1: players that record what reaches them, and a table of peers to step together.</summary>
sealed class TestRoom : IDisposable
{
    public static readonly SceneCatalog Scenes = new SceneCatalog()
        .Add("Lobby", _ => new Node("Lobby"))
        .Add("Play", _ => new Node("Play") { new Node("Authority") { Components = { new TestAuthority() } } });

    readonly List<HeadlessGame> games = [];

    public TestRoom(ManualTime? time = null, TimeSpan? timeout = null)
    {
        Time = time;
        Timeout = timeout ?? TimeSpan.FromSeconds(3);
    }

    public ManualTime? Time { get; }

    /// <summary>How long each peer waits on a silent one.</summary>
    public TimeSpan Timeout { get; }

    public IReadOnlyList<HeadlessGame> Games => games;

    public TestManager Host => Manager(0);

    public TestManager Manager(int peer) => games[peer].Game.Single<TestManager>();

    /// <summary>The key every peer of this room presents.</summary>
    public const string Key = "clave-de-prueba";

    public HeadlessGame NewGame()
    {
        var game = HeadlessGame.Start(Scenes, "Lobby");
        game.Game.Services.Set(new NetworkSettings
        {
            Port = 0,
            Timeout = Timeout,
            Time = (TimeProvider?)Time ?? TimeProvider.System,
        });
        games.Add(game);
        return game;
    }

    /// <summary>A host, and <paramref name="clients"/> clients joined one after the other.</summary>
    public static TestRoom WithPlayers(int clients, ManualTime? time = null, TimeSpan? timeout = null)
    {
        var room = new TestRoom(time, timeout);
        room.NewGame();
        room.Host.RoomKey = Key;
        Assert.True(room.Host.StartHost());
        for (var i = 1; i <= clients; i++)
        {
            room.NewGame();
            room.Join(i);
            room.RunUntil(() => Enumerable.Range(0, i + 1).All(peer => room.Manager(peer).RoomSlots.Count == i + 1), "client " + i + " to be in every room");
        }
        return room;
    }

    /// <summary>Ends a peer's game at once, as a killed process ends; it is stepped no more.</summary>
    public void Kill(int peer)
    {
        games[peer].Dispose();
        games.RemoveAt(peer);
    }

    public void Join(int peer)
    {
        Manager(peer).NetworkAddress = "127.0.0.1:" + Host.ListeningPort;
        Manager(peer).RoomKey = Host.RoomKey;
        Manager(peer).StartClient();
    }

    public void RunUntil(Func<bool> condition, string what) => Frames.RunUntil(games, condition, what);

    public void Settle(int frames = 60) => Frames.Settle(games, frames);

    /// <summary>
    /// Moves the room's clock a second on, then steps until the host and every client still in
    /// the session have heard each other since: each client's room player sends a word, which
    /// the host syncs back to it. The links carry it on threads of their own, which a busy
    /// machine may keep waiting for any number of frames; a fixed number of frames could end
    /// before they have, and the next second would find a live peer silent.
    /// </summary>
    public void PassSecond()
    {
        Time!.Advance(TimeSpan.FromSeconds(1));
        var word = "second " + Time.GetTimestamp() / Time.TimestampFrequency;
        var clients = Enumerable.Range(1, games.Count - 1).Where(peer => Manager(peer).IsClientConnected)
            .Select(peer => Manager(peer).RoomSlots.OfType<TestRoomPlayer>().Single(p => p.IsOwned)).ToArray();
        foreach (var own in clients)
            own.SendDatos(word);
        RunUntil(() => clients.All(own => own.Datos == word && ((TestRoomPlayer)Host.RoomSlots[own.Index]).Datos == word),
            "the host and its clients to hear each other at " + word);
    }

    public void Dispose()
    {
        foreach (var game in games)
            game.Dispose();
    }
}
