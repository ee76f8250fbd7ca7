using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>How a graphic was placed when the renderer last drew it, and for how many frames in a row it was so.</summary>
internal struct StillSeen
{
    public int Frame;
    public int Frames;

    /// <summary>Frames it must stay the same before it joins the layer; 0 for <see cref="UiRenderer.StillAfterFrames"/>.</summary>
    public int Wait;
    public Matrix3x2 World;
    public float Alpha;
    public RectF Clip;
}

// The still layer. On a GPU each draw costs the driver far more than the pixels it fills, and a battle frame draws
// some two hundred graphics of which most (panels, frames, icons, labels) are the same frame after frame. Those that
// have drawn the same for a while, and that nothing drawn before them and still moving overlaps, are painted
// together into one window-sized picture, drawn first, and only the moving graphics are drawn over it each frame:
// painting over in order is associative, so moving a still graphic below moving ones it does not touch changes no
// pixel. A still graphic that something moving lies under but that nothing drawn after it overlaps in place (the
// menu and top bar over the battle's bars) goes into a second picture drawn last, or just before the last moving
// graphic when that one alone lies over more of them (a weather over the whole window), by the same reasoning the
// other way. Each picture is painted again only when its graphics change: one of them draws differently or moves, one
// comes or goes, or something moving comes to overlap one.
public sealed partial class UiRenderer
{
    /// <summary>Frames a graphic must have drawn the same, in a row, before it is painted into the still layer.</summary>
    internal const int StillAfterFrames = 8;

    /// <summary>
    /// The longest wait a graphic's wait grows to: one that changes soon after it joined the layer (a clock's
    /// seconds) waits twice as long the next time, since each leaving paints the layer again; one that then stays
    /// the same long enough waits as little as at first. One that something moving comes to overlap leaves it
    /// for that while only: the median frame is one that paints nothing, and the more it holds the fewer draws.
    /// </summary>
    const int StillMaxWait = 256;

    /// <summary>Graphics a still picture must hold to be used: for fewer, drawing them costs less than the picture.</summary>
    const int StillMinGraphics = 12;

    /// <summary>Frames a still picture may hold nothing before its pixels are let go: a pop-up's showing or two.</summary>
    const int StillIdleFrames = 120;

    /// <summary>
    /// Reference units by which the area a moving graphic may paint is widened before it is tested against the
    /// still ones after it: a glyph or an antialiased edge may reach a little past the bounds it gives.
    /// </summary>
    const float StillOverlapMargin = 2f;

    /// <summary>Still graphics painted together into one picture of the window, kept until what they draw changes.</summary>
    sealed class StillPicture
    {
        SKSurface? m_surface;
        SKImage? m_image;
        (int, int) m_size;
        long m_everything = -1;
        Matrix3x2 m_screen;
        readonly List<SKRect> m_boxes = new();
        readonly List<Graphic> m_painted = new();

        /// <summary>The pixels each graphic of <see cref="m_painted"/> was painted within.</summary>
        readonly List<SKRect> m_paintedBoxes = new();

        /// <summary>The frame it was last drawn in: a graphic may have changed, gone and come back unseen since an earlier one.</summary>
        int m_drawnAt = -2;

        readonly HashSet<Graphic> m_planned = new(), m_kept = new();
        readonly List<SKRect> m_damage = new();

        /// <summary>This frame's graphics in it, in drawing order.</summary>
        public readonly List<DrawItem> Planned = new();

        /// <summary>Whether it holds pixels.</summary>
        public bool Holds => m_surface is not null;

        /// <summary>Frames in a row it held no graphics.</summary>
        int m_idle;

        /// <summary>
        /// Counts a frame in which it holds nothing, and lets its pixels go (a window's worth, on the GPU) once that
        /// lasted <see cref="StillIdleFrames"/>: the one over all is used on some screens only.
        /// </summary>
        public void Idle()
        {
            if (m_surface is null) return;
            if (++m_idle >= StillIdleFrames) Drop();
        }

