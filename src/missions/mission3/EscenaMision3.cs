using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission3;

/// <summary>A scene of a mission-3 practice game: the skeleton's page, the board, and the answer word above the dialogs.</summary>
public static class EscenaMision3
{
    public static Node Practica(SceneContext contexto, JuegoPractica controlador, Func<Theme, IEnumerable<Node>> tablero, bool conGanadora = true) =>
        EscenaPractica.Crear(contexto, controlador, Misiones.Mision3, tablero, conGanadora);
}
