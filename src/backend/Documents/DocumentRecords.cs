using System.Collections;
using System.Reflection;

namespace Nuvaro.Backend.Documents;

/// <summary>
/// Turns documents into records and back. A field is stored under its property's name; a field the
/// document lacks keeps the constructor's value, fields no property names are ignored, and a record
/// is written whole, empty fields as null, in declaration order.
/// </summary>
public static class DocumentRecords
{
    /// <exception cref="BackendException">A field that cannot be turned into its property's type (InvalidArgument).</exception>
    public static T Read<T>(DocumentData data)
        where T : new() => (T)Read(typeof(T), data);

    public static DocumentData Write(object record)
    {
        var data = new DocumentData();
        foreach (var property in Fields(record.GetType()))
        {
            data[property.Name] = ToValue(property.GetValue(record));
        }

        return data;
    }

    static object Read(Type type, DocumentData data)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var property in Fields(type))
        {
            if (data.TryGetValue(property.Name, out var value))
            {
                try
                {
                    property.SetValue(record, FromValue(property.PropertyType, value));
                }
                catch (Exception e) when (e is InvalidCastException or OverflowException or FormatException or ArgumentException)
                {
                    throw new BackendException(BackendError.InvalidArgument, $"field {property.Name} of {type.Name}: {e.Message}", e);
                }
            }
        }

        return record;
    }

    static IEnumerable<PropertyInfo> Fields(Type type)
    {
        if (type.GetCustomAttribute<DocumentRecordAttribute>() is null)
        {
            throw new ArgumentException($"{type.Name} is not marked as a document record");
        }

        return type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0)
            .OrderBy(p => p.MetadataToken);
    }

    static object? ToValue(object? value) => value switch
    {
        null => null,
        Enum e => e.ToString(),
        _ when value.GetType().GetCustomAttribute<DocumentRecordAttribute>() is not null => Write(value),
        IDictionary map => new DocumentData(map.Keys.Cast<object>().Select(k => KeyValuePair.Create(k.ToString()!, ToValue(map[k])))),
        IEnumerable list and not string => list.Cast<object?>().Select(ToValue).ToList(),
        _ => DocumentValues.Normalize(value),
    };

    static object? FromValue(Type type, object? value)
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
            _ when target == typeof(object) => value,
            _ when target == typeof(string) => (string)value,
            _ when target == typeof(bool) => (bool)value,
            _ when target == typeof(int) => checked((int)(long)value),
            _ when target == typeof(long) => (long)value,
            _ when target == typeof(float) => (float)Number(value),
            _ when target == typeof(double) => Number(value),
            _ when target == typeof(Timestamp) => (Timestamp)value,
            _ when target == typeof(DateTime) => ((Timestamp)value).ToDateTime(),
            _ when target.IsEnum => Enum.Parse(target, (string)value),
            _ when target.GetCustomAttribute<DocumentRecordAttribute>() is not null => Read(target, (DocumentData)value),
            _ when target.IsGenericType && target.GetGenericTypeDefinition() == typeof(Dictionary<,>) => Map(target, (DocumentData)value),
            _ when target.IsGenericType && target.GetGenericTypeDefinition() == typeof(List<>) => List(target, (List<object?>)value),
            _ => throw new InvalidCastException($"no mapping for {target.Name}"),
        };
    }

    static double Number(object value) => value is long l ? l : (double)value;

    static object Map(Type type, DocumentData data)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        var item = type.GetGenericArguments()[1];
        foreach (var (key, value) in data)
        {
            map[key] = FromValue(item, value);
        }

        return map;
    }

    static object List(Type type, List<object?> values)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        var item = type.GetGenericArguments()[0];
        values.ForEach(v => list.Add(FromValue(item, v)));
        return list;
    }
}
