using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Engine;

/// <summary>
/// Turns the tree under a root into a list of graphics in drawing order and draws it onto the host's surface. The
/// list is kept until something changes (<see cref="RectTransform.Epoch"/>), and a host presents only a frame that
/// changed (<see cref="IsStale"/>). The same list answers pointer hits, so drawing and the pointer agree on sort
/// order, clipping and blocking.
/// </summary>
public sealed partial class UiRenderer : IScreenRenderer, IDisposable
{
    readonly UiRoot m_root;
    readonly DrawContext m_ctx = new(null!);
    SKPicture? m_picture;
    long m_drawnEpoch = -1;
    int m_drawnWidth, m_drawnHeight;

    internal UiRenderer(UiRoot root) => m_root = root;

    /// <summary>The last frame recorded by <see cref="Update"/>, in window pixels.</summary>
    public SKPicture? Picture => m_picture;

    /// <summary>Colour of the bars beside the picture when the window's shape differs from it.</summary>
    public SKColor Backdrop { get; set; } = DefaultBackdrop;

    /// <summary>The bars' colour unless the game sets another; a host clears a window it shows before the game's first frame with it.</summary>
    public static readonly SKColor DefaultBackdrop = new(0x14, 0x12, 0x1e);

    /// <summary>Whether what opaque covers drawn later hide is left unpainted; off only to check that it changes no pixel.</summary>
    internal bool Hides { get; set; } = true;

    /// <summary>Whether what covers hide in part is clipped out as holes; by default only in memory (<see cref="ClipsOutHidden"/>), set only to draw in memory as on a graphics card.</summary>
    internal bool? ClipsOutHoles { get; set; }

    /// <summary>Told the stopwatch ticks of each tree walk and each graphic's painting, when set (development only).</summary>
    public static IDrawProfiler? Profiler { get; set; }

    /// <summary>Frames drawn or recorded so far; an idle frame leaves it alone.</summary>
    public int RecordCount { get; private set; }

    /// <summary>Whether anything changed since the last frame drawn or recorded.</summary>
    public bool IsStale => m_drawnEpoch == -1 || m_drawnEpoch != RectTransform.Epoch
        || m_drawnWidth != m_root.WindowWidth || m_drawnHeight != m_root.WindowHeight;

    /// <summary>Records a new picture when anything changed since the last frame; answers whether it did.</summary>
    public bool Update()
    {
        if (!IsStale) return false;
        Draw(m_recorder.BeginRecording(SKRect.Create(m_root.WindowWidth, m_root.WindowHeight)));
        m_picture?.Dispose();
        m_picture = m_recorder.EndRecording();
        return true;
    }

    // A new recorder costs some kilobytes of garbage, a recording on a kept one a hundred bytes.
    readonly SKPictureRecorder m_recorder = new();

    /// <summary>
    /// Draws the current frame straight onto a host's surface of the window's size: recording a picture and
    /// playing it back costs a quarter more than drawing, and a host asks only for frames that changed.
    /// </summary>
    public void Present(SKCanvas canvas) => Draw(canvas);

    void Draw(SKCanvas canvas)
    {
        EnsureBuilt();
        m_drawnEpoch = RectTransform.Epoch;
        m_drawnWidth = m_root.WindowWidth;
        m_drawnHeight = m_root.WindowHeight;
        PoseCache.WindowScale = m_root.Scale;
        if (canvas.GpuContext() is { } gpu) KeptPages.BeginFrame(gpu);
        KeptPixelBudget.BeginPass();
        try
        {
            DrawAll(canvas, m_root.Scale, m_root.Offset, Hides, window: true);
            DrawAhead(canvas);
        }
        finally { KeptPixelBudget.EndPass(); }
        RecordCount++;
    }

    /// <summary>Renders the interface off screen at any size (the reference picture fitted and centred).</summary>
    public Engine.Picture RenderPicture(int width, int height)
    {
        EnsureBuilt();
        var refSize = m_root.ReferenceSize;
        var scale = MathF.Min(width / refSize.X, height / refSize.Y);
        var offset = new Vector2((width - refSize.X * scale) / 2f, (height - refSize.Y * scale) / 2f);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Covers were found for the window's pixels; at another size, where their edges fall differs.
        using (var canvas = new SKCanvas(bitmap)) DrawAll(canvas, scale, offset, hide: scale == m_root.Scale && offset == m_root.Offset);
        return Engine.Picture.FromBitmap(bitmap);
    }

    public (int Width, int Height) ScreenSize => (m_root.WindowWidth, m_root.WindowHeight);

