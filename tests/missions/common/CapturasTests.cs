using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Playtest;

namespace Nuvaro.Missions.Tests.Common;

/// <summary>The play tool's pictures and options: a game is kept in mid-round, and bad options are refused plainly.</summary>
public sealed class CapturasTests
{
    [Fact]
    public void Each_game_played_keeps_one_picture_taken_while_it_waits_on_the_child()
    {
        var carpeta = Directory.CreateTempSubdirectory("capturas").FullName;
        try
        {
            var escenas = PracticaDePrueba.Registrar(EscenasMisiones.Registrar(new SceneCatalog()), Juegos.Juego1, Juegos.Juego2, Juegos.Juego3, Juegos.Juego4, Juegos.Juego5);
            using var mesa = new Mesa(escenas: MapaDePrueba.Registrar(escenas, pasos: 3, victoriasPorPaso: 1));
            var recorrido = new Recorrido(mesa.Partida, mesa.Jugador, TextWriter.Null) { CarpetaCapturas = carpeta };

            Assert.True(recorrido.JugarMision(Misiones.Mision1));

            var archivos = Directory.GetFiles(carpeta).Select(Path.GetFileName).ToList();
            Assert.Contains("M1Juego1." + NombresEscena.PageJuego + ".png", archivos);
            Assert.Contains("M1JuegoFinal." + NombresEscena.PageJuego + ".png", archivos);
            Assert.DoesNotContain(archivos, a => a!.StartsWith("MenuZK", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(carpeta, recursive: true);
        }
    }

    [Fact]
    public void A_recharge_is_pictured_with_its_board_in()
    {
        var carpeta = Directory.CreateTempSubdirectory("capturas").FullName;
        try
        {
            using var mesa = new Mesa();
            mesa.Alumno.SetJuegoActual((int)Misiones.Mision2, (int)Etapas.Etapa1, 1);
            mesa.Partida.AbrirMenuMision(Misiones.Mision2);
            var recorrido = new Recorrido(mesa.Partida, mesa.Jugador, TextWriter.Null) { CarpetaCapturas = carpeta };

            Assert.True(recorrido.JugarRecarga(Misiones.Mision2, Etapas.Etapa1));

            // Mission 2's recharge stands on the recharge itself, not on its units' skeleton: its
            // picture still waits for the balloons to come in with the window.
            var archivo = Path.Combine(carpeta, "M2Juego0." + NombresEscena.PageJuego + ".png");
            Assert.True(File.Exists(archivo), "no picture of the recharge: " + string.Join(", ", Directory.GetFiles(carpeta).Select(Path.GetFileName)));
            using var foto = SkiaSharp.SKBitmap.Decode(archivo);
            Assert.True(ConGlobo(foto), "the balloons are in the picture");
        }
        finally
        {
            Directory.Delete(carpeta, recursive: true);
        }
    }

    [Fact]
    public void A_scene_of_both_generations_is_pictured_in_each_theme()
    {
        var carpeta = Directory.CreateTempSubdirectory("capturas").FullName;
        try
        {
            Capturas.Menus([NombresEscena.Auth], carpeta, TextWriter.Null);

            // The message page signs out, which turns the game back to the first generation while
            // the voyage's page is still on screen: it is filed under the voyage all the same.
            foreach (var nombre in new[] { NombresEscena.PageInicioEstudiante, NombresEscena.PageMensajeLogin })
            {
                var pagina = "." + nombre + ".png";
                using var tesoro = SkiaSharp.SKBitmap.Decode(Path.Combine(carpeta, NombresEscena.Auth + pagina));
                var archivoEspacio = Path.Combine(carpeta, NombresEscena.ConGeneracion(NombresEscena.Auth, true) + pagina);
                Assert.True(File.Exists(archivoEspacio), $"{nombre}: no picture in the space voyage");
                using var espacio = SkiaSharp.SKBitmap.Decode(archivoEspacio);
                // The voyage's sky is deep ink where the treasure hunt's is pale.
                Assert.True(Brillo(espacio.GetPixel(640, 5)) < 100 && Brillo(tesoro.GetPixel(640, 5)) > 150, $"{nombre}: each picture in its own theme");
            }
        }
        finally
        {
            Directory.Delete(carpeta, recursive: true);
        }
    }

    static int Brillo(SkiaSharp.SKColor c) => (c.Red + c.Green + c.Blue) / 3;

    // Each of the five balloons, beside its vowel, stands out from the open sky between them and the blending's card.
    static bool ConGlobo(SkiaSharp.SKBitmap foto)
    {
        var cielo = foto.GetPixel(640, 330);
        return Enumerable.Range(0, 5).All(i => Distancia(foto.GetPixel(190 + 200 * i, 190), cielo) > 150);
    }

    static int Distancia(SkiaSharp.SKColor a, SkiaSharp.SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

    [Theory]
    [InlineData("all", "1,2", new[] { 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData("3", "1,2", new[] { 3 })]
    [InlineData(null, "1,2", new[] { 1, 2 })]
    public void The_mission_option_picks_one_all_or_the_old_list(string? mision, string lista, int[] esperadas) =>
        Assert.Equal(esperadas, OpcionesJuego.Misiones(mision, lista));

    [Fact]
    public void Options_out_of_range_are_refused_with_what_they_take()
    {
        Assert.Contains("1 to 7", Assert.Throws<ArgumentException>(() => OpcionesJuego.Misiones("8", "")).Message, StringComparison.Ordinal);
        Assert.Contains("1 or 2", Assert.Throws<ArgumentException>(() => OpcionesJuego.Generaciones(3, "")).Message, StringComparison.Ordinal);
        Assert.Contains("0 to 1", Assert.Throws<ArgumentException>(() => OpcionesJuego.Errores(1.5)).Message, StringComparison.Ordinal);
        Assert.Equal([true], OpcionesJuego.Generaciones(2, "1,2"));
        Assert.Equal([0.25], OpcionesJuego.Errores(0.25));
    }
}
