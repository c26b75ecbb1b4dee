using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Nuvaro.Multiplayer.Red;

/// <summary>Writes a message's values in the wire's order: little-endian numbers, strings as UTF-8 with their length.</summary>
public sealed class NetWriter
{
    readonly ArrayBufferWriter<byte> buffer = new();

    public NetWriter Byte(byte value)
    {
        buffer.GetSpan(1)[0] = value;
        buffer.Advance(1);
        return this;
    }

    public NetWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public NetWriter Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(buffer.GetSpan(4), value);
        buffer.Advance(4);
        return this;
    }

    public NetWriter Long(ulong value)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(buffer.GetSpan(8), value);
        buffer.Advance(8);
        return this;
    }

    public NetWriter String(string? value) => Block(Encoding.UTF8.GetBytes(value ?? ""));

    /// <summary>A nested block of bytes with its length, read back with <see cref="NetReader.Block"/>.</summary>
    public NetWriter Block(ReadOnlySpan<byte> bytes)
    {
        Int(bytes.Length);
        buffer.Write(bytes);
        return this;
    }

    public byte[] ToArray() => buffer.WrittenSpan.ToArray();
}
