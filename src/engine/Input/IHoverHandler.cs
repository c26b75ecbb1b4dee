namespace Nuvaro.Engine.Input;

/// <summary>
/// Told when the pointer comes over the node (or anything below it) and when it leaves. A
/// finger leaves when it is lifted.
/// </summary>
public interface IHoverHandler : IPointerTarget
{
    void OnPointerEnter(PointerEvent e);

    void OnPointerExit(PointerEvent e);
}
