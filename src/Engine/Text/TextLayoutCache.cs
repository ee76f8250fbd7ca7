namespace Engine;

/// <summary>
/// Laid-out texts of this thread, shared by every text that reads and looks the same: a count-down or a figure
/// that comes back to a value it showed (each tenth of every cool-down, a hit's number) is not laid out, nor its
/// runs shaped, again. The least recently used go first past <see cref="Capacity"/>.
/// </summary>
static class TextLayoutCache
{
    /// <summary>Layouts kept at most: a few screens' worth of labels, and the count-downs' tenths.</summary>
    internal const int Capacity = 1024;

    /// <summary>Everything a layout is made of: the text as written, its base style and font, the scale and the box width.</summary>
    internal readonly record struct Key(string Value, bool Markup, string Family, float Size, bool Bold, float Scale, float Width, float LineSpacing);

    sealed class Kept
    {
        public int Fonts = FontCache.Registered;

        public readonly Dictionary<Key, LinkedListNode<(Key Key, TextLayout Layout)>> Layouts = new();

        // Most recently used first.
        public readonly LinkedList<(Key Key, TextLayout Layout)> Order = new();
    }

    // Layout runs on the thread that draws; tests run several games side by side on threads of their own.
    [ThreadStatic] static Kept? t_kept;

    /// <summary>The layout for <paramref name="key"/>, made by <paramref name="make"/> when none is kept.</summary>
    internal static TextLayout Get<TState>(in Key key, TState state, Func<TState, Key, TextLayout> make)
    {
        var kept = t_kept ??= new Kept();
        if (kept.Fonts != FontCache.Registered)
        {
            kept.Fonts = FontCache.Registered;
            kept.Layouts.Clear();
            kept.Order.Clear();
        }
        if (kept.Layouts.TryGetValue(key, out var node))
        {
            if (node.Previous is not null)
            {
                kept.Order.Remove(node);
                kept.Order.AddFirst(node);
            }
            return node.Value.Layout;
        }
        var layout = make(state, key);
        if (kept.Order.Count >= Capacity && kept.Order.Last is { } last)
        {
            // The least used one's node carries the new layout: a full cache makes no node for each new text.
            kept.Order.RemoveLast();
            kept.Layouts.Remove(last.Value.Key);
            last.Value = (key, layout);
            kept.Order.AddFirst(last);
            kept.Layouts[key] = last;
            return layout;
        }
        kept.Layouts[key] = kept.Order.AddFirst((key, layout));
        return layout;
    }

    /// <summary>Layouts kept on this thread now.</summary>
    internal static int Count => t_kept?.Order.Count ?? 0;

    /// <summary>Forgets this thread's layouts (the fonts changed, or a game ended).</summary>
    internal static void Clear()
    {
        t_kept?.Layouts.Clear();
        t_kept?.Order.Clear();
    }
}
