/*
 * Encoger saves the node's size and shrinks it and the text; Restaurar undoes both.
 */
using System.Numerics;
using Nuvaro.Engine.Controls;

namespace Nuvaro.Widgets.Match;

/// <summary>A start item made smaller while carried, text included, and put back at release.</summary>
internal sealed class Encogimiento(Elemento elemento, int cantidad)
{
    Vector2? inicial;

    public void Encoger()
    {
        // A repeated call must not save the reduced size as the original.
        if (inicial is not null)
            return;
        inicial = elemento.Node.Size;
        elemento.Node.Size -= new Vector2(cantidad);
        // Whole division: 20 takes 6 off the font, and Restaurar adds the same 6 back.
        if (Texto() is { } texto)
            texto.FontSize -= cantidad / 3;
    }

    public void Restaurar()
    {
        if (inicial is not { } size)
            return;
        elemento.Node.Size = size;
        inicial = null;
        if (Texto() is { } texto)
            texto.FontSize += cantidad / 3;
    }

    Label? Texto() => elemento.HabilitarTexto ? elemento.TextoPrincipal : null;
}
