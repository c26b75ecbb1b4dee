using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Drawing;

namespace Nuvaro.Engine.Video;

/// <summary>
/// A film being loaded with its pictures and clips, holding each in the asset store until it is
/// abandoned; what arrives after that is given back at once.
/// </summary>
sealed class FilmLoad
{
    readonly AssetStore assets;
    readonly List<string> holds = [];
    int waiting = 1;
    bool abandoned;

    public FilmLoad(AssetStore assets, string key)
    {
        this.assets = assets;
        assets.LoadFilm(key, film => Arrived(key, film, _ =>
        {
            Film = film;
            foreach (var shot in film!.Shots)
            {
                var widest = shot.Widest();
                foreach (var picture in shot.Pictures)
                    Widest[picture] = Math.Max(widest, Widest.GetValueOrDefault(picture));
            }
            foreach (var picture in film.Shots.SelectMany(s => s.Pictures).Distinct())
                Load<ImageSource>(picture, assets.LoadPicture, p => Pictures[picture] = p);
            foreach (var clip in film.Cues.Select(c => c.Clip).Distinct())
                Load<AudioClip>(clip, assets.LoadClip, c => Clips[clip] = c);
        }));
    }

    public Film? Film { get; private set; }

    /// <summary>The film and everything it shows and sounds have arrived (those that failed are left out).</summary>
    public bool IsReady => Film is not null && waiting == 0;

    /// <summary>The film itself could not be loaded (the store has logged why).</summary>
    public bool Failed { get; private set; }

    public Dictionary<string, ImageSource> Pictures { get; } = new(StringComparer.Ordinal);

    /// <summary>The widest each picture is shown in the whole film, in the stage's units.</summary>
    public Dictionary<string, float> Widest { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, AudioClip> Clips { get; } = new(StringComparer.Ordinal);

    /// <summary>Gives back every hold, now and as later loads arrive.</summary>
    public void Abandon()
    {
        abandoned = true;
        holds.ForEach(assets.Release);
        holds.Clear();
    }

    void Load<T>(string key, Func<string, Action<T?>?, AssetRequest<T>> load, Action<T> keep)
        where T : class
    {
        waiting++;
        load(key, asset => Arrived(key, asset, keep));
    }

    void Arrived<T>(string key, T? asset, Action<T> keep)
        where T : class
    {
        if (asset is null)
        {
            // A film that failed never becomes ready; a missing picture or clip is only left out.
            if (typeof(T) == typeof(Film))
                Failed = true;
            else
                waiting--;
            return;
        }
        if (abandoned)
        {
            assets.Release(key);
            return;
        }
        holds.Add(key);
        keep(asset);
        waiting--;
    }
}
