using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission7;

/// <summary>A scene of a mission-7 practice game: the skeleton's page and dialogs around the game's board.</summary>
public static class EscenaMision7
{
    public static Node Practica(SceneContext contexto, JuegoPracticaM7 controlador, Func<Theme, IEnumerable<Node>> tablero)
    {
        var theme = EscenaJuego.Tema(contexto);
        return EscenaJuego.Crear(contexto, controlador, Misiones.Mision7, Place.Game, tablero(theme), EscenaJuego.DialogosPractica, conTutora: false);
    }

    /// <summary>Places a piece at a point of its parent and sets whether it starts shown.</summary>
    public static Node En(Node nodo, Vector2 punto, bool activo = true)
    {
        nodo.Position = punto;
        nodo.Active = activo;
        return nodo;
    }
}
