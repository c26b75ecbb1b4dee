/*
 * Turns an SDL keycode into the key name that InputMapper puts in a KeyInput. Of tries a fixed
 * table first, then reads the code as a Unicode character and upper-cases it. A null result makes
 * the mapper drop the key event, both press and release.
 */
using System.Collections.Frozen;
using SDL;

namespace Nuvaro.Desktop.Input;

/// <summary>Names of keys as the keyboard labels them: "A", "Ñ", "Return", "F11".</summary>
internal static class KeyNames
{
    /// <summary>
    /// Both Enter keys, and the left and right of each modifier, share one name, so the game cannot
    /// tell them apart. Space and Delete need their entries: the character ranges in Of leave out
    /// 0x20 and 0x7F.
    /// </summary>
    static readonly FrozenDictionary<SDL_Keycode, string> Named = new Dictionary<SDL_Keycode, string>
    {
        [SDL_Keycode.SDLK_RETURN] = "Return",
        [SDL_Keycode.SDLK_KP_ENTER] = "Return",
        [SDL_Keycode.SDLK_ESCAPE] = "Escape",
        [SDL_Keycode.SDLK_BACKSPACE] = "Backspace",
        [SDL_Keycode.SDLK_TAB] = "Tab",
        [SDL_Keycode.SDLK_SPACE] = "Space",
        [SDL_Keycode.SDLK_DELETE] = "Delete",
        [SDL_Keycode.SDLK_INSERT] = "Insert",
        [SDL_Keycode.SDLK_HOME] = "Home",
        [SDL_Keycode.SDLK_END] = "End",
        [SDL_Keycode.SDLK_PAGEUP] = "PageUp",
        [SDL_Keycode.SDLK_PAGEDOWN] = "PageDown",
        [SDL_Keycode.SDLK_LEFT] = "Left",
        [SDL_Keycode.SDLK_RIGHT] = "Right",
        [SDL_Keycode.SDLK_UP] = "Up",
        [SDL_Keycode.SDLK_DOWN] = "Down",
        [SDL_Keycode.SDLK_LSHIFT] = "Shift",
        [SDL_Keycode.SDLK_RSHIFT] = "Shift",
        [SDL_Keycode.SDLK_LCTRL] = "Control",
        [SDL_Keycode.SDLK_RCTRL] = "Control",
        [SDL_Keycode.SDLK_LALT] = "Alt",
        [SDL_Keycode.SDLK_RALT] = "Alt",
        [SDL_Keycode.SDLK_LGUI] = "Super",
        [SDL_Keycode.SDLK_RGUI] = "Super",
        [SDL_Keycode.SDLK_CAPSLOCK] = "CapsLock",
        [SDL_Keycode.SDLK_F1] = "F1",
        [SDL_Keycode.SDLK_F2] = "F2",
        [SDL_Keycode.SDLK_F3] = "F3",
        [SDL_Keycode.SDLK_F4] = "F4",
        [SDL_Keycode.SDLK_F5] = "F5",
        [SDL_Keycode.SDLK_F6] = "F6",
        [SDL_Keycode.SDLK_F7] = "F7",
        [SDL_Keycode.SDLK_F8] = "F8",
        [SDL_Keycode.SDLK_F9] = "F9",
        [SDL_Keycode.SDLK_F10] = "F10",
        [SDL_Keycode.SDLK_F11] = "F11",
        [SDL_Keycode.SDLK_F12] = "F12",
    }.ToFrozenDictionary();

    /// <summary>The key's name, or null for a key the game has no use for.</summary>
    public static string? Of(SDL_Keycode key)
    {
        if (Named.TryGetValue(key, out var name))
        {
            return name;
        }

        // A keycode below the masks is the character the layout puts on the key.
        var code = (uint)key;
        // The gaps skip control characters and the surrogates 0xD800 to 0xDFFF, on which
        // ConvertFromUtf32 would throw. Keys without a character carry a high mask bit, so an
        // unlisted F13 exceeds 0x10FFFF and gives null.
        var printable = code is (> 0x20 and < 0x7F) or (>= 0xA0 and < 0xD800) or (> 0xDFFF and < 0x110000);
        // The invariant culture keeps names the same on every system: 0xF1 (ñ) gives "Ñ", and i
        // gives "I" even under Turkish settings.
        return printable ? char.ConvertFromUtf32((int)code).ToUpperInvariant() : null;
    }
}
