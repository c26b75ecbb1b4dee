/*
 * Plays mission 1, the letters, with a different tutor class for the recharge game, game 1, games
 * 2 to 4, game 5 and the final game. A game is set up for its stage, then rounds are drawn,
 * checked and recorded until the tutor reports that none follows; the recharge and final games are
 * played for a fixed number of rounds instead. The remaining tests cover what a tutor writes to
 * the learner record: energy, progress, final score, first-visit flags and time of use. They read
 * the record directly, so a tutor's own view of it cannot hide an error.
 */
using Nuvaro.Content;

namespace Nuvaro.Tutor.Tests;

public class TutoresM1Tests
{
    private readonly Mundo mundo = new();

    /// <summary>
    /// The getter answers null for another mission, which cannot happen here because the mission is
    /// fixed.
    /// </summary>
    private ATutorM1Base Tutor(Etapas etapa, Juegos juego) => mundo.Agente.ObtenerATutorJuego(Misiones.Mision1, etapa, juego)!;

    [Theory]
    [MemberData(nameof(Ajustes.Semillas), MemberType = typeof(Ajustes))]
    public void Every_stage_and_game_plays_to_its_end_with_sound_rounds(int semilla)
    {
        var juego = new Mundo(semilla);
        var nino = new Random(semilla);
        var agente = juego.Agente;
        foreach (var etapa in Ajustes.EtapasDePractica)
        {
            // The casts are checks as well: a game routed to another tutor class fails here.
            var recarga = (ATutorM1J0)agente.ObtenerATutorJuego(Misiones.Mision1, etapa, Juegos.Juego0)!;
            recarga.InicializarJuego(etapa, Juegos.Juego0, 0);
            // The recharge game is set up with a count of 0, so its rounds are counted here: 9, 4,
            // 3 and 2 for stages 1 to 4.
            for (var r = 0; r < Ajustes.Repeticiones(Misiones.Mision1, etapa); r++)
            {
                var letras = recarga.GenerarDatosMiniJuego();
                Ronda.SinNulos(letras);
                Assert.Equal(letras.Length, letras.Distinct().Count());
                Array.ForEach(letras, recarga.AgregarEstadisticaEnsenanza);
            }

            var j1 = (ATutorM1J1)agente.ObtenerATutorJuego(Misiones.Mision1, etapa, Juegos.Juego1)!;
            j1.InicializarJuego(etapa, Juegos.Juego1, Ajustes.CantidadDeJugadas(Misiones.Mision1, Juegos.Juego1));
            Ronda.Jugar(() => j1.HayMasMiniJuegos, () =>
            {
                var cartas = j1.GenerarDatosMiniJuego();
                Assert.Equal(4, cartas.Distinct().Count());
                // A stage shows its own letters and those of earlier stages, but none from later
                // ones.
                Assert.All(cartas, c => Assert.True(c.Etapa <= etapa));
                Array.ForEach(cartas, j1.AgregarEstadisticaEnsenanza);
            });

            foreach (var numero in new[] { Juegos.Juego2, Juegos.Juego3, Juegos.Juego4 })
            {
                var tutor = (ATutorM1J234)agente.ObtenerATutorJuego(Misiones.Mision1, etapa, numero)!;
                tutor.InicializarJuego(etapa, numero, Ajustes.CantidadDeJugadas(Misiones.Mision1, numero));
                // Starts empty for each game, so the first answer is free and only repeats within
                // a game are caught.
                ULetra? anterior = null;
                Ronda.Jugar(() => tutor.HayMasMiniJuegos, () =>
                {
                    var (respuesta, opciones) = tutor.GenerarDatosMiniJuego();
                    Ronda.ConRespuesta(respuesta, opciones);
                    Assert.Equal(4, opciones.Length);
                    Ronda.Distinguibles(opciones);
                    Assert.All(opciones, o => Assert.True(o.Etapa <= etapa));
                    Assert.NotSame(anterior, respuesta);
                    anterior = respuesta;
                    // Recording comes after the checks because it changes what the next draw can
                    // pick from.
                    tutor.AgregarEstadisticaPractica(respuesta, nino.Next(3) > 0, 1);
                });
            }

            var j5 = (ATutorM1J5)agente.ObtenerATutorJuego(Misiones.Mision1, etapa, Juegos.Juego5)!;
            j5.InicializarJuego(etapa, Juegos.Juego5, Ajustes.CantidadDeJugadas(Misiones.Mision1, Juegos.Juego5));
            Ronda.Jugar(() => j5.HayMasMiniJuegos, () =>
            {
                var cartas = j5.GenerarDatosMiniJuego();
                Ronda.Parejas(cartas, 4);
                Assert.All(cartas, c => Assert.True(c.Etapa <= etapa));
                // The eight cards hold each letter twice; going over distinct letters books one
                // answer per pair.
                foreach (var letra in cartas.Distinct())
                {
                    j5.AgregarEstadisticaPractica(letra, nino.Next(3) > 0, 1);
                }
            });
        }

        // More right answers than there are letters: the pool must refill, not run dry.
        var final = (ATutorM1JF)agente.ObtenerATutorJuego(Misiones.Mision1, Etapas.Etapa5, Juegos.Juego1)!;
        final.InicializarJuego(Etapas.Etapa5);
        for (var paso = 0; paso < 45; paso++)
        {
            var (respuesta, opciones) = final.GenerarDatosMiniJuego();
            Ronda.ConRespuesta(respuesta, opciones);
            Assert.Equal(3, opciones.Length);
            Ronda.Distinguibles(opciones);
            // Only one step in five can go wrong, so at least 36 of the 45 answers are right.
            final.AgregarEstadisticaPractica(respuesta, paso % 5 > 0 || nino.Next(2) == 0, 1);
        }
    }

