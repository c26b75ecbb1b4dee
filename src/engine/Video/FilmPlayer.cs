using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Drawing;
using SkiaSharp;

namespace Nuvaro.Engine.Video;

/// <summary>
/// Plays films on the game clock: <see cref="Advance"/> moves it on each frame, so a game can
/// wait for the end with no window and no device. Holds the film, its pictures and its clips
/// in the asset store from <see cref="Prepare"/> until the source changes or it is disposed.
/// </summary>
public sealed class FilmPlayer(AssetStore assets, Mixer mixer) : IVideoPlayer, IDisposable
{
    readonly List<string> holds = [];
    readonly Dictionary<string, ImageSource> pictures = new(StringComparer.Ordinal);
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    readonly List<SoundHandle> sounding = [];
    string? source;
    Film? film;
    int preparing;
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

    public bool IsPrepared => film is not null && preparing == 0;

    public bool IsPlaying { get; private set; }

    public double Length => IsPrepared ? film!.Length : 0;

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

    public long Frame => film is null ? 0 : Math.Min((long)Math.Floor(time * film.FrameRate + 1e-9), Math.Max(0, film.FrameCount - 1));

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
        if (source is null || film is not null || preparing > 0)
            return;
        var asked = source;
        preparing = 1;
        assets.LoadFilm(asked, loaded =>
        {
            if (asked != source)
            {
                if (loaded is not null)
                    assets.Release(asked);
                return;
            }
            if (loaded is null)
            {
                // Stays unprepared: a caller waiting for it waits until it names another source.
                preparing = -1;
                return;
            }
            holds.Add(asked);
            film = loaded;
            preparing = 0;
            foreach (var key in loaded.Shots.Select(s => s.Picture).Distinct())
                Hold(key, assets.LoadPicture, pictures, asked);
            foreach (var key in loaded.Cues.Select(c => c.Clip).Distinct())
                Hold(key, assets.LoadClip, clips, asked);
        });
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
        Time = Math.Min(film!.Length, (Frame + 1) / film.FrameRate);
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
        var from = time;
        time = Math.Min(film!.Length, time + seconds);
        foreach (var cue in film.Cues)
        {
            var starts = cue.At >= from && cue.At < time;
            if (starts && clips.TryGetValue(cue.Clip, out var clip))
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
        if (!IsPrepared)
            return;
        using var paint = new SKPaint { Color = SKColor.TryParse(film!.Background, out var colour) ? colour : SKColors.Black };
        canvas.DrawRect(area, paint);
        canvas.Save();
        canvas.ClipRect(area);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / film.Width, area.Height / film.Height);
        var m = canvas.TotalMatrix;
        var pixelScale = new SKSize(MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY), MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));
        foreach (var shot in film.Shots)
        {
            if (time < shot.Start || time > shot.End || !pictures.TryGetValue(shot.Picture, out var picture))
                continue;
            var pose = shot.From.Lerp(shot.To, (float)((time - shot.Start) / (shot.End - shot.Start)));
            var height = pose.Width * picture.NaturalSize.Height / picture.NaturalSize.Width;
            canvas.Save();
            canvas.Translate(pose.X, pose.Y);
            canvas.RotateDegrees(pose.Rotation);
            paint.Color = SKColors.White.WithAlpha((byte)Math.Round(Math.Clamp(pose.Alpha, 0, 1) * 255));
            picture.Draw(canvas, new SKRect(-pose.Width / 2, -height / 2, pose.Width / 2, height / 2), paint, pixelScale);
            canvas.Restore();
        }
        canvas.Restore();
    }

    public void Dispose() => Unload();

    void Hold<T>(string key, Func<string, Action<T?>?, AssetRequest<T>> load, Dictionary<string, T> into, string forSource)
        where T : class
    {
        preparing++;
        load(key, asset =>
        {
            if (forSource != source)
            {
                if (asset is not null)
                    assets.Release(key);
                return;
            }
            preparing--;
            if (asset is null)
                return;
            holds.Add(key);
            into[key] = asset;
        });
    }

    void Unload()
    {
        StopSounds();
        foreach (var key in holds)
            assets.Release(key);
        holds.Clear();
        pictures.Clear();
        clips.Clear();
        film = null;
        preparing = 0;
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
