/*
 * Compares pictures of the win card and checks where its word stands, with and without a figure.
 * The first test reaches the card by playing the mission 6 map until the wanted mini-game is won.
 * The second skips play: it writes a chosen word from the repository on the card and opens the win
 * dialog itself, so that particular spellings can be tested without waiting for them to be dealt.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Mission6;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission6;

/// <summary>The win card of missions 5 and 6: the word low under its picture and raised without one, and room for the longest words.</summary>
public sealed class PalabraGanadoraTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_win_word_stands_low_beside_its_picture_and_high_alone(bool silaba, bool nuvaroV2)
    {
        using var mesa = new Mesa(nuvaroV2);
        mesa.Abrir(Misiones.Mision6, Etapas.Etapa5, Juegos.Juego1);
        var mapa = mesa.Juego<M6JuegoFControlador>();
        mesa.Hasta(() => mapa.isJugando, 30, "the map");
        // The map draws its mini-games: play right answers until the one asked for shows its win dialog.
        var mini = mapa.MiniJuegos[silaba ? M6JuegoFControlador.MJ6 : 1];
        var gana = mesa.Dialogo(DialogosJuego.ModalGana);
        // Other mini-games also open the win dialog, so the wait needs both conditions: the dialog
        // shown and the wanted mini-game in its round.
        mesa.JugarHasta(() => gana.EstaMostrado && mini.EnRonda);
        mesa.Correr(0.4);

        Mission2.Capturas.Comprobar(mesa.Partida.Juego, $"M6JuegoFinal-gana-{(silaba ? "silaba" : "palabra")}-{(nuvaroV2 ? "N2" : "N1")}");
        var ganadora = mesa.Juego<PalabraGanadora>();
        // For a syllable the figure is inactive and the word stands at 70; for a word the figure
        // is active and the word drops to -23.
        Assert.Equal(silaba ? 70 : -23, ganadora.GOPalabraGana.Position.Y);
        Assert.Equal(!silaba, ganadora.ModalGanaFigura.Node.Active);
    }

    [Theory]
    [InlineData(Misiones.Mision5, "cuchillo", false)]
    [InlineData(Misiones.Mision6, "monociclo", true)]
    [InlineData(Misiones.Mision6, "güin", false)]
    public void The_longest_and_shortest_words_fit_the_card_beside_the_win_dialog(Misiones mision, string escritura, bool nuvaroV2)
    {
        using var mesa = new Mesa(nuvaroV2);
        mesa.Abrir(mision, Etapas.Etapa2, Juegos.Juego3);
        mesa.Hasta(() => mesa.Juego<Missions.Common.JuegoPractica>().isJugando, 30, "the first round");
        var repositorio = Missions.Common.EscenaJuego.Repositorio(new Engine.Running.SceneContext("M5Juego3", mesa.Partida.Game));
        var palabras = mision == Misiones.Mision5 ? repositorio.RepositorioUAM5.TodasPalabras : repositorio.RepositorioUAM6.TodasPalabras;
        // Single throws when the spelling is missing from the mission's words or occurs twice, so
        // a change in the content stops the test here.
        var palabra = palabras.Single(p => p.Escritura == escritura);
        var ganadora = mesa.Juego<PalabraGanadora>();

        // The folder carries the mission number, and a word without a figure passes null, which
        // leaves the card with the word alone.
        ganadora.Escribir(palabra, palabra.TieneFigura ? "Media/Figuras/FigurasM" + (int)mision + "/" + palabra.NombreFuente : null);
        mesa.Dialogo(DialogosJuego.ModalGana).Mostrar(2.5f);
        mesa.Correr(0.8);

        Mission2.Capturas.Comprobar(mesa.Partida.Juego, $"Gana-{escritura}-{(nuvaroV2 ? "N2" : "N1")}");
    }
}
