/*
 * Runs whole sessions in one process: a host and its clients, each a headless game, joined over
 * loopback TCP by TestRoom. Peer 0 is the host and clients follow in joining order, so a peer
 * number picks both a game and its manager. Messages cross on the links' own threads, so a test
 * acts, steps the games with RunUntil until the effect shows, and only then asserts. The order of
 * events is checked through what the managers record in Heard and the room players in Hooks; two
 * theories check addresses without any connection.
 */
using Nuvaro.Multiplayer.Red;

namespace Nuvaro.Multiplayer.Tests.Red;

public class SessionTests
{
    /// <summary>
    /// Picks by ownership, not by slot number. Single throws when the peer has no player of its own
    /// yet, so call it only after the join has been waited for.
    /// </summary>
    static TestRoomPlayer Own(TestRoom room, int peer) =>
        room.Manager(peer).RoomSlots.OfType<TestRoomPlayer>().Single(p => p.IsOwned);

    [Fact]
    public void Every_peer_sees_every_slot_in_order_and_a_newcomer_gets_the_earlier_state_with_its_hooks()
    {
        using var room = TestRoom.WithPlayers(1);
        Own(room, 0).SendDatos("ana");
        Own(room, 1).SendDatos("beto");
        // Both texts must have gone through the host before the third peer joins; otherwise they
        // could reach it as later changes and not as the state it is given on joining.
        room.RunUntil(() => room.Manager(1).RoomSlots.All(p => ((TestRoomPlayer)p).Datos.Length > 0), "both texts on the client");

        room.NewGame();
        room.Join(2);
        room.RunUntil(() => Enumerable.Range(0, 3).All(peer => room.Manager(peer).RoomSlots.Count == 3), "the newcomer everywhere");

        for (var peer = 0; peer < 3; peer++)
        {
            Assert.Equal([0, 1, 2], room.Manager(peer).RoomSlots.Select(p => p.Index));
            // Early and late peers alike hear one enter per slot, lowest first, whenever they
            // joined.
            Assert.Equal(["enter 0", "enter 1", "enter 2"], room.Manager(peer).Heard.Where(h => h.StartsWith("enter", StringComparison.Ordinal)));
        }
        var seenByNewcomer = room.Manager(2).RoomSlots.Cast<TestRoomPlayer>().ToArray();
        // A single entry shows that the hook ran once for the state received on joining.
        Assert.Equal(["ana"], seenByNewcomer[0].Hooks);
        Assert.Equal(["beto"], seenByNewcomer[1].Hooks);
        Assert.True(seenByNewcomer[2].IsOwned);
    }

    [Fact]
    public void A_command_on_a_player_needs_its_owner_and_its_change_reaches_every_peer()
    {
        using var room = TestRoom.WithPlayers(2);
        var hostsCopyOfFirstClient = (TestRoomPlayer)room.Host.RoomSlots[1];
        var secondClientsCopyOfFirstClient = (TestRoomPlayer)room.Manager(2).RoomSlots[1];

        secondClientsCopyOfFirstClient.SendDatos("impostor");
        Own(room, 1).SendDatos("carla");
        room.RunUntil(() => secondClientsCopyOfFirstClient.Datos == "carla", "the owner's text on the other client");

        // The whole hook list is compared, not just the last text, so an accepted "impostor" would
        // show even after "carla" had replaced it.
        Assert.Equal(["carla"], hostsCopyOfFirstClient.Hooks);
        Assert.Equal(["carla"], secondClientsCopyOfFirstClient.Hooks);
        Assert.Equal(0, room.Host.Game.Log.ErrorCount);
    }

