using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Inicio;

/// <summary>The large labelled buttons of the classroom's start-up and menu pages.</summary>
public static class BotonesAula
{
    /// <summary>A button of the hue <paramref name="color"/>, on the face that its label reads on.</summary>
    public static Node Boton(string nombre, string texto, SKColor color, Vector2 tamano, Action? alPulsar = null, float letra = 32) => new(nombre)
    {
        Size = tamano,
        Components = { new Panel(Palette.WordOn(color).Face, 24) { Shadow = new(new SKColor(0x20, 0x18, 0x40, 0x50), 0, 4, 10) }, alPulsar is null ? new Button() : new Button(alPulsar) },
        Children =
        {
            new Node("Texto") { Anchor = Anchor.Fill, Size = new(-32, -12), HitTarget = false, Components = { new Label(texto) { FontSize = letra, Color = Palette.WordOn(color).Text, AutoFit = true, MinFontSize = letra * 0.6f } } },
        },
    };

    /// <summary>A line of text for a page, in the theme's title colour.</summary>
    public static Node Texto(string nombre, string texto, float letra, SKColor color, Vector2 tamano, Vector2 posicion) => new(nombre)
    {
        Size = tamano,
        Position = posicion,
        Components = { new Label(texto) { FontSize = letra, Color = color, AutoFit = true, MinFontSize = letra * 0.6f } },
    };
}
