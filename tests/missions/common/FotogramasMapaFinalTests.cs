using SkiaSharp;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Playtest;

namespace Nuvaro.Missions.Tests.Common;

/// <summary>
/// A final map draws only what changed, over a kept image of the rest, and not at all what an
/// open mini-game's backdrop hides: every frame it shows, as its windows open, stay and close,
/// must be the window drawn whole from scratch.
/// </summary>
public sealed class FotogramasMapaFinalTests
{
    [Theory]
    [InlineData(false, Misiones.Mision5)]
    [InlineData(true, Misiones.Mision3)]
    public void Every_frame_of_a_final_map_played_through_is_the_window_drawn_whole(bool nuvaroV2, Misiones mision)
    {
        var tamano = new SKSizeI(426, 240);
        using var partida = new Partida(nuvaroV2);
        var game = partida.Game;
        var mapa = NombresEscena.ConGeneracion(NombresEscena.JuegoFinal(mision), nuvaroV2);
        using var mostrado = new SKBitmap(tamano.Width, tamano.Height);
        using var entero = new SKBitmap(tamano.Width, tamano.Height);
        int comparados = 0, bajoVentana = 0;
        long cerrada = long.MinValue;
        string? distinto = null;
        partida.Juego.Stepped.Add(frame =>
        {
            // Drawn as the window draws: only frames where something changed.
            if (game.CurrentScene != mapa || !game.NeedsRender || distinto is not null)
                return;
            using (var lienzo = new SKCanvas(mostrado))
                game.Render(lienzo, tamano);
            // The frames of a mini-game, from its window's first to a second after its last,
            // when the map is seen again; the map's closing film draws sparkles anew each draw.
            var ventanas = game.World.Descendants().Where(n => n.Name == MiniJuegoBase.NombreVentana && n.ActiveInHierarchy).ToList();
            if (ventanas.Count > 0)
                cerrada = frame;
            if (frame - cerrada > 60)
                return;
            // A card in mid-turn is drawn in perspective from a picture whose size depends on the
            // draws before, so the two ways of drawing it may differ in a few of its pixels.
            if (game.World.Descendants().Any(n => n.ActiveInHierarchy && n.RotationY % 180 != 0))
                return;
            using (var lienzo = new SKCanvas(entero))
                game.RenderWhole(lienzo, tamano);
            comparados++;
            if (ventanas.Any(n => n.AlphaInHierarchy >= 1))
                bajoVentana++;
            if (!mostrado.GetPixelSpan().SequenceEqual(entero.GetPixelSpan()))
            {
                distinto = $"frame {frame}, with {ventanas.Count} mini-game windows shown";
            }
        });

        var recorrido = new Recorrido(partida, new Jugador(partida.Juego, new Random(1)), TextWriter.Null);
        Assert.True(recorrido.JugarMision(mision, desde: Etapas.Etapa5));

        Assert.Null(distinto);
        Assert.True(bajoVentana > 30 && comparados > bajoVentana, $"{comparados} frames compared, {bajoVentana} under an open window");
    }
}
