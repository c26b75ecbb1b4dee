using System.Numerics;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Controls;

/// <summary>
/// Makes its node a button: it dips while pressed and raises <see cref="Clicked"/> on a tap
/// (not after a drag). It does nothing while its node is not interactable.
/// </summary>
public sealed class Button : Component, IClickHandler, IPressHandler
{
    Vector2? restScale;

    public Button()
    {
    }

    public Button(Action onClick) => Clicked.Add(_ => onClick());

    public Signal<Button> Clicked { get; } = new();

    /// <summary>Raised for the second tap of a double tap, after its <see cref="Clicked"/>.</summary>
    public Signal<Button> DoubleClicked { get; } = new();

    /// <summary>How much the button shrinks while held.</summary>
    public float PressedScale { get; init; } = 0.94f;

    public bool IsPressed => restScale is not null;

    public void OnPress(PointerEvent e)
    {
        restScale = Node.Scale;
        Node.Scale = Node.Scale * PressedScale;
    }

    public void OnRelease(PointerEvent e) => Restore();

    public void OnClick(PointerEvent e)
    {
        Clicked.Raise(this);
        if (e.ClickCount == 2)
            DoubleClicked.Raise(this);
    }

    protected override void OnDisable() => Restore();

    void Restore()
    {
        if (restScale is { } rest)
            Node.Scale = rest;
        restScale = null;
    }
}
