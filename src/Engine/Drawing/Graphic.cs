using System.Numerics;
using SkiaSharp;

namespace Engine;

/// <summary>
/// A behaviour that draws. The renderer walks the tree in sibling order (canvases with their own sort order
/// apart), skips subtrees at alpha 0 or outside the clip, and calls <see cref="Draw"/> with the canvas placed at
/// this rectangle's top-left corner, x right and y down, in layout units.
/// </summary>
public abstract class Graphic : Behaviour
{
    Color m_color = Color.White;
    bool m_raycastTarget = true;

    public Color Color { get => m_color; set { if (m_color != value) { m_color = value; MarkDrawn(); } } }

    /// <summary>Whether the pointer can hit this graphic; read live, so it may change in the middle of a drag.</summary>
    public bool RaycastTarget { get => m_raycastTarget; set => m_raycastTarget = value; }

    /// <summary>Set when what this graphic draws changed; cleared by the renderer.</summary>
    public bool IsDirty { get; private set; } = true;

    public void SetDirty()
    {
        IsDirty = true;
        // A graphic that reports a preferred size (text, picture) may change its layout with what it draws.
        if (this is ILayoutElement) RectTransform.MarkLayout(Owner);
        else RectTransform.Touch(Owner);
    }

    /// <summary>Marks what this graphic draws as changed, its size as it was.</summary>
    protected void MarkDrawn()
    {
        IsDirty = true;
        RectTransform.Touch(Owner);
    }

    internal void ClearDirty() => IsDirty = false;

    /// <summary>
    /// Whether this graphic, once it has drawn the same for a while, may be painted with others into the window's
    /// still layer (<see cref="UiRenderer"/>): false for one that blends other than over what lies under it, or
    /// whose drawing changes nearly every frame.
    /// </summary>
    public virtual bool MayStandStill => true;

    /// <summary>How the renderer last found this graphic placed, for its still layer.</summary>
    internal StillSeen Still;

    public abstract void Draw(DrawContext ctx);

    /// <summary>Hit test in local coordinates (y up, relative to the pivot).</summary>
    public virtual bool HitTest(Vector2 local) => Rect.LocalRect.Contains(local);

    /// <summary>
    /// The local area (y up, relative to the pivot) this graphic may paint, used to skip it outside the clip.
    /// Graphics that paint beyond their rectangle (figures, glows) widen it.
    /// </summary>
    public virtual RectF LocalDrawBounds => Rect.LocalRect;

    /// <summary>Whether this graphic paints its whole rectangle opaque at group alpha 1, so nothing under it shows.</summary>
    public virtual bool IsOpaqueFill => false;

    /// <summary>
    /// The local area (y up, relative to the pivot) this graphic paints wholly opaque at group alpha 1, when drawn
    /// upright at <paramref name="pixelScale"/> window pixels per unit; none when it has none. What is drawn
    /// before it is not painted there. Its edges may be antialiased, but every pixel wholly inside must be opaque.
    /// </summary>
    public virtual RectF? OpaqueArea(float pixelScale) => IsOpaqueFill ? Rect.LocalRect : null;

    /// <summary><see cref="LocalDrawBounds"/> in drawing space: x right and y down from the rectangle's top-left corner.</summary>
    protected SKRect DrawArea
    {
        get
        {
            var r = Rect.LocalRect;
            var b = LocalDrawBounds;
            return new SKRect(b.X - r.X, r.YMax - b.YMax, b.XMax - r.X, r.YMax - b.Y);
        }
    }

    protected override void OnEnable() => SetDirty();
    protected override void OnDisable() => SetDirty();

    /// <summary>Parks the pixels kept of this graphic's drawing, as when it is turned off; those that keep none have nothing to do.</summary>
    internal virtual void ParkKept() { }

    /// <summary>Whether the graphic may be drawn from kept pixels, and so is worth a pass ahead of its window's showing.</summary>
    internal virtual bool MayBeKept => false;

    /// <summary>
    /// Parks the kept pixels of every live graphic in <paramref name="o"/>'s subtree that is out of sight: a window
    /// veiled by its group is not drawn, but stays on, so without this its pieces held their pixels until the
    /// session ended. Shown again, a piece whose pixels are still parked copies them at once; one whose pixels went
    /// for room is painted afresh, as at its first showing.
    /// </summary>
    internal static void ParkOutOfSight(SceneObject o)
    {
        if (!o.ActiveInHierarchy || o.InSight) return;
        var bs = o.BehaviourList;
        for (var i = 0; i < bs.Count; i++)
            if (bs[i] is Graphic { IsActiveAndEnabled: true } g) g.ParkKept();
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) ParkOutOfSight(children[i]);
    }
}

/// <summary>Everything a graphic needs to draw itself.</summary>
public sealed class DrawContext
{
    public DrawContext(SKCanvas canvas) => Canvas = canvas;

    public SKCanvas Canvas { get; internal set; }

    /// <summary>Alpha of all enclosing groups multiplied together, clamped to 0..1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>The rectangle's size in layout units; draw in (0, 0, Width, Height).</summary>
    public Vector2 Size { get; set; }

    /// <summary>Pixels per layout unit at this point, for choosing raster detail.</summary>
    public float PixelScale { get; set; } = 1f;

    /// <summary>The clock, for graphics that animate as they draw.</summary>
    public GameClock? Clock { get; set; }

    /// <summary>The clip in this graphic's drawing space (y down), for graphics that draw their own children.</summary>
    public SKRect LocalClip { get; set; } = SKRect.Create(-1e6f, -1e6f, 2e6f, 2e6f);

    public SKRect Bounds => new(0, 0, Size.X, Size.Y);

    /// <summary>
    /// While a drawing's kept pixels are painted, the pixels <see cref="Canvas"/> paints on, which hold that drawing
    /// alone: their first byte, the bytes between rows and the size they are used to; none otherwise.
    /// </summary>
    internal (IntPtr Pixels, int RowBytes, SKSizeI Size)? Alone { get; set; }

    /// <summary>
    /// Whether the drawing is a pass over a window not shown yet (<see cref="UiRenderer.KeepAhead"/>), which only
    /// counts towards keeping pixels and makes them: a graphic whose kept pixels do not serve paints nothing.
    /// </summary>
    internal bool Ahead { get; set; }
}
