using System.Globalization;
using System.Runtime.InteropServices;

namespace Nuvaro.Assets;

/// <summary>
/// Reads an embedded file and, on Linux, hands the pages of the program's mapped media back to
/// the kernel once they have been read: the media stay in the file's page cache, shared and
/// dropped under pressure, instead of counting as the program's own memory for as long as it
/// runs. Only pages of a shared, read-only mapping of a file are handed back, which always read
/// again as the file holds them when next touched: nothing can be lost, even where a neighbour
/// being read on another thread shares a page.
/// </summary>
sealed partial class ReleasedPagesStream : Stream
{
    /// <summary>Pages behind the reading position are handed back each time this much more has been read.</summary>
    const long ReleaseEvery = 256 * 1024;

    /// <summary>
    /// A fault on a mapped file maps the cached pages around it too, up to this window, so a small
    /// file's close hands back the whole window around it.
    /// </summary>
    const long FaultWindow = 64 * 1024;

    const int DontNeed = 4;

    static readonly nint PageSize = Environment.SystemPageSize;

    // The last mapping found to be a shared read-only file: the media's, as a rule. A reference,
    // so that a thread never sees the bounds of two mappings mixed.
    static Mapping? known;

    readonly UnmanagedMemoryStream inner;
    readonly nint start;
    readonly nint end;
    readonly Mapping mapping;
    bool closed;

    // Where the pages not yet handed back begin: the first page wholly inside this file at first.
    nint releasedTo;

    ReleasedPagesStream(UnmanagedMemoryStream inner, nint start, Mapping mapping)
    {
        this.inner = inner;
        this.start = start;
        this.mapping = mapping;
        end = start + (nint)inner.Length;
        releasedTo = Up(start, PageSize);
    }

    /// <summary>
    /// The stream to read <paramref name="stream"/> through: one that releases its pages where
    /// it is a view of a shared read-only file mapping on Linux, else the stream itself.
    /// </summary>
    public static unsafe Stream Over(Stream stream)
    {
        if (!OperatingSystem.IsLinux() || stream is not UnmanagedMemoryStream { CanWrite: false, Position: 0 } mapped)
            return stream;
        var start = (nint)mapped.PositionPointer;
        var end = start + (nint)mapped.Length;
        var mapping = known;
        if (mapping is null || start < mapping.Low || end > mapping.High)
        {
            if (SharedReadOnlyMapping(start, end) is not { } found)
                return stream;
            known = mapping = found;
        }
        return new ReleasedPagesStream(mapped, start, mapping);
    }

    public override bool CanRead => true;

    public override bool CanSeek => true;

    public override bool CanWrite => false;

    public override long Length => inner.Length;

    public override long Position
    {
        get => inner.Position;
        set => inner.Position = value;
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        var read = inner.Read(buffer);
        ReleaseBehind();
        return read;
    }

    public override int ReadByte()
    {
        var value = inner.ReadByte();
        ReleaseBehind();
        return value;
    }

    public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);

    public override void Flush()
    {
    }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        // Readers that own their stream close it once more after the caller's own close.
        if (disposing && !closed)
        {
            closed = true;
            var from = Math.Max(mapping.Low, Down(start, (nint)FaultWindow));
            var to = Math.Min(mapping.High, Up(end, (nint)FaultWindow));
            _ = madvise(from, (nuint)(to - from), DontNeed);
            inner.Dispose();
        }
        base.Dispose(disposing);
    }

    // While a long file is read, the whole pages behind the reading position.
    void ReleaseBehind()
    {
        var to = Down(start + (nint)inner.Position, PageSize);
        if (to - releasedTo < ReleaseEvery)
            return;
        _ = madvise(releasedTo, (nuint)(to - releasedTo), DontNeed);
        releasedTo = to;
    }

    static nint Down(nint address, nint unit) => address & ~(unit - 1);

    static nint Up(nint address, nint unit) => (address + unit - 1) & ~(unit - 1);

    // The mapping that holds [start, end), from the kernel's list, when it is a file mapped
    // shared and not writable; null for anything else.
    static Mapping? SharedReadOnlyMapping(nint start, nint end)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // "7f43c9c00000-7f43c9e00000 r--s 00000000 08:01 1234  /path/file.dll"
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length < 6 || fields[0].Split('-') is not [var low, var high])
                    continue;
                var range = new Mapping((nint)long.Parse(low, NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                    (nint)long.Parse(high, NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                if (start < range.Low || start >= range.High)
                    continue;
                var shared = fields[1] is ['r', '-', _, 's'] && fields[5].StartsWith('/');
                return shared && end <= range.High ? range : null;
            }
        }
        catch (IOException)
        {
        }
        return null;
    }

    sealed record Mapping(nint Low, nint High);

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int madvise(nint address, nuint length, int advice);
}
