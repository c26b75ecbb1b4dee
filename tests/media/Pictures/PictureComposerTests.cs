/*
 * Checks how PictureComposer turns a drawing that refers to other pieces into one SVG without
 * references. The tests give it a few in-memory files, compose a drawing by name and parse the
 * result, so that they assert on elements and not on text layout. They cover where pieces are read
 * from, recolouring, the errors for drawings that cannot be composed, and the renaming of ids.
 */
using System.Xml.Linq;
using Nuvaro.Engine.Pictures;

namespace Nuvaro.Media.Tests.Pictures;

public class PictureComposerTests
{
    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>
    /// A dictionary stands in for the asset files. A path that is not in it reads as null, which is
    /// how the composer learns that a piece or drawing does not exist.
    /// </summary>
    static PictureComposer Composer(params (string Path, string Text)[] files)
    {
        var all = files.ToDictionary(f => f.Path, f => f.Text);
        return new PictureComposer(path => all.GetValueOrDefault(path));
    }

    [Fact]
    public void Links_stock_pieces_and_parts_in_place_of_their_uses()
    {
        // The prefix of a reference decides its path: `#e-dog` is read from stock/dog.svg and
        // `#p-tag` from pictures/parts/tag.svg, while the drawing "words/perro" comes from
        // pictures/words/perro.svg.
        var composer = Composer(
            ("pictures/words/perro.svg",
                """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32"><use href="#e-dog" transform="scale(0.5)"/><use href="#p-tag" x="3" y="4" color="#F8312F"/></svg>"""),
            ("stock/dog.svg", """<path fill="#D3883E" d="M1 1h30v30z"/>"""),
            ("pictures/parts/tag.svg", """<circle r="2" fill="currentColor"/><use href="#e-dog"/>"""));

        var svg = XElement.Parse(composer.Compose("words/perro"));

        Assert.Empty(svg.Descendants(Svg + "use"));
        // Elements takes direct children only, so the dog nested inside the tag does not shift the
        // indexes used below.
        var groups = svg.Elements(Svg + "g").ToList();
        Assert.Equal("scale(0.5)", (string?)groups[0].Attribute("transform"));
        Assert.Equal("#D3883E", (string?)groups[0].Element(Svg + "path")?.Attribute("fill"));
        // The x and y of a use have no meaning on a group, so 3 and 4 must come out as a
        // translation.
        Assert.Equal("translate(3 4)", (string?)groups[1].Attribute("transform"));
        Assert.Equal("#F8312F", (string?)groups[1].Attribute("color"));
        // The part's own stock piece is linked too.
        Assert.Single(groups[1].Elements(Svg + "g").Elements(Svg + "path"));
    }

    [Fact]
    public void A_recolor_repaints_one_copy_of_a_piece_and_can_leave_shapes_out()
    {
        // A recolor is a list of from=to pairs separated by spaces. The pairs are in capitals and
        // the piece in small letters, so colours must match whatever their case.
        var composer = Composer(
            ("pictures/words/puma.svg",
                """<svg xmlns="http://www.w3.org/2000/svg"><use href="#e-leopard" recolor="#FFB02E=#D39A5C #6D4534=none"/><use href="#e-leopard"/></svg>"""),
            ("stock/leopard.svg", """<path fill="#ffb02e" stroke="#ffb02e"/><circle fill="#6d4534"/>"""));

        var copies = XElement.Parse(composer.Compose("words/puma")).Elements(Svg + "g").ToList();

        Assert.Equal(["#D39A5C", "#D39A5C"], [(string)copies[0].Element(Svg + "path")!.Attribute("fill")!, (string)copies[0].Element(Svg + "path")!.Attribute("stroke")!]);
        // A colour mapped to none removes the shape itself instead of leaving it with an empty
        // fill.
        Assert.Null(copies[0].Element(Svg + "circle"));
        Assert.Null(copies[0].Attribute("recolor"));
        // The second use of the same piece keeps its colours, so repainting must work on a copy
        // and not on a source shared between uses.
        Assert.Equal("#ffb02e", (string?)copies[1].Element(Svg + "path")?.Attribute("fill"));
        Assert.NotNull(copies[1].Element(Svg + "circle"));
    }

