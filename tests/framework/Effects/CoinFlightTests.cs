/*
 * Sends bursts of coins from a start point to a counter and checks when they land, how they drift
 * and how the collector's pool reuses them. The constructor starts a scene with a window, a coin
 * layer and a counter, then links the counter and the start point to the collector. Tests call one
 * of the collect methods, run game time and read ItemList, the pool, often through Landed.
 */
using System.Numerics;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Effects;

namespace Nuvaro.Framework.Tests.Effects;

public sealed class CoinFlightTests : IDisposable
{
    readonly HeadlessGame game;
    readonly RoyalCollectingController collector;

    public CoinFlightTests()
    {
        collector = new RoyalCollectingController();
        var counter = new Node("IconoMoneda") { Anchor = Anchor.TopRight, Position = new Vector2(-120, -50), Components = { new RoyalItemDisplayer() } };
        game = HeadlessGame.Start(new SceneCatalog().Add("Juego", _ => new Node("Juego")
        {
            new Node("Ventana") { new Node("Carta") { Position = new Vector2(-300, -100), Size = new Vector2(120, 120) } },
            new Node("CapaMonedas") { Anchor = Anchor.Fill, Components = { collector }, Children = { new Node("Salida") } },
            counter,
        }), "Juego");
        collector.ItemDisplayer = counter;
        collector.PopPosition = game.World.Find("Salida");
    }

    /// <summary>
    /// Follows the collector's current counter, so Landed still measures against the right node
    /// after a test swaps it.
    /// </summary>
    Node Counter => collector.ItemDisplayer!;

    int Landed => collector.ItemList.Count(c => !c.AnimationRunning && Vector2.Distance(c.Node.WorldPosition(), Counter.WorldPosition()) < 0.01f);

    [Fact]
    public void Coins_land_on_the_counter_one_by_one_even_when_their_window_closes()
    {
        collector.PopPosition = null;
        var card = game.World.Find("Carta")!;
        // With no start point set, the collector makes one at the card's centre, in a layer that
        // is the last child of the world. The coins therefore don't depend on the window that
        // closes next.
        collector.CollectItemAtPosition(3, card.WorldCentre);
        game.World.Find("Ventana")!.Active = false;

        Assert.Equal(new Vector2(-300, -100), collector.PopPosition!.WorldPosition());
        Assert.Equal(CoinLayer.Name, collector.PopPosition!.Parent!.Name);
        Assert.Equal(game.World.Children[^1], collector.PopPosition!.Parent);
        // Coins leave 0.2 s apart and fly for about 1 s, so they land near 1.0, 1.2 and 1.4 s; the
        // checks fall at 0.98, 1.03, 1.23 and 1.43 s.
        game.Run(0.98);
        Assert.Equal(0, Landed);
        game.Run(0.05);
        Assert.Equal(1, Landed);
        game.Run(0.2);
        Assert.Equal(2, Landed);
        game.Run(0.2);
        Assert.Equal(3, Landed);
        Assert.True(Counter.Scale.X > 1, "the counter bounces as coins land");
        Assert.All(collector.ItemList, c => Assert.Equal(0.5f, c.Node.Scale.X, 0.02f));
    }

    [Fact]
    public void Idle_coins_are_reused_in_pool_order_and_a_busy_pool_grows()
    {
        collector.CollectItem(2);
        game.Run(2);
        var firstTwo = collector.ItemList.ToArray();

        collector.CollectItem(3);
        game.Run(0.1);
        collector.CollectItem(1);
        game.Run(2);

        Assert.Equal(firstTwo, collector.ItemList.Take(2));
        Assert.Equal(4, collector.ItemList.Count);
        Assert.Equal(4, Landed);
        var lines = game.Game.Log.Recent.Select(e => e.Text).Where(t => t.Contains("GO coin", StringComparison.Ordinal)).ToArray();
        // After the first two coins, the burst of three reuses the first. The single coin 0.1 s
        // later makes a third, although the second is idle; the burst then takes that second coin
        // and makes a fourth for its last.
        Assert.Equal(["Creando un GO coin", "Creando un GO coin", "Usando un GO coin:False:go", "Creando un GO coin", "Usando un GO coin:False:go", "Creando un GO coin"], lines);
    }

    [Theory]
    [InlineData(EXPANSION_MODE.Going_Up, true)]
    [InlineData(EXPANSION_MODE.Explosive, false)]
    public void Only_an_explosive_burst_slows_its_sideways_drift(EXPANSION_MODE mode, bool steady)
    {
        collector.ExpansionMode = mode;
        collector.CollectItem(1);
        var coin = collector.ItemList.Single().Node;
        var xs = new List<float> { coin.WorldPosition().X };
        for (var i = 0; i < 5; i++)
        {
            game.Game.Advance(TimeSpan.FromSeconds(0.02));
            xs.Add(coin.WorldPosition().X);
        }
        // Six positions give five sideways steps. A steady drift has a last step equal to the
        // first within 0.001; an explosive one does not.
        var steps = xs.Zip(xs.Skip(1), (a, b) => MathF.Abs(b - a)).ToArray();
        Assert.Equal(steady, MathF.Abs(steps[^1] - steps[0]) < 1e-3f);
        Assert.All(steps, s => Assert.InRange(s, 0, 1.5f));
    }

    [Fact]
    public void Coins_destroyed_on_landing_are_made_again_for_the_next_burst()
    {
        collector.PlaySoundMode = PLAY_SOUND_MODE.End_The_Collect;
        collector.CollectItem(2);
        game.Run(1.5);
        Assert.All(collector.ItemList, c => Assert.True(c.Node.IsDestroyed));

        // The pool still holds two destroyed coins. Each is replaced in its own place, logged with
        // "null", so the list stays at two and does not grow to four.
        collector.CollectItem(2);
        game.Run(1.5);

        Assert.Equal(2, collector.ItemList.Count);
        Assert.All(collector.ItemList, c => Assert.True(c.Node.IsDestroyed));
        Assert.Equal(2, game.Game.Log.Recent.Count(e => e.Text == "Usando un GO coin:False:null"));
        Assert.Equal(0, game.Game.Log.ErrorCount);
    }

    [Fact]
    public void Coins_whose_counter_or_start_is_gone_end_quietly_and_the_next_burst_starts_afresh()
    {
        collector.CollectItem(2);
        // At 0.7 s both coins are in the air, one sent at 0 and one at 0.2 s, so they lose their
        // target and start point in mid-flight.
        game.Run(0.7);
        Counter.Destroy();
        collector.PopPosition!.Destroy();
        game.Run(1);
        Assert.Equal(0, game.Game.Log.ErrorCount);

        var counter = new Node("Contador") { Components = { new RoyalItemDisplayer() } };
        game.World.Add(counter);
        collector.ItemDisplayer = counter;
        // The start point is gone as well, so the collector has to make a new one in the coin
        // layer. One coin lands within 1.1 s and reuses a place in the pool of two.
        collector.CollectItem(1);
        game.Run(1.1);
        Assert.Equal(CoinLayer.Name, collector.PopPosition!.Parent!.Name);
        Assert.Equal(2, collector.ItemList.Count);
        Assert.Equal(1, Landed);
        Assert.Equal(0, game.Game.Log.ErrorCount);
    }

    public void Dispose() => game.Dispose();
}
