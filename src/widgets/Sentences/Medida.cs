using System.Numerics;
using Nuvaro.Engine.Controls;

namespace Nuvaro.Widgets.Sentences;

/// <summary>Text measured on a label already in the game (fonts come from the running game), leaving it as it was.</summary>
internal static class Medida
{
    public static Vector2 Medir(this Label label, string texto, float fontSize)
    {
        var (antes, tamano) = (label.Text, label.FontSize);
        label.Text = texto;
        label.FontSize = fontSize;
        var size = label.PreferredSize();
        (label.Text, label.FontSize) = (antes, tamano);
        return new(size.Width, size.Height);
    }
}
