using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;

namespace Nuvaro.App.Botones;

/// <summary>Tells when the pointer is let go on its slider, so a menu can play a test sound at the new volume.</summary>
public sealed class SliderDrag : Component, IPressHandler
{
    public event ClickHandler? PointerUp;

    public void OnPress(PointerEvent e)
    {
    }

    public void OnRelease(PointerEvent e) => PointerUp?.Invoke();
}
