/*
 * Pairs each writer of a message with a reader that rebuilds it: Grant with ReadGrant, Document
 * with ReadDocument, Commit with ReadCommit, Results with ReadResults. Whole bodies are built
 * through Utf8Object, while Data and Document add to a writer the caller already has open. Readers
 * take a parsed JsonElement and throw on a missing or mistyped field, so no half-filled object
 * comes back. Field names are literals repeated on both sides of a pair, so a rename must be made
 * in both. Refusal and ReadRefusal do the same for plain text, and no state is kept between calls.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;

namespace Nuvaro.Backend.Network;

/// <summary>
/// The JSON bodies between the school server and its clients. Document data travels in the same
/// form as on disk, so every value kind survives the trip.
/// </summary>
public static partial class Wire
{
    /// <summary>
    /// 2 &lt;&lt; 20 is 2 × 1,048,576 = 2,097,152 bytes, counted in bytes and not in characters.
    /// </summary>
    public const int MaxBodyBytes = 2 << 20;

    public static string Object(Action<Utf8JsonWriter> fields) => Encoding.UTF8.GetString(Utf8Object(fields).WrittenSpan);

    /// <summary>The object as the bytes that travel, for bodies as large as a learner record.</summary>
    public static ArrayBufferWriter<byte> Utf8Object(Action<Utf8JsonWriter> fields)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        // Disposing the writer flushes its last bytes into the buffer, so the buffer may be
        // returned only after this block ends.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            // The callback stands inside an open object: it must write named properties and close
            // every array or object it opens, or the closing call below throws.
            fields(writer);
            writer.WriteEndObject();
        }

        return buffer;
    }

    /// <summary>
    /// The name is written even when there is no data, because the readers fetch "data" with
    /// GetProperty, which throws on an absent property but lets them take a JSON null as no
    /// document.
    /// </summary>
    public static void Data(Utf8JsonWriter writer, string name, DocumentData? data)
    {
        writer.WritePropertyName(name);
        DocumentJson.WriteValue(writer, data);
    }

    public static string Grant(SessionGrant grant) => Object(w =>
    {
        w.WriteString("session", grant.Session);
        w.WriteString("uid", grant.User.Uid);
        w.WriteString("email", grant.User.Email);
    });

    public static SessionGrant ReadGrant(JsonElement body) =>
        new(Text(body, "session"), new BackendUser(Text(body, "uid"), Text(body, "email")));

    public static void Document(Utf8JsonWriter writer, StoredDocument document)
    {
        writer.WriteStartObject();
        writer.WriteString("path", document.Path);
        Data(writer, "data", document.Data);
        writer.WriteNumber("version", document.Version);
        writer.WriteEndObject();
    }

    public static StoredDocument ReadDocument(JsonElement element) => new(
        Text(element, "path"),
        element.GetProperty("data").ValueKind == JsonValueKind.Null ? null : MapOf(element.GetProperty("data")),
        element.GetProperty("version").GetInt64());

    /// <summary>
    /// Kinds travel by their enum name, so renaming a WriteKind member changes the format and
    /// breaks a peer that still has the old name.
    /// </summary>
    public static ArrayBufferWriter<byte> Commit(CommitRequest request) => Utf8Object(w =>
    {
        w.WriteStartArray("writes");
        foreach (var write in request.Writes)
        {
            w.WriteStartObject();
            w.WriteString("kind", write.Kind.ToString());
            w.WriteString("path", write.Path);
            Data(w, "data", write.Data);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteStartArray("reads");
        foreach (var read in request.Reads)
        {
            w.WriteStartObject();
            w.WriteString("path", read.Path);
            w.WriteNumber("version", read.Version);
            w.WriteEndObject();
        }

        w.WriteEndArray();
    });

    public static CommitRequest ReadCommit(JsonElement body)
    {
        // TryParse also accepts digits, so "999" would parse into a value with no name; IsDefined
        // turns that away. ToList reads every element now, so a malformed write throws here and
        // not when the request is later enumerated.
        var writes = body.GetProperty("writes").EnumerateArray().Select(w => new DocumentWrite(
            Enum.TryParse<WriteKind>(Text(w, "kind"), out var kind) && Enum.IsDefined(kind)
                ? kind
                : throw new FormatException("unknown write kind"),
            Text(w, "path"),
            w.GetProperty("data").ValueKind == JsonValueKind.Null ? null : MapOf(w.GetProperty("data")))).ToList();
        var reads = body.GetProperty("reads").EnumerateArray()
            .Select(r => new ReadVersion(Text(r, "path"), r.GetProperty("version").GetInt64())).ToList();
        return new CommitRequest(writes, reads);
    }

    public static string Results(IReadOnlyList<WriteResult> results) => Object(w =>
    {
        w.WriteStartArray("results");
        foreach (var result in results)
        {
            w.WriteStartObject();
            w.WriteString("path", result.Path);
            w.WriteNumber("previous", result.Previous);
            w.WriteNumber("version", result.Version);
            w.WriteEndObject();
        }

        w.WriteEndArray();
    });

    public static IReadOnlyList<WriteResult> ReadResults(JsonElement body) =>
        [.. body.GetProperty("results").EnumerateArray().Select(r =>
            new WriteResult(Text(r, "path"), r.GetProperty("previous").GetInt64(), r.GetProperty("version").GetInt64()))];

    public static string Error(int code, string message) => Object(w =>
    {
        w.WriteNumber("error", code);
        w.WriteString("message", message);
    });

    /// <summary>A refusal of the live channel, which carries only text: its code goes first, as "[code] message".</summary>
    public static string Refusal(BackendError error, string message) => $"[{(int)error}] {message}";

    /// <summary>
    /// The refusal that <paramref name="text"/> ends with (the channel puts words of its own
    /// before it); one without a code is a refused access.
    /// </summary>
    public static BackendException ReadRefusal(string text, Exception inner)
    {
        var found = RefusalPattern().Match(text);
        // With "Failed: [7] no access", group 1 is 7 and group 2 is "no access"; if 7 is no
        // defined BackendError, the whole text is kept under PermissionDenied.
        return found.Success && (BackendError)int.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture) is var code && Enum.IsDefined(code)
            ? new BackendException(code, found.Groups[2].Value, inner)
            : new BackendException(BackendError.PermissionDenied, text, inner);
    }

    /// <summary>
    /// Four digits at most keep the number within an int. The dot stops at a line break, so the
    /// message is found only when it runs on one line to the end of the text.
    /// </summary>
    [GeneratedRegex(@"\[(\d{1,4})\] (.*)$")]
    private static partial Regex RefusalPattern();

    /// <exception cref="FormatException">A missing or non-text field.</exception>
    public static string Text(JsonElement body, string name) =>
        body.ValueKind == JsonValueKind.Object && body.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw new FormatException($"the field '{name}' must be text");

    /// <summary>
    /// A list or a plain value fails the cast and is refused; callers handle JSON null before
    /// coming here, since for them it means no data.
    /// </summary>
    public static DocumentData MapOf(JsonElement element) =>
        DocumentJson.ReadValue(element) as DocumentData ?? throw new FormatException("document data must be an object");
}
