/*
 * Serves as the room player of the wire tests: SendDatos sends a command whose handler sets Datos,
 * and the changed bit carries the text on through WriteState and ReadState.
 */
using Nuvaro.Multiplayer.Red;

namespace Nuvaro.Multiplayer.Tests.Red;

/// <summary>A room player with one synchronised text and a hook that records every change it sees.</summary>
sealed class TestRoomPlayer : RoomPlayer
{
    const ulong DatosBit = FirstOwnBit;
    string datos = "";

    public TestRoomPlayer() => Command("CmdDatos", (_, reader) => Datos = reader.String());

    public List<string> Hooks { get; } = [];

    public string Datos
    {
        get => datos;
        set
        {
            datos = value;
            Sync(DatosBit);
            // Unlike ReadState, the setter records even a value equal to the old one.
            if (IsClient)
                Hooks.Add(value);
        }
    }

    public void SendDatos(string text) => SendCommand("CmdDatos", w => w.String(text));

    protected override void WriteState(NetWriter writer, ulong bits)
    {
        base.WriteState(writer, bits);
        if ((bits & DatosBit) != 0)
            writer.String(datos);
    }

    protected override void ReadState(NetReader reader, ulong bits, bool initial)
    {
        base.ReadState(reader, bits, initial);
        if ((bits & DatosBit) == 0)
            return;
        var before = datos;
        datos = reader.String();
        // A first read has no earlier value to report, so only a non-empty text counts; later, "a"
        // after "a" records nothing.
        if (initial ? datos.Length > 0 : datos != before)
            Hooks.Add(datos);
    }
}
