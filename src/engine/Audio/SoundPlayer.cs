using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Storage;

namespace Nuvaro.Engine.Audio;

/// <summary>
/// The game's sounds by number. Each id has an entry holding the clip it plays, which a loader
/// may fill ahead; an empty entry is filled from the asset store on the first play. Clips that
/// only the entries keep (loaded here on demand, or left by a loader that gave its hold back)
/// stay for the next plays up to a budget of sound, past which those played longest ago are
/// emptied: the whole course plays far more sound than fits in memory. Plays of one
/// id overlap. A play counts as playing from the call on, through loading and pauses, until the
/// clip ends or is stopped. Music plays apart, looped and faded, and "stop all" spares it. The two
/// volumes are kept in the preferences.
/// </summary>
public sealed class SoundPlayer
{
    public const string EffectsVolumeKey = "SoundVolume";
    public const string MusicVolumeKey = "MusicVolume";

    /// <summary>Sample frames of the clips only the entries keep, kept for their next plays: a minute of sound, 21 MB.</summary>
    public const long DefaultKeptFrames = 60 * Hosting.AudioFormat.SampleRate;

    readonly Mixer mixer;
    readonly AssetStore assets;
    readonly Preferences preferences;
    readonly ISoundCatalog catalog;
    readonly Action<string> warn;
    readonly Dictionary<int, AudioClip> entries = [];
    readonly Dictionary<int, List<SoundHandle>> voices = [];
    readonly Dictionary<int, List<float>> waitingForClip = [];
    readonly Dictionary<int, string> loadedHere = [];
    readonly Dictionary<int, long> lastPlay = [];
    readonly MusicDeck music;
    readonly long keptFrames;
    long plays;

    /// <param name="keptFrames">Sample frames of the clips only the entries keep.</param>
    public SoundPlayer(Mixer mixer, AssetStore assets, Preferences preferences, ISoundCatalog catalog, Action<string> warn, long keptFrames = DefaultKeptFrames)
    {
        this.keptFrames = keptFrames;
        this.mixer = mixer;
        this.assets = assets;
        this.preferences = preferences;
        this.catalog = catalog;
        this.warn = warn;
        music = new MusicDeck(mixer, assets, catalog, warn);
        mixer.SetVolume(SoundGroup.Effects, preferences.GetFloat(EffectsVolumeKey, 1));
        mixer.SetVolume(SoundGroup.Music, preferences.GetFloat(MusicVolumeKey, 1));
    }

    /// <summary>Volume of voices and effects, 0 to 1, remembered.</summary>
    public float EffectsVolume
    {
        get => mixer.GetVolume(SoundGroup.Effects);
        set
        {
            mixer.SetVolume(SoundGroup.Effects, value);
            preferences.SetFloat(EffectsVolumeKey, mixer.GetVolume(SoundGroup.Effects));
        }
    }

    /// <summary>
    /// Sets the volume of voices and effects for this run only, leaving the remembered one as it is:
    /// a page that keeps its own volume control, such as the classroom's media bars, sets it as it
    /// starts, and the game on the same profile starts at its own volume.
    /// </summary>
    public void SetEffectsVolumeForThisRun(float value) => mixer.SetVolume(SoundGroup.Effects, value);

    /// <summary>Volume of the music, 0 to 1, remembered.</summary>
    public float MusicVolume
    {
        get => mixer.GetVolume(SoundGroup.Music);
        set
        {
            mixer.SetVolume(SoundGroup.Music, value);
            preferences.SetFloat(MusicVolumeKey, mixer.GetVolume(SoundGroup.Music));
        }
    }

    /// <summary>The clip of an entry, or null when it is empty.</summary>
    public AudioClip? GetClip(int id) => entries.GetValueOrDefault(id);

    /// <summary>Fills or (with null) empties an entry. Plays under way go on.</summary>
    public void SetClip(int id, AudioClip? clip)
    {
        if (loadedHere.Remove(id, out var key) && entries.GetValueOrDefault(id) != clip)
            assets.Release(key);
        if (clip is null)
            entries.Remove(id);
        else
            entries[id] = clip;
    }

    /// <summary>Seconds of the entry's clip; 0 when it is empty.</summary>
    public double ClipLength(int id) => GetClip(id)?.Length ?? 0;

    public void Play(int id) => Play(id, 1);

