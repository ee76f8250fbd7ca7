using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Engine;

/// <summary>
/// Under a nearly opaque sheet over the whole picture (a pop-up's dimmer), what lies beneath shows at a tenth or
/// less, yet would cost its full painting on every frame: a battle goes on under a reward. So everything up to the
/// topmost such sheet, the sheet and the window's clearing included, is painted into kept pixels of the window
/// every few frames and copied in between; what is drawn over the sheet is drawn as usual. A pixel under the sheet
/// then lags at most those frames behind, seen through the sheet's share of what shows; the sheet's own change (a
/// fade) or the window's size paints it again at once. Only frames painted in memory keep them.
/// </summary>
public sealed partial class UiRenderer
{
    /// <summary>Alpha a plain sheet must have, by itself, before what it covers is painted only now and then.</summary>
    const float DimmedMinAlpha = 0.9f;

    /// <summary>Frames the pixels under a sheet are kept for before they are painted again, a band of rows a frame.</summary>
    internal const int DimmedFrames = 4;

    SKBitmap? m_dimmedBitmap;
    SKCanvas? m_dimmedCanvas;
    SKImage? m_dimmedImage;
    long m_dimmedPixels, m_dimmedFrame = long.MinValue;
    (Graphic? Sheet, SKColor Colour, int Width, int Height, SKColor Backdrop) m_dimmedKey;

    /// <summary>Whether what a nearly opaque sheet covers is kept under it; off only to compare with drawing it all.</summary>
    internal bool KeepsDimmed { get; set; } = true;

    /// <summary>Times what lay under a sheet was painted whole into its kept pixels (tests).</summary>
    internal int DimmedPaints { get; private set; }

    /// <summary>The window rows last painted into the kept pixels, from the top (tests).</summary>
    internal (int Top, int Bottom) DimmedRows { get; private set; }

