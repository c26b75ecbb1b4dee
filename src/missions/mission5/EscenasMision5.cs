using Nuvaro.Engine.Running;

namespace Nuvaro.Missions.Mission5;

/// <summary>The scenes of mission 5's games, each under both generations' names.</summary>
public static class EscenasMision5
{
    public static SceneCatalog Registrar(SceneCatalog catalogo) => catalogo;
}
