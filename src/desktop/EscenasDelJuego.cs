/*
 * Builds the scene catalogue that GameEntry.Create hands to the Game constructor, before any scene
 * is loaded by name, by passing one SceneCatalog through each area's Registrar in turn.
 */
using Nuvaro.Accounts;
using Nuvaro.Classroom;
using Nuvaro.App;
using Nuvaro.App.Mision;
using Nuvaro.Missions;
using Nuvaro.Missions.Mission1;
using Nuvaro.Missions.Mission2;
using Nuvaro.Missions.Mission3;
using Nuvaro.Missions.Mission4;
using Nuvaro.Missions.Mission5;
using Nuvaro.Missions.Mission6;
using Nuvaro.Missions.Mission7;
using Nuvaro.Multiplayer;
using Nuvaro.Engine.Running;
using Nuvaro.Missions.Placement;

namespace Nuvaro.Desktop;

/// <summary>Every scene of the student app, each part of the game registering its own; the play tool plays the same list.</summary>
public static class EscenasDelJuego
{
    /// <summary>
    /// Each call fills a new catalogue rather than returning a cached one. Nothing here discovers
    /// registrars by itself, so a new area's scenes join this list only through a Registrar call
    /// added before the return.
    /// </summary>
    public static SceneCatalog Catalogo()
    {
        var catalogo = new SceneCatalog();
        EscenasApp.Registrar(catalogo);
        EscenasMision.Registrar(catalogo);
        EscenasExamen.Registrar(catalogo);
        EscenasMisiones.Registrar(catalogo);
        EscenasMision1.Registrar(catalogo);
        EscenasMision2.Registrar(catalogo);
        EscenasMision3.Registrar(catalogo);
        EscenasMision4.Registrar(catalogo);
        EscenasMision5.Registrar(catalogo);
        EscenasMision6.Registrar(catalogo);
        EscenasMision7.Registrar(catalogo);
        EscenasMultijugador.Registrar(catalogo);
        EscenasCuentas.Registrar(catalogo);
        EscenasAula.Registrar(catalogo);
        return catalogo;
    }
}
