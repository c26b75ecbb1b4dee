namespace Nuvaro.Content;

public sealed partial class RepositorioUA
{
    /// <summary>Mission 5's view, shaped as mission 3's.</summary>
    public sealed class RepositorioM5(IReadOnlyList<UPalabra> todasPalabras, IReadOnlyDictionary<Etapas, IReadOnlyList<UPalabra>> palabrasPorEtapas, IReadOnlyList<ULetra> todasConsonantesBase)
        : RepositorioM3(todasPalabras, palabrasPorEtapas, todasConsonantesBase);
}
