using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission2;

/// <summary>The scenes of mission 2's practice games and final map, each under both generations' names.</summary>
public static class EscenasMision2
{
    static readonly (string Nombre, Func<SceneContext, Node> Construir)[] Escenas =
    [
        ("M2Juego1", M2Juego1Escena.Crear),
        ("M2Juego2", M2Juego2Escena.Crear),
        ("M2Juego3", M2Juego3Escena.Crear),
        ("M2Juego4", M2Juego4Escena.Crear),
        ("M2Juego5", M2Juego5Escena.Crear),
        ("M2JuegoFinal", M2JuegoFinalEscena.Crear),
    ];

    public static SceneCatalog Registrar(SceneCatalog catalogo) => RegistroEscenas.EnAmbasGeneraciones(catalogo, Escenas);
}
