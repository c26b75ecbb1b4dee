namespace Nuvaro.Engine.Input;

/// <summary>
/// Told of a drag: it starts once a press has moved <see cref="PointerRouter.DragThreshold"/>
/// units, steps every frame until release, and is followed by no click.
/// </summary>
public interface IDragHandler : IPointerTarget
{
    void OnDragStart(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnDragEnd(PointerEvent e);

    /// <summary>Whether the dragged node is drawn above everything else while dragged.</summary>
    bool DrawOnTopWhileDragged => true;
}
