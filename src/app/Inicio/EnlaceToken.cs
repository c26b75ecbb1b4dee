namespace Nuvaro.App.Inicio;

/// <summary>The sign-in token that a deep link carries in its query ("...?token=VALUE").</summary>
public static class EnlaceToken
{
    /// <summary>The decoded value of the first "token" of the query, or null when the link has none.</summary>
    public static string? Leer(string uri)
    {
        var inicio = uri.IndexOf('?', StringComparison.Ordinal);
        if (inicio < 0)
            return null;
        var fin = uri.IndexOf('#', inicio);
        var consulta = fin < 0 ? uri[(inicio + 1)..] : uri[(inicio + 1)..fin];
        foreach (var parte in consulta.Split('&'))
        {
            var igual = parte.IndexOf('=', StringComparison.Ordinal);
            if (igual > 0 && Decodificar(parte[..igual]) == "token")
                return Decodificar(parte[(igual + 1)..]);
        }

        return null;
    }

    static string Decodificar(string texto)
    {
        try
        {
            return Uri.UnescapeDataString(texto.Replace('+', ' '));
        }
        catch (UriFormatException)
        {
            return texto;
        }
    }
}
