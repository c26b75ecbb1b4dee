/*
 * Builds the board for a memory game: eight cards in two rows of four, without a window, so the
 * cards are shown and hidden one by one.
 */
using System.Numerics;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission1.Practica;

/// <summary>Eight face-down letter cards in two rows: four letters, each twice.</summary>
public sealed class TableroM1Juego5 : ITableroM1
{
    /// <summary>
    /// Must stay twice the controller's numLetrasParaJuego (4 pairs), or the board could not be
    /// finished by pairing all its cards.
    /// </summary>
    public const int Cartas = 8;

    public TableroM1Juego5(Theme theme)
    {
        Cartillas = [.. Enumerable.Range(0, Cartas).Select(_ => new Cartilla { CuantosClicksVoltear = 2, VoltearSiEsDorso = true, VoltearSiEsCara = false })];
        Nodo = new Node("Tablero") { Anchor = Anchor.Fill, Size = Vector2.Zero };
        for (var i = 0; i < Cartas; i++)
        {
            var carta = theme.CartaDeLetra("Cartilla" + (i + 1), new(180, 180), Cartillas[i], CajaLetraTipo.LetraSola);
            // Column is i % 4 and row is i < 4: card 5 has column 1 of the lower row, at (-330 +
            // 220, -140) = (-110, -140).
            carta.Position = new(-330 + 220 * (i % 4), i < 4 ? 100 : -140);
            Nodo.Add(carta);
        }
    }

    public Node Nodo { get; }

    public Cartilla[] Cartillas { get; }
}