    [Fact]
    public void The_scene_change_gives_each_peer_its_game_player_with_its_identity_and_calls_keep_one_order()
    {
        using var room = TestRoom.WithPlayers(2);
        for (var peer = 0; peer < 3; peer++)
            Own(room, peer).SendDatos("jugador" + peer);
        // The host needs each text before it changes scene, since the game players' names are
        // expected to match them.
        room.RunUntil(() => room.Host.RoomSlots.All(p => ((TestRoomPlayer)p).Datos.Length > 0), "every join text");

        room.Host.ServerChangeScene("Play");
        room.RunUntil(() => room.Games.All(g => g.Game.World.Descendants().SelectMany(n => n.GetAll<TestGamePlayer>()).Count() == 3), "three game players everywhere");

        for (var peer = 0; peer < 3; peer++)
        {
            var players = room.Games[peer].Game.World.Descendants().SelectMany(n => n.GetAll<TestGamePlayer>()).ToArray();
            // Equality means name and slot were in place before OnStartClient ran; a player
            // started too early would have noted "#-1".
            Assert.All(players, p => Assert.Equal(p.Nombre + "#" + p.Slot, p.SeenAtStart));
            Assert.Equal("jugador" + peer, players.Single(p => p.IsOwned).Nombre);
            Assert.Equal(3, room.Manager(peer).RoomSlots.Count);
        }

        var authorities = room.Games.Select(g => g.Game.SceneRoot!.Find("Authority")!.Require<TestAuthority>()).ToArray();
        room.RunUntil(() => authorities.All(a => a.IsClient), "the authority on every client");
        // The three asks are sent without waiting between them, so their order of arrival is not
        // fixed. The lists are therefore compared with the host's and not with a written sequence;
        // "0:b" is peer 0's ask with its sender put in front.
        authorities[2].Ask("a");
        authorities[0].Ask("b");
        authorities[1].Ask("c");
        room.RunUntil(() => authorities.All(a => a.Answers.Count == 3), "three answers everywhere");
        Assert.All(authorities, a => Assert.Equal(authorities[0].Answers, a.Answers));
        Assert.Contains("0:b", authorities[0].Answers);
    }

