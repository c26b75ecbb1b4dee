using Nuvaro.Engine.Scene;

namespace Nuvaro.Content;

public partial class UPalabra
{
    /// <summary>Plays the word's own clip; its syllables and letters are gone through in silence.</summary>
    public void ReproducirPalabra(Component anfitrion) => ReproducirSonido(anfitrion, UEReproduccionSonidoSettings.Solo(palabras: true));

    /// <summary>Plays each syllable's clip in turn, and not the word's.</summary>
    public void ReproducirSilabas(Component anfitrion) => ReproducirSonido(anfitrion, UEReproduccionSonidoSettings.Solo(silabas: true));
}
