using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Nuvaro.Engine.Pictures;

/// <summary>
/// Keeps the ids of linked pieces apart from the drawing's own and from each other: every copy
/// of a piece gets its ids, and the references to them inside it, renamed with a prefix of its own.
/// </summary>
sealed partial class PieceIds(XElement drawing)
{
    readonly HashSet<string> taken = [.. drawing.DescendantsAndSelf().Select(e => (string?)e.Attribute("id")).OfType<string>()];
    int copies;

    public void Isolate(string piece, XElement copy)
    {
        var renamed = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var element in copy.Descendants())
        {
            if (element.Attribute("id") is not { } id)
                continue;
            string fresh;
            do
                fresh = $"{piece}-{++copies}-{id.Value}";
            while (taken.Contains(fresh));
            taken.Add(fresh);
            renamed[id.Value] = fresh;
            id.Value = fresh;
        }
        if (renamed.Count == 0)
            return;
        foreach (var attribute in copy.Descendants().Attributes())
        {
            if (attribute.IsNamespaceDeclaration || attribute.Name.LocalName == "id")
                continue;
            attribute.Value = Reference().Replace(attribute.Value, m =>
                renamed.TryGetValue(m.Groups[2].Value, out var fresh) ? m.Groups[1].Value + fresh + m.Groups[3].Value : m.Value);
        }
    }

    /// <summary>"url(#id)" in a paint or clip, or a whole "#id" in an href.</summary>
    [GeneratedRegex(@"(url\(#|^#)([^)\s]+)(\)|$)")]
    private static partial Regex Reference();
}
