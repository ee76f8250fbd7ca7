namespace Engine;

public sealed partial class SkeletonGraphic
{
    SkeletonData? m_failed;

    public override void Draw(DrawContext ctx)
    {
        if (m_data is null || m_data == m_failed) return;
        if (m_skeleton is null || m_skeleton.Data != m_data)
        {
            // Drawing never throws: a figure that cannot be set up (a wrong initial skin) shows nothing, logged once.
            try { Initialize(overwrite: false); }
            catch (SkeletonException e) { Log.Warning(e.Message); m_failed = m_data; return; }
        }
        var skeleton = m_skeleton!;
        m_state!.Apply(skeleton);
        skeleton.UpdateWorldTransforms();
        var canvas = ctx.Canvas;
        var pivot = Owner is null ? new System.Numerics.Vector2(0.5f, 0f) : Rect.Pivot;
        canvas.Save();
        canvas.Translate(pivot.X * ctx.Size.X, (1f - pivot.Y) * ctx.Size.Y);
        s_renderer.Sprites = Sprites;
        s_renderer.Draw(canvas, skeleton, Color, ctx.Alpha);
        canvas.Restore();
    }
}