    // The frame's loops are compiled optimised at their first call: after a start, the usual promotion of busy
    // methods waits behind all that the start ran, and left the first battles drawn by unoptimised code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void DrawAll(SKCanvas canvas, float scale, Vector2 offset, bool hide, bool window = false)
    {
        var refH = m_root.ReferenceSize.Y;
        // World (y up, reference units) to pixels (y down).
        var screen = new Matrix3x2(scale, 0, 0, -scale, offset.X, offset.Y + refH * scale);
        m_ctx.Canvas = canvas;
        m_ctx.Clock = Runtime.Current?.Clock;
        if (window) (StillLayerGraphics, StillLayerOverGraphics) = (0, 0);
        if (window && hide && DrawDimmed(canvas, scale, offset, screen)) return;
        var still = window && hide && UsesStillLayer(canvas) && PlanStill(screen, scale);
        var clipsOut = hide && ClipsOutHidden(canvas);
        // Bars paint the whole window, and opaque covers what they lie over: clearing there would be paid twice.
        if (!DrawBars(canvas, scale, offset))
        {
            if (clipsOut) ClearAroundCovers(canvas, Backdrop);
            else canvas.Clear(Backdrop);
        }
        if (still) DrawStillUnder(canvas, screen, scale);
        var flat = 0;
        // Graphics one after another under the same clip (a window's rows, a lane's figures) share one clipping
        // of the canvas: each its own was a third of what the library spent recording a plain picture's draw.
        var shared = false;
        var sharedClip = default(RectF);
        for (var s = 0; s < m_layerCount; s++)
        {
            var items = m_layers[m_sorted[s]].Items;
            for (var i = 0; i < items.Count; i++, flat++)
            {
                var it = items[i];
                if (still && flat == m_overAt)
                {
                    if (shared) canvas.Restore();
                    shared = false;
                    DrawStillOver(canvas, screen, scale, clipsOut);
                }
                if (!it.Visible || (hide && it.Covered) || (still && m_stillPlace[flat] != StillPlace.InPlace)) continue;
                var shares = it.Shape is null && !(clipsOut && it.HiddenCount > 0);
                if (shared && (!shares || it.Clip != sharedClip))
                {
                    canvas.Restore();
                    shared = false;
                }
                if (shares && !shared)
                {
                    canvas.Save();
                    canvas.ClipRect(PixelClip(it.Clip, screen));
                    (shared, sharedClip) = (true, it.Clip);
                }
                DrawItem(canvas, it, screen, scale, clipsOut, crop: hide && !clipsOut, clipped: shares);
            }
        }
        if (shared) canvas.Restore();
        if (still && m_overAt >= flat) DrawStillOver(canvas, screen, scale, clipsOut);
    }

    /// <summary>
    /// Whether what covers hide in part is clipped out of the painting on <paramref name="canvas"/>. In memory the
    /// clip spares the pixels; on a graphics card's surface each hole is a test in the draw's program that every
    /// pixel of the draw still runs, and each count of holes a program of its own (a software OpenGL compiles each
    /// into code held in the process), so there the whole graphic is painted and the frame cleared whole.
    /// </summary>
    bool ClipsOutHidden(SKCanvas canvas)
    {
        if (ClipsOutHoles is { } set) return set;
        if (canvas != m_clipsOutCanvas) (m_clipsOutCanvas, m_clipsOut) = (canvas, canvas.GpuContext() is null);
        return m_clipsOut;
    }

