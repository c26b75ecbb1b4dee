/*
 * Measures how large the missing-word sentences of mission 7 are drawn and whether their scroll
 * keeps clear of the rest of the screen. Grande makes these checks for one sentence. The stage 4
 * test calls it in three successive rounds as dealt, while the final map test builds the hardest
 * case itself, from the longest sentence in the repository.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Mission7;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Sentences;
using static Nuvaro.Missions.Tests.Common.EnPantalla;

namespace Nuvaro.Missions.Tests.Mission7;

/// <summary>The missing-word games of stage 4 and the final map: the sentence reads large however the scroll is scaled for its length.</summary>
public sealed class HuecoM7Tests
{
    /// <summary>Every word drawn at <paramref name="minimo"/> or more on the screen, the scroll clear of the score box and the tiles.</summary>
    static void Grande(Mesa mesa, DragDrogPalabraOracion tablero, string oracion, float minimo)
    {
        // The size that counts is the font size times the scale inherited from the scroll: a font
        // of 100 on a scroll scaled to 0.58 is drawn at 58.
        foreach (var texto in tablero.PalabrasContenedor.Children.Select(b => b.GetInChildren<Label>()).OfType<Label>())
            Assert.True(texto.FontSize * texto.Node.WorldMatrix.ScaleX >= minimo, $"{oracion}: '{texto.Text}' drawn at {texto.FontSize * texto.Node.WorldMatrix.ScaleX}");
        var rollo = Rect(tablero.OracionRollo);
        // The visible width runs from -640 to 640, with 0 in the middle.
        Assert.True(rollo.Left >= -640 && rollo.Right <= 640, $"{oracion}: the scroll {rollo} leaves the screen");
        Assert.False(rollo.IntersectsWith(Rect(mesa.Partida.Juego.World.Find("CuadroPuntaje")!)), $"{oracion}: the scroll {rollo} runs under the score box");
        Assert.All(tablero.opcionesDrag, f => Assert.False(rollo.IntersectsWith(Rect(f.Node)), $"{oracion}: the scroll {rollo} covers a tile"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_round_draws_its_words_large_and_its_scroll_on_the_screen(bool n2)
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa4, Juegos.Juego3, n2);
        var juego = mesa.Juego<M7E4Juego3Controlador>();
        for (var ronda = 0; ronda < 3; ronda++)
        {
            // The board gets a moment to settle before it is measured, and the measuring comes
            // before the answer, while the gap is still open.
            mesa.Correr(0.5);
            Grande(mesa, juego.DragDropOracion, juego.oracion.Escritura, 58);
            mesa.Jugar(correcta: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_final_maps_longest_sentence_is_drawn_at_the_word_size_despite_its_smaller_scroll(bool n2)
    {
        using var mesa = new Mesa(n2);
        mesa.Abrir(Misiones.Mision7, Etapas.Etapa5, Juegos.Juego1);
        var mapa = mesa.Juego<M7JuegoFControlador>();
        mesa.Hasta(() => mapa.isJugando, 30, "the map");
        var miniJuego = mesa.Juego<M7JuegoFMJ5Controlador>();
        // Only the word options of this draw are used; its sentence and answer are dropped in
        // favour of the longest sentence.
        var (_, _, opciones) = mapa.aTutor.GenerarDatosMiniJuegoUOracionUPalabras(4);
        var larga = mesa.Partida.Game.Services.GetOrAdd(() => new RepositorioUA()).RepositorioUAM7.TodasOraciones.MaxBy(o => o.Escritura.Length)!;
        var respuesta = larga.UPalabras[2];
        // The answer is filtered out before three others are taken, so it appears once among the
        // four tiles whether or not the draw already held it.
        miniJuego.IniciarJuego(larga, null, respuesta, [respuesta, .. opciones.Where(o => o != respuesta).Take(3)], null, null);
        mesa.Hasta(() => miniJuego.estaJugando, 10, "the question");
        mesa.Correr(1);

        // The minimum here is 56, a little under the 58 asked of stage 4.
        Grande(mesa, miniJuego.DragDropOracion, larga.Escritura, 56);
    }
}
