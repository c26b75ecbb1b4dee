using System.Numerics;
using Nuvaro.Classroom.Actividades;
using Nuvaro.Engine.Running;

namespace Nuvaro.Classroom.Tests.Actividades.Mision3;

/// <summary>
/// Random taps all over a page of missions 3 to 7 (all but the side menu's corner) for a minute
/// of game time: nothing may fail, and the bar must still play afterwards.
/// </summary>
public class MonoPaginasTests
{
    [Theory]
    [InlineData("ZPM3"), InlineData("ZPN2M5"), InlineData("ZPM4"), InlineData("ZPN2M6"), InlineData("ZPM7"), InlineData("ZPN2M7")]
    public void A_minute_of_random_taps_leaves_the_page_working(string escena)
    {
        using var juego = Aulas.Abrir(escena);
        var actividad = juego.World.GetInChildren<ActividadZP>()!;
        juego.RunUntil(() => actividad.VentanaJuego.isOn, 5, "the activity window");
        var azar = new Random(escena.Length * 31 + escena[^1]);
        for (var t = 0; t < 60 * 8; t++)
        {
            var punto = new Vector2(azar.NextSingle() * 1280 - 640, azar.NextSingle() * 720 - 360);
            if (punto.X < -500 && punto.Y > 220)
                continue;
            juego.Tap(punto);
            juego.Step(azar.Next(1, 15));
        }
        Assert.True(juego.Game.Log.ErrorCount == 0, string.Join("\n", juego.Game.Log.Recent.Where(l => l.Level == LogLevel.Error)));
        Assert.Same(actividad, juego.World.GetInChildren<ActividadZP>());

        if (actividad.barraMultimedia.EstaEnReproduccion)
            juego.Tap(actividad.barraMultimedia.BStop.Node);
        juego.Run(8);
        juego.Tap(actividad.barraMultimedia.BPlayPausa.Node);
        juego.Step(2);
        Assert.True(actividad.barraMultimedia.EstaEnReproduccion || juego.World.Find("Modal") is not null);
    }
}
