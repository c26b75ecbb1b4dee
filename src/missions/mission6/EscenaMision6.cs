using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Players;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission6;

/// <summary>What mission 6's scenes add to the word games' pieces: the practice scene and a blackboard for its syllables.</summary>
public static class EscenaMision6
{
    /// <summary>A practice game's scene: the skeleton's page and the board, with the answer's word and picture beside the win dialog.</summary>
    public static Node Practica(SceneContext contexto, JuegoTutorado controlador, Func<Theme, IEnumerable<Node>> tablero) =>
        EscenaPractica.Crear(contexto, controlador, Misiones.Mision6, tablero);

    /// <summary>A blackboard with room for every syllable of the mission.</summary>
    public static Node Pizarra(SceneContext contexto, Theme theme) =>
        PizarraVista.Tablero(theme, contexto.Game.Services.Get<Fonts>(), [.. EscenaJuego.Repositorio(contexto).RepositorioUAM6.SilabasPorEtapas.Values.SelectMany(s => s).Distinct()]);
}
