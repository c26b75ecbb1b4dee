using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;

namespace Nuvaro.App.Botones;

/// <summary>A pointer-click trigger that a widget gives to a node it does not own, such as each look of a mission button.</summary>
public sealed class DisparadorClick(Action<Node> alClick) : Component, IClickHandler
{
    public void OnClick(PointerEvent e) => alClick(Node);
}
