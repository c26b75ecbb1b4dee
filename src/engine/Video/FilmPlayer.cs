using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using SkiaSharp;

namespace Nuvaro.Engine.Video;

/// <summary>
/// Plays films on the game clock: <see cref="Advance"/> moves it on each frame, so a game can
/// wait for the end with no window and no device. Holds the film, its pictures and its clips
/// in the asset store from <see cref="Prepare"/> until the source changes or it is disposed.
/// </summary>
public sealed class FilmPlayer(AssetStore assets, Mixer mixer) : IVideoPlayer, IDisposable
{
    readonly List<SoundHandle> sounding = [];
    string? source;
    FilmLoad? load;
    bool playWhenPrepared;
    bool atEnd;
    float volume = 1;
    double time;

    public string? Source
    {
        get => source;
        set
        {
            if (value == source)
                return;
            Unload();
            source = value;
        }
    }

    public event Action<IVideoPlayer>? Finished;

    public bool IsPrepared => load?.IsReady ?? false;

    public bool Failed => load?.Failed ?? false;

    Film? Loaded => IsPrepared ? load!.Film : null;

    public bool IsPlaying { get; private set; }

    public double Length => IsPrepared ? Loaded!.Length : 0;

    public double Time
    {
        get => time;
        set
        {
            time = Math.Clamp(value, 0, Length);
            atEnd = false;
            StopSounds();
        }
    }

    /// <summary>Whether the frame drawn now covers all of its area with opaque colour: a film whose backdrop colour is see-through does not.</summary>
    internal bool Opaque => Loaded is { } film && (!SKColor.TryParse(film.Background, out var colour) || colour.Alpha == 255);

    /// <summary>The film's stage in its own units, once it is prepared.</summary>
    public SKSize? Stage => Loaded is { } film ? new SKSize(film.Width, film.Height) : null;

    public long Frame => Loaded is null ? 0 : Math.Min((long)Math.Floor(time * Loaded.FrameRate + 1e-9), Math.Max(0, Loaded.FrameCount - 1));

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            foreach (var sound in sounding)
                sound.Volume = volume;
        }
    }

    public void Prepare()
    {
        if (source is not null && load is not { Failed: false })
            load = new FilmLoad(assets, source);
    }

    public void Play()
    {
        if (!IsPrepared)
        {
            playWhenPrepared = true;
            Prepare();
            return;
        }
        if (atEnd)
            Time = 0;
        IsPlaying = true;
        foreach (var sound in sounding)
            sound.Resume();
    }

    public void Pause()
    {
        playWhenPrepared = false;
        IsPlaying = false;
        foreach (var sound in sounding)
            sound.Pause();
    }

    public void Stop()
    {
        playWhenPrepared = false;
        IsPlaying = false;
        Time = 0;
    }

    public void StepForward()
    {
        if (!IsPrepared || IsPlaying)
            return;
        var film = Loaded!;
        Time = Math.Min(film.Length, (Frame + 1) / film.FrameRate);
    }

    /// <summary>The frame loop's call: moves playback on by <paramref name="seconds"/> of game time.</summary>
    public void Advance(double seconds)
    {
        if (playWhenPrepared && IsPrepared)
        {
            playWhenPrepared = false;
            Play();
        }
        sounding.RemoveAll(s => !s.IsPlaying);
        if (!IsPlaying || seconds <= 0)
            return;
        var film = Loaded!;
        var from = time;
        time = Math.Min(film.Length, time + seconds);
        foreach (var cue in film.Cues)
        {
            var starts = cue.At >= from && cue.At < time;
            if (starts && load!.Clips.TryGetValue(cue.Clip, out var clip))
                sounding.Add(mixer.Play(clip, SoundGroup.Film, volume));
        }
        if (time >= film.Length)
        {
            IsPlaying = false;
            atEnd = true;
            Finished?.Invoke(this);
        }
    }

    /// <summary>Draws the frame at the current time, the stage stretched over <paramref name="area"/>.</summary>
    public void Render(SKCanvas canvas, SKRect area)
    {
        if (IsPrepared)
            FilmFrame.Draw(canvas, area, Loaded!, load!.Pictures, load.Widest, time);
    }

    public void Dispose() => Unload();

    void Unload()
    {
        StopSounds();
        load?.Abandon();
        load = null;
        IsPlaying = playWhenPrepared = atEnd = false;
        time = 0;
    }

    void StopSounds()
    {
        foreach (var sound in sounding)
            sound.Stop();
        sounding.RemoveAll(_ => true);
    }
}
