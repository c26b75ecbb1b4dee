/*
 * Carries a name and a slot from server to clients, and records its start and stop so that tests
 * can check their order.
 */
using Nuvaro.Multiplayer.Red;

namespace Nuvaro.Multiplayer.Tests.Red;

/// <summary>A game player whose identity the server fills; it notes what it knew when it started.</summary>
sealed class TestGamePlayer : NetworkedComponent
{
    public string Nombre { get; set; } = "";

    public int Slot { get; set; } = -1;

    public string? SeenAtStart { get; private set; }

    public bool Stopped { get; private set; }

    /// <summary>
    /// The bits are ignored: both values go out each time, and ReadState must take them in this
    /// same order.
    /// </summary>
    protected override void WriteState(NetWriter writer, ulong bits) => writer.String(Nombre).Int(Slot);

    protected override void ReadState(NetReader reader, ulong bits, bool initial)
    {
        Nombre = reader.String();
        Slot = reader.Int();
    }

    protected override void OnStartClient() => SeenAtStart = Nombre + "#" + Slot;

    protected override void OnStopClient()
    {
        Stopped = true;
        Node.Game?.Single<TestManager>().Heard.Add("stop " + (IsOwned ? "own" : "other"));
    }
}
