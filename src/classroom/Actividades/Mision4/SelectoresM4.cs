using Nuvaro.Content;

namespace Nuvaro.Classroom.Actividades.Mision4;

/// <summary>
/// The count selectors mission 4's page offers for a stage and unit choice, with the labels the
/// sound and sub-syllable selectors take. A hidden selector's count plays as 0.
/// </summary>
public sealed record SelectoresM4(bool SubSilabas, string? EtiquetaSubSilabas, string EtiquetaSonidos, bool Palabras)
{
    public static SelectoresM4 Para(Etapas etapa, TipoUnidades unidades) => (etapa, unidades) switch
    {
        (Etapas.Etapa1, TipoUnidades.TipoPalabras) => new(true, "Subsílabas y sílabas", "Sonidos, subsílabas y sílabas", true),
        (Etapas.Etapa1, _) => new(true, "Subsílabas", "Sonidos y subsílabas", false),
        (Etapas.Etapa2, TipoUnidades.TipoSilabas) => new(false, null, "Sonidos", false),
        _ => new(false, null, "Sonidos y subsílabas", true),
    };

    /// <summary>The passes of one unit, in the order the board's command takes them.</summary>
    public (int Sonidos, int SubSilabas, int Silabas, int Palabras) Cuentas(M4PackParametros pack) => (
        pack.NumReproduccionSonidoSubSilabaSilaba,
        SubSilabas ? pack.NumReproduccionSubSilabaSilaba : 0,
        pack.NumReproduccionSilaba,
        Palabras ? pack.NumReproduccionPalabras : 0);

    /// <summary>Stage 3 lists words whatever the choice.</summary>
    public static IReadOnlyList<IUnidadEscritura> Unidades(RepositorioUA repositorio, Etapas etapa, TipoUnidades unidades) =>
        unidades == TipoUnidades.TipoSilabas && etapa != Etapas.Etapa3
            ? repositorio.RepositorioUAM4.SilabasPorEtapas[etapa]
            : repositorio.RepositorioUAM4.PalabrasPorEtapas[etapa];
}
