/*
 * Checks how the modal dialog behaves over time: when it counts as shown, when its events fire,
 * what it blocks and what ends a showing. The constructor builds a page with a button and the exit
 * dialog, and hooks the dialog's events so that each appends a word to sucesos; the tests advance
 * the virtual clock with Run and Step and compare that list, order included. xUnit makes a new
 * instance for each test, so the list and the tap count start empty. The last test builds its own
 * game, since it needs two pages to travel between.
 */
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests.Dialogs;

/// <summary>A dialog over a page with one button under it, played by taps on the virtual clock.</summary>
public sealed class ModalCuadroDialogoTests : IDisposable
{
    readonly HeadlessGame game;
    readonly ModalCuadroDialogo modal;
    readonly List<string> sucesos = [];
    int debajo;

    public ModalCuadroDialogoTests()
    {
        game = ThemeGames.With(() => new Node("Pagina")
        {
            Anchor = Anchor.Fill,
            Size = new(0, 0),
            Children =
            {
                new Node("Debajo") { Size = new(200, 150), Position = new(500, -260), Components = { new Button(() => debajo++) } },
                DialogoVista.Crear(Theme.Tesoro, DialogosJuego.ModalSalir),
            },
        });
        modal = game.World.Find("ModalSalir")!.Get<ModalCuadroDialogo>()!;
        modal.AlMostrar += () => sucesos.Add("mostrar");
        modal.AlOcultar += () => sucesos.Add("ocultar");
        modal.OnClickAceptar += () => sucesos.Add("aceptar");
        modal.OnClickCancelar += () => sucesos.Add("cancelar");
    }

    public void Dispose() => game.Dispose();

    Node Boton(string nombre) => game.World.Find(nombre)!;

    [Fact]
    public void An_untimed_dialog_waits_for_a_button_and_takes_one_press_per_showing()
    {
        modal.Mostrar(0);
        game.Run(0.1);
        // Showing is not instant: EstaMostrado turns true only when the opening has run, somewhere
        // between 0.1 s and 0.5 s after the call.
        Assert.False(modal.EstaMostrado);
        game.Run(0.4);
        Assert.True(modal.EstaMostrado);
        // A time of 0 means no time limit, so ten seconds pass without a close and without a
        // second event.
        game.Run(10);
        Assert.Equal(["mostrar"], sucesos);

        game.Tap(Boton("BotonAceptar"));
        // The first press uses up the showing, so neither this second tap nor the one on the other
        // button below adds an event.
        game.Tap(Boton("BotonAceptar"));
        // Two frames are too few for the closing to end, so the dialog is still up when the other
        // button is tapped.
        game.Step(2);
        Assert.True(modal.EstaMostrado);
        game.Tap(Boton("BotonCancelar"));
        game.Run(0.5);
        Assert.False(modal.EstaMostrado);
        Assert.Equal(["mostrar", "aceptar", "ocultar"], sucesos);

        // A new showing takes a press again; the list goes on from the first round, so the last
        // comparison holds both.
        modal.Mostrar(0);
        game.Run(0.5);
        game.Tap(Boton("BotonCancelar"));
        game.Run(0.5);
        Assert.Equal(["mostrar", "aceptar", "ocultar", "mostrar", "cancelar", "ocultar"], sucesos);
    }

    [Fact]
    public void A_timed_dialog_stays_its_whole_time_even_when_a_button_is_pressed()
    {
        modal.Mostrar(2.5f);
        game.Run(0.5);
        game.Tap(Boton("BotonAceptar"));
        Assert.Equal(["mostrar", "aceptar"], sucesos);
        // The press was reported at once but did not cut the time short: some 2.5 s after the call
        // the dialog is still up, as opening and closing add to the time asked for.
        game.Run(2.0);
        Assert.True(modal.EstaMostrado);
        game.Run(0.8);
        Assert.False(modal.EstaMostrado);
        Assert.Equal(["mostrar", "aceptar", "ocultar"], sucesos);
    }

    [Fact]
    public void While_open_it_blocks_the_page_under_it_and_ignores_a_second_show()
    {
        modal.Mostrar(0);
        // One frame in, the dialog is still opening; the second call must neither restart it nor
        // queue another showing, or a second "mostrar" would be in the list.
        game.Step(1);
        modal.Mostrar(0);
        game.Run(0.5);
        game.Tap(game.World.Find("Debajo")!);
        Assert.Equal(0, debajo);

        modal.Ocultar();
        game.Run(0.5);
        Assert.Equal(["mostrar", "ocultar"], sucesos);
        // The same tap now counts, which shows that the earlier 0 came from the dialog and not
        // from a tap that missed the button.
        game.Tap(game.World.Find("Debajo")!);
        Assert.Equal(1, debajo);
    }

