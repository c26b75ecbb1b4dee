/*
 * Plays the mission 4 tutors through their practice stages, review and final game, checking each
 * round and then reporting an answer to the tutor. Control follows the same path throughout: get a
 * tutor from the agent, initialise it, then generate and report until HayMasMiniJuegos turns false
 * or a fixed number of steps is done. The facts after the seeded theory check what those reports
 * leave behind in the pupil's record, such as teaching counts, practice counts and the final
 * score.
 */
using Nuvaro.Content;

namespace Nuvaro.Tutor.Tests;

public class TutoresM4Tests
{
    private readonly Mundo mundo = new();

    private ITutorM4 Tutor(Etapas etapa, Juegos juego) => mundo.Agente.ObtenerATutorM4(Misiones.Mision4, etapa, juego);

    /// <summary>
    /// Mundo and the child's random answers take the same seed, so a failing row repeats the same
    /// game. HayMasMiniJuegos ends the practice games here, and right answers are not counted by
    /// the test.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ajustes.Semillas), MemberType = typeof(Ajustes))]
    public void Every_stage_and_game_plays_to_its_end_with_sound_rounds(int semilla)
    {
        var juego = new Mundo(semilla);
        var nino = new Random(semilla);
        ITutorM4 Obtener(Etapas etapa, Juegos j) => juego.Agente.ObtenerATutorM4(Misiones.Mision4, etapa, j);
        foreach (var etapa in Ajustes.EtapasDePractica)
        {
            var recarga = Obtener(etapa, Juegos.Juego0);
            recarga.InicializarJuego(etapa, Juegos.Juego0, Ajustes.Repeticiones(Misiones.Mision4, etapa));
            Ronda.Jugar(() => recarga.HayMasMiniJuegos, () =>
            {
                var (silaba, ninguna) = recarga.GenerarDatosMiniJuego();
                // A recharge round only presents a syllable, so its options are null and it is
                // reported as teaching, not practice.
                Assert.Null(ninguna);
                Assert.NotNull(silaba);
                recarga.AgregarEstadisticaEnsenanza(silaba);
            });

            foreach (var numero in new[] { Juegos.Juego1, Juegos.Juego2, Juegos.Juego3, Juegos.Juego4 })
            {
                var tutor = Obtener(etapa, numero);
                tutor.InicializarJuego(etapa, numero, Ajustes.CantidadDeJugadas(Misiones.Mision4, numero));
                Ronda.Jugar(() => tutor.HayMasMiniJuegos, () =>
                {
                    var (respuesta, opciones) = tutor.GenerarDatosMiniJuego();
                    Assert.NotNull(respuesta);
                    // Game 4 builds the syllable from pieces, so its four tiles are checked
                    // against the answer's sub-syllables. The other games offer four whole
                    // syllables to choose from.
                    if (numero == Juegos.Juego4)
                    {
                        Ronda.Fichas(respuesta.USubSilabas!, opciones, 4);
                    }
                    else
                    {
                        Ronda.ConRespuesta(respuesta, opciones);
                        Assert.Equal(4, opciones.Length);
                        Ronda.Oibles(opciones);
                        // The answer is part of this count, so at least two of the three
                        // distractors share its base letter.
                        Assert.True(opciones.Count(o => o.ULetraBase == respuesta.ULetraBase) >= 3);
                    }

                    tutor.AgregarEstadisticaPractica(respuesta, nino.Next(3) > 0);
                });
            }

            var j5 = Obtener(etapa, Juegos.Juego5);
            j5.InicializarJuego(etapa, Juegos.Juego5, Ajustes.CantidadDeJugadas(Misiones.Mision4, Juegos.Juego5));
            Ronda.Jugar(() => j5.HayMasMiniJuegos, () =>
            {
                // Game 5 builds a word from syllables and has its own generator; the answer is
                // then reported as a word, not a syllable.
                var (palabra, silabas) = j5.GenerarDatosMiniJuegoPalabraSilaba();
                Assert.NotNull(palabra);
                Ronda.Fichas(palabra.USilabas, silabas, 4);
                j5.AgregarEstadisticaPractica(palabra, nino.Next(3) > 0);
            });
        }

        var repaso = Obtener(Etapas.Etapa5, Juegos.Juego0);
        repaso.InicializarJuego(Etapas.Etapa5, Juegos.Juego0, Ajustes.Repeticiones(Misiones.Mision4, Etapas.Etapa5));
        // Ronda.Jugar returns the number of rounds played, so this proves the stage 5 review lasts
        // exactly as long as it was asked to.
        Assert.Equal(Ajustes.Repeticiones(Misiones.Mision4, Etapas.Etapa5), Ronda.Jugar(() => repaso.HayMasMiniJuegos, () => repaso.AgregarEstadisticaEnsenanza(repaso.GenerarDatosMiniJuego().Respuesta!)));

        // The round generators used below are called on the concrete final-game type, hence the
        // cast, which throws if the agent returns another tutor.
        var final = (ATutorM4JF)Obtener(Etapas.Etapa5, Juegos.Juego1);
        final.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0);
        // The final game is started with a count of 0, so the test fixes the length at 60 steps.
        // Mixing the three round kinds at random makes each of them run on a state the others have
        // changed.
        for (var paso = 0; paso < 60; paso++)
        {
            switch (nino.Next(3))
            {
                case 0:
                    var (respuesta, opciones) = final.GenerarDatosMJ125();
                    Ronda.ConRespuesta(respuesta, opciones);
                    Assert.Equal(3, opciones.Length);
                    Ronda.Oibles(opciones);
                    final.AgregarEstadisticaPractica(respuesta, nino.Next(3) > 0);
                    break;
                case 1:
                    var (silaba, fichas) = final.GenerarDatosMJ3Silabas();
                    Assert.NotNull(silaba);
                    Ronda.Fichas(silaba.USubSilabas!, fichas, 4);
                    final.AgregarEstadisticaPractica(silaba, nino.Next(3) > 0);
                    break;
                default:
                    var (palabra, palabras) = final.GenerarDatosMJ4();
                    Ronda.ConRespuesta(palabra, palabras);
                    Assert.Equal(3, palabras.Length);
                    Ronda.Oibles(palabras);
                    final.AgregarEstadisticaPractica(palabra, nino.Next(3) > 0);
                    break;
            }
        }
    }

    [Fact]
    public void The_recharge_game_shows_each_syllable_of_the_stage_once_and_counts_each_taught()
    {
        var recarga = Tutor(Etapas.Etapa2, Juegos.Juego0);
        // 50 is a ceiling above the stage's syllable count, so the game must end by running out of
        // syllables, not by reaching its count.
        recarga.InicializarJuego(Etapas.Etapa2, Juegos.Juego0, 50);
        var vistas = new List<USilaba>();

        Ronda.Jugar(() => recarga.HayMasMiniJuegos, () =>
        {
            var silaba = recarga.GenerarDatosMiniJuego().Respuesta!;
            vistas.Add(silaba);
            recarga.AgregarEstadisticaEnsenanza(silaba);
        });

        var etapa = mundo.Repositorio.RepositorioUAM4.SilabasPorEtapas[Etapas.Etapa2];
        // Equal counts and equal sets together prove that each syllable came exactly once: a
        // repeat would break the count and a missing one the set.
        Assert.Equal(etapa.Count, vistas.Count);
        Assert.Equal(etapa.ToHashSet(), vistas.ToHashSet());
        var registro = mundo.Alumno.GetAprendizajeM4().UnidadesAAprendizajeXEtapas!["Etapa2"];
        // Teachings are booked per unit under the stage's name, and their sum must match the
        // syllables shown. Teaching alone leaves EsPrimeraVezJuego true.
        Assert.Equal(etapa.Count, registro.Values.Sum(u => u.NEnsenanzas));
        Assert.True(mundo.Alumno.EsPrimeraVezJuego);
    }

    /// <summary>
    /// Unlike the mission 2 final game, right answers do not retire a syllable here.
    /// </summary>
    [Fact]
    public void The_final_game_asks_again_what_was_answered_right_and_books_every_answer()
    {
        var final = (ATutorM4JF)Tutor(Etapas.Etapa5, Juegos.Juego2);
        final.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0);
        var pon = mundo.Silaba(Silaba.PON);
        for (var i = 0; i < 7; i++)
        {
            // The first five answers are right and the last two wrong.
            final.AgregarEstadisticaPractica(pon, i < 5);
        }

        final.AgregarEstadisticaPractica(mundo.Repositorio.DiccionarioUPalabras[Palabra.CAMPO], true);
        final.TerminoJuegoActual(Misiones.Mision4, Etapas.Etapa5, Juegos.Juego2);

        // With the word below counted as right, 6 of 8 answers are right, which gives 75.
        Assert.Equal(75f, mundo.Alumno.GetAprendizajeM4().PruebaFinal);
        Assert.Equal(8, mundo.Alumno.GetAprendizajeM4().NPracticasT);
        // The seven answers for pon are booked on the unit of its letter N; the word CAMPO raises
        // the total to 8 but not this unit.
        Assert.Equal(7, mundo.Alumno.GetAprendizajeM4().Unidad(Letra.N, Etapas.Etapa1).NPracticas);
        Assert.False(mundo.Alumno.EsPrimeraVezJuego);
        // The draw is random, so 2000 tries make it practically certain that pon shows up if it is
        // still in the pool.
        Assert.Contains(Enumerable.Range(0, 2000).Select(_ => final.GenerarDatosMJ125().Respuesta), s => s == pon);
    }

    /// <summary>
    /// The mission 4 tutor writes energy straight through, with no upper limit at 100 as in mission
    /// 2 and none below zero.
    /// </summary>
    [Theory]
    [InlineData(150)]
    [InlineData(-3)]
    public void Energy_is_stored_as_given(int energia)
    {
        Tutor(Etapas.Etapa1, Juegos.Juego1).AlumnoEnergia = energia;

        Assert.Equal(energia, mundo.Alumno.Energia);
    }
}
