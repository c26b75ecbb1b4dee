using Nuvaro.Content;

namespace Nuvaro.Widgets.Tests;

/// <summary>
/// The one catalogue the widget tests share, loaded whole before any test reads it: a catalogue
/// builds its views at their first read, which must not happen on several test threads at once.
/// </summary>
internal static class CatalogoDePrueba
{
    static readonly Lazy<RepositorioUA> Cargado = new(() =>
    {
        var repositorio = new RepositorioUA();
        _ = repositorio.TodasLasUnidades().Count();
        _ = (repositorio.RepositorioUAM2, repositorio.RepositorioUAM3, repositorio.RepositorioUAM4,
            repositorio.RepositorioUAM5, repositorio.RepositorioUAM6, repositorio.RepositorioUAM7);
        return repositorio;
    });

    public static RepositorioUA Unidades => Cargado.Value;

    /// <summary>The sentences, shortest first.</summary>
    public static IReadOnlyList<UOracion> Oraciones => [.. Unidades.DiccionarioUOraciones.Values.OrderBy(o => o.Escritura.Length)];

    /// <summary>The longest word of the catalogue.</summary>
    public static UPalabra Larga => Unidades.DiccionarioUPalabras.Values.MaxBy(p => p.Escritura.Length)!;

    /// <summary>The shortest word of mission 3.</summary>
    public static UPalabra Corta => Unidades.DiccionarioUPalabras.Values
        .Where(p => p.Mision is [Misiones.Mision3, ..]).MinBy(p => p.Escritura.Length)!;

    public static UOracion ConPalabras(int cuantas) => Oraciones.First(o => o.UPalabras.Count == cuantas);

    /// <summary>The words the word composer shows: those of missions 3 to 6.</summary>
    public static IEnumerable<UPalabra> PalabrasDelCompositor =>
        Unidades.RepositorioUAM3.TodasPalabras
            .Concat(Unidades.RepositorioUAM4.PalabrasPorEtapas.Values.SelectMany(p => p))
            .Concat(Unidades.RepositorioUAM5.TodasPalabras)
            .Concat(Unidades.RepositorioUAM6.TodasPalabras);
}