        /// <summary>Draws the picture, painting it first when what it holds changed since; false when it cannot be had.</summary>
        /// <remarks>
        /// Where <paramref name="holes"/> lie (window pixels that opaque graphics drawn after it paint over), the
        /// picture is not copied: under the lanes' landscapes the window's backdrop was copied only to be covered.
        /// </remarks>
        public bool Draw(UiRenderer renderer, SKCanvas canvas, Matrix3x2 screen, float scale, IReadOnlyList<SKRect>? holes = null)
        {
            var (width, height) = (renderer.m_root.WindowWidth, renderer.m_root.WindowHeight);
            m_idle = 0;
            var frame = renderer.RecordCount;
            if (m_image is null || m_drawnAt != frame - 1 || m_everything != RectTransform.EverythingChangedAt || m_screen != screen
                || m_image.Width != width || m_image.Height != height)
                Paint(renderer, canvas, screen, scale, width, height);
            else if (!SamePainted() && !Repaint(renderer, canvas, screen, scale, width, height))
                Paint(renderer, canvas, screen, scale, width, height);
            m_drawnAt = frame;
            if (m_image is null) return false;
            CopiedPixels = 0;
            foreach (var box in m_boxes)
            {
                m_pieces.Clear();
                CutOut(box, holes, m_pieces);
                foreach (var piece in m_pieces)
                {
                    canvas.DrawImage(m_image, piece, piece, s_stillSampling);
                    CopiedPixels += (long)(piece.Width * piece.Height);
                }
            }
            return true;
        }

        readonly List<SKRect> m_pieces = new();

        /// <summary>Window pixels the last drawing copied (tests, the bench).</summary>
        public long CopiedPixels { get; private set; }

        /// <summary>Pieces a box may be cut into around holes; past that it is copied whole.</summary>
        const int MaxPieces = 16;

        /// <summary>
        /// <paramref name="box"/> less <paramref name="holes"/>, as upright pieces that do not overlap; the box whole
        /// when that takes more than <see cref="MaxPieces"/>.
        /// </summary>
        internal static void CutOut(SKRect box, IReadOnlyList<SKRect>? holes, List<SKRect> into)
        {
            into.Add(box);
            if (holes is null) return;
            foreach (var h in holes)
                for (var i = into.Count - 1; i >= 0; i--)
                {
                    var r = into[i];
                    if (!r.IntersectsWith(h)) continue;
                    into.RemoveAt(i);
                    // Rows above and below the hole across the piece, then what lies beside it on its rows.
                    var top = MathF.Max(r.Top, h.Top);
                    var bottom = MathF.Min(r.Bottom, h.Bottom);
                    if (h.Top > r.Top) into.Add(new SKRect(r.Left, r.Top, r.Right, top));
                    if (h.Bottom < r.Bottom) into.Add(new SKRect(r.Left, bottom, r.Right, r.Bottom));
                    if (h.Left > r.Left) into.Add(new SKRect(r.Left, top, h.Left, bottom));
                    if (h.Right < r.Right) into.Add(new SKRect(h.Right, top, r.Right, bottom));
                    if (into.Count > MaxPieces)
                    {
                        into.Clear();
                        into.Add(box);
                        return;
                    }
                }
        }

        /// <summary>
        /// Boxes the picture is copied by at most: apart, bars at the window's top and bottom are copied without the
        /// clear between. The drawing library joins the copies of one picture into one draw, so each costs the
        /// rasteriser its pixels only.
        /// </summary>
        const int MaxBoxes = 8;

        /// <summary>
        /// Adds a graphic's pixels to <paramref name="boxes"/>, joining the boxes it touches; past <see cref="MaxBoxes"/>,
        /// the two whose join adds the least clear are joined: joining all into one copied a picture of the top
        /// bar and a hero's slots through the whole clear lane between them.
        /// </summary>
        static void AddBox(List<SKRect> boxes, SKRect b)
        {
            if (b.IsEmpty) return;
            while (true)
            {
                for (var i = boxes.Count - 1; i >= 0; i--)
                    if (boxes[i].IntersectsWithInclusive(b))
                    {
                        b = SKRect.Union(b, boxes[i]);
                        boxes.RemoveAt(i);
                        i = boxes.Count; // the larger box may now touch one already passed
                    }
                if (boxes.Count < MaxBoxes)
                {
                    boxes.Add(b);
                    return;
                }
                boxes.Add(b);
                var (a, c, least) = (0, 1, float.MaxValue);
                for (var i = 0; i < boxes.Count; i++)
                    for (var j = i + 1; j < boxes.Count; j++)
                    {
                        var added = Area(SKRect.Union(boxes[i], boxes[j])) - Area(boxes[i]) - Area(boxes[j]);
                        if (added < least) (a, c, least) = (i, j, added);
                    }
                b = SKRect.Union(boxes[a], boxes[c]);
                boxes.RemoveAt(c);
                boxes.RemoveAt(a);
            }
        }

