namespace Nuvaro.Content;

public sealed partial class RepositorioUA
{
    /// <summary>Mission 4's view: its syllables and words by stage, and the vowel and lone-consonant syllables of no mission.</summary>
    public sealed class RepositorioM4(
        IReadOnlyDictionary<Etapas, IReadOnlyList<USilaba>> silabasPorEtapas,
        IReadOnlyDictionary<Etapas, IReadOnlyList<UPalabra>> palabrasPorEtapas,
        IReadOnlyList<USilaba> listaVocalesUSilaba,
        IReadOnlyList<USilaba> listaConsonanteUSilaba)
    {
        /// <summary>Stages 1 to 3.</summary>
        public IReadOnlyDictionary<Etapas, IReadOnlyList<USilaba>> SilabasPorEtapas { get; } = silabasPorEtapas;

        /// <summary>Stages 1 to 3.</summary>
        public IReadOnlyDictionary<Etapas, IReadOnlyList<UPalabra>> PalabrasPorEtapas { get; } = palabrasPorEtapas;

        public IReadOnlyList<USilaba> ListaVocalesUSilaba { get; } = listaVocalesUSilaba;

        public IReadOnlyList<USilaba> ListaConsonanteUSilaba { get; } = listaConsonanteUSilaba;
    }
}
