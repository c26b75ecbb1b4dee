using Nuvaro.Engine.Hosting;
using SDL;

namespace Nuvaro.Desktop.Input;

/// <summary>
/// Turns SDL events into the game's input events. Positions come out in drawable pixels, the
/// unit of <see cref="IHostedGame.Render"/>: mouse points are scaled by the pixel density and
/// finger positions, which SDL gives from 0 to 1, by the drawable size.
/// </summary>
internal sealed class InputMapper
{
    bool focused = true;
    bool minimised;

    /// <summary>Drawable pixels per window point (2 on a typical HiDPI screen).</summary>
    public float PixelDensity { get; set; } = 1;

    /// <summary>The drawable's size in pixels.</summary>
    public (int Width, int Height) Pixels { get; set; } = (1, 1);

    /// <summary>The game's view of <paramref name="e"/>, or null when it means nothing to the game.</summary>
    public unsafe InputEvent? Map(in SDL_Event e) => (SDL_EventType)e.type switch
    {
        // SDL also reports touches as mouse events, and the mouse as touches; each is taken once.
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
            when e.button.which != SDL3.SDL_TOUCH_MOUSEID && e.button.button == SDL3.SDL_BUTTON_LEFT =>
            new PointerInput(
                e.button.down ? PointerAction.Down : PointerAction.Up, 0, Scale(e.button.x), Scale(e.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_MOTION
            when e.motion.which != SDL3.SDL_TOUCH_MOUSEID && (e.motion.state & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0 =>
            new PointerInput(PointerAction.Move, 0, Scale(e.motion.x), Scale(e.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.which != SDL3.SDL_TOUCH_MOUSEID => Wheel(e.wheel),
        SDL_EventType.SDL_EVENT_FINGER_DOWN => Finger(PointerAction.Down, e.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_MOTION => Finger(PointerAction.Move, e.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_UP => Finger(PointerAction.Up, e.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_CANCELED => Finger(PointerAction.Cancel, e.tfinger),
        SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP => Key(e.key),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => Text(e.text.text),
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED => Window(focus: true, minimise: minimised),
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST => Window(focus: false, minimise: minimised),
        SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED => Window(focus: focused, minimise: true),
        SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
            when minimised => Window(focus: focused, minimise: false),
        _ => null,
    };

    float Scale(float points) => points * PixelDensity;

    WheelInput Wheel(in SDL_MouseWheelEvent wheel)
    {
        // A flipped wheel ("natural scrolling") reports the fingers' direction, not the content's.
        var sign = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
        return new WheelInput(Scale(wheel.mouse_x), Scale(wheel.mouse_y), sign * wheel.x, sign * wheel.y);
    }

    PointerInput? Finger(PointerAction action, in SDL_TouchFingerEvent finger)
    {
        if (finger.touchID == SDL3.SDL_MOUSE_TOUCHID)
        {
            return null;
        }

        // Pointer 0 is the mouse, so fingers count from 1.
        var id = unchecked((long)(ulong)finger.fingerID + 1);
        return new PointerInput(action, id, finger.x * Pixels.Width, finger.y * Pixels.Height);
    }

    static KeyInput? Key(in SDL_KeyboardEvent key) => KeyNames.Of(key.key) is { } name
        ? new KeyInput(name, key.down, key.repeat, Modifiers(key.mod))
        : null;

    static KeyModifiers Modifiers(SDL_Keymod mod) =>
        (HasAny(mod, SDL_Keymod.SDL_KMOD_SHIFT) ? KeyModifiers.Shift : KeyModifiers.None)
        | (HasAny(mod, SDL_Keymod.SDL_KMOD_CTRL) ? KeyModifiers.Control : KeyModifiers.None)
        | (HasAny(mod, SDL_Keymod.SDL_KMOD_ALT) ? KeyModifiers.Alt : KeyModifiers.None)
        | (HasAny(mod, SDL_Keymod.SDL_KMOD_GUI) ? KeyModifiers.Super : KeyModifiers.None);

    static bool HasAny(SDL_Keymod mod, SDL_Keymod mask) => (mod & mask) != 0;

    static unsafe TextInput? Text(byte* utf8) =>
        SDL3.PtrToStringUTF8(utf8, false) is { Length: > 0 } text ? new TextInput(text) : null;

    FocusInput? Window(bool focus, bool minimise)
    {
        if (focus == focused && minimise == minimised)
        {
            return null;
        }

        (focused, minimised) = (focus, minimise);
        return new FocusInput(focused, minimised);
    }
}
