using System.Xml.Linq;

namespace Nuvaro.Engine.Pictures;

/// <summary>
/// Repaints one copy of a piece. A use's <c>recolor="#FROM=#TO #FROM=none"</c> maps colours of
/// fills and strokes, where "none" leaves out the shapes filled with that colour (a leopard's
/// spots, say) and "*" stands for every colour it does not name (a silhouette: "*=#3D3A40").
/// Mappings separated by '|' apply one after the other, so an outer use repaints what an inner
/// one already repainted.
/// </summary>
static class Recolouring
{
    public static void Apply(string drawing, string? recolor, XElement content)
    {
        if (recolor is null)
            return;
        var stages = recolor.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(stage => Parse(drawing, stage)).ToList();
        foreach (var element in content.Descendants().ToList())
        {
            // Pieces inside the piece are linked later; they take this recolouring after their own.
            if (element.Name.LocalName == "use")
                element.SetAttributeValue("recolor", $"{(string?)element.Attribute("recolor")} | {recolor}".Trim(' ', '|'));
            foreach (var attribute in element.Attributes().Where(a => a.Name.LocalName is "fill" or "stroke" or "stop-color").ToList())
            {
                var before = attribute.Value;
                foreach (var colours in stages)
                {
                    if (attribute.Value == "none" || attribute.Value.StartsWith("url(", StringComparison.Ordinal))
                        break;
                    if (colours.TryGetValue(attribute.Value, out var to) || colours.TryGetValue("*", out to))
                        attribute.Value = to;
                }
                if (before != "none" && attribute.Value == "none" && attribute.Name.LocalName == "fill" && element.Parent is not null)
                    element.Remove();
            }
        }
    }

    static Dictionary<string, string> Parse(string drawing, string stage)
    {
        var colours = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var pair in stage.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=');
            if (parts.Length != 2 || parts[0].Length == 0 || parts[1].Length == 0)
                throw new PictureException($"The drawing \"{drawing}\" has a recolor \"{pair}\" that is not \"#FROM=#TO\".");
            colours[parts[0]] = parts[1];
        }
        return colours;
    }
}
