using Nuvaro.Engine.Running;

namespace Nuvaro.Classroom;

/// <summary>The scenes of the teacher's projection app.</summary>
public static class EscenasAula
{
    public static SceneCatalog Registrar(SceneCatalog catalogo) => catalogo;
}
