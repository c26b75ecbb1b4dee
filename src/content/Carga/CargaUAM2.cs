/*
 * Sorts already loaded syllables into the collections that the caller passes in, and adds the
 * fixed consonant groups. The syllable dictionary must be filled first, and the stage dictionaries
 * must not yet hold these stages, because Add throws on a repeated key.
 */
namespace Nuvaro.Content.Carga;

/// <summary>Fills mission 2's view: its consonants by stage, and its syllables, all and by stage.</summary>
public static class CargaUAM2
{
    // Six consonants a stage: the groups mission 2's syllables are made from.
    private static readonly Letra[][] GrafemasPorEtapa =
    [
        [Letra.M, Letra.P, Letra.S, Letra.T, Letra.L, Letra.R],
        [Letra.D, Letra.C, Letra.N, Letra.F, Letra.B, Letra.J],
        [Letra.CH, Letra.G, Letra.Ñ, Letra.V, Letra.LL, Letra.QU],
        [Letra.Y, Letra.Z, Letra.H, Letra.X, Letra.K, Letra.W],
    ];

    public static void CargarDatosM2(
        Dictionary<Etapas, List<Letra>> todasConsonantesGrafema,
        List<USilaba> todasSilabas,
        Dictionary<Etapas, List<USilaba>> silabasPorEtapas,
        IReadOnlyDictionary<Silaba, USilaba> diccionarioUSilabas)
    {
        // Makes all four lists before sorting, so a stage without syllables still gets an empty
        // list and a failed lookup below means a stage outside 1 to 4.
        for (var etapa = Etapas.Etapa1; etapa <= Etapas.Etapa4; etapa++)
        {
            silabasPorEtapas.Add(etapa, []);
        }

        foreach (var silaba in diccionarioUSilabas.Values.Where(s => s.Mision?.Contains(Misiones.Mision2) == true))
        {
            if (!silabasPorEtapas.TryGetValue(silaba.Etapa, out var lista))
            {
                throw new ContentTableException($"The mission-2 syllable {silaba.Silaba} is in {silaba.Etapa}, which mission 2 does not have.");
            }

            // Both lists follow the dictionary's enumeration order.
            lista.Add(silaba);
            todasSilabas.Add(silaba);
        }

        CargarGrafemas(todasConsonantesGrafema);
    }

    public static void CargarGrafemas(Dictionary<Etapas, List<Letra>> todasConsonantesGrafema)
    {
        for (var i = 0; i < GrafemasPorEtapa.Length; i++)
        {
            // Row 0 becomes stage 1. The spread builds a new list, so a caller that changes it
            // leaves the static table intact.
            todasConsonantesGrafema.Add((Etapas)(i + 1), [.. GrafemasPorEtapa[i]]);
        }
    }
}