        static float Area(SKRect r) => r.Width * r.Height;

        /// <summary>The whole pixels a graphic paints within, as the picture holds and copies them.</summary>
        static SKRect PixelBox(DrawItem it, Matrix3x2 screen, int width, int height)
        {
            var b = Bounds(Bounds(it.Graphic.LocalDrawBounds, it.World).Intersect(it.Clip), screen).ToSk();
            b.Inflate(2, 2);
            return SKRect.Intersect(SKRect.Create(width, height), new SKRect(MathF.Floor(b.Left), MathF.Floor(b.Top), MathF.Ceiling(b.Right), MathF.Ceiling(b.Bottom)));
        }

        /// <summary>
        /// Paints the picture again only where graphics came or went since it was painted: there it is cleared and
        /// every graphic that reaches there painted again in order, clipped to whole pixels, which gives the very
        /// pixels painting it all would. A battle's mana bar leaving the picture so paints a bar's worth, not the
        /// fifty graphics around it. False when that cannot be told (the order changed) or is not worth it.
        /// </summary>
        bool Repaint(UiRenderer renderer, SKCanvas canvas, Matrix3x2 screen, float scale, int width, int height)
        {
            if (m_surface is null) return false;
            var since = System.Diagnostics.Stopwatch.GetTimestamp();
            m_planned.Clear();
            m_kept.Clear();
            m_damage.Clear();
            foreach (var it in Planned) m_planned.Add(it.Graphic);
            for (var i = 0; i < m_painted.Count; i++)
                if (m_planned.Contains(m_painted[i])) m_kept.Add(m_painted[i]);
                else AddBox(m_damage, m_paintedBoxes[i]);
            // Those in both must keep their order; the new ones' pixels are damaged too.
            var next = 0;
            foreach (var it in Planned)
            {
                if (!m_kept.Contains(it.Graphic))
                {
                    AddBox(m_damage, PixelBox(it, screen, width, height));
                    continue;
                }
                while (next < m_painted.Count && !m_kept.Contains(m_painted[next])) next++;
                if (next == m_painted.Count || m_painted[next++] != it.Graphic) return false;
            }
            var area = 0f;
            foreach (var d in m_damage) area += d.Width * d.Height;
            if (area > width * height / 2f) return false;
            m_image?.Dispose();
            m_image = null;
            var layer = m_surface.Canvas;
            layer.ResetMatrix();
            renderer.m_ctx.Canvas = layer;
            try
            {
                foreach (var d in m_damage)
                {
                    layer.Save();
                    layer.ClipRect(d, SKClipOperation.Intersect, false);
                    layer.Clear(SKColors.Transparent);
                    foreach (var it in Planned)
                        if (PixelBox(it, screen, width, height).IntersectsWith(d)) renderer.DrawItem(layer, it, screen, scale, hide: false);
                    layer.Restore();
                }
            }
            finally { renderer.m_ctx.Canvas = canvas; }
            Painted(screen, width, height);
            renderer.StillLayerPaints++;
            PaintTally.Still(since);
            return true;
        }

        /// <summary>Takes the picture after painting and notes what it holds: its graphics, their pixels and the boxes copied.</summary>
        void Painted(Matrix3x2 screen, int width, int height)
        {
            m_painted.Clear();
            m_paintedBoxes.Clear();
            m_boxes.Clear();
            foreach (var it in Planned)
            {
                var b = PixelBox(it, screen, width, height);
                m_painted.Add(it.Graphic);
                m_paintedBoxes.Add(b);
                AddBox(m_boxes, b);
            }
            m_image = m_surface!.Snapshot();
            m_everything = RectTransform.EverythingChangedAt;
            m_screen = screen;
        }

        bool SamePainted()
        {
            if (m_painted.Count != Planned.Count) return false;
            for (var i = 0; i < m_painted.Count; i++)
                if (m_painted[i] != Planned[i].Graphic) return false;
            return true;
        }

