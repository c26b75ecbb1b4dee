/*
 * Checks that GlyphPieces serves letters of a font as SVG pieces through the same path-reading
 * function that PictureComposer takes for its files. One test links a letter into a drawing and
 * renders it; the other covers the paths that must give null.
 */
using Nuvaro.Engine.Pictures;
using Nuvaro.Media.Pictures;

namespace Nuvaro.Media.Tests.Pictures;

public class GlyphPiecesTests
{
    [Fact]
    public void A_letter_of_the_font_is_a_piece_in_the_colour_of_its_use()
    {
        var andika = ContactSheet.Andika();
        var glyphs = new GlyphPieces(andika);
        // Only the drawing itself is answered here; other paths fall through to the glyphs, which
        // is how `#g-ñ` finds its piece.
        var composer = new PictureComposer(path => path == "pictures/letters/n3.svg"
            ? """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32"><use href="#g-ñ" transform="translate(4 26)" color="#2B2350"/></svg>"""
            : glyphs.Read(path));

        var svg = composer.Compose("letters/n3");

        Assert.Contains("fill=\"currentColor\"", svg, StringComparison.Ordinal);
        Assert.Contains("color=\"#2B2350\"", svg, StringComparison.Ordinal);
        using var bitmap = PictureRaster.Render(svg, 32);
        Assert.True(bitmap.Pixels.Count(p => p.Alpha > 128) > 40);
    }

    [Theory]
    [InlineData("glyphs/")]
    [InlineData("stock/dog.svg")]
    [InlineData("glyphs/★")]
    public void Gives_nothing_for_other_paths_or_texts_the_font_cannot_draw(string path)
    {
        // The cases are a folder with no letter after it, a path outside the glyphs, and a
        // character the font lacks.
        var andika = ContactSheet.Andika();
        Assert.Null(new GlyphPieces(andika).Read(path));
    }
}
