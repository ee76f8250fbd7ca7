using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>One graphic as the tree places it: world matrix, group alpha, clip and whether it blocks the pointer.</summary>
/// <remarks>
/// <see cref="Covered"/>: visible, but wholly under an opaque cover drawn later, so painting it is left out.
/// <see cref="HiddenCount"/> covers drawn later, from <see cref="HiddenFrom"/> in the renderer's list, lie over part
/// of it; it is not painted there.
/// </remarks>
internal readonly record struct DrawItem(Graphic Graphic, Matrix3x2 World, float Alpha, RectF Clip, bool Blocks, bool Visible, Mask? Shape,
    bool Covered = false, int HiddenFrom = 0, int HiddenCount = 0);

public sealed partial class UiRenderer
{
    /// <summary>Graphics of one sorting canvas, in tree order.</summary>
    sealed class Layer
    {
        public int Order;
        public int Sequence;
        public readonly List<DrawItem> Items = new();
    }

    readonly List<Layer> m_layers = new();
    int[] m_sorted = new int[8];
    int m_layerCount;
    long m_builtEpoch = -1;
    Vector2 m_builtReference;

    /// <summary>Graphics listed by the last walk that are drawn (not at alpha 0 and not clipped away).</summary>
    public int VisibleCount { get; private set; }

    /// <summary>Times the tree was walked; a frame in which nothing changed does not walk it.</summary>
    public int BuildCount { get; private set; }

    /// <summary>Whether the list's covers were found (<see cref="HideCovered"/>) since it was built; hits need none.</summary>
    bool m_coversFound;

    /// <summary>Makes the list current, with what covers hide found too unless it is only for hits.</summary>
    void EnsureBuilt(bool forDrawing = true)
    {
        if (m_builtEpoch == RectTransform.Epoch && m_builtReference == m_root.ReferenceSize)
        {
            if (forDrawing && !m_coversFound) FindCovers();
            return;
        }
        m_walk = RectTransform.BeginWalk();
        m_walked = 0;
        var start = Profiler is null ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();
        m_layerCount = 0;
        VisibleCount = 0;
        var screen = new RectF(0, 0, m_root.ReferenceSize.X, m_root.ReferenceSize.Y);
        var rootLayer = NewLayer(m_root.Canvas.SortingOrder);
        Walk(m_root.Object, 1f, true, screen, rootLayer, true);
        // Other live roots that carry a canvas draw too, each at its own order.
        if (Runtime.Current is { } runtime)
        {
            var roots = runtime.Roots;
            for (var i = 0; i < roots.Count; i++)
                if (roots[i] != m_root.Object && roots[i].GetBehaviour<Canvas>() is { } c)
                    Walk(roots[i], 1f, true, screen, NewLayer(c.SortingOrder), true);
        }
        SortLayers();
        // A tap or a hover between frames needs only the order; the frame drawn next finds what covers hide.
        m_coversFound = false;
        var covering = Profiler is null ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();
        if (forDrawing) FindCovers();
        if (Profiler is { } profiler) profiler.WalkedParts(System.Diagnostics.Stopwatch.GetTimestamp() - covering, m_walked);
        m_builtEpoch = RectTransform.Epoch;
        m_builtReference = m_root.ReferenceSize;
        BuildCount++;
        Profiler?.Walked(System.Diagnostics.Stopwatch.GetTimestamp() - start);
    }

    void FindCovers()
    {
        HideCovered();
        m_coversFound = true;
    }

    /// <summary>Solid covers big enough to hide much, in reference units; smaller ones are not worth the tests.</summary>
    const float CoverMinSide = 16f, CoverMinArea = 64f * 64f;

    /// <summary>Covers over part of a graphic, at most, that are left out of its painting; past them it is painted there.</summary>
    const int MaxHidden = 8;

    /// <summary>Reference units a cover must overlap a graphic by, both ways, before its painting leaves that part out.</summary>
    const float HiddenMinSide = 8f;

    readonly List<RectF> m_covers = new();

    /// <summary>Each cover as its graphic paints it, before its edges are inset: what covers beside it join.</summary>
    readonly List<RectF> m_solid = new();

