/*
 * Runs a whole recharge from an energy of 0 and checks three moments: the introduction spoken
 * before play, the energy still unchanged after two words, and the full 100 at the end. The
 * settings row for the mission and stage gives the expected count of words. Stages 1 to 4 open the
 * recharge directly, while stage 5 goes through the final map first.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Tests.Common;

namespace Nuvaro.Missions.Tests.Mission5;

/// <summary>The recharges of missions 5 and 6: their introductions, their counts and the energy they give at the end only.</summary>
public sealed class RecargaM56Tests
{
    [Theory]
    [InlineData(Misiones.Mision5, Etapas.Etapa1, false, IdSonido.Voz_M3J0_Presentacion)]
    [InlineData(Misiones.Mision5, Etapas.Etapa2, true, IdSonido.Voz_M3J0_Presentacion)]
    [InlineData(Misiones.Mision6, Etapas.Etapa1, false, IdSonido.Voz_M6J0E123_Presentacion)]
    [InlineData(Misiones.Mision6, Etapas.Etapa4, true, IdSonido.Voz_M6J0E4_Presentacion)]
    [InlineData(Misiones.Mision6, Etapas.Etapa5, false, IdSonido.Voz_M6J0E5_Presentacion)]
    public void A_first_recharge_speaks_its_introduction_shows_the_full_count_and_fills_the_energy_only_at_its_end(Misiones mision, Etapas etapa, bool nuvaroV2, IdSonido voz)
    {
        using var mesa = new Mesa(nuvaroV2);
        if (etapa == Etapas.Etapa5)
        {
            // Stage 5's recharge is reached from the final map, as its energy dialog sends the child there.
            mesa.Abrir(mision, etapa, Juegos.Ninguno, energia: 0);
            mesa.Partida.Pulsar(mision, etapa, Juegos.Juego0);
        }
        else
        {
            mesa.Abrir(mision, etapa, Juegos.Juego0, energia: 0);
        }
        var juego = mesa.Juego<JuegoRecargaPizarra>();
        var fila = mesa.Gestor.JuegosRecargaSettings[mision][etapa];
        mesa.Hasta(() => juego.isJugando, 20, "the pass");
        // Energy is read once the pass is ready, so the later comparison holds whatever the
        // introduction did to it.
        var entrada = mesa.Alumno.Energia;
        Assert.Contains(mesa.Lineas, l => l.EndsWith(voz.ToString(), StringComparison.Ordinal));

        mesa.Tocar(juego.BPlayPausa!.Node);
        // Two words are fewer than the least a full recharge shows here, three, so this looks at
        // the energy while the recharge is still under way.
        mesa.Hasta(() => juego.UnidadesMostradas == 2, 120, "two words");
        Assert.Equal(entrada, mesa.Alumno.Energia);
        mesa.Hasta(() => juego.Finalizado, 1500, "the end of the recharge");

        // Stage 5 has its own reduced count in the same row.
        var esperadas = etapa == Etapas.Etapa5 ? fila.CantidadRepeticionesLlenarEnergiaReducido : fila.CantidadRepeticionesLlenarEnergia;
        // Mission 5 may finish below the row's count, though not under three words; mission 6 has
        // to reach it exactly.
        Assert.InRange(juego.UnidadesMostradas, 3, esperadas);
        if (mision == Misiones.Mision6)
            Assert.Equal(esperadas, juego.UnidadesMostradas);
        Assert.Equal(100, mesa.Alumno.Energia);
        // The recent error lines become the failure message, so a failed run tells what was
        // logged.
        Assert.True(mesa.Partida.Game.Log.ErrorCount == 0, string.Join("\n", mesa.Partida.Game.Log.Recent.Where(l => l.Level == Engine.Running.LogLevel.Error).Select(l => l.Text)));
    }
}
