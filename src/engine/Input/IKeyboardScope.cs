namespace Nuvaro.Engine.Input;

/// <summary>
/// A component whose node, while active, holds the keyboard as a modal window does: Tab moves
/// only among the controls under it, and a control elsewhere gets no keys and no text. The last
/// one in drawing order, the topmost, holds it.
/// </summary>
public interface IKeyboardScope;
