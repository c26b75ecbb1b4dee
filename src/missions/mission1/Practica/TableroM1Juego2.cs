/*
 * Builds the board for a dragging game: a row of four option boxes and a larger main box that
 * carries the drag component. The drag component gets the option boxes as its targets, so they are
 * made first. A single window on the root node shows and hides them all.
 */
using System.Numerics;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Drag;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission1.Practica;

/// <summary>The main letter above, to be dragged onto its twin among four options below.</summary>
public sealed class TableroM1Juego2 : ITableroM1
{
    public TableroM1Juego2(Theme theme)
    {
        // ToArray matters: the nodes are walked twice below, and a lazy query would build a second
        // set of boxes, leaving the drag targets off the board.
        var opciones = Enumerable.Range(0, 4).Select(i =>
        {
            var caja = theme.CajaDeLetra("Opcion" + (i + 1), new(190, 190));
            // The centres fall at x = -360, -120, 120 and 360, which leaves 50 between boxes 190
            // wide.
            caja.Position = new(-360 + 240 * i, -170);
            return caja;
        }).ToArray();
        CajaOpciones = [.. opciones.Select(o => o.Require<CajaLetra>())];
        Arrastre = new CajaDDConObjetivo { cajaObjetivos = CajaOpciones };
        var principal = theme.CajaDeLetra("CajaPrincipal", new(220, 220));
        principal.Position = new(0, 120);
        principal.Add(Arrastre);
        CajaPrincipal = principal.Require<CajaLetra>();
        Ventana = new Ventana();
        Nodo = new Node("Tablero") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { Ventana, Transicion.Emergente.Ventana() } };
        foreach (var opcion in opciones)
            Nodo.Add(opcion);
        // Last, so the dragged letter passes over the options.
        Nodo.Add(principal);
    }

    public Node Nodo { get; }

    /// <summary>Shows and hides the boxes together.</summary>
    public Ventana Ventana { get; }

    public CajaLetra CajaPrincipal { get; }

    public CajaDDConObjetivo Arrastre { get; }

    public CajaLetra[] CajaOpciones { get; }
}
