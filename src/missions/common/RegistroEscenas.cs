using Nuvaro.App.Gestor;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Missions.Common;

/// <summary>How a mission adds its scenes to the game's catalogue.</summary>
public static class RegistroEscenas
{
    /// <summary>Adds each scene under its name and under the second generation's, one builder for both.</summary>
    public static SceneCatalog EnAmbasGeneraciones(SceneCatalog catalogo, IEnumerable<(string Nombre, Func<SceneContext, Node> Construir)> escenas)
    {
        foreach (var (nombre, construir) in escenas)
            catalogo.Add(nombre, construir).Add(NombresEscena.PrefijoN2 + nombre, construir);
        return catalogo;
    }
}
