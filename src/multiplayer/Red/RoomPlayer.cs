namespace Nuvaro.Multiplayer.Red;

/// <summary>
/// One connection's player in the room, from its arrival until it leaves: it outlives the
/// change to the gameplay scene, so the slots still count who joined. Synchronised: the ready
/// flag (bit 1) and the slot index (bit 2); a subclass's fields take the bits from 4 on.
/// </summary>
public abstract class RoomPlayer : NetworkedComponent
{
    protected const ulong ReadyBit = 1;
    protected const ulong IndexBit = 2;

    /// <summary>The first change bit free for a subclass.</summary>
    protected const ulong FirstOwnBit = 4;

    bool ready;
    int index;

    public bool ReadyToBegin
    {
        get => ready;
        set
        {
            ready = value;
            Sync(ReadyBit);
        }
    }

    /// <summary>Its position among the room's slots, kept gapless as players leave.</summary>
    public int Index
    {
        get => index;
        internal set
        {
            index = value;
            Sync(IndexBit);
        }
    }

    protected override void WriteState(NetWriter writer, ulong bits)
    {
        if ((bits & ReadyBit) != 0)
            writer.Bool(ready);
        if ((bits & IndexBit) != 0)
            writer.Int(index);
    }

    protected override void ReadState(NetReader reader, ulong bits, bool initial)
    {
        if ((bits & ReadyBit) != 0)
            ready = reader.Bool();
        if ((bits & IndexBit) != 0)
            index = reader.Int();
    }
}
