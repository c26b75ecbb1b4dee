/*
 * Starts one mini-game straight from the final map on a word the test picks instead of the tutor's
 * draw, then passes the mid-round picture to Capturas.Comprobar. MiniJuegos supplies mission,
 * index, theme and spelling. The test waits for the map to be playing, builds the word, its
 * options and its syllables from the repository, and calls the IniciarJuego of whichever interface
 * the mini-game implements.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission5;
using Nuvaro.Missions.Mission6;
using Nuvaro.Missions.Tests.Common;

namespace Nuvaro.Missions.Tests.Mission5;

/// <summary>
/// Every mini-game of missions 5 and 6 in mid-round in both themes, on mission 5's longest word
/// and on mission 6's "monociclo" (four syllables) and "güin" (one): no clipped text, a full picture.
/// </summary>
public sealed class PantallasFinalM56Tests
{
    public static TheoryData<Misiones, int, bool, string?> MiniJuegos()
    {
        var datos = new TheoryData<Misiones, int, bool, string?>();
        // The two loop bounds must stay equal to the length of the map's MiniJuegos, five in
        // mission 5 and six in mission 6. A null spelling asks the test for the longest word.
        for (var i = 0; i < 5; i++)
        {
            datos.Add(Misiones.Mision5, i, false, null);
            datos.Add(Misiones.Mision5, i, true, null);
        }
        for (var i = 0; i < 6; i++)
        {
            datos.Add(Misiones.Mision6, i, false, "monociclo");
            datos.Add(Misiones.Mision6, i, true, "güin");
        }
        return datos;
    }

    [Theory, MemberData(nameof(MiniJuegos))]
    public void A_mini_game_in_mid_round_on_a_long_or_short_word_shows_its_board_whole(Misiones mision, int indice, bool nuvaroV2, string? escritura)
    {
        using var mesa = new Mesa(nuvaroV2);
        mesa.Abrir(mision, Etapas.Etapa5, Juegos.Juego1);
        var mapa = mesa.Juego<JuegoFinalMapa>();
        mesa.Hasta(() => mapa.isJugando, 30, "the map");
        var repositorio = EscenaJuego.Repositorio(new Engine.Running.SceneContext("M5JuegoFinal", mesa.Partida.Game));
        var palabras = mision == Misiones.Mision5 ? repositorio.RepositorioUAM5.TodasPalabras : repositorio.RepositorioUAM6.TodasPalabras;
        // Single throws when the spelling is absent or repeated in mission 6's words, so a change
        // of content shows up here and not as a wrong picture.
        var palabra = escritura is null ? palabras.MaxBy(p => p.Escritura.Length)! : palabras.Single(p => p.Escritura == escritura);
        UPalabra[] opciones = [palabra, .. palabras.Where(p => p != palabra && p.TieneFigura).Take(2)];
        // The word's own syllables come first and mission 2's fill up to four: "monociclo" needs
        // none of them, "güin" takes three.
        var silabas = palabra.USilabas.Concat(repositorio.RepositorioUAM2.TodasSilabas).Take(4).ToArray();
        var mini = mapa.MiniJuegos[indice];

        if (mini is IM5JuegoFinalMiniJuego m5)
            m5.IniciarJuego(palabra, opciones, silabas);
        else if (mini is M6JuegoFMJ6Controlador)
            ((IM6JuegoFinalMiniJuego)mini).IniciarJuego(null, null, palabra.USilabas[0], [palabra.USilabas[0], .. repositorio.RepositorioUAM6.SilabasPorEtapas[Etapas.Etapa1].Take(2)]);
        else
            ((IM6JuegoFinalMiniJuego)mini).IniciarJuego(palabra, opciones, null, silabas);
        mesa.Hasta(() => mini.estaJugando, 20, "the round");
        // When the right move is a touch on the composer's button, it is pressed and given time
        // before the picture, which would otherwise show the board untouched.
        if (mini.SiguienteJugada(true) is Toque { Nodo.Name: TableroComponerVista_Boton } toque)
        {
            mesa.Tocar(toque.Nodo);
            mesa.Correr(4);
        }
        mesa.Correr(1);

        Mission2.Capturas.Comprobar(mesa.Partida.Juego, $"M{(int)mision}JuegoFMJ{indice + 1}-{(nuvaroV2 ? "N2" : "N1")}-{palabra.Escritura}");
    }

    /// <summary>
    /// A property pattern accepts constants only, so NombreBoton has to remain a const for this to
    /// compile.
    /// </summary>
    const string TableroComponerVista_Boton = Boards.TableroComponerVista.NombreBoton;
}
