/*
 * Checks the countdown ring second by second on the virtual clock. Each test puts one timer on a
 * bare page, listens for its end event and reads the ring's fill between runs of the game. The
 * fill drops once a second, and the end event comes one step after the ring is empty.
 */
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Prompts;

namespace Nuvaro.Widgets.Tests.Prompts;

public sealed class TimerMultiplayerTests
{
    [Theory]
    [InlineData(10, 11)]
    [InlineData(0, 1)]
    public void The_ring_empties_step_by_step_and_the_end_comes_one_step_after_empty(int segundos, double fin)
    {
        using var game = ThemeGames.With(() => new Node("Pagina") { Children = { TimerMultiplayer.Crear() } });
        var timer = game.World.Find("TimerMultiplayer")!.Get<TimerMultiplayer>()!;
        var fines = new List<double>();
        var llenos = new List<float>();
        timer.OnEndCounter += () => fines.Add(game.Game.Clock.Time);
        var inicio = game.Game.Clock.Time;
        timer.SetDuration(segundos).Begin();
        // Reads the fill before letting each second pass, so the first reading shows what `Begin`
        // sets at once. For 10 s the readings are 1, 0.9 and so on down to 0, and the end comes at
        // 11 s.
        for (var s = 0; s <= segundos; s++)
        {
            llenos.Add(timer.uiFill.FillAmount);
            game.Run(1);
        }
        game.Run(0.1);
        // A duration of zero is handled apart, since 0 / 0 would give NaN instead of an empty
        // ring.
        Assert.Equal(Enumerable.Range(0, segundos + 1).Select(s => segundos == 0 ? 0f : (segundos - s) / (float)segundos), llenos);
        Assert.Equal(fin, Assert.Single(fines) - inicio, 1);
        Assert.Equal(0, timer.uiFill.FillAmount);
        Assert.Equal(0, timer.Duration);
    }

    [Fact]
    public void Begun_twice_one_countdown_runs_from_the_second_call_and_a_stop_ends_it_a_step_later()
    {
        using var game = ThemeGames.With(() => new Node("Pagina") { Children = { TimerMultiplayer.Crear() } });
        var timer = game.World.Find("TimerMultiplayer")!.Get<TimerMultiplayer>()!;
        var fines = 0;
        timer.OnEndCounter += () => fines++;
        timer.SetDuration(5).Begin();
        game.Run(0.5);
        // The readings fit a second call that goes on from the 4 steps left: 4/5 at once, 3/5 a
        // second later and 2/5 after two. Were the first countdown still running too, its own
        // steps would leave the ring emptier.
        timer.Begin();
        game.Run(2.1);
        Assert.Equal(2 / 5f, timer.uiFill.FillAmount, 3);
        timer.StopTimer();
        // Covers one more step: the ring is empty but the end has not been announced. The event
        // follows in the next second.
        game.Run(1.0);
        Assert.Equal(0, timer.uiFill.FillAmount);
        Assert.Equal(0, fines);
        game.Run(1.0);
        Assert.Equal(1, fines);
    }
}