    [Fact]
    public void Game_5_ends_when_the_letters_to_learn_are_all_confusable()
    {
        // These ten hold no four letters unlike each other; answered wrong, they are the neediest of stage 4.
        Letra[] confusables = [Letra.C, Letra.CE, Letra.S, Letra.X, Letra.Z, Letra.QU, Letra.K, Letra.G, Letra.GE, Letra.J];
        var m1 = mundo.Alumno.GetAprendizajeM1();
        foreach (var letra in confusables)
        {
            // The mistakes are written straight to the record, before the game is set up, so the
            // tutor finds these letters already weak.
            m1.AgregarAprendizajePractica(mundo.Letra(letra), false);
        }

        var tutor = (ATutorM1J5)Tutor(Etapas.Etapa4, Juegos.Juego5);
        tutor.InicializarJuego(Etapas.Etapa4, Juegos.Juego5, 6);

        // No answer is recorded between draws, so all 50 face the same hard choice. A draw that
        // could not complete four unlike letters would never return or would fail the pair check.
        for (var ronda = 0; ronda < 50; ronda++)
        {
            var cartas = tutor.GenerarDatosMiniJuego();
            Ronda.Parejas(cartas, 4);
            Assert.Contains(cartas, c => confusables.Contains(c.Letra));
        }
    }

