namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Copies this object and its subtree as a template: names, tags, active flags, rectangles and behaviours with
    /// their fields. References to objects, rectangles and behaviours inside the copied subtree, also inside
    /// lists, arrays and maps, point to the copy's own; references outside stay. Lists, arrays and maps are new
    /// instances; other objects held in fields are shared. With a parent, the copy is placed there (its local
    /// values kept) and, if that makes it active, its behaviours are created before this call returns.
    /// </summary>
    public SceneObject Clone(SceneObject? parent = null)
    {
        if (IsDestroyed) throw new InvalidOperationException("A destroyed object cannot be copied.");
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Behaviour Source, Behaviour Copy)>();
        var copy = CopyTree(this, map, pairs);
        foreach (var (source, target) in pairs) FieldCopier.Remap(source, target, map);
        foreach (var (_, target) in pairs) target.RunCopied();
        foreach (var (_, target) in pairs) ((SceneObject)map[target.SourceOwner!]).AttachCopied(target);
        if (parent is not null) copy.SetParent(parent, keepWorld: false);
        return copy;
    }

    static SceneObject CopyTree(SceneObject source, Dictionary<object, object> map, List<(Behaviour, Behaviour)> pairs)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag };
        copy.m_activeSelf = source.m_activeSelf;
        copy.Rect.CopyFrom(source.Rect);
        map[source] = copy;
        map[source.Rect] = copy.Rect;
        foreach (var b in source.m_behaviours)
        {
            var c = b.CopyShell();
            c.SourceOwner = source;
            map[b] = c;
            pairs.Add((b, c));
        }
        foreach (var child in source.m_children)
        {
            var cc = CopyTree(child, map, pairs);
            cc.Parent = copy;
            copy.m_children.Add(cc);
        }
        return copy;
    }

    void AttachCopied(Behaviour b)
    {
        b.SourceOwner = null;
        b.Attach(this);
        m_behaviours.Add(b);
    }
}
