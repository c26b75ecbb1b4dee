namespace Nuvaro.Framework.Debug;

/// <summary>
/// What a deep link carries, as a panel may show it: the sign-in token's value is replaced by
/// <see cref="Mascara"/> wherever it appears, so a screen or a photo of it gives nothing away.
/// </summary>
internal sealed record EnlaceProfundo(string Uri, string Consulta, string Token)
{
    public const string Mascara = "********";

    const string ClaveToken = "token";

    public static EnlaceProfundo Leer(string uri)
    {
        var inicio = uri.IndexOf('?', StringComparison.Ordinal);
        if (inicio < 0)
            return new EnlaceProfundo(uri, "", "");
        var fin = uri.IndexOf('#', inicio);
        var consulta = fin < 0 ? uri[(inicio + 1)..] : uri[(inicio + 1)..fin];

        var token = "";
        var partes = consulta.Split('&');
        for (var i = 0; i < partes.Length; i++)
        {
            var igual = partes[i].IndexOf('=', StringComparison.Ordinal);
            var clave = Texto(igual < 0 ? partes[i] : partes[i][..igual]);
            if (clave != ClaveToken)
                continue;
            if (token.Length == 0 && igual >= 0)
                token = Texto(partes[i][(igual + 1)..]);
            partes[i] = partes[i][..(igual < 0 ? partes[i].Length : igual)] + "=" + Mascara;
        }

        var oculta = string.Join('&', partes);
        return new EnlaceProfundo(uri[..(inicio + 1)] + oculta + (fin < 0 ? "" : uri[fin..]), oculta, token.Length == 0 ? "" : Mascara);
    }

    static string Texto(string codificado)
    {
        try
        {
            return System.Uri.UnescapeDataString(codificado);
        }
        catch (UriFormatException)
        {
            return codificado;
        }
    }
}
