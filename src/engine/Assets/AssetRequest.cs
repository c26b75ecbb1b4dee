namespace Nuvaro.Engine.Assets;

/// <summary>
/// One load asked of the <see cref="AssetStore"/>. Once done, a non-null <see cref="Asset"/> is
/// one hold on it, which its owner gives back with <see cref="AssetStore.Release(string)"/>.
/// A routine waits for it with <c>Wait.Until(() => request.IsDone)</c>.
/// </summary>
public sealed class AssetRequest<T>
    where T : class
{
    readonly Action<T?>? done;

    internal AssetRequest(string key, Action<T?>? done)
    {
        Key = key;
        this.done = done;
    }

    public string Key { get; }

    public bool IsDone { get; private set; }

    /// <summary>The asset, or null before it is done or when it failed.</summary>
    public T? Asset { get; private set; }

    internal void Complete(T? asset)
    {
        IsDone = true;
        Asset = asset;
        done?.Invoke(asset);
    }
}
