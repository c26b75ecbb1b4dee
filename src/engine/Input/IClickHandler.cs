namespace Nuvaro.Engine.Input;

/// <summary>
/// Told of a press and release on the node with no drag between. <see cref="PointerEvent.ClickCount"/>
/// is 2 for the second tap of a double tap.
/// </summary>
public interface IClickHandler : IPointerTarget
{
    void OnClick(PointerEvent e);
}
