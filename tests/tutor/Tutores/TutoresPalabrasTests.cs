/*
 * Plays the word tutors of missions 3 and 5 the way a child would, from the recharge of a practice
 * stage to the final stage, and pins down single rules such as when a consonant is done or which
 * tiles are offered. A Mundo supplies the agent, the repository and the student's record; the
 * agent hands out a tutor, which is initialised first, then generates rounds and is told the
 * answers. Adaptar folds the two tutor interfaces into one TutorPalabras, so that one test body
 * can drive both missions. Jugar is the long playthrough, and its helper JugarHasta counts right
 * answers, not rounds.
 */
using Nuvaro.Content;

namespace Nuvaro.Tutor.Tests;

/// <summary>The word tutor of missions 3 and 5, through each mission's interface.</summary>
public class TutoresPalabrasTests
{
    public static TheoryData<int> Semillas() => Ajustes.Semillas();

    [Theory]
    [MemberData(nameof(Semillas))]
    public void Every_stage_and_game_of_missions_3_and_5_plays_to_its_end_with_sound_rounds(int semilla)
    {
        var juego = new Mundo(semilla);
        // The child's answers come from a generator of their own with the same seed, so a failing
        // seed can be replayed. Mission 5 then goes on with the world and the generator as mission
        // 3 left them.
        var nino = new Random(semilla);
        Jugar(juego, nino, Misiones.Mision3, (e, j) => Adaptar(juego.Agente.ObtenerATutorM3(Misiones.Mision3, e, j)));
        Jugar(juego, nino, Misiones.Mision5, (e, j) => Adaptar(juego.Agente.ObtenerATutorM5(Misiones.Mision5, e, j)));
    }

    [Fact]
    public void The_final_game_never_offers_a_word_that_sounds_like_the_answer()
    {
        // Answer casa, then a walk of all words that starts at caza.
        var vista = new Mundo().Repositorio.RepositorioUAM3.TodasPalabras;
        // The script needs positions, not words, so they are looked up in a first world and used
        // in a second; this holds as long as both list the words in the same order. Single throws
        // if a spelling is missing or occurs twice.
        var casa = vista.Select((p, i) => (p, i)).Single(x => x.p.Escritura == "casa").i;
        var caza = vista.Select((p, i) => (p, i)).Single(x => x.p.Escritura == "caza").i;
        var mundo = new Mundo(new GeneradorGuionado(casa, caza));
        var final = mundo.Agente.ObtenerATutorM3(Misiones.Mision3, Etapas.Etapa5, Juegos.Juego1);
        final.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0, true);

        var (respuesta, opciones) = final.GenerarDatosMiniJuego();

