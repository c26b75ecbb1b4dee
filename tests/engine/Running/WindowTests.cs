/*
 * Covers the border between a window and the game: pixel coordinates, links, focus changes and
 * whether the window can be seen. Input is fed the way a host would feed it and takes effect as
 * the game steps. The tests then look at what components and listeners received, and at the clock
 * and the log, to see that a listener's exception stays contained.
 */
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Input;

namespace Nuvaro.Engine.Tests.Running;

public sealed class WindowTests
{
    /// <summary>
    /// Records where each click landed, in canvas units.
    /// </summary>
    sealed class Taps(List<Vector2> at) : Component, IClickHandler
    {
        public void OnClick(PointerEvent e) => at.Add(e.Position);
    }

    [Theory]
    [InlineData(1280, 720, 640f, 360f, 0f, 0f)]
    [InlineData(2560, 1440, 0f, 0f, -640f, 360f)]
    [InlineData(1000, 1000, 500f, 500f, 0f, 0f)]
    [InlineData(1000, 1000, 0f, 218.75f, -640f, 360f)]
    [InlineData(1920, 1080, 1920f, 1080f, 640f, -360f)]
    public void Window_pixels_map_onto_the_fitted_canvas_with_y_up(int width, int height, float x, float y, float canvasX, float canvasY)
    {
        var seen = new List<Vector2>();
        using var game = TestGames.With(() => new Node("Test") { new Node("All") { Anchor = Anchor.Fill, Size = new Vector2(2000, 2000), Components = { new Taps(seen) } } });
        // The 1280 by 720 canvas is fitted whole and centred. A 1000 by 1000 window scales it by
        // 0.78125 to a height of 562.5, leaving 218.75 pixels above, so pixel (0, 218.75) is the
        // canvas corner (-640, 360).
        game.Game.WindowPixels = new SKSizeI(width, height);

        game.Game.Feed(new PointerInput(PointerAction.Down, 0, x, y));
        game.Game.Feed(new PointerInput(PointerAction.Up, 0, x, y));
        game.Step();

        // Single also fails if the press and release gave no click, or more than one.
        Assert.Equal(new Vector2(canvasX, canvasY), seen.Single());
    }

    [Theory]
    [InlineData("a link")]
    [InlineData("a change of the window's focus")]
    public void A_listener_that_throws_is_logged_and_the_game_runs_on(string what)
    {
        using var game = TestGames.With(() => new Node("Test"));
        var heard = new List<string>();
        if (what == "a link")
        {
            // The throwing listener comes first, so the second hears the link only if delivery
            // goes on past the exception.
            game.Game.DeepLinks.Subscribe(_ => throw new InvalidOperationException("bad link"));
            game.Game.DeepLinks.Subscribe(heard.Add);
        }
        else
        {
            game.Game.FocusChanged.Add(_ => throw new InvalidOperationException("bad focus"));
        }

        game.Game.Feed(what == "a link" ? new DeepLinkInput("nuvaro://login?token=1") : new FocusInput(false, false));
        var frame = game.Game.Clock.Frame;
        var thrown = Record.Exception(() => game.Step());
        game.Step();

        Assert.Null(thrown);
        // Both steps count as full frames, including the one in which the listener threw.
        Assert.Equal(frame + 2, game.Game.Clock.Frame);
        Assert.Equal(1, game.Game.Log.ErrorCount);
        Assert.Contains("bad", game.Game.Log.Recent.Last().Text, StringComparison.Ordinal);
        Assert.Equal(what == "a link" ? ["nuvaro://login?token=1"] : [], heard);
    }

    [Fact]
    public void Links_that_came_before_anyone_listened_reach_the_first_listener_even_past_one_it_throws_on()
    {
        using var game = TestGames.With(() => new Node("Test"));
        game.Game.Feed(new DeepLinkInput("nuvaro://bad"));
        game.Game.Feed(new DeepLinkInput("nuvaro://login?token=1"));
        // Steps with nobody listening, so the links have to be kept and not dropped once the frame
        // is over.
        game.Step();
        var heard = new List<string>();

        // As a page subscribes in its own creation hook, which must go on after it.
        var thrown = Record.Exception(() => game.Game.DeepLinks.Subscribe(uri =>
        {
            if (uri == "nuvaro://bad")
                throw new InvalidOperationException("bad link");
            heard.Add(uri);
        }));

        // Kept links are delivered during Subscribe itself, so the listener's exception must not
        // come out of that call.
        Assert.Null(thrown);
        Assert.Equal(["nuvaro://login?token=1"], heard);
        Assert.Equal(1, game.Game.Log.ErrorCount);
        Assert.Contains("bad link", game.Game.Log.Recent.Last().Text, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unseen_game_keeps_all_of_its_time_in_one_frame_a_wake_and_frames_as_before_once_seen()
    {
        using var game = TestGames.With(() => new Node("Test"));
        var clock = game.Game.Clock;
        // Baselines, as the game has already run by the time the test gets it.
        var (frame, time, steps) = (clock.Frame, clock.Time, clock.FixedSteps);

        game.Game.SetSeen(false);
        game.Game.Advance(TimeSpan.FromMilliseconds(200));
        // Unseen, the whole 200 ms goes into one frame, yet the fixed steps are all made up: 0.2 /
        // 0.02 = 10.
        Assert.Equal((frame + 1, steps + 10), (clock.Frame, clock.FixedSteps));
        Assert.Equal(time + 0.2, clock.Time, 6);

        game.Game.SetSeen(true);
        game.Game.Advance(TimeSpan.FromMilliseconds(200));
        // The one unseen frame plus six: once seen, the same 200 ms is split over several frames
        // again.
        Assert.Equal(frame + 1 + 6, clock.Frame);
    }
}
