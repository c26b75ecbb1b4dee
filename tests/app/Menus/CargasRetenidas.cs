using Nuvaro.Assets;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Assets;

namespace Nuvaro.App.Tests.Menus;

/// <summary>
/// Pictures that arrive late, as on a loaded machine, but on the game's thread: what the game asks
/// the store for inside <see cref="Retener"/> goes to a second store that finishes its loads only
/// when <see cref="Soltar"/> is called.
/// </summary>
internal sealed class CargasRetenidas(JuegoApp juego)
{
    readonly AssetStore retenida = new(
        new MappedAssetFiles(MediosDelJuego.Embebidos.ArchivoDe, EmbeddedAssets.Open),
        AssetLoading.NextFrame,
        juego.Game.Log.Warning,
        MediosDelJuego.Embebidos.SvgDe);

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
        Assert.True(retenida.Pending > 0, "nothing was held back");
        retenida.Update();
        juego.Juego.Step();
    }
}
