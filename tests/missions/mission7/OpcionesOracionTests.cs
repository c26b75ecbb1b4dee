/*
 * Opens a stage 4 sentence game in each n2 setting and, once its first round is on, measures the
 * live layout: no sentence box may intersect the score box.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Mission7;
using Nuvaro.Widgets.Score;
using static Nuvaro.Missions.Tests.Common.EnPantalla;

namespace Nuvaro.Missions.Tests.Mission7;

/// <summary>Stage 4's sentence choices stand clear of the score box, so no sentence is covered.</summary>
public sealed class OpcionesOracionTests
{
    [Theory]
    [InlineData(Juegos.Juego1, false)]
    [InlineData(Juegos.Juego2, true)]
    public void No_sentence_box_lies_under_the_score_box(Juegos juego, bool n2)
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa4, juego, n2);
        var cuadro = Rect(mesa.Juego<CuadroPuntajeControlador>().Node);

        // Assert.All goes through the whole collection before it fails, so one run reports each
        // overlapping box with both rectangles.
        Assert.All(mesa.Juego<JuegoElegirOracionM7>().OracionesCajas, caja => Assert.False(Rect(caja).IntersectsWith(cuadro), $"{caja.Name} {Rect(caja)} under {cuadro}"));
    }
}
