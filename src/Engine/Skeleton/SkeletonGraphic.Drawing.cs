namespace Engine;

public sealed partial class SkeletonGraphic
{
    public override void Draw(DrawContext ctx)
    {
        if (m_data is null) return;
        Ensure();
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
