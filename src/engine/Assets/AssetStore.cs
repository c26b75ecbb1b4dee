using System.Runtime.ExceptionServices;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Video;

namespace Nuvaro.Engine.Assets;

/// <summary>
/// Loads pictures, clips, music and films by exact key, asynchronously, and counts holds per
/// asset: every completed load is one hold, and an asset leaves the store when its last hold is
/// released. Main thread only: completions come back on the frame loop, in <see cref="Update"/>.
/// A failed load is logged, completes with null and is not remembered, so the next request tries again.
/// A picture whose last hold is given back stays drawable until the next scene has started, and
/// a load of its key meanwhile takes it back as it is; after that it is disposed, so that no
/// picture of a scene that closed is left to the finalizer.
/// </summary>
public sealed class AssetStore
{
    readonly IAssetFiles files;
    readonly AssetLoading loading;
    readonly Action<string> warn;
    readonly SvgTextOf svgText;
    readonly Rasteriser? rasteriser;
    readonly Dictionary<string, Held> held = new(StringComparer.Ordinal);
    readonly Dictionary<string, Load> loads = new(StringComparer.Ordinal);
    readonly Dictionary<string, IDisposable> released = new(StringComparer.Ordinal);
    bool sceneChanged;
    readonly DrawingUses uses = new();
    // Where the drawings' use count stood as the scene now showing, and the one before it, began.
    long sceneBegan, sceneBeforeBegan;
    readonly List<Action> ready = [];

    /// <param name="warn">Where failures are logged.</param>
    /// <param name="svgText">Gives the drawing of a picture key; by default the key's ".svg" file is read as it stands.</param>
    /// <param name="rasteriser">Makes the drawings' images off the frame loop; without one they are made as they are drawn.</param>
    public AssetStore(IAssetFiles files, AssetLoading loading, Action<string> warn, SvgTextOf? svgText = null, Rasteriser? rasteriser = null)
    {
        this.files = files;
        this.loading = loading;
        this.warn = warn;
        this.svgText = svgText ?? SvgFileText;
        this.rasteriser = rasteriser;
    }

    /// <summary>Loads a picture: a drawing, or a PNG or JPEG file.</summary>
    public AssetRequest<ImageSource> LoadPicture(string key, Action<ImageSource?>? done = null) =>
        Request(key, done, () => AssetDecoders.Picture(key, svgText(key), files.Find(key), rasteriser, uses));

    /// <summary>Loads a sound clip whole (Ogg Vorbis).</summary>
    public AssetRequest<AudioClip> LoadClip(string key, Action<AudioClip?>? done = null) =>
        Request(key, done, () => AssetDecoders.Clip(key, Require(key, ".ogg")));

    /// <summary>Loads music to be decoded while it plays (Ogg Vorbis).</summary>
    public AssetRequest<MusicTrack> LoadMusic(string key, Action<MusicTrack?>? done = null) =>
        Request(key, done, () => AssetDecoders.Music(key, Require(key, ".ogg")));

    /// <summary>Loads a film's time line.</summary>
    public AssetRequest<Film> LoadFilm(string key, Action<Film?>? done = null) =>
        Request(key, done, () => AssetDecoders.Film(key, Require(key, Film.Extension)));

    /// <summary>
    /// Gives back one hold. The last one unloads the asset; a picture is disposed only once the
    /// next scene has started (<see cref="SceneChanged"/>), so one still on screen stays drawable
    /// until then.
    /// </summary>
    public void Release(string key)
    {
        if (!held.TryGetValue(key, out var entry))
        {
            warn($"Released '{key}', which holds nothing.");
            return;
        }
        if (--entry.Holds > 0)
            return;
        held.Remove(key);
        if (entry.Asset is IDisposable disposable)
            released[key] = disposable;
    }

    /// <summary>
    /// Told when a scene has been built. At the next <see cref="Update"/>, once the new scene's
    /// first runs have asked for what they show, every released picture that nothing took back
    /// is disposed.
    /// </summary>
    public void SceneChanged() => sceneChanged = true;

    /// <summary>
    /// Bytes that the images made of held drawings may take before the store lets go of some at
    /// a scene change, those shown longest ago first. A drawing keeps its place and is made
    /// again when next shown; none shown (or made ready to be) in the scene now showing or the
    /// one before it is touched, so the budget can be passed by what two scenes show.
    /// </summary>
    public long ImageBudget { get; set; } = 8L << 20;

    /// <summary>What the images made of held drawings take now, in bytes.</summary>
    public long ImageBytes => held.Values.Select(h => h.Asset).OfType<SvgImage>().Sum(d => d.ImageBytes);

    /// <summary>Disposes every released picture now; one still shown draws nothing from then on.</summary>
    public void DisposeReleased()
    {
        foreach (var asset in released.Values)
            asset.Dispose();
        released.Clear();
    }

    /// <summary>Holds on the asset of <paramref name="key"/>; 0 when it is not loaded.</summary>
    public int Holds(string key) => held.TryGetValue(key, out var entry) ? entry.Holds : 0;

