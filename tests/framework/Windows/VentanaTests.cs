/*
 * Checks how Ventana goes between hidden and shown in a headless game whose time the tests advance
 * with Run and Step. Mostrar starts a transition and sets targetState; isOn changes when the
 * transition has played out, and the node is active from the start of a show to the end of a hide.
 * Writing isOn acts on the node at once. The tests run part of a transition, look at these values,
 * then run the rest: 0.2 seconds is too short for it and 0.4 is enough.
 */
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;

namespace Nuvaro.Framework.Tests.Windows;

public sealed class VentanaTests
{
    // Opens its window from its own first run, as a game controller does.
    sealed class AbreAlEmpezar : Component
    {
        /// <summary>
        /// The search goes through the parent because the controller's node and Tablero are
        /// siblings.
        /// </summary>
        protected override void OnStart() => Node.Parent!.Find("Tablero")!.Get<Ventana>()!.Mostrar(true);
    }

    static (HeadlessGame Juego, Ventana Ventana) Escena(Ventana ventana, bool animada = true, Component? controlador = null)
    {
        var nodo = new Node("Tablero") { ventana };
        // Without a Transicion on its node the window has nothing to play, which is how a caller
        // gets one that changes at once.
        if (animada)
            nodo.Add(Transicion.Emergente.Ventana());
        var raiz = new Node("Juego");
        // The controller goes in ahead of the window so that its first run can come before the
        // window's own; the test of a window opened by a controller rests on this order.
        if (controlador is not null)
            raiz.Add(new Node("Controlador") { controlador });
        raiz.Add(nodo);
        var juego = HeadlessGame.Start(new SceneCatalog().Add("Juego", _ => raiz), "Juego");
        return (juego, ventana);
    }

    [Fact]
    public void A_window_counts_as_shown_only_once_its_show_has_played_out_and_as_hidden_once_its_hide_has()
    {
        var (juego, ventana) = Escena(new Ventana());
        using var _ = juego;
        Assert.False(ventana.Node.Active);

        ventana.Mostrar(true);
        juego.Run(0.2);
        Assert.True(ventana.Node.Active);
        Assert.False(ventana.isOn);
        Assert.Equal(Ventana.FLAG_ON, ventana.targetState);

        juego.Run(0.2);
        Assert.True(ventana.isOn);
        Assert.Equal(Ventana.FLAG_NONE, ventana.targetState);
        Assert.Equal(1f, ventana.Node.Alpha);

        ventana.Mostrar(false);
        juego.Run(0.2);
        // isOn keeps its old value until the hide has finished, just as it did during the show.
        Assert.True(ventana.isOn);
        juego.Run(0.2);
        Assert.False(ventana.isOn);
        Assert.False(ventana.Node.Active);
    }

    [Fact]
    public void A_window_turned_round_mid_animation_ends_in_the_last_state_asked_for()
    {
        var (juego, ventana) = Escena(new Ventana());
        using var _ = juego;

        ventana.Mostrar(true);
        juego.Run(0.15);
        // Turned back at 0.15, the hide is timed from here: 0.2 later it is still running, 0.4
        // later it is over.
        ventana.Mostrar(false);
        Assert.Equal(Ventana.FLAG_OFF, ventana.targetState);
        juego.Run(0.2);
        Assert.False(ventana.isOn);
        Assert.True(ventana.Node.Active);
        juego.Run(0.2);
        Assert.False(ventana.Node.Active);

        // The other direction starts from a window fully shown. The unfinished hide does not clear
        // isOn, so it reads true both during and after the turn.
        ventana.isOn = true;
        ventana.Mostrar(false);
        juego.Run(0.15);
        ventana.Mostrar(true);
        juego.Run(0.2);
        Assert.True(ventana.isOn);
        Assert.True(ventana.Node.Active);
        juego.Run(0.2);
        Assert.True(ventana.isOn);
        Assert.Equal(1f, ventana.Node.Alpha);
    }

    [Fact]
    public void Writing_the_flag_shows_or_hides_at_once_and_a_write_of_false_ends_the_transition()
    {
        var (juego, ventana) = Escena(new Ventana());
        using var _ = juego;

        ventana.isOn = true;
        Assert.True(ventana.Node.Active);
        Assert.Equal(1f, ventana.Node.Alpha);

        ventana.Mostrar(false);
        juego.Run(0.1);
        // Writing true in the middle of a hide leaves that hide running, so the window still ends
        // hidden; the write of false further down does end the show in progress.
        ventana.isOn = true;
        Assert.True(ventana.Node.Active);
        juego.Run(0.4);
        Assert.False(ventana.isOn);
        Assert.False(ventana.Node.Active);

        ventana.Mostrar(true);
        juego.Run(0.1);
        ventana.isOn = false;
        juego.Run(0.4);
        Assert.False(ventana.isOn);
        Assert.False(ventana.Node.Active);
        Assert.Equal(Ventana.FLAG_NONE, ventana.targetState);
    }

