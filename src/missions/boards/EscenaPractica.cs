using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Boards;

/// <summary>A scene of a word or syllable practice game: the skeleton's page with no tutor figure, the board, and the answer beside the win dialog.</summary>
public static class EscenaPractica
{
    public static Node Crear(SceneContext contexto, JuegoPractica controlador, Misiones mision, Func<Theme, IEnumerable<Node>> tablero, bool conGanadora = true)
    {
        var theme = EscenaJuego.Tema(contexto);
        var raiz = EscenaJuego.Crear(contexto, controlador, mision, Place.Game, tablero(theme), EscenaJuego.DialogosPractica, conTutora: false);
        if (conGanadora)
            raiz.Find(NombresEscena.PageJuego)!.Add(PalabraGanadora.CrearApilada(theme));
        return raiz;
    }
}
