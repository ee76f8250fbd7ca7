/*
 * Finds which objects a pointer notice goes to and calls their handlers. HandlerOf climbs from an
 * object to the nearest ancestor that takes the notice, Deliver calls the handlers on one object,
 * and Bubble does one after the other. UpdateHover doesn't climb for a handler: it compares the
 * pointer's stored hover chain with the new target's ancestors and delivers exits and entries to
 * each object that differs.
 */
namespace Engine;

public sealed partial class PointerSystem
{
    /// <summary>The nearest object, from <paramref name="o"/> upwards, with a live handler for the notice.</summary>
    public static SceneObject? HandlerOf(SceneObject? o, PointerNotice kind)
    {
        for (; o is not null; o = o.Parent)
            if (Handles(o, kind)) return o;
        return null;
    }

    /// <summary>
    /// Returns the object that took the notice, or null if none did. Press keeps it as the one to
    /// get the up, and falls back to the nearest click handler on null.
    /// </summary>
    static SceneObject? Bubble(SceneObject? o, PointerNotice kind, PointerEventData e)
    {
        var h = HandlerOf(o, kind);
        if (h is not null) Deliver(h, kind, e);
        return h;
    }

    static bool Handles(SceneObject o, PointerNotice kind)
    {
        var bs = o.Behaviours;
        for (var i = 0; i < bs.Count; i++)
            if (bs[i].IsActiveAndEnabled && Accepts(bs[i], kind)) return true;
        return false;
    }

    /// <summary>
    /// A new kind of notice needs an arm here and a case in Deliver; without the arm it finds no
    /// handler, and without the case it counts as delivered though nothing is called.
    /// </summary>
    static bool Accepts(Behaviour b, PointerNotice kind) => kind switch
    {
        PointerNotice.Down => b is IPointerDownHandler,
        PointerNotice.Up => b is IPointerUpHandler,
        PointerNotice.Click => b is IPointerClickHandler,
        PointerNotice.Enter => b is IPointerEnterHandler,
        PointerNotice.Exit => b is IPointerExitHandler,
        PointerNotice.BeginDrag => b is IBeginDragHandler,
        PointerNotice.Drag => b is IDragHandler,
        PointerNotice.EndDrag => b is IEndDragHandler,
        PointerNotice.Drop => b is IDropHandler,
        PointerNotice.Scroll => b is IScrollHandler,
        _ => false,
    };

    /// <summary>Gives the notice to every live behaviour on <paramref name="o"/> that takes it.</summary>
    internal static bool Deliver(SceneObject o, PointerNotice kind, PointerEventData e)
    {
        var any = false;
        var bs = o.Behaviours;
        for (var i = 0; i < bs.Count; i++)
        {
            var b = bs[i];
            // Tested just before each call, so a behaviour that an earlier handler on this object
            // disabled is passed over.
            if (!b.IsActiveAndEnabled || !Accepts(b, kind)) continue;
            any = true;
            // A handler's exception is reported and the next behaviour still gets the notice; only
            // an EngineFailureException ends the delivery.
            try
            {
                switch (kind)
                {
                    case PointerNotice.Down: ((IPointerDownHandler)b).OnPointerDown(e); break;
                    case PointerNotice.Up: ((IPointerUpHandler)b).OnPointerUp(e); break;
                    case PointerNotice.Click: ((IPointerClickHandler)b).OnPointerClick(e); break;
                    case PointerNotice.Enter: ((IPointerEnterHandler)b).OnPointerEnter(e); break;
                    case PointerNotice.Exit: ((IPointerExitHandler)b).OnPointerExit(e); break;
                    case PointerNotice.BeginDrag: ((IBeginDragHandler)b).OnBeginDrag(e); break;
                    case PointerNotice.Drag: ((IDragHandler)b).OnDrag(e); break;
                    case PointerNotice.EndDrag: ((IEndDragHandler)b).OnEndDrag(e); break;
                    case PointerNotice.Drop: ((IDropHandler)b).OnDrop(e); break;
                    case PointerNotice.Scroll: ((IScrollHandler)b).OnScroll(e); break;
                }
            }
            catch (EngineFailureException) { throw; }
            catch (Exception ex) { Runtime.ReportError(ex, b); }
        }
        return any;
    }

    /// <summary>
    /// Moves the hover to <paramref name="target"/>: exits go to the old chain up to the common ancestor, entries to
    /// the new chain down from it, so moving onto a child leaves its parent hovered. Runs during drags too.
    /// </summary>
    void UpdateHover(PointerEventData p, SceneObject? target)
    {
        if (p.PointerEnter == target) return;
        var list = p.HoveredList;
        SceneObject? common = null;
        if (target is not null)
            for (var t = target; t is not null && common is null; t = t.Parent)
                if (list.Contains(t)) common = t;
        // The list runs from outermost to innermost, so walking it backwards sends exits from the
        // inside out. With no common ancestor the whole list is left.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var o = list[i];
            if (o == common) break;
            // Removed before the notice, so the handler no longer finds the object in Hovered; a
            // destroyed object is dropped without one.
            list.RemoveAt(i);
            if (!o.IsDestroyed) Deliver(o, PointerNotice.Exit, p);
        }
        p.PointerEnter = target;
        if (target is null) return;
        var insertAt = list.Count;
        // Inserting at a fixed index while climbing puts ancestors first. From [root, panel, a] to
        // an icon inside b, also in panel, a exits, then icon and b go in at index 2, giving
        // [root, panel, b, icon]; b is entered before icon.
        for (var t = target; t is not null && t != common; t = t.Parent)
            list.Insert(insertAt, t);
        for (var i = insertAt; i < list.Count; i++)
            Deliver(list[i], PointerNotice.Enter, p);
    }
}
