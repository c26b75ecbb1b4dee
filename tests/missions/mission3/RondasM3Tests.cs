/*
 * Forces wrong, repeated and badly timed moves into the games and checks which of them count.
 * SiguienteJugada supplies a right or wrong move for the current state, or null when none is
 * accepted, and Hacer carries it out with the pointer. Two amounts of energy are compared where
 * they can differ: the one in the score box and the one on the learner's record.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Missions.Mission3;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Playtest;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Tests.Mission3;

/// <summary>How a round is lost, and what one tap more can no longer change, in mission 3's games.</summary>
public sealed class RondasM3Tests
{
    static void Arrastrar(Mesa mesa, bool correcta) => Hacer(mesa, mesa.Juego<M3Juego4Controlador>().SiguienteJugada(correcta)!);

    /// <summary>
    /// A new player with a fixed seed makes each move, so its chance is the same in every run.
    /// </summary>
    static void Hacer(Mesa mesa, Missions.Common.Jugada jugada) => new Jugador(mesa.Partida.Juego, new Random(1)).Hacer(jugada);

    [Fact]
    public void Game_4_pays_three_wrong_drops_and_loses_the_round_free_on_the_fourth()
    {
        using var mesa = MesaM3.Abrir(Juegos.Juego4);
        var juego = mesa.Juego<M3Juego4Controlador>();
        var energia = mesa.Gestor.JuegosSettings[Misiones.Mision3][Juegos.Juego4].CantidadQuitarEnergia;
        mesa.Hasta(() => juego.isJugando, 20);

        // One right drop first puts coins on record, so that the lost round can be seen to leave
        // them alone.
        Arrastrar(mesa, correcta: true);
        mesa.Correr(0.5);
        var monedas = mesa.Alumno.Monedas;
        for (var i = 0; i < 4; i++)
        {
            Arrastrar(mesa, correcta: false);
            mesa.Correr(0.5);
        }

        Assert.False(juego.isJugando);
        Assert.False(juego.exitoJuego);
        // Four wrong drops cost three charges, since the fourth ends the round instead. At 5
        // energy each, 100 becomes 85, not 80.
        Assert.Equal(100 - 3 * energia, mesa.Alumno.Energia);
        Assert.Equal(monedas, mesa.Alumno.Monedas);
    }

    [Fact]
    public void Game_4_gives_a_released_word_text_size_55_and_a_drop_beside_every_picture_nothing_else()
    {
        using var mesa = MesaM3.Abrir(Juegos.Juego4);
        var juego = mesa.Juego<M3Juego4Controlador>();
        mesa.Hasta(() => juego.isJugando, 20);
        var palabra = juego.Tablero.Palabras[0];
        var texto = palabra.Node.GetInChildren<Label>()!;
        Assert.Equal(Theme.WordSize, texto.FontSize);

        var desde = palabra.Node.WorldCentre;
        // The word is let go at 40% of the way to the first picture, short of it, so the drop is
        // neither right nor wrong and only the text size changes.
        mesa.Partida.Juego.Drag(desde, Vector2.Lerp(desde, juego.Tablero.Figuras[0].Node.WorldCentre, 0.4f), steps: 12);
        mesa.Correr(0.5);

        Assert.Equal(55, texto.FontSize);
        Assert.True(juego.isJugando);
        Assert.Equal((0, 100), (mesa.Alumno.Monedas, mesa.Alumno.Energia));
    }

    /// <summary>
    /// Two errors still leave a round that can be won; the third loses it.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Game_5_shows_each_wrong_syllable_but_the_record_loses_energy_only_with_the_round(int errores, bool gana)
    {
        using var mesa = MesaM3.Abrir(Juegos.Juego5);
        var juego = mesa.Juego<M3Juego5Controlador>();
        var energia = mesa.Gestor.JuegosSettings[Misiones.Mision3][Juegos.Juego5].CantidadQuitarEnergia;
        mesa.Hasta(() => juego.isJugando, 20);

        mesa.JugarHasta(() => juego.intentosErrados == errores || !juego.isJugando, correctas: false);
        // Each error lowers only the score box. At 5 energy, three errors show 85 while the record
        // still says 100.
        Assert.Equal(100 - errores * energia, juego.cuadroPuntaje.cantEnergia);
        Assert.Equal(100, mesa.Alumno.Energia);
        if (gana)
            mesa.JugarHasta(() => !juego.isJugando);
        Assert.Equal(gana, juego.exitoJuego);
        mesa.Hasta(() => juego.isJugando, 30, "the next round");

        // A lost round costs one charge, not one for each error: 95 in that example. The box is
        // then brought back to the record, so the 85 it showed does not last.
        Assert.Equal(gana ? 100 : 100 - energia, mesa.Alumno.Energia);
        Assert.Equal(mesa.Alumno.Energia, juego.cuadroPuntaje.cantEnergia);
    }

    [Fact]
    public void Game_3_ignores_a_double_tap_while_the_cards_are_dealt_and_judges_a_card_only_once_it_has_turned()
    {
        using var mesa = MesaM3.Abrir(Juegos.Juego3);
        var juego = mesa.Juego<M3Juego3Controlador>();
        mesa.Hasta(() => juego.isJugando, 20);
        mesa.JugarHasta(() => !juego.isJugando);
        // A finished deal would hide the case, so the wait ends while the cards are visible but
        // not yet all dealt.
        mesa.Hasta(() => !juego.Cartas.Repartido && juego.Cartas.Cartillas[0].Mostrado, 30, "the next deal");

        // Mid-deal the cards still show the last round's side: a double tap must neither turn nor lock anything.
        mesa.Partida.Juego.Tap(juego.Cartas.Cartillas[1].Node);
        mesa.Partida.Juego.Tap(juego.Cartas.Cartillas[1].Node);
        mesa.Hasta(() => juego.isJugando, 10, "the round after the deal");
        Assert.False(juego.Cartas.Girando);

        // The node is kept because both taps must fall on the same card, the second one while it
        // is already turning.
        var jugada = (Missions.Common.Toque)juego.SiguienteJugada(true)!;
        mesa.Partida.Juego.Tap(jugada.Nodo);
        mesa.Partida.Juego.Tap(jugada.Nodo);
        // The round is still open right after the taps: the card is judged when its turn ends, not
        // when it is touched.
        Assert.True(juego.isJugando);
        mesa.Hasta(() => !juego.isJugando, 5, "the turn's end");
        Assert.True(juego.exitoJuego);
    }

    [Fact]
    public void A_mini_game_takes_no_tap_in_its_lead_in_and_its_first_choice_is_final()
    {
        using var mesa = MesaM3.Abrir(Juegos.Juego1, etapa: Etapas.Etapa5);
        var mapa = mesa.Juego<M3JuegoFControlador>();
        mesa.Hasta(() => mapa.isJugando, 30);
        mesa.Tocar(mapa.Pasos[0].Node);
        mesa.Hasta(() => mapa.RondaEnCurso, 5);
        var mini = mapa.MiniJuegos[mapa.ultimoMiniJuegoJugado];
        mesa.Hasta(() => mini.VentanaMinijuego.isOn, 5);
        // The window is already open but the question is not, so no move is offered during the
        // lead-in.
        Assert.Null(mini.SiguienteJugada(true));

        mesa.Hasta(() => mini.estaJugando, 2, "the end of the lead-in");
        var monedas = mesa.Alumno.Monedas;
        // Both moves are taken before either is made, because SiguienteJugada returns null once a
        // choice has been judged.
        var mal = mini.SiguienteJugada(false)!;
        var bien = mini.SiguienteJugada(true)!;
        Hacer(mesa, mal);
        mesa.Hasta(() => !mini.estaJugando, 5);
        Assert.Null(mini.SiguienteJugada(true));
        // The right answer is tapped after the wrong one was judged; it must bring no coins, no
        // success and no win on the map.
        Hacer(mesa, bien);
        mesa.Hasta(() => !mapa.RondaEnCurso, 20, "the report");

        Assert.False(mini.exitoJuego);
        Assert.Equal(monedas, mesa.Alumno.Monedas);
        Assert.Equal(0, mapa.vecesGanadas);
    }
}
