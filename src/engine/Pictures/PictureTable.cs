namespace Nuvaro.Engine.Pictures;

/// <summary>
/// The game's picture keys and the drawing each one shows, read from a table of lines
/// "KEY&lt;tab&gt;DRAWING". A line "FOLDER/&lt;tab&gt;OTHER/" makes every key below FOLDER show what
/// the same key below OTHER shows, so a generation can share another's pictures. Lines starting
/// with '#' and empty lines are skipped.
/// </summary>
public sealed class PictureTable
{
    readonly Dictionary<string, string> drawings = new(StringComparer.Ordinal);
    readonly List<(string Folder, string Other)> folders = [];

    public PictureTable(string text)
    {
        var number = 0;
        foreach (var line in text.Split('\n'))
        {
            number++;
            var row = line.TrimEnd('\r');
            if (row.Length == 0 || row[0] == '#')
                continue;
            var cells = row.Split('\t');
            if (cells.Length != 2 || cells[0].Length == 0 || cells[1].Length == 0)
                throw new PictureException($"Line {number} of the picture table is not \"KEY<tab>DRAWING\": \"{row}\".");
            var (key, drawing) = (cells[0], cells[1]);
            if (key.EndsWith('/') != drawing.EndsWith('/'))
                throw new PictureException($"Line {number} of the picture table maps a folder to a drawing: \"{row}\".");
            if (key.EndsWith('/'))
                folders.Add((key, drawing));
            else if (!drawings.TryAdd(key, drawing))
                throw new PictureException($"Line {number} of the picture table repeats the key \"{key}\".");
        }
    }

    /// <summary>Every key that the table names itself (keys reached through a folder line are not listed).</summary>
    public IEnumerable<string> Keys => drawings.Keys;

    /// <summary>The drawing a key shows, or null when the table has none for it.</summary>
    public string? DrawingFor(string key)
    {
        if (drawings.TryGetValue(key, out var drawing))
            return drawing;
        foreach (var (folder, other) in folders)
        {
            if (key.StartsWith(folder, StringComparison.Ordinal) && drawings.TryGetValue(other + key[folder.Length..], out drawing))
                return drawing;
        }
        return null;
    }
}
