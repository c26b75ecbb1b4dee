/*
 * Plays one round of game 1 by touch and checks when a card is allowed to answer. The order
 * matters: a card is tapped face down, again while the blackboard runs, and finally once all the
 * cards are face up, and only that last tap may end the round.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Mission4;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Players;

namespace Nuvaro.Missions.Tests.Mission4;

/// <summary>Game 1: the blackboard must be heard before a card can answer.</summary>
public sealed class M4Juego1Tests
{
    [Fact]
    public void A_card_answers_only_once_the_blackboard_has_run_and_turned_it_face_up()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision4, Etapas.Etapa1, Juegos.Juego1);
        var juego = mesa.Juego<M4Juego1Controlador>();
        mesa.Hasta(() => juego.isJugando, 20, "the first round");

        mesa.Tocar(juego.cartillaOpciones[0].Node);
        mesa.Correr(1);
        Assert.True(juego.isJugando, "a face-down card answered");

        mesa.Tocar(juego.Parlante.Node);
        mesa.Hasta(() => juego.reproductorPizarra.EstaEnReproduccion, 2, "the blackboard's run");
        var pasadas = juego.reproductorPizarra.RPizarraCommand.CantidadTiposReproduccion;
        var inversa = juego.silabaPrincipal.TipoSilaba == TipoUSilaba.SilabaInversa;
        // The board makes two passes of a single kind, chosen by the syllable: an inverse one
        // expects (0, 2), any other (2, 0).
        Assert.Equal(inversa ? (0, 2) : (2, 0), (pasadas[ReproductorPizarra.TipoReproduccionPizarra.ReprodSubSilabasSilabas], pasadas[ReproductorPizarra.TipoReproduccionPizarra.ReprodLetrasSubSilabasSilabas]));
        mesa.Tocar(juego.cartillaOpciones[0].Node);
        Assert.True(juego.isJugando, "a card answered while the blackboard ran");

        mesa.Hasta(() => juego.cartillaOpciones.All(c => c.IsCara), 60, "the cards turned face up");
        // The right card is found by its written form, since the options and the main syllable
        // need not be the same object.
        var correcta = Array.FindIndex(juego.silabaOpciones, s => s.Escritura == juego.silabaPrincipal.Escritura);
        mesa.Tocar(juego.cartillaOpciones[correcta].Node);
        Assert.False(juego.isJugando);
        Assert.True(juego.exitoJuego);
        mesa.Correr(0.5);
        // After the answer the right card alone may still be face up.
        Assert.Equal([correcta], Enumerable.Range(0, 4).Where(i => juego.cartillaOpciones[i].IsCara));
    }
}
