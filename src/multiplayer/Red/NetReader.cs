using System.Buffers.Binary;
using System.Text;

namespace Nuvaro.Multiplayer.Red;

/// <summary>
/// Reads what a <see cref="NetWriter"/> wrote. Anything that runs past the end or names an
/// impossible length throws <see cref="FormatException"/>, which the session takes for junk.
/// </summary>
public sealed class NetReader(byte[] bytes)
{
    int position;

    ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > bytes.Length - position)
            throw new FormatException($"a message asks for {count} bytes where {bytes.Length - position} are left");
        var span = bytes.AsSpan(position, count);
        position += count;
        return span;
    }

    public byte Byte() => Take(1)[0];

    public bool Bool() => Byte() switch
    {
        0 => false,
        1 => true,
        var other => throw new FormatException($"{other} is no truth value"),
    };

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public ulong Long() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    public string String()
    {
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(Take(Int()));
        }
        catch (DecoderFallbackException error)
        {
            throw new FormatException("a text is no UTF-8", error);
        }
    }

    public NetReader Block() => new(Take(Int()).ToArray());
}
