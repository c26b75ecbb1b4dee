using Nuvaro.Engine.Scene;

namespace Nuvaro.Content;

/// <summary>A word or noun as mission 7 sees it.</summary>
public interface ICOUPalabra
{
    bool TieneFigura { get; }

    string Figura { get; }

    TipoGramaticalPalabra? TipoGramaticalPalabra { get; }

    /// <summary>Plays the word's own clip on <paramref name="anfitrion"/>.</summary>
    void ReproducirPalabra(Component anfitrion);

    string Escritura { get; }

    /// <summary>A noun's article and the noun ("la mamá"); any other word's written form.</summary>
    string EscrituraExtendida { get; }

    IdSonido Sonido { get; }

    string NombreFuente { get; }

    IReadOnlyList<Misiones>? Mision { get; }

    Etapas Etapa { get; }

    bool EstaReproduciendoSonido { get; }

    EstadoReproduccionMultimedia EstadoReproduccionSonido { get; }

    IReadOnlyList<IUnidadEscritura>? UnidadesE { get; }
}
