/*
 * Checks the answer a game gives when its host asks how long it may sleep, and the wake-up that
 * cuts such a sleep short. Each case sets up one kind of pending work, runs a little, draws the
 * frame and then calls IdleFor with an upper limit. Zero means that the next frame is needed at
 * once, and the limit itself means that nothing is due.
 */
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Time;

namespace Nuvaro.Engine.Tests.Running;

/// <summary>How long a still game tells its host it has nothing to do, and how work from another thread wakes it.</summary>
public sealed class IdleTests
{
    /// <summary>
    /// The limit handed to IdleFor, and so the answer when nothing is pending.
    /// </summary>
    static readonly TimeSpan Longest = TimeSpan.FromSeconds(10);

    /// <summary>Draws the frame, as a host does before it asks whether it may sleep.</summary>
    static void Shown(HeadlessGame game) => TestGames.Shown(game, new SKSizeI(8, 8)).Dispose();

    /// <summary>Updates every frame and cannot tell whether that changes anything.</summary>
    sealed class Polling : Component
    {
        /// <summary>
        /// Empty on purpose: having the override is enough to keep the game awake, whatever it
        /// does.
        /// </summary>
        protected override void OnUpdate(FrameTime time)
        {
        }
    }

    /// <summary>
    /// Expected real seconds of sleep after a run of 0.5 s. A wait of 2 s has 1.5 left. At half
    /// speed the run uses 0.25 of 1.75 game seconds, and the 1.5 left take 3 real ones. Real-time
    /// waits ignore the speed, so 2 - 0.5 = 1.5.
    /// </summary>
    public static TheoryData<string, double> Answers => new()
    {
        { "nothing", 10 },
        { "game seconds", 1.5 },
        { "game seconds at half speed", 3 },
        { "real seconds at half speed", 1.5 },
        { "a condition", 0 },
        { "a routine waiting for another", 1.5 },
        { "a tween", 0 },
        { "a polling component", 0 },
        { "a looping animation", 0 },
        { "an animation played out", 10 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_still_game_is_idle_until_its_first_wait_is_due_and_busy_while_something_moves(string what, double seconds)
    {
        var (game, host) = TestGames.WithRoutineHost();
        using var running = game;
        IEnumerable<Wait> Waiting(Wait wait)
        {
            yield return wait;
        }

        switch (what)
        {
            case "game seconds":
                host.StartRoutine(Waiting(Wait.Seconds(2)));
                break;
            case "game seconds at half speed":
                game.Game.Clock.TimeScale = 0.5f;
                host.StartRoutine(Waiting(Wait.Seconds(1.75)));
                break;
            case "real seconds at half speed":
                game.Game.Clock.TimeScale = 0.5f;
                host.StartRoutine(Waiting(Wait.RealSeconds(2)));
                break;
            case "a condition":
                host.StartRoutine(Waiting(Wait.Until(() => false)));
                break;
            case "a routine waiting for another":
                // The outer routine has no time of its own; the answer comes from the two-second
                // wait of the routine it waits for.
                host.StartRoutine(Waiting(host.StartRoutine(Waiting(Wait.Seconds(2)))));
                break;
            case "a tween":
                host.Node.MoveTo(new Vector2(100, 0), 5);
                break;
            case "a polling component":
                host.Node.Add(new Polling());
                break;
            case "a looping animation":
                host.Node.Add(new Animator(new AnimatorState("Latido", 1, loop: true) { Pose = t => host.Node.Alpha = t }));
                break;
            case "an animation played out":
                // Over after 0.2 s, so by the time of the question it no longer holds the game
                // awake.
                host.Node.Add(new Animator(new AnimatorState("Aparecer", 0.2f) { Pose = t => host.Node.Alpha = t }));
                break;
        }
        game.Run(0.5);
        Shown(game);

        Assert.Equal(seconds, game.Game.IdleFor(Longest).TotalSeconds, 3);
        // A reason for staying awake is given exactly when the answer is zero.
        Assert.Equal(seconds == 0, game.Game.KeptAwakeBy() is not null);
    }

    /// <summary>Does its work in its first run, on the frame loop.</summary>
    sealed class Starts(Action work) : Component
    {
        /// <summary>
        /// Runs within a frame, so an await begun in work captures the game's context and resumes
        /// on its loop.
        /// </summary>
        protected override void OnStart() => work();
    }

    [Fact]
    public async Task Work_posted_from_another_thread_wakes_the_host_once_and_keeps_the_game_busy_until_it_has_run()
    {
        var reply = new TaskCompletionSource();
        var replied = false;
        async Task AwaitReply()
        {
            await reply.Task;
            replied = true;
        }

        using var game = TestGames.Hosting(new Starts(() => _ = AwaitReply()));
        var wakes = 0;
        // Called on the thread that posts the work, hence the interlocked count.
        game.Game.Waker = () => Interlocked.Increment(ref wakes);
        game.Step();
        Shown(game);
        Assert.Equal(Longest, game.Game.IdleFor(Longest));

        await Task.Run(reply.SetResult, TestContext.Current.CancellationToken);

        Assert.Equal(1, wakes);
        Assert.False(replied);
        // The posted continuation has not run yet, so the game may not sleep until a frame has
        // dealt with it.
        Assert.Equal(TimeSpan.Zero, game.Game.IdleFor(Longest));
        game.Step();
        Shown(game);
        Assert.True(replied);
        Assert.Equal(Longest, game.Game.IdleFor(Longest));
    }
}
