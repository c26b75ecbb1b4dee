using Nuvaro.Assets;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Headless;

namespace Nuvaro.Testing;

/// <summary>
/// Pictures that arrive late, as on a loaded machine, but on the game's thread: what the game asks
/// the store for inside <see cref="Retener"/> goes to a second store that finishes its loads only
/// when <see cref="Soltar"/> is called.
/// </summary>
public sealed class CargasRetenidas(HeadlessGame juego)
{
    readonly AssetStore retenida = new(
        new MappedAssetFiles(MediosDelJuego.Embebidos.ArchivoDe, EmbeddedAssets.Open),
        AssetLoading.NextFrame,
        juego.Game.Log.Warning,
        MediosDelJuego.Embebidos.SvgDe);

    /// <summary>The loads held back and not yet let go.</summary>
    public int Pendientes => retenida.Pending;

    public void Retener(Action pedir)
    {
        var propia = juego.Game.Services.Get<AssetStore>();
        juego.Game.Services.Set(retenida);
        try
        {
            pedir();
        }
        finally
        {
            juego.Game.Services.Set(propia);
        }
    }

    public void Soltar()
    {
        if (retenida.Pending == 0)
            throw new InvalidOperationException("nothing was held back");
        retenida.Update();
        juego.Step();
    }
}
