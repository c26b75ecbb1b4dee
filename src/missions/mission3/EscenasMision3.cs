using Nuvaro.Engine.Running;

namespace Nuvaro.Missions.Mission3;

/// <summary>The scenes of mission 3's games, each under both generations' names.</summary>
public static class EscenasMision3
{
    public static SceneCatalog Registrar(SceneCatalog catalogo) => catalogo;
}