    [Fact]
    public void A_recolor_of_every_colour_makes_a_silhouette_even_of_pieces_repainted_inside_a_part()
    {
        var composer = Composer(
            ("pictures/stickers/dark.svg",
                """<svg xmlns="http://www.w3.org/2000/svg"><use href="#p-pet" recolor="*=#3D3A40 #FFFFFF=#636363"/></svg>"""),
            ("pictures/parts/pet.svg", """<use href="#e-cat" recolor="#ffb02e=#A56953"/>"""),
            ("stock/cat.svg", """<path fill="#ffb02e"/><path fill="#FFFFFF"/><path fill="none" stroke="#212121"/>"""));

        var paths = XElement.Parse(composer.Compose("stickers/dark")).Descendants(Svg + "path").ToList();

        // The inner recolor runs first: #ffb02e becomes #A56953 inside the part, then `*` turns
        // that into #3D3A40. White has a pair of its own, which wins over `*` although it stands
        // later. A fill of none is no colour and stays, or the outline would become a solid shape.
        Assert.Equal(["#3D3A40", "#636363", "none"], paths.Select(p => (string)p.Attribute("fill")!));
        Assert.Equal("#3D3A40", (string?)paths[2].Attribute("stroke"));
    }

    [Theory]
    [InlineData("#e-unicorn-x")]
    [InlineData("#p-missing")]
    public void An_unknown_piece_is_an_error_that_names_the_drawing_and_the_piece(string href)
    {
        var composer = Composer(("pictures/words/casa.svg", $"""<svg xmlns="http://www.w3.org/2000/svg"><use href="{href}"/></svg>"""));

        var error = Assert.Throws<PictureException>(() => composer.Compose("words/casa"));

        Assert.Contains("words/casa", error.Message, StringComparison.Ordinal);
        Assert.Contains(href, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("words/nada", "There is no drawing")]
    [InlineData("words/roto", "not well-formed")]
    [InlineData("words/bucle", "inside itself")]
    public void A_drawing_that_cannot_be_composed_says_why(string drawing, string reason)
    {
        // The three faults are a drawing that is not in the files, a `g` that is never closed, and
        // part a, which uses b, which uses a again. Without a check for the loop, composing would
        // not end.
        var composer = Composer(
            ("pictures/words/roto.svg", "<svg><g></svg>"),
            ("pictures/words/bucle.svg", """<svg xmlns="http://www.w3.org/2000/svg"><use href="#p-a"/></svg>"""),
            ("pictures/parts/a.svg", """<use href="#p-b"/>"""),
            ("pictures/parts/b.svg", """<use href="#p-a"/>"""));

        var error = Assert.Throws<PictureException>(() => composer.Compose(drawing));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Ids_of_linked_pieces_clash_neither_with_the_drawing_nor_with_each_other()
    {
        // The drawing and the piece both define the id "g", and the piece is linked twice, so
        // plain copying would give three elements called "g" and two called "c".
        var composer = Composer(
            ("pictures/words/gotas.svg",
                """<svg xmlns="http://www.w3.org/2000/svg"><defs><linearGradient id="g"/></defs><rect fill="url(#g)"/><use href="#e-drop"/><use href="#e-drop"/></svg>"""),
            ("stock/drop.svg", """<defs><linearGradient id="g"/><clipPath id="c"/></defs><path fill="url(#g)" clip-path="url(#c)"/>"""));

        var svg = XElement.Parse(composer.Compose("words/gotas"));

        var ids = svg.Descendants().Select(e => (string?)e.Attribute("id")).OfType<string>().ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // The drawing keeps its own id; the renaming falls on the linked pieces.
        Assert.Equal("url(#g)", (string?)svg.Element(Svg + "rect")?.Attribute("fill"));
        foreach (var copy in svg.Elements(Svg + "g"))
        {
            var own = copy.Descendants().Select(e => (string?)e.Attribute("id")).OfType<string>().ToHashSet();
            var path = copy.Descendants(Svg + "path").Single();
            // The slice cuts "url(#" and ")" off, leaving the bare id. It must be defined inside
            // the same copy, since unique ids alone would not show that the references were
            // renamed along with them.
            Assert.Contains(((string)path.Attribute("fill")!)[5..^1], own);
            Assert.Contains(((string)path.Attribute("clip-path")!)[5..^1], own);
        }
    }
}
