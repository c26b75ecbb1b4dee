using Nuvaro.Framework.Sound;

namespace Nuvaro.Content;

/// <summary>The sound list and the music list as the sound player and the preloader name them.</summary>
public static class CatalogoSonidos
{
    private static readonly string[] Sonidos = Enum.GetNames<IdSonido>();
    private static readonly string[] Musicas = Enum.GetNames<IdMusica>();

    /// <param name="hayClip">Whether the game's assets hold a clip of that key.</param>
    public static CatalogoClips Crear(Func<string, bool> hayClip) => new(Sonidos, Musicas, hayClip);
}
