/*
 * Checks that cards turned back over in mission 7 really show their backs. One test plays a wrong
 * pair in the memory game, the other moves from one sentence round to the next with the card left
 * face up. Both wait on the IsCara flag and then use MuestraSuDorso to compare it with the actual
 * rotations.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Mission7;
using Nuvaro.Missions.Tests.Mission2;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Memory;

namespace Nuvaro.Missions.Tests.Mission7;

/// <summary>A card a mission-7 game turns back up hides its face from the child, not only from the game.</summary>
public sealed class CartasBocaAbajoM7Tests
{
    /// <summary>
    /// IsCara is only the game's own state, so the rotations are checked too: the face at 90 is
    /// edge-on and cannot be seen, while the back at 0 faces the child.
    /// </summary>
    static void MuestraSuDorso(Cartilla carta) =>
        Assert.True(!carta.IsCara && carta.Cara.RotationY == 90 && carta.Dorso.RotationY == 0,
            $"{carta.Node.Name}: face at {carta.Cara.RotationY}, back at {carta.Dorso.RotationY}, {(carta.IsCara ? "face" : "back")} up");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wrong_memory_pair_goes_back_to_showing_its_backs(bool n2)
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa1, Juegos.Juego4, n2);
        var tablero = mesa.Juego<MemoriaComponente>();
        mesa.Jugar(correcta: false);
        mesa.Correr(1.5);
        mesa.Jugar(correcta: false);
        mesa.Hasta(() => tablero.CartillasIzquierda.All(c => !c.IsCara), 10, "the wrong pair turned back");
        // The wait above watches the flag on the left cards only; this extra time lets the turning
        // finish before the rotations on both sides are read.
        mesa.Correr(1);

        Assert.All(tablero.CartillasIzquierda.Concat(tablero.CartillasDerecha), MuestraSuDorso);
        Capturas.Comprobar(mesa.Partida.Juego, $"{(n2 ? "N2" : "")}M7E1J4ParErrado");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_sentence_is_dealt_with_its_picture_hidden(bool n2)
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa4, Juegos.Juego1, n2);
        var carta = mesa.Partida.Game.World.Find(OpcionesOracion.NombreCarta)!.Require<Cartilla>();
        // The card is turned up first, otherwise the later wait for its back would be met at once,
        // before any new round.
        mesa.Tocar(carta.Node);
        mesa.Hasta(() => carta.IsCara, 3, "the card turned to its picture");
        mesa.Jugar(correcta: true);
        mesa.Hasta(() => !carta.IsCara, 30, "the next round's card");

        MuestraSuDorso(carta);
        Capturas.Comprobar(mesa.Partida.Juego, $"{(n2 ? "N2" : "")}M7E4J1SegundaRonda");
    }
}
