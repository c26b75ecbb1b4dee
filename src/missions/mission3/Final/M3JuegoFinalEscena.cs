using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission3;

/// <summary>Mission 3's final map and its five mini-games; the composer has a slot for each of a word's two syllables.</summary>
public static class M3JuegoFinalEscena
{
    public static Node Crear(SceneContext contexto) => EscenaFinalPalabras.Crear(contexto, new M3JuegoFControlador(), Misiones.Mision3,
        [new M3JuegoFMJ1Controlador(), new M3JuegoFMJ2Controlador(), new M3JuegoFMJ3Controlador(), new M3JuegoFMJ4Controlador(), new M3JuegoFMJ5Controlador()], casillas: 2);
}
