using SkiaSharp;

namespace Engine;

/// <summary>
/// Places rectangles on a sheet cut into shelves across it, each as tall as the first rectangle put on it rounded
/// up to a step, so that rectangles of about that height share it. A shelf whose rectangles all went is filled
/// again from its start; empty shelves at the bottom give their height back.
/// </summary>
internal sealed class ShelfPacker(int width, int height, int step)
{
    internal sealed class Shelf(int top, int height)
    {
        public readonly int Top = top, Height = height;
        public int X;
        public int Live;
    }

    /// <summary>A rectangle placed, on its shelf.</summary>
    internal sealed class Place(SKRectI area, Shelf shelf)
    {
        public SKRectI Area { get; } = area;
        public Shelf Shelf { get; } = shelf;
    }

    readonly List<Shelf> m_shelves = new();
    int m_top;

    /// <summary>Whether nothing is placed.</summary>
    public bool Empty => m_shelves.Count == 0;

    /// <summary>A place for <paramref name="w"/> x <paramref name="h"/>; none when there is no room.</summary>
    public Place? Take(int w, int h)
    {
        if (w <= 0 || h <= 0 || w > width) return null;
        var rounded = (h + step - 1) / step * step;
        foreach (var shelf in m_shelves)
            if (shelf.Height == rounded && shelf.X + w <= width) return Put(shelf, w, h);
        if (m_top + rounded > height) return null;
        var made = new Shelf(m_top, rounded);
        m_shelves.Add(made);
        m_top += rounded;
        return Put(made, w, h);
    }

    static Place Put(Shelf shelf, int w, int h)
    {
        var place = new Place(SKRectI.Create(shelf.X, shelf.Top, w, h), shelf);
        shelf.X += w;
        shelf.Live++;
        return place;
    }

    /// <summary>Gives a place back, once; true when nothing is placed any more.</summary>
    public bool Free(Place place)
    {
        var shelf = place.Shelf;
        if (--shelf.Live > 0) return false;
        shelf.X = 0;
        while (m_shelves.Count > 0 && m_shelves[^1].Live == 0)
        {
            m_top = m_shelves[^1].Top;
            m_shelves.RemoveAt(m_shelves.Count - 1);
        }
        return Empty;
    }
}