    /// <summary>The covers over part of each graphic (<see cref="DrawItem.HiddenFrom"/>), in reference units.</summary>
    readonly List<RectF> m_hidden = new();

    /// <summary>
    /// Leaves unpainted what an opaque cover drawn later hides (a locked lane's veil, a full window over the main
    /// screen, a lane over the backdrop, a landscape's ground over its sky): it would be painted over pixel for
    /// pixel. A graphic wholly under one cover is left out; one partly under some is clipped around them.
    /// </summary>
    /// <remarks>
    /// With <paramref name="lastLayer"/> given, only the graphics up to item <paramref name="lastItem"/> of that
    /// sorted layer are looked at, as if nothing were drawn after them.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void HideCovered(int lastLayer = -1, int lastItem = -1)
    {
        m_covers.Clear();
        m_solid.Clear();
        m_hidden.Clear();
        for (var s = lastLayer < 0 ? m_layerCount - 1 : lastLayer; s >= 0; s--)
        {
            // Read in place: an item is some ninety bytes, copied out and back for each look.
            var items = CollectionsMarshal.AsSpan(m_layers[m_sorted[s]].Items);
            for (var i = s == lastLayer ? lastItem : items.Length - 1; i >= 0; i--)
            {
                ref var it = ref items[i];
                if (!it.Visible) continue;
                if (it.Covered || it.HiddenCount > 0) it = it with { Covered = false, HiddenFrom = 0, HiddenCount = 0 };
                var area = Bounds(it.Graphic.LocalDrawBounds, it.World).Intersect(it.Clip);
                var from = m_hidden.Count;
                var covered = false;
                foreach (var c in CollectionsMarshal.AsSpan(m_covers))
                {
                    if (area.X >= c.X && area.Y >= c.Y && area.XMax <= c.XMax && area.YMax <= c.YMax) { covered = true; break; }
                    var part = area.Intersect(c);
                    if (part.Width >= HiddenMinSide && part.Height >= HiddenMinSide && m_hidden.Count - from < MaxHidden) m_hidden.Add(c);
                }
                if (covered)
                {
                    m_hidden.RemoveRange(from, m_hidden.Count - from);
                    it = it with { Covered = true };
                    continue;
                }
                if (m_hidden.Count > from) it = it with { HiddenFrom = from, HiddenCount = m_hidden.Count - from };
                // What it may paint is too small to be a cover: its opaque area is not asked for.
                if (area.Width >= CoverMinSide && area.Height >= CoverMinSide && area.Width * area.Height >= CoverMinArea && Cover(it) is { } cover) AddCover(cover);
            }
        }
    }

    /// <summary>Covers, at most, that the clearing of a frame leaves out.</summary>
    const int MaxClearHoles = 4;

    /// <summary>
    /// Clears the window to <paramref name="colour"/> but where the last walk's largest opaque covers lie: they
    /// paint every pixel there over what the clearing would.
    /// </summary>
    void ClearAroundCovers(SKCanvas canvas, SKColor colour)
    {
        float scale = m_root.Scale, height = m_root.ReferenceSize.Y;
        var offset = m_root.Offset;
        canvas.Save();
        var holes = 0;
        for (var i = m_covers.Count - 1; i >= 0 && holes < MaxClearHoles; i--)
        {
            var c = m_covers[i];
            if (c.Width * c.Height * scale * scale < ClearHoleMinPixels) continue;
            canvas.ClipRect(new SKRect(c.X * scale + offset.X, (height - c.YMax) * scale + offset.Y,
                c.XMax * scale + offset.X, (height - c.Y) * scale + offset.Y), SKClipOperation.Difference);
            holes++;
        }
        canvas.Clear(colour);
        canvas.Restore();
    }

    /// <summary>Window pixels a cover must have before the clearing goes round it.</summary>
    const float ClearHoleMinPixels = 128 * 128;

