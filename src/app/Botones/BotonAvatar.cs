using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;

namespace Nuvaro.App.Botones;

/// <summary>
/// An avatar of the picker. A tap moves the picker's one check mark onto it and then tells the
/// picker which button it was.
/// </summary>
public sealed class BotonAvatar : Component, IClickHandler
{
    /// <summary>The check mark that all buttons of the picker share.</summary>
    public Node? IconoCheck { get; set; }

    public event EventoOnClick? OnSingleClick;

    /// <summary>Moves the check mark onto this button, keeping its place, turn and size on the button.</summary>
    public void EstablecerCheck()
    {
        if (IconoCheck is { } check && check.Parent != Node)
            check.SetParent(Node);
    }

    public void OnClick(PointerEvent e)
    {
        EstablecerCheck();
        OnSingleClick?.Invoke(this);
    }
}