    [Fact]
    public void No_one_joins_once_the_game_has_started()
    {
        using var room = TestRoom.WithPlayers(1);
        room.Host.ServerChangeScene("Play");
        room.RunUntil(() => room.Manager(1).Game.CurrentScene == "Play", "the client in the game");

        room.NewGame();
        room.Join(2);
        room.RunUntil(() => room.Manager(2).Mode == NetworkMode.Offline, "the late client to be turned away");

        Assert.Equal(2, room.Host.RoomSlots.Count);
        // Being turned away before entering the room is not reported as a disconnection.
        Assert.DoesNotContain("disconnect", room.Manager(2).Heard);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_client_that_dials_a_port_taken_before_the_host_starts_joins_when_it_starts_or_is_turned_away_when_it_gives_up(bool starts)
    {
        using var room = new TestRoom();
        room.NewGame();
        var port = room.Host.OpenPort();
        Assert.NotNull(port);
        room.NewGame();
        room.Manager(1).NetworkAddress = "127.0.0.1:" + port;
        room.Manager(1).StartClient();
        // The host's log tells when it is holding the early dial, so this wait depends on that
        // entry still opening with "Se retiene".
        room.RunUntil(() => room.Manager(1).Mode == NetworkMode.Offline
            || room.Host.Game.Log.Recent.Any(l => l.Text.StartsWith("Se retiene", StringComparison.Ordinal)), "the early dial to reach the host");

        if (starts)
        {
            Assert.True(room.Host.StartHost());
            room.RunUntil(() => room.Manager(1).RoomSlots.Count == 2 && room.Manager(1).IsClientConnected, "the early client in the room");
            return;
        }
        room.Host.ClosePort();
        room.RunUntil(() => room.Manager(1).Mode == NetworkMode.Offline, "the early client to be turned away");
        Assert.DoesNotContain("disconnect", room.Manager(1).Heard);
    }

    [Fact]
    public void A_leaver_shrinks_the_slots_everywhere_and_a_stopped_host_ends_each_client_with_its_own_player_first()
    {
        using var room = TestRoom.WithPlayers(2);
        room.Host.ServerChangeScene("Play");
        room.RunUntil(() => room.Games.All(g => g.Game.World.Descendants().SelectMany(n => n.GetAll<TestGamePlayer>()).Count() == 3), "the game players");

        room.Manager(1).StopClient();
        room.RunUntil(() => room.Host.RoomSlots.Count == 2 && room.Manager(2).RoomSlots.Count == 2, "the slot to go");
        Assert.Equal([0, 1], room.Manager(2).RoomSlots.Select(p => p.Index));
        // Skip(3) drops the three enters heard while the room filled. What remains is the leaver's
        // own player stopping first, then the other two, then the slots from the highest down, and
        // the disconnection last.
        Assert.Equal(["stop own", "stop other", "stop other", "exit 2", "exit 1", "exit 0", "disconnect"], room.Manager(1).Heard.Skip(3));
        Assert.Contains("stop other", room.Host.Heard);
        // The leaver held slot 1, yet the number that goes is 2: the remaining players close up to
        // 0 and 1.
        Assert.Contains("exit 2", room.Host.Heard);

        room.Host.StopHost();
        room.RunUntil(() => room.Manager(2).Mode == NetworkMode.Offline, "the last client to notice");
        // Starting at "stop own" passes over the joins and the first departure. Two slots are left
        // by then, hence one "stop other" and exits 1 and 0.
        Assert.Equal(["stop own", "stop other", "exit 1", "exit 0", "disconnect"], room.Manager(2).Heard.SkipWhile(h => h != "stop own"));
        Assert.Empty(room.Manager(2).RoomSlots);
    }

    [Theory]
    [InlineData("192.168.1.20", 47740)]
    [InlineData("192.168.1.20:5001", 5001)]
    public void A_client_dials_a_bare_address_on_the_usual_port_whatever_port_it_would_host_on(string address, int port)
    {
        using var room = new TestRoom();
        // Port 5000 is the one this game would host on; a bare address must still give 47740,
        // while ":5001" in the address wins. DialTarget is only read, so nothing is dialled.
        room.NewGame().Game.Services.Set(new NetworkSettings { Port = 5000 });
        room.Manager(0).NetworkAddress = address;
        Assert.Equal(new Endpoint("192.168.1.20", port), room.Manager(0).DialTarget);
    }

    [Fact]
    public void A_closed_port_leaves_the_client_offline_without_a_disconnection()
    {
        using var room = new TestRoom();
        room.NewGame();
        // Port 0 lets the system choose a free port; stopping the listener then leaves a number on
        // which nothing answers.
        var free = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        free.Start();
        var port = ((System.Net.IPEndPoint)free.LocalEndpoint).Port;
        free.Stop();

        room.Manager(0).NetworkAddress = "127.0.0.1:" + port;
        room.Manager(0).StartClient();
        room.RunUntil(() => room.Manager(0).Mode == NetworkMode.Offline, "the failed connect");

        Assert.False(room.Manager(0).IsClientConnected);
        // The link never came up, so not even "disconnect" is recorded.
        Assert.Empty(room.Manager(0).Heard);
    }

    /// <summary>
    /// A suffix counts as a port only when it is a valid one: 99999 exceeds 65535 and "equipo:" has
    /// nothing after the colon, so both stay whole as the host and take the default 47740.
    /// </summary>
    [Theory]
    [InlineData("192.168.1.20", "192.168.1.20", 47740)]
    [InlineData("192.168.1.20:5000", "192.168.1.20", 5000)]
    [InlineData("localhost:99999", "localhost:99999", 47740)]
    [InlineData("equipo:", "equipo:", 47740)]
    public void An_address_may_name_its_port(string text, string host, int port) =>
        Assert.Equal(new Endpoint(host, port), Endpoint.Parse(text, 47740));
}
