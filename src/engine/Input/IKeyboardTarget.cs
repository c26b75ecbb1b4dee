using Nuvaro.Engine.Hosting;

namespace Nuvaro.Engine.Input;

/// <summary>
/// A component that can hold the keyboard focus, the selected control: a text field, or a button
/// that Enter presses. Tab moves the focus on.
/// </summary>
public interface IKeyboardTarget
{
    bool CanFocus { get; }

    /// <summary>Whether it takes typed text, so that the host shows its text input (a screen keyboard).</summary>
    bool TakesText => true;

    void OnFocus();

    void OnBlur();

    /// <summary>Returns true when it used the key, so it goes no further.</summary>
    bool OnKey(KeyInput key);

    void OnText(string typed);
}
