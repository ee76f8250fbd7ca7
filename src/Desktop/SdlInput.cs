/*
 * Maps one SDL event to at most one engine event and appends it to the caller's queue. The result
 * tells whether the event was of an input kind, not whether anything was queued: unmapped buttons,
 * unmapped keys and empty text answer true and add nothing. The mouse is reported as a single
 * pointer, numbered 0.
 */
using System.Numerics;
using Engine;
using SDL;

namespace Desktop;

/// <summary>Turns SDL's input events into the engine's, in order. Positions become window pixels.</summary>
static class SdlInput
{
    const int MousePointer = 0;

    /// <summary>Queues the engine event for <paramref name="e"/>; answers false when it is not an input event.</summary>
    public static unsafe bool Translate(in SDL_Event e, float pixelDensity, InputQueue queue)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                queue.Enqueue(new PointerMoved(MousePointer, new Vector2(e.motion.x, e.motion.y) * pixelDensity));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (ToButton(e.button.Button) is not { } button) return true;
                // SDL gives window coordinates; at a density of 2, (100, 50) becomes pixel (200,
                // 100).
                var at = new Vector2(e.button.x, e.button.y) * pixelDensity;
                queue.Enqueue(e.button.down ? new PointerPressed(MousePointer, at, button) : new PointerReleased(MousePointer, at, button));
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                queue.Enqueue(new PointerLeft(MousePointer));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var delta = new Vector2(e.wheel.x, e.wheel.y);
                // A flipped wheel reports reversed signs, so negating gives both settings one
                // meaning: a flipped y of -1 is queued as 1. The delta counts scroll steps, not
                // pixels, so density does not scale it.
                if (e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED) delta = -delta;
                queue.Enqueue(new WheelScrolled(new Vector2(e.wheel.mouse_x, e.wheel.mouse_y) * pixelDensity, delta));
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                var key = KeyMap.ToKey(e.key.key);
                if (key == Key.None) return true;
                var mods = KeyMap.ToModifiers(e.key.mod);
                queue.Enqueue(e.key.down ? new KeyPressed(key, mods, e.key.repeat) : new KeyReleased(key, mods));
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (e.text.GetText() is { Length: > 0 } text) queue.Enqueue(new TextEntered(text));
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                // Unlike entered text, empty composing text is queued, since it tells that the
                // composition was cleared. SDL gives a start of -1 when it is not set, which
                // becomes 0.
                queue.Enqueue(new TextComposing(e.edit.GetText() ?? "", Math.Max(0, e.edit.start)));
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Null marks a button the engine has no name for, such as a side button; Translate then drops
    /// the event.
    /// </summary>
    static PointerButton? ToButton(SDLButton b) => b switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
        _ => null,
    };
}
