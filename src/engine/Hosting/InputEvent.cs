namespace Nuvaro.Engine.Hosting;

/// <summary>
/// Input as the host hands it over. Positions are in the drawable's device pixels, the same
/// pixels as the size given to <see cref="IHostedGame.Render"/>, origin top left; the engine
/// turns them into canvas units.
/// </summary>
public abstract record InputEvent;

public enum PointerAction { Down, Move, Up, Cancel }

/// <summary>A mouse button or a finger. <paramref name="PointerId"/> 0 is the mouse.</summary>
public sealed record PointerInput(PointerAction Action, long PointerId, float X, float Y) : InputEvent;

/// <summary>Wheel or two-finger scroll; positive <paramref name="DeltaY"/> scrolls up.</summary>
public sealed record WheelInput(float X, float Y, float DeltaX, float DeltaY) : InputEvent;

[Flags]
public enum KeyModifiers { None = 0, Shift = 1, Control = 2, Alt = 4, Super = 8 }

/// <summary>A key by its name as the keyboard layout labels it ("A", "Return", "Tab", "F11", "Backspace").</summary>
public sealed record KeyInput(string Key, bool Down, bool Repeat, KeyModifiers Modifiers) : InputEvent;

/// <summary>Composed text, with accents and dead keys already applied.</summary>
public sealed record TextInput(string Text) : InputEvent;

/// <summary>The window gained or lost focus, was minimised or restored.</summary>
public sealed record FocusInput(bool Focused, bool Minimised) : InputEvent;

/// <summary>A link the program was opened with, or that reached it while running.</summary>
public sealed record DeepLinkInput(string Uri) : InputEvent;
