using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission2;

/// <summary>A scene of a mission-2 practice game: the skeleton's page, the board, and the win display above the dialogs.</summary>
public static class EscenaMision2
{
    public static Node Practica(SceneContext contexto, JuegoPracticaM2 controlador, Func<Theme, IEnumerable<Node>> tablero)
    {
        var theme = EscenaJuego.Tema(contexto);
        var raiz = EscenaJuego.Crear(contexto, controlador, Misiones.Mision2, Place.Game, tablero(theme), EscenaJuego.DialogosPractica, conTutora: false);
        raiz.Find(NombresEscena.PageJuego)!.Add(MuestraGanadora.Crear(theme));
        return raiz;
    }
}
