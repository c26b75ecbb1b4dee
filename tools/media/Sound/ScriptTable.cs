/*
 * Turns the lines of a table into ScriptRow values, in the order they stand. Load reads the file
 * and hands its lines to Parse, which sends each row below the header to ParseRow. ParseRow
 * reports a bad row by throwing FormatException; Parse catches it, puts source and line number in
 * front and goes on, so one exception at the end carries the collected messages.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Nuvaro.Media.Sound;

/// <summary>
/// Reads the voice script: a tab-separated table with the header
/// "name voice kind text phones limit"; blank lines and lines that start with '#' are skipped.
/// Every fault is reported with its line, and the whole table is checked before anything is spoken.
/// </summary>
public static partial class ScriptTable
{
    /// <summary>
    /// ParseRow picks its fields by index in this order and takes the required field count from
    /// here, so a new or moved column must change in both places.
    /// </summary>
    static readonly string[] Header = ["name", "voice", "kind", "text", "phones", "limit"];

    static readonly Dictionary<string, ClipKind> Kinds = new(StringComparer.Ordinal)
    {
        ["sound"] = ClipKind.Sound,
        ["syllable"] = ClipKind.Syllable,
        ["word"] = ClipKind.Word,
        ["sentence"] = ClipKind.Sentence,
    };

    public static List<ScriptRow> Load(string path) => Parse(File.ReadAllLines(path), Path.GetFileName(path));

    /// <exception cref="FormatException">Lists every bad row, each with its line number.</exception>
    public static List<ScriptRow> Parse(IReadOnlyList<string> lines, string source)
    {
        var rows = new List<ScriptRow>();
        var errors = new List<string>();
        // Maps a name to the line of its first accepted row. A row that ParseRow rejects is not
        // entered, so a later row may use its name without a second error.
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        bool headerSeen = false;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var fields = line.Split('\t');
            if (!headerSeen)
            {
                // Set even when the header is wrong: that costs one error, and the rows below are
                // still checked by position.
                headerSeen = true;
                if (!fields.SequenceEqual(Header))
                    errors.Add($"{source}:{i + 1}: the header must be \"{string.Join("\\t", Header)}\"");
                continue;
            }
            try
            {
                var row = ParseRow(fields, i + 1);
                if (seen.TryGetValue(row.Name, out int first))
                    throw new FormatException($"{row.Name} is already on line {first}");
                seen[row.Name] = i + 1;
                rows.Add(row);
            }
            catch (FormatException e)
            {
                errors.Add($"{source}:{i + 1}: {e.Message}");
            }
        }
        if (!headerSeen)
            errors.Add($"{source}: the table is empty");
        if (errors.Count > 0)
            throw new FormatException(string.Join(Environment.NewLine, errors));
        return rows;
    }

    static ScriptRow ParseRow(string[] fields, int line)
    {
        if (fields.Length != Header.Length)
            throw new FormatException($"{fields.Length} fields where there must be {Header.Length} ({string.Join(", ", Header)})");
        // Only the last three fields are trimmed; a stray blank around name, voice or kind makes
        // the row fail.
        var (name, voice, kind, text, phones, limit) = (fields[0], fields[1], fields[2], fields[3].Trim(), fields[4].Trim(), fields[5].Trim());

        if (!ClipName().IsMatch(name))
            throw new FormatException($"\"{name}\" is not a clip name (letters, digits and '_', with one optional \"N2_\" in front)");
        if (voice is not ("a" or "b"))
            throw new FormatException($"the voice must be a or b, not \"{voice}\"");
        bool second = name.StartsWith("N2_", StringComparison.Ordinal);
        // Prefix and voice must agree: "N2_sol" with a gets the first message, "sol" with b the
        // second.
        if (second != (voice == "b"))
            throw new FormatException(second ? "a second-generation clip speaks with voice b" : "only second-generation clips (\"N2_\") speak with voice b");
        if (!Kinds.TryGetValue(kind, out var clipKind))
            throw new FormatException($"the kind must be sound, syllable, word or sentence, not \"{kind}\"");
        if (text.Length == 0)
            throw new FormatException("the text is empty");

        double? seconds = null;
        if (limit.Length > 0)
        {
            // The invariant culture reads "1.5" the same on any machine and refuses "1,5"; an
            // empty limit never gets here and stays null.
            if (!double.TryParse(limit, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) || value <= 0)
                throw new FormatException($"the limit must be a number of seconds, not \"{limit}\"");
            seconds = value;
        }

        var row = new ScriptRow(line, name, voice[0], clipKind, text, phones.Length > 0 ? phones : null, seconds);
        // For the other kinds the reading is thrown away: it runs so that unreadable text fails
        // here, with its line number.
        if (clipKind == ClipKind.Sound)
        {
            if (!Speaker.LoneSounds.Contains(row.Spoken))
                throw new FormatException($"\"{row.Spoken}\" is not a lone sound ({string.Join(", ", Speaker.LoneSounds)})");
        }
        else
            SpanishSpelling.Read(row.Spoken);
        return row;
    }

    /// <summary>
    /// The lookahead refuses a doubled prefix such as "N2_N2_sol", and also "N2_" alone, which
    /// could otherwise match as a plain name.
    /// </summary>
    [GeneratedRegex("^(N2_)?(?!N2_)[A-Za-z0-9_]+$")]
    private static partial Regex ClipName();
}