    [Theory]
    [InlineData(150, 100)]
    [InlineData(100, 100)]
    [InlineData(37, 37)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-20, 1)]
    public void Energy_stays_between_1_and_100(int escrita, int guardada)
    {
        // Written through the tutor and read from the record, so the limits apply to what is
        // stored: 0 and -20 become 1, and 150 becomes 100.
        Tutor(Etapas.Etapa1, Juegos.Juego2).AlumnoEnergia = escrita;

        Assert.Equal(guardada, mundo.Alumno.Energia);
    }

    [Theory]
    [InlineData(1, 2, 3, 1, 2, 4)]
    [InlineData(1, 2, 5, 1, 3, 1)]
    [InlineData(1, 4, 5, 1, 5, 1)]
    [InlineData(1, 5, 1, 2, 1, 1)]
    public void Winning_the_newest_game_opens_the_next(int m, int e, int j, int m2, int e2, int j2)
    {
        mundo.Alumno.SetJuegoActual(m, e, j);
        // Cleared first, so that finding it set afterwards proves that opening a game sets it.
        mundo.Alumno.EsPrimeraVezJuego = false;

        // Progress follows the arguments and the record, not the tutor that is called. Game 5
        // leads to the next stage, and stage 5 has one step, after which mission 2 opens.
        Tutor(Etapas.Etapa1, Juegos.Juego2).TerminoJuegoActual((Misiones)m, (Etapas)e, (Juegos)j);

        Assert.Equal((m2, e2, j2), (mundo.Alumno.MisionActual, mundo.Alumno.EtapaActual, mundo.Alumno.JuegoActual));
        Assert.True(mundo.Alumno.EsPrimeraVezJuego);
    }

    [Fact]
    public void Replaying_an_older_game_moves_nothing()
    {
        mundo.Alumno.SetJuegoActual(1, 3, 1);
        mundo.Alumno.EsPrimeraVezJuego = false;

        // The learner is already at stage 3, so finishing a stage 1 game changes neither the
        // position nor the first-visit flag.
        Tutor(Etapas.Etapa1, Juegos.Juego2).TerminoJuegoActual(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego2);

        Assert.Equal((1, 3, 1), (mundo.Alumno.MisionActual, mundo.Alumno.EtapaActual, mundo.Alumno.JuegoActual));
        Assert.False(mundo.Alumno.EsPrimeraVezJuego);
    }

    [Theory]
    [InlineData(8, 5, 62f)]
    [InlineData(8, 7, 88f)]
    [InlineData(3, 2, 67f)]
    [InlineData(0, 0, 41f)]
    public void The_final_game_scores_its_right_answers_halves_to_even(int respuestas, int aciertos, float puntaje)
    {
        // An earlier score is put in place to show that finishing without any answer keeps it at
        // 41 instead of storing 0.
        mundo.Alumno.GetAprendizajeM1().PruebaFinal = 41f;
        var final = (ATutorM1JF)Tutor(Etapas.Etapa5, Juegos.Juego1);
        final.InicializarJuego(Etapas.Etapa5);
        for (var i = 0; i < respuestas; i++)
        {
            final.AgregarEstadisticaPractica(final.GenerarDatosMiniJuego().Respuesta, i < aciertos, 1);
        }

        final.TerminoJuegoActual(Misiones.Mision1, Etapas.Etapa5, Juegos.Juego1);

        Assert.Equal(puntaje, mundo.Alumno.GetAprendizajeM1().PruebaFinal);
        // Answers in the final game count for the score only; the practice counts of the letters
        // stay at 0.
        Assert.All(mundo.Alumno.GetAprendizajeM1().UnidadesAAprendizaje!.Values, u => Assert.Equal(0, u.NPracticas));
    }

    [Fact]
    public void A_right_answer_in_the_final_game_takes_the_letter_out_of_the_answers()
    {
        var final = (ATutorM1JF)Tutor(Etapas.Etapa5, Juegos.Juego1);
        final.InicializarJuego(Etapas.Etapa5);
        var acertada = final.GenerarDatosMiniJuego().Respuesta;
        final.AgregarEstadisticaPractica(acertada, true, 1);

        // Nothing is answered in this loop, so the pool stays one letter short throughout. Only
        // the answer is checked, as the letter may still be shown as a wrong option.
        for (var i = 0; i < 300; i++)
        {
            Assert.NotSame(acertada, final.GenerarDatosMiniJuego().Respuesta);
        }

        Assert.Equal([acertada], final.letrasAcertadas);
    }

    [Theory]
    [InlineData("Pre-School", Etapas.Etapa3, 9)]
    [InlineData("Kinder", Etapas.Etapa3, 23)]
    [InlineData(null, Etapas.Etapa5, 31)]
    [InlineData("Pre-School", Etapas.Etapa5, 15)]
    public void The_recharge_game_shows_a_pre_school_child_fewer_letters(string? grado, Etapas etapa, int cantidad)
    {
        // The grade must be known before the letters are drawn. With no student the full set is
        // shown, 31 letters in stage 5 against 15 for a pre-school child.
        mundo.StudentActual = grado is null ? null : new Mundo.Estudiante { StudentGrade = grado };
        var recarga = (ATutorM1J0)Tutor(etapa, Juegos.Juego0);
        recarga.InicializarJuego(etapa, Juegos.Juego0, 0);

        var letras = recarga.GenerarDatosMiniJuego();

        Assert.Equal(cantidad, letras.Distinct().Count());
        // Together with the distinct count, this shows that no letter comes twice.
        Assert.Equal(cantidad, letras.Length);
    }

    [Fact]
    public void Teaching_clears_each_games_own_first_visit_flag_and_books_the_time()
    {
        var alumno = mundo.Alumno;
        var recarga = (ATutorM1J0)Tutor(Etapas.Etapa1, Juegos.Juego0);
        recarga.InicializarJuego(Etapas.Etapa1, Juegos.Juego0, 0);
        Assert.True(recarga.AlumnoEsPrimeraVezJuego());

        mundo.Segundos = 3;
        recarga.AgregarEstadisticaEnsenanza(mundo.Letra(Letra.A));
        Assert.False(recarga.AlumnoEsPrimeraVezJuego());
        // The recharge game has a first-visit flag of its own, so the general one is still set.
        Assert.True(alumno.EsPrimeraVezJuego);

        var j1 = (ATutorM1J1)Tutor(Etapas.Etapa1, Juegos.Juego1);
        j1.InicializarJuego(Etapas.Etapa1, Juegos.Juego1, 5);
        alumno.EsPrimeraVezM2J0 = true;
        // The clock moves from 3 to 5.5 after the set-up, so this teaching adds 2.5 seconds to the
        // 3 already booked.
        mundo.Segundos = 5.5f;
        j1.AgregarEstadisticaEnsenanza(mundo.Letra(Letra.A));
        Assert.True(j1.AlumnoEsPrimeraVezJuego());
        // Teaching in game 1 clears this flag and leaves the game's own flag alone; that one waits
        // for the first practice below.
        Assert.False(alumno.EsPrimeraVezM2J0);

        j1.AgregarEstadisticaPractica(mundo.Letra(Letra.A), false, 1);
        Assert.False(j1.AlumnoEsPrimeraVezJuego());
        // One teaching came from the recharge game and one from game 1, both booked on the same
        // letter.
        Assert.Equal(2, alumno.GetAprendizajeM1().Unidad(mundo.Letra(Letra.A)).NEnsenanzas);
        Assert.Equal(5.5f, alumno.LastDayTimeUse);
        Assert.Equal(5.5f, alumno.GetAprendizajeM1().TiempoTotalUso);
    }

    [Fact]
    public void A_set_up_outside_stages_1_to_4_keeps_the_round_count()
    {
        var tutor = Tutor(Etapas.Etapa1, Juegos.Juego5);
        tutor.InicializarJuego(Etapas.Etapa5, Juegos.Juego5, 3);
        // Stage 5 is outside the range, so the 3 passed in is ignored and the tutor's starting
        // count of 10 remains.
        Assert.Equal(10, tutor.CantidadMiniJuegos);

        tutor.InicializarJuego(Etapas.Etapa2, Juegos.Juego5, 3);
        Assert.Equal(3, tutor.CantidadMiniJuegos);
    }
}
