using System.Reflection;
using System.Security.Cryptography;
using Nuvaro.Assets;

namespace Nuvaro.Media.Tests.Files;

// Alone, after the rest: the resident count is the whole process's, and other tests read media too.
[CollectionDefinition(nameof(EmbeddedAssetsTests), DisableParallelization = true)]
public sealed class ReadAlone;

[Collection(nameof(EmbeddedAssetsTests))]
public class EmbeddedAssetsTests
{
    const string Largest = "sounds/Musica_HappyKLoop1.ogg";

    static readonly Assembly Media = typeof(EmbeddedAssets).Assembly;

    [Fact]
    public void A_file_reads_the_same_bytes_each_time_after_its_pages_were_given_back()
    {
        var stored = Hash(Media.GetManifestResourceStream(Largest)!, chunk: 81920);

        foreach (var chunk in new[] { 1, 4096, 100_000, 1 << 20 })
        {
            Assert.Equal(stored, Hash(EmbeddedAssets.Open(Largest)!, chunk));
        }
    }

    [Fact]
    public void Reading_back_over_released_pages_gives_what_was_read_the_first_time()
    {
        using var stream = EmbeddedAssets.Open(Largest)!;
        var first = new byte[stream.Length];
        stream.ReadExactly(first);

        stream.Position = 1000;
        var again = new byte[first.Length - 1000];
        stream.ReadExactly(again);

        Assert.Equal(first.AsSpan(1000).ToArray(), again);
        Assert.Equal(0, stream.Read(new byte[16]));

        // A decoder that owns the stream closes it too, before its caller does.
        stream.Dispose();
        stream.Dispose();
        Assert.Throws<ObjectDisposedException>(() => stream.ReadByte());
    }

    [Fact]
    public void A_file_read_whole_gives_its_pages_back_to_the_system()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // Read as the runtime gives it, every page of the file counts in the program's memory.
        using (var kept = Media.GetManifestResourceStream(Largest)!)
            kept.CopyTo(Stream.Null);
        var touched = ResidentOfMedia();
        long length;
        using (var stream = EmbeddedAssets.Open(Largest)!)
        {
            length = stream.Length;
            stream.CopyTo(Stream.Null);
        }
        var after = ResidentOfMedia();

        // Only the two pages it shares with its neighbours may stay.
        Assert.True(touched - after >= length - 2 * Environment.SystemPageSize,
            $"reading {length} bytes left the media's resident pages at {after} bytes, from {touched}");
    }

    [Fact]
    public void A_missing_file_opens_as_nothing() => Assert.Null(EmbeddedAssets.Open("sounds/none.ogg"));

    static string Hash(Stream stream, int chunk)
    {
        using (stream)
        using (var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256))
        {
            var buffer = new byte[chunk];
            int read;
            while ((read = stream.Read(buffer)) > 0)
                hash.AppendData(buffer, 0, read);
            return Convert.ToHexString(hash.GetHashAndReset());
        }
    }

    // The bytes of the program's mapped media file that are resident, from the kernel's own count.
    static long ResidentOfMedia()
    {
        var file = Media.Location;
        var total = 0L;
        var inMedia = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                inMedia = line.EndsWith(file, StringComparison.Ordinal);
            else if (inMedia && line.StartsWith("Rss:", StringComparison.Ordinal))
                total += long.Parse(line.AsSpan(4).Trim()[..^2].Trim(), System.Globalization.CultureInfo.InvariantCulture) * 1024;
        }
        return total;
    }
}
