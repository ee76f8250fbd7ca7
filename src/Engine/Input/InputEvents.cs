using System.Collections.Concurrent;
using System.Numerics;

namespace Engine;

public enum PointerButton { Left, Right, Middle }

/// <summary>Keys the game reads. Hosts map their own codes onto these.</summary>
public enum Key
{
    None, A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Enter, Escape, Backspace, Delete, Tab, Space, Left, Right, Up, Down, Home, End, PageUp, PageDown,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, Minus, Equals, BackQuote,
}

[Flags]
public enum KeyModifiers { None = 0, Shift = 1, Control = 2, Alt = 4 }

/// <summary>
/// What the host delivers, in order. Pointer positions are window pixels from the top-left corner, as the
/// system reports them; the UI converts them to reference units.
/// </summary>
public abstract record InputEvent;

public sealed record PointerMoved(int PointerId, Vector2 Position) : InputEvent;
public sealed record PointerPressed(int PointerId, Vector2 Position, PointerButton Button) : InputEvent;
public sealed record PointerReleased(int PointerId, Vector2 Position, PointerButton Button) : InputEvent;
/// <summary>The pointer left the window, or a finger lifted: nothing is hovered until it moves again.</summary>
public sealed record PointerLeft(int PointerId) : InputEvent;
public sealed record WheelScrolled(Vector2 Position, Vector2 Delta) : InputEvent;
public sealed record KeyPressed(Key Key, KeyModifiers Modifiers, bool Repeat) : InputEvent;
public sealed record KeyReleased(Key Key, KeyModifiers Modifiers) : InputEvent;

/// <summary>Committed text from the keyboard or an input method.</summary>
public sealed record TextEntered(string Text) : InputEvent;

/// <summary>An input method's text still being composed (Chinese entry), with its caret.</summary>
public sealed record TextComposing(string Text, int Caret) : InputEvent;

/// <summary>A thread-safe queue of input events, drained once per frame on the main thread.</summary>
public sealed class InputQueue
{
    readonly ConcurrentQueue<InputEvent> m_queue = new();
    readonly HashSet<Key> m_held = new();
    readonly HashSet<Key> m_pressedThisFrame = new();

    public void Enqueue(InputEvent e) => m_queue.Enqueue(e);

    /// <summary>Where drained events go: the UI's pointer system subscribes here.</summary>
    public event Action<InputEvent>? Received;

    public bool IsHeld(Key key) => m_held.Contains(key);
    public bool WasPressed(Key key) => m_pressedThisFrame.Contains(key);

    /// <summary>Last pointer position in window pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    internal void Drain()
    {
        m_pressedThisFrame.Clear();
        while (m_queue.TryDequeue(out var e))
        {
            switch (e)
            {
                case KeyPressed k: m_held.Add(k.Key); if (!k.Repeat) m_pressedThisFrame.Add(k.Key); break;
                case KeyReleased k: m_held.Remove(k.Key); break;
                case PointerMoved m: PointerPosition = m.Position; break;
                case PointerPressed p: PointerPosition = p.Position; break;
                case PointerReleased r: PointerPosition = r.Position; break;
            }
            try { Received?.Invoke(e); }
            catch (EngineFailureException) { throw; }
            catch (Exception ex) { Runtime.ReportError(ex, null); }
        }
    }
}
