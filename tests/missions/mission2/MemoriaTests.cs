/*
 * Checks that a miss in game 5 leaves the board as dealt, by reading the cards' syllables in order
 * before and after the penalty and comparing the two arrays.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Mission2;

namespace Nuvaro.Missions.Tests.Mission2;

public sealed class MemoriaTests
{
    [Theory, InlineData(false), InlineData(true)]
    public void A_missed_first_pair_turns_its_cards_back_on_the_same_board(bool nuvaroV2)
    {
        using var partida = new PartidaMision2(Etapas.Etapa1, Juegos.Juego5, nuvaroV2);
        var juego = partida.Controlador<M2Juego5Controlador>()!;
        Assert.True(partida.Jugar(correcta: false));
        var tablero = Silabas(juego);

        partida.Equivocarse();
        // Both conditions matter: a right move must be on offer and no card may still be face up.
        partida.Juego.RunUntil(() => juego.SiguienteJugada(true) is not null && juego.cartillaOpciones.All(c => !c.IsCara), 10, "the next pair");

        // The child remembers where each syllable lies: a miss must not deal a new board.
        Assert.Equal(tablero, Silabas(juego));
    }

    static string[] Silabas(M2Juego5Controlador juego) => [.. juego.cartillaOpciones.Select(c => PiezasMision2.CajaDe(c).Silaba ?? "")];
}
