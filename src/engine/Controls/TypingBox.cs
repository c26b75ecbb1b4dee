using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;

namespace Nuvaro.Engine.Controls;

/// <summary>
/// What every box that takes typed text shares: a tap focuses it, it gives the focus up when
/// disabled, and it redraws as the focus comes and goes. The box handles its keys and text.
/// </summary>
public abstract class TypingBox : Component, IKeyboardTarget, IClickHandler
{
    public bool HasFocus { get; private set; }

    public bool CanFocus => Node.InteractableInHierarchy;

    public void OnClick(PointerEvent e) => Game.Keyboard.Focus(this);

    public void OnFocus()
    {
        HasFocus = true;
        Focused();
        Invalidate();
    }

    public void OnBlur()
    {
        HasFocus = false;
        Blurred();
        Invalidate();
    }

    public abstract bool OnKey(KeyInput key);

    public abstract void OnText(string typed);

    /// <summary>Called as the box takes the focus, before it redraws.</summary>
    protected virtual void Focused()
    {
    }

    /// <summary>Called as the box gives the focus up, before it redraws.</summary>
    protected virtual void Blurred()
    {
    }

    protected override void OnDisable()
    {
        if (HasFocus)
            Game.Keyboard.Focus(null);
    }

    /// <summary>Whether Ctrl (or the command key) is held, as for a paste.</summary>
    protected static bool Command(KeyInput key) => key.Modifiers.HasFlag(KeyModifiers.Control) || key.Modifiers.HasFlag(KeyModifiers.Super);

    /// <summary>Typed text with its accents composed and its control characters left out.</summary>
    protected static string Printable(string typed) => new([.. Accents.ComposeAll(typed).Where(c => !char.IsControl(c))]);
}
