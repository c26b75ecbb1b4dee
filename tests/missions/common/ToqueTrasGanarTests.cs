using Nuvaro.Content;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Tests.Common;

/// <summary>The next step of a final map takes the child's tap at once, while the win card over it is still fading away.</summary>
public sealed class ToqueTrasGanarTests
{
    [Theory]
    [InlineData(Misiones.Mision2, false)]
    [InlineData(Misiones.Mision3, false)]
    [InlineData(Misiones.Mision3, true)]
    [InlineData(Misiones.Mision4, false)]
    [InlineData(Misiones.Mision7, true)]
    public void The_step_opened_by_a_win_starts_a_round_on_the_first_tap(Misiones mision, bool nuvaroV2)
    {
        using var mesa = new Mesa(nuvaroV2);
        mesa.Abrir(mision, Etapas.Etapa5, Juegos.Juego1);
        var mapa = mesa.Juego<JuegoFinalMapa>();
        mesa.Hasta(() => mapa.isJugando, 30, "the map");
        mesa.JugarHasta(() => mapa.indicePasoActual == 1);
        Assert.False(mapa.RondaEnCurso);

        mesa.Tocar(mapa.Pasos[1].Node);

        Assert.True(mapa.RondaEnCurso, "the tap on the open step was lost");
    }
}
