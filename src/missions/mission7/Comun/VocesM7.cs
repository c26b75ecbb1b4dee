using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Missions.Mission7;

/// <summary>The waits on a voice that mission 7's games and mini-games make: each plays the voice on its host and ends with it.</summary>
public static class VocesM7
{
    /// <summary>Says a word; its clip starts on the next frame.</summary>
    public static IEnumerable<Wait> Decir(Component anfitrion, ICOUPalabra palabra)
    {
        palabra.ReproducirPalabra(anfitrion);
        yield return Wait.Frame;
        yield return Wait.While(() => palabra.EstaReproduciendoSonido);
    }

    /// <summary>Reads a sentence.</summary>
    public static IEnumerable<Wait> Leer(Component anfitrion, UOracion oracion)
    {
        oracion.ReproducirOracion(anfitrion);
        yield return Wait.Frame;
        yield return Wait.While(() => oracion.EstaReproduciendoSonido);
    }

    /// <summary>Plays a voice of the sound player by id (a class, a noun type); none ends at once.</summary>
    public static IEnumerable<Wait> DecirSonido(Component anfitrion, IdSonido? sonido)
    {
        if (sonido is not { } id || anfitrion.Game.Services.Find<SoundPlayer>() is not { } sonidos)
            yield break;
        sonidos.Play((int)id);
        yield return Wait.While(() => sonidos.IsPlaying((int)id));
    }
}
