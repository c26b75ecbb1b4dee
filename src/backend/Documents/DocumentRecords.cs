using System.Collections;
using System.Reflection;

namespace Nuvaro.Backend.Documents;

/// <summary>
/// Turns documents into records and back. A record is a class marked with
/// <see cref="DocumentRecordAttribute"/>, or one that the <see cref="DocumentMapping"/> names; its
/// fields are its public read-write properties, each stored under its own name. A field the
/// document lacks keeps the constructor's value, fields no property names are ignored, and a
/// record is written whole, empty fields as null, in declaration order. A mapping may let the records
/// of one assembly read a whole number of the wrong size as the nearest one their field holds
/// (<see cref="DocumentMapping.WithNearestNumbersIn"/>).
/// </summary>
public static class DocumentRecords
{
    /// <exception cref="BackendException">A field that cannot be turned into its property's type (InvalidArgument).</exception>
    /// <exception cref="ArgumentException"><typeparamref name="T"/> is not a document record.</exception>
    public static T Read<T>(DocumentData data, DocumentMapping? mapping = null)
        where T : new() => (T)ReadRecord(typeof(T), data, mapping ?? DocumentMapping.Marked, null);

    /// <exception cref="ArgumentException">The record, or a value in it, is of a kind that a document cannot hold.</exception>
    public static DocumentData Write(object record, DocumentMapping? mapping = null) => WriteRecord(record, mapping ?? DocumentMapping.Marked);

    /// <summary>One value in a document's kinds, as an update map holds it: records become maps, enumerations their names.</summary>
    /// <exception cref="ArgumentException">A value of a kind that a document cannot hold.</exception>
    public static object? ToValue(object? value, DocumentMapping? mapping = null) => Stored(value, mapping ?? DocumentMapping.Marked);

    static DocumentData WriteRecord(object record, DocumentMapping mapping)
    {
        var data = new DocumentData();
        foreach (var property in Fields(record.GetType(), mapping))
        {
            data[property.Name] = Stored(property.GetValue(record), mapping);
        }

        return data;
    }

    /// <param name="path">Where the record stands, from the outermost record that reads numbers as the nearest; null outside one.</param>
    static object ReadRecord(Type type, DocumentData data, DocumentMapping mapping, string? path)
    {
        var record = Activator.CreateInstance(type)!;
        path = mapping.ReadsNearest(type) ? path ?? type.Name : null;
        foreach (var property in Fields(type, mapping))
        {
            if (!data.TryGetValue(property.Name, out var value))
            {
                continue;
            }

            try
            {
                property.SetValue(record, FromValue(property.PropertyType, value, mapping, path is null ? null : path + "." + property.Name));
            }
            catch (Exception e) when (e is InvalidCastException or OverflowException or FormatException or ArgumentException or MissingMethodException)
            {
                throw new BackendException(BackendError.InvalidArgument, $"field {property.Name} of {type.Name}: {e.Message}", e);
            }
        }

        return record;
    }

    static IEnumerable<PropertyInfo> Fields(Type type, DocumentMapping mapping) =>
        mapping.IsRecord(type)
            ? type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(p => p.GetMethod is { IsPublic: true } && p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
                .OrderBy(p => p.MetadataToken)
            : throw new ArgumentException($"{type.Name} is not a document record");

    static object? Stored(object? value, DocumentMapping mapping) => value switch
    {
        null => null,
        _ when mapping.TryStore(value, out var stored) => stored,
        Enum e => e.ToString(),
        _ when mapping.IsRecord(value.GetType()) => WriteRecord(value, mapping),
        IDictionary map => new DocumentData(map.Keys.Cast<object>().Select(k => KeyValuePair.Create(k.ToString()!, Stored(map[k], mapping)))),
        IEnumerable list and not string => list.Cast<object?>().Select(v => Stored(v, mapping)).ToList(),
        _ => DocumentValues.Normalize(value),
    };

    static object? FromValue(Type type, object? value, DocumentMapping mapping, string? path)
    {
        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (value is null)
        {
            return type.IsValueType && Nullable.GetUnderlyingType(type) is null
                ? throw new InvalidCastException($"null cannot be a {type.Name}")
                : null;
        }

        return target switch
        {
            _ when mapping.TryLoad(target, value, out var loaded) => loaded,
            _ when target == typeof(object) => value,
            _ when target == typeof(string) => (string)value,
            _ when target == typeof(bool) => (bool)value,
            _ when target == typeof(int) => path is null ? checked((int)Whole(value)) : (int)Nearest(value, int.MinValue, int.MaxValue, path, mapping),
            _ when target == typeof(long) => path is null ? Whole(value) : Nearest(value, long.MinValue, long.MaxValue, path, mapping),
            _ when target == typeof(float) => (float)Number(value),
            _ when target == typeof(double) => Number(value),
            _ when target == typeof(Timestamp) => (Timestamp)value,
            _ when target == typeof(DateTime) => ((Timestamp)value).ToDateTime(),
            _ when target.IsEnum => Enum.Parse(target, (string)value),
            _ when target.IsGenericType && target.GetGenericTypeDefinition() == typeof(Dictionary<,>) => Map(target, (DocumentData)value, mapping, path),
            _ when target.IsGenericType && target.GetGenericTypeDefinition() == typeof(List<>) => List(target, (List<object?>)value, mapping, path),
            _ when mapping.IsRecord(target) => ReadRecord(target, (DocumentData)value, mapping, path),
            _ => throw new InvalidCastException($"no mapping for {target.Name}"),
        };
    }

    // A whole number may come back from storage as a double with no fraction.
    static long Whole(object value) => value is double d && d == Math.Floor(d) ? checked((long)d) : (long)value;

    /// <summary>The whole number from <paramref name="lowest"/> to <paramref name="highest"/> nearest to a stored number, reported when it is not that number.</summary>
    static long Nearest(object value, long lowest, long highest, string path, DocumentMapping mapping)
    {
        var read = value switch
        {
            long l => Math.Clamp(l, lowest, highest),
            // NaN has no nearest number: it reads as nothing counted.
            double d when double.IsNaN(d) => 0,
            double d => Math.Round(d, MidpointRounding.AwayFromZero) is var r && r <= lowest ? lowest : r >= highest ? highest : (long)r,
            _ => (long)value,
        };
        if (value is long stored ? stored != read : (double)value != read)
        {
            mapping.ReportNearest(path, value, read);
        }

        return read;
    }

    static double Number(object value) => value is long l ? l : (double)value;

    static object Map(Type type, DocumentData data, DocumentMapping mapping, string? path)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        var item = type.GetGenericArguments()[1];
        foreach (var (key, value) in data)
        {
            map[key] = FromValue(item, value, mapping, path is null ? null : path + "." + key);
        }

        return map;
    }

    static object List(Type type, List<object?> values, DocumentMapping mapping, string? path)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        var item = type.GetGenericArguments()[0];
        for (var i = 0; i < values.Count; i++)
        {
            list.Add(FromValue(item, values[i], mapping, path is null ? null : path + "[" + i + "]"));
        }

        return list;
    }
}
