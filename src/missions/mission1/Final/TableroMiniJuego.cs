using System.Numerics;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Mission1.Practica;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission1.Final;

/// <summary>
/// The window of one of mission 1's final mini-games: a veil over the map, so that no step can
/// be pressed during a round, a board card, and three option letter cards in a row under the
/// place where each mini-game puts its model (a card, a bubble or a film).
/// </summary>
public sealed class TableroMiniJuego
{
    public const float LadoOpcion = 180;

    /// <param name="cajasTocables">The option boxes take the taps on the faces (the choice is by box, not by card).</param>
    /// <param name="opcionesALaDerecha">The options stand in a row on the right half, leaving the left for a film.</param>
    public TableroMiniJuego(Theme theme, string nombre, bool cajasTocables, bool opcionesALaDerecha = false)
    {
        Ventana = new Ventana();
        Cartillas = [.. Enumerable.Range(0, 3).Select(_ => new Cartilla { CuantosClicksVoltear = 0, VoltearSiEsDorso = false, VoltearSiEsCara = false })];
        Nodo = new Node(nombre)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Components = { Ventana, Transicion.Emergente.Ventana() },
            Children = { theme.Veil(), theme.Card("Tablero", new(1160, 560)) },
        };
        Nodo.Find("Tablero")!.Position = new(0, -40);
        for (var i = 0; i < 3; i++)
        {
            var carta = theme.CartaDeLetra("Opcion" + (i + 1), new(LadoOpcion, LadoOpcion), Cartillas[i], cajaTocable: cajasTocables);
            carta.Position = opcionesALaDerecha ? new(100 + 200 * i, -40) : new(-220 + 220 * i, -190);
            Nodo.Add(carta);
        }
    }

    public Node Nodo { get; }

    public Ventana Ventana { get; }

    public Cartilla[] Cartillas { get; }

    /// <summary>Adds a model letter card above the options; <paramref name="cajaTocable"/> lets its box take the taps.</summary>
    public Cartilla AgregarModelo(Theme theme, bool cajaTocable)
    {
        var modelo = new Cartilla { CuantosClicksVoltear = 0, VoltearSiEsDorso = false, VoltearSiEsCara = false };
        var carta = theme.CartaDeLetra("CartillaPrincipal", new(200, 200), modelo, cajaTocable: cajaTocable);
        carta.Position = new(0, 110);
        Nodo.Add(carta);
        return modelo;
    }

    public void Agregar(params Node[] nodos)
    {
        foreach (var nodo in nodos)
            Nodo.Add(nodo);
    }
}
