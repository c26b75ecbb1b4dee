using System.Globalization;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Cliente;

/// <summary>
/// This computer's numbering of the batches it makes: a short id of its own, made once and kept in
/// the profile, and a number that only grows, kept there before it is handed out. A batch id is the
/// two joined by a dash ("3f9a0c1b2d4e5f67-12"), so the document can keep, for each computer, the
/// number of the latest batch it took from it, and skip any batch sent again with a number not above
/// it however many saves came between.
/// </summary>
public static class NumeracionLotes
{
    public const string Nombre = "numeracion-lotes.json";

    /// <summary>The file that holds the numbering in <paramref name="perfil"/>.</summary>
    public static string Archivo(string perfil) => Path.Combine(perfil, Nombre);

    /// <summary>
    /// The next batch id of this computer. When the numbering cannot be kept on disk, a random id of
    /// the earlier form, which the document then judges by its window of latest ids alone; a file
    /// that does not read is set aside, and this computer numbers on under a new id.
    /// </summary>
    /// <param name="aviso">Told what went wrong, for the log.</param>
    public static string NuevoId(string perfil, Action<string> aviso)
    {
        var archivo = Archivo(perfil);
        try
        {
            var (equipo, numero) = ArchivoPerfil.Leer(archivo, Desde, out var danado) ?? new Guardada(NuevoEquipo(), 0);
            if (danado is not null)
                aviso("La numeración de los lotes no se pudo leer; se guardó aparte en " + danado + " y este equipo sigue con otro id");
            numero++;
            ArchivoPerfil.Escribir(archivo, new DocumentData { ["Equipo"] = equipo, ["Numero"] = numero });
            return Id(equipo, numero);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            aviso("No se pudo llevar la numeración de los lotes en el equipo: " + error.Message);
            return GuardadoPendiente.NuevoId();
        }
    }

    /// <summary>The computer and the number a batch id of this form carries; null for an id of the earlier, random form.</summary>
    public static (string Equipo, long Numero)? Leer(string id)
    {
        var guion = id.IndexOf('-', StringComparison.Ordinal);
        if (guion < 1 || guion > 32 || guion != id.LastIndexOf('-') || !id[..guion].All(char.IsAsciiLetterOrDigit))
            return null;
        var cifras = id[(guion + 1)..];
        return cifras.Length is > 0 and <= 18 && cifras.All(char.IsAsciiDigit) && long.Parse(cifras, CultureInfo.InvariantCulture) is > 0 and var numero
            ? (id[..guion], numero)
            : null;
    }

    static string Id(string equipo, long numero) => equipo + "-" + numero.ToString(CultureInfo.InvariantCulture);

    static string NuevoEquipo() => Guid.NewGuid().ToString("N")[..16];

    sealed record Guardada(string Equipo, long Numero);

    static Guardada Desde(DocumentData datos) =>
        datos.GetValueOrDefault("Equipo") is string equipo && datos.GetValueOrDefault("Numero") is long numero and >= 0 && Leer(Id(equipo, numero + 1)) is not null
            ? new Guardada(equipo, numero)
            : throw new InvalidDataException("the batch numbering holds no computer id and number");
}
