/*
 * Starts three rings at different moments so that one picture shows them full, half way and empty.
 * Each tap on the play button starts the next ring in a fixed order, and the runs between taps set
 * how far each has got. The last step lets the shortest countdown reach its end event.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Prompts;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests.Prompts;

/// <summary>
/// Three countdown rings in each theme, started by taps on a play button: one just begun, one
/// half way and one showing empty a step before its end.
/// </summary>
public sealed class VitrinaContadorTests
{
    [Theory, InlineData(false), InlineData(true)]
    public void Rings_started_by_a_tap_show_full_half_and_empty(bool nuvaroV2)
    {
        var theme = Theme.For(nuvaroV2);
        var anillos = new Node[3];
        var pendiente = 0;
        // Seconds by ring position from left to right, whereas `orden` says which ring each tap
        // starts: middle, right, then left. A fourth tap would run past the end of `orden`.
        var segundos = new[] { 10, 10, 4 };
        int[] orden = [1, 2, 0];
        using var game = ThemeGames.With(() =>
        {
            var pagina = new Node("PageJuego") { Anchor = Anchor.Fill, Size = new(0, 0), Children = { theme.Backdrop(Misiones.Mision2) } };
            for (var i = 0; i < anillos.Length; i++)
            {
                anillos[i] = TimerMultiplayer.Crear(160);
                anillos[i].Position = new((i - 1) * 300, 60);
                pagina.Add(anillos[i]);
            }
            var play = theme.PlayButton(() =>
            {
                var i = orden[pendiente++];
                anillos[i].Get<TimerMultiplayer>()!.SetDuration(segundos[i]).Begin();
            });
            play.Position = new(0, -220);
            pagina.Add(play);
            return pagina;
        });
        var fines = 0;
        // The rings exist only once the page has been built, so the listeners are added here,
        // before the first tap.
        foreach (var anillo in anillos)
            anillo.Get<TimerMultiplayer>()!.OnEndCounter += () => fines++;
        var boton = game.World.Find("BotonPlay")!;
        game.Tap(boton);
        game.Run(0.5);
        game.Tap(boton);
        game.Run(4.6);
        game.Tap(boton);
        game.Run(0.1);

        // About 5.2 s after the first tap, the middle ring has taken 5 of 10 steps, the right one
        // all 4 in 4.7 s, and the left one none in 0.1 s.
        Assert.Equal([1, 0.5f, 0], anillos.Select(a => a.Get<TimerMultiplayer>()!.uiFill.FillAmount));
        Assert.Equal(0, fines);
        ThemeGames.Showcase(game, "contador", nuvaroV2);
        // Brings the right ring to 5.1 s, past its end one step after empty; the other two are
        // still counting.
        game.Run(0.4);
        Assert.Equal(1, fines);
    }
}
