using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Common;

/// <summary>
/// A mini-game's node over its map: the controller and its window, whose veil takes every tap so
/// no step can be pressed while a round runs, then the game's backdrop and its board.
/// </summary>
public static class EscenaMiniJuego
{
    public static Node Crear(Theme theme, string nombre, MiniJuegoBase controlador, Misiones mision, IEnumerable<Node> tablero)
    {
        // Painted while the map comes up, so the window's first frame does not stop to paint it.
        var fondo = theme.Backdrop(mision, Place.Game);
        fondo.Require<Backdrop>().PaintAhead = true;
        var ventana = new Node(MiniJuegoBase.NombreVentana)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Active = false,
            Components = { new Ventana(), Transicion.Fundido.Ventana() },
            Children = { theme.Veil(), fondo },
        };
        ventana.Children.AddRange(tablero);
        return new Node(nombre) { Anchor = Anchor.Fill, Size = Vector2.Zero, HitTarget = false, Components = { controlador }, Children = { ventana } };
    }
}
