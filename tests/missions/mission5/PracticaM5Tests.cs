using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission5;
using Nuvaro.Missions.Tests.Common;

namespace Nuvaro.Missions.Tests.Mission5;

/// <summary>Mission 5's practice games played with the pointer: a mistake first, then right answers to the end.</summary>
public sealed class PracticaM5Tests
{
    public static TheoryData<Juegos, bool> Juegos => new()
    {
        { Content.Juegos.Juego1, false }, { Content.Juegos.Juego1, true },
        { Content.Juegos.Juego3, false }, { Content.Juegos.Juego3, true },
    };

    [Theory, MemberData(nameof(Juegos))]
    public void A_game_costs_its_energy_per_mistake_pays_its_coins_per_right_answer_and_opens_the_next(Juegos juego, bool nuvaroV2)
    {
        using var mesa = new Mesa(nuvaroV2);
        mesa.Abrir(Misiones.Mision5, Etapas.Etapa2, juego);
        var practica = mesa.Juego<JuegoPractica>();
        var fila = mesa.Gestor.JuegosSettings[Misiones.Mision5][juego];
        var (monedas, energia) = juego == Content.Juegos.Juego1 ? (5, 2) : (fila.CantidadAgregarMonedas, fila.CantidadQuitarEnergia);

        mesa.JugarHasta(() => mesa.Alumno.Energia < 100, correctas: false);
        Assert.Equal(100 - energia, mesa.Alumno.Energia);
        mesa.Hasta(() => practica.isJugando, 30, "the next round");
        mesa.JugarHasta(() => practica.Finalizado);

        Assert.Equal(monedas * fila.CantidadDeJugadas, mesa.Alumno.Monedas);
        Assert.Equal(100 - energia, mesa.Alumno.Energia);
        Assert.Equal((2, (int)juego + 1), (mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
    }
}
