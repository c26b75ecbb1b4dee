/*
 * Exercises string tables and the lookup built on them. StringTable.Parse turns tab-separated text
 * into a table, Localization.Add registers it under its name, and Get looks up a Spanish key in
 * the chosen locale. Problems with a text go to the warnings callback, while a malformed table or
 * an unknown locale throws.
 */
using Nuvaro.Engine.Storage;

namespace Nuvaro.Engine.Tests.Storage;

public class LocalizationTests
{
    /// <summary>
    /// The first row names the locales and the first column holds the keys. "Solo español" has an
    /// empty English cell on purpose. The doubled backslashes put a literal \n in the table, which
    /// parsing must turn into a real line break, as the lookup with "Dos\nlíneas" shows.
    /// </summary>
    const string Table = "es\ten\nIniciar sesión\tSign in\nContraseña\tPassword\nSolo español\t\nDos\\nlíneas\tTwo\\nlines\n";

    /// <summary>
    /// xUnit makes a new instance for each case, so the list starts empty every time.
    /// </summary>
    readonly List<string> warnings = [];

    Localization NewLocalization()
    {
        var localization = new Localization(warnings.Add);
        localization.Add(StringTable.Parse("UI NuvaroZK", Table));
        return localization;
    }

    [Theory]
    [InlineData("es", "Contraseña", "Contraseña")]
    [InlineData("en", "Contraseña", "Password")]
    [InlineData("en", "Dos\nlíneas", "Two\nlines")]
    public void Texts_are_found_by_their_spanish_key_in_the_chosen_locale(string locale, string key, string expected)
    {
        var localization = NewLocalization();
        localization.Locale = locale;

        Assert.Equal(expected, localization.Get("UI NuvaroZK", key));
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_missing_text_shows_its_key_and_is_logged_once()
    {
        var localization = NewLocalization();
        localization.Locale = Localization.English;

        Assert.Equal("Solo español", localization.Get("UI NuvaroZK", "Solo español"));
        Assert.Equal("Nuevo", localization.Get("UI NuvaroZK", "Nuevo"));
        Assert.Equal("Nuevo", localization.Get("UI NuvaroZK", "Nuevo"));
        // One warning for the empty cell and one for the key that is not in the table; the second
        // request for "Nuevo" adds none.
        Assert.Equal(2, warnings.Count);
    }

    [Fact]
    public void Changing_the_locale_is_announced_and_an_unknown_one_is_refused()
    {
        var localization = NewLocalization();
        var changes = 0;
        localization.LocaleChanged += () => changes++;

        localization.Locale = Localization.English;
        // The refusal must come before any state changes: the count stays at 1 and the locale
        // stays English.
        Assert.Throws<ArgumentException>(() => localization.Locale = "fr");

        Assert.Equal(1, changes);
        Assert.Equal(Localization.English, localization.Locale);
    }

    /// <summary>
    /// Rows are counted from the header, so "Uno" without its second column is row 2.
    /// </summary>
    [Theory]
    [InlineData("es\ten\nUno\n", "Row 2")]
    [InlineData("es\ten\nUno\tOne\nUno\tAgain\n", "repeats")]
    [InlineData("es\tes\n", "distinct locales")]
    public void A_malformed_table_is_refused_with_the_row_at_fault(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => StringTable.Parse("UI NuvaroZK", text));

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }
}
