/*
 * Converts between the text a game message carries and its elements. Arreglo writes a message;
 * Leer parses one into an instance, whose elements Texto and Entero then fetch by position. An
 * element's kind and presence are checked only when it is fetched, so surplus elements pass
 * unnoticed. MPGestorJuego catches the FormatException and ignores the request.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Nuvaro.Multiplayer.Autoridad;

/// <summary>
/// The texts of requests and replies: compact JSON arrays of strings and integers. Reading
/// anything else (bad JSON, another shape, an element of the wrong kind or missing) fails with a
/// <see cref="FormatException"/>, so a caller has one error to catch.
/// </summary>
public sealed class DatosMPJuego
{
    static readonly JsonWriterOptions Opciones = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly JsonElement[] elementos;

    DatosMPJuego(JsonElement[] elementos) => this.elementos = elementos;

    public int Count => elementos.Length;

    /// <summary>Writes strings and integers as one compact array.</summary>
    public static string Arreglo(params IEnumerable<object> elementos)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so the block must close before the buffer is read.
        using (var json = new Utf8JsonWriter(buffer, Opciones))
        {
            json.WriteStartArray();
            foreach (var elemento in elementos)
            {
                switch (elemento)
                {
                    case string texto:
                        json.WriteStringValue(texto);
                        break;
                    case int entero:
                        json.WriteNumberValue(entero);
                        break;
                    default:
                        throw new ArgumentException($"A game message carries strings and integers, not {elemento.GetType().Name}.", nameof(elementos));
                }
            }

            json.WriteEndArray();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static DatosMPJuego Leer(string? texto)
    {
        try
        {
            using var documento = JsonDocument.Parse(texto ?? "");
            if (documento.RootElement.ValueKind != JsonValueKind.Array)
                throw new FormatException($"un mensaje del juego es un arreglo JSON, no \"{texto}\"");
            // Each element is cloned because documento is disposed on return, and reading an
            // uncloned element afterwards would throw.
            return new DatosMPJuego(documento.RootElement.EnumerateArray().Select(e => e.Clone()).ToArray());
        }
        catch (JsonException e)
        {
            throw new FormatException($"un mensaje del juego es un arreglo JSON, no \"{texto}\"", e);
        }
    }

    public string Texto(int indice) =>
        Elemento(indice) is { ValueKind: JsonValueKind.String } e ? e.GetString()! : throw Falla(indice, "un texto");

    /// <summary>
    /// The number must fit an int: 3 is returned, while 2.5 or 3000000000 fails TryGetInt32 and
    /// ends in the FormatException.
    /// </summary>
    public int Entero(int indice) =>
        Elemento(indice) is { ValueKind: JsonValueKind.Number } e && e.TryGetInt32(out var n) ? n : throw Falla(indice, "un entero");

    /// <summary>
    /// Positions count from 0, so asking a message of 2 elements for element 2 fails as not
    /// "presente".
    /// </summary>
    JsonElement Elemento(int indice) => indice < elementos.Length ? elementos[indice] : throw Falla(indice, "presente");

    FormatException Falla(int indice, string que) => new($"el elemento {indice} de un mensaje de {elementos.Length} no es {que}");
}
