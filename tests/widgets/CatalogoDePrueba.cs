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

    /// <summary>The words the word composer shows: those of missions 3 to 6.</summary>
    public static IEnumerable<UPalabra> PalabrasDelCompositor =>
        Unidades.RepositorioUAM3.TodasPalabras
            .Concat(Unidades.RepositorioUAM4.PalabrasPorEtapas.Values.SelectMany(p => p))
            .Concat(Unidades.RepositorioUAM5.TodasPalabras)
            .Concat(Unidades.RepositorioUAM6.TodasPalabras);
}
