/*
 * Fits a fixed reference area into the window, draws the runtime's object trees there and turns
 * pointer input into button clicks. Resize derives the scale and offset from which View is built;
 * drawing uses that matrix and picking its inverse, so both agree on where things are. DrawTree
 * and PickTree must visit objects in the same order, or a click would land on something other than
 * what is seen on top.
 */
using System.Numerics;
using Engine;
using SkiaSharp;

namespace GameCore;

/// <summary>
/// Draws the runtime's roots and picks under the pointer for the stand-in scene: the reference picture is
/// fitted into the window, centred, and a press and release on the same button is a click.
/// </summary>
sealed class PlaceholderView : IGameView
{
    public static readonly Vector2 ReferenceSize = new(720, 1440);

    readonly Runtime m_runtime;
    /// <summary>
    /// Equal to the reference size, giving scale 1 and no offset until Draw or Resize brings
    /// another size.
    /// </summary>
    int m_width = 720, m_height = 1440;
    float m_scale = 1;
    Vector2 m_offset;
    SceneObject? m_pressed;
    DrawContext? m_ctx;

    public PlaceholderView(Runtime runtime)
    {
        m_runtime = runtime;
        runtime.Input.Received += OnInput;
        Resize(m_width, m_height);
    }

    public void Resize(int width, int height)
    {
        // At least 1, so that the scale stays above zero and View can be inverted.
        m_width = Math.Max(1, width);
        m_height = Math.Max(1, height);
        // The tighter side decides. A 1080 by 1440 window gives min(1.5, 1) = 1, leaving 180
        // pixels free on the left and right.
        m_scale = MathF.Min(m_width / ReferenceSize.X, m_height / ReferenceSize.Y);
        m_offset = new Vector2((m_width - ReferenceSize.X * m_scale) / 2, (m_height - ReferenceSize.Y * m_scale) / 2);
    }

    /// <summary>World (y up) to window pixels (y down) as a row-vector matrix.</summary>
    Matrix3x2 View => new(m_scale, 0, 0, -m_scale, m_offset.X, m_offset.Y + ReferenceSize.Y * m_scale);

    public Vector2 WorldToWindow(Vector2 world) => Vector2.Transform(world, View);

    Vector2 WindowToWorld(Vector2 pixel)
    {
        Matrix3x2.Invert(View, out var inv);
        return Vector2.Transform(pixel, inv);
    }

    public void Draw(SKCanvas canvas, int width, int height)
    {
        if (width != m_width || height != m_height) Resize(width, height);
        canvas.Clear(new SKColor(0x16, 0x14, 0x24));
        var ctx = m_ctx ??= new DrawContext(canvas);
        // A context belongs to one canvas: it is reused while the canvas stays the same and
        // replaced when another is passed.
        if (ctx.Canvas != canvas) ctx = m_ctx = new DrawContext(canvas);
        ctx.Clock = m_runtime.Clock;
        ctx.PixelScale = m_scale;
        foreach (var root in m_runtime.Roots)
            if (root.ActiveInHierarchy) DrawTree(ctx, root);
    }

    void DrawTree(DrawContext ctx, SceneObject o)
    {
        var canvas = ctx.Canvas;
        foreach (var b in o.Behaviours)
        {
            if (b is not Graphic g || !g.IsActiveAndEnabled) continue;
            var r = o.Rect.LocalRect;
            // Graphics draw with y down from their top-left corner.
            var m = new Matrix3x2(1, 0, 0, -1, r.X, r.YMax) * o.Rect.WorldMatrix * View;
            canvas.Save();
            // SKMatrix takes its values row by row for column vectors, so the row-vector matrix
            // goes in transposed. SetMatrix replaces the current matrix, which is why m already
            // holds the whole path to window pixels.
            canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            ctx.Size = r.Size;
            g.Draw(ctx);
            canvas.Restore();
        }
        // Children come after the object's own graphics and so cover them.
        foreach (var c in o.Children)
            if (c.ActiveInHierarchy) DrawTree(ctx, c);
    }

    public SceneObject? Pick(Vector2 windowPixel)
    {
        var world = WindowToWorld(windowPixel);
        SceneObject? hit = null;
        foreach (var root in m_runtime.Roots)
            if (root.ActiveInHierarchy) PickTree(root, world, ref hit);
        return hit;
    }

    // Later siblings draw on top, so the last hit in drawing order wins.
    static void PickTree(SceneObject o, Vector2 world, ref SceneObject? hit)
    {
        foreach (var b in o.Behaviours)
            if (b is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } g && g.HitTest(o.Rect.InverseTransformPoint(world)))
                hit = o;
        foreach (var c in o.Children)
            if (c.ActiveInHierarchy) PickTree(c, world, ref hit);
    }

    void OnInput(InputEvent e)
    {
        switch (e)
        {
            case PointerPressed { Button: PointerButton.Left } p:
                m_pressed = Pick(p.Position);
                break;
            case PointerReleased { Button: PointerButton.Left } r:
                var over = Pick(r.Position);
                // Both picks must give the same object; released elsewhere, or over one without a
                // ButtonGraphic, nothing is clicked.
                if (over is not null && over == m_pressed) over.GetBehaviour<ButtonGraphic>()?.Click();
                m_pressed = null;
                break;
        }
    }
}