    /// <summary>Plays an entry at <paramref name="volume"/> (0 to 1) of the sound volume, as a soft effect under the voices.</summary>
    public void Play(int id, float volume)
    {
        volume = Math.Clamp(volume, 0, 1);
        lastPlay[id] = ++plays;
        if (entries.TryGetValue(id, out var clip))
        {
            Start(id, clip, volume);
            return;
        }
        if (catalog.ClipKey(id) is not { } key)
        {
            warn($"Sound {id} has no clip to play.");
            return;
        }
        if (waitingForClip.TryGetValue(id, out var asked))
        {
            asked.Add(volume);
            return;
        }
        waitingForClip[id] = [volume];
        assets.LoadClip(key, loaded =>
        {
            // Plays stopped while the clip was on its way are not started.
            waitingForClip.Remove(id, out var volumes);
            if (loaded is null)
                return;
            // The entry keeps the clip, and with it the hold, for the next plays.
            if (entries.TryAdd(id, loaded))
                loadedHere[id] = key;
            else
                assets.Release(key);
            foreach (var v in volumes ?? [])
                Start(id, entries[id], v);
        });
    }

    /// <summary>The volume, under the sound volume, that the newest sounding play of an entry was started at; null when none sounds.</summary>
    public float? PlayingVolume(int id) =>
        voices.TryGetValue(id, out var list) && list.LastOrDefault(v => v.IsPlaying) is { } voice ? voice.Volume : null;

    public bool IsPlaying(int id)
    {
        if (waitingForClip.ContainsKey(id))
            return true;
        return voices.TryGetValue(id, out var list) && list.Exists(v => v.IsPlaying);
    }

    /// <summary>
    /// Seconds of real time before every play of an entry has ended by itself, as a still window
    /// counts them (<see cref="Time.Idle"/>): none once they have or while its clip is on its
    /// way, and no end of them while one loops or is paused. A play whose last samples are due
    /// is asked about again a frame later, as the mixer counts a device period at a time.
    /// </summary>
    public double SecondsLeft(int id)
    {
        if (waitingForClip.ContainsKey(id) || !voices.TryGetValue(id, out var list))
            return Time.Idle.Busy;
        var left = Time.Idle.Busy;
        foreach (var voice in list)
        {
            if (voice.IsPlaying)
                left = Math.Max(left, Math.Max(voice.SecondsLeft, EndRecheck));
        }
        return left;
    }

    /// <summary>How soon a play whose last samples are due is looked at again: a frame.</summary>
    const double EndRecheck = 1.0 / 60;

    public void Stop(int id)
    {
        waitingForClip.Remove(id);
        if (voices.Remove(id, out var list))
            list.ForEach(v => v.Stop());
    }

    /// <summary>Stops every voice and effect, not the music.</summary>
    public void StopAll()
    {
        waitingForClip.Clear();
        voices.Clear();
        mixer.Stop(SoundGroup.Effects);
    }

    /// <summary>Holds every voice and effect; they still count as playing.</summary>
    public void PauseAll() => mixer.Pause(SoundGroup.Effects);

    public void ResumeAll() => mixer.Resume(SoundGroup.Effects);

    /// <summary>Starts a music track, replacing the one playing, fading in over <paramref name="fadeIn"/> seconds.</summary>
    public void PlayMusic(int track, bool loop = true, double fadeIn = 0) => music.Play(track, loop, fadeIn);

    /// <summary>Music is playing or on its way, paused or not.</summary>
    public bool IsMusicPlaying => music.IsPlaying;

    public void StopMusic() => music.Stop();

    /// <summary>Fades the music out over <paramref name="seconds"/>, then stops it.</summary>
    public void FadeOutMusic(double seconds) => music.FadeOut(seconds);

    public void PauseMusic() => mixer.Pause(SoundGroup.Music);

    public void ResumeMusic() => mixer.Resume(SoundGroup.Music);

    void Start(int id, AudioClip clip, float volume)
    {
        // Ended plays are dropped, of every id: each holds its clip, which an emptied entry gave up.
        foreach (var (other, list) in voices)
        {
            list.RemoveAll(v => !v.IsPlaying);
            if (list.Count == 0)
                voices.Remove(other);
        }
        if (!voices.TryGetValue(id, out var own))
            voices[id] = own = [];
        own.Add(mixer.Play(clip, SoundGroup.Effects, volume));
        KeepWithinBudget();
    }

    // Empties the entries that only this player keeps, played longest ago first and never one
    // that is playing, until the rest fit. Entries that a loader holds in the store stay.
    void KeepWithinBudget()
    {
        var onlyHere = entries.Keys.Where(id => loadedHere.ContainsKey(id) || assets.Holds(entries[id].Name) == 0).ToList();
        var kept = onlyHere.Sum(id => (long)entries[id].Frames);
        if (kept <= keptFrames)
            return;
        foreach (var id in onlyHere.OrderBy(id => lastPlay.GetValueOrDefault(id)))
        {
            if (kept <= keptFrames)
                return;
            if (IsPlaying(id))
                continue;
            kept -= entries[id].Frames;
            SetClip(id, null);
        }
    }
}
