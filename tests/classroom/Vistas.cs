using Nuvaro.Engine.Headless;

namespace Nuvaro.Classroom.Tests;

/// <summary>Keeps a screen at the classroom's projector size when NUVARO_SHOTS names a folder.</summary>
internal static class Vistas
{
    public static void Guardar(HeadlessGame juego, string nombre)
    {
        if (Environment.GetEnvironmentVariable("NUVARO_SHOTS") is { } carpeta)
            juego.SaveScreenshot(Path.Combine(carpeta, nombre + ".png"), 1920, 1080);
    }
}
