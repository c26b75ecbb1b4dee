/*
 * Chooses the items to list: stage 4 gives the sentences, another stage its words, and only stage
 * 1 is narrowed by the noun filter.
 */
using Nuvaro.Content;

namespace Nuvaro.Classroom.Actividades.Mision7;

/// <summary>What mission 7's page lists for a stage: nouns by the filter, verbs, adjectives, or the sentences.</summary>
public static class ItemsM7
{
    public static IReadOnlyList<IUnidadEscritura> Para(RepositorioUA repositorio, Etapas etapa, OpcionesSustantivos filtro)
    {
        var vista = repositorio.RepositorioUAM7;
        if (etapa == Etapas.Etapa4)
            return vista.TodasOraciones;
        var palabras = vista.PalabrasPorEtapas[etapa].Cast<IUnidadEscritura>();
        return etapa != Etapas.Etapa1 || filtro == OpcionesSustantivos.Todos
            ? [.. palabras]
            : [.. palabras.Where(p => p is USustantivo { TipoGramaticalSustantivo: { } tipo } && tipo.ClaseDeSustantivo == Clase(filtro))];
    }

    static TipoGramaticalSustantivo.ClaseDSustantivo Clase(OpcionesSustantivos filtro) =>
        filtro == OpcionesSustantivos.Propios ? TipoGramaticalSustantivo.ClaseDSustantivo.Propio : TipoGramaticalSustantivo.ClaseDSustantivo.Comun;
}