    /// <summary>
    /// What is left of a graphic's area once the covers over part of it that lie across its whole width (or
    /// height) and reach an edge are taken off (a landscape layer under the ground of the layers before it); none
    /// when no cover does.
    /// </summary>
    RectF? Cropped(in DrawItem it)
    {
        var a = Bounds(it.Graphic.LocalDrawBounds, it.World).Intersect(it.Clip);
        var (x0, y0, x1, y1) = (a.X, a.Y, a.XMax, a.YMax);
        for (var i = 0; i < it.HiddenCount; i++)
        {
            var h = m_hidden[it.HiddenFrom + i];
            if (h.X <= x0 && h.XMax >= x1)
            {
                if (h.Y <= y0 && h.YMax > y0) y0 = h.YMax;
                else if (h.YMax >= y1 && h.Y < y1) y1 = h.Y;
            }
            else if (h.Y <= y0 && h.YMax >= y1)
            {
                if (h.X <= x0 && h.XMax > x0) x0 = h.XMax;
                else if (h.XMax >= x1 && h.X < x1) x1 = h.X;
            }
        }
        if ((x0, y0, x1, y1) == (a.X, a.Y, a.XMax, a.YMax) || x1 <= x0 || y1 <= y0) return null;
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    SKCanvas? m_clipsOutCanvas;
    bool m_clipsOut;

    /// <summary>A clip in reference units as window pixels.</summary>
    static SKRect PixelClip(RectF c, Matrix3x2 screen)
    {
        var p0 = Vector2.Transform(new Vector2(c.X, c.YMax), screen);
        var p1 = Vector2.Transform(new Vector2(c.XMax, c.Y), screen);
        return new SKRect(p0.X, p0.Y, p1.X, p1.Y);
    }

    /// <summary>
    /// Draws one graphic, with what later covers hide clipped out of it when <paramref name="hide"/>, or with
    /// <paramref name="crop"/> only the rows (or columns) that covers across its whole width (or height) hide from
    /// an edge: that leaves a rectangle, which needs no hole in the draw's program. When <paramref name="clipped"/>,
    /// the canvas is already clipped to the graphic's clip.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void DrawItem(SKCanvas canvas, in DrawItem it, Matrix3x2 screen, float scale, bool hide, bool crop = false, bool clipped = false)
    {
        var g = it.Graphic;
        var r = g.Rect.LocalRect;
        var toLocal = new Matrix3x2(1, 0, 0, -1, r.X, r.YMax);
        var m = toLocal * it.World * screen;
        canvas.Save();
        var pixels = PixelClip(it.Clip, screen);
        if (!clipped) canvas.ClipRect(pixels);
        if (crop && it.HiddenCount > 0 && Cropped(it) is { } kept)
        {
            var k = PixelClip(kept, screen);
            // Out to whole pixels: a pixel a cover's edge crosses is painted, and a clip on whole pixels crops the draw.
            canvas.ClipRect(new SKRect(MathF.Floor(k.Left + 1e-3f), MathF.Floor(k.Top + 1e-3f), MathF.Ceiling(k.Right - 1e-3f), MathF.Ceiling(k.Bottom - 1e-3f)));
        }
        for (var i = 0; hide && i < it.HiddenCount; i++)
        {
            var h = m_hidden[it.HiddenFrom + i];
            var h0 = Vector2.Transform(new Vector2(h.X, h.YMax), screen);
            var h1 = Vector2.Transform(new Vector2(h.XMax, h.Y), screen);
            canvas.ClipRect(new SKRect(h0.X, h0.Y, h1.X, h1.Y), SKClipOperation.Difference);
        }
        if (it.Shape is { } mask) ClipToShape(canvas, mask, screen);
        canvas.SetMatrix(ToSk(m));
        m_ctx.Size = r.Size;
        m_ctx.Alpha = it.Alpha;
        m_ctx.PixelScale = scale * MathF.Sqrt(MathF.Abs(it.World.GetDeterminant()));
        m_ctx.LocalClip = Matrix3x2.Invert(m, out var inv) ? Bounds(new RectF(pixels.Left, pixels.Top, pixels.Width, pixels.Height), inv).ToSk() : SKRect.Empty;
        var start = Profiler is null ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();
        try { g.Draw(m_ctx); }
        catch (EngineFailureException) { throw; }
        catch (Exception e) { Runtime.ReportError(e, g); }
        finally { canvas.Restore(); }
        Profiler?.Drew(g, System.Diagnostics.Stopwatch.GetTimestamp() - start);
        g.ClearDirty();
    }

    /// <summary>Clips to a shaped mask, drawn in the mask's own space so it turns and scales with it.</summary>
    static void ClipToShape(SKCanvas canvas, Mask mask, Matrix3x2 screen)
    {
        var r = mask.Rect.LocalRect;
        var m = new Matrix3x2(1, 0, 0, -1, r.X, r.YMax) * mask.Rect.WorldMatrix * screen;
        var box = new SKRect(0, 0, r.Width, r.Height);
        var shape = t_maskShape ??= new SKRoundRect();
        if (mask.Shape == MaskShape.Ellipse) shape.SetOval(box);
        else shape.SetRect(box, mask.CornerRadius, mask.CornerRadius);
        // The canvas is in pixel space here; the shape goes there through the mask's own matrix, and the clip stays
        // where it fell once the matrix is back.
        var pixels = canvas.TotalMatrix;
        canvas.Concat(ToSk(m));
        canvas.ClipRoundRect(shape, SKClipOperation.Intersect, antialias: true);
        canvas.SetMatrix(pixels);
    }

    // One shape a thread, set again for each shaped mask: masks are clipped on every frame they are drawn.
    [ThreadStatic] static SKRoundRect? t_maskShape;

    static SKMatrix ToSk(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>Axis-aligned bounds of a rectangle after a transform.</summary>
    // Inlined, as Intersect below: the walk and the covers' search ask for them for every graphic of every frame.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static RectF Bounds(RectF r, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public void Dispose()
    {
        DropDimmed();
        DropStill();
        DropSceneryTile();
        m_picture?.Dispose();
        m_picture = null;
        m_recorder.Dispose();
    }
}

static class RectFSkia
{
    public static SKRect ToSk(this RectF r) => new(r.X, r.Y, r.XMax, r.YMax);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static RectF Intersect(this RectF a, RectF b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.XMax, b.XMax);
        var y1 = MathF.Min(a.YMax, b.YMax);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
