/*
 * Tests mission 4's final map as a whole and each of its five mini-games alone. The full run lets
 * the player answer until the map's scene is left, then checks the destination and the learner's
 * new position. The payment test skips the map's own path: IniciarPregunta starts a mini-game on
 * data from the map's tutor, and the EventoFinJuego event tells how it ended. The capture tests of
 * the mission's mini-games use the same helper.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Mission4;
using Nuvaro.Missions.Tests.Common;

namespace Nuvaro.Missions.Tests.Mission4;

/// <summary>Mission 4's final map played with the pointer, and what each of its mini-games pays.</summary>
public sealed class M4JuegoFinalTests
{
    [Theory]
    [InlineData(false, "MenuZK")]
    [InlineData(true, "N2AnimacionFinal")]
    public void Twenty_right_questions_win_the_ten_steps_and_move_the_learner_to_mission_5(bool n2, string destino)
    {
        using var mesa = new Mesa(n2);
        mesa.Abrir(Misiones.Mision4, Etapas.Etapa5, Juegos.Juego1);
        mesa.Hasta(() => mesa.Jugador.JuegoActual() is M4JuegoFControlador, 20, "the final map");
        var mapa = (M4JuegoFControlador)mesa.Jugador.JuegoActual()!;
        Assert.Equal(10, mapa.Pasos.Length);
        Assert.False(mapa.Pasos[^1].Node.Interactable, "the last step opens early only in the demo mode");

        // A null scene also counts as having left the map, so the next wait is what confirms the
        // destination.
        mesa.JugarHasta(() => mesa.Partida.Escena?.EndsWith("M4JuegoFinal", StringComparison.Ordinal) != true, segundos: 1500);
        mesa.Hasta(() => mesa.Partida.Escena?.StartsWith(destino, StringComparison.Ordinal) == true, 60, destino + " (at " + mesa.Actual + ")");

        // Finalizado is only demanded in the first generation.
        Assert.True(mapa.Finalizado || n2);
        Assert.Equal((5, 1, 1), (mesa.Alumno.MisionActual, mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
        // The closing voice has to appear among the lines in the first generation and must be
        // absent in the second.
        Assert.Equal(!n2, mesa.Lineas.Any(l => l.Contains(nameof(IdSonido.Voz_M3JF_Aprendiste_formar_Palabras), StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_step_stands_on_the_parchment_of_the_first_generations_map()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision4, Etapas.Etapa5, Juegos.Juego1);
        mesa.Hasta(() => mesa.Jugador.JuegoActual() is M4JuegoFControlador, 20, "the final map");
        var mapa = (M4JuegoFControlador)mesa.Jugador.JuegoActual()!;
        // Each step's outer edge is its distance from this centre plus half its width: a step 100
        // wide may stand at most 470 away, since 470 + 50 = 520.
        var centro = mapa.Node.Find("Mapa")!.WorldCentre.X;

        // The parchment of the art is 52 of its 64 units wide at its narrow foot: 520 canvas points either side.
        Assert.All(mapa.Pasos, p => Assert.InRange(MathF.Abs(p.Node.WorldCentre.X - centro) + (p.Node.Size.X / 2), 0, 520));
    }

    public static TheoryData<int, bool> Preguntas
    {
        get
        {
            var datos = new TheoryData<int, bool>();
            foreach (var indice in Enumerable.Range(0, 5))
            {
                datos.Add(indice, true);
                datos.Add(indice, false);
            }
            return datos;
        }
    }

    [Theory, MemberData(nameof(Preguntas))]
    public void The_first_mini_game_pays_the_maps_amounts_and_the_others_two_coins_or_two_energy(int indice, bool correcta)
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision4, Etapas.Etapa5, Juegos.Juego1);
        mesa.Hasta(() => mesa.Jugador.JuegoActual() is M4JuegoFControlador { isJugando: true }, 20, "the map open");
        var mapa = (M4JuegoFControlador)mesa.Jugador.JuegoActual()!;
        var mini = (MiniJuegoM4)mapa.MiniJuegos[indice];
        var fila = mesa.Gestor.JuegosFinalesSettings[Misiones.Mision4];
        // Collects every report, so that a question reporting twice fails the single-item check at
        // the end.
        var informes = new List<bool>();
        ((IM4JuegoFinalMiniJuego)mini).EventoFinJuego += informes.Add;

        IniciarPregunta(mapa, indice);
        // The limit is 60 seconds of the game's clock, not real time, and it keeps the loop from
        // running forever if no report comes.
        var hasta = mesa.Partida.Game.Clock.Time + 60;
        while (informes.Count == 0 && mesa.Partida.Game.Clock.Time < hasta)
        {
            // No move is available while the mini-game is speaking or animating; the pass then
            // only advances the clock by 0.4.
            if (mini.SiguienteJugada(correcta) is { } jugada)
                mesa.Jugador.Hacer(jugada);
            mesa.Correr(0.4);
        }
        mesa.Hasta(() => informes.Count > 0, 15, "the question's report");

        // Only index 0 uses the map's row. For index 3 a right answer gives 2 coins with energy at
        // 100, and a wrong one 0 coins with energy at 98.
        var (monedas, energia) = indice == 0 ? (fila.CantidadAgregarMonedas, fila.CantidadQuitarEnergia) : (2, 2);
        Assert.Equal([correcta], informes);
        Assert.Equal(correcta ? (monedas, 100) : (0, 100 - energia), (mesa.Alumno.Monedas, mesa.Alumno.Energia));
    }

    /// <summary>Starts mini-game <paramref name="indice"/> on the data the map would give it.</summary>
    internal static void IniciarPregunta(M4JuegoFControlador mapa, int indice)
    {
        var mini = (IM4JuegoFinalMiniJuego)mapa.MiniJuegos[indice];
        // Index 3 is the one played with words, so it gets the word arguments and null syllables;
        // the others get the reverse.
        if (indice == 3)
        {
            var (palabra, palabras) = mapa.aTutor.GenerarDatosMJ4();
            mini.IniciarJuego(null, palabra, palabras, null);
            return;
        }
        // Index 2 has its own syllable generator, while 0, 1 and 4 share one.
        var (silaba, silabas) = indice == 2 ? mapa.aTutor.GenerarDatosMJ3Silabas() : mapa.aTutor.GenerarDatosMJ125();
        mini.IniciarJuego(silaba, null, null, silabas);
    }
}
