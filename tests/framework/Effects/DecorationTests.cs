/*
 * Checks three decorations in a headless game: a butterfly that wanders and wraps round its
 * parent, a reward box that releases coins, and a spinner. Start puts the given nodes in one scene
 * with a fixed seed, so random choices repeat from run to run, and keeps the game for Dispose.
 * Tests then advance game time and compare positions, angles and flags with expected values.
 */
using System.Numerics;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Effects;

namespace Nuvaro.Framework.Tests.Effects;

public sealed class DecorationTests : IDisposable
{
    HeadlessGame? game;

    HeadlessGame Start(params Node[] nodes)
    {
        game = HeadlessGame.Start(new SceneCatalog().Add("Prado", _ =>
        {
            var root = new Node("Prado");
            foreach (var node in nodes)
                root.Add(node);
            return root;
        }), "Prado", seed: 7);
        return game;
    }

    /// <summary>
    /// The height stays at 300 and only the width varies.
    /// </summary>
    static Node Butterfly(float parentWidth, out Mariposa mariposa)
    {
        mariposa = new Mariposa();
        return new Node("Cielo") { Size = new Vector2(parentWidth, 300), Children = { new Node("Mariposa") { Size = new Vector2(60, 60), Components = { mariposa } } } };
    }

    [Fact]
    public void A_butterfly_waits_off_the_edge_then_flies_at_a_speed_scaled_to_its_parent()
    {
        var running = Start(Butterfly(400, out var mariposa));
        Assert.Equal(0.5f, mariposa.Velocidad);
        // For this parent the wrap lines lie 100 beyond each edge: 400 / 2 + 100 = 300 across and
        // 300 / 2 + 100 = 250 up and down.
        Assert.Equal((-300f, 300f, -250f, 250f), (mariposa.MargenIniX, mariposa.MargenFinX, mariposa.MargenIniY, mariposa.MargenFinY));
        var start = mariposa.Node.Position;
        Assert.True(start.X is -300 or 300 || start.Y is -250 or 250, $"starts on a wrap line, not at {start}");

        // The butterfly must still be waiting at 2.9 s and be moving by about 2.9 + 3.2 = 6.1 s.
        running.Run(2.9);
        Assert.False(mariposa.Mover);
        Assert.Equal(start, mariposa.Node.Position);
        running.RunUntil(() => mariposa.Mover, 3.2);

        var before = mariposa.Node.Position;
        // Velocidad is the distance covered in a 0.02 s step, so 0.5 here means 25 units a second.
        running.Game.Advance(TimeSpan.FromSeconds(0.02));
        Assert.Equal(0.5f, Vector2.Distance(before, mariposa.Node.Position), 0.01f);
    }

    [Theory]
    [InlineData(301, 40, -300, 40)]
    [InlineData(-301, 40, 300, 40)]
    [InlineData(20, 251, 20, -250)]
    [InlineData(20, -251, 20, 250)]
    public void A_butterfly_that_leaves_one_side_comes_back_through_the_other(float x, float y, float wrappedX, float wrappedY)
    {
        var running = Start(Butterfly(400, out var mariposa));
        running.RunUntil(() => mariposa.Mover, 7);
        mariposa.Node.Position = new Vector2(x, y);
        // An angle of 0 heads straight along positive Y, and a quarter turn along negative X. The
        // wrap and one move happen in the same step, so the expected place is the opposite line
        // plus this heading.
        var heading = new Vector2(-MathF.Sin(mariposa.AnguloRadian), MathF.Cos(mariposa.AnguloRadian)) * mariposa.Velocidad;

        running.Game.Advance(TimeSpan.FromSeconds(0.02));

        var at = mariposa.Node.Position;
        Assert.Equal(wrappedX + heading.X, at.X, 0.01f);
        Assert.Equal(wrappedY + heading.Y, at.Y, 0.01f);
    }

