using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Loading;

/// <summary>
/// Pictures loaded by key ("Media/...") and kept in three caches: the figures of words and
/// sentences, the avatars, and every other picture. A key asked for again once it has arrived
/// is handed over at once. Each entry is one hold on the store, given back when it is released;
/// a picture handed out is not held by its caller. One per game: <c>Game.Single&lt;LoadResourceManager&gt;()</c>.
/// </summary>
public sealed class LoadResourceManager : Component
{
    public Dictionary<string, ImageSource> DiccionarioSpriteFiguras { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, ImageSource> DiccionarioSpriteAvatar { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, ImageSource> DiccionarioSprite { get; } = new(StringComparer.Ordinal);

    private AssetStore Assets => Game.Services.Get<AssetStore>();

    /// <summary>A word's or sentence's picture; the menus let go of them all when the child is back.</summary>
    public void AddressableSpriteFigura(string keyFigura, Action<ImageSource?> listo) => Cargar(DiccionarioSpriteFiguras, keyFigura, listo);

    public void AddressableSpriteAvatar(string keyAvatar, Action<ImageSource?> listo) => Cargar(DiccionarioSpriteAvatar, keyAvatar, listo);

    public void AddressableSprite(string keySprite, Action<ImageSource?> listo) => Cargar(DiccionarioSprite, keySprite, listo);

    public void AddressablesReleaseTodasFiguras()
    {
        foreach (var key in DiccionarioSpriteFiguras.Keys)
        {
            Assets.Release(key);
        }

        DiccionarioSpriteFiguras.Clear();
    }

    /// <summary>Lets go of a cached avatar; a key that is not cached is left alone.</summary>
    public void AddressableSpriteAvatarRelease(string keyAvatar) => Soltar(DiccionarioSpriteAvatar, keyAvatar);

    /// <summary>Lets go of a cached picture; a key that is not cached is left alone.</summary>
    public void AddressableSpriteRelease(string keySprite) => Soltar(DiccionarioSprite, keySprite);

    /// <summary>The picture cached under the key, or null; it never starts a load.</summary>
    public ImageSource? GetDiccionarioSprite(string keySprite) => DiccionarioSprite.GetValueOrDefault(keySprite);

    private void Cargar(Dictionary<string, ImageSource> cache, string key, Action<ImageSource?> listo)
    {
        if (cache.TryGetValue(key, out var guardada))
        {
            listo(guardada);
            return;
        }

        // A failed load is logged by the store and hands over null; it is not cached, so the
        // next request tries again.
        Assets.LoadPicture(key, imagen =>
        {
            try
            {
                listo(imagen);
            }
            finally
            {
                Guardar(cache, key, imagen);
            }
        });
    }

    private void Guardar(Dictionary<string, ImageSource> cache, string key, ImageSource? imagen)
    {
        if (imagen is null)
        {
            return;
        }

        // Another load of the key finished first: its entry holds the picture for both.
        if (!cache.TryAdd(key, imagen))
        {
            Assets.Release(key);
        }
    }

    private void Soltar(Dictionary<string, ImageSource> cache, string key)
    {
        if (cache.Remove(key))
        {
            Assets.Release(key);
        }
    }
}
