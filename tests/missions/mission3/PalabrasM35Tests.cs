/*
 * Measures, on the game clock, what happens after a right answer in games that missions 3 and 5
 * share in shape. One test times the win dialog and sees whether the game's window closes beneath
 * it; the other sees whether the coins come at the start of the spoken word or after it. Both run
 * the same steps for the two missions, and only the expected values differ.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission3;

/// <summary>Where the word games that missions 3 and 5 play on one shape keep their own timing.</summary>
public sealed class PalabrasM35Tests
{
    [Theory]
    [InlineData(Misiones.Mision3, Juegos.Juego2, 3.5, true)]
    [InlineData(Misiones.Mision5, Juegos.Juego2, 3.5, false)]
    [InlineData(Misiones.Mision3, Juegos.Juego5, 3.9, false)]
    [InlineData(Misiones.Mision5, Juegos.Juego5, 3.9, false)]
    public void A_right_answers_win_dialog_opens_on_time_and_mission_3s_word_board_closes_its_window_under_it(
        Misiones mision, Juegos numero, double segundos, bool cerradaBajoElDialogo)
    {
        using var mesa = new Mesa();
        mesa.Abrir(mision, Etapas.Etapa2, numero);
        var juego = mesa.Juego<JuegoPractica>();
        var gana = mesa.Dialogo(DialogosJuego.ModalGana);
        mesa.Hasta(() => juego.isJugando, 30, "the first round");

        // Play stops as soon as the round stops accepting answers, so the time read next is the
        // moment of the answer.
        mesa.JugarHasta(() => !juego.isJugando);
        var respondido = mesa.Partida.Game.Clock.Time;
        mesa.Hasta(() => gana.EstaMostrado, 10, "the win dialog");

        Assert.True(juego.exitoJuego);
        Assert.InRange(mesa.Partida.Game.Clock.Time - respondido, segundos - 0.1, segundos + 0.1);
        // This wait ends at whichever comes first, the dialog's end or the window's closing. A
        // dialog still shown afterwards therefore means that the window closed under it.
        mesa.Hasta(() => !gana.EstaMostrado || !juego.VentanaJuego.isOn, 5, "the dialog's end or the window closed");
        Assert.Equal(cerradaBajoElDialogo, gana.EstaMostrado);
    }

    [Theory]
    [InlineData(Misiones.Mision3, true)]
    [InlineData(Misiones.Mision5, false)]
    public void A_right_drop_pays_as_its_word_starts_in_mission_3_and_once_it_has_been_said_in_mission_5(Misiones mision, bool enSeguida)
    {
        using var mesa = new Mesa();
        mesa.Abrir(mision, Etapas.Etapa2, Juegos.Juego4);
        var juego = mesa.Juego<Boards.JuegoArrastrePalabras>();
        var monedas = mesa.Gestor.JuegosSettings[mision][Juegos.Juego4].CantidadAgregarMonedas;
        mesa.Hasta(() => juego.isJugando, 30, "the first board");

        mesa.Jugador.Hacer(juego.SiguienteJugada(true)!);
        // Long enough for a payment made at once, yet short enough for the word to be still
        // sounding.
        mesa.Correr(0.2);
        var palabra = juego.palabrasOpciones[juego.ultimaOpcionSeleccionada!.Value];

        Assert.True(palabra.EstaReproduciendoSonido, "the word is said, not cut by the cue");
        Assert.Equal(enSeguida ? monedas : 0, mesa.Alumno.Monedas);
        mesa.Hasta(() => !palabra.EstaReproduciendoSonido, 5, "the word said");
        mesa.Correr(0.1);
        // Mission 3 was paid earlier, so the same total here also shows that the end of the word
        // does not pay a second time.
        Assert.Equal(monedas, mesa.Alumno.Monedas);
    }
}
