using Nuvaro.Content;
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Sound;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// The recharge's success sound as the scene's own source, not one of the sound player's voices:
/// activating its node plays the clip from the start, deactivating it stops it. It sounds at the
/// voices' volume.
/// </summary>
public sealed class AudioExito : Component
{
    string? clave;
    AudioClip? clip;
    SoundHandle? sonando;

    public required IdSonido Sonido { get; init; }

    /// <summary>Sounding now: its node is active and the clip has not ended.</summary>
    public bool Sonando => sonando is { IsPlaying: true };

    protected override void OnCreate()
    {
        clave = Game.Services.Find<CatalogoClips>()?.ClipKey((int)Sonido);
        if (clave is null || Game.Services.Find<AssetStore>() is not { } archivos)
            return;
        archivos.LoadClip(clave, cargado =>
        {
            clip = cargado;
            if (Node is { ActiveInHierarchy: true })
                Sonar();
        });
    }

    protected override void OnEnable() => Sonar();

    protected override void OnDisable()
    {
        sonando?.Stop();
        sonando = null;
    }

    protected override void OnDestroy()
    {
        OnDisable();
        if (clave is not null && clip is not null)
            Game.Services.Find<AssetStore>()?.Release(clave);
    }

    void Sonar()
    {
        sonando?.Stop();
        sonando = clip is not null && Game.Services.Find<Mixer>() is { } mezclador ? mezclador.Play(clip, SoundGroup.Effects) : null;
    }
}
