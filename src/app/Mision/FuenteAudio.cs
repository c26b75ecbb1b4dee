using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Scene;

namespace Nuvaro.App.Mision;

/// <summary>
/// A sound placed in a scene for its animation to play: one clip, at a share of its group's
/// volume (the mixer's group carries the player's music or sound setting). The scene may name
/// the clip, which is loaded when the source is made; a controller may hand it one instead. A
/// music source plays a track, looped, in place of the game's music.
/// </summary>
public sealed class FuenteAudio(SoundGroup grupo, string? clave = null, bool musica = false) : Component
{
    SoundHandle? sonando;
    MusicTrack? pista;
    string? cargada;

    public AudioClip? Clip { get; set; }

    /// <summary>The share of the group's volume it plays at.</summary>
    public float Volumen { get; set; } = 1;

    public bool IsPlaying => sonando?.IsPlaying == true;

    protected override void OnCreate()
    {
        if (clave is null || Game.Services.Find<AssetStore>() is not { } store)
            return;
        if (musica)
            store.LoadMusic(clave, track => Recibir(store, track, () => pista = track));
        else
            store.LoadClip(clave, clip => Recibir(store, clip, () => Clip = clip));
    }

    /// <summary>Plays the clip, when it has one; a source without its clip yet stays silent.</summary>
    public void Play()
    {
        if (Game.Services.Find<Mixer>() is not { } mixer)
            return;
        sonando?.Stop();
        if (pista is not null)
        {
            Game.Services.Find<SoundPlayer>()?.StopMusic();
            sonando = mixer.Play(pista, grupo, Volumen, loop: true);
        }
        else if (Clip is not null)
        {
            sonando = mixer.Play(Clip, grupo, Volumen);
        }
    }

    protected override void OnDestroy()
    {
        sonando?.Stop();
        if (cargada is not null)
            Game.Services.Find<AssetStore>()?.Release(cargada);
    }

    void Recibir(AssetStore store, object? recibido, Action guardar)
    {
        if (recibido is null)
            return;
        if (Node is null || Node.IsDestroyed)
        {
            store.Release(clave!);
            return;
        }
        guardar();
        cargada = clave;
    }
}
