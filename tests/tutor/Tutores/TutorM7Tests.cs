/*
 * Plays mission 7, whose stages 1 to 3 work with words and stage 4 with sentences, while stage 5
 * mixes both. A round follows one path: set the game up, draw its data, check the data, then
 * record a teaching or an answer, which is what moves the game towards its end. The seeded test
 * walks through the whole mission this way, and the others pin down single rules such as pool
 * sizes, scoring and the misspelt options. The private helpers at the end hold the checks that
 * several rounds share.
 */
using Nuvaro.Content;

namespace Nuvaro.Tutor.Tests;

public class TutorM7Tests
{
    private readonly Mundo mundo = new();

    /// <summary>
    /// Looked up again at each use, yet it stays the same object while the learner record is
    /// unchanged, so a game set up in one statement is still running in the next.
    /// </summary>
    private ITutorM7 Tutor => mundo.Agente.ObtenerATutorM7(Misiones.Mision7, Etapas.Etapa1, Juegos.Juego1);

    [Theory]
    [MemberData(nameof(Ajustes.Semillas), MemberType = typeof(Ajustes))]
    public void Every_stage_and_game_plays_to_its_end_with_sound_rounds(int semilla)
    {
        // The seed fixes both the tutor's draws and the child's answers, so a failing case can be
        // replayed from its number.
        var juego = new Mundo(semilla);
        var nino = new Random(semilla);
        var tutor = juego.Agente.ObtenerATutorM7(Misiones.Mision7, Etapas.Etapa1, Juegos.Juego0);
        var conocidas = Conocidas(juego);
        // Right about two times in three, so rounds with wrong answers are played as well.
        bool Acierta() => nino.Next(3) > 0;
        foreach (var etapa in Ajustes.EtapasDePractica)
        {
            // The recharge game comes first in a stage and takes its repetitions (17, 17, 17 and
            // 7) where the other games take a round count.
            tutor.InicializarJuego(etapa, Juegos.Juego0, Ajustes.Repeticiones(Misiones.Mision7, etapa));
            if (etapa == Etapas.Etapa4)
            {
                // Stage 4 teaches one sentence per round, and recording the teaching is what
                // brings the end nearer; the other stages hand over all their words in one list.
                Ronda.Jugar(() => tutor.HayMasMiniJuegos, () => tutor.AgregarEstadisticaEnsenanzaOracion(tutor.GenerarDatosMiniJuegoUOracion()));
            }
            else
            {
                var palabras = tutor.GenerarDatosMiniJuegoIComponente();
                Assert.Equal(palabras.Count, palabras.Distinct().Count());
                Assert.All(palabras, p => Assert.Contains(p, juego.Repositorio.RepositorioUAM7.PalabrasPorEtapas[etapa]));
                palabras.ForEach(tutor.AgregarEstadisticaEnsenanza);
            }

            foreach (var numero in new[] { Juegos.Juego1, Juegos.Juego2, Juegos.Juego3, Juegos.Juego4, Juegos.Juego5 })
            {
                tutor.InicializarJuego(etapa, numero, Ajustes.CantidadDeJugadas(Misiones.Mision7, numero));
                // The loop ends only through the answers recorded inside it. An arm that recorded
                // nothing would run into the bound of 500 rounds and fail.
                Ronda.Jugar(() => tutor.HayMasMiniJuegos, () =>
                {
                    // The order of the arms matters: the stage 4 arms come first, so the game 5
                    // arm serves stages 1 to 3 and the default serves their games 1 to 4.
                    switch (etapa, numero)
                    {
                        case (Etapas.Etapa4, Juegos.Juego1):
                            var (respuesta, oraciones) = tutor.GenerarDatosMiniJuegoUOracionOpciones(4);
                            Ronda.ConRespuesta(respuesta, oraciones);
                            Assert.Equal(4, oraciones.Distinct().Count());
                            tutor.AgregarEstadisticaPracticaOracion(respuesta, Acierta());
                            break;
                        case (Etapas.Etapa4, Juegos.Juego2):
                            var (escrita, textos) = tutor.GenerarDatosMiniJuegoUOracionOpciones2(4);
                            ComprobarEscritas(escrita, textos, conocidas);
                            tutor.AgregarEstadisticaPracticaOracion(escrita, Acierta());
                            break;
                        case (Etapas.Etapa4, Juegos.Juego3):
                            var (oracion, palabra, opciones) = tutor.GenerarDatosMiniJuegoUOracionUPalabras(4);
                            ComprobarClases(oracion, palabra, opciones);
                            tutor.AgregarEstadisticaPracticaOracion(oracion, Acierta());
                            break;
                        case (Etapas.Etapa4, Juegos.Juego4):
                            tutor.AgregarEstadisticaPracticaOracion(tutor.GenerarDatosMiniJuegoUOracion(), Acierta());
                            break;
                        case (Etapas.Etapa4, _):
                            var (buscadas, mostradas) = tutor.GenerarDatosMiniJuegoDobleListaUOracion(3, 6);
                            Loteria(buscadas, mostradas);
                            // All three sentences sought are answered, so one round can add up to
                            // three right answers.
                            buscadas.ForEach(o => tutor.AgregarEstadisticaPracticaOracion(o, Acierta()));
                            break;
                        case (_, Juegos.Juego5):
                            var (aBuscar, enTablero) = tutor.GenerarDatosMiniJuegoDobleListaIComponente(3, 6);
                            Loteria(aBuscar, enTablero);
                            aBuscar.ForEach(p => tutor.AgregarEstadisticaPractica(p, Acierta()));
                            break;
                        default:
                            // Game 4 lays out nine words and games 1 to 3 lay out four, with no
                            // word twice.
                            var lista = tutor.GenerarDatosMiniJuegoListaIComponente(numero == Juegos.Juego4 ? 9 : 4);
                            Assert.Equal(numero == Juegos.Juego4 ? 9 : 4, lista.Distinct().Count());
                            lista.ForEach(p => tutor.AgregarEstadisticaPractica(p, Acierta()));
                            break;
                    }
                });
            }
        }

        tutor.InicializarJuego(Etapas.Etapa5, Juegos.Juego0, Ajustes.Repeticiones(Misiones.Mision7, Etapas.Etapa5));
        var repaso = tutor.GenerarDatosMiniJuegoIComponente();
        Assert.Equal(Ajustes.Repeticiones(Misiones.Mision7, Etapas.Etapa5), repaso.Distinct().Count());
        repaso.ForEach(tutor.AgregarEstadisticaEnsenanza);

        // The final game is set up without a game number or round count, so the loop below sets
        // its own length of 120 steps and mixes six kinds of round at random.
        tutor.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0);
        for (var paso = 0; paso < 120; paso++)
        {
            switch (nino.Next(6))
            {
                case 0:
                    var (sustantivo, tipos) = tutor.GenerarDatosMiniJuegoE1J1();
                    Assert.Contains(sustantivo.TipoGramaticalSustantivo, tipos);
                    tutor.AgregarEstadisticaPractica(sustantivo, Acierta());
                    break;
                case 1:
                    tutor.AgregarEstadisticaPractica(Assert.Single(tutor.GenerarDatosMiniJuegoListaIComponente(1)), Acierta());
                    break;
                case 2:
                    var (respuesta, opciones) = tutor.GenerarDatosMiniJuegoIComponenteListaIComponente(4);
                    Ronda.ConRespuesta(respuesta, opciones);
                    Assert.Equal(4, opciones.Distinct().Count());
                    // The wrong options share the grammatical type of the answer, so the type
                    // alone does not give it away.
                    Assert.All(opciones, o => Assert.Same(respuesta.TipoGramaticalPalabra, o.TipoGramaticalPalabra));
                    tutor.AgregarEstadisticaPractica(respuesta, Acierta());
                    break;
                case 3:
                    var (oracion, oraciones) = tutor.GenerarDatosMiniJuegoUOracionOpciones(4);
                    Ronda.ConRespuesta(oracion, oraciones);
                    Assert.Equal(4, oraciones.Distinct().Count());
                    tutor.AgregarEstadisticaPracticaOracion(oracion, Acierta());
                    break;
                case 4:
                    var (conPalabra, palabra, palabras) = tutor.GenerarDatosMiniJuegoUOracionUPalabras(4);
                    ComprobarClases(conPalabra, palabra, palabras);
                    // The answer is booked on the word asked for, whereas the same round in stage
                    // 4 books it on the sentence.
                    tutor.AgregarEstadisticaPractica(palabra, Acierta());
                    break;
                default:
                    tutor.AgregarEstadisticaPracticaOracion(tutor.GenerarDatosMiniJuegoUOracion(), Acierta());
                    break;
            }
        }
    }

    [Theory]
    [InlineData(10, 2, 1)]
    [InlineData(12, 2, 2)]
    [InlineData(30, 4, 4)]
    [InlineData(3, 0, 0)]
    public void The_first_stages_recharge_takes_a_share_of_each_noun_type(int cantidad, int comunes, int propios)
    {
        // The amount is shared out by noun type: 10 gives two nouns of a common type and one of a
        // proper type, while 3 is too few to give any.
        Tutor.InicializarJuego(Etapas.Etapa1, Juegos.Juego0, cantidad);

        var sustantivos = Tutor.GenerarDatosMiniJuegoIComponente().Cast<USustantivo>().ToList();

        var porTipo = sustantivos.GroupBy(s => s.TipoGramaticalSustantivo!.Tipo).ToList();
        // The filter ignores the key, so it keeps all the types or, when both shares are 0, none.
        // GroupBy keeps the order of first appearance, which makes this a check on the order of
        // the types too.
        Assert.Equal(TipoGramaticalSustantivo.DiccionarioTipos.Keys.Where(_ => comunes + propios > 0), porTipo.Select(g => g.Key));
        Assert.All(porTipo, g => Assert.Equal(g.First().TipoGramaticalSustantivo!.ClaseDeSustantivo == TipoGramaticalSustantivo.ClaseDSustantivo.Propio ? propios : comunes, g.Count()));
    }

    [Theory]
    [InlineData(Etapas.Etapa3, Juegos.Juego4, 29 + 41 + 56)]
    [InlineData(Etapas.Etapa3, Juegos.Juego2, 29)]
    [InlineData(Etapas.Etapa2, Juegos.Juego3, 41 + 56)]
    public void Games_3_and_4_of_stages_2_and_3_also_review_the_earlier_stages(Etapas etapa, Juegos juego, int palabras)
    {
        // The pools are 56 words for stage 1, 41 for stage 2 and 29 for stage 3. Stage 3 game 4
        // draws on all 126, but its game 2 only on its own 29.
        Tutor.InicializarJuego(etapa, juego, 200);

        // Asking for 500 goes past the largest pool, so the distinct words returned are the whole
        // pool.
        Assert.Equal(palabras, Tutor.GenerarDatosMiniJuegoListaIComponente(500).Distinct().Count());
    }

    [Fact]
    public void Teaching_and_right_answers_take_the_unit_out_and_count_the_round()
    {
        Tutor.InicializarJuego(Etapas.Etapa2, Juegos.Juego1, 5);
        var verbos = Tutor.GenerarDatosMiniJuegoListaIComponente(3);

        Tutor.AgregarEstadisticaEnsenanza(verbos[0]);
        Tutor.AgregarEstadisticaPractica(verbos[1], true);
        Tutor.AgregarEstadisticaPractica(verbos[2], false);

        // Stage 2 has 41 verbs. The one taught and the one answered right are gone, so 39 is
        // exactly what is left, with the verb answered wrong among them.
        var restantes = Tutor.GenerarDatosMiniJuegoListaIComponente(39);
        Assert.Equal(39, restantes.Distinct().Count());
        Assert.Contains(verbos[2], restantes);
        Assert.DoesNotContain(verbos[0], restantes);
        Assert.DoesNotContain(verbos[1], restantes);
        // The record counts by word type and not by word, so three different verbs add up to one
        // teaching and two practices under one key.
        var verbo = mundo.Alumno.GetAprendizajeM7().UnidadesAAprendizajeTipos!["Verbo"];
        Assert.Equal((1, 2), (verbo.NEnsenanzas, verbo.NPracticas));
        Assert.True(Tutor.HayMasMiniJuegos);
    }

    [Theory]
    [InlineData(8, 7, 88f)]
    [InlineData(8, 5, 62f)]
    [InlineData(3, 1, 33f)]
    public void The_final_game_scores_and_leaves_the_learner_where_it_is(int respuestas, int aciertos, float puntaje)
    {
        // This is the last mission, so finishing its final game has no further place to move the
        // learner to.
        mundo.Alumno.SetJuegoActual(7, 5, 1);
        Tutor.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0);
        for (var i = 0; i < respuestas; i++)
        {
            // The first answers are the right ones. 7 of 8 is 87.5 and rounds to 88, while 5 of 8
            // is 62.5 and rounds to 62: halves go to the even number.
            Tutor.AgregarEstadisticaPracticaOracion(Tutor.GenerarDatosMiniJuegoUOracion(), i < aciertos);
        }

        Tutor.TerminoJuegoActual(Misiones.Mision7, Etapas.Etapa5, Juegos.Juego1);

        Assert.Equal(puntaje, mundo.Alumno.GetAprendizajeM7().PruebaFinal);
        Assert.Equal((7, 5, 1), (mundo.Alumno.MisionActual, mundo.Alumno.EtapaActual, mundo.Alumno.JuegoActual));
    }

    [Fact]
    public void No_written_option_but_the_sentence_itself_reads_as_a_correct_sentence()
    {
        var conocidas = Conocidas(mundo);
        Tutor.InicializarJuego(Etapas.Etapa4, Juegos.Juego2, 4);
        foreach (var oracion in mundo.Repositorio.RepositorioUAM7.TodasOraciones)
        {
            for (var vez = 0; vez < 40; vez++)
            {
                var variantes = Erratas(oracion);
                Assert.All(variantes, v => Assert.False(SoloPalabras(v, oracion.UPalabras.Count, conocidas), $"\"{v}\" reads as correct"));
            }
        }

        List<string> Erratas(UOracion oracion)
        {
            // Through the tutor: its draw lands on each sentence in turn once the others are answered.
            var tutor = new Mundo(oracion.GetHashCode()).Agente.ObtenerATutorM7(Misiones.Mision7, Etapas.Etapa4, Juegos.Juego2);
            tutor.InicializarJuego(Etapas.Etapa4, Juegos.Juego2, 100);
            // A right answer takes a sentence out of the pool, so after this loop only the wanted
            // one can be drawn.
            foreach (var otra in mundo.Repositorio.RepositorioUAM7.TodasOraciones.Where(o => o != oracion))
            {
                tutor.AgregarEstadisticaPracticaOracion(otra, true);
            }

            var (escrita, textos) = tutor.GenerarDatosMiniJuegoUOracionOpciones2(8);
            // Comparing by reference works across agents because all of them share one catalogue
            // and so the same sentence objects.
            Assert.Same(oracion, escrita);
            return [.. textos.Where(t => t != oracion.Escritura)];
        }
    }

    private static HashSet<string> Conocidas(Mundo juego) =>
        juego.Repositorio.DiccionarioUPalabras.Values.Select(p => p.Escritura.ToLowerInvariant()).ToHashSet();

    // A variant that keeps every blank must hold a word that is not one; no variant may lose a whole word.
    private static bool SoloPalabras(string texto, int palabras, HashSet<string> conocidas)
    {
        // Two blanks in a row, or one at either end, leave an empty part, and that counts as a
        // failure. Joining two words of a four-word sentence leaves three parts, which is an
        // acceptable misspelling even if those parts are known words.
        var partes = texto.TrimEnd('.').ToLowerInvariant().Split(' ');
        return partes.Contains("") || (partes.Length == palabras && partes.All(conocidas.Contains));
    }

    private static void ComprobarEscritas(UOracion oracion, List<string> textos, HashSet<string> conocidas)
    {
        // A sentence offers at most one more text than it has words: two words give three texts,
        // three or more give the full four.
        Assert.Equal(Math.Min(4, oracion.UPalabras.Count + 1), textos.Count);
        Assert.Single(textos, t => t == oracion.Escritura);
        // Case is ignored, so two options that differ only in capitals count as the same.
        Assert.Equal(textos.Count, textos.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.All(textos.Where(t => t != oracion.Escritura), t => Assert.False(SoloPalabras(t, oracion.UPalabras.Count, conocidas), t));
    }

    private static void ComprobarClases(UOracion oracion, ICOUPalabra respuesta, List<ICOUPalabra> opciones)
    {
        Assert.Contains(respuesta, oracion.UPalabras);
        Ronda.ConRespuesta(respuesta, opciones);
        Assert.Equal(4, opciones.Distinct().Count());
        // The answer is among the options, so the single match must be the answer itself and no
        // other option fits its class.
        Assert.Single(opciones, o => o.TipoGramaticalPalabra == respuesta.TipoGramaticalPalabra);
    }

    private static void Loteria<T>(List<T> buscadas, List<T> mostradas)
        where T : class
    {
        Assert.Equal(3, buscadas.Count);
        Assert.Equal(6, mostradas.Distinct().Count());
        Assert.All(buscadas, b => Assert.Contains(b, mostradas));
    }
}
