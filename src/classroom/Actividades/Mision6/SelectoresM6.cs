using Nuvaro.Content;

namespace Nuvaro.Classroom.Actividades.Mision6;

/// <summary>The count selectors and picture option mission 6's page offers for a stage and unit choice.</summary>
public sealed record SelectoresM6(bool SonidoYSilaba, bool TrabadoAcumulado, bool Palabras, bool Figura)
{
    public static SelectoresM6 Para(Etapas etapa, TipoUnidades unidades) => (etapa == Etapas.Etapa4, unidades) switch
    {
        (true, TipoUnidades.TipoPalabras) => new(false, false, true, true),
        (true, _) => new(false, false, false, false),
        (false, TipoUnidades.TipoPalabras) => new(true, false, true, true),
        (false, _) => new(false, true, false, false),
    };

    /// <summary>The passes of one unit, in the order the board's command takes them.</summary>
    public (int SonidoYSilaba, int TrabadoAcumulado, int Silabas, int Palabras) Cuentas(M6PackParametros pack) => (
        SonidoYSilaba ? pack.NumReproduccionDeletreo : 0,
        TrabadoAcumulado ? pack.NumReproduccionDeletreoTrabadasAcumulado : 0,
        pack.NumReproduccionSilabeo,
        Palabras ? pack.NumReproduccionPalabras : 0);

    public static IReadOnlyList<IUnidadEscritura> Unidades(RepositorioUA repositorio, Etapas etapa, TipoUnidades unidades) =>
        unidades == TipoUnidades.TipoPalabras
            ? repositorio.RepositorioUAM6.PalabrasPorEtapas[etapa]
            : repositorio.RepositorioUAM6.SilabasPorEtapas[etapa];
}
