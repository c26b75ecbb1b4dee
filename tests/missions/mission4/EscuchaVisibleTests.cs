/*
 * Checks the piece that is touched to hear the syllable in mission 4's game 2, the cloud or the
 * sphere depending on the generation. One test counts speaker-blue pixels in a screenshot within
 * the piece's bounds; the other compares rectangles in world space to see that a revealed syllable
 * stays off the speaker. Both let the game run for 3 seconds after opening before they look.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Themes;
using SkiaSharp;

namespace Nuvaro.Missions.Tests.Mission4;

/// <summary>The cloud or the sphere that speaks the syllable carries the blue speaker, so a child who cannot read knows to touch it.</summary>
public sealed class EscuchaVisibleTests
{
    [Theory, InlineData(false, EscenarioEscucha.NombreNube), InlineData(true, EscenarioEscucha.NombreEsfera)]
    public void The_listening_piece_shows_a_blue_speaker(bool nuvaroV2, string pieza)
    {
        using var mesa = new Mesa(nuvaroV2);
        mesa.Abrir(Misiones.Mision4, Etapas.Etapa1, Juegos.Juego2);
        mesa.Correr(3);

        var nodo = mesa.Partida.Juego.World.Find(pieza)!;
        var rect = SKRectI.Round(nodo.WorldMatrix.MapRect(nodo.LocalRect));
        using var shot = mesa.Partida.Juego.Screenshot();
        if (Environment.GetEnvironmentVariable("NUVARO_SHOTS") is { } carpeta)
            mesa.Partida.Juego.SaveScreenshot(Path.Combine(carpeta, $"Escucha-{pieza}.png"));
        // World space is y up from the canvas centre; the screenshot's rows go down from its top.
        var (x0, y0) = (rect.Left + 640, 360 - rect.Bottom);
        // In a y-up world the rectangle's Bottom, its larger y, is the upper edge. A piece
        // spanning y from -50 to 50 starts at row 360 - 50 = 310 and covers the 100 rows down to
        // 409.
        var azules = 0;
        // Both loops are clamped to the 1280 by 720 canvas, so a piece reaching past an edge never
        // asks for a pixel outside the image.
        for (var y = Math.Max(0, y0); y < Math.Min(720, y0 + rect.Height); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(1280, x0 + rect.Width); x++)
            {
                var p = shot.GetPixel(x, y);
                // Each channel may differ by up to 19, which lets slightly blended pixels count as
                // blue.
                if (Math.Abs(p.Red - Palette.Blue.Red) < 20 && Math.Abs(p.Green - Palette.Blue.Green) < 20 && Math.Abs(p.Blue - Palette.Blue.Blue) < 20)
                    azules++;
            }
        }
        Assert.True(azules > 2000, $"only {azules} speaker-blue pixels on the {pieza}");
    }

    [Fact]
    public void The_speaker_leaves_room_for_the_syllable_the_cloud_reveals()
    {
        using var mesa = new Mesa(nuvaroV2: false);
        mesa.Abrir(Misiones.Mision4, Etapas.Etapa1, Juegos.Juego2);
        mesa.Correr(3);

        var nube = mesa.Partida.Juego.World.Find(EscenarioEscucha.NombreNube)!;
        var texto = nube.Find("Texto")!;
        var etiqueta = texto.Require<Engine.Controls.Label>();
        etiqueta.Text = "tra";
        var medida = etiqueta.CurrentLayout().Size;
        var centro = texto.WorldCentre;
        // The box is built from the measured text around the node's centre, not from the node's
        // own size, which may be larger than the writing.
        var escrito = SKRect.Create(centro.X - medida.Width / 2, centro.Y - medida.Height / 2, medida.Width, medida.Height);
        var altavoz = nube.Find("Altavoz")!;
        Assert.False(escrito.IntersectsWith(altavoz.WorldMatrix.MapRect(altavoz.LocalRect)), "the revealed syllable runs over the speaker");
    }
}
