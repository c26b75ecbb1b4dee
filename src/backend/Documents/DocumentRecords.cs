using System.Collections;
using System.Reflection;

namespace Nuvaro.Backend.Documents;

/// <summary>
/// Turns documents into records and back. A record is a class marked with
/// <see cref="DocumentRecordAttribute"/>, or one that the <see cref="DocumentMapping"/> names; its
/// fields are its public read-write properties, each stored under its own name. A field the
/// document lacks keeps the constructor's value, fields no property names are ignored, and a
/// record is written whole, empty fields as null, in declaration order.
/// </summary>
public static class DocumentRecords
{
    /// <exception cref="BackendException">A field that cannot be turned into its property's type (InvalidArgument).</exception>
    /// <exception cref="ArgumentException"><typeparamref name="T"/> is not a document record.</exception>
    public static T Read<T>(DocumentData data, DocumentMapping? mapping = null)
        where T : new() => (T)ReadRecord(typeof(T), data, mapping ?? DocumentMapping.Marked);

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

    static object ReadRecord(Type type, DocumentData data, DocumentMapping mapping)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var property in Fields(type, mapping))
        {
            if (!data.TryGetValue(property.Name, out var value))
            {
                continue;
            }

            try
            {
                property.SetValue(record, FromValue(property.PropertyType, value, mapping));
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

    static object? FromValue(Type type, object? value, DocumentMapping mapping)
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
            _ when target == typeof(int) => checked((int)Whole(value)),
            _ when target == typeof(long) => Whole(value),
            _ when target == typeof(float) => (float)Number(value),
            _ when target == typeof(double) => Number(value),
            _ when target == typeof(Timestamp) => (Timestamp)value,
            _ when target == typeof(DateTime) => ((Timestamp)value).ToDateTime(),
            _ when target.IsEnum => Enum.Parse(target, (string)value),
            _ when target.IsGenericType && target.GetGenericTypeDefinition() == typeof(Dictionary<,>) => Map(target, (DocumentData)value, mapping),
            _ when target.IsGenericType && target.GetGenericTypeDefinition() == typeof(List<>) => List(target, (List<object?>)value, mapping),
            _ when mapping.IsRecord(target) => ReadRecord(target, (DocumentData)value, mapping),
            _ => throw new InvalidCastException($"no mapping for {target.Name}"),
        };
    }

    // A whole number may come back from storage as a double with no fraction.
    static long Whole(object value) => value is double d && d == Math.Floor(d) ? checked((long)d) : (long)value;

    static double Number(object value) => value is long l ? l : (double)value;

    static object Map(Type type, DocumentData data, DocumentMapping mapping)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        var item = type.GetGenericArguments()[1];
        foreach (var (key, value) in data)
        {
            map[key] = FromValue(item, value, mapping);
        }

        return map;
    }

    static object List(Type type, List<object?> values, DocumentMapping mapping)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        var item = type.GetGenericArguments()[0];
        values.ForEach(v => list.Add(FromValue(item, v, mapping)));
        return list;
    }
}
