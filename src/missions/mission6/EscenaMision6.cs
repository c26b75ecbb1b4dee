using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;
using Nuvaro.Missions.Mission5;
using Nuvaro.Widgets.Players;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission6;

/// <summary>What mission 6's scenes add to those of mission 5: a blackboard for its syllables.</summary>
public static class EscenaMision6
{
    /// <summary>A blackboard with room for every syllable of the mission.</summary>
    public static Node Pizarra(SceneContext contexto, Theme theme) =>
        PizarraVista.Tablero(theme, contexto.Game.Services.Get<Fonts>(), [.. EscenaMision5.Repositorio(contexto).RepositorioUAM6.SilabasPorEtapas.Values.SelectMany(s => s).Distinct()]);
}
