/*
 * Records room callbacks as text in Heard and builds the test's own player types, so tests can
 * assert which events a manager saw.
 */
using Nuvaro.Multiplayer.Red;

namespace Nuvaro.Multiplayer.Tests.Red;

sealed class TestManager : RoomManager
{
    public List<string> Heard { get; } = [];

    protected override RoomPlayer CreateRoomPlayer() => new TestRoomPlayer();

    protected override NetworkedComponent CreateGamePlayer() => new TestGamePlayer();

    protected override void OnRoomClientEnter(RoomPlayer player) => Heard.Add("enter " + player.Index);

    /// <summary>
    /// Writes the slot count rather than the index, so "exit 2" shows the leaver was already
    /// removed from three slots.
    /// </summary>
    protected override void OnRoomClientExit(RoomPlayer player) => Heard.Add("exit " + RoomSlots.Count);

    protected override void OnRoomClientDisconnect() => Heard.Add("disconnect");

    protected override bool OnRoomServerSceneLoadedForPlayer(int connection, RoomPlayer roomPlayer, NetworkedComponent gamePlayer)
    {
        var player = (TestGamePlayer)gamePlayer;
        player.Nombre = ((TestRoomPlayer)roomPlayer).Datos;
        player.Slot = roomPlayer.Index;
        return true;
    }
}
