namespace Nuvaro.Backend.Documents;

/// <summary>Applies updates by dotted field paths and lists what a write changed.</summary>
public static class FieldPaths
{
    /// <summary>
    /// A copy of <paramref name="data"/> with each dotted path set. The last segment is replaced
    /// whole, so naming a map replaces the map; missing or non-map steps on the way become maps.
    /// </summary>
    public static DocumentData Apply(DocumentData data, IEnumerable<KeyValuePair<string, object?>> updates)
    {
        var result = (DocumentData)DocumentValues.Normalize(data)!;
        foreach (var (path, value) in updates)
        {
            var segments = Split(path);
            var map = result;
            foreach (var segment in segments[..^1])
            {
                if (map.TryGetValue(segment, out var inner) && inner is DocumentData nested)
                {
                    map = nested;
                }
                else
                {
                    var created = new DocumentData();
                    map[segment] = created;
                    map = created;
                }
            }

            map[segments[^1]] = DocumentValues.Normalize(value);
        }

        return result;
    }

    /// <exception cref="BackendException">An empty segment.</exception>
    public static string[] Split(string path)
    {
        var segments = path.Split('.');
        return segments.Any(s => s.Length == 0)
            ? throw new BackendException(BackendError.InvalidArgument, $"malformed field path '{path}'")
            : segments;
    }

    /// <summary>
    /// The dotted paths where <paramref name="after"/> differs from <paramref name="before"/>,
    /// descending into maps on both sides; lists and other values count as one leaf.
    /// </summary>
    public static IReadOnlyList<string> Changed(DocumentData? before, DocumentData? after)
    {
        var changed = new List<string>();
        Walk(before ?? [], after ?? [], "", changed);
        return changed;
    }

    static void Walk(DocumentData before, DocumentData after, string prefix, List<string> changed)
    {
        foreach (var key in before.Keys.Union(after.Keys))
        {
            var path = prefix + key;
            var had = before.TryGetValue(key, out var old);
            var has = after.TryGetValue(key, out var now);
            if (had && has && old is DocumentData oldMap && now is DocumentData newMap)
            {
                Walk(oldMap, newMap, path + ".", changed);
            }
            else if (had != has || !DocumentValues.Same(old, now))
            {
                changed.Add(path);
            }
        }
    }
}
