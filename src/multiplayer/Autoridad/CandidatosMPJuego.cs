/*
 * Turns a mission, and for mission 4 also a stage, into the list of units a match may draw on.
 * MPGestorJuego calls De while setting a match up, before the deck and the options are generated.
 * A mission or stage with no case here throws, so the setup stops before any card is dealt.
 */
using Nuvaro.Content;

namespace Nuvaro.Multiplayer.Autoridad;

/// <summary>The units a mission's card games deal as main units, in the view's order.</summary>
public static class CandidatosMPJuego
{
    /// <summary>
    /// Spreading copies the units into a new collection. Mission 3 keeps only words that have a
    /// figure; mission 6 joins stages 1, 2 and 3 whatever etapa says.
    /// </summary>
    public static IReadOnlyList<UnidadEscritura> De(RepositorioUA repositorio, Misiones mision, Etapas etapa) => mision switch
    {
        Misiones.Mision1 => [.. repositorio.RepositorioUAM1.M1TodasLetras],
        Misiones.Mision2 => [.. repositorio.RepositorioUAM2.TodasSilabas],
        Misiones.Mision3 => [.. repositorio.RepositorioUAM3.TodasPalabras.Where(p => p.TieneFigura)],
        Misiones.Mision4 => SilabasM4(repositorio.RepositorioUAM4.SilabasPorEtapas, etapa),
        Misiones.Mision5 => [.. repositorio.RepositorioUAM5.TodasPalabras],
        Misiones.Mision6 => [.. new[] { Etapas.Etapa1, Etapas.Etapa2, Etapas.Etapa3 }.SelectMany(e => repositorio.RepositorioUAM6.PalabrasPorEtapas[e])],
        Misiones.Mision7 => [.. repositorio.RepositorioUAM7.TodasOraciones],
        _ => throw new ArgumentOutOfRangeException(nameof(mision), mision, "The card games are played in missions 1 to 7."),
    };

    // Stage 4 gathers every stage's syllables, stage after stage.
    static UnidadEscritura[] SilabasM4(IReadOnlyDictionary<Etapas, IReadOnlyList<USilaba>> porEtapas, Etapas etapa) =>
        etapa == Etapas.Etapa4
            ? [.. porEtapas.Values.SelectMany(s => s)]
            : porEtapas.TryGetValue(etapa, out var silabas)
                ? [.. silabas]
                : throw new ArgumentOutOfRangeException(nameof(etapa), etapa, "Mission 4's card games are played in stages 1 to 4.");
}
