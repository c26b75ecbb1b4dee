/*
 * Runs the real GameLoop against a fake game, window and sound device, and checks when it draws,
 * waits, advances, quits and stops the sound. Time is virtual: only the window's Collect moves the
 * clock, by the wait it was asked for or by less when something ends the wait. A round is one
 * Collect, counted from 0, and the window closes after a set number of them, so each test ends
 * without real waiting. The expected counts follow from the rounds in which input is scripted.
 */
using Nuvaro.Desktop.Loop;
using Nuvaro.Engine.Hosting;

namespace Nuvaro.Desktop.Tests;

public sealed class GameLoopTests
{
    static readonly PointerInput Tap = new(PointerAction.Down, 0, 10, 10);

    static FakeGame Run(FakeWindow window, Uri? link = null)
    {
        var game = new FakeGame();
        // The loop reads the window's clock, so the time it measures is the sum of the waits. Run
        // returns once the window closes or the game quits.
        new GameLoop(game, window, () => window.Now).Run(link);
        return game;
    }

    [Fact]
    public void The_opening_link_is_the_games_first_input_and_comes_once()
    {
        var link = new Uri("nuvaro://login?token=abc");
        var game = Run(new FakeWindow(collects: 5).At(0, Tap).At(2, Tap), link);

        Assert.Equal(new DeepLinkInput("nuvaro://login?token=abc"), game.Fed[0]);
        Assert.Single(game.Fed, input => input is DeepLinkInput);
        Assert.Equal([Tap, Tap], game.Fed.Skip(1));
    }

    [Fact]
    public void Without_a_link_the_game_only_gets_the_windows_input()
    {
        var game = Run(new FakeWindow(collects: 3).At(1, Tap));

        Assert.Equal([Tap], game.Fed);
    }

    [Fact]
    public void A_frame_is_drawn_only_after_the_game_asks_for_one()
    {
        // The two taps of round 20 share one frame, as both are fed before the loop draws.
        var game = Run(new FakeWindow(collects: 40).At(10, Tap).At(20, Tap, Tap));

        // The first frame, then one for each round in which input changed something.
        Assert.Equal(3, game.Renders);
    }

    [Fact]
    public void A_resized_or_uncovered_window_is_drawn_again_though_the_game_changed_nothing()
    {
        // FakeGame starts out needing a render, which gives the first frame; the damage in round 5
        // gives the second.
        var game = Run(new FakeWindow(collects: 10) { DamagedIn = 5 });

        Assert.Equal(2, game.Renders);
    }

    [Fact]
    public void A_minimised_window_draws_nothing_and_wakes_seldom_but_its_game_keeps_all_of_its_time()
    {
        var window = new FakeWindow(collects: 20) { Visible = false };

        var game = Run(window);

        Assert.Equal(0, game.Renders);
        Assert.Equal([false], game.Seen);
        // The first wait is left out; the period is required from the second on.
        Assert.All(window.Timeouts.Skip(1), t => Assert.Equal(GameLoop.HiddenPeriod, t));
        Assert.Equal(20, game.Advances.Count);
        // Slow rounds must not lose time: the steps handed to the game add up to the whole of the
        // window's clock.
        Assert.Equal(window.Now, game.Advances.Aggregate(TimeSpan.Zero, (sum, step) => sum + step));
    }

    [Fact]
    public void A_still_window_slows_to_the_idle_pace_and_input_brings_back_the_frame_pace()
    {
        var window = new FakeWindow(collects: 60).At(50, Tap);

        Run(window);

        // Wait 0 is skipped, then FramesBeforeIdle waits run at the frame pace, and those from
        // idleFrom to 49 at the idle pace. FramesBeforeIdle has to stay below 49, or the idle
        // check runs over an empty list and passes without testing anything.
        var idleFrom = GameLoop.FramesBeforeIdle + 1;
        Assert.All(window.Timeouts.Take(idleFrom).Skip(1), t => Assert.Equal(GameLoop.FramePeriod, t));
        Assert.All(window.Timeouts.Skip(idleFrom).Take(50 - idleFrom), t => Assert.Equal(GameLoop.IdlePeriod, t));
        Assert.Equal(GameLoop.FramePeriod, window.Timeouts[52]);
    }

