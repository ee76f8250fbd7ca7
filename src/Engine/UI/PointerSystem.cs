using System.Numerics;

namespace Engine;

/// <summary>
/// Turns the host's pointer and key events into notices for the objects under the pointer, using the renderer's
/// hit testing. Down, click and up need the same object; a drag starts past <see cref="DragThreshold"/>, cancels
/// the click, and ends with a drop on one receiver before the drag's end.
/// </summary>
public sealed partial class PointerSystem
{
    readonly UiRoot m_root;
    readonly Dictionary<int, PointerEventData> m_pointers = new();
    IFocusHandler? m_focused;

    internal PointerSystem(UiRoot root) => m_root = root;

    /// <summary>Distance in reference units the pointer must move while pressed before a drag begins.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>The last position of the main pointer, reference units, polled by routines each frame.</summary>
    public Vector2 Position => Get(0).Position;

    public PointerEventData Get(int pointerId)
    {
        if (!m_pointers.TryGetValue(pointerId, out var p)) m_pointers[pointerId] = p = new PointerEventData(pointerId);
        return p;
    }

    /// <summary>The behaviour holding the keyboard; the host starts text entry while there is one.</summary>
    public IFocusHandler? Focused => m_focused;

    public event Action<IFocusHandler?>? FocusChanged;

    /// <summary>A key pressed while no text field holds the keyboard (window shortcuts such as Escape).</summary>
    public event Action<KeyPressed>? UnfocusedKey;

    public void SetFocus(IFocusHandler? handler)
    {
        if (ReferenceEquals(handler, m_focused)) return;
        var old = m_focused;
        m_focused = handler;
        if (old is not null) Guarded(old as Behaviour, old.OnBlur);
        if (handler is not null) Guarded(handler as Behaviour, handler.OnFocus);
        FocusChanged?.Invoke(m_focused);
    }

    /// <summary>Feeds one host event; positions are window pixels from the top-left.</summary>
    public void Handle(InputEvent e)
    {
        switch (e)
        {
            case PointerMoved m: Move(Get(m.PointerId), m_root.WindowToReference(m.Position)); break;
            case PointerPressed p: Press(Get(p.PointerId), m_root.WindowToReference(p.Position), p.Button); break;
            case PointerReleased r: Release(Get(r.PointerId), m_root.WindowToReference(r.Position)); break;
            case PointerLeft l: Leave(l.PointerId); break;
            case WheelScrolled w: Scroll(Get(0), m_root.WindowToReference(w.Position), w.Delta); break;
            case KeyPressed k:
                if (LiveFocus() is { } f) Guarded(f as Behaviour, () => f.OnKey(k));
                else UnfocusedKey?.Invoke(k);
                break;
            case TextEntered t: if (LiveFocus() is { } g) Guarded(g as Behaviour, () => g.OnText(t.Text)); break;
            case TextComposing c: if (LiveFocus() is { } h) Guarded(h as Behaviour, () => h.OnComposing(c.Text, c.Caret)); break;
        }
    }

    IFocusHandler? LiveFocus()
    {
        if (m_focused is Behaviour { IsActiveAndEnabled: false }) SetFocus(null);
        return m_focused;
    }

    void Locate(PointerEventData p, Vector2 position)
    {
        p.Delta = position - p.Position;
        p.Position = position;
        p.CurrentRaycast = m_root.Renderer.Raycast(position);
        p.CurrentRaycastPosition = position;
    }

    /// <summary>A pointer away from the window hovers nothing; a held one keeps its drag.</summary>
    void Leave(int pointerId)
    {
        if (!m_pointers.TryGetValue(pointerId, out var p) || p.IsPressed) return;
        p.CurrentRaycast = null;
        UpdateHover(p, null);
        p.Away = true;
    }

    void Move(PointerEventData p, Vector2 position)
    {
        p.Away = false;
        Locate(p, position);
        UpdateHover(p, p.CurrentRaycast);
        if (p.IsPressed) ProcessDrag(p);
    }

