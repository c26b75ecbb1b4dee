/*
 * Plays a game until its win dialog appears, then compares screen rectangles to see that the win
 * card covers neither the coin count nor the coin. The table's player gives the answers, so the
 * card is filled by a real win and not by the test. The same path serves all the missions, with
 * one more check for mission 7.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Dialogs;
using static Nuvaro.Missions.Tests.Common.EnPantalla;

namespace Nuvaro.Missions.Tests.Mission3;

/// <summary>The win card of missions 3, 4 and 7 stands beside the win dialog and leaves the score box's coins in sight.</summary>
public sealed class GanadoraM34Tests
{
    [Theory]
    [InlineData(Misiones.Mision3, Etapas.Etapa2, Juegos.Juego3, false)]
    [InlineData(Misiones.Mision4, Etapas.Etapa2, Juegos.Juego3, true)]
    [InlineData(Misiones.Mision3, Etapas.Etapa5, Juegos.Juego1, true)]
    [InlineData(Misiones.Mision7, Etapas.Etapa5, Juegos.Juego1, false)]
    [InlineData(Misiones.Mision7, Etapas.Etapa5, Juegos.Juego1, true)]
    public void The_win_card_leaves_the_coin_count_in_sight(Misiones mision, Etapas etapa, Juegos juego, bool nuvaroV2)
    {
        using var mesa = new Mesa(nuvaroV2);
        mesa.Abrir(mision, etapa, juego);
        var gana = mesa.Dialogo(DialogosJuego.ModalGana);
        mesa.JugarHasta(() => gana.EstaMostrado);
        // The card is measured a little after the dialog shows, not at the first moment of its
        // appearance.
        mesa.Correr(0.8);

        Mission2.Capturas.Comprobar(mesa.Partida.Juego, $"Gana-{mision}-{juego}-{(nuvaroV2 ? "N2" : "N1")}");
        var tarjeta = mesa.Juego<PalabraGanadora>().Node.Find("Tarjeta")!;
        var mundo = mesa.Partida.Juego.World;
        Assert.True(tarjeta.Active);
        Assert.False(Rect(tarjeta).IntersectsWith(Rect(mundo.Find("Monedas")!)), "the card hides the coin count");
        Assert.False(Rect(tarjeta).IntersectsWith(Rect(mundo.Find("IconoMoneda")!)), "the card hides the coin");
        // Mission 7's card holds its sentence beside the picture, not over it.
        var (texto, figura) = (tarjeta.Find("ModalGanaTexto")!, tarjeta.Find("ModalGanaFigura")!);
        // For missions other than 7 the first half is already true and the positions are not
        // compared. In mission 7 touching edges pass: a picture ending at 300 allows a text
        // starting at 300.
        Assert.True(mision != Misiones.Mision7 || Rect(texto).Left >= Rect(figura).Right, "the text lies over the picture");
    }
}
