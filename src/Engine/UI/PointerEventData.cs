using System.Numerics;

namespace Engine;

/// <summary>
/// The live state of one pointer. Handlers may keep it: its position, delta and dragged object stay current
/// every frame. Positions are reference units, origin bottom-left, y up.
/// </summary>
public sealed class PointerEventData
{
    internal readonly List<SceneObject> HoveredList = new();

    internal PointerEventData(int id) => PointerId = id;

    public int PointerId { get; }
    public PointerButton Button { get; internal set; }
    public Vector2 Position { get; internal set; }

    /// <summary>Outside the window, or a lifted finger: it hovers nothing.</summary>
    internal bool Away { get; set; }

    /// <summary>Movement since the previous pointer notice.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }
    public Vector2 ScrollDelta { get; internal set; }
    public bool IsPressed { get; internal set; }

    /// <summary>The object that took the press (it gets up and click).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object the pointer went down on, handler or not.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object that is, or would be, dragged.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The innermost hovered object.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The hovered object and its ancestors that were told of the entry.</summary>
    public IReadOnlyList<SceneObject> Hovered => HoveredList;

    /// <summary>The object under the pointer at the last notice, and where.</summary>
    public SceneObject? CurrentRaycast { get; internal set; }

    public Vector2 CurrentRaycastPosition { get; internal set; }
    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }
    public int ClickCount { get; internal set; }
    public double PressTime { get; internal set; }

    /// <summary>Set by a handler that has dealt with the notice (scroll views stop there).</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
