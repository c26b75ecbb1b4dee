using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission5;

/// <summary>Game 4's board: four written words above four pictures; its win dialog shows no word.</summary>
public static class M5Juego4Escena
{
    public static Node Crear(SceneContext contexto) =>
        EscenaMision5.Practica(contexto, new M5Juego4Controlador(), theme => [TableroArrastreVista.Crear(theme)], conPalabraGana: false);
}
