namespace Nuvaro.Content;

public sealed partial class RepositorioUA
{
    /// <summary>
    /// Mission 7's view: its nouns (stage 1), verbs (2) and adjectives (3), including the words it
    /// shares with earlier missions, and the thirty sentences.
    /// </summary>
    public sealed class RepositorioM7(IReadOnlyList<UOracion> todasOraciones, IReadOnlyList<ICOUPalabra> todasPalabras, IReadOnlyDictionary<Etapas, IReadOnlyList<ICOUPalabra>> palabrasPorEtapas)
    {
        public IReadOnlyList<ICOUPalabra> TodasPalabras { get; } = todasPalabras;

        /// <summary>Stages 1 to 4; stage 4 has no words.</summary>
        public IReadOnlyDictionary<Etapas, IReadOnlyList<ICOUPalabra>> PalabrasPorEtapas { get; } = palabrasPorEtapas;

        public IReadOnlyList<UOracion> TodasOraciones { get; } = todasOraciones;
    }
}
