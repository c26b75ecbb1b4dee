/*
 * Checks which introduction voice is loaded when a game of missions 5 and 6 starts, reading it
 * from the log lines that Mesa collects. The practice test opens a game, waits for its first round
 * and expects exactly one introduction since the scene opened. The mini-game test opens the final
 * map, then starts one mini-game directly with data from the mission's tutor instead of playing
 * towards it, and looks only at the introductions logged after that start. Both go through
 * Presentaciones, which turns log lines into voice names.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission5;
using Nuvaro.Missions.Mission6;
using Nuvaro.Missions.Tests.Common;

namespace Nuvaro.Missions.Tests.Mission5;

/// <summary>
/// The voice each game and mini-game of missions 5 and 6 introduces itself with: most are
/// recorded for other missions' games, and mission 6 has no practice voice of its own.
/// </summary>
public sealed class VocesM56Tests
{
    /// <summary>
    /// Each row pairs a game with the one introduction it may load. Several games share a voice, so
    /// the name of the game cannot be used to work out the expected value.
    /// </summary>
    [Theory]
    [InlineData(Misiones.Mision5, Juegos.Juego1, IdSonido.Voz_M5J1_Presentacion)]
    [InlineData(Misiones.Mision5, Juegos.Juego2, IdSonido.Voz_M3JF5_Presentacion)]
    [InlineData(Misiones.Mision5, Juegos.Juego3, IdSonido.Voz_M3J3_Presentacion)]
    [InlineData(Misiones.Mision5, Juegos.Juego4, IdSonido.Voz_M3J4_Presentacion)]
    [InlineData(Misiones.Mision5, Juegos.Juego5, IdSonido.Voz_M3J5_Presentacion)]
    [InlineData(Misiones.Mision6, Juegos.Juego1, IdSonido.Voz_M4J1E2_Presentacion)]
    [InlineData(Misiones.Mision6, Juegos.Juego2, IdSonido.Voz_M2J4_Presentacion)]
    [InlineData(Misiones.Mision6, Juegos.Juego3, IdSonido.Voz_M3JF5_Presentacion)]
    [InlineData(Misiones.Mision6, Juegos.Juego4, IdSonido.Voz_M3J3_Presentacion)]
    [InlineData(Misiones.Mision6, Juegos.Juego5, IdSonido.Voz_M3J5_Presentacion)]
    public void A_practice_game_introduces_itself_with_its_voice(Misiones mision, Juegos numero, IdSonido voz)
    {
        using var mesa = new Mesa();
        mesa.Abrir(mision, Etapas.Etapa2, numero);
        mesa.Hasta(() => mesa.Juego<JuegoPractica>().isJugando, 30, "the first round");

        // The whole list is compared, so a second introduction fails the test just as a wrong one
        // does. Presentaciones keeps the text after the last space of a line, so "audioClip
        // Voz_M5J1_Presentacion" yields "Voz_M5J1_Presentacion".
        Assert.Equal([voz.ToString()], Presentaciones(mesa));
    }

    [Theory]
    [InlineData(Misiones.Mision5, 0, IdSonido.Voz_M4JFMJ1_Presentacion)]
    [InlineData(Misiones.Mision5, 1, IdSonido.Voz_M3JF2_Presentacion)]
    [InlineData(Misiones.Mision5, 2, IdSonido.Voz_M4JFMJ3_Presentacion)]
    [InlineData(Misiones.Mision5, 3, IdSonido.Voz_M3JF4_Presentacion)]
    [InlineData(Misiones.Mision5, 4, IdSonido.Voz_M3JF5_Presentacion)]
    [InlineData(Misiones.Mision6, 0, IdSonido.Voz_M5J1_Presentacion)]
    [InlineData(Misiones.Mision6, 1, IdSonido.Voz_M3JF2_Presentacion)]
    [InlineData(Misiones.Mision6, 2, IdSonido.Voz_M3JF3A_Presentacion)]
    [InlineData(Misiones.Mision6, 3, IdSonido.Voz_M3JF4_Presentacion)]
    [InlineData(Misiones.Mision6, 4, IdSonido.Voz_M3JF5_Presentacion)]
    [InlineData(Misiones.Mision6, 5, IdSonido.Voz_M4JFMJ2_Presentacion)]
    public void A_mini_game_introduces_its_round_with_its_voice(Misiones mision, int indice, IdSonido voz)
    {
        using var mesa = new Mesa();
        mesa.Abrir(mision, Etapas.Etapa5, Juegos.Juego1);
        var mapa = mesa.Juego<JuegoFinalMapa>();
        mesa.Hasta(() => mapa.isJugando, 30, "the map");
        // Opening the map may already have logged introductions, so their count is taken before
        // the mini-game starts and that many are skipped in the final comparison.
        var antes = Presentaciones(mesa).Count;
        var mini = (MiniJuegoPalabras)mapa.MiniJuegos[indice];
        var agente = mesa.Gestor.AgenteTutor;

        if (mision == Misiones.Mision5)
        {
            // Mission 5 starts a mini-game with three arguments: word, options and, for MJ3, the
            // second item of a separate syllable draw. The other indices pass null there.
            var tutor = agente.ObtenerATutorM5(mision, Etapas.Etapa5, Juegos.Juego1);
            var (palabra, opciones) = tutor.GenerarDatosMiniJuego();
            mini.IniciarJuego(palabra!, opciones, indice == JuegoFinalPalabras.MJ3 ? tutor.GenerarDatosMiniJuegoPalabraSilaba().Item2 : null);
        }
        else
        {
            var tutor = agente.ObtenerATutorM6(mision, Etapas.Etapa5, Juegos.Juego1);
            // Mission 6 takes four arguments in the order word, options, syllable, syllables, and
            // what a mini-game does not use is null. MJ6 gets a syllable and its syllables without
            // a word, MJ3 a word with syllables, the others a word with options.
            if (indice == M6JuegoFControlador.MJ6)
            {
                var (silaba, silabas) = tutor.GenerarDatosMiniJuegoSilaba();
                mini.IniciarJuego(null, null, silaba, silabas);
            }
            else if (indice == JuegoFinalPalabras.MJ3)
            {
                var (palabra, silabas) = tutor.GenerarDatosMiniJuegoPalabraSilaba();
                mini.IniciarJuego(palabra, null, null, silabas);
            }
            else
            {
                var (palabra, opciones) = tutor.GenerarDatosMiniJuegoPalabra();
                mini.IniciarJuego(palabra, opciones, null, null);
            }
        }
        mesa.Hasta(() => mini.estaJugando, 20, "the round");

        Assert.Equal([voz.ToString()], Presentaciones(mesa).Skip(antes));
    }

    // The loader logs every clip it starts to load; the introductions are the voices named "_Presentacion".
    static List<string> Presentaciones(Mesa mesa) =>
        [.. mesa.Lineas.Where(l => l.Contains("audioClip ", StringComparison.Ordinal) && l.EndsWith("_Presentacion", StringComparison.Ordinal))
            .Select(l => l[(l.LastIndexOf(' ') + 1)..])];
}
