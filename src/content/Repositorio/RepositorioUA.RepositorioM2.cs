namespace Nuvaro.Content;

public sealed partial class RepositorioUA
{
    /// <summary>Mission 2's view: six consonants a stage and the direct syllables made from them.</summary>
    public sealed class RepositorioM2(
        IReadOnlyDictionary<Etapas, IReadOnlyList<Letra>> consonantesGrafemaPorEtapa,
        IReadOnlyList<USilaba> todasSilabas,
        IReadOnlyDictionary<Etapas, IReadOnlyList<USilaba>> silabasPorEtapas)
    {
        public IReadOnlyDictionary<Etapas, IReadOnlyList<Letra>> ConsonantesGrafemaPorEtapa { get; } = consonantesGrafemaPorEtapa;

        public IReadOnlyList<USilaba> TodasSilabas { get; } = todasSilabas;

        public IReadOnlyDictionary<Etapas, IReadOnlyList<USilaba>> SilabasPorEtapas { get; } = silabasPorEtapas;
    }
}
