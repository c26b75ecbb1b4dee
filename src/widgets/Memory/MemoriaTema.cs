using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Memory;

/// <summary>Memory cards and boards dressed by the theme.</summary>
public static class MemoriaTema
{
    /// <summary>A memory card: the theme's card face with a word and a picture, on a flip card.</summary>
    public static Node CartaMemoria(this Theme theme, string name, Vector2 size, float fontSize = Theme.WordSize) =>
        theme.Cartilla(name, size, new Cartilla(), theme.Card("Frente", size,
            new Node("Figura") { Anchor = Anchor.Fill, Size = new(-28, -36), Position = new(0, 4), Components = { new Picture() } },
            new Node("Texto")
            {
                Anchor = Anchor.Fill,
                Size = new(-20, -16),
                Position = new(0, 4),
                Components = { new Label("") { FontSize = fontSize, Color = theme.Palette.Ink, AutoFit = true, MinFontSize = 10 } },
            }).With(new CartaMemoria()));

    /// <summary>
    /// A board of <paramref name="pares"/> pairs: the left column of words and the right of
    /// pictures, side by side, each column <paramref name="carta"/> cards of the given size.
    /// </summary>
    public static Node Memoria(this Theme theme, int pares, Vector2 carta, float espacio = 24)
    {
        var izquierda = Enumerable.Range(0, pares).Select(i => theme.CartaMemoria("Izquierda" + Nombre(i), carta)).ToList();
        var derecha = Enumerable.Range(0, pares).Select(i => theme.CartaMemoria("Derecha" + Nombre(i), carta)).ToList();
        var alto = pares * carta.Y + (pares - 1) * espacio;
        var board = new Node("Memoria") { Size = new(carta.X * 2 + espacio * 3, alto) };
        for (var i = 0; i < pares; i++)
        {
            var y = alto / 2 - carta.Y / 2 - i * (carta.Y + espacio);
            izquierda[i].Position = new(-carta.X / 2 - espacio * 1.5f, y);
            derecha[i].Position = new(carta.X / 2 + espacio * 1.5f, y);
            board.Add(izquierda[i]);
            board.Add(derecha[i]);
        }
        board.Add(new MemoriaComponente
        {
            CartillasIzquierda = [.. izquierda.Select(n => n.Require<Cartilla>())],
            CartillasDerecha = [.. derecha.Select(n => n.Require<Cartilla>())],
        });
        return board;
    }

    static string Nombre(int i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static Node With(this Node node, Component component)
    {
        node.Add(component);
        return node;
    }
}
