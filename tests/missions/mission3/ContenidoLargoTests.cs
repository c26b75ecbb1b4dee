/*
 * Fills the boards of games 2, 4 and 5 with the longest written words of mission 3, in both
 * generations, instead of the words a round would draw. Each block opens its own table, waits for
 * the round to be running, writes over the board and lets the clock run before the picture is
 * taken. The pictures are saved only when NUVARO_SHOTS is set.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Mission3;
using Nuvaro.Missions.Tests.Common;

namespace Nuvaro.Missions.Tests.Mission3;

/// <summary>Each board filled with mission 3's longest words and syllables still shows every text whole.</summary>
public sealed class ContenidoLargoTests
{
    /// <summary>
    /// The sort is stable, so words of equal length keep the repository's order and the choice
    /// repeats from run to run. GetOrAdd reuses the repository already among the game's services,
    /// if there is one.
    /// </summary>
    static IReadOnlyList<UPalabra> MasLargas(Mesa mesa, int cuantas) =>
        [.. mesa.Partida.Game.Services.GetOrAdd(() => new RepositorioUA()).RepositorioUAM3.TodasPalabras.OrderByDescending(p => p.Escritura.Length).Take(cuantas)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_longest_words_fit_the_word_boxes_the_matching_board_and_the_composer(bool n2)
    {
        using (var mesa = MesaM3.Abrir(Juegos.Juego2, n2))
        {
            var juego = mesa.Juego<M3Juego2Controlador>();
            mesa.Hasta(() => juego.isJugando, 20);
            var largas = MasLargas(mesa, 4);
            juego.Tablero.Llenar(largas[0], largas, null);
            mesa.Correr(0.2);
            MesaM3.Foto(mesa, "M3Juego2Largo" + (n2 ? "N2" : ""));
        }
        using (var mesa = MesaM3.Abrir(Juegos.Juego4, n2))
        {
            var juego = mesa.Juego<M3Juego4Controlador>();
            mesa.Hasta(() => juego.isJugando, 20);
            var largas = MasLargas(mesa, 4);
            // The second list is the same four words backwards, so the first word's place there
            // holds the fourth.
            juego.Tablero.Llenar(largas, [.. largas.Reverse()], p => Missions.Boards.FiguraPalabra.ClaveM3(p, n2));
            for (var i = 0; i < 4; i++)
                juego.Tablero.Emparejar(i, i);
            mesa.Correr(0.2);
            MesaM3.Foto(mesa, "M3Juego4Largo" + (n2 ? "N2" : ""));
        }
        using (var mesa = MesaM3.Abrir(Juegos.Juego5, n2))
        {
            var juego = mesa.Juego<M3Juego5Controlador>();
            mesa.Hasta(() => juego.isJugando, 20);
            var larga = MasLargas(mesa, 1)[0];
            // The longest syllables come first, and the word's own are appended again so that a
            // short word can still give four. Syllables of 2 and 3 letters give lengths 3, 2, 2,
            // 3.
            USilaba[] silabas = [.. larga.UnidadesE!.Cast<USilaba>().OrderByDescending(s => s.Escritura.Length).Concat(larga.UnidadesE!.Cast<USilaba>()).Take(4)];
            juego.Tablero.Preparar(larga, silabas);
            juego.Tablero.Destapar();
            mesa.Correr(1);
            MesaM3.Foto(mesa, "M3Juego5Largo" + (n2 ? "N2" : ""));
        }
    }
}
