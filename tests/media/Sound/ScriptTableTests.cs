/*
 * Checks the tab-separated tables that say what each voice clip speaks. Two tests load the tables
 * of the repository and compare their names and voices with the rules and with the IdSonido
 * members. The others parse small tables in memory, where a bad row must raise a FormatException
 * that gives the source name, the line and the reason.
 */
using Nuvaro.Content;
using Nuvaro.Media.Sound;

namespace Nuvaro.Media.Tests.Sound;

public class ScriptTableTests
{
    const string Header = "name\tvoice\tkind\ttext\tphones\tlimit";

    [Fact]
    public void Every_spoken_line_has_its_second_generation_twin_in_the_lighter_voice()
    {
        var rows = ScriptTable.Load(RepositoryPaths.Script);
        var names = rows.Select(r => r.Name).ToHashSet(StringComparer.Ordinal);

        Assert.Equal(168, rows.Count(r => r.Name.StartsWith("Voz_", StringComparison.Ordinal)));
        // The lookup runs from the plain name to its twin, so a voice line added without an "N2_"
        // row fails here.
        Assert.All(rows.Where(r => r.Name.StartsWith("Voz_", StringComparison.Ordinal)), r => Assert.Contains("N2_" + r.Name, names));
        Assert.All(rows.Where(r => r.Name.StartsWith("N2_", StringComparison.Ordinal)), r => Assert.Equal('b', r.Voice));
    }

    [Fact]
    public void Every_letter_is_given_its_sound_in_the_plain_voice()
    {
        var rows = ScriptTable.Load(RepositoryPaths.UnitReadings);
        var letters = Enum.GetNames<IdSonido>().Where(n => n.StartsWith("LET_", StringComparison.Ordinal));
        // Both sides are sorted and compared whole, so a letter without a row, a row without a
        // letter and a letter listed twice all fail.
        Assert.Equal(letters.Order(StringComparer.Ordinal), rows.Select(r => r.Name).Where(n => n.StartsWith("LET_", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
        Assert.All(rows, r => Assert.Matches("^(LET|SIL|PAL)_", r.Name));
        Assert.All(rows, r => Assert.Equal('a', r.Voice));
    }

    [Theory]
    [InlineData("Voz_A\ta\tsentence\tHola.", "4 fields where there must be 6")]
    [InlineData("Voz_A\tc\tsentence\tHola.\t\t", "the voice must be a or b")]
    [InlineData("N2_Voz_A\ta\tsentence\tHola.\t\t", "speaks with voice b")]
    [InlineData("N2_N2_Voz_A\tb\tsentence\tHola.\t\t", "is not a clip name")]
    [InlineData("Voz_A\ta\tsong\tHola.\t\t", "the kind must be")]
    [InlineData("Voz_A\ta\tsentence\tTienes 3 monedas.\t\t", "write numbers out")]
    [InlineData("Voz_A\ta\tsentence\tÇa va.\t\t", "respell")]
    [InlineData("Voz_A\ta\tword\tkiwi\t[k i.w i]\t", "mark the one stressed syllable")]
    [InlineData("Voz_A\ta\tword\tkiwi\t['k i.q i]\t", "\"q\" is not a phone")]
    [InlineData("LET_Q\ta\tsound\tq\t\t", "not a lone sound")]
    [InlineData("Voz_A\ta\tsentence\tHola.\t\tsoon", "the limit must be a number")]
    public void A_bad_row_is_refused_with_its_line_and_the_reason(string row, string reason)
    {
        var error = Assert.Throws<FormatException>(() => ScriptTable.Parse(["# a comment", Header, row], "script.tsv"));
        Assert.StartsWith("script.tsv:3: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_bad_row_is_reported_at_once_and_a_repeated_name_names_its_first_line()
    {
        var error = Assert.Throws<FormatException>(() => ScriptTable.Parse(
            [Header, "Voz_A\ta\tsentence\tHola.\t\t", "Voz_A\ta\tsentence\tAdiós.\t\t", "Voz_B\tx\tsentence\tHola.\t\t"], "script.tsv"));
        Assert.Equal(
            ["script.tsv:3: Voz_A is already on line 2", "script.tsv:4: the voice must be a or b, not \"x\""],
            error.Message.Split(Environment.NewLine));
    }

    [Fact]
    public void A_respelling_is_what_the_voice_says_and_the_limit_is_read_in_seconds()
    {
        // The phones column also takes a plain respelling: without the square brackets of a phone
        // string, its text replaces the written one as what is spoken.
        var row = Assert.Single(ScriptTable.Parse([Header, "Voz_A\ta\tsentence\tUn sticker.\tUn estíker.\t2.5"], "script.tsv"));
        Assert.Equal(("Un estíker.", 2.5, ClipKind.Sentence), (row.Spoken, row.LimitSeconds, row.Kind));
    }
}
