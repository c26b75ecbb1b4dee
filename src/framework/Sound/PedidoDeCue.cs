using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;

namespace Nuvaro.Framework.Sound;

/// <summary>The load of one cue's clip, whose hold is given back once, even if the clip arrives after it was let go.</summary>
internal sealed class PedidoDeCue
{
    private readonly AssetStore assets;
    private readonly string clave;
    private bool soltado;

    public PedidoDeCue(AssetStore assets, string clave)
    {
        this.assets = assets;
        this.clave = clave;
        assets.LoadClip(clave, Llego);
    }

    public bool Listo { get; private set; }

    public AudioClip? Clip { get; private set; }

    public void Soltar()
    {
        if (soltado)
        {
            return;
        }

        soltado = true;
        if (Clip is not null)
        {
            assets.Release(clave);
        }
    }

    private void Llego(AudioClip? clip)
    {
        Listo = true;
        Clip = clip;
        if (soltado && clip is not null)
        {
            assets.Release(clave);
        }
    }
}
