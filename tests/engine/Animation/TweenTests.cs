/*
 * Checks tweens on one card in a headless game: where they end, how they ease, and what replaces,
 * pauses, stops or destroys them. Each test starts tweens through the node's own methods, lets
 * game time pass and reads the property back. Tweens live in the game's shared set, whose count
 * shows whether finished or orphaned ones have left it. The frame counts rely on 60 steps making
 * one second.
 */
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;

namespace Nuvaro.Engine.Tests.Animation;

public sealed class TweenTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.Start(new SceneCatalog().Add("Mesa", _ => new Node("Mesa")
    {
        new Node("Carta") { Size = new Vector2(100, 140), Components = { new Picture() } },
    }), "Mesa");

    /// <summary>
    /// Looks the node up by name at each use, so a test that destroys the card must keep its own
    /// reference.
    /// </summary>
    Node Card => game.World.Find("Carta")!;

    [Fact]
    public void Each_kind_of_tween_ends_exactly_on_its_value_and_completes_once()
    {
        var completions = 0;
        // OutBack, and OutElastic below, overshoot on their way, so the exact comparisons show
        // that the last frame lands on the target itself.
        Card.ScaleTo(1.3f, 0.25f).SetEase(Ease.OutBack).OnComplete(() => completions++);
        Card.MoveTo(new Vector2(33.3f, -12.1f), 0.25f).SetEase(Ease.InOutSine);
        Card.SizeTo(new Vector2(90, 120), 0.25f);
        Card.AnchorTo(Anchor.TopRight, 0.25f);
        Card.ColorTo(new SKColor(10, 200, 30, 255), 0.25f);
        Card.FadeTo(0.1f, 0.25f).SetEase(Ease.OutBounce);
        Card.RotateTo(350, 0.25f).SetEase(Ease.OutElastic);
        Card.RotateYTo(90, 0.25f);
        Card.Require<Picture>().ColorTo(SKColors.White.WithAlpha(0), 0.25f);

        // Four times the longest duration, so a tween that completed more than once would show in
        // the count.
        game.Run(1);

        Assert.Equal(new Vector2(1.3f), Card.Scale);
        Assert.Equal(new Vector2(33.3f, -12.1f), Card.Position);
        Assert.Equal(new Vector2(90, 120), Card.Size);
        Assert.Equal(Anchor.TopRight, Card.Anchor);
        Assert.Equal(new SKColor(10, 200, 30, 255), Card.Tint);
        Assert.Equal(0.1f, Card.Alpha);
        Assert.Equal(350, Card.Rotation);
        Assert.Equal(90, Card.RotationY);
        Assert.Equal(SKColors.White.WithAlpha(0), Card.Require<Picture>().Color);
        Assert.Equal(1, completions);
        Assert.Equal(0, game.Game.Tweens().Count);
    }

    [Fact]
    public void The_two_anchors_and_the_two_axes_glide_apart_without_replacing_each_other()
    {
        // The two halves of the anchor, like the two axes, have different durations, so each must
        // write only its own part or it would undo the other.
        Card.AnchorMinTo(new Vector2(0.2f, 0), 0.5f);
        Card.AnchorMaxTo(new Vector2(0.6f, 1), 0.4f);
        Card.MoveXTo(-30, 0.3f);
        Card.MoveYTo(45, 0.6f);

        game.Run(1);

        Assert.Equal(new Anchor(new Vector2(0.2f, 0), new Vector2(0.6f, 1)), Card.Anchor);
        Assert.Equal(new Vector2(-30, 45), Card.Position);
    }

    [Theory]
    [InlineData(Ease.Linear, 50f)]
    [InlineData(Ease.OutQuad, 75f)]
    [InlineData(Ease.InQuad, 25f)]
    public void Halfway_through_a_tween_stands_where_its_ease_puts_it(Ease ease, float x)
    {
        Card.MoveXTo(100, 1).SetEase(ease);
        game.Run(0.5);
        // At half time OutQuad gives 1 - 0.5² = 0.75 and InQuad gives 0.5² = 0.25 of the 100
        // units.
        Assert.Equal(x, Card.Position.X, 1);
    }

    [Fact]
    public void A_tween_waits_its_delay_then_glides_from_where_the_property_is()
    {
        Card.MoveTo(new Vector2(120, 0), 1).SetEase(Ease.Linear).SetDelay(0.5f);
        game.Step(15);
        // Moved halfway through the delay: the tween must take its start from here and not from
        // where the card stood when it was created.
        Card.Position = new Vector2(60, 0);
        Assert.Equal(new Vector2(60, 0), Card.Position);

        game.Step(15);
        game.Step(30);

        // The delay ends after 30 frames, and 30 more are half of the glide: 60 + (120 - 60) / 2 =
        // 90. Starting from 0 would have given 60.
        Assert.Equal(90, Card.Position.X, 2);
    }

    [Fact]
    public void The_newer_tween_of_a_property_wins_and_the_older_never_completes()
    {
        var older = 0;
        var newer = 0;
        Card.FadeTo(0, 1).OnComplete(() => older++);
        Card.ScaleTo(2, 0.5f);
        game.Step(10);

        // Replaces only the fade; the scale tween on the same node runs on to its end.
        Card.FadeTo(0.5f, 0.2f).OnComplete(() => newer++);
        // Long enough for the older fade to have completed too, had it survived.
        game.Run(2);

        Assert.Equal((0, 1), (older, newer));
        Assert.Equal(0.5f, Card.Alpha);
        Assert.Equal(new Vector2(2), Card.Scale);
    }

    [Fact]
    public void Tweens_die_with_their_node_without_completing_or_failing()
    {
        var completions = 0;
        // Kept here because the lookup by name is of no use once the node is destroyed.
        var card = Card;
        card.ScaleTo(3, 1).OnComplete(() => completions++);
        game.Step(5);

        card.Destroy();
        game.Run(2);

        Assert.Equal(0, completions);
        Assert.Equal(0, game.Game.Tweens().Count);
        Assert.Equal(0, game.Game.Log.ErrorCount);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Stopping_a_nodes_tweens_leaves_them_or_completes_them(bool complete, int completions)
    {
        var completed = 0;
        Card.FadeTo(0, 0.5f).OnComplete(() => completed++);
        // The second fade replaces the first, so at most one can complete, and it starts from the
        // 0 written here.
        Card.Alpha = 0;
        Card.FadeTo(1, 0.5f).OnComplete(() => completed++);
        // One frame is about a thirtieth of the fade, so the alpha has only just left 0.
        game.Step(1);
        var stoppedAt = Card.Alpha;

        Card.StopTweens(complete);
        game.Run(1);

        Assert.Equal(completions, completed);
        // Completing jumps to the target of 1; a plain stop leaves the alpha where that single
        // frame put it.
        Assert.Equal(complete ? 1 : stoppedAt, Card.Alpha);
        Assert.InRange(stoppedAt, 0.01f, 0.2f);
    }

    [Fact]
    public void Tweens_paused_by_tag_hold_while_the_others_go_on()
    {
        Card.MoveTo(new Vector2(100, 0), 0.5f).SetTag("mapa");
        Card.FadeTo(0, 0.5f);
        // Only the move carries the tag, so the fade on the same node must still finish.
        game.Game.Tweens().Pause("mapa");

        game.Run(1);
        Assert.Equal(Vector2.Zero, Card.Position);
        Assert.Equal(0, Card.Alpha);

        game.Game.Tweens().Resume("mapa");
        game.Run(1);
        Assert.Equal(new Vector2(100, 0), Card.Position);
    }

    [Fact]
    public void A_routine_waits_for_a_tween_and_goes_on_when_it_ends()
    {
        var steps = new List<string>();
        var host = Card.AddComponent(new Probe([], "host"));
        host.StartRoutine(Flow());
        // The first step takes the routine as far as its yield and no further.
        game.Step(1);
        Assert.Equal(["fading"], steps);

        game.Run(0.6);

        Assert.Equal(["fading", "faded 0"], steps);

        IEnumerable<Wait> Flow()
        {
            steps.Add("fading");
            // The tween itself is yielded as the wait, so the next line runs only after the alpha
            // has reached 0.
            yield return Card.FadeTo(0, 0.5f);
            steps.Add($"faded {Card.Alpha}");
        }
    }

    public void Dispose() => game.Dispose();
}
