namespace Nuvaro.Engine.Input;

/// <summary>Told when a press begins on the node (or below it) and when that press ends.</summary>
public interface IPressHandler : IPointerTarget
{
    void OnPress(PointerEvent e);

    void OnRelease(PointerEvent e);
}