    /// <summary>
    /// Time spent reading and decoding files on the frame loop, as on virtual time; in a real
    /// window that is done on workers. For measuring what a frame costs beyond it.
    /// </summary>
    public TimeSpan DecodedOnFrameLoop { get; private set; }

    /// <summary>Loads asked for and not yet completed.</summary>
    public int Pending => loads.Count + ready.Count;

    /// <summary>
    /// The frame loop's call: completes every load that has finished, in the order asked. A
    /// callback that throws does not keep the others from their assets; the first error is
    /// thrown again once all are done.
    /// </summary>
    public void Update()
    {
        if (sceneChanged)
        {
            sceneChanged = false;
            DisposeReleased();
            (sceneBeforeBegan, sceneBegan) = (sceneBegan, uses.Count);
            KeepImagesWithinBudget();
        }
        if (loads.Count == 0 && ready.Count == 0)
            return;
        var finished = new List<Action>(ready);
        ready.Clear();
        foreach (var (key, load) in loads.ToArray())
        {
            if (loading == AssetLoading.NextFrame)
            {
                var started = System.Diagnostics.Stopwatch.GetTimestamp();
                load.RunHere();
                DecodedOnFrameLoop += System.Diagnostics.Stopwatch.GetElapsedTime(started);
            }
            if (!load.IsFinished)
                continue;
            loads.Remove(key);
            finished.Add(() => Finish(key, load));
        }
        RunAll(finished, complete => complete());
    }

    void KeepImagesWithinBudget()
    {
        var drawings = held.Values.Select(h => h.Asset).OfType<SvgImage>().ToList();
        var bytes = drawings.Sum(d => d.ImageBytes);
        foreach (var drawing in drawings.Where(d => d.LastUsed <= sceneBeforeBegan && d.ImageBytes > 0).OrderBy(d => d.LastUsed))
        {
            if (bytes <= ImageBudget)
                break;
            var freed = drawing.ImageBytes;
            if (drawing.LetGoOfImages())
                bytes -= freed;
        }
    }

    AssetRequest<T> Request<T>(string key, Action<T?>? done, Func<object> decode)
        where T : class
    {
        var request = new AssetRequest<T>(key, done);
        if (!held.ContainsKey(key) && released.Remove(key, out var kept))
            held[key] = new Held(kept);
        if (held.TryGetValue(key, out var entry))
        {
            // The hold is taken now, not when the request completes on the next frame: a release
            // meanwhile must not leave it to be disposed with the scene while this one shows it.
            if (entry.Asset is T asset)
            {
                entry.Holds++;
                ready.Add(() => request.Complete(asset));
            }
            else
            {
                var kind = entry.Asset.GetType().Name;
                ready.Add(() =>
                {
                    warn($"Could not load '{key}': it is a {kind}, not a {typeof(T).Name}.");
                    request.Complete(null);
                });
            }
            return request;
        }
        if (!loads.TryGetValue(key, out var load))
        {
            load = new Load(decode, loading == AssetLoading.Background);
            loads.Add(key, load);
        }
        load.Waiting.Add(asset => Hand(key, request, asset as T, asset));
        return request;
    }

    void Finish(string key, Load load)
    {
        if (load.Error is { } error)
            warn($"Could not load '{key}': {error.Message}");
        RunAll(load.Waiting, waiting => waiting(load.Error is null ? load.Asset : null));
    }

    /// <summary>Runs every item even when one throws; then throws the first error again.</summary>
    static void RunAll<T>(IEnumerable<T> items, Action<T> run)
    {
        Exception? failure = null;
        foreach (var item in items)
        {
            try
            {
                run(item);
            }
            catch (Exception error)
            {
                failure ??= error;
            }
        }
        if (failure is not null)
            ExceptionDispatchInfo.Throw(failure);
    }

    /// <summary>Completes a request, counting a hold when it got its asset.</summary>
    void Hand<T>(string key, AssetRequest<T> request, T? asset, object? loaded)
        where T : class
    {
        if (asset is null && loaded is not null)
        {
            warn($"Could not load '{key}': it is a {loaded.GetType().Name}, not a {typeof(T).Name}.");
            request.Complete(null);
            return;
        }
        if (asset is not null)
        {
            if (!held.TryGetValue(key, out var entry))
                held[key] = entry = new Held(asset);
            entry.Holds++;
        }
        request.Complete(asset);
    }

    AssetFile Require(string key, string extension)
    {
        var file = files.Find(key) ?? throw new FileNotFoundException($"no file has the key '{key}'");
        return file.HasExtension(extension) ? file : throw new InvalidDataException($"'{file.Name}' is not a {extension} file");
    }

    string? SvgFileText(string key)
    {
        if (files.Find(key) is not { } file || !file.HasExtension(".svg"))
            return null;
        using var reader = new StreamReader(file.Open());
        return reader.ReadToEnd();
    }

    sealed class Held(object asset)
    {
        public object Asset { get; } = asset;

        public int Holds { get; set; }
    }
}
