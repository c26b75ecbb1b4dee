using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission6;

/// <summary>Game 1's board: the blackboard with its speaker at the top, four syllable cards on their backs below.</summary>
public static class M6Juego1Escena
{
    public static Node Crear(SceneContext contexto) => EscenaMision6.Practica(contexto, new M6Juego1Controlador(), theme =>
        PizarraConCartas.Crear(
            theme,
            EscenaMision6.Pizarra(contexto, theme),
            PizarraConCartas.CartasDeTexto(theme, JuegoPizarraCartas.Cartas)));
}
