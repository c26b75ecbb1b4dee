using Nuvaro.Engine.Headless;
using Nuvaro.Testing;

namespace Nuvaro.Classroom.Tests;

/// <summary>Checks that every text of a screen reads on what it is drawn on, and keeps the screen at the classroom's projector size when NUVARO_SHOTS names a folder.</summary>
internal static class Vistas
{
    public static void Guardar(HeadlessGame juego, string nombre)
    {
        var debiles = Contraste.Problemas(juego, nombre);
        Assert.True(debiles.Count == 0, string.Join("\n", debiles));
        if (Environment.GetEnvironmentVariable("NUVARO_SHOTS") is { } carpeta)
            juego.SaveScreenshot(Path.Combine(carpeta, nombre + ".png"), 1920, 1080);
    }
}
