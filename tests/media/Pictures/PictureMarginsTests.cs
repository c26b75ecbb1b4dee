using Nuvaro.Media.Pictures;

namespace Nuvaro.Media.Tests.Pictures;

/// <summary>Nothing a card shows is cut by its edge.</summary>
public class PictureMarginsTests
{
    static readonly AssetPictures Pictures = new();

    /// <summary>
    /// Word pictures, letters, avatars and stickers stand alone on a card and keep a rim clear;
    /// a sentence picture is a scene painted to its edge, so only nothing may leave its box.
    /// Backdrops and film pieces fill the screen and run off it by design.
    /// </summary>
    [Theory]
    [InlineData("words/", 0.5)]
    [InlineData("letters/", 0.5)]
    [InlineData("avatars/", 0.5)]
    [InlineData("stickers/", 0.5)]
    [InlineData("sentences/", 0)]
    public void No_picture_on_a_card_paints_past_its_rim(string folder, double margin)
    {
        var drawings = AssetPictures.Drawings().Where(d => d.StartsWith(folder, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(drawings);
        var cut = drawings
            .Select(d => (Drawing: d, Overflow: PictureMargins.Overflow(Pictures.Compose(d), margin)))
            .Where(d => d.Overflow.Past > 0)
            .Select(d => $"{d.Drawing}: {d.Overflow.Past:0.00} past the {d.Overflow.Side} rim")
            .ToList();
        Assert.Empty(cut);
    }

    [Theory]
    [InlineData("""<circle cx="16" cy="16" r="10"/>""", -6, "left")]
    [InlineData("""<rect x="4" y="20" width="10" height="14"/>""", 2, "bottom")]
    [InlineData("""<g transform="translate(30 0)"><rect x="0" y="10" width="6" height="6"/></g>""", 4, "right")]
    [InlineData("""<rect x="0" y="0" width="32" height="32" fill="#AEDDFF"/>""", 0, "left")]
    public void Finds_how_far_and_where_ink_leaves_the_box(string shapes, double past, string side)
    {
        var (found, where) = PictureMargins.Overflow($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32">{shapes}</svg>""", 0);
        Assert.Equal(past, found, 0.2);
        Assert.Equal(side, where);
    }

    [Fact]
    public void Ink_clipped_inside_the_drawing_is_not_ink()
    {
        var svg = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32"><defs><clipPath id="c"><rect x="2" y="2" width="28" height="28"/></clipPath></defs>
            <circle cx="16" cy="16" r="30" clip-path="url(#c)"/><circle cx="16" cy="16" r="4" fill="#FFFFFF" fill-opacity="0.1"/></svg>
            """;
        Assert.Equal(-2, PictureMargins.Overflow(svg, 0).Past, 0.2);
    }
}
