using Nuvaro.Desktop.Loop;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Desktop.Tests;

/// <summary>The frame loop over a real game in real time, on the fake window's clock: a still window sleeps, and nothing comes late.</summary>
public sealed class SleepingLoopTests : IDisposable
{
    readonly string profile = Directory.CreateTempSubdirectory("nuvaro-loop-").FullName;

    public void Dispose() => Directory.Delete(profile, recursive: true);

    sealed class Host(Action<Host> start) : Component
    {
        protected override void OnStart() => start(this);
    }

    Game RealTimeGame(Action<Host> start)
    {
        var game = new Game(
            new HostServices(new HeadlessPlatform(), profile, () => DateTimeOffset.UnixEpoch, 1, VirtualTime: false),
            new SceneCatalog().Add("Test", _ => new Node("Test") { new Host(start) }));
        game.LoadScene("Test");
        return game;
    }

    [Theory]
    [InlineData(false, 1f, 2.5)]
    [InlineData(false, 0.5f, 5.0)] // at half speed the same wait lasts twice as long
    [InlineData(true, 0.5f, 2.5)] // real seconds pay no heed to the game's speed
    [InlineData(false, 1f, 0.03)] // due sooner than the idle pace would come back
    public void A_still_window_sleeps_until_a_routines_wait_is_due_and_the_routine_goes_on_then(bool realSeconds, float timeScale, double lasts)
    {
        var window = new FakeWindow(collects: 40);
        TimeSpan started = default, resumed = default;
        IEnumerable<Wait> Waiting()
        {
            started = window.Now;
            yield return realSeconds ? Wait.RealSeconds(2.5) : Wait.Seconds(lasts * timeScale);
            resumed = window.Now;
        }

        using var game = RealTimeGame(host => host.StartRoutine(Waiting()));
        game.Clock.TimeScale = timeScale;

        new GameLoop(game, window, () => window.Now).Run(null);

        Assert.InRange((resumed - started).TotalSeconds, lasts, lasts + 0.001);
        if (lasts > GameLoop.LongestSleep.TotalSeconds)
        {
            Assert.Contains(window.Timeouts, t => t > GameLoop.IdlePeriod);
        }

        Assert.All(window.Timeouts, t => Assert.True(t <= GameLoop.LongestSleep, $"{t}"));
        // However long it slept, the game kept all of its time.
        Assert.Equal(window.Now.TotalSeconds, game.Clock.UnscaledTime, 6);
    }

    [Fact]
    public void Work_another_thread_hands_the_game_wakes_a_sleeping_window_at_once()
    {
        var window = new FakeWindow(collects: 12);
        var reply = new TaskCompletionSource();
        TimeSpan? handed = null, ran = null;
        async Task AwaitReply()
        {
            await reply.Task;
            ran = window.Now;
        }

        window.Meanwhile(TimeSpan.FromMilliseconds(300), () =>
        {
            handed = window.Now;
            reply.SetResult();
        });
        using var game = RealTimeGame(host => { _ = AwaitReply(); });

        new GameLoop(game, window, () => window.Now).Run(null);

        Assert.NotNull(handed);
        Assert.NotNull(ran);
        Assert.InRange(ran.Value - handed.Value, TimeSpan.Zero, GameLoop.FramePeriod);
    }
}
