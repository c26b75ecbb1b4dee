using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Missions.Mission3;
using Nuvaro.Missions.Tests.Common;

namespace Nuvaro.Missions.Tests.Mission3;

/// <summary>Mission 3's games on the test table, opened from their stage's page.</summary>
internal static class MesaM3
{
    public static Mesa Abrir(Juegos juego, bool n2 = false, Etapas etapa = Etapas.Etapa1, int energia = 100)
    {
        var mesa = new Mesa(n2, EscenasMision3.Registrar(EscenasMisiones.Registrar(new SceneCatalog())));
        mesa.Abrir(Misiones.Mision3, etapa, juego, energia);
        return mesa;
    }

    /// <summary>Saves a picture of the screen under NUVARO_SHOTS when it is set.</summary>
    public static void Foto(Mesa mesa, string nombre)
    {
        if (Environment.GetEnvironmentVariable("NUVARO_SHOTS") is { } carpeta)
            mesa.Partida.Juego.SaveScreenshot(Path.Combine(carpeta, nombre + ".png"));
    }
}
