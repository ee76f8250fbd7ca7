using System.Numerics;
using System.Runtime.CompilerServices;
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
// pixel. The picture is painted again only when its graphics change: one of them draws differently or moves, one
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

    /// <summary>Graphics the still layer must hold to be used: for fewer, drawing them costs less than the picture.</summary>
    const int StillMinGraphics = 12;

    /// <summary>
    /// Reference units by which the area a moving graphic may paint is widened before it is tested against the
    /// still ones after it: a glyph or an antialiased edge may reach a little past the bounds it gives.
    /// </summary>
    const float StillOverlapMargin = 2f;

    SKSurface? m_still;
    SKImage? m_stillImage;
    readonly List<Graphic> m_stillPainted = new();
    readonly List<DrawItem> m_stillPlanned = new();
    readonly List<RectF> m_stillMoving = new();
    readonly List<bool> m_inStill = new();
    long m_stillEverything = -1;
    Matrix3x2 m_stillScreen;
    SKRect m_stillArea;
    (int, int) m_stillSize;

    /// <summary>Whether the still layer is used: by default only on a GPU canvas, where a draw costs more than its pixels.</summary>
    internal bool? KeepsStillLayer { get; set; }

    /// <summary>Times the still layer was painted (tests, the bench).</summary>
    public int StillLayerPaints { get; private set; }

    /// <summary>Graphics in the still layer drawn by the last frame; 0 when it was not used.</summary>
    public int StillLayerGraphics { get; private set; }

    bool UsesStillLayer(SKCanvas canvas) => KeepsStillLayer ?? canvas.Context is not null;

    /// <summary>
    /// Sees which graphics of this frame stood still long enough and can be drawn before all that moves, marks them
    /// in <see cref="m_inStill"/>, and answers whether the still layer is used this frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool PlanStill(Matrix3x2 screen, float scale)
    {
        m_stillPlanned.Clear();
        m_stillMoving.Clear();
        m_inStill.Clear();
        var frame = RecordCount;
        var margin = StillOverlapMargin + 2f / MathF.Max(scale, 1e-3f);
        for (var s = 0; s < m_layerCount; s++)
        {
            var items = m_layers[m_sorted[s]].Items;
            for (var i = 0; i < items.Count; i++)
            {
                var it = items[i];
                if (!it.Visible || it.Covered) { m_inStill.Add(false); continue; }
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
                // Under something moving drawn before it, it is drawn in place, and joins again as soon as that has gone.
                if (still && OverlapsMoving(area)) still = false;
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
                m_inStill.Add(still);
                if (still) m_stillPlanned.Add(it);
                else m_stillMoving.Add(new RectF(area.X - margin, area.Y - margin, area.Width + 2 * margin, area.Height + 2 * margin));
            }
        }
        if (m_stillPlanned.Count >= StillMinGraphics) return true;
        for (var i = 0; i < m_inStill.Count; i++) m_inStill[i] = false;
        return false;
    }

    bool OverlapsMoving(RectF area)
    {
        foreach (var m in m_stillMoving)
            if (area.X < m.XMax && m.X < area.XMax && area.Y < m.YMax && m.Y < area.YMax) return true;
        return false;
    }

    /// <summary>Draws the still layer, painting it first when what it holds changed since; false when it cannot be had.</summary>
    bool DrawStill(SKCanvas canvas, Matrix3x2 screen, float scale)
    {
        var (width, height) = (m_root.WindowWidth, m_root.WindowHeight);
        if (m_stillImage is null || !SamePainted() || m_stillEverything != RectTransform.EverythingChangedAt || m_stillScreen != screen
            || m_stillImage.Width != width || m_stillImage.Height != height)
            PaintStill(canvas, screen, scale, width, height);
        if (m_stillImage is null) return false;
        StillLayerGraphics = m_stillPlanned.Count;
        canvas.DrawImage(m_stillImage, m_stillArea, m_stillArea, s_stillSampling);
        return true;
    }

    static readonly SKSamplingOptions s_stillSampling = new(SKFilterMode.Nearest);

    bool SamePainted()
    {
        if (m_stillPainted.Count != m_stillPlanned.Count) return false;
        for (var i = 0; i < m_stillPainted.Count; i++)
            if (m_stillPainted[i] != m_stillPlanned[i].Graphic) return false;
        return true;
    }

    void PaintStill(SKCanvas canvas, Matrix3x2 screen, float scale, int width, int height)
    {
        m_stillImage?.Dispose();
        m_stillImage = null;
        if (m_still is null || m_stillSize != (width, height))
        {
            m_still?.Dispose();
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            m_still = canvas.Context is GRRecordingContext gpu ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info);
            if (m_still is null) return;
            m_stillSize = (width, height);
        }
        var layer = m_still.Canvas;
        layer.ResetMatrix();
        layer.Clear(SKColors.Transparent);
        m_stillPainted.Clear();
        var area = SKRect.Empty;
        m_ctx.Canvas = layer;
        try
        {
            foreach (var it in m_stillPlanned)
            {
                DrawItem(layer, it, screen, scale, hide: false); // the layer is a GPU surface, which paints what covers hide
                m_stillPainted.Add(it.Graphic);
                var b = Bounds(Bounds(it.Graphic.LocalDrawBounds, it.World).Intersect(it.Clip), screen).ToSk();
                area = area.IsEmpty ? b : SKRect.Union(area, b);
            }
        }
        finally { m_ctx.Canvas = canvas; }
        area.Inflate(2, 2);
        m_stillArea = SKRect.Intersect(SKRect.Create(width, height), SKRect.Create(MathF.Floor(area.Left), MathF.Floor(area.Top),
            MathF.Ceiling(area.Right) - MathF.Floor(area.Left), MathF.Ceiling(area.Bottom) - MathF.Floor(area.Top)));
        m_stillImage = m_still.Snapshot();
        m_stillEverything = RectTransform.EverythingChangedAt;
        m_stillScreen = screen;
        StillLayerPaints++;
    }

    void DropStill()
    {
        m_stillImage?.Dispose();
        m_stillImage = null;
        m_still?.Dispose();
        m_still = null;
        m_stillPainted.Clear();
    }
}
