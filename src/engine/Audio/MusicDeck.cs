using Nuvaro.Engine.Assets;

namespace Nuvaro.Engine.Audio;

/// <summary>
/// The one music track of the sound player: loaded by number on first use and kept, started
/// with a fade, replaced by the next. A track that arrives after another was asked for stays silent.
/// </summary>
sealed class MusicDeck(Mixer mixer, AssetStore assets, ISoundCatalog catalog, Action<string> warn)
{
    readonly Dictionary<int, MusicTrack> tracks = [];
    SoundHandle? playing;
    int? wanted;

    public bool IsPlaying => playing?.IsPlaying ?? wanted is not null;

    public void Play(int track, bool loop, double fadeIn)
    {
        Stop();
        if (catalog.MusicKey(track) is not { } key)
        {
            warn($"Music {track} has no track to play.");
            return;
        }
        wanted = track;
        if (tracks.TryGetValue(track, out var loaded))
        {
            playing = mixer.Play(loaded, SoundGroup.Music, 1, loop, fadeIn);
            return;
        }
        assets.LoadMusic(key, arrived =>
        {
            if (arrived is null)
            {
                if (wanted == track)
                    wanted = null;
                return;
            }
            if (!tracks.TryAdd(track, arrived))
                assets.Release(key);
            if (wanted == track && playing is null)
                playing = mixer.Play(tracks[track], SoundGroup.Music, 1, loop, fadeIn);
        });
    }

    public void Stop()
    {
        wanted = null;
        playing?.Stop();
        playing = null;
    }

    public void FadeOut(double seconds)
    {
        if (playing is null)
            Stop();
        else
            playing.FadeOut(seconds);
    }
}
