using System.Globalization;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Cliente;

/// <summary>
/// The client's own files in the profile: each written whole and atomically, and one that does
/// not read set aside under a name that says so, never dropped.
/// </summary>
static class ArchivoPerfil
{
    /// <summary>The file for <paramref name="nombre"/> (an account's document path, say) in a folder of the profile.</summary>
    public static string Archivo(string perfil, string carpeta, string nombre) =>
        Path.Combine(perfil, carpeta, string.Concat(nombre.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_')) + ".json");

    /// <summary>
    /// What the file holds, or null when there is none. A file that does not read, or whose
    /// contents <paramref name="desde"/> refuses, is set aside: <paramref name="danado"/> then names it.
    /// </summary>
    /// <exception cref="IOException">The file could not be read now (locked by another program, say); it is left where it is.</exception>
    public static T? Leer<T>(string archivo, Func<DocumentData, T> desde, out string? danado)
        where T : class
    {
        danado = null;
        if (!File.Exists(archivo))
            return null;
        try
        {
            return desde(DocumentJson.Read(File.ReadAllBytes(archivo)));
        }
        catch (Exception error) when (error is not (IOException or OutOfMemoryException))
        {
            // A file that cannot be opened for a moment is not damaged: that goes to the caller.
            danado = Path.ChangeExtension(archivo, ".danado-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + ".json");
            File.Move(archivo, danado, overwrite: true);
            return null;
        }
    }

    /// <summary>Writes the whole file: a new one beside the old, flushed to disk, then put in its place.</summary>
    public static void Escribir(string archivo, DocumentData datos)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(archivo)!);
        var nuevo = archivo + ".nuevo";
        using (var salida = new FileStream(nuevo, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            salida.Write(DocumentJson.WriteUtf8(datos).WrittenSpan);
            salida.Flush(flushToDisk: true);
        }

        File.Move(nuevo, archivo, overwrite: true);
    }
}
