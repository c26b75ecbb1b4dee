/*
 * Opens the first game of a mission and compares the screen rectangles of its speaker, blackboard
 * window and score box, found by node name in the world. No round is awaited: the layout is
 * measured after a short run.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Tests.Common;
using static Nuvaro.Missions.Tests.Common.EnPantalla;

namespace Nuvaro.Missions.Tests.Mission5;

/// <summary>The blackboard games of missions 4 to 6 keep their speaker, their board and the score box apart, even with mission 5's wide board.</summary>
public sealed class PizarraConCartasTests
{
    [Theory]
    [InlineData(Misiones.Mision4, false)]
    [InlineData(Misiones.Mision5, false)]
    [InlineData(Misiones.Mision5, true)]
    [InlineData(Misiones.Mision6, true)]
    public void The_speaker_the_board_and_the_score_box_do_not_overlap(Misiones mision, bool nuvaroV2)
    {
        using var mesa = new Mesa(nuvaroV2);
        mesa.Abrir(mision, Etapas.Etapa1, Juegos.Juego1);
        mesa.Correr(2);

        var mundo = mesa.Partida.Juego.World;
        var pizarra = Rect(mundo.Find(PizarraConCartas.NombreVentanaPizarra)!);
        var parlante = Rect(mundo.Find(PizarraConCartas.NombreParlante)!);
        var puntaje = Rect(mundo.Find("CuadroPuntaje")!);
        // Touching is not enough to fail: a gap of at least 20 canvas units is required.
        Assert.True(parlante.Right + 20 <= pizarra.Left, $"the speaker {parlante} touches the board {pizarra}");
        // Canvas coordinates have their zero at the centre, so the left edge of the screen is
        // minus half the width.
        Assert.True(parlante.Left >= -Engine.Scene.CanvasSpace.Width / 2, $"the speaker {parlante} leaves the screen");
        Assert.False(pizarra.IntersectsWith(puntaje), $"the board {pizarra} runs under the score box {puntaje}");
    }
}
