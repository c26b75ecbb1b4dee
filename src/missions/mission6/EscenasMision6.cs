using Nuvaro.Engine.Running;

namespace Nuvaro.Missions.Mission6;

/// <summary>The scenes of mission 6's games, each under both generations' names.</summary>
public static class EscenasMision6
{
    public static SceneCatalog Registrar(SceneCatalog catalogo) => catalogo;
}
