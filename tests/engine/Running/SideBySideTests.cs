/*
 * Runs two headless games in one process and checks that singles, clocks, random numbers and
 * profile directories are kept per game, not per process. Make gives each game its own catalog
 * with the same scene, whose Counter ticks through a routine. A second test covers which component
 * counts as the single of its type.
 */
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;

namespace Nuvaro.Engine.Tests.Running;

public sealed class SideBySideTests
{
    /// <summary>A manager of the kind there is one of per game.</summary>
    sealed class Manager : Component
    {
        public int Taps { get; set; }
    }

    sealed class Counter : Component
    {
        public int Ticks { get; private set; }

        protected override void OnStart() => StartRoutine(Count());

        IEnumerable<Wait> Count()
        {
            while (true)
            {
                // Counted before the wait, so the first tick comes at time zero: 2 s at 0.1 s
                // apart gives 20 or 21.
                Ticks++;
                yield return Wait.Seconds(0.1);
            }
        }
    }

    [Fact]
    public void Two_games_in_one_process_run_at_once_without_seeing_each_others_singles_clocks_or_random()
    {
        HeadlessGame Make(int seed) => HeadlessGame.Start(
            new SceneCatalog().Add("Play", _ => new Node("Play") { new Counter() }), "Play", seed);
        // Both games get the same seed, so their random sequences must match later unless one has
        // drawn from the other's.
        using var first = Make(seed: 1);
        using var second = Make(seed: 1);

        // The scene holds no Manager, so asking for the single is what brings it into being.
        var firstManager = first.Game.Single<Manager>();
        firstManager.Taps = 3;
        var secondManager = second.Game.Single<Manager>();

        Assert.NotSame(firstManager, secondManager);
        Assert.Same(firstManager, first.Game.Single<Manager>());
        Assert.Equal(0, secondManager.Taps);

        // Different lengths on parallel threads, so a shared clock or routine list would spoil the
        // figures below.
        Parallel.Invoke(() => first.Run(2), () => second.Run(1));

        Assert.Equal(2, first.Game.Clock.Time, 0.05);
        Assert.Equal(1, second.Game.Clock.Time, 0.05);
        Assert.InRange(first.World.GetInChildren<Counter>()!.Ticks, 20, 21);
        Assert.InRange(second.World.GetInChildren<Counter>()!.Ticks, 10, 11);
        Assert.Equal(first.Game.Random.Next(1000), second.Game.Random.Next(1000));
        Assert.NotEqual(first.Game.Host.ProfileDirectory, second.Game.Host.ProfileDirectory);

        first.Game.LoadScene("Play");
        first.Step();
        // The single outlives the scene that was current when it was made.
        Assert.Same(firstManager, first.Game.Single<Manager>());
    }

    [Fact]
    public void A_recorded_single_is_not_replaced_by_a_second_component_of_its_kind()
    {
        using var game = TestGames.With(() => new Node("Test"));
        var single = game.Game.Single<Manager>();
        var intruder = new Manager();
        game.World.Add(new Node("Intruder") { intruder });

        // Refused because another instance is already recorded; recording that same instance again
        // is accepted and changes nothing.
        Assert.False(game.Game.RecordSingle(intruder));
        Assert.True(game.Game.RecordSingle(single));
        Assert.Same(single, game.Game.Single<Manager>());
    }
}
