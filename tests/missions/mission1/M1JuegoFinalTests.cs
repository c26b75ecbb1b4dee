using Nuvaro.Content;
using Nuvaro.Missions.Mission1.Final;

namespace Nuvaro.Missions.Tests.Mission1;

public sealed class M1JuegoFinalTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ten_right_rounds_cross_the_map_after_a_lost_one_and_close_the_mission(bool nuvaroV2)
    {
        using var partida = new PartidaM1(Juegos.Juego1, nuvaroV2, energia: 60, etapa: Etapas.Etapa5);
        var mapa = partida.Controlador<M1JuegoFControlador>();
        var jugados = new List<int>();
        for (var i = 0; i < mapa.iM1JuegoFinalMiniJuegos.Length; i++)
        {
            var indice = i;
            mapa.iM1JuegoFinalMiniJuegos[i].EventoFinJuego += (_, _) => jugados.Add(indice);
        }
        Ronda(partida, mapa, correcta: false);
        Assert.Equal(0, mapa.indicePasoActual);
        for (var i = 0; i < 10; i++)
            Ronda(partida, mapa, correcta: true);
        Assert.Equal((2, 1, 1), (partida.Alumno.MisionActual, partida.Alumno.EtapaActual, partida.Alumno.JuegoActual));
        Assert.Equal(30, partida.Alumno.Monedas);
        Assert.Equal(51, partida.Alumno.Energia);
        Assert.NotEqual(0, jugados[0]);
        Assert.All(jugados.Zip(jugados.Skip(1)), par => Assert.NotEqual(par.First, par.Second));
        if (nuvaroV2)
            Assert.DoesNotContain(jugados, i => i is 3 or 4);
    }

    /// <summary>Presses the open step and plays the mini-game it draws until the round has reported.</summary>
    static void Ronda(PartidaM1 partida, M1JuegoFControlador mapa, bool correcta)
    {
        partida.Jugar(correcta);
        Assert.True(mapa.RondaEnCurso);
        partida.JugarHasta(() => !mapa.RondaEnCurso, correcta);
    }
}
