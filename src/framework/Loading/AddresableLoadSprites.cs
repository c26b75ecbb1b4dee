using SkiaSharp;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Loading;

/// <summary>
/// Shows one picture by key in a <see cref="Picture"/>, loading it through the general cache
/// each time it is enabled and fading it in over half a second, even when it was cached.
/// </summary>
public sealed class AddresableLoadSprites : Component
{
    /// <summary>Seconds the picture takes to fade in.</summary>
    public const float Fundido = 0.5f;

    /// <summary>The picture to fill; by default the one on this node.</summary>
    public Picture? Image { get; set; }

    public string NombreSprite { get; set; } = "";

    /// <summary>Load through the store; when false, only take what the general cache holds.</summary>
    public bool ObtenerDeDescargaAdressable { get; set; } = true;

    /// <summary>The picture has arrived.</summary>
    public bool EstaCargado { get; set; }

    private LoadResourceManager Cargador => Game.Single<LoadResourceManager>();

    protected override void OnEnable()
    {
        var imagen = Image ??= Node.Components.OfType<Picture>().FirstOrDefault()
            ?? throw new InvalidOperationException($"{Node.Path} has no picture to load '{NombreSprite}' into.");
        if (!ObtenerDeDescargaAdressable)
        {
            imagen.Image = Cargador.GetDiccionarioSprite(NombreSprite);
            return;
        }

        EstaCargado = false;
        imagen.Color = SKColors.White.WithAlpha(0);
        Cargador.AddressableSprite(NombreSprite, cargada =>
        {
            if (Node is not { IsDestroyed: false })
            {
                return;
            }

            imagen.Image = cargada;
            EstaCargado = true;
            imagen.ColorTo(SKColors.White, Fundido);
        });
    }

    protected override void OnDestroy()
    {
        // The cache may already be gone when the whole game closes.
        if (ObtenerDeDescargaAdressable)
        {
            Game.RecordedSingle<LoadResourceManager>()?.AddressableSpriteRelease(NombreSprite);
        }
    }
}
