using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Nuvaro.Backend.Documents;

/// <summary>
/// The one text form of document data, on disk and on the wire. Plain JSON, except that a float
/// always carries a point or an exponent, a timestamp is {"$ts":[s,ns]}, the server-time marker
/// is {"$st":true}, and a map key that begins with "$" gets one more "$" in front.
/// </summary>
/// <remarks>
/// Every learner save passes through here several times, so values are read straight off the
/// UTF-8 bytes and written without text copies in between.
/// </remarks>
public static class DocumentJson
{
    static readonly SearchValues<byte> FloatMarks = SearchValues.Create(".eE"u8);

    public static string Write(DocumentData data) => Encoding.UTF8.GetString(WriteUtf8(data).WrittenSpan);

    public static ArrayBufferWriter<byte> WriteUtf8(DocumentData data)
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            WriteValue(writer, data);
        }

        return buffer;
    }

    /// <exception cref="FormatException">The text is not document data.</exception>
    public static DocumentData Read(string json) => Read(Encoding.UTF8.GetBytes(json));

    /// <exception cref="FormatException">The bytes are not document data.</exception>
    public static DocumentData Read(ReadOnlySpan<byte> utf8)
    {
        try
        {
            var reader = new Utf8JsonReader(utf8);
            reader.Read();
            var value = ReadValue(ref reader) as DocumentData ?? throw new FormatException("document data must be a JSON object");
            return reader.Read() ? throw new FormatException("document data must be one JSON object") : value;
        }
        catch (JsonException e)
        {
            throw new FormatException("document data is not valid JSON: " + e.Message, e);
        }
    }

    /// <summary>A value of an already parsed body, read from its own bytes.</summary>
    public static object? ReadValue(JsonElement element)
    {
        var reader = new Utf8JsonReader(JsonMarshal.GetRawUtf8Value(element));
        reader.Read();
        return ReadValue(ref reader);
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
                foreach (var item in list)
                {
                    WriteValue(writer, item);
                }

                writer.WriteEndArray();
                break;
            default:
                WriteValue(writer, DocumentValues.Normalize(value));
                break;
        }
    }

    /// <summary>The value at the reader's current token; the reader is left on its last token.</summary>
    static object? ReadValue(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Null => null,
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Number => ReadNumber(ref reader),
        JsonTokenType.StartArray => ReadList(ref reader),
        JsonTokenType.StartObject => ReadObject(ref reader),
        _ => throw new FormatException("unexpected JSON token " + reader.TokenType),
    };

    static List<object?> ReadList(ref Utf8JsonReader reader)
    {
        var list = new List<object?>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            list.Add(ReadValue(ref reader));
        }

        return list;
    }

    static object ReadObject(ref Utf8JsonReader reader)
    {
        var map = new DocumentData();
        var first = true;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            if (first && (name is "$ts" or "$st") && Tagged(ref reader, name) is { } tagged)
            {
                return tagged;
            }

            first = false;
            if (name.StartsWith('$') && !name.StartsWith("$$", StringComparison.Ordinal))
            {
                throw new FormatException("unknown tagged value " + name);
            }

            map[name.StartsWith('$') ? name[1..] : name] = ReadValue(ref reader);
        }

        return map;
    }

    /// <summary>
    /// A timestamp or the marker when its tag is the object's only field, else null with the
    /// reader where it was, so that the tag is refused as a field.
    /// </summary>
    static object? Tagged(ref Utf8JsonReader reader, string tag)
    {
        var value = reader;
        reader.Skip();
        var end = reader;
        if (!end.Read() || end.TokenType != JsonTokenType.EndObject)
        {
            reader = value;
            return null;
        }

        object tagged = tag == "$st" ? ServerTime.Marker : ReadTimestamp(ref value);
        reader = end;
        return tagged;
    }

    static Timestamp ReadTimestamp(ref Utf8JsonReader reader)
    {
        var parts = ReadValue(ref reader) as List<object?>;
        if (parts is not [long seconds, long nanoseconds])
        {
            throw new FormatException(parts is { Count: 2 } ? "a timestamp's parts must be whole numbers" : "a timestamp needs seconds and nanoseconds");
        }

        return nanoseconds is < 0 or > 999_999_999
            ? throw new FormatException("a timestamp's nanoseconds must be 0 to 999,999,999")
            : new Timestamp(seconds, (int)nanoseconds);
    }

    static object ReadNumber(ref Utf8JsonReader reader)
    {
        // Readers here always stand on one span, never on a sequence.
        var isFloat = reader.ValueSpan.IndexOfAny(FloatMarks) >= 0;
        return !isFloat && reader.TryGetInt64(out var whole) ? (object)whole : reader.GetDouble();
    }

    static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (!double.IsFinite(value))
        {
            throw new ArgumentException("a document cannot hold NaN or infinity");
        }

        Span<byte> text = stackalloc byte[34];
        value.TryFormat(text, out var length, "R", CultureInfo.InvariantCulture);
        if (text[..length].IndexOfAny(FloatMarks) < 0)
        {
            ".0"u8.CopyTo(text[length..]);
            length += 2;
        }

        writer.WriteRawValue(text[..length], skipInputValidation: true);
    }
}
