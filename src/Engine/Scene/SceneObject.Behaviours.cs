namespace Engine;

public sealed partial class SceneObject
{
    public T AddBehaviour<T>() where T : Behaviour, new() => AddBehaviour(new T());

    public T AddBehaviour<T>(T behaviour) where T : Behaviour
    {
        if (behaviour.Owner is not null) throw new InvalidOperationException("A behaviour belongs to one object.");
        behaviour.Attach(this);
        m_behaviours.Add(behaviour);
        if (m_activeInHierarchy) behaviour.OnObjectActivated();
        return behaviour;
    }

    public T? GetBehaviour<T>() where T : class
    {
        foreach (var b in m_behaviours)
            if (b is T t) return t;
        return null;
    }

    public IEnumerable<T> GetBehaviours<T>() where T : class => m_behaviours.OfType<T>();

    /// <summary>Adds this object's behaviours of type <typeparamref name="T"/> to <paramref name="into"/>, allocating nothing.</summary>
    public void GetBehaviours<T>(List<T> into) where T : class
    {
        foreach (var b in m_behaviours)
            if (b is T t) into.Add(t);
    }

    public T? GetBehaviourInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.GetBehaviour<T>() is { } t) return t;
        return null;
    }

    /// <summary>The first behaviour of type <typeparamref name="T"/> in this subtree in hierarchy order, allocating nothing.</summary>
    public T? GetBehaviourInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !m_activeSelf) return null;
        if (GetBehaviour<T>() is { } own) return own;
        foreach (var c in m_children)
            if (c.GetBehaviourInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>Behaviours of this subtree in hierarchy order.</summary>
    public List<T> GetBehavioursInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetBehavioursInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Adds the behaviours of this subtree to <paramref name="into"/> in hierarchy order; a list kept by the caller grows once.</summary>
    public void GetBehavioursInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !m_activeSelf) return;
        foreach (var b in m_behaviours)
            if (b is T t) into.Add(t);
        foreach (var c in m_children) c.GetBehavioursInChildren(into, includeInactive);
    }

    public void RemoveBehaviour(Behaviour behaviour)
    {
        if (!m_behaviours.Remove(behaviour)) return;
        behaviour.OnRemoved();
    }

    /// <summary>Finds a descendant by a slash-separated path of direct-child names, inactive ones included.</summary>
    public SceneObject? Find(string path)
    {
        // Walked part by part over the path itself: a view looking up its marks on every refresh splits nothing.
        var o = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            SceneObject? next = null;
            foreach (var c in o.m_children)
                if (part.SequenceEqual(c.Name)) { next = c; break; }
            if (next is null) return null;
            o = next;
            if (slash < 0) return o;
            rest = rest[(slash + 1)..];
        }
    }
}
