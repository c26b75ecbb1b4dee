/*
 * Checks when routines resume, what ends them and how their failures are contained. Most tests get
 * a game and a host component from TestGames, start local iterators on the host, step the game
 * frame by frame and then read the variables those iterators captured. A routine's first step runs
 * inside StartRoutine, and many of the expected counts and orders depend on that. Ends are
 * observed through finally blocks, IsRunning and the game's log.
 */
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Routines;

namespace Nuvaro.Engine.Tests.Routines;

public sealed class RoutineTests
{
    /// <summary>
    /// Frames between the start call and the resumption. Half a second is 30 because a step is a
    /// sixtieth of a second; zero seconds still costs one frame.
    /// </summary>
    public static TheoryData<string, int> Waits => new()
    {
        { "frame", 1 },
        { "zero seconds", 1 },
        { "half a second", 30 },
        { "condition", 5 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_resumes_on_the_frame_it_promises(string kind, int frames)
    {
        var (game, host) = TestGames.WithRoutineHost();
        using var running = game;
        // Read before the start, because the routine reaches its wait within the start call and
        // the wait counts from this frame.
        var startFrame = game.Game.Clock.Frame;
        Wait wait = kind switch
        {
            "frame" => Wait.Frame,
            "zero seconds" => Wait.Seconds(0),
            "half a second" => Wait.Seconds(0.5),
            _ => Wait.Until(() => game.Game.Clock.Frame >= startFrame + 5),
        };
        // Stays null if the routine never resumes, which makes the final comparison fail.
        long? resumed = null;
        IEnumerable<Wait> Steps()
        {
            yield return wait;
            resumed = game.Game.Clock.Frame;
        }

        host.StartRoutine(Steps());
        // Must be more than the longest wait in the table, 30 frames.
        game.Step(40);

        Assert.Equal(startFrame + frames, resumed);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    public void A_fixed_step_wait_resumes_fifty_times_a_second_of_game_time_whatever_the_frame_rate(int framesPerSecond)
    {
        var (game, host) = TestGames.WithRoutineHost();
        using var running = game;
        var steps = 0;
        IEnumerable<Wait> Physics()
        {
            while (true)
            {
                yield return Wait.FixedStep;
                steps++;
            }
        }

        host.StartRoutine(Physics());
        // Both cases add up to one second of game time. At 60 frames a second a frame (16.7 ms) is
        // shorter than a 20 ms step, so some frames bring none; at 20 a frame covers 2.5 steps, so
        // the routine has to resume more than once within it.
        for (var i = 0; i < framesPerSecond; i++)
            game.Game.Advance(TimeSpan.FromSeconds(1.0 / framesPerSecond));

        // Fifty steps of 0.02 s, with one step of slack either way.
        Assert.InRange(steps, 49, 51);
    }

    sealed class EagerHost : Component
    {
        public Routine? Begun { get; private set; }

        /// <summary>
        /// Runs on hidden nodes too, so Begun is set in both hosts and only IsRunning tells them
        /// apart.
        /// </summary>
        protected override void OnCreate() => Begun = StartRoutine(Forever());

        static IEnumerable<Wait> Forever()
        {
            while (true)
                yield return Wait.Frame;
        }
    }

    [Fact]
    public void A_routine_may_start_in_its_hosts_creation_hook_but_not_on_a_hidden_host()
    {
        var eager = new EagerHost();
        var hidden = new EagerHost();
        // The hidden node is inactive before it enters the game, so its host is created but not
        // enabled when it tries to start.
        using var game = TestGames.With(() => new Node("Test") { eager, new Node("Hidden") { Active = false, Components = { hidden } } });

        Assert.True(eager.Begun!.IsRunning);
        Assert.False(hidden.Begun!.IsRunning);
        // The refused start gives one warning and a handle that is not running, rather than null
        // or an exception.
        Assert.Equal(1, game.Game.Log.WarningCount);
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call()
    {
        var (game, host) = TestGames.WithRoutineHost();
        using var running = game;
        var ran = false;
        // An iterator's body does not run until it is first advanced, so ran can only be true if
        // StartRoutine itself advanced it.
        IEnumerable<Wait> Steps()
        {
            ran = true;
            yield return Wait.Frame;
        }

        var routine = host.StartRoutine(Steps());

        Assert.True(ran);
        Assert.True(routine.IsRunning);
    }

    [Fact]
    public void Stopping_by_handle_by_name_or_from_inside_runs_finally_and_ends_waits_on_it()
    {
        var (game, host) = TestGames.WithRoutineHost();
        using var running = game;
        var finished = new List<string>();
        // Assigned only after StartRoutine returns, by which time the first step has already run.
        // The frame test in Forever keeps that step from using self while it is null.
        Routine? self = null;
        IEnumerable<Wait> Forever(string name)
        {
            try
            {
                while (true)
                {
                    // Stop is called here from within the step being run, so control comes back
                    // and goes on to the yield; the finally can run only after that.
                    if (name == "inside" && game.Game.Clock.Frame > 3)
                        self!.Stop();
                    yield return Wait.Frame;
                }
            }
            finally
            {
                finished.Add(name);
            }
        }
        var byHandle = host.StartRoutine(Forever("handle"));
        host.StartRoutine(Forever("name"), "loop");
        self = host.StartRoutine(Forever("inside"));
        var waiterDone = false;
        IEnumerable<Wait> Waiter()
        {
            // A routine can be yielded as a wait. Being stopped must count as its end, or this
            // waiter would hang.
            yield return byHandle;
            waiterDone = true;
        }
        host.StartRoutine(Waiter());

        byHandle.Stop();
        host.StopRoutine("loop");
        // Six frames carry the clock past frame 3, where the third routine stops itself.
        game.Step(6);

        // The first two clean up during their stop calls, ahead of the stepping, so they come
        // before "inside".
        Assert.Equal(["handle", "name", "inside"], finished);
        Assert.True(waiterDone);
    }

    [Theory]
    [InlineData("deactivated")]
    [InlineData("under a deactivated parent")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void A_routine_started_by_another_survives_it_and_both_die_with_their_host(string how)
    {
        var host = new TestGames.RoutineHost();
        // Shelf stands between the root and the host so that one case can switch off a parent and
        // leave the host's own node alone.
        using var game = TestGames.With(() => new Node("Test") { new Node("Shelf") { new Node("Host") { host } } });
        var log = new List<string>();
        IEnumerable<Wait> Loop(string name)
        {
            try
            {
                while (true)
                    yield return Wait.Frame;
            }
            finally
            {
                log.Add(name);
            }
        }
        Routine? inner = null;
        IEnumerable<Wait> Outer()
        {
            inner = host.StartRoutine(Loop("inner"));
            yield return Wait.Frame;
        }

        // Outer's first step has started inner by the time StartRoutine returns, so stopping the
        // handle at once ends Outer alone.
        host.StartRoutine(Outer()).Stop();
        game.Step();
        Assert.True(inner!.IsRunning);
        var other = host.StartRoutine(Loop("other"));

        switch (how)
        {
            case "deactivated":
                host.Node.Active = false;
                break;
            case "under a deactivated parent":
                host.Node.Parent!.Active = false;
                break;
            case "disabled":
                host.Enabled = false;
                break;
            default:
                host.Node.Destroy();
                break;
        }

        // Sorted, so the test does not depend on which routine is cleaned up first. No step is
        // taken after the switch: the finally blocks must have run during the call that took the
        // host away.
        Assert.Equal(["inner", "other"], log.Order());
        Assert.False(inner.IsRunning || other.IsRunning);
    }

    // Starts a routine from the hook its going away calls, as a page fading out as it closes would.
    sealed class StartsAsItGoes(bool inOnDestroy) : Component
    {
        /// <summary>
        /// May reach 1 even for a doomed routine, since a first step runs inside StartRoutine. The
        /// test therefore compares two readings instead of expecting zero.
        /// </summary>
        public int Steps { get; private set; }

        IEnumerable<Wait> Fade()
        {
            while (true)
            {
                Steps++;
                yield return Wait.Frame;
            }
        }

        protected override void OnDisable()
        {
            if (!inOnDestroy)
                StartRoutine(Fade(), "fade");
        }

        protected override void OnDestroy()
        {
            if (inOnDestroy)
                StartRoutine(Fade(), "fade");
        }
    }

    [Theory]
    [InlineData("destroyed", false)]
    [InlineData("destroyed", true)]
    [InlineData("taken out of the tree", false)]
    [InlineData("left by a scene change", false)]
    [InlineData("left by a scene change", true)]
    public void A_routine_started_as_its_host_goes_away_runs_no_further(string how, bool inOnDestroy)
    {
        var goes = new StartsAsItGoes(inOnDestroy);
        var scenes = new SceneCatalog()
            .Add("Test", _ => new Node("Test") { new Node("Page") { goes } })
            .Add("Next", _ => new Node("Next"));
        using var game = HeadlessGame.Start(scenes, "Test", 1, TestGames.Fonts);
        var page = game.World.Find("Page")!;
        game.Step();

        switch (how)
        {
            case "destroyed":
                page.Destroy();
                // Detaches the page without destroying it, which is why this case is paired only
                // with OnDisable.
                break;
            case "taken out of the tree":
                page.SetParent(null);
                break;
            default:
                // Only asks for the change; the old scene goes during the steps that follow.
                game.Game.LoadScene("Next");
                break;
        }
        // Gives a scene change time to finish before the count is read. The five frames after it
        // would raise the count if the routine were still alive.
        game.Step(2);
        var steps = goes.Steps;
        game.Step(5);

        // Count covers the whole game, so a routine left behind by a departed host would show
        // here.
        Assert.Equal(0, game.Game.Routines.Count);
        Assert.Equal(steps, goes.Steps);
    }

    [Fact]
    public void An_exception_is_logged_and_ends_only_its_own_routine()
    {
        var (game, host) = TestGames.WithRoutineHost();
        using var running = game;
        var ticks = 0;
        IEnumerable<Wait> Faulty()
        {
            yield return Wait.Frame;
            // Reached on the first frame after the start, so the error arises inside the frame
            // loop and not in the StartRoutine call.
            throw new InvalidOperationException("broken step");
        }
        IEnumerable<Wait> Steady()
        {
            while (true)
            {
                ticks++;
                yield return Wait.Frame;
            }
        }

        var faulty = host.StartRoutine(Faulty());
        host.StartRoutine(Steady());
        game.Step(3);

        Assert.False(faulty.IsRunning);
        Assert.IsType<InvalidOperationException>(faulty.Error);
        Assert.Equal(1, game.Game.Log.ErrorCount);
        Assert.Contains("broken step", game.Game.Log.Recent.Last().Text);
        // One tick inside the start call and one for each of the three frames.
        Assert.Equal(4, ticks);
    }

    [Theory]
    [InlineData("stopped by its handle")]
    [InlineData("stopped by name")]
    [InlineData("its host deactivated")]
    [InlineData("its steps ran out")]
    public void An_exception_from_a_finally_as_a_routine_ends_is_logged_once(string how)
    {
        var (game, host) = TestGames.WithRoutineHost();
        using var running = game;
        // Lets the loop finish by itself, so the finally also runs on the path where nobody stops
        // the routine.
        var end = false;
        IEnumerable<Wait> Loop()
        {
            try
            {
                while (!end)
                    yield return Wait.Frame;
            }
            finally
            {
                CleanUp();
            }
        }
        var routine = host.StartRoutine(Loop(), "loop");
        game.Step();

        switch (how)
        {
            case "stopped by its handle":
                // The finally throws while Stop is running; if that exception came out of Stop,
                // the test would fail here.
                routine.Stop();
                break;
            case "stopped by name":
                host.StopRoutine("loop");
                break;
            case "its host deactivated":
                host.Node.Active = false;
                break;
            default:
                // Seen only when the next step resumes the loop, unlike the other cases, which end
                // the routine right here.
                end = true;
                break;
        }
        game.Step(2);

        Assert.False(routine.IsRunning);
        // Still one after two more frames, so the ended routine is not cleaned up a second time.
        Assert.Equal(1, game.Game.Log.ErrorCount);
        Assert.Contains("cleanup failed", game.Game.Log.Recent.Last().Text);
    }

    static void CleanUp() => throw new InvalidOperationException("cleanup failed");

    [Theory]
    [InlineData("as its wait is tested")]
    [InlineData("as a still window asks how long it may sleep")]
    public void A_wait_condition_that_throws_ends_only_its_own_routine(string when)
    {
        var (game, host) = TestGames.WithRoutineHost();
        using var running = game;
        string? sound = "";
        var ticks = 0;
        IEnumerable<Wait> Faulty()
        {
            // The ! only quiets the compiler. Once sound is null, evaluating the condition throws
            // NullReferenceException, whoever evaluates it.
            yield return Wait.Until(() => sound!.Length > 0, () => 1.0);
        }
        IEnumerable<Wait> Steady()
        {
            while (true)
            {
                ticks++;
                yield return Wait.Seconds(0.5);
            }
        }

        var faulty = host.StartRoutine(Faulty());
        host.StartRoutine(Steady());
        game.Step();
        sound = null;   // what the condition reads is gone
        // Catches whatever escapes from the frame or from the idle question, as the error should
        // end up on the routine and in the log.
        var thrown = Record.Exception(() =>
        {
            if (when == "as its wait is tested")
            {
                game.Step();
                return;
            }
            // The frame has to be drawn before the game is asked how long it may sleep. Here
            // IdleFor, not the step, is the first to run the throwing condition.
            using (TestGames.Shown(game, TestGames.Window))
            {
            }
            Assert.Equal(TimeSpan.Zero, game.Game.IdleFor(TimeSpan.FromSeconds(1)));   // due at once, so the next frame ends it
            game.Step();
        });

        Assert.Null(thrown);
        Assert.False(faulty.IsRunning);
        Assert.IsType<NullReferenceException>(faulty.Error);
        Assert.Equal(1, game.Game.Log.ErrorCount);
        var before = ticks;
        game.Run(1);
        // Steady ticks every half second, so one more second adds two; the failure next to it has
        // not disturbed its timing.
        Assert.Equal(before + 2, ticks);
    }

    [Theory]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    [InlineData("stopped by name from inside")]
    public void A_routine_whose_first_step_ends_its_host_or_itself_goes_no_further(string how)
    {
        var (game, host) = TestGames.WithRoutineHost();
        using var running = game;
        var after = 0;
        var finished = false;
        IEnumerable<Wait> CloseAndGo()
        {
            try
            {
                // All of this happens in the first step, before StartRoutine has returned a
                // handle. For the stop by name to work, the routine must already be known as
                // "round" while that step runs.
                if (how == "deactivated")
                    host.Node.Active = false;
                else if (how == "destroyed")
                    host.Node.Destroy();
                else
                    host.StopRoutine("round");
                // Still reached, since ending the host does not unwind the step that is running.
                // What must not happen is a resumption after it.
                yield return Wait.Frame;
                after++;   // a page's flow going on after its page closed
            }
            finally
            {
                finished = true;
            }
        }

        var routine = host.StartRoutine(CloseAndGo(), "round");
        game.Step(3);

        Assert.Equal(0, after);
        Assert.True(finished);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_started_in_anothers_first_step_still_runs_before_it_each_frame()
    {
        var (game, host) = TestGames.WithRoutineHost();
        using var running = game;
        var order = new List<string>();
        IEnumerable<Wait> Loop(string name)
        {
            while (true)
            {
                yield return Wait.Frame;
                order.Add(name);
            }
        }
        IEnumerable<Wait> Outer()
        {
            // Inner starts later than outer but reaches its first wait sooner, because outer is
            // still in the middle of its own first step.
            host.StartRoutine(Loop("inner"));
            while (true)
            {
                yield return Wait.Frame;
                order.Add("outer");
            }
        }

        host.StartRoutine(Outer());
        game.Step();

        // The order of resumption follows that nesting, so code in an outer routine can count on
        // what its inner one did this frame.
        Assert.Equal(["inner", "outer"], order);
    }

    [Fact]
    public async Task A_task_continuation_comes_back_on_the_frame_loop_after_a_scene_change()
    {
        var (game, host) = TestGames.WithRoutineHost();
        using var running = game;
        // With this option SetResult does not run the continuation inline on the thread that calls
        // it.
        var source = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        long? resumedFrame = null;
        int? resumedThread = null;
        async Task Flow()
        {
            await source.Task;
            resumedFrame = game.Game.Clock.Frame;
            resumedThread = Environment.CurrentManagedThreadId;
        }
        Task? pending = null;
        // Flow is started from a frame callback and not from the test body, so its await captures
        // the context in force during a frame.
        game.Game.OnFrame(t =>
        {
            if (t.Frame == 3)
                pending = Flow();
        });
        game.Step(3);
        // The scene changes while the await is pending; the continuation belongs to the game and
        // must outlive the scene.
        game.Game.LoadScene("Test");
        game.Step();

        await Task.Run(source.SetResult, TestContext.Current.CancellationToken);
        // The result was set on a pool thread, yet nothing resumes until the game takes its next
        // step.
        Assert.Null(resumedFrame);
        // Read after the await above, since the test method itself may have resumed on another
        // thread. The next step runs on this one.
        var gameThread = Environment.CurrentManagedThreadId;
        game.Step();

        // A continuation that never ran leaves null, which becomes -1 and cannot match a frame.
        Assert.Equal(game.Game.Clock.Frame, resumedFrame ?? -1);
        Assert.Equal(gameThread, resumedThread);
        Assert.True(pending!.IsCompleted);
    }
}
