using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Tweens;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Players;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// The blackboard then cards: the blackboard in its own window at the top with the speaker that
/// runs it beside it, and a row of flip cards below, each carrying one option on its face.
/// </summary>
public static class PizarraConCartas
{
    public const string NombreVentanaPizarra = "VentanaPizarra", NombreParlante = "Parlante", PrefijoCarta = "Carta";

    /// <param name="pizarra">The blackboard, built by <see cref="PizarraVista"/> for the game's units.</param>
    /// <param name="cartas">The cards of the row, in option order ("Carta0"...).</param>
    public static IEnumerable<Node> Crear(Theme theme, Node pizarra, IReadOnlyList<Node> cartas, float yPizarra = 95, float yCartas = -250)
    {
        // The speaker and the board stand centred as one row, apart, so that even the widest board
        // leaves the speaker whole; the board stays below the score box.
        const float hueco = 50;
        var ancho = Theme.ButtonSize + hueco + pizarra.Size.X;
        var xPizarra = ancho / 2 - pizarra.Size.X / 2;
        var ventana = new Node(NombreVentanaPizarra)
        {
            Size = pizarra.Size,
            Position = new(xPizarra, yPizarra),
            Components = { new Ventana(), Transicion.Emergente.Ventana() },
            Children = { pizarra },
        };
        yield return ventana;
        var parlante = theme.SpeakerButton();
        parlante.Name = NombreParlante;
        parlante.Position = new(-ancho / 2 + Theme.ButtonSize / 2, yPizarra);
        parlante.Add(ScaleTween.Pulse());
        yield return parlante;
        var anchoCarta = cartas.Count == 0 ? 0 : cartas.Max(c => c.Size.X);
        foreach (var carta in Fila.Centrada(cartas, yCartas, anchoCarta + 40))
            yield return carta;
    }

    /// <summary>A flip card whose face is a text card; no tap turns it unless its settings say so.</summary>
    public static Node CartaDeTexto(Theme theme, int indice, Vector2 tamano, Cartilla cartilla) =>
        theme.Cartilla(PrefijoCarta + indice.ToString(System.Globalization.CultureInfo.InvariantCulture), tamano, cartilla, theme.TextCard("", tamano, Theme.LetterSize));

    /// <summary>The row of option cards of the syllable games: text faces, which no tap turns.</summary>
    public static IReadOnlyList<Node> CartasDeTexto(Theme theme, int cantidad) =>
        [.. Enumerable.Range(0, cantidad).Select(i => CartaDeTexto(theme, i, new(230, 180), new Cartilla { CuantosClicksVoltear = 0 }))];

    /// <summary>The first text under a card: what its face shows.</summary>
    public static Label TextoDe(Cartilla carta) => carta.Cara.Descendants().Select(n => n.Get<Label>()).First(l => l is not null)!;

    /// <summary>The pieces of a built board, found by name under <paramref name="raiz"/>.</summary>
    public static Piezas En(Node raiz, int cartas) => new(
        raiz.Find(NombreVentanaPizarra)!.Require<Ventana>(),
        raiz.Find(NombreVentanaPizarra)!.GetInChildren<ReproductorPizarra>()!,
        raiz.Find(NombreParlante)!.Require<Button>(),
        [.. Enumerable.Range(0, cartas).Select(i => raiz.Find(PrefijoCarta + i.ToString(System.Globalization.CultureInfo.InvariantCulture))!.Require<Cartilla>())]);

    public sealed record Piezas(Ventana VentanaPizarra, ReproductorPizarra Pizarra, Button Parlante, Cartilla[] Cartas);
}
