/*
 * Builds the node tree the Blending component drives: two drop places, a letter-box half at the
 * position of each, and the syllable label. The component looks up the halves and label by name
 * and throws if one is missing. Halves of 100 by 100 with a gap of 16 give a 216-square root, half
 * centres at x ±58, y 58, and the syllable at y -58.
 */
using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Drag;

/// <summary>The syllable-joining widget dressed by the theme.</summary>
public static class BlendingTema
{
    /// <summary>Two halves of <paramref name="mitad"/> side by side on dashed places, and the joined syllable below them.</summary>
    public static Node Blending(this Theme theme, Vector2 mitad, float espacio = 16) => new("Blending")
    {
        Size = new(mitad.X * 2 + espacio, mitad.Y * 2 + espacio),
        Children =
        {
            Lugar(theme, 0, mitad, new(-(mitad.X + espacio) / 2, (mitad.Y + espacio) / 2)),
            Lugar(theme, 1, mitad, new((mitad.X + espacio) / 2, (mitad.Y + espacio) / 2)),
            Mitad(theme, Drag.Blending.NombreIzquierda, mitad, new(-(mitad.X + espacio) / 2, (mitad.Y + espacio) / 2)),
            Mitad(theme, Drag.Blending.NombreDerecha, mitad, new((mitad.X + espacio) / 2, (mitad.Y + espacio) / 2)),
            new Node("TextoSilaba")
            {
                Size = new(mitad.X * 2 + espacio, mitad.Y),
                Position = new(0, -(mitad.Y + espacio) / 2),
                Components = { new Label("") { FontSize = Theme.LetterSize, Color = theme.Palette.Title } },
            },
        },
        Components = { new Drag.Blending() },
    };

    /// <summary>
    /// Blending toggles only the halves, so this place is not hidden with the half that shares its
    /// position.
    /// </summary>
    static Node Lugar(Theme theme, int index, Vector2 size, Vector2 at)
    {
        var lugar = theme.DropTarget(index, size);
        lugar.Position = at;
        return lugar;
    }

    static Node Mitad(Theme theme, string name, Vector2 size, Vector2 at)
    {
        // Setting a half's text requires a CajaLetra on it.
        var mitad = theme.CajaLetra(name, size, new CajaLetra());
        mitad.Position = at;
        return mitad;
    }
}
