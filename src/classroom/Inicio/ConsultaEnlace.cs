/*
 * Cuts the query out of a link, between the first '?' and any '#' after it, and splits it into
 * decoded, case-sensitive keys and values; a link without '?' gives an empty dictionary.
 */
namespace Nuvaro.Classroom.Inicio;

/// <summary>The query values of a launching link ("...?token=VALUE&amp;..."), decoded; the first of a repeated key wins.</summary>
public static class ConsultaEnlace
{
    public static IReadOnlyDictionary<string, string> Valores(string uri)
    {
        var valores = new Dictionary<string, string>(StringComparer.Ordinal);
        var inicio = uri.IndexOf('?', StringComparison.Ordinal);
        if (inicio < 0)
            return valores;
        var fin = uri.IndexOf('#', inicio);
        var consulta = fin < 0 ? uri[(inicio + 1)..] : uri[(inicio + 1)..fin];
        foreach (var parte in consulta.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            // Only the first '=' separates: "a=b=c" gives key "a" and value "b=c".
            var igual = parte.IndexOf('=', StringComparison.Ordinal);
            var clave = Decodificar(igual < 0 ? parte : parte[..igual]);
            valores.TryAdd(clave, igual < 0 ? "" : Decodificar(parte[(igual + 1)..]));
        }
        return valores;
    }

    static string Decodificar(string texto)
    {
        try
        {
            // Plus signs turn into spaces before unescaping, so an encoded "%2B" still comes out
            // as a plus.
            return Uri.UnescapeDataString(texto.Replace('+', ' '));
        }
        catch (UriFormatException)
        {
            return texto;
        }
    }
}
