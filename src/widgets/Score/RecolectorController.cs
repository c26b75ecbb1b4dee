using System.Numerics;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Effects;

namespace Nuvaro.Widgets.Score;

/// <summary>
/// The score box's coin effect: pops coins one every <see cref="emissionRate"/> seconds at
/// <see cref="popPosition"/> on <see cref="canvasAnimacion"/> and raises <see cref="FinAnimacion"/>
/// as each lands. An idle coin at the same place of the pool is reused, a flying one never is.
/// </summary>
public sealed class RecolectorController : Component
{
    public event EventoReproducirSonido? ReproducirSonido;

    public event EventoFinAnimacion? FinAnimacion;

    public PLAY_SOUND_MODE _playSoundMode { get; set; }

    public EXPANSION_MODE _expansionMode { get; set; }

    public float emissionRate { get; set; } = 0.2f;

    /// <summary>Where the coins fly to: the score box's coin icon.</summary>
    public Node? itemDisplayer { get; set; }

    /// <summary>The parent of flying coins; by default the coin layer, which outlives the game's windows.</summary>
    public Node? canvasAnimacion { get; set; }

    /// <summary>Where coins start, local to <see cref="canvasAnimacion"/>.</summary>
    public Vector2 popPosition { get; set; }

    public Func<Node> Plantilla { get; set; } = RecolectorAnimacion.Moneda;

    public List<RecolectorAnimacion> _itemList { get; } = [];

    public void RecolectarItemDesdePosicion(int cantidad, Node canvas, Vector2 position, float retraso)
    {
        canvasAnimacion = canvas;
        popPosition = position;
        RecolectarItem(cantidad, retraso);
    }

    public void RecolectarItem(int cantidad, float retraso) => StartRoutine(PopItems(cantidad, retraso), nameof(PopItems));

    public void PlayCollectingSound() => ReproducirSonido?.Invoke();

    public void TerminoAnimacion(Node animacionActual)
    {
        animacionActual.Active = false;
        FinAnimacion?.Invoke();
    }

    // The parent and start are read for each coin, so a second batch moves the rest of the first.
    IEnumerable<Wait> PopItems(int cantidad, float retraso)
    {
        yield return Wait.Seconds(retraso);
        for (var i = 0; i < cantidad; i++)
        {
            var moneda = Tomar(i);
            var destino = itemDisplayer ?? throw new InvalidOperationException($"The coin effect of '{Node.Path}' has no coin icon to fly to.");
            moneda.Initialize(destino, canvasAnimacion ??= CoinLayer.Of(Game), popPosition, Vector2.One, _playSoundMode, _expansionMode, this);
            moneda.StartAnimation();
            yield return Wait.Seconds(emissionRate);
        }
    }

    RecolectorAnimacion Tomar(int i)
    {
        if (i < _itemList.Count && _itemList[i] is { AnimationRunning: false, Node.IsDestroyed: false } libre)
        {
            libre.Node.Active = true;
            return libre;
        }
        var nueva = Plantilla().Get<RecolectorAnimacion>()
            ?? throw new InvalidOperationException($"The coin template of '{Node.Path}' makes a coin without a RecolectorAnimacion.");
        if (i < _itemList.Count && _itemList[i].Node.IsDestroyed)
            _itemList[i] = nueva;
        else
            _itemList.Add(nueva);
        return nueva;
    }
}