    void Press(PointerEventData p, Vector2 position, PointerButton button)
    {
        p.Away = false;
        Locate(p, position);
        UpdateHover(p, p.CurrentRaycast);
        p.Delta = Vector2.Zero;
        p.Button = button;
        p.IsPressed = true;
        p.Dragging = false;
        p.EligibleForClick = true;
        p.PressPosition = position;
        p.PressTime = Runtime.Current?.Clock.RealTime ?? 0;
        var hit = p.CurrentRaycast;
        p.RawPointerPress = hit;
        SetFocus(FindFocus(hit));
        p.PointerPress = Bubble(hit, PointerNotice.Down, p) ?? HandlerOf(hit, PointerNotice.Click);
        p.PointerDrag = HandlerOf(hit, PointerNotice.Drag);
    }

    void Release(PointerEventData p, Vector2 position)
    {
        if (!p.IsPressed) { Move(p, position); return; }
        Locate(p, position);
        if (p.Delta != Vector2.Zero) ProcessDrag(p);
        p.IsPressed = false;
        var hit = p.CurrentRaycast;
        if (p.PointerPress is { } press)
        {
            Deliver(press, PointerNotice.Up, p);
            if (p.EligibleForClick && HandlerOf(hit, PointerNotice.Click) == press)
            {
                p.ClickCount++;
                Deliver(press, PointerNotice.Click, p);
            }
        }
        if (p.Dragging)
        {
            // One receiver only: the nearest with a drop handler; a refusal does not pass it on.
            Bubble(hit, PointerNotice.Drop, p);
            if (p.PointerDrag is { } drag) Deliver(drag, PointerNotice.EndDrag, p);
        }
        p.PointerPress = null;
        p.RawPointerPress = null;
        p.PointerDrag = null;
        p.Dragging = false;
        UpdateHover(p, m_root.Renderer.Raycast(position));
    }

    void ProcessDrag(PointerEventData p)
    {
        if (p.PointerDrag is not { } drag) return;
        if (!p.Dragging)
        {
            if (Vector2.Distance(p.Position, p.PressPosition) < DragThreshold) return;
            p.Dragging = true;
            p.EligibleForClick = false;
            Deliver(drag, PointerNotice.BeginDrag, p);
            if (p.PointerPress is { } press && press != drag)
            {
                Deliver(press, PointerNotice.Up, p);
                p.PointerPress = null;
            }
        }
        if (p.PointerDrag is { } still) Deliver(still, PointerNotice.Drag, p);
    }

    void Scroll(PointerEventData p, Vector2 position, Vector2 delta)
    {
        Locate(p, position);
        UpdateHover(p, p.CurrentRaycast);
        p.ScrollDelta = delta;
        Bubble(p.CurrentRaycast, PointerNotice.Scroll, p);
        p.ScrollDelta = Vector2.Zero;
    }

    long m_hoverEpoch = -1;

    /// <summary>
    /// When the tree changed under a still pointer (a window opened over a hovered button), moves the hover to
    /// what is under it now. Run once per frame; a frame without change costs one comparison.
    /// </summary>
    public void RefreshHover()
    {
        if (m_hoverEpoch == RectTransform.Epoch) return;
        foreach (var p in m_pointers.Values)
        {
            if (p.Away) continue;
            var hit = m_root.Renderer.Raycast(p.Position);
            p.CurrentRaycast = hit;
            UpdateHover(p, hit);
        }
        m_hoverEpoch = RectTransform.Epoch;
    }

    static IFocusHandler? FindFocus(SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
        {
            var bs = o.Behaviours;
            for (var i = 0; i < bs.Count; i++)
                if (bs[i] is IFocusHandler f && bs[i].IsActiveAndEnabled) return f;
        }
        return null;
    }

    static void Guarded(Behaviour? owner, Action a)
    {
        try { a(); }
        catch (EngineFailureException) { throw; }
        catch (Exception ex) { Runtime.ReportError(ex, owner); }
    }
}
