using System.Buffers.Binary;

namespace Nuvaro.Multiplayer.Red;

/// <summary>
/// The wire's framing: a 4-byte big-endian length, then that many bytes. An empty frame is a
/// keep-alive. A frame over the limit, or cut off by the end of the stream, ends the connection.
/// </summary>
public static class Frames
{
    /// <summary>The length before each frame.</summary>
    public const int HeaderBytes = 4;

    public static void Write(Stream stream, ReadOnlySpan<byte> payload)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        BinaryPrimitives.WriteInt32BigEndian(header, payload.Length);
        stream.Write(header);
        stream.Write(payload);
        stream.Flush();
    }

    /// <summary>The next frame; null when the peer closed the stream between frames.</summary>
    /// <exception cref="InvalidDataException">The frame is bigger than <paramref name="maxBytes"/> or its length is negative.</exception>
    /// <exception cref="EndOfStreamException">The stream ended inside a frame.</exception>
    public static byte[]? Read(Stream stream, int maxBytes)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        var first = stream.Read(header);
        if (first == 0)
            return null;
        stream.ReadExactly(header[first..]);
        var length = BinaryPrimitives.ReadInt32BigEndian(header);
        if (length < 0 || length > maxBytes)
            throw new InvalidDataException($"a frame of {length} bytes is over the limit of {maxBytes}");
        var payload = new byte[length];
        stream.ReadExactly(payload);
        return payload;
    }
}
