using System.Numerics;
using Engine;

namespace Headless;

public sealed partial class HeadlessGame
{
    const int PointerId = PointerTap.PointerId;

    /// <summary>
    /// Finds an active object by name anywhere in the live scene, in hierarchy order. A path ("Slider/Handle Slide
    /// Area/Handle") names the first object of that name and then its descendants.
    /// </summary>
    public SceneObject Find(string name) => TryFind(name) ?? throw new HeadlessRunException($"No active object named '{name}'.");

    /// <summary>As <see cref="Find"/>, with null when no such object is shown.</summary>
    public SceneObject? TryFind(string name)
    {
        var slash = name.IndexOf('/');
        if (slash < 0) return m_names.First(name);
        var first = name[..slash];
        foreach (var root in Runtime.Roots)
        {
            if (PointerTap.FindDeep(root, first) is not { } start) continue;
            if (start.Find(name[(slash + 1)..]) is { ActiveInHierarchy: true } hit) return hit;
        }
        return null;
    }

    /// <summary>Every active object of this name, in hierarchy order.</summary>
    public List<SceneObject> FindAll(string name) => m_names.All(name);

    /// <summary>Every active object whose name starts with <paramref name="prefix"/>, in hierarchy order.</summary>
    public List<SceneObject> FindAllStartingWith(string prefix) => m_names.AllStartingWith(prefix);

    /// <summary>The window pixel at the centre of an object, checked to be the object the pointer would hit.</summary>
    public Vector2 PointOf(string name) => PointOf(Find(name), name);

    /// <summary>As <see cref="PointOf(string)"/>, for one object of a name many carry (the bag's cells of each window).</summary>
    public Vector2 PointOf(SceneObject target) => PointOf(target, target.Name);

    Vector2 PointOf(SceneObject target, string name)
    {
        var pixel = PointerTap.Centre(View, target);
        if (PointerTap.Refusal(View, target, name, pixel, Options.Width, Options.Height) is { } refused) throw new HeadlessRunException(refused);
        return pixel;
    }

    /// <summary>
    /// Presses and releases on the named object, one frame apart, through the real hit test; then the finger
    /// lifts, so nothing stays hovered.
    /// </summary>
    public void Tap(string name)
    {
        var at = PointOf(name);
        PointerTap.Press(Runtime.Input, at);
        Step();
        PointerTap.Lift(Runtime.Input, at);
        Step();
    }

    /// <summary>Drags from the named object by <paramref name="byPixels"/> window pixels over <paramref name="frames"/> frames.</summary>
    public void Drag(string name, Vector2 byPixels, int frames = 10)
    {
        var from = PointOf(name);
        Runtime.Input.Enqueue(new PointerPressed(PointerId, from, PointerButton.Left));
        Step();
        frames = Math.Max(1, frames);
        for (var i = 1; i <= frames; i++)
        {
            Runtime.Input.Enqueue(new PointerMoved(PointerId, from + byPixels * (i / (float)frames)));
            Step();
        }
        PointerTap.Lift(Runtime.Input, from + byPixels);
        Step();
    }

    /// <summary>Turns the wheel over the named object (positive y scrolls up, as the system reports it).</summary>
    public void Scroll(string name, float lines)
    {
        var at = PointOf(name);
        Runtime.Input.Enqueue(new PointerMoved(PointerId, at));
        Runtime.Input.Enqueue(new WheelScrolled(at, new Vector2(0, lines)));
        Step();
    }

    /// <summary>Raw pointer events at a window pixel, for tests that check misses and covers themselves.</summary>
    public void PointerDown(Vector2 pixel) => Runtime.Input.Enqueue(new PointerPressed(PointerId, pixel, PointerButton.Left));
    public void PointerUp(Vector2 pixel) => Runtime.Input.Enqueue(new PointerReleased(PointerId, pixel, PointerButton.Left));
    public void PointerMove(Vector2 pixel) => Runtime.Input.Enqueue(new PointerMoved(PointerId, pixel));

    /// <summary>The finger leaves the window, so nothing stays hovered.</summary>
    public void PointerLeave() => Runtime.Input.Enqueue(new PointerLeft(PointerId));
}
