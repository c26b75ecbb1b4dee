using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission4;

/// <summary>Game 1's board: the blackboard with its speaker at the top, four cards face down below.</summary>
public static class M4Juego1Escena
{
    public static Node Crear(SceneContext contexto) => EscenaMision4.Practica(contexto, new M4Juego1Controlador(), theme =>
        PizarraConCartas.Crear(
            theme,
            EscenaMision4.Pizarra(contexto, theme),
            PizarraConCartas.CartasDeTexto(theme, JuegoPizarraCartas.Cartas)));
}
