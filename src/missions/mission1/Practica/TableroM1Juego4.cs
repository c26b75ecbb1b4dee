/*
 * Builds the board for a card-matching game: a main letter box and four cards in a row. Only the
 * main box sits inside the window node. The cards hang straight from the root, so showing or
 * hiding VentanaPrincipal does not touch them and the controller must show and hide each one
 * itself.
 */
using System.Numerics;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission1.Practica;

/// <summary>The letter to find in its own window above, and four face-down letter cards below.</summary>
public sealed class TableroM1Juego4 : ITableroM1
{
    public TableroM1Juego4(Theme theme)
    {
        // The controller sets these same three flags again when it attaches its events, so a
        // change here must be made there too.
        Cartillas = [.. Enumerable.Range(0, 4).Select(_ => new Cartilla { CuantosClicksVoltear = 2, VoltearSiEsDorso = true, VoltearSiEsCara = false })];
        VentanaPrincipal = new Ventana();
        var principal = theme.CajaDeLetra("CajaPrincipal", new(210, 210), CajaLetraTipo.LetraSola);
        CajaPrincipal = principal.Require<CajaLetra>();
        Nodo = new Node("Tablero")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Children =
            {
                new Node("VentanaCajaPrincipal")
                {
                    Size = new(210, 210),
                    Position = new(0, 130),
                    Components = { VentanaPrincipal, Transicion.Emergente.Ventana() },
                    Children = { principal },
                },
            },
        };
        for (var i = 0; i < 4; i++)
        {
            // Node i is built around Cartillas[i], so the array's order is the order on screen,
            // from x = -360 to x = 360.
            var carta = theme.CartaDeLetra("Cartilla" + (i + 1), new(190, 190), Cartillas[i], CajaLetraTipo.LetraSola);
            carta.Position = new(-360 + 240 * i, -170);
            Nodo.Add(carta);
        }
    }

    public Node Nodo { get; }

    public Ventana VentanaPrincipal { get; }

    public CajaLetra CajaPrincipal { get; }

    public Cartilla[] Cartillas { get; }
}
