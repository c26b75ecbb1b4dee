using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission4;

/// <summary>Game 2's board: the cloud (the sphere and its box in the second generation) at the top, four tablets below.</summary>
public static class M4Juego2Escena
{
    public const int Tablas = 4;

    public static Node Crear(SceneContext contexto) => EscenaMision4.Practica(contexto, new M4Juego2Controlador(), Tablero);

    static IEnumerable<Node> Tablero(Theme theme)
    {
        foreach (var pieza in EscenarioEscucha.Crear(theme, new(0, 150)))
            yield return pieza;
        yield return TablasRespuesta.Crear(theme, Tablas, new(0, -240));
    }
}
