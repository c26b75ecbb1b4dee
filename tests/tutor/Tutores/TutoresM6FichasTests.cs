/*
 * Stresses the mission 5 and 6 tutors where their pools are thinnest. One test draws word-building
 * rounds in the stage of a one-syllable word and in the final game, checking the tiles; the other
 * answers 600 passes of two final games without a mistake. Both follow the order the tutors need:
 * obtain, InicializarJuego, then generate a round and, in the long run, report it before the next.
 */
using Nuvaro.Content;

namespace Nuvaro.Tutor.Tests;

/// <summary>
/// Tiles and rounds that must never run short: a one-syllable word still gets four tiles, and
/// a final game answered right many times over still has a question to hand out.
/// </summary>
public class TutoresM6FichasTests
{
    [Theory]
    [MemberData(nameof(Ajustes.Semillas), MemberType = typeof(Ajustes))]
    public void Guin_gets_four_tiles_its_one_syllable_among_them(int semilla)
    {
        var mundo = new Mundo(semilla);
        // Single throws unless exactly one word is written this way, so the test also stops if the
        // word leaves the repository.
        var guin = mundo.Repositorio.RepositorioUAM6.TodasPalabras.Single(p => p.Escritura == "güin");
        foreach (var (etapa, juego) in new[] { (guin.Etapa, Juegos.Juego5), (Etapas.Etapa5, Juegos.Juego1) })
        {
            var tutor = mundo.Agente.ObtenerATutorM6(Misiones.Mision6, etapa, juego);
            // Stage 5 is the final game and is started with Ninguno; the practice stage is started
            // with its own game number.
            tutor.InicializarJuego(etapa, etapa == Etapas.Etapa5 ? Juegos.Ninguno : juego, 50, true);
            for (var ronda = 0; ronda < 40; ronda++)
            {
                var (palabra, fichas) = tutor.GenerarDatosMiniJuegoPalabraSilaba();
                // Four tiles are the minimum, and longer words raise it: one syllable gives Max(4,
                // 1) = 4, five syllables give 5.
                Ronda.Fichas(palabra!.USilabas, fichas, Math.Max(4, palabra.USilabas.Count));
                Assert.All(fichas!, f => Assert.False(string.IsNullOrEmpty(f.Escritura)));
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(77)]
    public void A_final_game_answered_right_past_its_pools_still_hands_out_questions(int semilla)
    {
        var mundo = new Mundo(semilla);
        // Both tutors come from one Mundo, so they write to the same pupil.
        var m6 = mundo.Agente.ObtenerATutorM6(Misiones.Mision6, Etapas.Etapa5, Juegos.Juego1);
        m6.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0, true);
        var m5 = mundo.Agente.ObtenerATutorM5(Misiones.Mision5, Etapas.Etapa5, Juegos.Juego1);
        m5.InicializarJuego(Etapas.Etapa5, Juegos.Ninguno, 0, true);
        // Only right answers are given, which shrinks the pools as fast as possible. Each pass
        // reports three answers to mission 6 and two to mission 5, so 600 passes make 1800 and
        // 1200.
        for (var i = 0; i < 600; i++)
        {
            var (silaba, silabas) = m6.GenerarDatosMiniJuegoSilaba();
            Ronda.ConRespuesta(silaba, silabas);
            Assert.Equal(3, silabas.Length);
            m6.AgregarEstadisticaPracticaSilaba(silaba, true);
            var (palabra, palabras) = m6.GenerarDatosMiniJuegoPalabra();
            Ronda.ConRespuesta(palabra, palabras);
            Assert.Equal(3, palabras.Length);
            m6.AgregarEstadisticaPracticaPalabra(palabra, true);
            var (construida, fichas) = m6.GenerarDatosMiniJuegoPalabraSilaba();
            Ronda.Fichas(construida!.USilabas, fichas, Math.Max(4, construida.USilabas.Count));
            m6.AgregarEstadisticaPracticaPalabra(construida, true);

            var (respuesta, opciones) = m5.GenerarDatosMiniJuego();
            Ronda.ConRespuesta(respuesta, opciones);
            Assert.Equal(3, opciones.Length);
            m5.AgregarEstadisticaPractica(respuesta, true);
            var (formada, tejas) = m5.GenerarDatosMiniJuegoPalabraSilaba();
            // Mission 5 rounds must have exactly four tiles, with no growth for longer words as in
            // mission 6.
            Ronda.Fichas(formada!.USilabas, tejas, 4);
            m5.AgregarEstadisticaPractica(formada, true);
        }
    }
}
