using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Sentences;

/// <summary>A piece of the gap board's sentence: a word, or the gap with its underline.</summary>
public sealed class PalabraOracionBloque : Component
{
    public Label? texto { get; private set; }

    /// <summary>The gap's underline, which fades in once the sentence is laid out.</summary>
    public Node? lineaAbajo { get; private set; }

    public required int Posicion { get; init; }

    public required TipoPalabra tipoPalabra { get; init; }

    public Vector2 PreferentSize { get; set; }

    protected override void OnCreate()
    {
        texto = Node.GetInChildren<Label>();
        lineaAbajo = Node.Find("Linea");
    }

    /// <summary>Only the gap shows that a tile is over it; words never change.</summary>
    public void Resaltar(bool on)
    {
        if (tipoPalabra == TipoPalabra.PalabraRespuesta && Node.Get<DropTargetLook>() is { } look)
            look.Lit = on;
    }
}
