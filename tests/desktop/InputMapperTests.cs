/*
 * Feeds hand-built SDL events to one InputMapper and compares the engine events it returns, where
 * null means the event is dropped. The mapper has a density of 2 and a drawable of 2560 by 1440,
 * so expected positions differ from the raw ones: mouse coordinates are doubled, finger
 * coordinates are fractions of the drawable. xUnit makes a new instance of the class for each test
 * case, so the focus state the mapper remembers never leaks between tests. Key names are checked
 * on KeyNames directly, then through the mapper.
 */
using System.Text;
using Nuvaro.Desktop.Input;
using Nuvaro.Engine.Hosting;
using SDL;

namespace Nuvaro.Desktop.Tests;

public sealed unsafe class InputMapperTests
{
    /// <summary>
    /// Density and drawable size are set apart because mouse events use the first and touch events
    /// the second.
    /// </summary>
    readonly InputMapper mapper = new() { PixelDensity = 2, Pixels = (2560, 1440) };

    // Each member of SDL's event union begins with the event type.
    static SDL_Event Of(SDL_MouseButtonEvent e) => new() { button = e };

    static SDL_Event Of(SDL_MouseMotionEvent e) => new() { motion = e };

    static SDL_Event Of(SDL_MouseWheelEvent e) => new() { wheel = e };

    static SDL_Event Of(SDL_TouchFingerEvent e) => new() { tfinger = e };

    static SDL_Event Of(SDL_KeyboardEvent e) => new() { key = e };

    static SDL_Event Of(SDL_TextInputEvent e) => new() { text = e };

    static SDL_Event Window(SDL_EventType type) => new() { window = new SDL_WindowEvent { type = type } };

    /// <summary>
    /// The half in x shows that scaling keeps fractions: 100.5 * 2 = 201, where dropping the half
    /// first would give 200.
    /// </summary>
    static SDL_Event Button(bool down, byte button = 1, SDL_MouseID which = (SDL_MouseID)1) => Of(new SDL_MouseButtonEvent
    {
        type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP,
        which = which,
        button = button,
        down = down,
        x = 100.5f,
        y = 40,
    });

    static SDL_Event Motion(SDL_MouseButtonFlags held) => Of(new SDL_MouseMotionEvent
    {
        type = SDL_EventType.SDL_EVENT_MOUSE_MOTION,
        which = (SDL_MouseID)1,
        state = held,
        x = 10,
        y = 20,
    });

    /// <summary>
    /// Touch positions run from 0 to 1 across the window: 0.5 * 2560 = 1280 and 0.25 * 1440 = 360.
    /// The default touch id only has to differ from SDL_MOUSE_TOUCHID, which marks touches made
    /// from the mouse.
    /// </summary>
    static SDL_Event Finger(SDL_EventType type, ulong finger, SDL_TouchID touch = (SDL_TouchID)7) => Of(new SDL_TouchFingerEvent
    {
        type = type,
        touchID = touch,
        fingerID = (SDL_FingerID)finger,
        x = 0.5f,
        y = 0.25f,
    });

    static SDL_Event Key(SDL_Keycode key, bool down = true, bool repeat = false, SDL_Keymod mod = SDL_Keymod.SDL_KMOD_NONE) =>
        Of(new SDL_KeyboardEvent
        {
            type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP,
            key = key,
            down = down,
            repeat = repeat,
            mod = mod,
        });

    [Fact]
    public void The_left_button_is_pointer_0_in_drawable_pixels()
    {
        Assert.Equal(new PointerInput(PointerAction.Down, 0, 201, 80), mapper.Map(Button(down: true)));
        Assert.Equal(new PointerInput(PointerAction.Up, 0, 201, 80), mapper.Map(Button(down: false)));
    }

    [Fact]
    public void Other_buttons_hovering_and_mouse_events_made_from_touches_are_left_out()
    {
        // Button 3 is the right one in SDL.
        Assert.Null(mapper.Map(Button(down: true, button: 3)));
        // SDL can send a mouse event for a touch as well as the finger event; mapping both would
        // press two pointers for one finger.
        Assert.Null(mapper.Map(Button(down: true, which: SDL3.SDL_TOUCH_MOUSEID)));
        // Motion counts as a drag only while the left button is in the held mask; with an empty
        // mask it is hovering.
        Assert.Null(mapper.Map(Motion(held: 0)));
        Assert.Equal(new PointerInput(PointerAction.Move, 0, 20, 40), mapper.Map(Motion(SDL_MouseButtonFlags.SDL_BUTTON_LMASK)));
    }

