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
    public void A_scene_of_both_generations_is_pictured_in_each_theme()
    {
        var carpeta = Directory.CreateTempSubdirectory("capturas").FullName;
        try
        {
            Capturas.Menus([NombresEscena.Auth], carpeta, TextWriter.Null);

            var pagina = "." + NombresEscena.PageInicioEstudiante + ".png";
            using var tesoro = SkiaSharp.SKBitmap.Decode(Path.Combine(carpeta, NombresEscena.Auth + pagina));
            using var espacio = SkiaSharp.SKBitmap.Decode(Path.Combine(carpeta, NombresEscena.ConGeneracion(NombresEscena.Auth, true) + pagina));
            // The voyage's sky is deep ink where the treasure hunt's is pale.
            Assert.True(Brillo(espacio.GetPixel(640, 5)) < 100 && Brillo(tesoro.GetPixel(640, 5)) > 150, "each picture in its own theme");
        }
        finally
        {
            Directory.Delete(carpeta, recursive: true);
        }
    }

    static int Brillo(SkiaSharp.SKColor c) => (c.Red + c.Green + c.Blue) / 3;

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