        void Paint(UiRenderer renderer, SKCanvas canvas, Matrix3x2 screen, float scale, int width, int height)
        {
            var since = System.Diagnostics.Stopwatch.GetTimestamp();
            m_image?.Dispose();
            m_image = null;
            if (m_surface is null || m_size != (width, height))
            {
                m_surface?.Dispose();
                var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
                m_surface = canvas.GpuContext() is GRRecordingContext gpu ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info);
                if (m_surface is null) return;
                m_size = (width, height);
            }
            var layer = m_surface.Canvas;
            layer.ResetMatrix();
            layer.Clear(SKColors.Transparent);
            renderer.m_ctx.Canvas = layer;
            try
            {
                // The layer is a GPU surface, which paints what covers hide.
                foreach (var it in Planned) renderer.DrawItem(layer, it, screen, scale, hide: false);
            }
            finally { renderer.m_ctx.Canvas = canvas; }
            Painted(screen, width, height);
            renderer.StillLayerPaints++;
            PaintTally.Still(since);
        }

        public void Drop()
        {
            m_image?.Dispose();
            m_image = null;
            m_surface?.Dispose();
            m_surface = null;
            m_painted.Clear();
            m_paintedBoxes.Clear();
            m_idle = 0;
        }
    }

    /// <summary>Where each graphic of the frame is drawn: in place, in the picture under all, or in the one over all.</summary>
    internal enum StillPlace : byte { InPlace, Under, Over }

    readonly StillPicture m_under = new(), m_over = new();
    readonly AreaBands m_stillMoving = new();
    readonly List<RectF> m_stillAreas = new();
    readonly List<StillPlace> m_stillPlace = new();

    /// <summary>Whether the still layer is used: by default only on a GPU canvas, where a draw costs more than its pixels.</summary>
    internal bool? KeepsStillLayer { get; set; }

    /// <summary>Times a still picture was painted (tests, the bench).</summary>
    public int StillLayerPaints { get; private set; }

    /// <summary>Graphics in the still pictures drawn by the last frame; 0 when none was used.</summary>
    public int StillLayerGraphics { get; private set; }

    /// <summary>Still pictures holding pixels now (tests).</summary>
    internal int StillPicturesHeld => (m_under.Holds ? 1 : 0) + (m_over.Holds ? 1 : 0);

    /// <summary>Of them, those in the picture drawn over all that moves.</summary>
    public int StillLayerOverGraphics { get; private set; }

    bool UsesStillLayer(SKCanvas canvas) => KeepsStillLayer ?? canvas.GpuContext() is not null;

    /// <summary>
    /// Sees which graphics of this frame stood still long enough and where each can be drawn, marks them in
    /// <see cref="m_stillPlace"/>, and answers whether a still picture is used this frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool PlanStill(Matrix3x2 screen, float scale)
    {
        m_under.Planned.Clear();
        m_over.Planned.Clear();
        m_stillMoving.Reset(m_root.ReferenceSize.Y);
        m_stillAreas.Clear();
        m_stillPlace.Clear();
        m_overAt = int.MaxValue;
        var frame = RecordCount;
        var margin = StillOverlapMargin + 2f / MathF.Max(scale, 1e-3f);
        var over = 0;
        for (var s = 0; s < m_layerCount; s++)
        {
            var items = CollectionsMarshal.AsSpan(m_layers[m_sorted[s]].Items);
            for (var i = 0; i < items.Length; i++)
            {
                ref readonly var it = ref items[i];
                if (!it.Visible || it.Covered)
                {
                    m_stillPlace.Add(StillPlace.InPlace);
                    m_stillAreas.Add(default);
                    continue;
                }
                var g = it.Graphic;
                ref var seen = ref g.Still;
                // What covers drawn later hide of it is not compared: the layer paints each graphic whole, so a
                // cover moving over a still backdrop changes nothing of its picture.
                var same = seen.Frame == frame - 1 && !g.IsDirty && seen.World == it.World && seen.Alpha == it.Alpha
                    && seen.Clip == it.Clip;
                var wait = seen.Wait == 0 ? StillAfterFrames : seen.Wait;
                var area = Bounds(g.LocalDrawBounds, it.World).Intersect(it.Clip);
                var frames = same ? seen.Frames + 1 : 0;
                var still = frames >= wait && g.MayStandStill && it.Shape is null;
                // Changed again soon after it was in: the next time it waits longer; in long enough, as little as at first.
                if (frames == 0 && seen.Frames >= wait && seen.Frames < 4 * wait) wait = Math.Min(2 * wait, StillMaxWait);
                else if (frames >= 4 * wait) wait = StillAfterFrames;
                seen = new StillSeen
                {
                    Frame = frame,
                    Frames = frames,
                    Wait = wait,
                    World = it.World,
                    Alpha = it.Alpha,
                    Clip = it.Clip,
                };
                // Over something moving drawn before it, it cannot be under all; it may be over all, as seen below.
                var place = !still ? StillPlace.InPlace : m_stillMoving.OverlapsAny(area) ? StillPlace.Over : StillPlace.Under;
                if (place != StillPlace.Under) m_stillMoving.Add(Widen(area, margin));
                if (place == StillPlace.Over) over++;
                m_stillPlace.Add(place);
                m_stillAreas.Add(area);
            }
        }
        if (over > 0) over = PlanOver(margin);
        var flat = 0;
        for (var s = 0; s < m_layerCount; s++)
            foreach (var it in m_layers[m_sorted[s]].Items)
            {
                var place = m_stillPlace[flat++];
                if (place == StillPlace.Under) m_under.Planned.Add(it);
                else if (place == StillPlace.Over) m_over.Planned.Add(it);
            }
        // A picture with too few graphics is not worth its copy; those over all are then drawn in place, which
        // keeps the order, and those under all stay under.
        if (m_over.Planned.Count > 0 && m_over.Planned.Count < StillMinGraphics)
        {
            m_over.Planned.Clear();
            for (var i = 0; i < m_stillPlace.Count; i++) if (m_stillPlace[i] == StillPlace.Over) m_stillPlace[i] = StillPlace.InPlace;
        }
        if (m_under.Planned.Count < StillMinGraphics)
        {
            m_under.Planned.Clear();
            for (var i = 0; i < m_stillPlace.Count; i++) if (m_stillPlace[i] == StillPlace.Under) m_stillPlace[i] = StillPlace.InPlace;
        }
        if (m_under.Planned.Count == 0) m_under.Idle();
        if (m_over.Planned.Count == 0) m_over.Idle();
        return m_under.Planned.Count > 0 || m_over.Planned.Count > 0;
    }

    /// <summary>Moving graphics drawn last that the picture over all may be drawn before.</summary>
    const int MaxOverCuts = 4;

    /// <summary>
    /// Where the picture over all is drawn (<see cref="m_overAt"/>) and which still graphics it holds: those that
    /// nothing drawn after them and before it overlaps. Drawn last, a layer moving over the whole window (a
    /// weather's flakes) left it nothing; drawn just before one of the last moving graphics, it holds all that
    /// graphics from there on lay over, and they still come over them. Answers how many it holds.
    /// </summary>
    int PlanOver(float margin)
    {
        var end = m_stillPlace.Count;
        var (best, most) = (end, KeepOver(end, margin, mark: false));
        for (int at = end - 1, cuts = 0; at >= 0 && cuts < MaxOverCuts; at--)
        {
            if (m_stillPlace[at] != StillPlace.InPlace || m_stillAreas[at] is { Width: <= 0, Height: <= 0 }) continue;
            cuts++;
            var kept = KeepOver(at, margin, mark: false);
            if (kept > most) (best, most) = (at, kept);
        }
        m_overAt = best;
        return KeepOver(best, margin, mark: true);
    }

    /// <summary>
    /// From the graphic before <paramref name="before"/> back, counts the still graphics that can be over all when
    /// the picture is drawn there; with <paramref name="mark"/>, the others are drawn in place, and so are those
    /// from <paramref name="before"/> on.
    /// </summary>
    int KeepOver(int before, float margin, bool mark)
    {
        if (mark)
            for (var i = before; i < m_stillPlace.Count; i++)
                if (m_stillPlace[i] == StillPlace.Over) m_stillPlace[i] = StillPlace.InPlace;
        // What is drawn after, in place or under all: a still graphic under all that came after one over all and
        // overlapped it would have been kept out of the picture under all, yet tested here too for safety.
        m_stillMoving.Reset(m_root.ReferenceSize.Y);
        var kept = 0;
        for (var i = before - 1; i >= 0; i--)
        {
            var place = m_stillPlace[i];
            var area = m_stillAreas[i];
            if (area.Width <= 0 && area.Height <= 0 && place == StillPlace.InPlace) continue;
            if (place == StillPlace.Over && !m_stillMoving.OverlapsAny(area))
            {
                kept++;
                continue;
            }
            if (place == StillPlace.Over && mark) m_stillPlace[i] = StillPlace.InPlace;
            m_stillMoving.Add(Widen(area, margin));
        }
        return kept;
    }

    /// <summary>The flat index of the graphic the picture over all is drawn before; past the last, after all.</summary>
    int m_overAt;

    static RectF Widen(RectF area, float margin) => new(area.X - margin, area.Y - margin, area.Width + 2 * margin, area.Height + 2 * margin);

    /// <summary>Draws the picture under all; false when none is used or it cannot be had.</summary>
    bool DrawStillUnder(SKCanvas canvas, Matrix3x2 screen, float scale)
    {
        if (m_under.Planned.Count == 0 || !m_under.Draw(this, canvas, screen, scale, StillHoles(screen)))
        {
            for (var i = 0; i < m_stillPlace.Count; i++) if (m_stillPlace[i] == StillPlace.Under) m_stillPlace[i] = StillPlace.InPlace;
            return false;
        }
        StillLayerGraphics += m_under.Planned.Count;
        return true;
    }

    /// <summary>Draws the picture over all, or when it cannot be had its graphics one by one, in their order.</summary>
    void DrawStillOver(SKCanvas canvas, Matrix3x2 screen, float scale, bool clipsOut)
    {
        if (m_over.Planned.Count == 0) return;
        if (m_over.Draw(this, canvas, screen, scale))
        {
            StillLayerGraphics += m_over.Planned.Count;
            StillLayerOverGraphics = m_over.Planned.Count;
            return;
        }
        foreach (var it in m_over.Planned) DrawItem(canvas, it, screen, scale, clipsOut);
    }

    static readonly SKSamplingOptions s_stillSampling = new(SKFilterMode.Nearest);

    /// <summary>Holes the picture under all is copied around, at most: the largest covers.</summary>
    const int MaxStillHoles = 4;

    readonly List<RectF> m_holeSolids = new();
    readonly List<SKRect> m_stillHoles = new();

    /// <summary>Window pixels of the picture under all the last frame copied (tests, the bench).</summary>
    internal long StillUnderPixels => m_under.CopiedPixels;

    /// <summary>
    /// The whole window pixels that opaque covers drawn after the picture under all paint over (in place or over
    /// all, not in the picture itself): copying the picture there would be painted over pixel for pixel. Covers
    /// beside each other over the same rows join as <see cref="AddCover"/> joins them (a looping layer's two copies).
    /// </summary>
    List<SKRect>? StillHoles(Matrix3x2 screen)
    {
        m_holeSolids.Clear();
        m_stillHoles.Clear();
        var pixel = 1f / MathF.Max(m_root.Scale, 1e-3f);
        var flat = 0;
        for (var s = 0; s < m_layerCount; s++)
        {
            var items = m_layers[m_sorted[s]].Items;
            for (var i = 0; i < items.Count; i++, flat++)
            {
                var it = items[i];
                if (!it.Visible || it.Covered || m_stillPlace[flat] == StillPlace.Under) continue;
                var area = Bounds(it.Graphic.LocalDrawBounds, it.World).Intersect(it.Clip);
                if (area.Width < CoverMinSide || area.Height < CoverMinSide || area.Width * area.Height < CoverMinArea || Cover(it) is not { } solid) continue;
                for (var j = 0; j < m_holeSolids.Count; j++)
                {
                    if (Joined(m_holeSolids[j], solid, pixel) is not { } joined) continue;
                    solid = joined;
                    m_holeSolids.RemoveAt(j);
                    j = -1;
                }
                m_holeSolids.Add(solid);
            }
        }
        foreach (var solid in m_holeSolids)
        {
            if (Inset(solid) is not { } c) continue;
            var p0 = Vector2.Transform(new Vector2(c.X, c.YMax), screen);
            var p1 = Vector2.Transform(new Vector2(c.XMax, c.Y), screen);
            // Inward to whole pixels: an edge the inset left between pixels keeps the pixel it crosses.
            var hole = new SKRect(MathF.Ceiling(p0.X - 1e-3f), MathF.Ceiling(p0.Y - 1e-3f), MathF.Floor(p1.X + 1e-3f), MathF.Floor(p1.Y + 1e-3f));
            if (hole.Width * hole.Height >= ClearHoleMinPixels) m_stillHoles.Add(hole);
        }
        if (m_stillHoles.Count > MaxStillHoles)
        {
            m_stillHoles.Sort(static (a, b) => (b.Width * b.Height).CompareTo(a.Width * a.Height));
            m_stillHoles.RemoveRange(MaxStillHoles, m_stillHoles.Count - MaxStillHoles);
        }
        return m_stillHoles.Count == 0 ? null : m_stillHoles;
    }

    void DropStill()
    {
        m_under.Drop();
        m_over.Drop();
    }
}
