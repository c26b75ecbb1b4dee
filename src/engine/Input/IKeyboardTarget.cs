using Nuvaro.Engine.Hosting;

namespace Nuvaro.Engine.Input;

/// <summary>A component that can hold the keyboard focus (a text field). Tab moves the focus on.</summary>
public interface IKeyboardTarget
{
    bool CanFocus { get; }

    void OnFocus();

    void OnBlur();

    /// <summary>Returns true when it used the key, so it goes no further.</summary>
    bool OnKey(KeyInput key);

    void OnText(string typed);
}
