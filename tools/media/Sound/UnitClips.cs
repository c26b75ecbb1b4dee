using Nuvaro.Content;

namespace Nuvaro.Media.Sound;

/// <summary>
/// The clips of the learning units, as rows to speak: every unit of the catalogue under its
/// sound-list name, said from its written form unless the readings table says otherwise, and
/// the readings of sound-list members that no unit binds.
/// </summary>
public static class UnitClips
{
    /// <exception cref="FormatException">A reading names no member of the sound list, or a unit cannot be spoken.</exception>
    public static List<ScriptRow> Rows(IEnumerable<UnidadEscritura> units, IReadOnlyList<ScriptRow> readings)
    {
        var byName = readings.ToDictionary(r => r.Name, StringComparer.Ordinal);
        var members = Enum.GetNames<IdSonido>().ToHashSet(StringComparer.Ordinal);
        var strangers = readings.Where(r => !members.Contains(r.Name)).Select(r => $"line {r.Line}: {r.Name}").ToList();
        if (strangers.Count > 0)
            throw new FormatException($"not in the sound list: {string.Join(", ", strangers)}");

        var rows = new List<ScriptRow>();
        var errors = new List<string>();
        foreach (var unit in units)
        {
            if (unit.NombreSonido is not { } name)
                continue;
            if (byName.Remove(name, out var reading))
            {
                rows.Add(reading);
                continue;
            }
            try
            {
                rows.Add(FromSpelling(unit, name));
            }
            catch (FormatException e)
            {
                errors.Add($"{name}: {e.Message}");
            }
        }
        if (errors.Count > 0)
            throw new FormatException(string.Join(Environment.NewLine, errors));
        return [.. rows, .. byName.Values.OrderBy(r => r.Line)];
    }

    static ScriptRow FromSpelling(UnidadEscritura unit, string name)
    {
        var kind = unit switch
        {
            USilaba => ClipKind.Syllable,
            UPalabra => ClipKind.Word,
            UOracion => ClipKind.Sentence,
            _ => throw new FormatException("a letter is said by its sound: give it a row in the readings table"),
        };
        var row = new ScriptRow(0, name, 'a', kind, unit.Escritura, SoftR(unit), null);
        SpanishSpelling.Read(row.Spoken);
        return row;
    }

    /// <summary>
    /// A syllable spelled with the soft r ("_RA", "_RAZ", "_RIA") is written "r" like the strong
    /// one, but said with the tap; spelling alone would read a trill at its start.
    /// </summary>
    static string? SoftR(UnidadEscritura unit)
    {
        if (unit is not USilaba { ULetras: [{ Letra: Letra._R }, ..] })
            return null;
        var word = SpanishSpelling.Read(unit.Escritura).Single().Single();
        var first = word.Syllables[0].Phones;
        if (first[0] != "rr")
            throw new FormatException($"\"{unit.Escritura}\" should start with an r");
        first[0] = "r";
        return word.Notation;
    }
}
