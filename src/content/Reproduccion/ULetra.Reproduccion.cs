using Nuvaro.Engine.Scene;

namespace Nuvaro.Content;

public sealed partial class ULetra
{
    /// <summary>Plays the letter's sound.</summary>
    public void ReproducirLetra(Component anfitrion) => ReproducirSonido(anfitrion, UEReproduccionSonidoSettings.Solo(letras: true));
}