    /// <summary>
    /// Animating takes both useAnimation and a Transicion on the node. These are the three
    /// combinations that lack at least one, so the asserts need no Run before them.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_window_that_does_not_animate_shows_and_hides_at_once(bool useAnimation, bool animada)
    {
        var (juego, ventana) = Escena(new Ventana { useAnimation = useAnimation }, animada);
        using var _ = juego;

        ventana.Mostrar(true);
        Assert.True(ventana.isOn);
        Assert.True(ventana.Node.Active);
        ventana.Mostrar(false);
        Assert.False(ventana.isOn);
        Assert.False(ventana.Node.Active);
    }

    [Fact]
    public void A_window_set_to_start_shown_is_up_at_its_first_frame_and_a_hidden_one_ignores_a_hide()
    {
        var (juego, ventana) = Escena(new Ventana { IniciarActivoYMostrado = true });
        using var _ = juego;
        Assert.True(ventana.isOn);
        Assert.Equal(Ventana.FLAG_NONE, ventana.targetState);

        ventana.isOn = false;
        // The window is already hidden, so this call must start no transition: targetState stays
        // at FLAG_NONE.
        ventana.Mostrar(false);
        juego.Run(0.5);
        Assert.False(ventana.Node.Active);
        Assert.Equal(Ventana.FLAG_NONE, ventana.targetState);
    }

    // Its page hidden mid-transition, a window stops its wait with the page: it takes that
    // transition's end there and then, and is found so when the page comes back.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_window_whose_page_is_hidden_mid_transition_is_back_with_the_page_in_the_state_it_was_going_to(bool on)
    {
        // The window starts in the opposite state so that Mostrar has a transition to play: hidden
        // when on is true, shown when it is false.
        var ventana = new Ventana { IniciarActivoYMostrado = !on };
        var pagina = new Node("Pagina") { new Node("Tablero") { ventana, Transicion.Emergente.Ventana() } };
        using var juego = HeadlessGame.Start(new SceneCatalog().Add("Juego", _ => new Node("Juego") { pagina }), "Juego");
        juego.Step();

        ventana.Mostrar(on);
        // 0.15 falls inside the transition, so the page goes while the window is still waiting for
        // its end.
        juego.Run(0.15);
        pagina.Active = false;
        juego.Run(0.5);
        pagina.Active = true;
        juego.Step();

        Assert.Equal((on, on, Ventana.FLAG_NONE), (ventana.isOn, ventana.Node.Active, ventana.targetState));
        if (on)
            Assert.Equal(1f, ventana.Node.Alpha);
    }

    [Fact]
    public void A_window_opened_by_a_controllers_first_run_is_not_reset_by_its_own()
    {
        var (juego, ventana) = Escena(new Ventana(), controlador: new AbreAlEmpezar());
        using var _ = juego;

        // Long enough for the whole show; a window put back to hidden by its own first run would
        // read false below.
        juego.Run(0.5);

        Assert.True(ventana.isOn);
    }

    [Fact]
    public void A_still_window_asks_for_no_drawing()
    {
        var (juego, ventana) = Escena(new Ventana());
        using var _ = juego;
        ventana.Mostrar(true);
        juego.Run(0.5);
        // Taken once the opening has settled and before the idle steps, so that the flag read
        // below tells of those three steps.
        using (juego.Screenshot())
        {
        }

        juego.Step(3);

        Assert.False(juego.Game.NeedsRender);
    }

    [Fact]
    public void A_tap_goes_through_a_window_on_its_way_out_to_what_lies_under_it()
    {
        var pulsado = 0;
        // The button is added first and so lies under the window; at 200 against 400, a tap on it
        // falls within the window as well.
        var boton = new Node("Boton") { Size = new(200, 200), Components = { new Nuvaro.Engine.Controls.Button(() => pulsado++) } };
        var ventana = new Ventana();
        var raiz = new Node("Juego")
        {
            boton,
            new Node("Tablero") { Size = new(400, 400), HitTarget = true, Components = { ventana, Transicion.Emergente.Ventana() } },
        };
        using var juego = HeadlessGame.Start(new SceneCatalog().Add("Juego", _ => raiz), "Juego");

        ventana.Mostrar(true);
        juego.Run(0.1);
        juego.Tap(boton);
        Assert.Equal(0, pulsado);
        juego.Run(0.5);
        juego.Tap(boton);
        Assert.Equal(0, pulsado);

        ventana.Mostrar(false);
        // One step is enough for the hide to begin; the window is still active but must already
        // let the tap through.
        juego.Step();
        juego.Tap(boton);
        Assert.Equal(1, pulsado);

        // Turned round before it is gone, it takes taps again.
        ventana.Mostrar(true);
        juego.Tap(boton);
        Assert.Equal(1, pulsado);
        // Hidden and shown again by direct writes, with no transition asked for, the window must
        // block taps in the same way.
        ventana.isOn = false;
        ventana.isOn = true;
        juego.Tap(boton);
        Assert.Equal(1, pulsado);
    }
}
