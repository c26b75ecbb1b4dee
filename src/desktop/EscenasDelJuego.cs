using Nuvaro.Accounts;
using Nuvaro.App;
using Nuvaro.App.Mision;
using Nuvaro.Missions;
using Nuvaro.Missions.Mission1;
using Nuvaro.Missions.Mission2;
using Nuvaro.Engine.Running;
using Nuvaro.Missions.Placement;

namespace Nuvaro.Desktop;

/// <summary>Every scene of the student app, each part of the game registering its own.</summary>
internal static class EscenasDelJuego
{
    public static SceneCatalog Catalogo()
    {
        var catalogo = new SceneCatalog();
        EscenasApp.Registrar(catalogo);
        EscenasMision.Registrar(catalogo);
        EscenasExamen.Registrar(catalogo);
        EscenasMisiones.Registrar(catalogo);
        EscenasMision1.Registrar(catalogo);
        EscenasMision2.Registrar(catalogo);
        EscenasCuentas.Registrar(catalogo);
        return catalogo;
    }
}
