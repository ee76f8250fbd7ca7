/*
 * Translates SDL's keyboard values into the engine's, keeping no state. ToKey handles one key
 * code: letters, digits and F1 to F12 by their offset within a range, the rest through a table.
 * ToModifiers turns the modifier bits into the engine's flags.
 */
using Engine;
using SDL;

namespace Desktop;

/// <summary>SDL key codes to the engine's keys; keys the game does not read map to <see cref="Key.None"/>.</summary>
static class KeyMap
{
    public static Key ToKey(SDL_Keycode code)
    {
        var c = (uint)code;
        // Needs the engine's letters to be consecutive, as the digits and function keys below must
        // be too: SDLK_C is 2 past SDLK_A, so it gives Key.A + 2.
        if (c >= (uint)SDL_Keycode.SDLK_A && c <= (uint)SDL_Keycode.SDLK_Z) return Key.A + (int)(c - (uint)SDL_Keycode.SDLK_A);
        if (c >= (uint)SDL_Keycode.SDLK_0 && c <= (uint)SDL_Keycode.SDLK_9) return Key.D0 + (int)(c - (uint)SDL_Keycode.SDLK_0);
        if (c >= (uint)SDL_Keycode.SDLK_F1 && c <= (uint)SDL_Keycode.SDLK_F12) return Key.F1 + (int)(c - (uint)SDL_Keycode.SDLK_F1);
        // Both Enter keys become one, while left and right modifiers stay distinct. Keypad digits
        // lie outside the ranges above and end as None.
        return code switch
        {
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
            SDL_Keycode.SDLK_LSHIFT => Key.LeftShift,
            SDL_Keycode.SDLK_RSHIFT => Key.RightShift,
            SDL_Keycode.SDLK_LCTRL => Key.LeftControl,
            SDL_Keycode.SDLK_RCTRL => Key.RightControl,
            SDL_Keycode.SDLK_LALT => Key.LeftAlt,
            SDL_Keycode.SDLK_RALT => Key.RightAlt,
            SDL_Keycode.SDLK_MINUS => Key.Minus,
            SDL_Keycode.SDLK_EQUALS => Key.Equals,
            SDL_Keycode.SDLK_GRAVE => Key.BackQuote,
            _ => Key.None,
        };
    }

    public static KeyModifiers ToModifiers(SDL_Keymod mod)
    {
        var m = KeyModifiers.None;
        // Each SDL mask here joins the left and right bits, so testing for non-zero accepts either
        // side; equality would need both held.
        if ((mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0) m |= KeyModifiers.Shift;
        if ((mod & SDL_Keymod.SDL_KMOD_CTRL) != 0) m |= KeyModifiers.Control;
        if ((mod & SDL_Keymod.SDL_KMOD_ALT) != 0) m |= KeyModifiers.Alt;
        return m;
    }
}