    [Fact]
    public void Its_sign_is_no_button_and_does_not_rise_under_a_finger()
    {
        modal.Mostrar(0);
        game.Run(0.5);
        var signo = game.World.Find("ModalSalir")!.Find("Signo")!;
        game.Press(signo.WorldCentre);
        game.Step(2);
        Assert.Equal(Lift.Rest, signo.Get<RoundButtonLook>()!.Lift);
        game.Release(signo.WorldCentre);
        game.Step();
        Assert.Equal(["mostrar"], sucesos);
    }

    [Fact]
    public void A_flow_that_awaits_the_dialog_goes_on_only_after_it_has_closed()
    {
        var flujo = new Flujo();
        game.World.Find("Pagina")!.Add(flujo);
        flujo.StartRoutine(Mensaje(flujo));
        // At 2.9 s the time asked for is over but the close is not finished, so the flow still
        // waits; 0.5 s later "ocultar" and the flow's own line have come, in that order.
        game.Run(2.9);
        Assert.Equal(["mostrar"], sucesos);
        game.Run(0.5);
        Assert.Equal(["mostrar", "ocultar", "siguiente pregunta"], sucesos);
    }

    IEnumerable<Nuvaro.Engine.Routines.Wait> Mensaje(Flujo flujo)
    {
        yield return flujo.StartRoutine(modal.MostrarCorutina(2.5f));
        sucesos.Add("siguiente pregunta");
    }

    /// <summary>
    /// An empty component that sits on the page to own the routines: both the flow and the dialog's
    /// routine it waits for are started on it.
    /// </summary>
    sealed class Flujo : Component;

    [Fact]
    public void Hidden_while_still_opening_it_is_announced_and_then_closes()
    {
        modal.Mostrar(0);
        game.Step(2);
        modal.Ocultar();
        // A hide asked for during the opening waits its turn: after 0.35 s the dialog has opened
        // and been announced, and only the next 0.35 s close it.
        game.Run(0.35);
        Assert.Equal(["mostrar"], sucesos);
        Assert.True(modal.EstaMostrado);
        game.Run(0.35);
        Assert.Equal(["mostrar", "ocultar"], sucesos);
    }

    // Its page hides in the same 0.3 s as the dialog closes, a frame ahead of it.
    [Fact]
    public void A_dialog_whose_answer_leaves_its_page_is_closed_when_the_child_comes_back()
    {
        static Node Pagina(string nombre, bool porDefecto, params Node[] hijos)
        {
            var pagina = new Node(nombre) { Anchor = Anchor.Fill, Size = new(0, 0), Components = { new Page { EsPaginaPorDefecto = porDefecto }, Transicion.Acercar.Pagina() } };
            foreach (var hijo in hijos)
                pagina.Add(hijo);
            return pagina;
        }

        var abajo = 0;
        using var juego = ThemeGames.With(() => new Node("Raiz")
        {
            Anchor = Anchor.Fill,
            Size = new(0, 0),
            Children =
            {
                Pagina("PageJuego", true,
                    new Node("Abajo") { Size = new(200, 150), Position = new(500, -260), Components = { new Button(() => abajo++) } },
                    DialogoVista.Crear(Theme.Tesoro, DialogosJuego.ModalSalir)),
                Pagina("PageMenu", false),
            },
        });
        var nav = ScenePageController.Instance(juego.Game);
        // Lets the first page settle before the dialog is opened on it.
        juego.Run(1.5);
        var salir = juego.World.Find("ModalSalir")!.Get<ModalCuadroDialogo>()!;
        salir.OnClickAceptar += () => nav.IrEscenaPagina(null, "PageMenu");

        salir.Mostrar(0);
        juego.Run(1);
        juego.Tap(juego.World.Find("BotonAceptar")!);
        juego.Run(1.5);
        Assert.Equal("PageMenu", nav.EscenaPaginaActual!.Pagina);
        nav.IrAtrasEscenaPaginaAnterior(1);
        juego.Run(1.5);

        Assert.Equal("PageJuego", nav.EscenaPaginaActual!.Pagina);
        // The window's node must be inactive as well as the flag false, since a window left active
        // could take the tap meant for the button below.
        Assert.Equal((false, false), (salir.EstaMostrado, salir.VentanaModal.Node.Active));
        juego.Tap(juego.World.Find("Abajo")!);
        Assert.Equal(1, abajo);
    }
}
