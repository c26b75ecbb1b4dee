using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Input;

/// <summary>
/// Which control gets the keys and the typed text. Tab moves to the next one in the tree; while a
/// modal window is open (an <see cref="IKeyboardScope"/>), only among the controls inside it.
/// </summary>
public sealed class KeyboardFocus(Node world, IPlatform platform)
{
    public IKeyboardTarget? Focused { get; private set; }

    /// <summary>
    /// Keys that no focused control used (Escape for back, say). While a control takes text, the
    /// keys of typing never come here, so no shortcut fires as a name or a password is typed.
    /// </summary>
    public Signal<KeyInput> UnusedKey { get; } = new();

    public void Focus(IKeyboardTarget? target)
    {
        if (target == Focused)
            return;
        var old = Focused;
        Focused = target;
        old?.OnBlur();
        if (target is not { TakesText: true })
            platform.StopTextInput();
        else
            platform.StartTextInput();
        target?.OnFocus();
    }

    internal void Key(KeyInput key)
    {
        DropLost();
        if (Focused is not null && key.Down && Focused.OnKey(key))
            return;
        if (key.Down && key.Key == "Tab")
        {
            MoveFocus(key.Modifiers.HasFlag(KeyModifiers.Shift) ? -1 : 1);
            return;
        }

        if (Focused is { TakesText: true } && IsTyping(key))
            return;
        UnusedKey.Raise(key);
    }

    internal void Text(string text)
    {
        DropLost();
        Focused?.OnText(text);
    }

    /// <summary>Moves the focus to the next (or previous) control that can take it, within an open modal window if there is one.</summary>
    public void MoveFocus(int step)
    {
        var targets = (Scope() ?? world).Descendants()
            .SelectMany(n => n.Components)
            .Where(c => c.IsActive && c is IKeyboardTarget { CanFocus: true })
            .Cast<IKeyboardTarget>()
            .ToList();
        if (targets.Count == 0)
            return;
        var at = Focused is null ? (step > 0 ? -1 : 0) : targets.IndexOf(Focused);
        Focus(targets[((at + step) % targets.Count + targets.Count) % targets.Count]);
    }

    static bool IsTyping(KeyInput key) =>
        (key.Key.Length == 1 || key.Key == "Space")
        && (key.Modifiers & (KeyModifiers.Control | KeyModifiers.Alt | KeyModifiers.Super)) == 0;

    // The topmost open modal window's node, which the keyboard stays inside.
    Node? Scope() => world.Descendants()
        .SelectMany(n => n.Components)
        .LastOrDefault(c => c is IKeyboardScope && c.IsActive)?.Node;

    void DropLost()
    {
        if (Focused is not Component focused)
            return;
        if (!focused.IsActive || Scope() is { } scope && !IsUnder(focused.Node, scope))
            Focus(null);
    }

    static bool IsUnder(Node node, Node scope)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == scope)
                return true;
        }
        return false;
    }
}
