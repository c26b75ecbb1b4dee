using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission5;

/// <summary>Game 2's board: the hidden picture at the top, four written words below.</summary>
public static class M5Juego2Escena
{
    public static Node Crear(SceneContext contexto) =>
        EscenaMision5.Practica(contexto, new M5Juego2Controlador(), theme => EscenaPalabras.TableroConFigura(theme, 4));
}
