using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission5;

/// <summary>Game 1's board: the blackboard with its speaker at the top, five picture cards face up below.</summary>
public static class M5Juego1Escena
{
    public static Node Crear(SceneContext contexto) => EscenaMision5.Practica(contexto, new M5Juego1Controlador(), theme =>
        [
            .. PizarraConCartas.Crear(theme, EscenaMision5.Pizarra(contexto, theme), []),
            TableroCartasVista.Crear(theme, AjustesCartas.ElegirConDobleToque(M5Juego1Controlador.Cartas) with { Tamano = new(200, 190), Paso = 235, Y = -225 }),
        ]);
}
