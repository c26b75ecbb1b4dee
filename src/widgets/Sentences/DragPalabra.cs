using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Input;

namespace Nuvaro.Widgets.Sentences;

/// <summary>
/// A word tile of the sentence builder, or its "." tile. It follows the pointer and, on release,
/// stays where it was let go: the board lays its rows out again, which puts it back in its place.
/// </summary>
public sealed class DragPalabra : Component
{
    public delegate void EventoDrag(DragPalabra palabra);

    public delegate void EventoDrop(DragPalabra palabra);

    public Label texto => Node.GetInChildren<Label>() ?? throw new InvalidOperationException($"The tile '{Node.Path}' has no text.");

    /// <summary>The option's index, or the number of options for the "." tile.</summary>
    public required int indiceArreglo { get; init; }

    public int Posicion => indiceArreglo;

    public required DragCore<EspacioBlanco> Drag { get; init; }

    /// <summary>The blank the tile was over when it was let go, or none.</summary>
    public EspacioBlanco? Soltada { get; private set; }

    public event EventoDrag? OnDragPalabra;

    public event EventoDrop? OnDropPalabra;

    protected override void OnCreate()
    {
        Node.AddComponent(Drag);
        Drag.Stepped += _ => OnDragPalabra?.Invoke(this);
        Drag.Released += blanco =>
        {
            Soltada = blanco;
            OnDropPalabra?.Invoke(this);
        };
    }
}
