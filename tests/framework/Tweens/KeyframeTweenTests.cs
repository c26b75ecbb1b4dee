/*
 * Drives keyframe tweens for position, rotation, scale, fill and colour through a headless game
 * and compares the property with exact values. Add puts a tween on a fresh node in the world, Run
 * or Step advances the game by fixed frames, and the test then reads the node or its component.
 * Frame lengths are powers of two, so times add up without rounding and equality checks can be
 * strict. The number of frames matters: a segment shows its target for one extra frame before the
 * next begins.
 */
using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Tweens;
using SkiaSharp;

namespace Nuvaro.Framework.Tests.Tweens;

public sealed class KeyframeTweenTests : IDisposable
{
    // Frames of 1/64 s add up exactly, so a keyframe time lands on a frame.
    const double Frame = 1.0 / 64;

    readonly HeadlessGame game = HeadlessGame.Start(new SceneCatalog().Add("Mesa", _ => new Node("Mesa")), "Mesa");

    /// <summary>
    /// Position starts at 99, a value no key uses, so an untouched node can be told from one set to
    /// its first key. Other components go on before the tween, and the node enters the world
    /// complete, so a target is there when the tween looks for it.
    /// </summary>
    Node Add(Component tween, params Component[] others)
    {
        var node = new Node("Adorno") { Position = new Vector2(99, 99) };
        foreach (var other in others)
            node.AddComponent(other);
        node.AddComponent(tween);
        game.World.Add(node);
        return node;
    }

    /// <summary>
    /// Turns seconds into a whole number of 1/64 s frames: 0.25 - Frame gives 15 and 0.5 gives 32.
    /// </summary>
    void Run(double seconds)
    {
        for (var i = 0; i < Math.Round(seconds / Frame); i++)
            game.Game.Advance(TimeSpan.FromSeconds(Frame));
    }

