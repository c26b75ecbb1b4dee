/*
 * Turns the bytes of a WOFF font into an sfnt, which Fonts hands to Skia. ToSfnt checks the
 * signature, then collects each table's tag, checksum and plain data, with Inflate expanding the
 * compressed ones. Pack writes a new header and directory, then the tables in the order they came.
 * Checksums are copied, not recomputed.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Nuvaro.Engine.Text;

/// <summary>
/// Unpacks a WOFF font into the plain TrueType or OpenType file it wraps, table by table
/// (each table is zlib-compressed unless storing it compressed would not have saved space).
/// </summary>
public static class Woff
{
    const uint Signature = 0x774F4646; // "wOFF"

    public static byte[] ToSfnt(ReadOnlySpan<byte> woff)
    {
        if (woff.Length < 44 || BinaryPrimitives.ReadUInt32BigEndian(woff) != Signature)
            throw new InvalidDataException("Not a WOFF font.");
        var flavor = BinaryPrimitives.ReadUInt32BigEndian(woff[4..]);
        int count = BinaryPrimitives.ReadUInt16BigEndian(woff[12..]);
        var tables = new (uint Tag, uint Checksum, byte[] Data)[count];
        for (var i = 0; i < count; i++)
        {
            // Entries of 20 bytes follow the 44-byte header; Slice throws when the directory is
            // cut short.
            var entry = woff.Slice(44 + i * 20, 20);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[4..]);
            var compressed = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var original = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset < 0 || compressed < 0 || offset + compressed > woff.Length)
                throw new InvalidDataException("A WOFF table lies outside the file.");
            var raw = woff.Slice(offset, compressed).ToArray();
            // Equal lengths mean the table was stored as it is, so only a shorter one is inflated.
            tables[i] = (BinaryPrimitives.ReadUInt32BigEndian(entry),
                BinaryPrimitives.ReadUInt32BigEndian(entry[16..]),
                compressed < original ? Inflate(raw, original) : raw);
        }
        return Pack(flavor, tables);
    }

    static byte[] Inflate(byte[] data, int length)
    {
        using var zlib = new ZLibStream(new MemoryStream(data), CompressionMode.Decompress);
        var result = new byte[length];
        // Throws EndOfStreamException when the data inflates to fewer bytes than the entry
        // promised.
        zlib.ReadExactly(result);
        return result;
    }

    static byte[] Pack(uint flavor, (uint Tag, uint Checksum, byte[] Data)[] tables)
    {
        var count = tables.Length;
        var headerLength = 12 + 16 * count;
        // Each table is rounded up to four bytes, so 5 takes 8 and 8 stays 8; the padding is the
        // new array's zeros.
        var total = headerLength + tables.Sum(t => (t.Data.Length + 3) & ~3);
        var sfnt = new byte[total];
        var span = sfnt.AsSpan();
        var power = 1;
        var log = 0;
        // Finds the greatest power of two not above the count, and its exponent: 10 tables give 8
        // and 3, so the header gets 128, 3 and 32.
        while (power * 2 <= count)
        {
            power *= 2;
            log++;
        }
        BinaryPrimitives.WriteUInt32BigEndian(span, flavor);
        BinaryPrimitives.WriteUInt16BigEndian(span[4..], (ushort)count);
        BinaryPrimitives.WriteUInt16BigEndian(span[6..], (ushort)(power * 16));
        BinaryPrimitives.WriteUInt16BigEndian(span[8..], (ushort)log);
        BinaryPrimitives.WriteUInt16BigEndian(span[10..], (ushort)(count * 16 - power * 16));
        var at = headerLength;
        for (var i = 0; i < count; i++)
        {
            var record = span.Slice(12 + i * 16, 16);
            BinaryPrimitives.WriteUInt32BigEndian(record, tables[i].Tag);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], tables[i].Checksum);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)at);
            // The record keeps the unpadded length, while the write position moves on by the
            // padded one.
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)tables[i].Data.Length);
            tables[i].Data.CopyTo(span[at..]);
            at += (tables[i].Data.Length + 3) & ~3;
        }
        return sfnt;
    }
}
