using Nuvaro.Engine.Running;

namespace Nuvaro.Missions.Mission7;

/// <summary>The scenes of mission 7's games, each under both generations' names.</summary>
public static class EscenasMision7
{
    public static SceneCatalog Registrar(SceneCatalog catalogo) => catalogo;
}
