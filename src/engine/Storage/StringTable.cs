namespace Nuvaro.Engine.Storage;

/// <summary>
/// One table of the user's texts in every locale. Its text form is tab-separated: a first row
/// naming the locales ("es", "en", ...), then a row a text. The first column is the key, the
/// Spanish text itself. "\n" in a cell is a line break and "\t" a tab.
/// </summary>
public sealed class StringTable
{
    readonly Dictionary<string, string[]> rows = new(StringComparer.Ordinal);
    readonly string[] locales;

    StringTable(string name, string[] locales)
    {
        Name = name;
        this.locales = locales;
    }

    public string Name { get; }

    public IReadOnlyList<string> Locales => locales;

    public IEnumerable<string> Keys => rows.Keys;

    /// <summary>Reads a table; a row with the wrong number of cells or a repeated key throws <see cref="FormatException"/>.</summary>
    public static StringTable Parse(string name, string text)
    {
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        var header = lines[0].Split('\t');
        if (header.Length == 0 || header.Any(string.IsNullOrWhiteSpace) || header.Distinct(StringComparer.Ordinal).Count() != header.Length)
            throw new FormatException($"The string table '{name}' must begin with a row of distinct locales.");
        var table = new StringTable(name, header);
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0)
                continue;
            var cells = lines[i].Split('\t');
            if (cells.Length != header.Length)
                throw new FormatException($"Row {i + 1} of the string table '{name}' has {cells.Length} cells, not {header.Length}.");
            var values = cells.Select(Unescape).ToArray();
            if (!table.rows.TryAdd(values[0], values))
                throw new FormatException($"Row {i + 1} of the string table '{name}' repeats the key \"{values[0]}\".");
        }
        return table;
    }

    /// <summary>The text of <paramref name="key"/> in <paramref name="locale"/>; false when the table lacks it or the cell is empty.</summary>
    public bool TryGet(string key, string locale, out string text)
    {
        text = "";
        var column = Array.IndexOf(locales, locale);
        if (column < 0 || !rows.TryGetValue(key, out var values) || values[column].Length == 0)
            return false;
        text = values[column];
        return true;
    }

    static string Unescape(string cell) =>
        cell.Replace("\\n", "\n", StringComparison.Ordinal).Replace("\\t", "\t", StringComparison.Ordinal);
}
