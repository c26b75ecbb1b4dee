using Nuvaro.Engine.Running;

namespace Nuvaro.Missions;

/// <summary>The scenes of the recharge games of missions 1 and 2, in both generations.</summary>
public static class EscenasMisiones
{
    public static SceneCatalog Registrar(SceneCatalog catalogo) => catalogo;
}
