using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;

namespace Nuvaro.App.Botones;

/// <summary>An icon that turns into a loop when tapped, as a button that has started something slow.</summary>
public sealed class IconLoop : Component, IClickHandler
{
    public required Node IconoLoop { get; init; }

    public required Node ObjetoAReemplazar { get; init; }

    public void HabilitarLoop(bool activar)
    {
        IconoLoop.Active = activar;
        ObjetoAReemplazar.Active = !activar;
    }

    public void OnClick(PointerEvent e) => HabilitarLoop(true);
}
