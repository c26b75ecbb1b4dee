namespace Nuvaro.Backend.Documents;

/// <summary>Applies updates by dotted field paths and lists what a write changed.</summary>
public static class FieldPaths
{
    /// <summary>
    /// A copy of <paramref name="data"/> with each dotted path set. The last segment is replaced
    /// whole, so naming a map replaces the map; missing or non-map steps on the way become maps.
    /// </summary>
    /// <remarks>
    /// Only the maps on the way to a set path are copied; the rest is shared with
    /// <paramref name="data"/>, which neither is changed afterwards. The values set are copied
    /// unless <paramref name="copyValues"/> is false, for updates that are already a private copy.
    /// </remarks>
    public static DocumentData Apply(DocumentData data, IEnumerable<KeyValuePair<string, object?>> updates, bool copyValues = true)
    {
        var result = new DocumentData(data);
        var copies = new HashSet<DocumentData>(ReferenceEqualityComparer.Instance) { result };
        foreach (var (path, value) in updates)
        {
            var segments = Split(path);
            var map = result;
            foreach (var segment in segments[..^1])
            {
                var inner = map.TryGetValue(segment, out var found) && found is DocumentData nested
                    ? copies.Contains(nested) ? nested : new DocumentData(nested)
                    : new DocumentData();
                copies.Add(inner);
                map[segment] = inner;
                map = inner;
            }

            map[segments[^1]] = copyValues ? DocumentValues.Normalize(value) : value;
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
        foreach (var (key, old) in before)
        {
            if (!after.TryGetValue(key, out var now))
            {
                changed.Add(prefix + key);
            }
            else if (ReferenceEquals(old, now))
            {
                // Shared by both sides: nothing under it changed.
            }
            else if (old is DocumentData oldMap && now is DocumentData newMap)
            {
                Walk(oldMap, newMap, prefix + key + ".", changed);
            }
            else if (!DocumentValues.Same(old, now))
            {
                changed.Add(prefix + key);
            }
        }

        foreach (var key in after.Keys)
        {
            if (!before.ContainsKey(key))
            {
                changed.Add(prefix + key);
            }
        }
    }
}
