namespace Nuvaro.Engine.Storage;

/// <summary>
/// The string tables of a game and the locale chosen. A text the table lacks in that locale is
/// shown as its key, the Spanish text, and logged once.
/// </summary>
public sealed class Localization(Action<string> warn)
{
    public const string Spanish = "es";
    public const string English = "en";

    readonly Dictionary<string, StringTable> tables = new(StringComparer.Ordinal);
    readonly HashSet<(string, string, string)> reported = [];
    string locale = Spanish;

    public IEnumerable<string> AvailableLocales => tables.Values.SelectMany(t => t.Locales).Distinct(StringComparer.Ordinal);

    /// <summary>The chosen locale; setting one that no table has throws.</summary>
    public string Locale
    {
        get => locale;
        set
        {
            if (value == locale)
                return;
            if (!AvailableLocales.Contains(value, StringComparer.Ordinal))
                throw new ArgumentException($"No string table has the locale '{value}'.", nameof(value));
            locale = value;
            LocaleChanged?.Invoke();
        }
    }

    /// <summary>Raised after the locale changed, so shown texts can be read again.</summary>
    public event Action? LocaleChanged;

    public void Add(StringTable table) => tables[table.Name] = table;

    /// <summary>The text of <paramref name="key"/> from <paramref name="table"/> in the chosen locale.</summary>
    public string Get(string table, string key)
    {
        if (tables.TryGetValue(table, out var found) && found.TryGet(key, locale, out var text))
            return text;
        if (reported.Add((table, key, locale)))
            warn($"The string table '{table}' has no {locale} text for \"{key}\".");
        return key;
    }
}
