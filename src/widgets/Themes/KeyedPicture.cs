using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Themes;

/// <summary>
/// Loads a picture by key from the game's asset store into the <see cref="Picture"/> or
/// <see cref="Backdrop"/> of its node. The key last set wins, whatever order loads end in,
/// and the picture is given back to the store when the key changes or the node goes. A key set
/// while the node is hidden is loaded when it shows again.
/// </summary>
public sealed class KeyedPicture(string key) : Component
{
    string key = key;
    string? holding;
    string? requested;

    public string Key
    {
        get => key;
        set
        {
            if (key == value)
                return;
            key = value;
            if (IsActive)
                Load();
        }
    }

    /// <summary>The picture shown, once it has arrived.</summary>
    public ImageSource? Image { get; private set; }

    protected override void OnCreate() => Load();

    protected override void OnEnable()
    {
        if (requested != key)
            Load();
    }

    void Load()
    {
        requested = key;
        if (Game.Services.Find<AssetStore>() is not { } store)
        {
            Game.Log.Warning($"[Tema] No asset store to load '{key}' from.");
            return;
        }
        var wanted = key;
        store.LoadPicture(wanted, image =>
        {
            if (image is null)
                return;
            if (wanted != key || Node is null || Node.IsDestroyed)
            {
                store.Release(wanted);
                return;
            }
            GiveBack();
            holding = wanted;
            Show(image);
        });
    }

    void Show(ImageSource image)
    {
        Image = image;
        if (Node.Get<Picture>() is { } picture)
            picture.Image = image;
        if (Node.Get<Backdrop>() is { } backdrop)
            backdrop.Image = image;
    }

    void GiveBack()
    {
        if (holding is not null && Node.Game?.Services.Find<AssetStore>() is { } store)
            store.Release(holding);
        holding = null;
    }

    protected override void OnDestroy() => GiveBack();
}
