using Nuvaro.App.Gestor;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Missions.Mission5;

/// <summary>The scenes of mission 5's games, each under both generations' names.</summary>
public static class EscenasMision5
{
    static readonly (string Nombre, Func<SceneContext, Node> Construir)[] Escenas =
    [
        ("M5Juego1", M5Juego1Escena.Crear),
        ("M5Juego3", M5Juego3Escena.Crear),
    ];

    public static SceneCatalog Registrar(SceneCatalog catalogo)
    {
        foreach (var (nombre, construir) in Escenas)
            catalogo.Add(nombre, construir).Add(NombresEscena.PrefijoN2 + nombre, construir);
        return catalogo;
    }
}
