/*
 * Plays card matches across several headless devices joined by MesaCartas and checks what each
 * device shows or says. A test sets up its own table, acts on it through Jugar, taps or a drag,
 * and then either waits with Hasta for the other devices to catch up or listens through Oido. One
 * index names one seat throughout, so Juegos[1] and Controlador(1) belong to the same child. The
 * longest test follows a match from the first card through the award to the menu, while the others
 * look at one gesture each.
 */
using Nuvaro.Content;
using Nuvaro.Framework.Navigation;
using Nuvaro.Multiplayer.Cartas;
using Nuvaro.Testing;

namespace Nuvaro.Multiplayer.Tests.Cartas;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tables are not up at the
/// same time as those of another class that names MesaCartas.
/// </summary>
[Collection(nameof(MesaCartas))]
public sealed class PartidaCartasTests
{
    // Every mission that has each game, in both generations and rooms of two to four.
    public static TheoryData<Misiones, Etapas, Juegos, int, bool> Partidas() => new()
    {
        { Misiones.Mision1, Etapas.Ninguno, Juegos.Juego1, 3, true },
        { Misiones.Mision2, Etapas.Ninguno, Juegos.Juego1, 2, false },
        { Misiones.Mision3, Etapas.Ninguno, Juegos.Juego1, 2, false },
        { Misiones.Mision4, Etapas.Etapa2, Juegos.Juego1, 2, true },
        { Misiones.Mision5, Etapas.Ninguno, Juegos.Juego1, 4, false },
        { Misiones.Mision6, Etapas.Ninguno, Juegos.Juego1, 2, true },
        { Misiones.Mision7, Etapas.Ninguno, Juegos.Juego1, 3, false },
        { Misiones.Mision2, Etapas.Ninguno, Juegos.Juego2, 2, true },
        { Misiones.Mision3, Etapas.Ninguno, Juegos.Juego2, 3, false },
        { Misiones.Mision4, Etapas.Etapa1, Juegos.Juego2, 2, false },
        { Misiones.Mision5, Etapas.Ninguno, Juegos.Juego2, 2, false },
        { Misiones.Mision6, Etapas.Ninguno, Juegos.Juego2, 4, true },
        { Misiones.Mision7, Etapas.Ninguno, Juegos.Juego2, 2, true },
    };

    [Theory, MemberData(nameof(Partidas))]
    public void Children_who_drag_the_right_cards_empty_the_pile_and_every_device_shows_the_award(Misiones mision, Etapas etapa, Juegos juego, int jugadores, bool nuvaroV2)
    {
        using var mesa = new MesaCartas(mision, juego, jugadores, nuvaroV2, etapa: etapa);
        Assert.All(mesa.Juegos, j => Assert.False(j.Game.Services.Find<Engine.Audio.SoundPlayer>()!.IsMusicPlaying, "the menu's music plays on in the game"));
        // The count is taken once, before any play, because it sets the limit of the loop below. A
        // pile of 10 allows 80 plays, and a match that stops advancing then fails at the wait for
        // the award instead of looping for ever.
        var pila = mesa.Controlador(0).PanelPizarra.PilaCartillas.Cartillas.Count;
        for (var i = 0; i < pila * 8 && mesa.Controladores.All(c => c.EstadoDeTodoElJuego == EstadoJuego.TodosJugando); i++)
            mesa.Jugar(correcta: true);

        mesa.Hasta(() => mesa.Juegos.All(j => ScenePageController.Instance(j.Game).PagesDictionary["PagePremiacion"].IsOn), "the award page everywhere");
        Assert.All(mesa.Controladores, c => Assert.Equal(EstadoJuego.PuntajesFinales, c.EstadoDeTodoElJuego));
        // Each device builds its own award list, so the count is checked on each one and not just
        // on the first.
        Assert.All(mesa.Controladores, c => Assert.Equal(jugadores, c.MPPremiacion.listaJugadores.Count));
        Assert.All(mesa.Juegos, j => Assert.Equal(0, j.Game.Log.ErrorCount));

        // The exit button comes up later than the page does, so the taps have to wait until the
        // last device shows it.
        mesa.Hasta(() => mesa.Controladores.All(c => c.MPPremiacion.BotonSalir.Active), "the award's exit button everywhere");
        // The name joins mission, game and generation so that each row has its own, for example
        // MPPremiacionMision1Juego1N2.
        Assert.Empty(Pantallas.Problemas(mesa.Juegos[^1], "MPPremiacion" + mision + juego + (nuvaroV2 ? "N2" : "")));
        // The devices leave from the last to the first, so device 0 is still at the award while
        // the others are tapped. The tap lands on the award's own node, not on BotonSalir.
        for (var i = mesa.Juegos.Count - 1; i >= 0; i--)
            mesa.Tocar(i, mesa.Controlador(i).MPPremiacion.Node);
        // The menu follows the generation of the match: a table with nuvaroV2 must end in
        // N2MenuZK, the others in MenuZK.
        mesa.Hasta(() => Enumerable.Range(0, mesa.Juegos.Count).All(i => mesa.EscenaDe(i) == (nuvaroV2 ? "N2MenuZK" : "MenuZK")), "every device at the menu");
    }

