using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Content;

/// <summary>Any learning unit as widgets, multiplayer and the classroom edition see it.</summary>
public interface IUnidadEscritura
{
    string Escritura { get; }

    /// <summary>A syllable's letters, a word's syllables, a sentence's words; null for a letter.</summary>
    IReadOnlyList<IUnidadEscritura>? UnidadesE { get; }

    string NombreFuente { get; }

    EstadoReproduccionMultimedia EstadoReproduccionSonido { get; }

    bool EstaReproduciendoSonido { get; }

    void StopReproduccion();

    void PlayReproduccion();

    void PauseReproduccion();

    /// <summary>Starts a playback run on <paramref name="anfitrion"/>; wait for it on <see cref="EstaReproduciendoSonido"/>.</summary>
    void ReproducirSonido(Component anfitrion, UEReproduccionSonidoSettings ajustes);

    /// <summary>The playback run's routine, not started.</summary>
    IEnumerable<Wait> CorutinaReproducirSonido(Component anfitrion, UEReproduccionSonidoSettings ajustes);

    bool EsSemejanteFoneticamente(IUnidadEscritura otra);

    bool EsSemejanteGramaticalmente(IUnidadEscritura otra);

    bool EsSemejante(IUnidadEscritura otra);

    /// <summary>The short id that crosses the multiplayer wire: "L", "S", "P" or "O" and the key's value.</summary>
    string GetId();
}