    [Fact]
    public void Fingers_count_from_1_with_their_position_scaled_to_the_drawable()
    {
        // The pointer is the finger id plus one, which keeps 0 for the mouse: id 0 gives 1, and id
        // 3 gives 4 although no other finger is down in between.
        Assert.Equal(new PointerInput(PointerAction.Down, 1, 1280, 360), mapper.Map(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 0)));
        Assert.Equal(new PointerInput(PointerAction.Move, 4, 1280, 360), mapper.Map(Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 3)));
        Assert.Equal(PointerAction.Up, ((PointerInput)mapper.Map(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 0))!).Action);
        Assert.Equal(PointerAction.Cancel, ((PointerInput)mapper.Map(Finger(SDL_EventType.SDL_EVENT_FINGER_CANCELED, 0))!).Action);
        Assert.Null(mapper.Map(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 0, touch: SDL3.SDL_MOUSE_TOUCHID)));
    }

    [Theory]
    [InlineData(SDL_MouseWheelDirection.SDL_MOUSEWHEEL_NORMAL, 1)]
    [InlineData(SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED, -1)]
    public void The_wheel_scrolls_up_when_positive_whichever_way_the_system_flips_it(SDL_MouseWheelDirection direction, int sign)
    {
        var e = Of(new SDL_MouseWheelEvent
        {
            type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL,
            which = (SDL_MouseID)1,
            direction = direction,
            x = 0.5f,
            y = 2,
            mouse_x = 30,
            mouse_y = 40,
        });

        // Only the position is scaled, (30, 40) to (60, 80). The scroll amounts keep their size
        // and change sign when flipped, so y = 2 becomes -2.
        Assert.Equal(new WheelInput(60, 80, sign * 0.5f, sign * 2), mapper.Map(e));
    }

    [Theory]
    [InlineData(SDL_Keycode.SDLK_A, "A")]
    [InlineData((SDL_Keycode)0xF1, "Ñ")]
    [InlineData(SDL_Keycode.SDLK_1, "1")]
    [InlineData(SDL_Keycode.SDLK_RETURN, "Return")]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, "Return")]
    [InlineData(SDL_Keycode.SDLK_TAB, "Tab")]
    [InlineData(SDL_Keycode.SDLK_BACKSPACE, "Backspace")]
    [InlineData(SDL_Keycode.SDLK_SPACE, "Space")]
    [InlineData(SDL_Keycode.SDLK_F11, "F11")]
    [InlineData(SDL_Keycode.SDLK_LSHIFT, "Shift")]
    [InlineData(SDL_Keycode.SDLK_UNKNOWN, null)]
    [InlineData(SDL_Keycode.SDLK_MEDIA_PLAY, null)]
    public void Keys_are_named_as_the_layout_labels_them(SDL_Keycode key, string? name)
    {
        // Letters come out in upper case, so 0xF1, the code of ñ, gives Ñ. Both Enter keys share
        // one name, and null stands for a key with no name.
        Assert.Equal(name, KeyNames.Of(key));
    }

    [Fact]
    public void A_key_carries_its_state_repeat_and_modifiers()
    {
        var shifted = Key(SDL_Keycode.SDLK_V, repeat: true, mod: SDL_Keymod.SDL_KMOD_LCTRL | SDL_Keymod.SDL_KMOD_RSHIFT);

        // Left Control and right Shift lose their side: the engine's modifiers have one flag for
        // either key.
        Assert.Equal(new KeyInput("V", true, true, KeyModifiers.Control | KeyModifiers.Shift), mapper.Map(shifted));
        Assert.Equal(new KeyInput("Tab", false, false, KeyModifiers.None), mapper.Map(Key(SDL_Keycode.SDLK_TAB, down: false)));
        // A key without a name gives no event at all, rather than one with an empty name.
        Assert.Null(mapper.Map(Key(SDL_Keycode.SDLK_UNKNOWN)));
    }

    [Theory]
    [InlineData("ú")]
    [InlineData("ñ")]
    [InlineData("¿Qué?")]
    public void Composed_text_arrives_whole(string text)
    {
        // SDL hands text over as a pointer to UTF-8 ended by a zero byte, hence the added
        // terminator. The array is pinned only inside this block, so Map has to read it here.
        fixed (byte* utf8 = Encoding.UTF8.GetBytes(text + "\0"))
        {
            var e = Of(new SDL_TextInputEvent { type = SDL_EventType.SDL_EVENT_TEXT_INPUT, text = utf8 });

            Assert.Equal(new TextInput(text), mapper.Map(e));
        }
    }

    [Fact]
    public void Focus_and_minimising_are_told_once_each_as_they_change()
    {
        // The order matters, since each call is judged against the state left by the ones before.
        // The mapper starts focused and not minimised, so the first loss is a change and the
        // second is not.
        InputEvent?[] seen =
        [
            mapper.Map(Window(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST)),
            mapper.Map(Window(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST)),
            mapper.Map(Window(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED)),
            mapper.Map(Window(SDL_EventType.SDL_EVENT_WINDOW_RESTORED)),
            mapper.Map(Window(SDL_EventType.SDL_EVENT_WINDOW_RESTORED)),
            mapper.Map(Window(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED)),
        ];

        // The first flag is focus, the second minimised. Restoring clears only the second: the
        // window stays unfocused until focus is gained.
        InputEvent?[] expected =
        [
            new FocusInput(false, false),
            null,
            new FocusInput(false, true),
            new FocusInput(false, false),
            null,
            new FocusInput(true, false),
        ];
        Assert.Equal(expected, seen);
    }
}
