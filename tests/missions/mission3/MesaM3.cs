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

    /// <summary>Checks that no text of the screen is clipped and the picture is full; saves it under NUVARO_SHOTS when set.</summary>
    public static void Foto(Mesa mesa, string nombre) => Mission2.Capturas.Comprobar(mesa.Partida.Juego, nombre);
}