    [Fact]
    public void Falling_still_tells_the_frames_shown_since_the_last_time_and_a_still_window_tells_nothing_more()
    {
        // Round 10 comes before the loop has gone still, so its frame is told together with the
        // first one; by round 70 it has, so that frame is told alone.
        var window = new FakeWindow(collects: 200).At(10, Tap).At(70, Tap);
        var told = new List<int>();

        new GameLoop(new FakeGame(), window, () => window.Now) { WentStill = (frames, _) => told.Add(frames) }.Run(null);

        // The first frame and the first tap's, then the second tap's; then 100 still rounds.
        Assert.Equal([2, 1], told);
    }

    [Fact]
    public void The_loop_ends_in_the_round_the_game_asks_to_quit()
    {
        var window = new FakeWindow(collects: 100).At(3, new KeyInput("Escape", true, false, KeyModifiers.None));

        var game = Run(window);

        // Rounds 0 to 3 make four, and the game is still advanced in the round that quits.
        Assert.Equal(4, window.Timeouts.Count);
        Assert.Equal(4, game.Advances.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3600)] // a game with nothing due still has its silent device stopped on time
    public void The_sound_device_stops_after_a_silence_and_starts_again_in_the_round_a_sound_begins(int idleSeconds)
    {
        var window = new FakeWindow(collects: 120).At(100, Tap);
        var sound = new FakeSoundDevice(window);
        var game = new FakeGame { Idle = TimeSpan.FromSeconds(idleSeconds) };

        new GameLoop(game, window, () => window.Now, sound).Run(null);

        var stop = Assert.Single(sound.Changes, c => !c.Running);
        // The loop can act only between waits, so the stop may come up to one idle period late.
        // With an hour of nothing due, the loop must still cut its wait short to keep to this.
        Assert.InRange(stop.At, GameLoop.SilenceBeforeStop, GameLoop.SilenceBeforeStop + GameLoop.IdlePeriod);
        Assert.True(stop.Round < 100);
        var start = Assert.Single(sound.Changes, c => c.Running);
        // FakeGame sounds without end from its first tap, so the device starts in that very round
        // and is not stopped again.
        Assert.Equal(100, start.Round);
        Assert.True(sound.Running);
    }

    [Fact]
    public void A_taps_wait_for_its_sound_is_told_once_and_a_sound_long_after_a_tap_is_no_answer_to_it()
    {
        var window = new FakeWindow(collects: 80).At(10, Tap).At(40, Tap);
        // The first onset comes one round after its tap, the second 35 rounds after.
        var sound = new FakeSoundDevice(window) { OnsetAfterRound = r => r is 11 or 75 };
        var waits = new List<TimeSpan>();

        new GameLoop(new FakeGame(), window, () => window.Now, sound) { TapToSound = waits.Add }.Run(null);

        // The first tap's sound begins a round later; the second tap's comes far too late to count.
        var wait = Assert.Single(waits);
        Assert.True(wait > TimeSpan.Zero && wait <= GameLoop.FramePeriod, $"{wait}");
    }

    sealed class FakeSoundDevice(FakeWindow window) : ISoundDevice
    {
        public List<(bool Running, TimeSpan At, int Round)> Changes { get; } = [];

        /// <summary>The rounds in which a sound begins at the device.</summary>
        public Func<int, bool> OnsetAfterRound { get; init; } = _ => false;

        public bool CanStop => true;

        TimeSpan? onset;

        public TimeSpan? LastOnset
        {
            get
            {
                // The onset is noted only when the loop asks during that round, and is then kept.
                // Asking twice in a round gives the same time, as the clock stands still between
                // collects.
                onset = OnsetAfterRound(window.Timeouts.Count - 1) ? window.Now : onset;
                return onset;
            }
        }

        /// <summary>
        /// Starts out running, so the first change a test sees is a stop.
        /// </summary>
        public bool Running { get; private set; } = true;

        public void Run(bool running)
        {
            Running = running;
            // Every call is recorded, even one that changes nothing, so the tests' Assert.Single
            // also proves that the loop does not repeat itself. Collect has already counted the
            // current round, hence the minus one.
            Changes.Add((running, window.Now, window.Timeouts.Count - 1));
        }
    }
}
