using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Drag;

/// <summary>A dragged tile's smaller size and larger text while it is carried, and their undoing.</summary>
internal sealed class TamanoEnDrag(Node node)
{
    public const float LetraEnDrag = 100;

    float letraInicial;

    public Vector2 Inicial { get; set; }

    public void Encoger(Vector2 tamano)
    {
        node.Size = tamano;
        if (node.GetInChildren<Label>() is not { } texto)
            return;
        letraInicial = texto.FontSize;
        texto.FontSize = LetraEnDrag;
    }

    public void Restaurar(bool letra)
    {
        node.Size = Inicial;
        if (letra && letraInicial > 0 && node.GetInChildren<Label>() is { } texto)
            texto.FontSize = letraInicial;
    }
}
