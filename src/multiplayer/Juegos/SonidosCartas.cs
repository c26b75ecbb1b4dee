using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Sound;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>How the card games' pieces sound: effects by generation, voices through the loader.</summary>
internal static class SonidosCartas
{
    public static bool NuvaroV2(this Component componente) => GestorJuego.Instance(componente.Game).NuvaroV2;

    /// <summary>An effect of the sound player, the second generation's of the pair when it is on.</summary>
    public static void Efecto(this Component componente, IdSonido primera, IdSonido segunda) =>
        componente.Game.Services.Find<SoundPlayer>()?.Play((int)(componente.NuvaroV2() ? segunda : primera));

    /// <summary>A voice through the loader, which takes the second generation's clip by itself.</summary>
    public static void Voz(this Component componente, IdSonido voz) =>
        componente.Game.Single<LoadSoundsManager>().AddressablesPlay(componente, (int)voz);

    public static void PararSonidos(this Component componente) => componente.Game.Services.Find<SoundPlayer>()?.StopAll();

    /// <summary>The menu's music plays on into the lobby; the game page ends it.</summary>
    public static void PararMusica(this Component componente) => componente.Game.Services.Find<SoundPlayer>()?.StopMusic();
}
