using Nuvaro.Content;
using Nuvaro.Missions.Mission7;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission7;

/// <summary>Stage 1's drag games: what a drop pays, costs and records, and how a round is won or lost.</summary>
public sealed class TablerosEtapa1Tests
{
    [Theory]
    [InlineData(false, 32)]
    [InlineData(true, 32)]
    public void Game_1_played_right_pays_each_placement_and_opens_game_2(bool n2, int monedas)
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa1, Juegos.Juego1, n2);
        mesa.JugarHasta(() => mesa.Actual == MesaM7.Menu(n2, Etapas.Etapa1));

        Assert.Equal(monedas, mesa.Alumno.Monedas);
        Assert.Equal((7, 1, 2), (mesa.Alumno.MisionActual, mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
    }
}
