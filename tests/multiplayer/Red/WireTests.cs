/*
 * Checks how a host treats peers that send bad frames, lack the room key, fall silent, stop
 * reading or die. Most tests build a room with TestRoom, add a bare socket or an extra game, and
 * step the games with RunUntil until the slot counts settle. Manager 0 is the host and manager 1
 * the live client, so two slots is the normal count and a third belongs to the outsider. After a
 * drop, the tests look at the live client too, because losing the outsider must not disturb it.
 */
using System.Buffers.Binary;
using System.Net.Sockets;
using Nuvaro.Multiplayer.Red;

namespace Nuvaro.Multiplayer.Tests.Red;

/// <summary>A raw socket speaks to a real host beside a real client: whatever it sends, only it is dropped.</summary>
public class WireTests
{
    /// <summary>
    /// Puts a four-byte big-endian length before the body. The length is passed apart from the body
    /// so that it can lie: Frame(100, [4, 1, 0]) announces 100 bytes and carries three.
    /// </summary>
    static byte[] Frame(int length, byte[] body)
    {
        var bytes = new byte[4 + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(bytes, length);
        body.CopyTo(bytes, 4);
        return bytes;
    }

    /// <summary>
    /// The first three frames declare their true length, so the fault lies in the message. The next
    /// two send only a header, with 65,537 or -5 as length, so the host has to judge them without a
    /// body.
    /// </summary>
    public static TheoryData<string, byte[]> Hostile => new()
    {
        { "an unknown message", Frame(3, [0xEE, 1, 2]) },
        { "a message a client may not send", Frame(5, [1, 0, 0, 0, 0]) },
        { "a command cut inside its name", Frame(9, [4, 1, 0, 0, 0, 200, 0, 0, 0]) },
        { "a frame over the limit", Frame(64 * 1024 + 1, []) },
        { "a negative length", Frame(-5, []) },
        { "a frame cut off by the end of the stream", Frame(100, [4, 1, 0]) },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_peer_is_dropped_and_the_room_carries_on(string what, byte[] bytes)
    {
        using var room = TestRoom.WithPlayers(1);
        using var raw = Dispositivo.Crudo(room.Host.ListeningPort, TestRoom.Key);
        room.RunUntil(() => room.Host.RoomSlots.Count == 3, "the raw socket's slot");

        raw.GetStream().Write(bytes);
        // Only the last case contains "cut off". Ending the sending side tells the host that the
        // other 97 announced bytes will not come; the socket can still receive.
        if (what.Contains("cut off", StringComparison.Ordinal))
            raw.Client.Shutdown(SocketShutdown.Send);
        room.RunUntil(() => room.Host.RoomSlots.Count == 2 && room.Manager(1).RoomSlots.Count == 2, what + " to cost only its sender");

        // The surviving client sends a command from its own player and the host must show the text
        // in slot 1, which proves the link still works and not just that the slot remained.
        var own = room.Manager(1).RoomSlots.OfType<TestRoomPlayer>().Single(p => p.IsOwned);
        own.SendDatos("sigo aquí");
        room.RunUntil(() => ((TestRoomPlayer)room.Host.RoomSlots[1]).Datos == "sigo aquí", "the client to be heard still");
        Assert.Equal(0, room.Host.Game.Log.ErrorCount);
    }

    public static TheoryData<string, string?, byte[]> Unproven => new()
    {
        { "no key, then silence", null, [] },
        { "a wrong key", "otra-clave", [] },
        { "the key's first half", TestRoom.Key[..7], [] },
        { "a command before the key", null, Frame(13, [4, 1, 0, 0, 0, 4, 0, 0, 0, 0x43, 0x6D, 0x64, 0x58]) },
    };

    // Only a device that can read the room knows its key: any other gets no slot, hears
    // nothing of the room and is let go, and the room's own players never notice it.
    [Theory]
    [MemberData(nameof(Unproven))]
    public void A_device_without_the_rooms_key_gets_no_slot_and_is_let_go(string what, string? key, byte[] then)
    {
        // The test holds the clock, so the seconds a stranger is given to prove itself pass
        // through PassSecond and not by real waiting.
        var time = new ManualTime();
        using var room = TestRoom.WithPlayers(1, time);
        using var stranger = Dispositivo.Crudo(room.Host.ListeningPort, key);
        stranger.GetStream().Write(then);
        // A real limit of 20 seconds on each read, so a host that never closes the connection
        // fails the test at CopyTo instead of hanging it.
        stranger.ReceiveTimeout = 20_000;
        for (var second = 0; second < 5; second++)
        {
            room.PassSecond();
            room.Settle(frames: 5);
            // Checked after each second, so a slot given to the stranger and taken back before the
            // end would still be caught if it shows at one of these checks.
            Assert.Equal(2, room.Host.RoomSlots.Count);
        }

        var heard = new MemoryStream();
        // CopyTo returns only at the end of the stream, so getting past it shows the host closed
        // the connection, and the length shows whether it sent anything first.
        stranger.GetStream().CopyTo(heard);
        Assert.True(heard.Length == 0, what + ": the stranger heard " + heard.Length + " bytes of the room");
        Assert.Equal([2, 2], new[] { room.Host.RoomSlots.Count, room.Manager(1).RoomSlots.Count });
        Assert.True(room.Manager(1).IsClientConnected);
        Assert.Contains(room.Host.Game.Log.Recent, l => l.Text.StartsWith("Se rechaza a", StringComparison.Ordinal));
    }

    [Fact]
    public void A_client_with_a_wrong_key_ends_offline_without_a_disconnection()
    {
        using var room = TestRoom.WithPlayers(1);
        // Adds a third game, reached as Manager(2), which joins by hand with the wrong key.
        room.NewGame();
        room.Manager(2).NetworkAddress = "127.0.0.1:" + room.Host.ListeningPort;
        room.Manager(2).RoomKey = "otra-clave";
        room.Manager(2).StartClient();
        room.RunUntil(() => room.Manager(2).Mode == NetworkMode.Offline, "the stranger to be turned away");

        Assert.Empty(room.Manager(2).RoomSlots);
        // Being turned away must not look like losing a room: the disconnect callback stays
        // unheard because this client never got in.
        Assert.DoesNotContain("disconnect", room.Manager(2).Heard);
        Assert.Equal(2, room.Host.RoomSlots.Count);
    }

    [Fact]
    public void A_peer_that_falls_silent_is_dropped_while_a_live_one_stays()
    {
        var time = new ManualTime();
        using var room = TestRoom.WithPlayers(1, time);
        using var silent = Dispositivo.Crudo(room.Host.ListeningPort, TestRoom.Key);
        // Wait for the slot first; otherwise the later wait for two slots could be met before the
        // peer had ever joined.
        room.RunUntil(() => room.Host.RoomSlots.Count == 3, "the silent peer's slot");

        // Every second the live peers hear from each other; the raw socket never answers.
        for (var second = 0; second < 4; second++)
            room.PassSecond();
        room.RunUntil(() => room.Host.RoomSlots.Count == 2, "the silent peer to be dropped");

        // The host's word of the drop reaches the live peer a moment later, over its own link.
        room.RunUntil(() => room.Manager(1).RoomSlots.Count == 2, "the live peer to hear of the drop");
        Assert.True(room.Manager(1).IsClientConnected);
    }

    // A device whose game froze stops taking what the host sends it, and the match goes on
    // without it: the host's frame loop never waits on it, the other device hears every move in
    // order, and the frozen one is let go as a device that left.
    [Fact]
    public void A_peer_that_stops_reading_never_holds_up_the_host_and_is_let_go_while_the_match_goes_on()
    {
        var time = new ManualTime();
        // The timeout of 30 seconds keeps silence from being the quick way out while the moves are
        // sent; the loop further down then passes up to 40 seconds to go beyond it.
        using var room = TestRoom.WithPlayers(1, time, timeout: TimeSpan.FromSeconds(30));
        using var frozen = Dispositivo.QueNoLee(room.Host.ListeningPort, TestRoom.Key);
        room.RunUntil(() => room.Host.RoomSlots.Count == 3, "the frozen device's slot");
        room.Host.ServerChangeScene("Play");
        // The bare socket runs no game to load the scene, so the test writes its SceneReady
        // message by hand. The wait below needs three game players on the host, one of them for
        // this device.
        Multiplayer.Red.Frames.Write(frozen.GetStream(), new NetWriter().Byte((byte)MessageKind.SceneReady).String("Play").ToArray());
        var authorities = new TestAuthority[2];
        room.RunUntil(() =>
        {
            // Only the two real games are searched. Find may give null while the scene is loading,
            // and the pattern in the return line treats that as not ready.
            for (var peer = 0; peer < 2; peer++)
                authorities[peer] = room.Games[peer].Game.SceneRoot?.Find("Authority")?.Get<TestAuthority>()!;
            return authorities.All(a => a is { IsClient: true })
                && room.Host.Game.World.Descendants().SelectMany(n => n.GetAll<TestGamePlayer>()).Count() == 3;
        }, "every device in the match");

        // Far more than the buffers between host and frozen device hold, one move a frame.
        var moves = Enumerable.Range(0, 200).Select(i => i + new string('x', 32 * 1024)).ToArray();
        // The 200 moves hold over 6.5 million characters together (200 × 32,768 plus their
        // numbers). The leading number makes each one distinct, so a lost or swapped move shows up
        // in the comparison below.
        Tests.Frames.MustNotWait(() =>
        {
            foreach (var move in moves)
            {
                authorities[0].Ask(move);
                foreach (var game in room.Games)
                    game.Step();
                Thread.Sleep(1);
            }
        }, "The host's frame loop waited on a device that reads nothing.");
        room.RunUntil(() => authorities[1].Answers.Count == moves.Length, "every move on the live device");
        Assert.Equal(moves.Select(m => "0:" + m), authorities[1].Answers);

        // Stops as soon as the host drops the device, and after 40 seconds at the latest; the wait
        // that follows reports a failure if it is still there.
        for (var second = 0; second < 40 && room.Host.RoomSlots.Count == 3; second++)
            room.PassSecond();
        room.RunUntil(() => room.Host.RoomSlots.Count == 2 && room.Manager(1).RoomSlots.Count == 2, "the frozen device to be let go");
        Assert.Contains("exit 2", room.Manager(1).Heard);

        // One more move after the drop shows that the match still runs, not only that the earlier
        // moves had arrived.
        authorities[0].Ask("after");
        room.RunUntil(() => authorities[1].Answers.Count == moves.Length + 1, "the next move on the live device");
        Assert.Equal("0:after", authorities[1].Answers[^1]);
        Assert.True(room.Manager(1).IsClientConnected);
    }

    [Fact]
    public void A_killed_client_is_noticed_at_once()
    {
        using var room = TestRoom.WithPlayers(2);
        // No seconds are passed by hand here, unlike in the test of the silent peer.
        room.Kill(2);
        room.RunUntil(() => room.Host.RoomSlots.Count == 2 && room.Manager(1).RoomSlots.Count == 2, "the killed client's slot to go");
        Assert.Contains("exit 2", room.Host.Heard);
    }
}
