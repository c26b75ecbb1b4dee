namespace Nuvaro.Content.Carga;

/// <summary>One record of a content table, with where it stands so that a bad one can be named.</summary>
public sealed record Registro(string Texto, string Archivo, int Linea)
{
    public ContentTableException Error(string problema, Exception? causa = null) =>
        new($"{Archivo}, line {Linea} (\"{Texto}\"): {problema}", causa);

    /// <summary>Runs one step of building this record's unit; a failed lookup names the record.</summary>
    public T Interpretar<T>(Func<T> paso)
    {
        try
        {
            return paso();
        }
        catch (Exception e) when (e is ArgumentException or KeyNotFoundException or FormatException or IndexOutOfRangeException)
        {
            throw Error(e.Message, e);
        }
    }

    public string[] Campos(char separador, params int[] cantidades)
    {
        var campos = Texto.Split(separador);
        return cantidades.Contains(campos.Length)
            ? campos
            : throw Error($"{campos.Length} fields separated by '{separador}' where {string.Join(" or ", cantidades)} belong.");
    }
}