    /// <summary>
    /// The topmost sheet in drawing order: a plain upright rectangle of one colour at <see cref="DimmedMinAlpha"/>
    /// or more, unclipped and unshaped, over the whole reference area. Its layer and item, or (-1, -1).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    (int Layer, int Item) TopSheet()
    {
        var page = new RectF(0, 0, m_root.ReferenceSize.X, m_root.ReferenceSize.Y);
        for (var s = m_layerCount - 1; s >= 0; s--)
        {
            var items = m_layers[m_sorted[s]].Items;
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var it = items[i];
                if (!it.Visible || it.Covered || it.Shape is not null || it.World.M12 != 0 || it.World.M21 != 0) continue;
                if (it.Graphic is not Image { Sprite: null, CornerRadius: <= 0f } image || image.Type == ImageType.Filled && image.FillAmount < 1f) continue;
                if (image.Color.A * it.Alpha < DimmedMinAlpha) continue;
                var area = Bounds(image.Rect.LocalRect, it.World).Intersect(it.Clip);
                if (area.X <= page.X + 1e-3f && area.Y <= page.Y + 1e-3f && area.XMax >= page.XMax - 1e-3f && area.YMax >= page.YMax - 1e-3f) return (s, i);
            }
        }
        return (-1, -1);
    }

    /// <summary>
    /// Draws the frame with what lies under the topmost sheet copied from its kept pixels, painting them first when
    /// due; false when there is no such sheet or no room for the pixels, and the caller draws as usual.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool DrawDimmed(SKCanvas canvas, float scale, Vector2 offset, Matrix3x2 screen)
    {
        // On a graphics card's surface the painting is the card's, and pixels kept in memory would be sent to it anew.
        if (!KeepsDimmed || canvas.GpuContext() is not null) return false;
        var (sheetLayer, sheetItem) = TopSheet();
        if (sheetLayer < 0)
        {
            DropDimmed();
            return false;
        }
        var sheet = m_layers[m_sorted[sheetLayer]].Items[sheetItem];
        var key = (sheet.Graphic, sheet.Graphic.Color.ToSk(sheet.Alpha), m_root.WindowWidth, m_root.WindowHeight, Backdrop);
        var frame = GameClock.TotalFrames;
        if (m_dimmedImage is null || key != m_dimmedKey || frame < m_dimmedFrame)
        {
            if (!PaintDimmed(scale, offset, screen, sheetLayer, sheetItem, 0, m_root.WindowHeight)) return false;
            (m_dimmedKey, m_dimmedFrame) = (key, frame);
            DimmedPaints++;
        }
        else if (frame != m_dimmedFrame)
        {
            // A band of rows a frame, each painted again every few frames: no frame pays for the whole.
            var h = m_root.WindowHeight;
            var band = (int)(frame % DimmedFrames);
            if (!PaintDimmed(scale, offset, screen, sheetLayer, sheetItem, h * band / DimmedFrames, h * (band + 1) / DimmedFrames)) return false;
            m_dimmedFrame = frame;
        }
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(m_dimmedImage!, 0, 0, s_dimmedCopy);
        canvas.Restore();
        for (var s = sheetLayer; s < m_layerCount; s++)
        {
            var items = m_layers[m_sorted[s]].Items;
            for (var i = s == sheetLayer ? sheetItem + 1 : 0; i < items.Count; i++)
            {
                var it = items[i];
                if (it.Visible && !it.Covered) DrawItem(canvas, it, screen, scale, hide: true);
            }
        }
        return true;
    }

    static readonly SKSamplingOptions s_dimmedCopy = new(SKFilterMode.Nearest);

    /// <summary>
    /// Paints the window's clearing and every graphic up to and including the sheet into the kept pixels, within
    /// window rows <paramref name="top"/> up to <paramref name="bottom"/>; a graphic wholly outside them is left out.
    /// </summary>
    bool PaintDimmed(float scale, Vector2 offset, Matrix3x2 screen, int sheetLayer, int sheetItem, int top, int bottom)
    {
        int w = m_root.WindowWidth, h = m_root.WindowHeight;
        if (w <= 0 || h <= 0) return false;
        var alphaType = Backdrop.Alpha == 255 ? SKAlphaType.Opaque : SKAlphaType.Premul;
        if (m_dimmedBitmap is null || m_dimmedBitmap.Width != w || m_dimmedBitmap.Height != h || m_dimmedBitmap.AlphaType != alphaType)
        {
            DropDimmed();
            m_dimmedPixels = (long)w * h;
            if (!KeptPixelBudget.Take(m_dimmedPixels)) { m_dimmedPixels = 0; return false; }
            m_dimmedBitmap = new SKBitmap(Raster.Info(w, h).WithAlphaType(alphaType));
            m_dimmedCanvas = new SKCanvas(m_dimmedBitmap);
        }
        // The picture reads the kept pixels in place: it is let go of before they are painted again.
        m_dimmedImage?.Dispose();
        m_dimmedImage = null;
        var canvas = m_dimmedCanvas!;
        var host = m_ctx.Canvas;
        m_ctx.Canvas = canvas;
        canvas.Save();
        canvas.ClipRect(new SKRect(0, top, w, bottom));
        // What a cover drawn over the sheet hides is painted all the same: the cover may move before the next paint.
        HideCovered(sheetLayer, sheetItem);
        try
        {
            if (!DrawBars(canvas, scale, offset)) ClearAroundCovers(canvas, Backdrop);
            for (var s = 0; s <= sheetLayer; s++)
            {
                var items = m_layers[m_sorted[s]].Items;
                var last = s == sheetLayer ? sheetItem : items.Count - 1;
                for (var i = 0; i <= last; i++)
                {
                    var it = items[i];
                    if (it.Visible && !it.Covered && Reaches(it, screen, top, bottom)) DrawItem(canvas, it, screen, scale, hide: true);
                }
            }
        }
        finally
        {
            canvas.Restore();
            m_ctx.Canvas = host;
            HideCovered();
        }
        DimmedRows = (top, bottom);
        canvas.Flush();
        using var pixmap = m_dimmedBitmap!.PeekPixels();
        m_dimmedImage = SKImage.FromPixels(pixmap);
        return m_dimmedImage is not null;
    }

    /// <summary>Whether what the item paints, within its clip, may reach window rows <paramref name="top"/> up to <paramref name="bottom"/>.</summary>
    static bool Reaches(in DrawItem it, Matrix3x2 screen, int top, int bottom)
    {
        var area = Bounds(it.Graphic.LocalDrawBounds, it.World).Intersect(it.Clip);
        // Layout space is y up; the window's rows run down.
        float y0 = Vector2.Transform(new Vector2(area.X, area.YMax), screen).Y, y1 = Vector2.Transform(new Vector2(area.X, area.Y), screen).Y;
        return MathF.Min(y0, y1) < bottom + 1 && MathF.Max(y0, y1) > top - 1;
    }

    void DropDimmed()
    {
        m_dimmedImage?.Dispose();
        m_dimmedImage = null;
        m_dimmedCanvas?.Dispose();
        m_dimmedCanvas = null;
        m_dimmedBitmap?.Dispose();
        m_dimmedBitmap = null;
        if (m_dimmedPixels > 0) KeptPixelBudget.Give(m_dimmedPixels);
        m_dimmedPixels = 0;
        m_dimmedKey = default;
    }
}
