/*
 * Builds the board for a listening game: the bubble's nodes above and a row of four option boxes
 * below. They all hang from one root node, whose window shows and hides them together.
 */
using System.Numerics;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission1.Practica;

/// <summary>The letter hidden in the bubble or sphere above, and four letters to pick from below.</summary>
public sealed class TableroM1Juego3 : ITableroM1
{
    public TableroM1Juego3(Theme theme)
    {
        Burbuja = new Burbuja(theme, new(0, 120), 200);
        // The array fixes the four nodes, so the boxes exposed in CajaOpciones are the very ones
        // added to the board; a lazy query would build new ones on each pass.
        var opciones = Enumerable.Range(0, 4).Select(i =>
        {
            var caja = theme.CajaDeLetra("Opcion" + (i + 1), new(190, 190), CajaLetraTipo.LetraSola);
            caja.Position = new(-360 + 240 * i, -190);
            return caja;
        }).ToArray();
        CajaOpciones = [.. opciones.Select(o => o.Require<CajaLetra>())];
        Ventana = new Ventana();
        Nodo = new Node("Tablero") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { Ventana, Transicion.Emergente.Ventana() } };
        foreach (var nodo in Burbuja.Nodos.Concat(opciones))
            Nodo.Add(nodo);
    }

    public Node Nodo { get; }

    /// <summary>Shows and hides the boxes together.</summary>
    public Ventana Ventana { get; }

    public Burbuja Burbuja { get; }

    public CajaLetra[] CajaOpciones { get; }
}
