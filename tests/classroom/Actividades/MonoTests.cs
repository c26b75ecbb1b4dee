using System.Numerics;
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
    public void An_activity_survives_a_minute_of_random_input(string escena, int semilla)
    {
        using var juego = Aulas.Abrir(escena);
        var azar = new Random(semilla);
        // Everywhere but the side menu's button, so that the class stays on this activity.
        Vector2 Punto()
        {
            var punto = new Vector2(azar.Next(-640, 640), azar.Next(-360, 360));
            return punto.X < -540 && punto.Y > 260 ? punto with { Y = 0 } : punto;
        }
        for (var i = 0; i < 400; i++)
        {
            if (azar.Next(5) == 0)
                juego.Drag(Punto(), Punto(), steps: 4);
            else
                juego.Tap(Punto());
            juego.Step(azar.Next(1, 10));
        }
        juego.Run(20);

        // Going to a mission whose activity this build lacks is refused and logged; nothing else may fail.
        var errores = juego.Game.Log.Recent.Where(l => l.Level == LogLevel.Error && !l.Text.StartsWith("No scene is called", StringComparison.Ordinal)).Select(l => l.Text);
        Assert.Empty(errores);
        Assert.Equal(escena, juego.Game.CurrentScene);
    }
}
