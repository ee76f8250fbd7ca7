using SkiaSharp;

namespace Engine;

/// <summary>
/// Places rectangles on a sheet cut into shelves across it, each as tall as the first rectangle put on it rounded
/// up to a step, so that rectangles of about that height share it. A shelf keeps the runs of it left free, so the
/// room of a rectangle given back is taken again by the next that fits in it (texts that change give theirs back
/// all through a fight, and would otherwise open new shelves until the sheet is full); empty shelves at the bottom
/// give their height back.
/// </summary>
internal sealed class ShelfPacker(int width, int height, int step)
{
    internal sealed class Shelf(int top, int height, int width)
    {
        public readonly int Top = top, Height = height;
        public int Live;

        /// <summary>The free runs across the shelf, left to right, none touching another.</summary>
        public readonly List<(int X, int Width)> Free = [(0, width)];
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

    /// <summary>Pixels placed now.</summary>
    public long TakenPixels { get; private set; }

    /// <summary>A place for <paramref name="w"/> x <paramref name="h"/>; none when there is no room.</summary>
    public Place? Take(int w, int h)
    {
        if (w <= 0 || h <= 0 || w > width) return null;
        var rounded = (h + step - 1) / step * step;
        foreach (var shelf in m_shelves)
        {
            if (shelf.Height != rounded) continue;
            var runs = shelf.Free;
            for (var i = 0; i < runs.Count; i++)
                if (runs[i].Width >= w) return Put(shelf, i, w, h);
        }
        if (m_top + rounded > height) return null;
        var made = new Shelf(m_top, rounded, width);
        m_shelves.Add(made);
        m_top += rounded;
        return Put(made, 0, w, h);
    }

    Place Put(Shelf shelf, int run, int w, int h)
    {
        var (x, free) = shelf.Free[run];
        if (free == w) shelf.Free.RemoveAt(run);
        else shelf.Free[run] = (x + w, free - w);
        shelf.Live++;
        TakenPixels += (long)w * h;
        return new Place(SKRectI.Create(x, shelf.Top, w, h), shelf);
    }

    /// <summary>Gives a place back, once; true when nothing is placed any more.</summary>
    public bool Free(Place place)
    {
        var shelf = place.Shelf;
        var a = place.Area;
        TakenPixels -= (long)a.Width * a.Height;
        if (--shelf.Live > 0)
        {
            GiveRun(shelf.Free, a.Left, a.Width);
            return false;
        }
        shelf.Free.Clear();
        shelf.Free.Add((0, width));
        while (m_shelves.Count > 0 && m_shelves[^1].Live == 0)
        {
            m_top = m_shelves[^1].Top;
            m_shelves.RemoveAt(m_shelves.Count - 1);
        }
        return Empty;
    }

    /// <summary>Puts the run back in order, joined to the free runs it touches.</summary>
    static void GiveRun(List<(int X, int Width)> runs, int x, int w)
    {
        var i = 0;
        while (i < runs.Count && runs[i].X < x) i++;
        var joinsBefore = i > 0 && runs[i - 1].X + runs[i - 1].Width == x;
        var joinsAfter = i < runs.Count && x + w == runs[i].X;
        if (joinsBefore && joinsAfter)
        {
            runs[i - 1] = (runs[i - 1].X, runs[i - 1].Width + w + runs[i].Width);
            runs.RemoveAt(i);
        }
        else if (joinsBefore) runs[i - 1] = (runs[i - 1].X, runs[i - 1].Width + w);
        else if (joinsAfter) runs[i] = (x, w + runs[i].Width);
        else runs.Insert(i, (x, w));
    }
}
