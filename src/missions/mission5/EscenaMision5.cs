using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Players;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission5;

/// <summary>What mission 5's scenes add to the word games' pieces: the practice scene and a blackboard for its words.</summary>
public static class EscenaMision5
{
    /// <summary>A practice game's scene: the skeleton's page and the board, with the answer's word and picture beside the win dialog.</summary>
    public static Node Practica(SceneContext contexto, JuegoTutorado controlador, Func<Theme, IEnumerable<Node>> tablero, bool conPalabraGana = true) =>
        EscenaPractica.Crear(contexto, controlador, Misiones.Mision5, tablero, conPalabraGana);

    /// <summary>A blackboard with room for every word of the mission.</summary>
    public static Node Pizarra(SceneContext contexto, Theme theme) =>
        PizarraVista.Tablero(theme, contexto.Game.Services.Get<Fonts>(), [.. EscenaJuego.Repositorio(contexto).RepositorioUAM5.TodasPalabras]);
}
