using System.Collections;

namespace Nuvaro.Backend.Documents;

/// <summary>Turns what callers hand in into the stored kinds, copying as it goes, and compares them.</summary>
public static class DocumentValues
{
    /// <summary>A deep copy of <paramref name="fields"/> in the stored kinds, taken at call time.</summary>
    /// <exception cref="ArgumentException">A value of a kind that a document cannot hold.</exception>
    public static DocumentData Copy(IEnumerable<KeyValuePair<string, object?>> fields)
    {
        var copy = new DocumentData();
        foreach (var (key, value) in fields)
        {
            ArgumentException.ThrowIfNullOrEmpty(key, nameof(fields));
            copy[key] = Normalize(value);
        }

        return copy;
    }

    /// <summary>One value in its stored kind; maps and lists are copied.</summary>
    public static object? Normalize(object? value) => value switch
    {
        null => null,
        bool or long or double or string or Timestamp or ServerTime => value,
        int i => (long)i,
        short s => (long)s,
        byte b => (long)b,
        uint u => (long)u,
        float f => (double)f,
        decimal m => (double)m,
        DateTime t => Timestamp.FromDateTime(t),
        DateTimeOffset t => Timestamp.FromDateTimeOffset(t),
        IEnumerable<KeyValuePair<string, object?>> map => Copy(map),
        IDictionary map => Copy(map.Keys.Cast<object>().Select(k => KeyValuePair.Create(k.ToString()!, map[k]))),
        IEnumerable list and not string => list.Cast<object?>().Select(Normalize).ToList(),
        _ => throw new ArgumentException($"a document cannot hold a value of type {value.GetType().Name}"),
    };

    /// <summary>Deep equality of stored values; maps compare by content, not by order.</summary>
    public static bool Same(object? left, object? right) => (left, right) switch
    {
        (null, null) => true,
        (DocumentData a, DocumentData b) => a.Count == b.Count
            && a.All(pair => b.TryGetValue(pair.Key, out var other) && Same(pair.Value, other)),
        (List<object?> a, List<object?> b) => a.Count == b.Count && a.Zip(b).All(p => Same(p.First, p.Second)),
        (double a, double b) => a.Equals(b),
        _ => Equals(left, right),
    };

    /// <summary>
    /// Replaces every server-time marker with <paramref name="now"/>, or with null when it is null.
    /// Only maps and lists that hold a marker are copied; the rest is the value itself.
    /// </summary>
    public static object? ResolveServerTime(object? value, Timestamp? now) => ResolveServerTime(value, null, now);

    /// <summary>
    /// As <see cref="ResolveServerTime(object?, Timestamp?)"/>, passing over each map or list that
    /// <paramref name="value"/> shares, at the same place, with <paramref name="earlier"/>, which
    /// holds no marker: a change is resolved on what it changed and the maps on its way.
    /// </summary>
    static object? ResolveServerTime(object? value, object? earlier, Timestamp? now)
    {
        switch (value)
        {
            case ServerTime:
                return now;
            case DocumentData map when !ReferenceEquals(map, earlier):
                DocumentData? copy = null;
                for (var i = 0; i < map.Count; i++)
                {
                    if (map.GetAt(i) is (var key, var inner and (ServerTime or DocumentData or List<object?>))
                        && ResolveServerTime(inner, Kept(earlier, i, key), now) is var resolved
                        && !ReferenceEquals(resolved, inner))
                    {
                        (copy ??= new DocumentData(map))[key] = resolved;
                    }
                }

                return copy ?? map;
            case List<object?> list when !ReferenceEquals(list, earlier) && HoldsServerTime(list):
                return list.Select(v => ResolveServerTime(v, null, now)).ToList();
            default:
                return value;
        }
    }

    public static bool HoldsServerTime(object? value) => value switch
    {
        ServerTime => true,
        DocumentData map => map.Values.Any(HoldsServerTime),
        List<object?> list => list.Any(HoldsServerTime),
        _ => false,
    };

    /// <summary>
    /// How deep maps and lists nest in <paramref name="value"/> (a map of plain values is 1); the
    /// count stops a level past <paramref name="limit"/>, so an overdeep value is never walked whole.
    /// </summary>
    public static int Depth(object? value, int limit) => Depth(value, null, limit);

    /// <summary>
    /// As <see cref="Depth(object?, int)"/>, counting as plain each map or list that
    /// <paramref name="value"/> shares, at the same place, with <paramref name="earlier"/>, which
    /// nests no deeper than <paramref name="limit"/>: the count passes the limit exactly when the
    /// whole value's does, but walks only what a change made and the maps on its way.
    /// </summary>
    public static int Depth(object? value, object? earlier, int limit)
    {
        if (ReferenceEquals(value, earlier) || value is not (DocumentData or List<object?>))
        {
            return 0;
        }

        var deepest = 0;
        if (limit >= 0 && value is DocumentData map)
        {
            for (var i = 0; i < map.Count; i++)
            {
                if (map.GetAt(i) is (var key, var inner and (DocumentData or List<object?>)))
                {
                    deepest = Math.Max(deepest, Depth(inner, Kept(earlier, i, key), limit - 1));
                }
            }
        }
        else if (limit >= 0 && value is List<object?> list)
        {
            foreach (var inner in list)
            {
                deepest = Math.Max(deepest, Depth(inner, null, limit - 1));
            }
        }

        return 1 + deepest;
    }

    /// <summary>
    /// What <paramref name="earlier"/> holds under <paramref name="key"/>, found first where a copy
    /// of it keeps the key, at the same <paramref name="index"/>: a wide map is passed in one step.
    /// </summary>
    static object? Kept(object? earlier, int index, string key) => earlier switch
    {
        DocumentData map when index < map.Count && map.GetAt(index) is var (found, value) && string.Equals(found, key, StringComparison.Ordinal) => value,
        DocumentData map => map.GetValueOrDefault(key),
        _ => null,
    };

    public static DocumentData Resolve(DocumentData data, Timestamp? now) => Resolve(data, null, now);

    /// <summary>The document with its markers resolved, passing over what it shares with <paramref name="earlier"/>, which holds none.</summary>
    public static DocumentData Resolve(DocumentData data, DocumentData? earlier, Timestamp? now) => (DocumentData)ResolveServerTime(data, earlier, now)!;
}
