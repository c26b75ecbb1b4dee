/*
 * Checks when the tutor window opens by itself and how closing it starts the wait again. The
 * constructor starts the idle routine on a component of the page, and it stays in the background
 * for the whole test. Arming starts a wait of about 30 s, opening the window disarms it, and
 * closing the window arms it again. Two tests also show the tutor directly, alongside that
 * routine.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Prompts;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests.Prompts;

/// <summary>A game page that runs the idle prompt as a game does, closed by taps.</summary>
public sealed class TutoraJuegosTests : IDisposable
{
    readonly HeadlessGame game;
    readonly TutoraJuegos tutora;
    /// <summary>
    /// Gives the routines a component on the page to run on, as a game would.
    /// </summary>
    readonly Juego juego = new();

    public TutoraJuegosTests()
    {
        game = ThemeGames.With(() => new Node("Pagina")
        {
            Anchor = Anchor.Fill,
            Size = new(0, 0),
            Components = { juego },
            Children = { TutoraVista.Crear(Theme.Tesoro) },
        });
        tutora = game.World.Find("TutoraJuegos")!.Get<TutoraJuegos>()!;
        juego.StartRoutine(tutora.IniciarRutinaMostrarTutora(IdSonido.Voz_M1J1_Presentacion));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reads whether the window's node is active, which is already true while the window is still
    /// opening.
    /// </summary>
    bool Abierta => tutora.VentanaTutora.Node.Active;

    [Fact]
    public void Armed_and_left_alone_the_tutor_opens_after_the_idle_time_and_again_after_it_is_closed()
    {
        tutora.IniciarEsperaTutora();
        game.Run(29.9);
        Assert.False(Abierta);
        game.Run(0.2);
        Assert.True(Abierta);
        Assert.False(tutora.esperarTutora);
        // The tutor is still talking after five seconds and the window has not closed by itself;
        // it takes the tap below.
        game.Run(5);
        Assert.Equal(TutoraJuegos.EstadoHablando, tutora.TutoraAnimator.CurrentState);
        Assert.True(Abierta);

        game.Tap(game.World.Find("BSalirTutora")!);
        game.Run(0.5);
        Assert.False(Abierta);
        Assert.True(tutora.esperarTutora);
        // Armed again once the window has closed, 0.3 s after the tap.
        game.Run(29.6);
        // The tap was 30.1 s ago but the window closed only 29.8 s ago, so it is still shut. The
        // next 0.4 s brings that to 30.2 s, past the deadline.
        Assert.False(Abierta);
        game.Run(0.4);
        Assert.True(Abierta);
    }

    [Fact]
    public void Disarmed_before_the_deadline_it_stays_shut_until_armed_again()
    {
        tutora.IniciarEsperaTutora();
        game.Run(29);
        tutora.PararEsperaTutora();
        game.Run(30);
        Assert.False(Abierta);
        // Arming again starts a whole new wait; the 29 s spent before disarming do not count.
        tutora.IniciarEsperaTutora();
        game.Run(29.9);
        Assert.False(Abierta);
        game.Run(0.2);
        Assert.True(Abierta);
    }

    [Fact]
    public void Shown_directly_by_the_game_it_opens_once_and_the_idle_prompt_does_not_open_it_again()
    {
        tutora.IniciarEsperaTutora();
        game.Run(29);
        var terminada = false;
        juego.StartRoutine(Mostrar(() => terminada = true));
        // Passes the 30 s mark of the first wait while the window is already open, so the idle
        // routine has its chance to open it again.
        game.Run(5);
        Assert.True(Abierta);
        Assert.False(tutora.esperarTutora);
        game.Tap(game.World.Find("BSalirTutora")!);
        game.Run(0.5);
        Assert.True(terminada);
        Assert.False(Abierta);
    }

    [Fact]
    public void Closed_by_a_quick_tap_while_it_still_opens_the_game_goes_on_and_the_prompt_comes_back()
    {
        var terminada = false;
        juego.StartRoutine(Mostrar(() => terminada = true));
        game.Run(0.1);
        Assert.True(Abierta);
        game.Tap(game.World.Find("BSalirTutora")!);
        game.Run(1);
        Assert.True(terminada);
        Assert.False(Abierta);
        // This test never arms the wait itself: closing the window did it, even though the tap
        // came 0.1 s into the opening.
        Assert.True(tutora.esperarTutora);
        game.Run(30);
        Assert.True(Abierta);
    }

    /// <summary>
    /// Passes on each wait of the tutor's routine and then calls back, so `terminada` turns true
    /// only once that routine has finished, after the window is closed.
    /// </summary>
    IEnumerable<Wait> Mostrar(Action alFinal)
    {
        foreach (var paso in tutora.MostrarTutora(IdSonido.Voz_M1J1_Presentacion))
            yield return paso;
        alFinal();
    }

    sealed class Juego : Component;
}
