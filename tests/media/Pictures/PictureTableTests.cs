/*
 * Checks the table that maps picture keys to drawings, parsed from tab-separated text. One theory
 * looks keys up in a small valid table, directly and through a folder that stands for another; the
 * other feeds malformed tables and expects an error that locates the fault.
 */
using Nuvaro.Engine.Pictures;

namespace Nuvaro.Media.Tests.Pictures;

public class PictureTableTests
{
    /// <summary>
    /// Also holds a comment, a blank line and one CRLF ending, none of which may disturb the
    /// lookup. A row with a slash at the end of both sides maps folder to folder, so
    /// Media/Nuvaro2/Figuras/M3/MAMA1 is looked up as Media/Figuras/FigurasM3/MAMA1.
    /// </summary>
    const string Table = "# keys\nMedia/Nuvaro2/Figuras/M3/\tMedia/Figuras/FigurasM3/\nMedia/Figuras/FigurasM3/MAMA1\twords/mama\r\n\nMedia/Figuras/FigurasM7/MAMA1\twords/mama\n";

    [Theory]
    [InlineData("Media/Figuras/FigurasM3/MAMA1", "words/mama")]
    [InlineData("Media/Nuvaro2/Figuras/M3/MAMA1", "words/mama")]
    [InlineData("Media/Figuras/FigurasM7/MAMA1", "words/mama")]
    [InlineData("Media/Nuvaro2/Figuras/M3/PAPA1", null)]
    [InlineData("Media/Figuras/FigurasM5/MAMA1", null)]
    public void Finds_the_drawing_of_a_key_directly_or_through_a_shared_folder(string key, string? drawing) =>
        Assert.Equal(drawing, new PictureTable(Table).DrawingFor(key));

    [Theory]
    [InlineData("a\tb\nMedia/X\n", "Line 2")]
    [InlineData("a\tb\na\tc\n", "repeats the key \"a\"")]
    [InlineData("Media/A/\twords/a\n", "maps a folder to a drawing")]
    public void A_malformed_table_is_an_error_that_points_at_its_line(string text, string reason)
    {
        var error = Assert.Throws<PictureException>(() => new PictureTable(text));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }
}
