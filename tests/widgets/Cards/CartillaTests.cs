/*
 * Drives a flip card by taps and direct calls in a headless game, then checks its flags, the
 * rotation of its two sides and the ordered list of events it raised. Carta mounts the card and
 * attaches the recorders, and Repartida deals it back up for tests that start from there. Turns
 * take game time, so tests run the clock before reading a final state. A side at rotation 0 faces
 * the player and one at 90 is edge-on.
 */
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Tests.Input;

namespace Nuvaro.Widgets.Tests.Cards;

public class CartillaTests
{
    /// <summary>
    /// Each entry records IsCara at the moment the event is raised, so the text also shows whether
    /// the side had already changed. The caller owns the returned game and must dispose it; tests
    /// do so through a second using variable, since a deconstructed one cannot carry using.
    /// </summary>
    static (HeadlessGame Game, Cartilla Carta, List<string> Events) Carta(Cartilla carta)
    {
        var cara = Mesa.Tema.CajaLetra("Letra", new(180, 220), new CajaLetra());
        var game = Mesa.Con(Mesa.Tema.Cartilla("Carta", new(180, 220), carta, cara));
        var events = new List<string>();
        carta.OnSingleClick += c => events.Add(c.IsCara ? "single on face" : "single on back");
        carta.OnDoubleClick += c => events.Add(c.IsCara ? "double on face" : "double on back");
        carta.Volteado += c => events.Add(c.IsCara ? "turned to face" : "turned to back");
        return (game, carta, events);
    }

    /// <summary>
    /// Half a second lets the dealing turn finish. Dealing adds nothing to the recorded events,
    /// which is why tests can compare the whole list afterwards.
    /// </summary>
    static Cartilla Repartida(HeadlessGame game, Cartilla carta)
    {
        carta.MostrarDorso(true);
        game.Run(0.5);
        return carta;
    }

    [Fact]
    public void A_card_starts_edge_on_and_not_shown()
    {
        var (game, carta, _) = Carta(new Cartilla());
        using var _game = game;
        Assert.Equal((90f, 90f, false), (carta.Cara.RotationY, carta.Dorso.RotationY, carta.Mostrado));
    }

    [Fact]
    public void A_card_with_both_sides_turned_away_takes_no_tap()
    {
        var (game, carta, events) = Carta(new Cartilla());
        using var _game = game;
        Repartida(game, carta);
        carta.OcultarTodo();

        game.Tap(carta.Node);
        game.Run(0.6);

        Assert.Empty(events);
    }

    [Fact]
    public void With_the_defaults_a_tap_turns_the_back_up_card_and_a_second_tap_only_reports_a_double()
    {
        var (game, carta, events) = Carta(new Cartilla());
        using var _game = game;
        Repartida(game, carta);
        game.Tap(carta.Node);
        game.Run(0.6);
        game.Tap(carta.Node);
        game.Run(0.6);
        // The second tap comes 0.6 seconds after the first and still reports a double. It causes
        // no second turn, so the face stays in front.
        Assert.Equal(["single on back", "turned to face", "double on face"], events);
        Assert.True(carta.IsCara);
        Assert.Equal((0f, 90f), (carta.Cara.RotationY, carta.Dorso.RotationY));
    }

    [Fact]
    public void A_card_set_to_turn_on_double_taps_only_reports_the_single_one()
    {
        var (game, carta, events) = Carta(new Cartilla { CuantosClicksVoltear = 2 });
        using var _game = game;
        Repartida(game, carta);
        game.Tap(carta.Node);
        game.Run(0.3);
        Assert.False(carta.IsCara);
        game.Tap(carta.Node);
        game.Run(0.6);
        // The double is reported while the back is still in front, and the turn is reported after
        // it.
        Assert.Equal(["single on back", "double on back", "turned to face"], events);
    }

    [Fact]
    public void A_turn_asked_for_while_one_is_under_way_is_the_only_one_reported()
    {
        var (game, carta, events) = Carta(new Cartilla());
        using var _game = game;
        Repartida(game, carta);
        // Only one frame separates the two requests, so the first turn is still under way when the
        // second replaces it. One event is expected, for the side finally reached.
        carta.Voltear(true);
        game.Step();
        carta.Voltear(false);
        game.Run(1);
        Assert.Equal(["turned to back"], events);
        Assert.False(carta.IsCara);
    }

    [Fact]
    public void Showing_the_back_before_the_face_has_shown_leaves_the_back_in_front()
    {
        var (game, carta, _) = Carta(new Cartilla());
        using var _game = game;
        carta.MostrarCara(true);
        // Three frames are too few for the face to finish showing, so the request for the back
        // interrupts it.
        game.Step(3);
        carta.MostrarDorso(true);
        game.Run(1);
        Assert.Equal((true, false), (carta.Mostrado, carta.IsCara));
    }

    [Fact]
    public void A_face_up_card_dealt_back_up_shows_its_back_alone()
    {
        var (game, carta, _) = Carta(new Cartilla());
        using var _game = game;
        Repartida(game, carta);
        game.Tap(carta.Node);
        game.Run(0.6);
        Assert.True(carta.IsCara);

        carta.MostrarDorso(true);
        game.Run(0.5);

        // The face lies over the back, so it must turn away for the back to be seen.
        Assert.Equal((true, false), (carta.Mostrado, carta.IsCara));
        Assert.Equal((90f, 0f), (carta.Cara.RotationY, carta.Dorso.RotationY));
    }

    [Fact]
    public void Rotations_turn_the_sides_in_their_time_and_refuse_to_show_a_shown_card()
    {
        var (game, carta, _) = Carta(new Cartilla());
        using var _game = game;
        carta.MostrarDorsoGirando(true);
        game.Run(0.35);
        Assert.Equal((true, false, 0f), (carta.Mostrado, carta.IsCara, carta.Dorso.RotationY));
        carta.VoltearGirando(true);
        // IsCara changes as soon as the turn is requested, while the rotations reach their final
        // values only after the run below.
        Assert.True(carta.IsCara);
        game.Run(0.65);
        Assert.Equal((0f, 90f), (carta.Cara.RotationY, carta.Dorso.RotationY));

        // The card is already shown, so the call is refused with a log entry. The text is compared
        // exactly, including its trailing space.
        carta.MostrarCaraGirando(true);
        Assert.Contains(game.Game.Log.Recent, e => e.Text == "La cartilla SI esta mostrada, no es posible ejecutar mostrar ");
    }

    [Fact]
    public void A_beating_back_stops_and_starts_again_in_step()
    {
        var (game, carta, _) = Carta(new Cartilla());
        using var _game = game;
        Repartida(game, carta);
        carta.MovimientoLatirDorso(true);
        // The beating state is entered within the call itself, whereas the return to Quieto is
        // checked after two frames.
        Assert.Equal("LateDorso", carta.Animator.CurrentState);
        game.Run(0.5);
        carta.MovimientoLatirDorso(false);
        game.Step(2);
        Assert.Equal("Quieto", carta.Animator.CurrentState);
    }

    [Fact]
    public void Without_animation_a_turn_changes_the_side_at_once()
    {
        var (game, carta, events) = Carta(new Cartilla { useAnimation = false });
        using var _game = game;
        // The side and the shown flag are set directly here in place of dealing the card.
        carta.EstablecerCara(false);
        carta.Mostrado = true;
        game.Tap(carta.Node);
        // Without animation the order is reversed: the turn happens first, so the single tap is
        // already reported on the face.
        Assert.Equal(["turned to face", "single on face"], events);
    }
}
