/*
 * Plays a losing round of game 3 to separate listening from answering. A single tap must leave the
 * card down and the round open, while a double tap picks the card and gives its verdict only after
 * the turn. The right card is double-tapped during that turn to prove that the first choice holds.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Mission4;
using Nuvaro.Missions.Tests.Common;

namespace Nuvaro.Missions.Tests.Mission4;

/// <summary>Game 3: taps only listen; the double-tapped card answers once its turn has ended.</summary>
public sealed class M4Juego3Tests
{
    [Fact]
    public void A_tap_leaves_a_card_down_and_the_double_tapped_card_answers_when_it_has_turned_with_no_other_card_taken_meanwhile()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision4, Etapas.Etapa1, Juegos.Juego3);
        var juego = mesa.Juego<M4Juego3Controlador>();
        mesa.Hasta(() => juego.isJugando, 20, "the first round");
        var errada = (juego.indiceRespuesta + 1) % 4;

        mesa.Tocar(juego.cartillaOpciones[errada].Node);
        mesa.Correr(1);
        Assert.False(juego.cartillaOpciones[errada].IsCara);
        Assert.True(juego.isJugando);

        mesa.Partida.Juego.DoubleTap(juego.cartillaOpciones[errada].Node.WorldCentre);
        // One step lets the double tap register without giving the card time to finish turning.
        mesa.Partida.Juego.Step();
        Assert.True(juego.isJugando, "the verdict came before the turn ended");
        mesa.Partida.Juego.DoubleTap(juego.cartillaRespuesta.Node.WorldCentre);
        mesa.Hasta(() => !juego.isJugando, 2, "the verdict");

        Assert.False(juego.exitoJuego);
        Assert.Equal(errada, juego.indiceSeleccionado);
        Assert.Equal([errada], Enumerable.Range(0, 4).Where(i => juego.cartillaOpciones[i].IsCara));
        // The energy is waited for because it drops some time after isJugando turns false.
        mesa.Hasta(() => mesa.Alumno.Energia < 100, 3, "the penalty");
        Assert.Equal(0, mesa.Alumno.Monedas);
    }
}
