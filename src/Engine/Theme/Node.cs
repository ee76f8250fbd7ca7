namespace Engine;

/// <summary>
/// A piece of a declared tree: any scene object or the object of any widget, so that a typed widget reference can
/// be kept in a field and passed as a child in the same expression.
/// </summary>
public readonly struct Node
{
    public Node(SceneObject o) => Object = o;

    public SceneObject Object { get; }

    public static implicit operator Node(SceneObject o) => new(o);
    public static implicit operator Node(Behaviour b) => new(b.Owner);
    public static implicit operator SceneObject(Node n) => n.Object;
}

/// <summary>Sizing and naming for declared pieces; each returns its argument so it chains inside a tree.</summary>
public static class NodeExtensions
{
    static LayoutElement Element(SceneObject o) => o.GetBehaviour<LayoutElement>() ?? o.AddBehaviour<LayoutElement>();

    static SceneObject Of<T>(T x) => x switch
    {
        SceneObject o => o,
        Behaviour b => b.Owner,
        _ => throw new ArgumentException("Not a scene piece.", nameof(x)),
    };

    public static T Width<T>(this T x, float width) where T : class
    {
        var e = Element(Of(x));
        e.PreferredWidth = width;
        e.MinWidth = width;
        return x;
    }

    public static T Height<T>(this T x, float height) where T : class
    {
        var e = Element(Of(x));
        e.PreferredHeight = height;
        e.MinHeight = height;
        return x;
    }

    public static T Size<T>(this T x, float width, float height) where T : class => x.Width(width).Height(height);

    /// <summary>Takes a share of the free space along its row or column.</summary>
    public static T Flexible<T>(this T x, float share = 1) where T : class
    {
        var e = Element(Of(x));
        e.FlexibleWidth = share;
        e.FlexibleHeight = share;
        return x;
    }

    public static T Named<T>(this T x, string name) where T : class
    {
        Of(x).Name = name;
        return x;
    }

    /// <summary>Marks the window's close or back button, which Escape presses.</summary>
    public static Button AsBack(this Button b)
    {
        b.IsBack = true;
        return b;
    }

    public static T With<T>(this T x, Action<T> setup) where T : class
    {
        setup(x);
        return x;
    }
}
