using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Nuvaro.Engine.Pictures;

/// <summary>
/// Turns one of our drawings into one self-contained SVG text. A drawing names stock pieces as
/// <c>&lt;use href="#e-NAME"/&gt;</c>, our shared parts as <c>&lt;use href="#p-NAME"/&gt;</c> and
/// letters of the game's font as <c>&lt;use href="#g-TEXT"/&gt;</c>; each such use becomes a group
/// holding the piece, so nothing is pasted into the drawings.
/// A use may repaint its copy of a piece with a <c>recolor</c> (see <see cref="Recolouring"/>).
/// </summary>
/// <param name="read">
/// Reads a file by its path below the assets folder ("pictures/words/mesa.svg",
/// "pictures/parts/body.svg", "stock/dog.svg"), or the outline of a text in the game's font
/// ("glyphs/ñ", see <see cref="GlyphPieces"/>); null when there is none.
/// </param>
public sealed class PictureComposer(Func<string, string?> read)
{
    internal static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    static readonly XNamespace XLink = "http://www.w3.org/1999/xlink";
    const int MaxDepth = 8;

    /// <summary>Composes the drawing "NAME" of "pictures/NAME.svg", for example "words/mesa".</summary>
    public string Compose(string drawing)
    {
        var text = read($"pictures/{drawing}.svg") ?? throw new PictureException($"There is no drawing \"{drawing}\".");
        XElement root;
        try
        {
            root = XElement.Parse(text);
        }
        catch (XmlException e)
        {
            throw new PictureException($"The drawing \"{drawing}\" is not well-formed: {e.Message}");
        }
        if (root.Name.LocalName != "svg")
            throw new PictureException($"The drawing \"{drawing}\" has no <svg> root.");
        root = InSvgNamespace(root);
        var ids = new PieceIds(root);
        LinkPieces(drawing, root, ids, []);
        return root.ToString(SaveOptions.DisableFormatting);
    }

    void LinkPieces(string drawing, XElement scope, PieceIds ids, List<string> chain)
    {
        foreach (var use in scope.Descendants(Svg + "use").ToList())
        {
            var href = (string?)use.Attribute("href") ?? (string?)use.Attribute(XLink + "href");
            if (href is not ['#', 'e' or 'p' or 'g', '-', _, ..])
                continue;
            var piece = href[1..];
            if (chain.Contains(piece) || chain.Count >= MaxDepth)
                throw new PictureException($"The drawing \"{drawing}\" links \"{piece}\" inside itself.");
            var content = Open(drawing, piece);
            Recolouring.Apply(drawing, (string?)use.Attribute("recolor"), content);
            var group = Place(use, content.Elements().ToList());
            ids.Isolate(piece, group);
            use.ReplaceWith(group);
            LinkPieces(drawing, group, ids, [.. chain, piece]);
        }
    }

    /// <summary>The piece's elements, inside a group of their own.</summary>
    XElement Open(string drawing, string piece)
    {
        var path = piece[0] switch
        {
            'e' => $"stock/{piece[2..]}.svg",
            'p' => $"pictures/parts/{piece[2..]}.svg",
            _ => $"glyphs/{piece[2..]}",
        };
        var text = read(path) ?? throw new PictureException($"The drawing \"{drawing}\" names an unknown piece \"#{piece}\".");
        try
        {
            return InSvgNamespace(XElement.Parse($"<g xmlns=\"{Svg.NamespaceName}\">{text}</g>"));
        }
        catch (XmlException e)
        {
            throw new PictureException($"The piece \"#{piece}\" that \"{drawing}\" names is not well-formed: {e.Message}");
        }
    }

    /// <summary>A group in the use's place: its transform, x and y, and every other attribute it set.</summary>
    static XElement Place(XElement use, IEnumerable<XElement> content)
    {
        var group = new XElement(Svg + "g");
        var x = (double?)use.Attribute("x") ?? 0;
        var y = (double?)use.Attribute("y") ?? 0;
        var transform = (string?)use.Attribute("transform");
        if (x != 0 || y != 0)
            transform = $"{transform} translate({x.ToString(CultureInfo.InvariantCulture)} {y.ToString(CultureInfo.InvariantCulture)})".Trim();
        if (transform is not null)
            group.SetAttributeValue("transform", transform);
        foreach (var attribute in use.Attributes())
        {
            var name = attribute.Name.LocalName;
            if (attribute.IsNamespaceDeclaration || name is "href" or "x" or "y" or "width" or "height" or "transform" or "recolor")
                continue;
            group.SetAttributeValue(attribute.Name, attribute.Value);
        }
        group.Add(content);
        return group;
    }

    /// <summary>Puts elements written without a namespace (as stock bodies are) into SVG's.</summary>
    static XElement InSvgNamespace(XElement root)
    {
        foreach (var element in root.DescendantsAndSelf())
        {
            if (element.Name.Namespace == XNamespace.None)
                element.Name = Svg + element.Name.LocalName;
        }
        return root;
    }
}
