using System.Globalization;

namespace Nuvaro.Playtest;

/// <summary>
/// What the process holds resident, by kind, from the kernel's list of its mappings: the
/// collector's committed memory apart from the rest of the anonymous memory, the compiled code,
/// the media library's read pages and the other program files. Linux only.
/// </summary>
/// <param name="CollectorMb">What the collector has committed for the managed heap.</param>
/// <param name="OtherAnonymousMb">The rest of the anonymous memory: native blocks (pictures' pixels, decoders), stacks.</param>
/// <param name="CodeMb">The code compiled while the program runs, counted in both of its views.</param>
/// <param name="MediaMb">Pages of the embedded media library.</param>
/// <param name="FilesMb">Pages of the other program files: the runtime, the libraries and their native parts.</param>
internal sealed record BenchResident(double CollectorMb, double OtherAnonymousMb, double CodeMb, double MediaMb, double FilesMb)
{
    public static BenchResident? Read(string mediaFile)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        double anonymous = 0, code = 0, media = 0, files = 0;
        var name = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains(' ', StringComparison.Ordinal))
            {
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                name = fields.Length > 5 ? fields[5].Trim() : "";
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var mb = long.Parse(line.AsSpan(4).Trim()[..^2].Trim(), CultureInfo.InvariantCulture) / 1024.0;
                // The runtime keeps compiled code in a memory file that it maps twice, once writable.
                if (name.Contains("memfd:doublemapper", StringComparison.Ordinal))
                    code += mb;
                else if (name == mediaFile)
                    media += mb;
                else if (name.StartsWith('/'))
                    files += mb;
                else
                    anonymous += mb;
            }
        }
        var collector = GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0;
        return new BenchResident(collector, anonymous - collector, code, media, files);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"the collector's committed heap {CollectorMb:0} MB, other anonymous memory {OtherAnonymousMb:0} MB, compiled code {CodeMb:0} MB, the media library's pages {MediaMb:0} MB, other program files {FilesMb:0} MB");
}
