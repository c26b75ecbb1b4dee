using Nuvaro.Engine.Running;

namespace Nuvaro.Missions.Mission4;

/// <summary>The scenes of mission 4's games, each under both generations' names.</summary>
public static class EscenasMision4
{
    public static SceneCatalog Registrar(SceneCatalog catalogo) => catalogo;
}
