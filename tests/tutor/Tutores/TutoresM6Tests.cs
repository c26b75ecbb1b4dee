/*
 * Plays the mission 6 tutors, whose rounds come in three kinds: choose a syllable, choose a word,
 * or build a word from syllable tiles. Each kind has its own generator, and answers go back
 * through a syllable or a word report, which both feed the same record. The seeded theory covers
 * the practice stages, the review and the final game; the other tests fix the make-up of a round,
 * the length and order of a game, and the moment a consonant leaves the final game.
 */
using Nuvaro.Content;

namespace Nuvaro.Tutor.Tests;

public class TutoresM6Tests
{
    private readonly Mundo mundo = new();

    private ITutorM6 Tutor(Etapas etapa, Juegos juego) => mundo.Agente.ObtenerATutorM6(Misiones.Mision6, etapa, juego);

    /// <summary>
    /// The Mundo and the simulated child share the seed, so the rounds and answers of a failing row
    /// can be repeated.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ajustes.Semillas), MemberType = typeof(Ajustes))]
    public void Every_stage_and_game_plays_to_its_end_with_sound_rounds(int semilla)
    {
        var juego = new Mundo(semilla);
        var nino = new Random(semilla);
        ITutorM6 Obtener(Etapas etapa, Juegos j) => juego.Agente.ObtenerATutorM6(Misiones.Mision6, etapa, j);
        foreach (var etapa in Ajustes.EtapasDePractica)
        {
            var recarga = Obtener(etapa, Juegos.Juego0);
            // The random flag chooses between a first recharge and a later one, so both get
            // played.
            recarga.InicializarJuego(etapa, Juegos.Juego0, Ajustes.Repeticiones(Misiones.Mision6, etapa), nino.Next(2) == 0);
            Ronda.Jugar(() => recarga.HayMasMiniJuegos, () =>
            {
                var (palabra, ninguna) = recarga.GenerarDatosMiniJuegoPalabraSilaba();
                // The recharge uses the word-building generator but only shows the word, so the
                // tiles must be null.
                Assert.Null(ninguna);
                Assert.NotNull(palabra);
                recarga.AgregarEstadisticaEnsenanza(palabra);
            });

            foreach (var numero in new[] { Juegos.Juego1, Juegos.Juego2, Juegos.Juego3, Juegos.Juego4, Juegos.Juego5 })
            {
                var tutor = Obtener(etapa, numero);
                tutor.InicializarJuego(etapa, numero, Ajustes.CantidadDeJugadas(Misiones.Mision6, numero), true);
                Ronda.Jugar(() => tutor.HayMasMiniJuegos, () =>
                {
                    // The game number decides which generator may be called: 1 and 2 ask for
                    // syllables, 5 builds a word, 3 and 4 ask for words. The answer must go back
                    // through the report of the same type.
                    switch (numero)
                    {
                        case Juegos.Juego1 or Juegos.Juego2:
                            var (silaba, silabas) = tutor.GenerarDatosMiniJuegoSilaba();
                            Ronda.ConRespuesta(silaba, silabas);
                            Assert.Equal(4, silabas.Length);
                            Ronda.Oibles(silabas);
                            tutor.AgregarEstadisticaPracticaSilaba(silaba, nino.Next(3) > 0);
                            break;
                        case Juegos.Juego5:
                            var (construida, fichas) = tutor.GenerarDatosMiniJuegoPalabraSilaba();
                            Assert.NotNull(construida);
                            // A word of more than four syllables gets one tile per syllable, since
                            // four could not spell it.
                            Ronda.Fichas(construida.USilabas, fichas, Math.Max(4, construida.USilabas.Count));
                            tutor.AgregarEstadisticaPracticaPalabra(construida, nino.Next(3) > 0);
                            break;
                        default:
                            var (palabra, palabras) = tutor.GenerarDatosMiniJuegoPalabra();
                            Ronda.ConRespuesta(palabra, palabras);
                            Assert.Equal(4, palabras.Length);
                            Ronda.Oibles(palabras);
                            if (numero == Juegos.Juego3)
                            {
                                // In game 3 the options share the answer's base letter, and
                                // Assert.Same demands the very same object, not just an equal one.
                                Assert.All(palabras, p => Assert.Same(palabra.ULetraBase, p.ULetraBase));
                            }

                            tutor.AgregarEstadisticaPracticaPalabra(palabra, nino.Next(3) > 0);
                            break;
                    }
                });
            }
        }

        // More steps than the pool gives: the lists must refill, not run dry.
        var repaso = Obtener(Etapas.Etapa5, Juegos.Juego0);
        repaso.InicializarJuego(Etapas.Etapa5, Juegos.Juego0, Ajustes.Repeticiones(Misiones.Mision6, Etapas.Etapa5), true);
        // Reporting inside the loop matters little to the check itself: Jugar returns the rounds
        // played, and these must equal the number requested.
        Assert.Equal(Ajustes.Repeticiones(Misiones.Mision6, Etapas.Etapa5), Ronda.Jugar(() => repaso.HayMasMiniJuegos, () => repaso.AgregarEstadisticaEnsenanza(repaso.GenerarDatosMiniJuegoPalabraSilaba().Palabra!)));

        var final = Obtener(Etapas.Etapa5, Juegos.Juego1);
        final.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0, true);
        // The tutor was given a count of 0, so the test sets the length. Final rounds offer three
        // options where practice rounds offer four.
        for (var paso = 0; paso < 150; paso++)
        {
            switch (nino.Next(3))
            {
                case 0:
                    var (silaba, silabas) = final.GenerarDatosMiniJuegoSilaba();
                    Ronda.ConRespuesta(silaba, silabas);
                    Assert.Equal(3, silabas.Length);
                    Ronda.Oibles(silabas);
                    final.AgregarEstadisticaPracticaSilaba(silaba, nino.Next(3) > 0);
                    break;
                case 1:
                    var (construida, fichas) = final.GenerarDatosMiniJuegoPalabraSilaba();
                    Assert.NotNull(construida);
                    Ronda.Fichas(construida.USilabas, fichas, Math.Max(4, construida.USilabas.Count));
                    final.AgregarEstadisticaPracticaPalabra(construida, nino.Next(3) > 0);
                    break;
                default:
                    var (palabra, palabras) = final.GenerarDatosMiniJuegoPalabra();
                    Ronda.ConRespuesta(palabra, palabras);
                    Assert.Equal(3, palabras.Length);
                    Ronda.Oibles(palabras);
                    final.AgregarEstadisticaPracticaPalabra(palabra, nino.Next(3) > 0);
                    break;
            }
        }
    }

    /// <summary>
    /// The three distractors split into one with the answer's cluster and two with its vowel. For
    /// an answer such as bla, ble, pla and fra would fit. Nothing is reported, so all 200 draws
    /// come from the same starting state.
    /// </summary>
    [Fact]
    public void A_syllable_round_outside_the_gu_stage_shows_one_of_its_cluster_and_two_of_its_vowel()
    {
        var tutor = Tutor(Etapas.Etapa1, Juegos.Juego1);
        tutor.InicializarJuego(Etapas.Etapa1, Juegos.Juego1, 10, true);
        for (var i = 0; i < 200; i++)
        {
            var (respuesta, opciones) = tutor.GenerarDatosMiniJuegoSilaba();
            var otras = opciones!.Where(o => o != respuesta).ToList();
            Assert.Single(otras, o => o.ULetraBase == respuesta!.ULetraBase);
            Assert.Equal(2, otras.Count(o => o.ULetraVocal == respuesta!.ULetraVocal));
        }
    }

    /// <summary>
    /// Ten rounds are requested but play stops after eight, so here the stage's pool ends the game
    /// and not the count.
    /// </summary>
    [Fact]
    public void The_gu_stage_asks_each_special_syllable_twice()
    {
        var tutor = Tutor(Etapas.Etapa4, Juegos.Juego2);
        tutor.InicializarJuego(Etapas.Etapa4, Juegos.Juego2, 10, true);

        var rondas = Ronda.Jugar(() => tutor.HayMasMiniJuegos, () => tutor.AgregarEstadisticaPracticaSilaba(tutor.GenerarDatosMiniJuegoSilaba().Respuesta!, true));

        Assert.Equal(8, rondas);
    }

    /// <summary>
    /// Twelve different words are drawn from the stage, yet they must be shown in the order of the
    /// stage's table.
    /// </summary>
    [Fact]
    public void A_first_recharge_shows_the_chosen_words_in_table_order()
    {
        var recarga = Tutor(Etapas.Etapa1, Juegos.Juego0);
        recarga.InicializarJuego(Etapas.Etapa1, Juegos.Juego0, 12, true);
        var palabras = new List<UPalabra>();
        Ronda.Jugar(() => recarga.HayMasMiniJuegos, () => palabras.Add(recarga.GenerarDatosMiniJuegoPalabraSilaba().Palabra!));

        var etapa = mundo.Repositorio.RepositorioUAM6.PalabrasPorEtapas[Etapas.Etapa1];
        Assert.Equal(12, palabras.Distinct().Count());
        // Sorting the words by their table position must change nothing, which holds only if they
        // already came in that order.
        Assert.Equal(palabras.OrderBy(p => etapa.ToList().IndexOf(p)), palabras);
    }

    /// <summary>
    /// Syllable and word answers add to one tally per consonant, and reaching the limit removes it
    /// from both kinds of round.
    /// </summary>
    [Theory]
    [InlineData(Letra.BL, 3)]
    [InlineData(Letra.GU, 6)]
    public void A_cluster_leaves_the_final_game_after_three_right_answers_and_gu_after_six(Letra consonante, int aciertos)
    {
        var final = Tutor(Etapas.Etapa5, Juegos.Juego1);
        final.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0, true);
        var palabras = mundo.Repositorio.RepositorioUAM6.TodasPalabras.Where(p => p.ULetraBase!.Letra == consonante).ToList();
        var silaba = mundo.Repositorio.RepositorioUAM6.SilabasPorEtapas.Values.SelectMany(s => s).First(s => s.ULetraBase!.Letra == consonante);

        final.AgregarEstadisticaPracticaSilaba(silaba, true);
        // Together with the syllable above this stops one short of the limit. For BL the loop runs
        // once, giving 2 of 3; for GU it runs four times, giving 5 of 6. It starts at 1 to keep
        // palabras[0] for the deciding answer, so GU needs at least five words.
        for (var i = 1; i < aciertos - 1; i++)
        {
            final.AgregarEstadisticaPracticaPalabra(palabras[i], true);
        }

        // One answer short of the limit, the consonant must still turn up; 600 random draws make a
        // chance miss very unlikely.
        Assert.Contains(Enumerable.Range(0, 600).Select(_ => final.GenerarDatosMiniJuegoPalabra().Respuesta), p => p!.ULetraBase!.Letra == consonante);
        final.AgregarEstadisticaPracticaPalabra(palabras[0], true);
        // The tutor logs the removal, which ties it to this answer and not to an earlier one.
        Assert.Contains($"Eliminando todos PAL: {palabras[0].ULetraBase!.Escritura}", mundo.Lineas);
        for (var i = 0; i < 600; i++)
        {
            Assert.NotEqual(consonante, final.GenerarDatosMiniJuegoPalabra().Respuesta!.ULetraBase!.Letra);
            Assert.NotEqual(consonante, final.GenerarDatosMiniJuegoSilaba().Respuesta!.ULetraBase!.Letra);
        }

        // A single wrong answer makes the score differ from 100: 3 of 4 gives 75 for BL, and 6 of
        // 7 gives 85.7, rounded to 86, for GU.
        final.AgregarEstadisticaPracticaPalabra(palabras[0], false);
        mundo.Alumno.SetJuegoActual(6, 5, 1);
        final.TerminoJuegoActual(Misiones.Mision6, Etapas.Etapa5, Juegos.Juego1);
        Assert.Equal(MathF.Round(aciertos * 100f / (aciertos + 1), MidpointRounding.ToEven), mundo.Alumno.GetAprendizajeM6().PruebaFinal);
        // This final game does book its answers in the practice total, 4 for BL and 7 for GU.
        Assert.Equal(aciertos + 1, mundo.Alumno.GetAprendizajeM6().NPracticasT);
        Assert.Equal((7, 1, 1), (mundo.Alumno.MisionActual, mundo.Alumno.EtapaActual, mundo.Alumno.JuegoActual));
    }
}
