using Nuvaro.App.Gestor;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Missions.Mission2;

/// <summary>The scenes of mission 2's practice games and final map, each under both generations' names.</summary>
public static class EscenasMision2
{
    static readonly (string Nombre, Func<SceneContext, Node> Construir)[] Escenas =
    [
        ("M2Juego1", M2Juego1Escena.Crear),
    ];

    public static SceneCatalog Registrar(SceneCatalog catalogo)
    {
        foreach (var (nombre, construir) in Escenas)
            catalogo.Add(nombre, construir).Add(NombresEscena.PrefijoN2 + nombre, construir);
        return catalogo;
    }
}