        Assert.Equal("casa", respuesta!.Escritura);
        Assert.DoesNotContain(opciones!, o => o.Escritura == "caza");
        // Passing over caza must not leave a gap: the round still has three different words.
        Assert.Equal(3, opciones!.Distinct().Count());
    }

    [Theory]
    [InlineData(Misiones.Mision3, 2)]
    [InlineData(Misiones.Mision5, 3)]
    public void A_consonant_leaves_the_final_game_after_the_missions_number_of_right_answers(Misiones mision, int aciertos)
    {
        var mundo = new Mundo();
        var final = mision == Misiones.Mision3
            ? Adaptar(mundo.Agente.ObtenerATutorM3(mision, Etapas.Etapa5, Juegos.Juego2))
            : Adaptar(mundo.Agente.ObtenerATutorM5(mision, Etapas.Etapa5, Juegos.Juego2));
        final.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0, true);
        var palabra = final.GenerarDatosMiniJuego().Respuesta!;
        // Other words on the same base consonant, used to show that right answers add up per
        // consonant and not per word.
        var otras = (mision == Misiones.Mision3 ? mundo.Repositorio.RepositorioUAM3 : mundo.Repositorio.RepositorioUAM5).TodasPalabras
            .Where(p => p.ULetraBase == palabra.ULetraBase && p != palabra).ToList();

        // A miss comes first, so the consonant has to leave on its right answers and not on the
        // number of times it was answered.
        final.Practicar(palabra, false);
        for (var i = 0; i < aciertos; i++)
        {
            // Mission 3 answers the word itself and otras[0]; mission 5 goes on to otras[1]. No
            // word is answered right twice.
            final.Practicar(i == 0 ? palabra : otras[i - 1], true);
        }

        // The draws are random, so one round without the consonant would prove little; 300 in a
        // row make a leftover word very likely to show up.
        for (var i = 0; i < 300; i++)
        {
            Assert.NotSame(palabra.ULetraBase, final.GenerarDatosMiniJuego().Respuesta!.ULetraBase);
        }

        // A second miss, after the consonant has left, still has to count in the final score.
        final.Practicar(otras[^1], false);
        // The student is placed at the final stage of this mission first, because ending the game
        // is expected to move him on to the next mission.
        mundo.Alumno.SetJuegoActual((int)mision, 5, 1);
        final.TerminoJuegoActual(mision, Etapas.Etapa5, Juegos.Juego1);
        // Right answers over all answers, the two misses included: mission 3 gives 2 * 100 / 4 =
        // 50, mission 5 gives 3 * 100 / 5 = 60.
        Assert.Equal(MathF.Round(aciertos * 100f / (aciertos + 2), MidpointRounding.ToEven), Registro(mundo, mision).PruebaFinal);
        // Answers of the final game go to PruebaFinal and leave the mission's practice total at 0.
        Assert.Equal(0, Registro(mundo, mision).NPracticasT);
        Assert.Equal((int)mision + 1, mundo.Alumno.MisionActual);
    }

    [Theory]
    [InlineData(Misiones.Mision3)]
    [InlineData(Misiones.Mision5)]
    public void Game_4_set_up_for_two_rounds_ends_after_eight_words_matched(Misiones mision)
    {
        var mundo = new Mundo();
        var j4 = mision == Misiones.Mision3
            ? Adaptar(mundo.Agente.ObtenerATutorM3(mision, Etapas.Etapa1, Juegos.Juego4))
            : Adaptar(mundo.Agente.ObtenerATutorM5(mision, Etapas.Etapa1, Juegos.Juego4));
        j4.InicializarJuego(Etapas.Etapa1, Juegos.Juego4, 2, true);

        // Each pass has one miss and one hit, so eight passes are eight hits: 2 rounds of 4 words.
        // If misses used up the game as well, it would end after four.
        var aciertos = Ronda.Jugar(() => j4.HayMas(), () =>
        {
            var palabras = j4.GenerarDatosMiniJuego().Opciones!;
            j4.Practicar(palabras[1], false);
            j4.Practicar(palabras[0], true);
        });

        Assert.Equal(8, aciertos);
    }

    [Fact]
    public void Mission_3_books_practice_on_the_words_base_consonant_and_mission_5_only_its_totals()
    {
        var mundo = new Mundo();
        var m3 = mundo.Agente.ObtenerATutorM3(Misiones.Mision3, Etapas.Etapa1, Juegos.Juego1);
        var m5 = mundo.Agente.ObtenerATutorM5(Misiones.Mision5, Etapas.Etapa1, Juegos.Juego1);
        m3.InicializarJuego(Etapas.Etapa1, Juegos.Juego1, 15, true);
        m5.InicializarJuego(Etapas.Etapa1, Juegos.Juego1, 10, true);
        var mesa = mundo.Repositorio.DiccionarioUPalabras[Palabra.MESA];

        m3.AgregarEstadisticaEnsenanza(mesa);
        m3.AgregarEstadisticaPractica(mesa, true, 1);
        // A miss in mission 5 shows up below as one practice at rate 0 in the mission's totals.
        m5.AgregarEstadisticaPractica(m5.GenerarDatosMiniJuego().Respuesta!, false);
        // Setting the energy on the tutor must reach the student's own record, which is read back
        // below.
        m3.AlumnoEnergia = 150;

        var m = mundo.Alumno.GetAprendizajeM3().Unidad(mundo.Letra(Letra.M));
        // mesa counts for M, its base consonant: one teaching, one practice, and a hit rate of 1
        // after one right answer.
        Assert.Equal((1, 1, 1f), (m.NEnsenanzas, m.NPracticas, m.PorcentajeAcierto));
        Assert.Equal((1, 0f), (mundo.Alumno.GetAprendizajeM5().NPracticasT, mundo.Alumno.GetAprendizajeM5().PorcentajeAciertoT));
        Assert.Equal(150, mundo.Alumno.Energia);
        Assert.False(mundo.Alumno.EsPrimeraVezJuego);
    }

    [Fact]
    public void The_final_stages_recharge_takes_one_pictured_word_per_consonant_and_none_of_x_k_or_w()
    {
        var mundo = new Mundo();
        var recarga = mundo.Agente.ObtenerATutorM3(Misiones.Mision3, Etapas.Etapa5, Juegos.Juego0);
        // 99 is far more than there are consonants, so the recharge has to end by itself through
        // HayMasMiniJuegos; 99 words would repeat a consonant and fail the count below.
        recarga.InicializarJuego(Etapas.Etapa5, Juegos.Juego0, 99, true);
        var palabras = new List<UPalabra>();
        Ronda.Jugar(() => recarga.HayMasMiniJuegos, () => palabras.Add(recarga.GenerarDatosMiniJuego().Respuesta!));

        Assert.Equal(palabras.Count, palabras.Select(p => p.ULetraBase).Distinct().Count());
        Assert.DoesNotContain(palabras, p => p.ULetraBase!.Letra is Letra.X or Letra.K or Letra.W);
        Assert.All(palabras, p => Assert.True(p.TieneFigura));
    }

    [Theory]
    [InlineData(Misiones.Mision3, "mesa", "ma mi mo mu", "sa se si so su")]
    [InlineData(Misiones.Mision5, "maleta", "la li lo lu", null)]
    public void Building_tiles_share_the_consonants_of_the_words_syllables(Misiones mision, string escritura, string primera, string? segunda)
    {
        var mundo = new Mundo();
        var tutor = mision == Misiones.Mision3
            ? Adaptar(mundo.Agente.ObtenerATutorM3(mision, Etapas.Etapa1, Juegos.Juego5))
            : Adaptar(mundo.Agente.ObtenerATutorM5(mision, Etapas.Etapa1, Juegos.Juego5));
        tutor.InicializarJuego(Etapas.Etapa1, Juegos.Juego5, 10, true);
        var vistas = 0;
        // The word cannot be chosen from here, so rounds are drawn until it has very likely come
        // up; other words are skipped.
        for (var i = 0; i < 1000; i++)
        {
            var (palabra, silabas) = tutor.GenerarDatosMiniJuegoPalabraSilaba();
            if (palabra!.Escritura != escritura)
            {
                continue;
            }

            vistas++;
            // Leaves the extra tiles by taking the word's own syllables away. For mesa these are
            // me and sa, so the sa in the second list can never be what matches; another syllable
            // with s has to be there.
            var otras = silabas!.Except(palabra.USilabas).Select(s => s.Escritura).ToList();
            Assert.Contains(otras, s => primera.Split(' ').Contains(s));
            Assert.True(segunda is null || otras.Any(s => segunda.Split(' ').Contains(s)));
        }

        // Without this the test would pass without checking anything if the word never came up.
        Assert.True(vistas > 0);
    }

    private static Aprendizaje Registro(Mundo mundo, Misiones mision) =>
        mision == Misiones.Mision3 ? mundo.Alumno.GetAprendizajeM3() : mundo.Alumno.GetAprendizajeM5();

    /// <summary>
    /// Mission 3's practice takes a third argument, fixed at 1 here. HayMasMiniJuegos is wrapped in
    /// a lambda so that it is read anew at each call, not once when the adapter is made.
    /// </summary>
    private static TutorPalabras Adaptar(ITutorM3 t) =>
        new(t.InicializarJuego, () => t.HayMasMiniJuegos, t.GenerarDatosMiniJuego, t.GenerarDatosMiniJuegoPalabraSilaba, (p, a) => t.AgregarEstadisticaPractica(p, a, 1), t.AgregarEstadisticaEnsenanza, t.TerminoJuegoActual);

    private static TutorPalabras Adaptar(ITutorM5 t) =>
        new(t.InicializarJuego, () => t.HayMasMiniJuegos, t.GenerarDatosMiniJuego, t.GenerarDatosMiniJuegoPalabraSilaba, t.AgregarEstadisticaPractica, t.AgregarEstadisticaEnsenanza, t.TerminoJuegoActual);

    /// <summary>
    /// Plays a whole mission: for each practice stage the recharge and games 1 to 5, then the final
    /// stage. The obtener callback yields the tutor for a stage and game, already adapted.
    /// </summary>
    private static void Jugar(Mundo juego, Random nino, Misiones mision, Func<Etapas, Juegos, TutorPalabras> obtener)
    {
        // Books an answer that is right two times in three (1 or 2 out of 0, 1, 2) and returns it,
        // so that JugarHasta can count it.
        bool Responder(TutorPalabras tutor, UPalabra palabra)
        {
            var acierto = nino.Next(3) > 0;
            tutor.Practicar(palabra, acierto);
            return acierto;
        }

        foreach (var etapa in Ajustes.EtapasDePractica)
        {
            var recarga = obtener(etapa, Juegos.Juego0);
            // The last argument is drawn at random, so the recharge has to behave the same with
            // either value.
            recarga.InicializarJuego(etapa, Juegos.Juego0, Ajustes.Repeticiones(mision, etapa), nino.Next(2) == 0);
            var mostradas = new List<UPalabra>();
            for (var r = 0; r < Ajustes.Repeticiones(mision, etapa); r++)
            {
                var (palabra, ninguna) = recarga.GenerarDatosMiniJuego();
                Assert.Null(ninguna);
                Assert.NotNull(palabra);
                Assert.True(palabra.TieneFigura);
                Assert.Contains(palabra, Vista(juego, mision).PalabrasPorEtapas[etapa]);
                mostradas.Add(palabra);
                recarga.Ensenar(palabra);
            }

            // Repeats of a word are removed first: the limit is two different words per consonant,
            // however often each is shown.
            Assert.All(mostradas.Distinct().GroupBy(p => p.ULetraBase), g => Assert.True(g.Count() <= 2));

            foreach (var numero in new[] { Juegos.Juego1, Juegos.Juego2, Juegos.Juego3 })
            {
                var tutor = obtener(etapa, numero);
                tutor.InicializarJuego(etapa, numero, Ajustes.CantidadDeJugadas(mision, numero), true);
                JugarHasta(Ajustes.CantidadDeJugadas(mision, numero), () =>
                {
                    var (respuesta, opciones) = tutor.GenerarDatosMiniJuego();
                    Ronda.ConRespuesta(respuesta, opciones);
                    Assert.Equal(numero == Juegos.Juego1 ? 5 : 4, opciones.Length);
                    Ronda.Oibles(opciones);
                    Assert.All(opciones, o => Assert.True(o.TieneFigura));
                    if (numero == Juegos.Juego2)
                    {
                        // Game 2 fills its three wrong options with pictured words of the answer's
                        // consonant as far as the stage has them. With 2 such words, 2 options
                        // share the consonant and 1 does not; with 5, all 3 do.
                        var hermanas = Vista(juego, mision).PalabrasPorEtapas[etapa].Count(p => p != respuesta && p.TieneFigura && p.ULetraBase == respuesta.ULetraBase);
                        Assert.Equal(Math.Min(3, hermanas), opciones.Count(o => o != respuesta && o.ULetraBase == respuesta.ULetraBase));
                    }

                    return Responder(tutor, respuesta);
                });
            }

            var j4 = obtener(etapa, Juegos.Juego4);
            j4.InicializarJuego(etapa, Juegos.Juego4, Ajustes.CantidadDeJugadas(mision, Juegos.Juego4), true);
            // A round of game 4 shows four words to match, so it takes four right answers where
            // the other games take one.
            JugarHasta(Ajustes.CantidadDeJugadas(mision, Juegos.Juego4) * 4, () =>
            {
                var (ninguna, palabras) = j4.GenerarDatosMiniJuego();
                Assert.Null(ninguna);
                Assert.NotNull(palabras);
                Assert.Equal(4, palabras.Length);
                Ronda.Oibles(palabras);
                return Responder(j4, palabras[nino.Next(4)]);
            });

            var j5 = obtener(etapa, Juegos.Juego5);
            j5.InicializarJuego(etapa, Juegos.Juego5, Ajustes.CantidadDeJugadas(mision, Juegos.Juego5), true);
            JugarHasta(Ajustes.CantidadDeJugadas(mision, Juegos.Juego5), () =>
            {
                var (palabra, silabas) = j5.GenerarDatosMiniJuegoPalabraSilaba();
                ComprobarSilabas(palabra, silabas);
                return Responder(j5, palabra);
            });
        }

        // More steps than the pool can give: it must refill, not run dry.
        var final = obtener(Etapas.Etapa5, Juegos.Juego1);
        // The final game gets a count of 0, so its length is set by the 150 right answers below,
        // about 225 rounds at this rate of hits.
        final.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0, true);
        JugarHasta(150, () =>
        {
            // Word rounds and syllable rounds alternate at random on one tutor, so both kinds have
            // to work from the same state.
            if (nino.Next(2) == 0)
            {
                var (palabra, silabas) = final.GenerarDatosMiniJuegoPalabraSilaba();
                ComprobarSilabas(palabra, silabas);
                return Responder(final, palabra);
            }

            var (respuesta, opciones) = final.GenerarDatosMiniJuego();
            Ronda.ConRespuesta(respuesta, opciones);
            Assert.Equal(3, opciones.Length);
            Ronda.Oibles(opciones);
            return Responder(final, respuesta);
        });
    }

    private static RepositorioUA.RepositorioM3 Vista(Mundo juego, Misiones mision) =>
        mision == Misiones.Mision3 ? juego.Repositorio.RepositorioUAM3 : juego.Repositorio.RepositorioUAM5;

    /// <summary>
    /// The attribute tells the compiler that the word is not null once this returns, which lets
    /// callers pass it on to Responder; Assert.NotNull keeps that promise by throwing.
    /// </summary>
    private static void ComprobarSilabas([System.Diagnostics.CodeAnalysis.NotNull] UPalabra? palabra, USilaba[]? silabas)
    {
        Assert.NotNull(palabra);
        Ronda.Fichas(palabra.USilabas, silabas, 4);
    }

    private static void JugarHasta(int aciertos, Func<bool> ronda)
    {
        var contados = 0;
        // A miss adds 0, so the game must offer as many further rounds as there are misses.
        Ronda.Jugar(() => contados < aciertos, () => contados += ronda() ? 1 : 0);
    }

    /// <summary>One view of the two missions' interfaces, which differ only in the practice's arguments.</summary>
    private sealed record TutorPalabras(
        Action<Etapas, Juegos, int, bool> InicializarJuego,
        Func<bool> HayMas,
        Func<(UPalabra?, UPalabra[]?)> Palabras,
        Func<(UPalabra?, USilaba[]?)> Silabas,
        Action<UPalabra, bool> Practicar,
        Action<UPalabra> Ensenar,
        Action<Misiones, Etapas, Juegos> TerminoJuegoActual)
    {
        /// <summary>
        /// Gives names to the tuple's parts, which the delegate's type leaves unnamed, so that
        /// tests can read Respuesta and Opciones.
        /// </summary>
        public (UPalabra? Respuesta, UPalabra[]? Opciones) GenerarDatosMiniJuego() => Palabras();

        public (UPalabra? Palabra, USilaba[]? Silabas) GenerarDatosMiniJuegoPalabraSilaba() => Silabas();
    }
}
