/*
 * Builds a card that starts inactive, with a picture on the left and two labels stacked on the
 * right, each child node carrying one of the constant names by which it can be looked up.
 */
using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission7;

/// <summary>The word panel: the picture, the word and its noun type of the last right placement.</summary>
public static class PanelPalabra
{
    public const string Nombre = "PanelPalabra";
    public const string Tipo = "TipoSustantivo";
    public const string Palabra = "Palabra";
    public const string Figura = "Figura";

    /// <summary>
    /// Picture and labels do not overlap: the picture spans x from -110 - 65 = -175 to -45, the
    /// labels from 72 - 105 = -33 to 177.
    /// </summary>
    public static Node Crear(Theme theme, Vector2 en) => EscenaMision7.En(theme.Card(Nombre, new(380, 170),
        new Node(Figura) { Size = new(130, 130), Position = new(-110, 4), Components = { new Picture() } },
        Texto(theme, Palabra, new(210, 70), new(72, 36), Theme.WordSize * 0.8f),
        Texto(theme, Tipo, new(210, 70), new(72, -38), 26)), en, activo: false);

    static Node Texto(Theme theme, string nombre, Vector2 tamano, Vector2 en, float letra) => new(nombre)
    {
        Size = tamano,
        Position = en,
        Components = { new Label("") { FontSize = letra, Color = theme.Palette.Ink, AutoFit = true, MinFontSize = 12 } },
    };
}