    [Fact]
    public void A_random_look_is_drawn_once_and_kept_and_a_hidden_butterfly_stops()
    {
        var running = Start(Butterfly(800, out var mariposa));
        var look = mariposa.ColorDeMariposa;
        Assert.NotEqual(ColorMariposa.Aleatorio, look);
        Assert.Equal(MariposaLook.Table[look].State, mariposa.Animator.CurrentState);
        running.RunUntil(() => mariposa.Mover, 7);

        mariposa.Node.Active = false;
        var stopped = mariposa.Node.Position;
        running.Run(1);
        Assert.Equal(stopped, mariposa.Node.Position);

        // Showing it again starts a new wait, so Mover is false at once, but the look drawn the
        // first time stays.
        mariposa.Node.Active = true;
        Assert.False(mariposa.Mover);
        Assert.Equal(look, mariposa.ColorDeMariposa);
    }

    [Fact]
    public void A_butterflys_flight_leaves_the_games_own_random_sequence_alone()
    {
        var withButterflies = Start(Butterfly(800, out _), Butterfly(400, out _));
        withButterflies.Run(12);
        // Built without Start, which would replace the game kept for Dispose. With the same seed
        // and running time, the next number agrees only if the butterflies drew none from the
        // game's own generator.
        using var without = HeadlessGame.Start(new SceneCatalog().Add("Prado", _ => new Node("Prado")), "Prado", seed: 7);
        without.Run(12);

        Assert.Equal(without.Game.Random.Next(1_000_000), withButterflies.Game.Random.Next(1_000_000));
    }

    [Fact]
    public void A_reward_box_pops_its_coins_a_second_after_a_tap_and_closes_after_the_last_lands()
    {
        var collector = new RoyalCollectingController();
        var box = new RoyalBoxManager { CollectAddCoin = 3, RoyalCollectsItem = [collector] };
        var running = Start(
            new Node("Cofre") { Position = new Vector2(0, -150), Size = new Vector2(160, 120), Components = { box } },
            new Node("Capa") { Anchor = Anchor.Fill, Components = { collector }, Children = { new Node("Salida") { Position = new Vector2(0, -150) } } },
            new Node("Contador") { Position = new Vector2(500, 300), Components = { new RoyalItemDisplayer() } });
        collector.PopPosition = running.World.Find("Salida");
        collector.ItemDisplayer = running.World.Find("Contador");

        // Coins leave 1.0, 1.2 and 1.4 s after the tap, so there are none at 0.9 s and one at 1.1
        // s.
        running.Tap(box.Node);
        running.Run(0.9);
        Assert.Empty(collector.ItemList);
        running.Run(0.2);
        Assert.Single(collector.ItemList);
        Assert.True(box.CloseStart);

        // The last coin leaves at 1.4 s and lands at 2.4 s; the box closes 1.3 s after.
        running.Run(2.5);
        // By now 0.9 + 0.2 + 2.5 = 3.6 s have passed, just short of closing at 2.4 + 1.3 = 3.7 s;
        // the next 0.3 s goes past it.
        Assert.True(box.CloseStart);
        running.Run(0.3);
        Assert.False(box.CloseStart);
        Assert.Contains(running.Game.Log.Recent, e => e.Text == "prueba de mensaje Onclose");
    }

    [Fact]
    public void A_spinner_turns_about_the_vertical_axis_at_100_degrees_a_second()
    {
        var spinner = new Node("Moneda") { Rotation = 15, Components = { new Rotate() } };
        var running = Start(spinner);
        // Read after the start, because the first steps may already have turned it. Half a second
        // at 100 degrees a second adds 50, and the flat Rotation of 15 must not change.
        var from = spinner.RotationY;
        running.Run(0.5);
        Assert.Equal(from + 50, spinner.RotationY, 0.5f);
        Assert.Equal(15, spinner.Rotation);
    }

    public void Dispose() => game?.Dispose();
}
