/*
 * Builds the level chooser's node tree and hands its parts to ModalNiveles, which handles the taps
 * and the count-down. Selector puts the level cards and the count-down board in one window frame,
 * where ModalNiveles shows one and hides the other. A card's index sets its place, its stars and
 * the level reported, so the order of Niveles must match the voices in ModalNiveles.
 */
using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Lottery;

/// <summary>The level chooser as a screen shows it: three level cards in a window, and the count-down board.</summary>
public static class NivelesVista
{
    /// <summary>Each level's name and colour, hardest first, as the buttons stand; the hardest has most stars.</summary>
    static readonly (string Nombre, SkiaSharp.SKColor Color)[] Niveles =
        [("Retador", Palette.Red), ("Medio", Palette.Amber), ("Sencillo", Palette.Green)];

    public static Node Selector(Theme theme, string nombre = "ModalNiveles")
    {
        var botones = Niveles.Select((n, i) => Nivel(theme, n.Nombre, n.Color, i)).ToArray();
        var seleccion = new Node("TableroSeleccion") { Size = new(900, 260) };
        foreach (var boton in botones)
            seleccion.Add(boton);
        // ModalNiveles writes the numbers into this label and throws if the board has none.
        var conteo = new Node("TableroConteo")
        {
            Size = new(600, 260),
            Components = { new Label { FontSize = 120, Color = theme.Palette.Ink, Wrap = false } },
        };
        var ventana = new Ventana();
        var marco = theme.Card("VentanaNiveles", new(960, 340), seleccion, conteo);
        marco.Add(ventana);
        marco.Add(Transicion.Emergente.Ventana());
        return new Node(nombre)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Components =
            {
                new ModalNiveles
                {
                    // List position decides the level: the first button, Retador, reports 1 and
                    // the last, Sencillo, 3.
                    BNiveles = [.. botones.Select(b => b.Require<Button>())],
                    VentanaModal = ventana,
                    TableroSeleccion = seleccion,
                    TableroConteo = conteo,
                },
            },
            Children = { marco },
        };
    }

    static Node Nivel(Theme theme, string texto, SkiaSharp.SKColor color, int indice)
    {
        var carta = theme.TextCard(texto, new(270, 200), Theme.WordSize, "Nivel" + texto);
        // Centres fall at -295, 0 and 295; cards 270 wide leave gaps of 25.
        carta.Position = new((indice - 1) * 295, 0);
        // Index 0 gets 3 - 0 = 3 stars, index 2 gets one.
        carta.Add(new Node("Estrellas") { Size = new(150, 44), Position = new(0, -62), HitTarget = false, Components = { new EstrellasNivel(Niveles.Length - indice, color) } });
        carta.Add(new Button { PressedScale = 1 });
        return carta;
    }
}
