using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Boxes;

/// <summary>Letter boxes dressed by the theme, ready to place in a scene.</summary>
public static class CajasTema
{
    /// <summary>
    /// A card holding <paramref name="caja"/>: its text first, then its picture (hidden until one
    /// is loaded). State the box's settings where the scene is built, e.g.
    /// <c>new CajaLetra { DeshabilitarClick = false, animarResaltar = true }</c>.
    /// </summary>
    public static Node CajaLetra(this Theme theme, string name, Vector2 size, CajaLetra caja, float fontSize = Theme.LetterSize) =>
        new(name)
        {
            Size = size,
            Components = { new CardFace(theme.Palette), caja },
            Children =
            {
                new Node("Texto")
                {
                    Anchor = Anchor.Fill,
                    Size = new(-20, -16),
                    Position = new(0, 4),
                    Components = { new Label("") { FontSize = fontSize, Color = theme.Palette.Ink, AutoFit = true, MinFontSize = fontSize / 3 } },
                },
                new Node("Figura")
                {
                    Anchor = Anchor.Fill,
                    Size = new(-24, -28),
                    Position = new(0, 4),
                    Active = false,
                    Components = { new Picture() },
                },
            },
        };
}
