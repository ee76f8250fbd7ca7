namespace Engine;

/// <summary>
/// A graphic drawn from <see cref="KeptPixels{TLook}"/> while its <see cref="Look"/>, size, place within a pixel
/// and alpha stay the same; for pieces whose drawing depends on nothing else.
/// </summary>
public abstract class KeptGraphic<TLook> : Graphic where TLook : struct, IEquatable<TLook>
{
    readonly KeptPixels<TLook> m_kept;
    Action<DrawContext>? m_paint;

    protected KeptGraphic() : this(false) { }

    /// <summary>
    /// With <paramref name="twins"/>, the piece's drawing follows from its look and size alone, so pieces alike
    /// share the painting of their kept pixels (see <see cref="KeptPixels{TLook}(bool)"/>).
    /// </summary>
    protected KeptGraphic(bool twins) => m_kept = new(twins) { Aside = this as IPaintsAside<TLook> };

    /// <summary>Whether the piece is drawn from kept pixels now.</summary>
    public bool IsKept => m_kept.IsKept;

    /// <summary>Everything the drawing shows beyond its size, scale and alpha, compared by value.</summary>
    protected abstract TLook Look { get; }

    /// <summary>Draws the piece as it looks now.</summary>
    protected abstract void Paint(DrawContext ctx);

    public sealed override void Draw(DrawContext ctx)
    {
        if (!m_kept.Draw(ctx, DrawArea, Look, m_paint ??= Paint) && !ctx.Ahead) Paint(ctx);
    }

    /// <summary>Where the kept pixels are wholly opaque, while they stand for the drawing as it looks now.</summary>
    public override RectF? OpaqueArea(float pixelScale) => m_kept.OpaqueArea(Look, pixelScale, Rect.LocalRect);

    internal sealed override void ParkKept() => m_kept.Park();

    internal sealed override bool MayBeKept => true;

    protected override void OnDisable()
    {
        m_kept.Park();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        m_kept.Drop();
        base.OnDestroy();
    }
}
