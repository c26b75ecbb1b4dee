using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Input;

namespace Nuvaro.Widgets.Sentences;

/// <summary>An option tile of the gap board; after a release it is back where it started.</summary>
public sealed class DragPalabrasOpciones : Component
{
    public delegate void EventoDrag(DragPalabrasOpciones palabraDrag);

    public delegate void EventoDrop(DragPalabrasOpciones palabraDrag);

    public Label texto => Node.GetInChildren<Label>() ?? throw new InvalidOperationException($"The tile '{Node.Path}' has no text.");

    public int indiceArreglo { get; set; }

    public int Posicion => indiceArreglo;

    public Vector2 ElementPosicionInicial { get; private set; }

    public required DragCore<PalabraOracionBloque> Drag { get; init; }

    /// <summary>The block the tile was over when it was let go, or none.</summary>
    public PalabraOracionBloque? Soltada { get; private set; }

    public event EventoDrag? OnDragPalabra;

    public event EventoDrop? OnDropPalabra;

    protected override void OnCreate()
    {
        Node.AddComponent(Drag);
        Drag.Stepped += _ => OnDragPalabra?.Invoke(this);
        Drag.Released += bloque =>
        {
            Soltada = bloque;
            OnDropPalabra?.Invoke(this);
        };
    }

    protected override void OnStart() => ElementPosicionInicial = Node.Position;
}
