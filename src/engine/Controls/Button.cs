using System.Numerics;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Controls;

/// <summary>
/// Makes its node a button: it dips while pressed and raises <see cref="Clicked"/> on a tap
/// (not after a drag). It does nothing while its node is not interactable. It can be the
/// selected control (<see cref="Select"/>, or Tab), which Enter or the space bar presses.
/// </summary>
public sealed class Button : Component, IClickHandler, IPressHandler, IKeyboardTarget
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

    /// <summary>Whether this is the selected control.</summary>
    public bool IsSelected { get; private set; }

    /// <summary>Raised with true when the button becomes the selected control, false when it stops being it.</summary>
    public Signal<bool> SelectionChanged { get; } = new();

    /// <summary>Makes this the selected control, as a game points the child at the next step.</summary>
    public void Select() => Game.Keyboard.Focus(this);

    public bool CanFocus => Node.InteractableInHierarchy;

    bool IKeyboardTarget.TakesText => false;

    void IKeyboardTarget.OnFocus()
    {
        IsSelected = true;
        SelectionChanged.Raise(true);
    }

    void IKeyboardTarget.OnBlur()
    {
        IsSelected = false;
        SelectionChanged.Raise(false);
    }

    bool IKeyboardTarget.OnKey(KeyInput key)
    {
        if (key.Key is not ("Return" or "Enter" or "Keypad Enter" or "Space") || !Node.InteractableInHierarchy)
            return false;
        // A key held down presses once, not again with each repeat.
        if (!key.Repeat)
            Clicked.Raise(this);
        return true;
    }

    void IKeyboardTarget.OnText(string typed)
    {
    }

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
