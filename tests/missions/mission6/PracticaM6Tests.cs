/*
 * Plays each mission 6 practice game to its end in both themes and checks the learner's energy,
 * coins and progress against the game's settings row. One mistake comes first, so its cost can be
 * measured alone, and only right answers follow.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Tests.Common;

namespace Nuvaro.Missions.Tests.Mission6;

/// <summary>Mission 6's practice games played with the pointer: a mistake first, then right answers to the end.</summary>
public sealed class PracticaM6Tests
{
    public static TheoryData<Juegos, bool> Juegos()
    {
        var datos = new TheoryData<Juegos, bool>();
        // The enum needs its Content prefix here, because inside this class the plain name Juegos
        // means this method.
        foreach (var juego in new[] { Content.Juegos.Juego1, Content.Juegos.Juego2, Content.Juegos.Juego3, Content.Juegos.Juego4, Content.Juegos.Juego5 })
        {
            datos.Add(juego, false);
            datos.Add(juego, true);
        }
        return datos;
    }

    [Theory, MemberData(nameof(Juegos))]
    public void A_game_costs_the_rows_energy_per_mistake_pays_its_coins_per_right_answer_and_opens_the_next(Juegos juego, bool nuvaroV2)
    {
        using var mesa = new Mesa(nuvaroV2);
        mesa.Abrir(Misiones.Mision6, Etapas.Etapa2, juego);
        var practica = mesa.Juego<JuegoPractica>();
        var fila = mesa.Gestor.JuegosSettings[Misiones.Mision6][juego];

        // Play stops at the first loss of energy, so exactly one mistake's cost is compared.
        mesa.JugarHasta(() => mesa.Alumno.Energia < 100, correctas: false);
        Assert.Equal(100 - fila.CantidadQuitarEnergia, mesa.Alumno.Energia);
        mesa.Hasta(() => practica.isJugando, 30, "the next round");
        mesa.JugarHasta(() => practica.Finalizado);

        // The one mistake is taken off the practice count: a count of 6 leaves 5 right answers,
        // which must match the coins paid.
        var aciertos = mesa.Alumno.GetAprendizajeM6().NPracticasT - 1;
        Assert.InRange(aciertos, 1, fila.CantidadDeJugadas);
        Assert.Equal(fila.CantidadAgregarMonedas * aciertos, mesa.Alumno.Monedas);
        Assert.Equal(100 - fila.CantidadQuitarEnergia, mesa.Alumno.Energia);
        // Game 5 closes the stage and leads to stage 3, game 1; the others stay in stage 2 and
        // move on by one game.
        Assert.Equal(juego == Content.Juegos.Juego5 ? (3, 1) : (2, (int)juego + 1), (mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
    }
}
