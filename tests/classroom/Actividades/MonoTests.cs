/*
 * Soak test: opens a scene, waits for its activity window, feeds it 400 seeded taps and drags,
 * then lets it settle. It passes if no error was logged, the same scene and activity object are
 * still there, and the media bar still reacts to play.
 */
using System.Numerics;
using Nuvaro.Classroom.Actividades;
using Nuvaro.Engine.Running;

namespace Nuvaro.Classroom.Tests.Actividades;

/// <summary>Random taps and drags all over an activity, as a restless class would make them.</summary>
public class MonoTests
{
    [Theory]
    [InlineData("ZPM1", 3)]
    [InlineData("ZPN2M1", 4)]
    [InlineData("ZPM2", 5)]
    [InlineData("ZPN2M2", 6)]
    [InlineData("ZPM3", 7)]
    [InlineData("ZPN2M3", 8)]
    [InlineData("ZPM4", 9)]
    [InlineData("ZPN2M4", 10)]
    [InlineData("ZPM5", 11)]
    [InlineData("ZPN2M5", 12)]
    [InlineData("ZPM6", 13)]
    [InlineData("ZPN2M6", 14)]
    [InlineData("ZPM7", 15)]
    [InlineData("ZPN2M7", 16)]
    public void An_activity_survives_a_minute_of_random_input_and_still_plays(string escena, int semilla)
    {
        using var juego = Aulas.Abrir(escena);
        var actividad = juego.World.GetInChildren<ActividadZP>()!;
        juego.RunUntil(() => actividad.VentanaJuego.isOn, 5, "the activity window");
        // A fixed seed per scene replays the same gestures on each run, so a failure can be
        // reproduced.
        var azar = new Random(semilla);
        // Everywhere but the side menu's button, so that the class stays on this activity.
        Vector2 Punto()
        {
            var punto = new Vector2(azar.Next(-640, 640), azar.Next(-360, 360));
            // Points in the top-left corner drop to mid-height: (-600, 300) becomes (-600, 0).
            return punto.X < -500 && punto.Y > 220 ? punto with { Y = 0 } : punto;
        }
        for (var i = 0; i < 400; i++)
        {
            if (azar.Next(5) == 0)
                juego.Drag(Punto(), Punto(), steps: 4);
            else
                juego.Tap(Punto());
            // Uneven gaps of 1 to 11 steps let input land in the middle of whatever the last
            // gesture started.
            juego.Step(azar.Next(1, 12));
        }
        juego.Run(20);

        var errores = juego.Game.Log.Recent.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);
        Assert.Empty(errores);
        Assert.Equal(escena, juego.Game.CurrentScene);
        Assert.Same(actividad, juego.World.GetInChildren<ActividadZP>());

        // The bar still answers: stopped, then played again.
        if (actividad.barraMultimedia.EstaEnReproduccion)
            juego.Tap(actividad.barraMultimedia.BStop.Node);
        juego.Run(8);
        juego.Tap(actividad.barraMultimedia.BPlayPausa.Node);
        juego.Step(2);
        // A modal also counts as an answer, since play may open one instead of starting.
        Assert.True(actividad.barraMultimedia.EstaEnReproduccion || juego.World.Find("Modal") is not null);
    }
}
