using System.Numerics;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Effects;

/// <summary>
/// Pops coins from <see cref="PopPosition"/> one every <see cref="EmissionRate"/> seconds and
/// flies them to <see cref="ItemDisplayer"/>. Coins are pooled: an idle coin at the same place of
/// the pool is reused, a flying one never is, so overlapping bursts make the pool grow.
/// </summary>
public sealed class RoyalCollectingController : Component
{
    public PLAY_SOUND_MODE PlaySoundMode { get; set; }

    public EXPANSION_MODE ExpansionMode { get; set; }

    /// <summary>Seconds between two coins.</summary>
    public float EmissionRate { get; set; } = 0.2f;

    /// <summary>Where the coins fly to; a <see cref="RoyalItemDisplayer"/> on it counts them in.</summary>
    public Node? ItemDisplayer { get; set; }

    /// <summary>Where the coins start; by default a point on the <see cref="CoinLayer"/>, which outlives the windows they are earned in.</summary>
    public Node? PopPosition { get; set; }

    public Func<Node> CoinTemplate { get; set; } = CoinPicture.Coin;

    public AudioClip? Sonido { get; set; }

    public List<RoyalCollectingAnimation> ItemList { get; } = [];

    public void CollectItem(int quantity) => StartRoutine(PopItems(quantity), "PopItems");

    /// <summary>Pops the coins from a point of the canvas: the box or card that earned them.</summary>
    public void CollectItemAtPosition(int quantity, Vector2 worldPosition)
    {
        Start.SetWorldPosition(worldPosition);
        CollectItem(quantity);
    }

    public void PlayCollectingSound() => EffectSound.Play(this, Sonido);

    public IEnumerable<Wait> PopItems(int quantity)
    {
        for (var i = 0; i < quantity; i++)
        {
            var coin = Take(i);
            Game.Log.Message($"[RoyalCollectingController] {Placed(ItemDisplayer, nameof(ItemDisplayer)).Path}");
            coin.Initialize(ItemDisplayer!, Start, Vector2.Zero, Vector2.One, PlaySoundMode, ExpansionMode, this);
            coin.StartAnimation();
            yield return Wait.Seconds(EmissionRate);
        }
    }

    Node Start => PopPosition is { IsDestroyed: false } start ? start : PopPosition = NewStart();

    Node NewStart()
    {
        var start = new Node("Salida");
        CoinLayer.Of(Game).Add(start);
        return start;
    }

    RoyalCollectingAnimation Take(int i)
    {
        if (i < ItemList.Count && !ItemList[i].AnimationRunning)
        {
            var pooled = ItemList[i];
            var gone = pooled.Node is null || pooled.Node.IsDestroyed;
            Game.Log.Warning($"Usando un GO coin:{pooled.AnimationRunning}:{(gone ? "null" : "go")}");
            if (!gone)
                return pooled;
            // A coin destroyed on landing leaves its place in the pool to a new one.
            return ItemList[i] = Make();
        }
        Game.Log.Warning("Creando un GO coin");
        var made = Make();
        ItemList.Add(made);
        return made;
    }

    RoyalCollectingAnimation Make() =>
        CoinTemplate().Get<RoyalCollectingAnimation>()
        ?? throw new InvalidOperationException($"The coin template of '{Node.Path}' makes a coin without a RoyalCollectingAnimation.");

    Node Placed(Node? node, string what) =>
        node ?? throw new InvalidOperationException($"The coin collector on '{Node.Path}' has no {what}.");
}
