using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Input;

namespace Nuvaro.Widgets.Sentences;

/// <summary>
/// A word tile carried on the shared drag core: it reports each step and the release, and keeps
/// the target it was let go over (<typeparamref name="TObjetivo"/>), or none.
/// </summary>
public abstract class FichaDePalabra<TFicha, TObjetivo> : Component
    where TFicha : FichaDePalabra<TFicha, TObjetivo>
    where TObjetivo : Component
{
    public delegate void EventoDrag(TFicha palabra);

    public delegate void EventoDrop(TFicha palabra);

    public Label texto => Node.GetInChildren<Label>() ?? throw new InvalidOperationException($"The tile '{Node.Path}' has no text.");

    public int Posicion => Indice;

    public required DragCore<TObjetivo> Drag { get; init; }

    /// <summary>What the tile was over when it was let go, or none.</summary>
    public TObjetivo? Soltada { get; private set; }

    public event EventoDrag? OnDragPalabra;

    public event EventoDrop? OnDropPalabra;

    /// <summary>The tile's place among the options.</summary>
    protected abstract int Indice { get; }

    protected override void OnCreate()
    {
        Node.AddComponent(Drag);
        Drag.Stepped += _ => OnDragPalabra?.Invoke((TFicha)this);
        Drag.Released += objetivo =>
        {
            Soltada = objetivo;
            OnDropPalabra?.Invoke((TFicha)this);
        };
    }
}
