namespace Framework;

/// <summary>
/// The handlers of one event id in subscription order. A walk keeps its own cursor, so dispatches nest; a node
/// removed during a walk keeps its link forward, so the walk goes on with its successor and never calls it.
/// </summary>
sealed class HandlerList
{
    internal sealed class Node(EventHandler<EventMessage> handler)
    {
        public readonly EventHandler<EventMessage> Handler = handler;
        public Node? Next;
        public Node? Previous;
        public bool Removed;
    }

    readonly Dictionary<EventHandler<EventMessage>, Node> m_index = new();
    Node? m_first;
    Node? m_last;

    public Node? First => m_first;
    public int Count => m_index.Count;

    public bool Contains(EventHandler<EventMessage> handler) => m_index.ContainsKey(handler);

    public void Add(EventHandler<EventMessage> handler)
    {
        var node = new Node(handler);
        if (!m_index.TryAdd(handler, node)) throw new InvalidOperationException($"Event handler '{Describe(handler)}' is already subscribed.");
        node.Previous = m_last;
        if (m_last is null) m_first = node; else m_last.Next = node;
        m_last = node;
    }

    public void Remove(EventHandler<EventMessage> handler)
    {
        if (!m_index.Remove(handler, out var node)) throw new InvalidOperationException($"Event handler '{Describe(handler)}' is not subscribed.");
        node.Removed = true;
        if (node.Previous is null) m_first = node.Next; else node.Previous.Next = node.Next;
        if (node.Next is null) m_last = node.Previous; else node.Next.Previous = node.Previous;
        // Next stays, so a walk that remembered this node moves on to its successor.
    }

    /// <summary>The first live node at or after <paramref name="node"/>.</summary>
    public static Node? Live(Node? node)
    {
        while (node is { Removed: true }) node = node.Next;
        return node;
    }

    static string Describe(EventHandler<EventMessage> h) => $"{h.Method.DeclaringType?.Name}.{h.Method.Name}";
}
