using Nuvaro.Engine.Scene;

namespace Nuvaro.Content;

public sealed partial class UOracion
{
    /// <summary>Plays the sentence's own clip.</summary>
    public void ReproducirOracion(Component anfitrion) => ReproducirSonido(anfitrion, UEReproduccionSonidoSettings.Solo(oraciones: true));

    /// <summary>Plays each word's clip in turn, and not the sentence's.</summary>
    public void ReproducirPalabras(Component anfitrion) => ReproducirSonido(anfitrion, UEReproduccionSonidoSettings.Solo(palabras: true));
}
