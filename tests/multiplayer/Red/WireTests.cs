using System.Buffers.Binary;
using System.Net.Sockets;

namespace Nuvaro.Multiplayer.Tests.Red;

/// <summary>A raw socket speaks to a real host beside a real client: whatever it sends, only it is dropped.</summary>
public class WireTests
{
    static byte[] Frame(int length, byte[] body)
    {
        var bytes = new byte[4 + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(bytes, length);
        body.CopyTo(bytes, 4);
        return bytes;
    }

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
        using var raw = new TcpClient("127.0.0.1", room.Host.ListeningPort);
        room.RunUntil(() => room.Host.RoomSlots.Count == 3, "the raw socket's slot");

        raw.GetStream().Write(bytes);
        if (what.Contains("cut off", StringComparison.Ordinal))
            raw.Client.Shutdown(SocketShutdown.Send);
        room.RunUntil(() => room.Host.RoomSlots.Count == 2 && room.Manager(1).RoomSlots.Count == 2, what + " to cost only its sender");

        var own = room.Manager(1).RoomSlots.OfType<TestRoomPlayer>().Single(p => p.IsOwned);
        own.SendDatos("sigo aquí");
        room.RunUntil(() => ((TestRoomPlayer)room.Host.RoomSlots[1]).Datos == "sigo aquí", "the client to be heard still");
        Assert.Equal(0, room.Host.Game.Log.ErrorCount);
    }

    [Fact]
    public void A_peer_that_falls_silent_is_dropped_while_a_live_one_stays()
    {
        var time = new ManualTime();
        using var room = TestRoom.WithPlayers(1, time);
        using var silent = new TcpClient("127.0.0.1", room.Host.ListeningPort);
        room.RunUntil(() => room.Host.RoomSlots.Count == 3, "the silent peer's slot");

        // Every second the live peers trade keep-alives; the raw socket never answers.
        for (var second = 0; second < 4; second++)
        {
            time.Advance(TimeSpan.FromSeconds(1));
            room.Settle(frames: 5);
        }
        room.RunUntil(() => room.Host.RoomSlots.Count == 2, "the silent peer to be dropped");

        // The host's word of the drop reaches the live peer a moment later, over its own link.
        room.RunUntil(() => room.Manager(1).RoomSlots.Count == 2, "the live peer to hear of the drop");
        Assert.True(room.Manager(1).IsClientConnected);
    }

    [Fact]
    public void A_killed_client_is_noticed_at_once()
    {
        using var room = TestRoom.WithPlayers(2);
        room.Kill(2);
        room.RunUntil(() => room.Host.RoomSlots.Count == 2 && room.Manager(1).RoomSlots.Count == 2, "the killed client's slot to go");
        Assert.Contains("exit 2", room.Host.Heard);
    }
}
