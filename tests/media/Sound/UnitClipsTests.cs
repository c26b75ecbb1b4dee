/*
 * Checks how UnitClips.Rows makes script rows from the catalogue's units and a table of readings.
 * A unit is transcribed from its spelling unless a reading of the same name overrides it. The Rows
 * helper looks syllables up in the shared catalogue and parses the readings from tab-separated
 * text, as a real table would be.
 */
using Nuvaro.Content;
using Nuvaro.Media.Sound;

namespace Nuvaro.Media.Tests.Sound;

public class UnitClipsTests
{
    const string Header = "name\tvoice\tkind\ttext\tphones\tlimit";

    static readonly RepositorioUA Catalogue = new();

    static List<ScriptRow> Rows(IEnumerable<Silaba> keys, params string[] readings) =>
        UnitClips.Rows(keys.Select(k => Catalogue.DiccionarioUSilabas[k]), ScriptTable.Parse([Header, .. readings], "units.tsv"));

    // The soft r is written like the strong one; only the syllable's letters tell them apart.
    [Theory]
    [InlineData(Silaba._RAZ, "['r a s]")]
    [InlineData(Silaba._RAN, "['r a n]")]
    [InlineData(Silaba._RAS, "['r a s]")]
    [InlineData(Silaba._RIA, "['r j a]")]
    [InlineData(Silaba.RA, "['rr a]")]
    [InlineData(Silaba.RRA, "['rr a]")]
    [InlineData(Silaba.B_RA, "['b r a]")]
    [InlineData(Silaba.I_RA, "['i.r a]")]
    public void A_syllable_is_said_from_its_spelling_with_the_soft_r_as_a_tap(Silaba key, string phones)
    {
        var row = Assert.Single(Rows([key]));
        Assert.Equal((ClipKind.Syllable, 'a', phones), (row.Kind, row.Voice, row.Transcription));
    }

    [Fact]
    public void A_reading_replaces_the_spelling_and_a_reading_no_unit_binds_is_spoken_after_the_units()
    {
        var rows = Rows([Silaba.MA, Silaba.XA], "SIL_PER\ta\tsyllable\tper\t\t", "SIL_XA\ta\tsyllable\txa\t['k s a]\t");
        // Units keep the order of their keys; SIL_PER, listed first among the readings but bound
        // to no unit given, comes last.
        Assert.Equal(["SIL_MA", "SIL_XA", "SIL_PER"], rows.Select(r => r.Name));
        Assert.Equal("['k s a]", rows[1].Spoken);
    }

    [Fact]
    public void A_reading_outside_the_sound_list_or_a_unit_that_cannot_be_spoken_is_refused_by_name()
    {
        var stranger = Assert.Throws<FormatException>(() => Rows([Silaba.MA], "SIL_QQ\ta\tsyllable\tqq\t['k a]\t"));
        Assert.Contains("not in the sound list: line 2: SIL_QQ", stranger.Message, StringComparison.Ordinal);

        var lone = Assert.Throws<FormatException>(() => Rows([Silaba.N, Silaba.MA, Silaba.S]));
        // The bad units are gathered into one exception, a line each in key order, rather than
        // stopping at the first; MA between them adds nothing.
        Assert.Equal(["SIL_N: \"n\" cannot be parted into syllables", "SIL_S: \"s\" cannot be parted into syllables"], lone.Message.Split(Environment.NewLine));

        // A letter with no reading is refused, even though its unit is in the catalogue.
        var letter = Assert.Throws<FormatException>(() => UnitClips.Rows([Catalogue.DiccionarioULetras[Letra.M]], []));
        Assert.StartsWith("LET_M: a letter is said by its sound", letter.Message, StringComparison.Ordinal);
    }
}
