using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.App.Gestor;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission3;

/// <summary>A scene of a mission-3 practice game: the skeleton's page, the board, and the answer word above the dialogs.</summary>
public static class EscenaMision3
{
    public static Node Practica(SceneContext contexto, JuegoPracticaM3 controlador, Func<Theme, IEnumerable<Node>> tablero, bool conGanadora = true)
    {
        var theme = EscenaJuego.Tema(contexto);
        var raiz = EscenaJuego.Crear(contexto, controlador, Misiones.Mision3, Place.Game, tablero(theme), EscenaJuego.DialogosPractica, conTutora: false);
        if (conGanadora)
            raiz.Find(NombresEscena.PageJuego)!.Add(PalabraGanadora.CrearApilada(theme));
        return raiz;
    }

    /// <summary>A box showing the round's word in its own window, at the top of the board.</summary>
    public static Node VentanaPalabra(Theme theme, string nombre = "VentanaPalabraPrincipal", float y = 200) => new(nombre)
    {
        Size = new(420, 150),
        Position = new(0, y),
        Components = { new Framework.Windows.Ventana(), Framework.Windows.Transicion.Emergente.Ventana() },
        Children = { Widgets.Boxes.CajasTema.CajaLetra(theme, "PalabraPrincipal", new(420, 150), new Widgets.Boxes.CajaLetra { DeshabilitarClick = false }, Theme.WordSize) },
    };
}
