namespace Nuvaro.Content;

public sealed partial class RepositorioUA
{
    /// <summary>Mission 3's view (and, through <see cref="RepositorioM5"/>, mission 5's): its words, all and by stage, and their base consonants.</summary>
    public class RepositorioM3(IReadOnlyList<UPalabra> todasPalabras, IReadOnlyDictionary<Etapas, IReadOnlyList<UPalabra>> palabrasPorEtapas, IReadOnlyList<ULetra> todasConsonantesBase)
    {
        public IReadOnlyList<UPalabra> TodasPalabras { get; } = todasPalabras;

        /// <summary>The base consonants of the words, each once, in first-seen order.</summary>
        public IReadOnlyList<ULetra> TodasConsonantesBase { get; } = todasConsonantesBase;

        public IReadOnlyDictionary<Etapas, IReadOnlyList<UPalabra>> PalabrasPorEtapas { get; } = palabrasPorEtapas;
    }
}
