/*
 * Holds mission 6's collections just as CrearM6 built them, keeping the references without copying
 * or checking them.
 */
namespace Nuvaro.Content;

public sealed partial class RepositorioUA
{
    /// <summary>Mission 6's view: the cluster words and syllables by stage, and each stage's base clusters.</summary>
    public sealed class RepositorioM6(
        IReadOnlyDictionary<Etapas, IReadOnlyList<USilaba>> silabasPorEtapas,
        IReadOnlyList<UPalabra> todasPalabras,
        IReadOnlyDictionary<Etapas, IReadOnlyList<UPalabra>> palabrasPorEtapas,
        IReadOnlyDictionary<Etapas, IReadOnlyList<ULetra>> consonantesBasePorEtapa)
    {
        /// <summary>
        /// Has a key for each of stages 1 to 4, even one with no clusters; a cluster used in two
        /// stages is listed under both.
        /// </summary>
        public IReadOnlyDictionary<Etapas, IReadOnlyList<ULetra>> ConsonantesBasePorEtapa { get; } = consonantesBasePorEtapa;

        public IReadOnlyList<UPalabra> TodasPalabras { get; } = todasPalabras;

        public IReadOnlyDictionary<Etapas, IReadOnlyList<UPalabra>> PalabrasPorEtapas { get; } = palabrasPorEtapas;

        public IReadOnlyDictionary<Etapas, IReadOnlyList<USilaba>> SilabasPorEtapas { get; } = silabasPorEtapas;
    }
}
