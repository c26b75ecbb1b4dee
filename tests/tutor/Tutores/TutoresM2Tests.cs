/*
 * Plays the mission 2 tutors as a simulated child would and checks each round they hand out. A
 * test gets a tutor from the Mundo's Agente, calls InicializarJuego, then repeats a loop of
 * generating a round, checking it and reporting the answer, because the tutors choose later rounds
 * from what was reported. The seeded theory walks the practice stages and then the final game,
 * while the facts pin down exact rounds, counts and scores. Shared round checks come from Ronda
 * and the round counts from Ajustes; the private helpers at the end check letter tiles, answer at
 * random and count right answers.
 */
using System.Diagnostics.CodeAnalysis;
using Nuvaro.Content;

namespace Nuvaro.Tutor.Tests;

public class TutoresM2Tests
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, theory rows included, so no
    /// pupil state carries over from one case to the next.
    /// </summary>
    private readonly Mundo mundo = new();

    private ITutorM2 Tutor(Etapas etapa, Juegos juego) => mundo.Agente.ObtenerATutorJuegoNuevo(Misiones.Mision2, etapa, juego)!;

    /// <summary>
    /// Rounds and answers are both driven by the seed, so a failing row can be replayed. The theory
    /// makes its own Mundo from that seed and leaves the field unused.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ajustes.Semillas), MemberType = typeof(Ajustes))]
    public void Every_stage_and_game_plays_to_its_end_with_sound_rounds(int semilla)
    {
        var juego = new Mundo(semilla);
        var nino = new Random(semilla);
        ITutorM2 Obtener(Etapas etapa, Juegos j) => juego.Agente.ObtenerATutorJuegoNuevo(Misiones.Mision2, etapa, j)!;
        foreach (var etapa in Ajustes.EtapasDePractica)
        {
            var recarga = Obtener(etapa, Juegos.Juego0);
            // The last argument is the first-recharge flag; a coin toss lets both kinds of
            // recharge be played across stages and seeds.
            recarga.InicializarJuego(etapa, Juegos.Juego0, Ajustes.Repeticiones(Misiones.Mision2, etapa), nino.Next(2) == 0);
            Ronda.Jugar(() => recarga.HayMasMiniJuegos, () =>
            {
                var (ninguna, silabas) = recarga.GenerarDatosMiniJuego();
                Assert.Null(ninguna);
                Assert.NotNull(silabas);
                Ronda.SinNulos(silabas);
                // A recharge round teaches a single consonant, so the distinct base letters of its
                // syllables must come down to one.
                Assert.Single(silabas.Select(s => s.ULetraBase).Distinct());
                Array.ForEach(silabas, recarga.AgregarEstadisticaEnsenanza);
            });

            foreach (var numero in new[] { Juegos.Juego1, Juegos.Juego2, Juegos.Juego3 })
            {
                var tutor = Obtener(etapa, numero);
                tutor.InicializarJuego(etapa, numero, Ajustes.CantidadDeJugadas(Misiones.Mision2, numero), false);
                // Games 1 to 3 are played until enough right answers are in, so a wrong answer
                // lengthens the game instead of using up a round.
                JugarHasta(Ajustes.CantidadDeJugadas(Misiones.Mision2, numero), () =>
                {
                    var (respuesta, opciones) = tutor.GenerarDatosMiniJuego();
                    Ronda.ConRespuesta(respuesta, opciones);
                    Assert.Equal(5, opciones.Length);
                    Assert.Equal(5, opciones.Distinct().Count());
                    // The enum order of the stages matters here: an answer may come from the
                    // current stage or an earlier one, never a later one.
                    Assert.True(respuesta.Etapa <= etapa);
                    var hermanas = opciones.Where(o => o.ULetraBase == respuesta.ULetraBase).ToList();
                    // The options hold as many syllables of the answer's consonant as its stage
                    // has, up to five, with the answer counted among them. A consonant with only
                    // two syllables gives Min(5, 2) = 2, so the other three options must come from
                    // other consonants.
                    Assert.Equal(Math.Min(5, juego.Repositorio.RepositorioUAM2.SilabasPorEtapas[respuesta.Etapa].Count(s => s.ULetraBase == respuesta.ULetraBase)), hermanas.Count);
                    // Syllables that share the answer's consonant are left out of this check, and
                    // the answer is put back in to be compared with the outsiders.
                    Ronda.Distinguibles([.. opciones.Except(hermanas), respuesta]);
                    return Responder(tutor, respuesta, nino);
                });
            }

            var j4 = Obtener(etapa, Juegos.Juego4);
            j4.InicializarJuego(etapa, Juegos.Juego4, Ajustes.CantidadDeJugadas(Misiones.Mision2, Juegos.Juego4), false);
            JugarHasta(Ajustes.CantidadDeJugadas(Misiones.Mision2, Juegos.Juego4), () =>
            {
                var (respuesta, letras) = j4.GenerarDatosMiniJuegoSilabaLetras();
                ComprobarLetras(juego, respuesta, letras);
                return Responder(j4, respuesta!, nino);
            });

            var j5 = Obtener(etapa, Juegos.Juego5);
            j5.InicializarJuego(etapa, Juegos.Juego5, Ajustes.CantidadDeJugadas(Misiones.Mision2, Juegos.Juego5), false);
            // Game 5 runs on the tutor's own HayMasMiniJuegos, which moves on with the pairs
            // reported below.
            Ronda.Jugar(() => j5.HayMasMiniJuegos, () =>
            {
                var cartas = j5.GenerarDatosMiniJuego().Opciones;
                Ronda.Parejas(cartas, 4);
                Assert.All(cartas!, c => Assert.True(c.Etapa <= etapa));
                // Each syllable lies on the board twice, so Distinct gives one report per pair,
                // four to a board.
                foreach (var silaba in cartas!.Distinct())
                {
                    j5.AgregarEstadisticaPractica(silaba, nino.Next(3) > 0, 1);
                }
            });
        }

        // Three right rounds a step over more steps than the pool can give: it must refill, not run dry.
        var final = Obtener(Etapas.Etapa5, Juegos.Juego1);
        // The final game is started with Ninguno and a count of 0, so the test sets the length
        // itself: 120 right answers, mixing letter rounds and syllable rounds.
        final.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0, false);
        JugarHasta(120, () =>
        {
            if (nino.Next(3) == 0)
            {
                var (silaba, letras) = final.GenerarDatosMiniJuegoSilabaLetras();
                ComprobarLetras(juego, silaba, letras);
                return Responder(final, silaba!, nino);
            }

            var (respuesta, opciones) = final.GenerarDatosMiniJuego();
            Ronda.ConRespuesta(respuesta, opciones);
            Assert.Equal(3, opciones.Length);
            Assert.Equal(3, opciones.Distinct().Count());
            // The answer is excluded because it trivially shares its own first letter; a different
            // option has to share it too.
            Assert.Contains(opciones, o => o != respuesta && o.ULetras[0] == respuesta.ULetras[0]);
            Assert.Contains(opciones, o => o.ULetras[1] == respuesta.ULetras[1] && !opciones.Except([o]).Any(p => p.EsSemejante(o)));
            return Responder(final, respuesta, nino);
        });
    }

    /// <summary>
    /// Only the upper end is limited: 150 is stored as 100, while 0 and -5 go through unchanged.
    /// </summary>
    [Theory]
    [InlineData(150, 100)]
    [InlineData(100, 100)]
    [InlineData(0, 0)]
    [InlineData(-5, -5)]
    public void Energy_is_capped_at_100(int escrita, int guardada)
    {
        Tutor(Etapas.Etapa1, Juegos.Juego1).AlumnoEnergia = escrita;

        Assert.Equal(guardada, mundo.Alumno.Energia);
    }

    [Fact]
    public void A_first_recharge_shows_the_stages_consonants_in_order_and_their_syllables_in_table_order()
    {
        // The pupil is placed at mission 2, stage 2, game 1 before the tutor is asked whether this
        // is a first recharge.
        mundo.Alumno.SetJuegoActual(2, 2, 1);
        var recarga = Tutor(Etapas.Etapa2, Juegos.Juego0);
        Assert.True(recarga.AlumnoEsPrimeraRecarga(Etapas.Etapa2));
        // The count of 10 is only a ceiling: the stage has six consonants, so play ends after six
        // rounds.
        recarga.InicializarJuego(Etapas.Etapa2, Juegos.Juego0, 10, true);

        var rondas = new List<string>();
        Ronda.Jugar(() => recarga.HayMasMiniJuegos, () => rondas.Add(string.Join(' ', recarga.GenerarDatosMiniJuego().Opciones!.Select(s => s.Escritura))));

        Assert.Equal(["da de di do du", "ca ce ci co cu", "na ne ni no nu", "fa fe fi fo fu", "ba be bi bo bu", "ja je ji jo ju"], rondas);
    }

    [Fact]
    public void The_final_stages_recharge_takes_two_consonants_of_each_stage_and_stops_at_its_count()
    {
        var recarga = Tutor(Etapas.Etapa5, Juegos.Juego0);
        // With a count of 99 the pool decides the end: two consonants from each of the four
        // practice stages make eight rounds. The second start below asks for 3 and must stop
        // there, before the pool is used up.
        recarga.InicializarJuego(Etapas.Etapa5, Juegos.Juego0, 99, false);
        var consonantes = new List<ULetra>();
        Ronda.Jugar(() => recarga.HayMasMiniJuegos, () => consonantes.Add(recarga.GenerarDatosMiniJuego().Opciones![0].ULetraBase!));

        var porEtapa = mundo.Repositorio.RepositorioUAM2.ConsonantesGrafemaPorEtapa;
        Assert.Equal(8, consonantes.Distinct().Count());
        Assert.All(Ajustes.EtapasDePractica, e => Assert.Equal(2, consonantes.Count(c => porEtapa[e].Contains(c.Letra))));

        recarga.InicializarJuego(Etapas.Etapa5, Juegos.Juego0, 3, false);
        Assert.Equal(3, Ronda.Jugar(() => recarga.HayMasMiniJuegos, () => recarga.GenerarDatosMiniJuego()));
    }

    [Fact]
    public void A_qu_round_of_the_recharge_game_has_two_syllables()
    {
        var recarga = Tutor(Etapas.Etapa3, Juegos.Juego0);
        recarga.InicializarJuego(Etapas.Etapa3, Juegos.Juego0, 6, true);
        var rondas = Enumerable.Range(0, 6).Select(_ => recarga.GenerarDatosMiniJuego().Opciones!).ToList();

        // Index 5 is the sixth and last round. This consonant has two syllables where the others
        // in a recharge usually fill a row of five, so code that reads Opciones must not assume a
        // fixed length.
        Assert.Equal(["que", "qui"], rondas[5].Select(s => s.Escritura));
    }

    [Fact]
    public void Game_5_counts_every_pair_found()
    {
        var j5 = Tutor(Etapas.Etapa1, Juegos.Juego5);
        j5.InicializarJuego(Etapas.Etapa1, Juegos.Juego5, 3, false);

        // One call is made per pair, not per board: 3 boards of 4 pairs end the game after 12
        // reports.
        var pares = Ronda.Jugar(() => j5.HayMasMiniJuegos, () => j5.AgregarEstadisticaPractica(j5.GenerarDatosMiniJuego().Opciones![0], true, 1));

        Assert.Equal(12, pares);
    }

    [Fact]
    public void The_final_game_drops_a_consonant_after_three_right_answers_and_scores_its_answers()
    {
        // The cast doubles as a check, since it throws if the agent returns anything but the
        // final-game tutor for stage 5.
        var final = (ATutorM2JF)Tutor(Etapas.Etapa5, Juegos.Juego1);
        final.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0, false);
        var que = mundo.Silaba(Silaba.QUE);
        var ma = mundo.Silaba(Silaba.MA);

        final.AgregarEstadisticaPractica(ma, false, 1);
        for (var i = 0; i < 3; i++)
        {
            final.AgregarEstadisticaPractica(que, true, 1);
        }

        // Three right answers for QU are in, so it must be gone from the pool. Many draws are
        // needed because the choice is random; drawing without reporting leaves the score alone.
        for (var i = 0; i < 400; i++)
        {
            Assert.NotEqual(Letra.QU, final.GenerarDatosMiniJuego().Respuesta!.ULetraBase!.Letra);
        }

        final.AgregarEstadisticaPractica(ma, true, 1);
        final.AgregarEstadisticaPractica(ma, false, 1);
        final.AgregarEstadisticaPractica(ma, true, 1);
        final.AgregarEstadisticaPractica(ma, false, 1);
        mundo.Alumno.SetJuegoActual(2, 5, 1);
        final.TerminoJuegoActual(Misiones.Mision2, Etapas.Etapa5, Juegos.Juego1);

        // Right answers are 3 for que and 2 for ma, wrong ones 3 for ma: 5 of 8 is 62.5, stored as
        // 62.
        Assert.Equal(62f, mundo.Alumno.GetAprendizajeM2().PruebaFinal);
        // Ending the final game moves the pupil to the first game of the next mission. The
        // practice total stays at 0 despite eight answers, unlike in missions 4 and 6.
        Assert.Equal((3, 1, 1), (mundo.Alumno.MisionActual, mundo.Alumno.EtapaActual, mundo.Alumno.JuegoActual));
        Assert.Equal(0, mundo.Alumno.GetAprendizajeM2().NPracticasT);
    }

    /// <summary>
    /// The NotNull attributes tell the compiler that both arguments are non-null once this returns,
    /// which the first two asserts guarantee.
    /// </summary>
    private static void ComprobarLetras(Mundo juego, [NotNull] USilaba? respuesta, [NotNull] ULetra[]? letras)
    {
        Assert.NotNull(respuesta);
        Assert.NotNull(letras);
        Ronda.SinNulos(letras);
        Assert.Equal(4, letras.Length);
        Assert.Contains(respuesta.ULetras[0], letras);
        Assert.Contains(respuesta.ULetras[1], letras);
        // Except also removes duplicates, so a repeated distractor would leave one letter instead
        // of two and fail the count. The two left must be one consonant, from the answer's stage
        // and not similar to its own, and one vowel.
        var otras = letras.Except(respuesta.ULetras).ToList();
        Assert.Equal(2, otras.Count);
        var consonante = Assert.Single(otras, l => !l.EsVocal);
        Assert.False(consonante.EsSemejante(respuesta.ULetras[0]));
        Assert.Contains(consonante.Letra, juego.Repositorio.RepositorioUAM2.ConsonantesGrafemaPorEtapa[respuesta.Etapa]);
        Assert.Single(otras, l => l.EsVocal);
    }

    private static bool Responder(ITutorM2 tutor, USilaba respuesta, Random nino)
    {
        // Next(3) gives 0, 1 or 2, so about two answers in three are right.
        var acierto = nino.Next(3) > 0;
        tutor.AgregarEstadisticaPractica(respuesta, acierto, 1);
        return acierto;
    }

    // The games count their own rounds: a right answer counts, a wrong one brings a new round.
    private static void JugarHasta(int aciertos, Func<bool> ronda)
    {
        var contados = 0;
        Ronda.Jugar(() => contados < aciertos, () => contados += ronda() ? 1 : 0);
    }
}
