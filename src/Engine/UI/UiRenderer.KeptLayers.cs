using System.Numerics;

namespace Engine;

public sealed partial class UiRenderer
{
    Layer? m_keptLayersScratch;

    /// <summary>A pop's scale below which it shows too little to be worth a picture: it is walked as usual.</summary>
    const float PopMinScale = 0.05f;

    static bool Holds(SceneObject above, SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == above) return true;
        return false;
    }

    /// <summary>Pictures left painted in part so far, or put off, for telling a walk that must not be kept.</summary>
    int m_keptLayersGoingOn;

    /// <summary>The walk that last made a pop's picture.</summary>
    long m_popPictureWalk = -1;

    /// <summary>
    /// Lists a still subtree under <see cref="KeptLayers"/> as that one picture, making it first when the subtree
    /// changed since, or when the scale it is shown at came to rest elsewhere; false when it is walked as usual:
    /// it changed since the walk before, is turned, or holds what cannot be kept. Its own move is no change: the
    /// picture is shown at the new place. Seen through a group, the picture is shown at the group's alpha.
    /// </summary>
    bool ListKeptLayers(SceneObject o, KeptLayers k, Matrix3x2 world, float alpha, bool blocks, RectF clip, Layer layer, Mask? shape, bool showOwn)
    {
        if (!m_keepsWalks || !k.IsActiveAndEnabled || world.M12 != 0 || world.M21 != 0) return false;
        var scale = m_root.Scale * MathF.Sqrt(MathF.Abs(world.GetDeterminant()));
        // A pop is shown from a picture made at the scale it settles at, and only while it pops.
        var made = scale;
        if (k.PopsWith is { } pop)
        {
            var s = pop.Rect.LocalScale;
            var popped = MathF.Sqrt(MathF.Abs(s.X * s.Y));
            if (s == Vector2.One || popped < PopMinScale || !Holds(pop, o)) return false;
            made = scale / popped;
        }
        var changedAt = o.LookChangedAt;
        if (changedAt >= m_walk - 1 || k.RefusedAt == changedAt) return false;
        var rest = scale == k.LastScale;
        k.LastScale = scale;
        var stale = !k.HasPicture || k.MadeAt != changedAt || k.Scale != made && (rest || k.PopsWith is not null);
        if (stale && k.PopsWith is not null)
        {
            // A pop's pictures are made one a frame: its title, views and buttons, each made whole in its first frame,
            // would otherwise all fall in one. The others are walked as usual meanwhile, at the pop's small size.
            if (m_popPictureWalk == m_walk)
            {
                m_keptLayersGoingOn++;
                return false;
            }
            m_popPictureWalk = m_walk;
        }
        if (stale && !MakeKeptLayers(o, k, world, made, blocks, changedAt, showOwn, m_root.Scale * made / scale)) return false;
        var visible = alpha > 0f && Bounds(k.LocalDrawBounds, world).Overlaps(clip);
        if (visible) VisibleCount++;
        layer.Items.Add(new DrawItem(k, world, alpha, clip, blocks, visible, shape));
        return true;
    }

    /// <summary>
    /// Pixels of a picture painted in one frame at most: a landscape that comes to rest (a party that stops) is
    /// painted over the next few frames, a band of rows each, and drawn part by part until it is whole.
    /// </summary>
    internal const int KeptLayersPixelsAFrame = 128 * 1024;

    /// <summary>
    /// Paints the object's own graphics and its subtree within <see cref="KeptLayers.LocalDrawBounds"/>, in its own
    /// space at <paramref name="scale"/> pixels a unit, a band of rows a frame (<see cref="KeptLayersPixelsAFrame"/>);
    /// true once the picture is whole.
    /// </summary>
    /// <remarks><paramref name="pixelScale"/> is what the subtree's graphics take for the window's pixels per unit.</remarks>
    bool MakeKeptLayers(SceneObject o, KeptLayers k, Matrix3x2 world, float scale, bool blocks, long changedAt, bool showOwn, float pixelScale)
    {
        var r = k.LocalDrawBounds;
        int w = (int)MathF.Ceiling(r.Width * scale - 0.01f), h = (int)MathF.Ceiling(r.Height * scale - 0.01f);
        if (w <= 0 || h <= 0 || w > 4096 || h > 4096 || !Matrix3x2.Invert(world, out var toLocal)) return false;
        var goesOn = k.MakingRow > 0 && k.MakingFor == (changedAt, scale, w, h);
        var from = goesOn ? k.MakingRow : 0;
        var to = Math.Min(h, from + Math.Max(1, KeptLayersPixelsAFrame / w));
        k.MakingRow = 0;
        var scratch = m_keptLayersScratch ??= new Layer();
        scratch.Items.Clear();
        var (layers, visible) = (m_layerCount, VisibleCount);
        // The whole rectangle is painted, not only what the clip shows now: a picture made while its window slides
        // in is still shown whole once the window stands. The clip applies when the picture is drawn.
        var within = Bounds(r, world);
        var bs = o.Behaviours;
        for (var i = 0; showOwn && i < bs.Count; i++)
            if (bs[i] is Graphic g && g is not KeptLayers && g.IsActiveAndEnabled && Bounds(g.LocalDrawBounds, world).Overlaps(within))
                scratch.Items.Add(new DrawItem(g, world, 1f, within, blocks, true, null));
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], 1f, blocks, within, scratch, false);
        var refused = m_layerCount != layers;
        if (k.PopsWith is null)
            foreach (var it in scratch.Items) refused |= it.Blocks && it.Graphic.RaycastTarget;
        (m_layerCount, VisibleCount) = (layers, visible);
        if (refused)
        {
            k.RefusedAt = changedAt;
            k.Drop();
            return false;
        }
        var canvas = goesOn ? k.Continue(w, h) : null;
        if (canvas is null)
        {
            (from, to) = (0, Math.Min(h, Math.Max(1, KeptLayersPixelsAFrame / w)));
            if (k.Begin(w, h) is not { } begun) return false;
            canvas = begun;
        }
        var since = System.Diagnostics.Stopwatch.GetTimestamp();
        // World units to the picture's pixels: the kept area, y down from its top-left corner.
        var screen = toLocal * new Matrix3x2(scale, 0, 0, -scale, -r.X * scale, r.YMax * scale);
        var host = m_ctx.Canvas;
        m_ctx.Canvas = canvas;
        m_ctx.Clock = Runtime.Current?.Clock;
        canvas.Save();
        canvas.ClipRect(new SkiaSharp.SKRect(0, from, w, to));
        try
        {
            foreach (var it in scratch.Items)
                if (it.Visible) DrawItem(canvas, it, screen, pixelScale, hide: false);
        }
        finally
        {
            m_ctx.Canvas = host;
            canvas.Restore();
        }
        PaintTally.Layers(since);
        if (to < h)
        {
            (k.MakingRow, k.MakingFor) = (to, (changedAt, scale, w, h));
            m_keptLayersGoingOn++;
            return false;
        }
        k.End(scale, changedAt);
        return k.HasPicture;
    }
}