    /// <summary>
    /// A cover takes the place of those it holds: what lies under it lies under them too. One beside another over the
    /// same rows (or columns) that reaches under it by a window pixel or more joins it first (the two copies of a
    /// looping landscape layer): no pixel of the join is then left partly see-through, as each pixel the one's edge
    /// crosses lies wholly inside the other.
    /// </summary>
    void AddCover(RectF solid)
    {
        var pixel = 1f / MathF.Max(m_root.Scale, 1e-3f);
        for (var i = 0; i < m_solid.Count; i++)
        {
            if (Joined(m_solid[i], solid, pixel) is not { } joined) continue;
            solid = joined;
            m_solid.RemoveAt(i);
            m_covers.RemoveAt(i);
            i = -1;
        }
        if (Inset(solid) is not { } c) return;
        var kept = 0;
        for (var i = 0; i < m_covers.Count; i++)
        {
            var o = m_covers[i];
            if (o.X >= c.X && o.Y >= c.Y && o.XMax <= c.XMax && o.YMax <= c.YMax) continue;
            (m_covers[kept], m_solid[kept]) = (o, m_solid[i]);
            kept++;
        }
        m_covers.RemoveRange(kept, m_covers.Count - kept);
        m_solid.RemoveRange(kept, m_solid.Count - kept);
        m_covers.Add(c);
        m_solid.Add(solid);
    }

