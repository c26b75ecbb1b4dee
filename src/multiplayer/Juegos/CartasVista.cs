using System.Numerics;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>The flip card of the card games: a letter box on its face, the theme's back behind it.</summary>
internal static class CartasVista
{
    public static Node Cartilla(Theme tema, string nombre, Vector2 tamano, float letra, Cartilla? cartilla = null) =>
        tema.Cartilla(nombre, tamano, cartilla ?? new Cartilla(), tema.CajaLetra("CajaLetra", tamano, new CajaLetra(), letra));

    /// <summary>Moves a node so that its centre reaches a point of the world, over the seconds given.</summary>
    public static void VolarA(Node nodo, Vector2 mundo, float segundos)
    {
        var escala = nodo.Parent is { } padre ? padre.WorldMatrix.ScaleX : 1;
        nodo.MoveTo(nodo.Position + (mundo - nodo.WorldCentre) / escala, segundos);
    }
}