    /// <summary>
    /// Uses frames twice as long as those of Run, so the two helpers do not count time alike.
    /// </summary>
    void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            game.Game.Advance(TimeSpan.FromSeconds(1.0 / 32));
    }

    /// <summary>
    /// Only x varies, and nTime is the key's place on the time line, to be scaled by the tween's
    /// duration.
    /// </summary>
    static Vec3Keyframe X(float x, float nTime) => new(x, 0, 0, nTime);

    // Frames of 1/32 s: a segment whose keys lie 1 apart lasts 4 frames and moves 2 a frame.
    [Theory]
    [InlineData(true, new[] { 2f, 4, 6, 8, 8, 10, 12, 14, 16, 16, 14, 12, 10, 8, 6, 4, 2, 0, 0, 2 })]
    [InlineData(false, new[] { 2f, 4, 6, 8, 8, 14, 12, 10, 8, 6, 4, 2, 0, 0, 10, 12, 14, 16, 16, 2 })]
    public void Each_frame_moves_on_by_its_time_and_a_segment_hands_over_once_its_span_is_passed(bool wrap, float[] frames)
    {
        // With wrap k0-k1, k1-k2, k2-k0; without, k0-k1, k2-k0, k1-k2. The frame that sets the
        // first key already moves on, and the frame after a segment reaches its target still
        // shows it, as the segment hands over only once its timer is past its span.
        var node = Add(new PositionTween { Keys = [X(0, 0), X(8, 1), X(16, 2)], Duration = 0.125f, Wrap = wrap });
        // With wrap, k2-k0 goes from 16 to 0 across two key spans, so it takes 8 frames where the
        // others take 4. Without wrap, that segment follows k0-k1, so the value jumps from 8 to
        // 14: it is set to 16 and moved by 2 in the same frame.
        var seen = new List<float>();
        foreach (var _ in frames)
        {
            Step(1);
            seen.Add(node.Position.X);
        }
        Assert.Equal(frames, seen);
    }

    [Fact]
    public void Disabling_half_way_stops_the_loop_and_enabling_starts_over_after_the_whole_delay()
    {
        // Keys 64 apart over a second at 64 frames a second: one a frame.
        var node = Add(new PositionTween { Keys = [X(0, 0), X(64, 1)], Delay = 0.25f });
        void HoldsForTheDelayThenRuns(float before)
        {
            // Fifteen frames pass with the old value in place. The sixteenth completes the delay,
            // sets the first key and moves by 1; 32 more frames give 33.
            Run(0.25 - Frame);
            Assert.Equal(before, node.Position.X);
            Run(Frame);
            Assert.Equal(1, node.Position.X);
            Run(0.5);
            Assert.Equal(33, node.Position.X);
        }

        HoldsForTheDelayThenRuns(before: 99);
        node.Active = false;
        Run(0.5);
        // Switching the node off freezes the value where it was instead of returning it to the
        // first key.
        Assert.Equal(33, node.Position.X);
        node.Active = true;
        // The old 33 stays visible for the whole new delay, as the first key is applied only when
        // the loop starts.
        HoldsForTheDelayThenRuns(before: 33);
    }

    [Fact]
    public void A_zero_duration_moves_one_segment_a_frame_and_shows_each_target()
    {
        // The first frame already shows 10, the target of k0-k1, so the starting key is not seen
        // until the wrap segment comes back to 0.
        var node = Add(new PositionTween { Keys = [X(0, 0), X(10, 0.5f), X(20, 1)], Duration = 0, Wrap = true });
        var seen = new List<float>();
        for (var i = 0; i < 7; i++)
        {
            Run(Frame);
            seen.Add(node.Position.X);
        }
        Assert.Equal([10f, 20f, 0f, 10f, 20f, 0f, 10f], seen);
    }

    [Fact]
    public void Rotation_blends_angles_as_numbers_and_scale_and_fill_follow_their_keys()
    {
        var turn = Add(new RotationTween { Keys = [new(0, 0, 350, 0), new(0, 90, 10, 1)] });
        var grow = Add(new ScaleTween { Keys = [new(1, 1, 1, 0), new(2, 3, 1, 1)] });
        var bar = Add(new ImageFillTween { Keys = [new(0, 0), new(1, 1)] }, new FilledPicture());
        Run(0.5);

        // Half way from 350 to 10 is (350 + 10) / 2 = 180. Taking the shortest way round the
        // circle would give 0 instead.
        Assert.Equal(180, turn.Rotation);
        Assert.Equal(45, turn.RotationY);
        Assert.Equal(new Vector2(1.5f, 2f), grow.Scale);
        Assert.Equal(0.5f, bar.Require<FilledPicture>().FillAmount);
    }

    [Fact]
    public void A_pulse_swells_and_comes_back_once_a_second()
    {
        var button = Add(ScaleTween.Pulse());
        Run(0.5);
        Assert.Equal(new Vector2(1.08f), button.Scale);
        // The extra frame covers the repeated peak: 32 frames up, one more at 1.08, then 32 down
        // to 1.
        Run(Frame + 0.5);
        Assert.Equal(Vector2.One, button.Scale);
    }

    [Fact]
    public void Colour_tweens_blend_every_channel_and_can_wait_for_a_start()
    {
        var keys = new ColorKeyframe[] { new(SKColors.Black, 0), new(SKColors.White, 1) };
        var image = Add(new ImageColorTween { Keys = keys, RunOnEnable = false }, new Picture());
        var text = Add(new TextColorTween { Keys = keys }, new Label("ma"));
        var tint = Add(new SpriteColorTween { Keys = keys });
        Run(0.5);

        // This tween has not been started, so the picture keeps its white, whereas running from
        // black would have made it grey by now.
        Assert.Equal(SKColors.White, image.Require<Picture>().Color);
        // Half of 255 is 127.5, which is rounded up to 128 in each channel.
        Assert.Equal(new SKColor(128, 128, 128), text.Require<Label>().Color);
        Assert.Equal(new SKColor(128, 128, 128), tint.Tint);

        var tween = image.Require<ImageColorTween>();
        tween.StartTween();
        // A second start must not add a second loop: after a quarter of a second the value is
        // still 255 * 0.25 = 63.75, rounded to 64.
        tween.StartTween();
        Run(0.25);
        Assert.Equal(new SKColor(64, 64, 64), image.Require<Picture>().Color);
        // Stopping leaves the last blended colour in place, neither finishing the segment nor
        // going back to the first key.
        tween.StopTween();
        Run(0.5);
        Assert.Equal(new SKColor(64, 64, 64), image.Require<Picture>().Color);
    }

    [Fact]
    public void No_keys_leave_the_property_alone_and_a_missing_target_is_told_once()
    {
        var still = Add(new PositionTween());
        // No Picture is added to this node. Two seconds are 128 frames, so a warning given per
        // frame would break the single match below.
        var lost = Add(new ImageColorTween { Keys = [new(SKColors.Red, 0), new(SKColors.Blue, 1)] });
        Run(2);

        Assert.Equal(new Vector2(99, 99), still.Position);
        var warning = Assert.Single(game.Game.Log.Recent, e => e.Text.Contains("ImageColorTween", StringComparison.Ordinal));
        Assert.Contains("needs a Picture", warning.Text, StringComparison.Ordinal);
        Assert.Equal(0, game.Game.Log.ErrorCount);
        // Removing a tween that never found its target must also pass without an error.
        lost.Destroy();
        Run(1);
        Assert.Equal(0, game.Game.Log.ErrorCount);
    }

    public void Dispose() => game.Dispose();
}