    /// <summary>Two opaque rectangles as one, where they lie over the same rows or columns and overlap by <paramref name="pixel"/> or more.</summary>
    internal static RectF? Joined(RectF a, RectF b, float pixel)
    {
        const float same = 1e-3f;
        if (MathF.Abs(a.Y - b.Y) < same && MathF.Abs(a.YMax - b.YMax) < same
            && MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) >= pixel - same)
            return new RectF(MathF.Min(a.X, b.X), a.Y, MathF.Max(a.XMax, b.XMax) - MathF.Min(a.X, b.X), a.Height);
        if (MathF.Abs(a.X - b.X) < same && MathF.Abs(a.XMax - b.XMax) < same
            && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) >= pixel - same)
            return new RectF(a.X, MathF.Min(a.Y, b.Y), a.Width, MathF.Max(a.YMax, b.YMax) - MathF.Min(a.Y, b.Y));
        return null;
    }

    /// <summary>Where a drawn item paints every pixel fully opaque, upright and unshaped, before its edges are inset; none when it may not.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    RectF? Cover(in DrawItem it)
    {
        if (it.Alpha < 1f || it.Shape is not null || it.World.M12 != 0 || it.World.M21 != 0) return null;
        if (it.Graphic.OpaqueArea(m_root.Scale * MathF.Sqrt(MathF.Abs(it.World.GetDeterminant()))) is not { } opaque) return null;
        return Bounds(opaque, it.World).Intersect(it.Clip);
    }

    /// <summary>An opaque rectangle less its edges that fall between window pixels; none when too small to be a cover.</summary>
    RectF? Inset(RectF r)
    {
        // An edge between window pixels is antialiased, so partly see-through: a pixel in from it, all is covered.
        float scale = m_root.Scale, inset = 1f / MathF.Max(scale, 1e-3f);
        var offset = m_root.Offset;
        var height = m_root.ReferenceSize.Y;
        float x0 = Whole(r.X * scale + offset.X) ? r.X : r.X + inset;
        float x1 = Whole(r.XMax * scale + offset.X) ? r.XMax : r.XMax - inset;
        float y0 = Whole((height - r.Y) * scale + offset.Y) ? r.Y : r.Y + inset;
        float y1 = Whole((height - r.YMax) * scale + offset.Y) ? r.YMax : r.YMax - inset;
        return x1 - x0 >= CoverMinSide && y1 - y0 >= CoverMinSide && (x1 - x0) * (y1 - y0) >= CoverMinArea ? new RectF(x0, y0, x1 - x0, y1 - y0) : null;
    }

    static bool Whole(float pixel) => MathF.Abs(pixel - MathF.Round(pixel)) < 1e-3f;

    Layer NewLayer(int order)
    {
        if (m_layerCount == m_layers.Count) m_layers.Add(new Layer());
        var l = m_layers[m_layerCount];
        l.Order = order;
        l.Sequence = m_layerCount++;
        l.Items.Clear();
        return l;
    }

    /// <summary>Objects a subtree must have walked before its walk is kept; smaller ones cost less to walk than to keep.</summary>
    const int KeptWalkMinObjects = 3;

    /// <summary>Objects walked so far in this walk.</summary>
    int m_walked;

    /// <summary>Objects the last walk went through, not counting those listed from a kept walk (tests).</summary>
    internal int Walked => m_walked;

    /// <summary>A subtree's graphics as its last walk listed them, and what that walk was given from above.</summary>
    sealed class KeptWalk
    {
        public UiRenderer? Renderer;
        public long WalkedAt;
        public WalkInputs Inputs;
        public int Visible;
        public readonly List<DrawItem> Items = new();
    }

    /// <summary>All a subtree's walk takes from above: its parent's place and size, the groups' alpha, the clip.</summary>
    readonly record struct WalkInputs(Matrix3x2 ParentWorld, RectF ParentRect, float Alpha, bool Blocks, RectF Clip, Mask? Shape);

    long m_walk;
    bool m_keepsWalks = true;

    /// <summary>Whether unchanged subtrees are listed from their last walk; off only to check that it changes nothing.</summary>
    internal bool KeepsWalks
    {
        get => m_keepsWalks;
        set { m_keepsWalks = value; m_builtEpoch = -1; }
    }

    bool m_skipsVeiled = true;

    /// <summary>Whether veiled subtrees are left unwalked; off only to check that it changes nothing.</summary>
    internal bool SkipsVeiled
    {
        get => m_skipsVeiled;
        set { m_skipsVeiled = value; m_builtEpoch = -1; }
    }

    void Walk(SceneObject o, float alpha, bool blocks, RectF clip, Layer layer, bool isRoot, Mask? shape = null)
    {
        if (!o.ActiveInHierarchy) return;
        var parent = isRoot ? null : o.Parent;
        Walk(o, alpha, blocks, clip, layer, isRoot, shape, parent is null ? default : parent.Rect.WorldMatrix, parent is null ? default : parent.Rect.LocalRect);
    }

    /// <summary>As the walk above, given the parent's world matrix and rectangle, read once for all its children.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Walk(SceneObject o, float alpha, bool blocks, RectF clip, Layer layer, bool isRoot, Mask? shape, Matrix3x2 parentWorld, RectF parentRect)
    {
        if (!o.ActiveInHierarchy) return;
        // A subtree in which nothing changed since a walk kept it, given the same from above, lists the same graphics.
        var parent = isRoot || !m_keepsWalks ? null : o.Parent;
        var inputs = parent is null ? default : new WalkInputs(parentWorld, parentRect, alpha, blocks, clip, shape);
        if (parent is not null && o.WalkKept is KeptWalk kept && kept.Renderer == this && kept.WalkedAt > o.ChangedAt
            && kept.WalkedAt > RectTransform.EverythingChangedAt && kept.Inputs == inputs)
        {
            layer.Items.AddRange(kept.Items);
            VisibleCount += kept.Visible;
            kept.WalkedAt = m_walk;
            return;
        }
        var (from, layers, visible, walked, making) = (layer.Items.Count, m_layerCount, VisibleCount, m_walked, m_keptLayersGoingOn);
        WalkOwn(o, alpha, blocks, clip, layer, isRoot, shape);
        // Kept only once it stood still since the walk before, only whole in one sorting layer, and not while a
        // picture in it is being painted over several frames: the next walk goes on with it.
        if (parent is null || m_walked - walked < KeptWalkMinObjects || m_layerCount != layers || o.ChangedAt >= m_walk - 1 || m_keptLayersGoingOn != making) return;
        if (o.WalkKept is not KeptWalk keep) o.WalkKept = keep = new KeptWalk();
        keep.Renderer = this;
        keep.WalkedAt = m_walk;
        keep.Inputs = inputs;
        keep.Visible = VisibleCount - visible;
        keep.Items.Clear();
        for (var i = from; i < layer.Items.Count; i++) keep.Items.Add(layer.Items[i]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void WalkOwn(SceneObject o, float alpha, bool blocks, RectF clip, Layer layer, bool isRoot, Mask? shape)
    {
        m_walked++;
        var bs = o.BehaviourList;
        var showOwn = true;
        var masked = false;
        KeptLayers? keptLayers = null;
        for (var i = 0; i < bs.Count; i++)
        {
            var b = bs[i];
            if (!b.IsActiveAndEnabled) continue;
            switch (b)
            {
                case CanvasGroup g:
                    if (g.IgnoreParentGroups) { alpha = 1f; blocks = true; }
                    alpha *= g.ClampedAlpha;
                    blocks &= g.BlocksRaycasts;
                    break;
                case Canvas c when c.OverrideSorting && !isRoot:
                    layer = NewLayer(c.SortingOrder);
                    break;
                case Mask m:
                    masked = true;
                    showOwn = m.ShowMaskGraphic;
                    if (m.Shape != MaskShape.Rectangle) shape = m;
                    break;
                case RectMask2D:
                    masked = true;
                    break;
                case KeptLayers k:
                    keptLayers = k;
                    break;
            }
        }
        // Under a veil nothing is drawn or hit (a window beside the shown one): there is nothing to list.
        if (alpha <= 0f && !blocks && m_skipsVeiled && !CanvasGroup.LiftsVeilIn(o)) return;
        var world = o.Rect.WorldMatrix;
        var rect = o.Rect.LocalRect;
        if (masked) clip = clip.Intersect(Bounds(rect, world));
        // A subtree clipped to nothing can be neither seen nor hit.
        if (clip.Width <= 0 || clip.Height <= 0) return;
        var shown = alpha > 0f;
        if (keptLayers is not null && ListKeptLayers(o, keptLayers, world, alpha, blocks, clip, layer, shape, showOwn)) return;
        for (var i = 0; i < bs.Count; i++)
        {
            if (bs[i] is not Graphic g || g is KeptLayers || !g.IsActiveAndEnabled) continue;
            var inClip = Bounds(g.LocalDrawBounds, world).Overlaps(clip);
            // Wholly outside the clip a graphic can be neither seen nor hit (as a page of a slider beside the shown one).
            if (!inClip && !Bounds(rect, world).Overlaps(clip)) continue;
            var visible = shown && showOwn && inClip;
            if (visible) VisibleCount++;
            layer.Items.Add(new DrawItem(g, world, alpha, clip, blocks, visible, shape));
        }
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) Walk(children[i], alpha, blocks, clip, layer, false, shape, world, rect);
    }

    /// <summary>Stable insertion sort by order; equal orders keep tree order.</summary>
    void SortLayers()
    {
        if (m_sorted.Length < m_layerCount) m_sorted = new int[m_layerCount * 2];
        for (var i = 0; i < m_layerCount; i++)
        {
            var j = i;
            var order = m_layers[i].Order;
            while (j > 0 && m_layers[m_sorted[j - 1]].Order > order) { m_sorted[j] = m_sorted[j - 1]; j--; }
            m_sorted[j] = i;
        }
    }

    /// <summary>
    /// The topmost object whose graphic takes the pointer at <paramref name="point"/> (reference units): the last
    /// drawn, respecting sort order, clips, non-blocking groups, zero scale and graphics that do not take hits.
    /// </summary>
    public SceneObject? Raycast(Vector2 point) => RaycastGraphic(point)?.Owner;

    public Graphic? RaycastGraphic(Vector2 point)
    {
        EnsureBuilt(forDrawing: false);
        for (var s = m_layerCount - 1; s >= 0; s--)
        {
            var items = m_layers[m_sorted[s]].Items;
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var it = items[i];
                var g = it.Graphic;
                if (!it.Blocks || !g.RaycastTarget || !g.IsActiveAndEnabled || !it.Clip.Contains(point)) continue;
                if (!Matrix3x2.Invert(it.World, out var inv)) continue;
                if (g.HitTest(Vector2.Transform(point, inv))) return g;
            }
        }
        return null;
    }

    /// <summary>Every drawn graphic in drawing order (diagnostics and tests).</summary>
    public IEnumerable<Graphic> DrawOrder()
    {
        EnsureBuilt();
        for (var s = 0; s < m_layerCount; s++)
            foreach (var it in m_layers[m_sorted[s]].Items)
                if (it.Visible) yield return it.Graphic;
    }
}
