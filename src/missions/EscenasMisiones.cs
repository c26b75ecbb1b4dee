using Nuvaro.App.Gestor;
using Nuvaro.Engine.Running;
using Nuvaro.Missions.Mission1;
using Nuvaro.Missions.Mission2;

namespace Nuvaro.Missions;

/// <summary>The scenes of the recharge games of missions 1 and 2, each under both generations' names.</summary>
public static class EscenasMisiones
{
    public static SceneCatalog Registrar(SceneCatalog catalogo) => catalogo
        .Add("M1Juego0", M1Juego0Controlador.Construir)
        .Add(NombresEscena.ConGeneracion("M1Juego0", true), M1Juego0Controlador.Construir)
        .Add("M2Juego0", M2Juego0Controlador.Construir)
        .Add(NombresEscena.ConGeneracion("M2Juego0", true), M2Juego0Controlador.Construir);
}
