using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Effects;

static class EffectSound
{
    /// <summary>Plays an effect's clip on the game's mixer; a game with no mixer or an effect with no clip stays silent.</summary>
    public static void Play(Component owner, AudioClip? clip)
    {
        if (clip is not null && owner.Game.Services.Find<Mixer>() is { } mixer)
            mixer.Play(clip, SoundGroup.Effects);
    }
}
