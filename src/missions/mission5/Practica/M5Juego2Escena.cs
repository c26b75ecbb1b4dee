using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Missions.Mission5;

/// <summary>Game 2's board: the hidden picture at the top, four written words below.</summary>
public static class M5Juego2Escena
{
    public static Node Crear(SceneContext contexto) =>
        EscenaMision5.Practica(contexto, new M5Juego2Controlador(), theme => EscenaMision5.TableroConFigura(theme, 4));
}
