using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Nuvaro.Backend.Documents;

/// <summary>
/// The one text form of document data, on disk and on the wire. Plain JSON, except that a float
/// always carries a point or an exponent, a timestamp is {"$ts":[s,ns]}, the server-time marker
/// is {"$st":true}, and a map key that begins with "$" gets one more "$" in front.
/// </summary>
public static class DocumentJson
{
    static readonly char[] FloatMarks = ['.', 'e', 'E'];

    public static string Write(DocumentData data)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            WriteValue(writer, data);
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <exception cref="FormatException">The text is not document data.</exception>
    public static DocumentData Read(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return ReadValue(document.RootElement) as DocumentData
                ?? throw new FormatException("document data must be a JSON object");
        }
        catch (JsonException e)
        {
            throw new FormatException("document data is not valid JSON: " + e.Message, e);
        }
    }

    public static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case bool b: writer.WriteBooleanValue(b); break;
            case long l: writer.WriteNumberValue(l); break;
            case double d: WriteDouble(writer, d); break;
            case string s: writer.WriteStringValue(s); break;
            case Timestamp t:
                writer.WriteStartObject();
                writer.WriteStartArray("$ts");
                writer.WriteNumberValue(t.Seconds);
                writer.WriteNumberValue(t.Nanoseconds);
                writer.WriteEndArray();
                writer.WriteEndObject();
                break;
            case ServerTime:
                writer.WriteStartObject();
                writer.WriteBoolean("$st", true);
                writer.WriteEndObject();
                break;
            case DocumentData map:
                writer.WriteStartObject();
                foreach (var (key, item) in map)
                {
                    writer.WritePropertyName(key.StartsWith('$') ? "$" + key : key);
                    WriteValue(writer, item);
                }

                writer.WriteEndObject();
                break;
            case List<object?> list:
                writer.WriteStartArray();
                list.ForEach(item => WriteValue(writer, item));
                writer.WriteEndArray();
                break;
            default:
                WriteValue(writer, DocumentValues.Normalize(value));
                break;
        }
    }

    public static object? ReadValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Null => null,
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => ReadNumber(element),
        JsonValueKind.Array => element.EnumerateArray().Select(ReadValue).ToList(),
        JsonValueKind.Object => ReadObject(element),
        _ => throw new FormatException("unexpected JSON value " + element.ValueKind),
    };

    static object ReadObject(JsonElement element)
    {
        var properties = element.EnumerateObject().ToList();
        if (properties.Count == 1 && properties[0].Name == "$ts")
        {
            var parts = properties[0].Value.EnumerateArray().ToList();
            if (parts.Count != 2)
            {
                throw new FormatException("a timestamp needs seconds and nanoseconds");
            }

            var nanoseconds = parts[1].GetInt32();
            if (nanoseconds is < 0 or > 999_999_999)
            {
                throw new FormatException("a timestamp's nanoseconds must be 0 to 999,999,999");
            }

            return new Timestamp(parts[0].GetInt64(), nanoseconds);
        }

        if (properties.Count == 1 && properties[0].Name == "$st")
        {
            return ServerTime.Marker;
        }

        var map = new DocumentData();
        foreach (var property in properties)
        {
            if (property.Name.StartsWith('$') && !property.Name.StartsWith("$$", StringComparison.Ordinal))
            {
                throw new FormatException("unknown tagged value " + property.Name);
            }

            map[property.Name.StartsWith('$') ? property.Name[1..] : property.Name] = ReadValue(property.Value);
        }

        return map;
    }

    static object ReadNumber(JsonElement element)
    {
        var raw = element.GetRawText();
        var isFloat = raw.IndexOfAny(FloatMarks) >= 0;
        return !isFloat && element.TryGetInt64(out var whole) ? (object)whole : element.GetDouble();
    }

    static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (!double.IsFinite(value))
        {
            throw new ArgumentException("a document cannot hold NaN or infinity");
        }

        var text = value.ToString("R", CultureInfo.InvariantCulture);
        if (text.IndexOfAny(FloatMarks) < 0)
        {
            text += ".0";
        }

        writer.WriteRawValue(text, skipInputValidation: true);
    }
}
