namespace Engine;

/// <summary>
/// Rectangles sorted into horizontal bands of a given height, so that asking whether any overlaps another tests
/// only those in the bands it crosses: the still layer's plan asked each graphic against all moving ones before
/// it, a few hundred by a few hundred a battle frame. Two rectangles that overlap share a row, so a band.
/// </summary>
internal sealed class AreaBands
{
    /// <summary>Bands over the height; those outside it go to the first or the last.</summary>
    const int Count = 32;

    readonly List<RectF>[] m_bands = Enumerable.Range(0, Count).Select(_ => new List<RectF>()).ToArray();
    float m_perBand = 1f;

    /// <summary>Forgets every rectangle; the next are sorted over <paramref name="height"/> (reference units).</summary>
    public void Reset(float height)
    {
        foreach (var band in m_bands) band.Clear();
        m_perBand = MathF.Max(height, 1f) / Count;
    }

    public void Add(RectF area)
    {
        var (first, last) = Bands(area);
        for (var b = first; b <= last; b++) m_bands[b].Add(area);
    }

    /// <summary>Whether any rectangle added overlaps <paramref name="area"/> (edges that only touch do not).</summary>
    public bool OverlapsAny(RectF area)
    {
        var (first, last) = Bands(area);
        for (var b = first; b <= last; b++)
            foreach (var m in m_bands[b])
                if (area.X < m.XMax && m.X < area.XMax && area.Y < m.YMax && m.Y < area.YMax) return true;
        return false;
    }

    (int First, int Last) Bands(RectF area) => (Band(area.Y), Band(area.YMax));

    int Band(float y)
    {
        var b = y / m_perBand;
        // Compared as floats: a rectangle far outside, or not a number, still lands in a band.
        return b >= Count - 1 ? Count - 1 : b > 0 ? (int)b : 0;
    }
}