    // A child taps the main card to hear the unit it hides; game 1 keeps mission 7's sentence
    // silent, and game 2 says its unit whether the card shows its face or its back, and from
    // the speaker beside it.
    [Theory]
    [InlineData(Misiones.Mision2, Juegos.Juego1, true)]
    [InlineData(Misiones.Mision7, Juegos.Juego1, false)]
    [InlineData(Misiones.Mision3, Juegos.Juego1, false)]
    [InlineData(Misiones.Mision2, Juegos.Juego2, true)]
    [InlineData(Misiones.Mision5, Juegos.Juego2, true)]
    [InlineData(Misiones.Mision2, Juegos.Juego2, true, true)]
    public void A_tap_on_the_main_card_says_its_unit_where_the_game_plays_it_by_ear(Misiones mision, Juegos juego, bool suena, bool enParlante = false)
    {
        using var mesa = new MesaCartas(mision, juego, 2);
        var dispositivo = mesa.Juegos[1];
        var pizarra = mesa.Controlador(1).PanelPizarra;
        // The unit is read before the tap, so the sound looked for is that of the card on the
        // board at that moment.
        var unidad = pizarra.UnidadEscrituraActual!;
        var oido = new Oido(dispositivo);
        oido.Voces(unidad, 1);

        // The cast holds only for game 2's board. A row that asks for the speaker with another
        // board would stop here with an InvalidCastException.
        dispositivo.Tap(enParlante ? ((MPJ2PanelPizarra)pizarra).BParlante! : pizarra.cartillaPrincipalVista.Node);

        // Comparing against suena makes the silent rows count too: they fail if the unit's sound
        // turns up within 0.3 s, though other sounds do not matter.
        Assert.Equal(suena, oido.Durante(0.3).Contains(unidad.Sonido.ToString()));
    }

    // Mission 1's first generation says the letter of a card the child presses; the second hides
    // the main letter and leaves the hand silent.
    [Theory, InlineData(false, true), InlineData(true, false)]
    public void Pressing_an_own_card_in_mission_1_says_its_letter_in_the_first_generation(bool nuvaroV2, bool suena)
    {
        using var mesa = new MesaCartas(Misiones.Mision1, Juegos.Juego1, 2, nuvaroV2);
        var dispositivo = mesa.Juegos[1];
        var mano = mesa.Controlador(1).PanelJugadorPrincipal;
        // Slot 0 of CajaLetras and card 0 of Cartillas are the same place in the hand, so this is
        // the letter of the card tapped below.
        var letra = mano.CajaLetras[0]!.UnidadEscritura!;
        var oido = new Oido(dispositivo);
        oido.Voces(letra, 1);

        dispositivo.Tap(mano.Cartillas[0]);

        Assert.Equal(suena, oido.Durante(0.3).Contains(letra.Sonido.ToString()));
    }

    // What one child does with a card is seen on the other devices: it grows while dragged and
    // shrinks back when dropped on nothing.
    [Fact]
    public void A_card_dragged_and_dropped_on_nothing_grows_and_shrinks_back_on_the_other_devices()
    {
        using var mesa = new MesaCartas(Misiones.Mision3, Juegos.Juego1, 2);
        var carta = mesa.Controlador(1).PanelJugadorPrincipal.Cartillas[0];
        // This is the same child's card as device 0 draws it: the child at seat 1 has the UID
        // "uid2", and her panel is looked up by that UID among those of the other device.
        var vista = mesa.Controlador(0).PanelesJugador.Single(p => p.MPPlayer?.UserUID == "uid2").Cartillas[0];
        // The resting scale is measured, not assumed, and the growth and the return are both
        // judged against it.
        var escala = vista.Scale.X;

        mesa.Juegos[1].Drag(carta.WorldCentre, carta.WorldCentre + new System.Numerics.Vector2(0, 160), steps: 12);
        var mayor = escala;
        // The growth is brief, so its peak is kept in mayor each time the condition is checked.
        // Without mayor > escala the wait would end at once, because the card starts at its
        // resting scale. It must also be back within 0.001 and the receiver no longer busy.
        mesa.Hasta(() =>
        {
            mayor = Math.Max(mayor, vista.Scale.X);
            return mayor > escala && Math.Abs(vista.Scale.X - escala) < 1e-3 && !mesa.Controlador(0).Node.Require<Nuvaro.Multiplayer.Autoridad.ReceptorRespuestas>().Ocupado;
        }, "the other device to play the drag and the drop");

        // The peak is sampled between frames and may miss the exact top, hence the wide margin:
        // from a resting scale of 1, anything from 1.28 to 1.32 passes.
        Assert.Equal(escala * 1.3f, mayor, 0.02f);
        Assert.Equal(escala, vista.Scale.X, 0.001f);
    }
}
