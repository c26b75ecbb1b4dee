using Nuvaro.Content;

namespace Nuvaro.Widgets.Tests.Sentences;

/// <summary>
/// The catalogue of the board tests, with its sentences loaded before anything reads its words:
/// reading the sentences adds words, so a shared catalogue could change under another test's feet.
/// </summary>
internal static class Catalogo
{
    public static readonly RepositorioUA Unidades = Cargar();

    public static readonly IReadOnlyList<UOracion> Oraciones = [.. Unidades.DiccionarioUOraciones.Values.OrderBy(o => o.Escritura.Length)];

    public static readonly UPalabra Larga = Unidades.DiccionarioUPalabras.Values.MaxBy(p => p.Escritura.Length)!;

    public static readonly UPalabra Corta = Unidades.DiccionarioUPalabras.Values
        .Where(p => p.Mision is [Misiones.Mision3, ..]).MinBy(p => p.Escritura.Length)!;

    public static UOracion ConPalabras(int cuantas) => Oraciones.First(o => o.UPalabras.Count == cuantas);

    static RepositorioUA Cargar()
    {
        var unidades = new RepositorioUA();
        _ = unidades.DiccionarioUOraciones.Count;
        return unidades;
    }
}
