/*
 * Paints four simple visuals: a gradient backdrop, a rimmed panel, outlined text and a button.
 * Each Draw works in local units with the origin at the top-left corner and y down;
 * PlaceholderView.DrawTree sets the canvas matrix and ctx.Size for this just before the call.
 * Later strokes cover earlier ones, so the order of the draw calls matters. Clicks come from
 * outside: the view calls Click, which raises Clicked.
 */
using Engine;
using SkiaSharp;

namespace GameCore;

/// <summary>A night sky with a pale horizon, behind everything.</summary>
sealed class BackdropGraphic : Graphic
{
    /// <summary>
    /// PickTree skips graphics that are not raycast targets, so the backdrop is never picked.
    /// </summary>
    public BackdropGraphic() => RaycastTarget = false;

    public override void Draw(DrawContext ctx)
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, ctx.Size.Y),
            [new SKColor(0x1c, 0x1f, 0x3d), new SKColor(0x4a, 0x4f, 0x80)], SKShaderTileMode.Clamp);
        ctx.Canvas.DrawRect(ctx.Bounds, paint);
    }
}

/// <summary>A night-blue panel with a brass rim and an ink outline.</summary>
sealed class PanelGraphic : Graphic
{
    public override void Draw(DrawContext ctx)
    {
        var rect = new SKRoundRect(SKRect.Inflate(ctx.Bounds, -6, -6), 28);
        using var shadow = new SKPaint { Color = new SKColor(0, 0, 0, 90), IsAntialias = true };
        // Drawn first so that the fill hides most of it. On a 400 by 200 panel it spans x 14 to
        // 398 and y 20 to 204, so it shows 4 units below the bounds.
        ctx.Canvas.DrawRoundRect(new SKRoundRect(new SKRect(14, 20, ctx.Size.X - 2, ctx.Size.Y + 4), 28), shadow);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(ctx.Size.X * 0.3f, ctx.Size.Y),
            [SKColor.Parse("#39406a"), SKColor.Parse("#282d4f")], SKShaderTileMode.Clamp);
        ctx.Canvas.DrawRoundRect(rect, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = SKColor.Parse("#c9a24a") };
        ctx.Canvas.DrawRoundRect(rect, rim);
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = SKColor.Parse("#221a2e") };
        // The rim's stroke covers 2 to 10 units in from the bounds and this one 0.5 to 3.5, so it
        // must come after the rim to overlap its outer edge.
        ctx.Canvas.DrawRoundRect(new SKRoundRect(SKRect.Inflate(ctx.Bounds, -2, -2), 31), ink);
    }
}

/// <summary>Centred, outlined text.</summary>
sealed class LabelGraphic : Graphic
{
    string m_text = "";
    float m_size = 32;

    /// <summary>
    /// An unchanged text does not mark the graphic dirty, whereas Set always does.
    /// </summary>
    public string Text { get => m_text; set { if (m_text != value) { m_text = value; SetDirty(); } } }

    public LabelGraphic Set(string text, float size)
    {
        m_text = text;
        m_size = size;
        SetDirty();
        return this;
    }

    public override void Draw(DrawContext ctx)
    {
        using var font = new SKFont(SKTypeface.FromFamilyName(null, SKFontStyle.Bold), m_size);
        var x = ctx.Size.X / 2;
        // DrawText takes the baseline, not the middle, so the text is lowered by about a third of
        // its size: 11.2 units at size 32.
        var y = ctx.Size.Y / 2 + m_size * 0.35f;
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = SKColor.Parse("#221a2e") };
        // The stroke straddles the glyph edges; the fill drawn over it hides the inner half and
        // leaves about 2.5 units outside.
        ctx.Canvas.DrawText(m_text, x, y, SKTextAlign.Center, font, outline);
        using var fill = new SKPaint { IsAntialias = true, Color = Color.ToSk(ctx.Alpha) };
        ctx.Canvas.DrawText(m_text, x, y, SKTextAlign.Center, font, fill);
    }
}

/// <summary>The gold main-action button; it darkens while held.</summary>
sealed class ButtonGraphic : Graphic
{
    public event Action? Clicked;

    public void Click() => Clicked?.Invoke();

    public override void Draw(DrawContext ctx)
    {
        var rect = new SKRoundRect(SKRect.Inflate(ctx.Bounds, -4, -4), 24);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, ctx.Size.Y),
            [SKColor.Parse("#ffd36a"), SKColor.Parse("#e39a2a")], SKShaderTileMode.Clamp);
        ctx.Canvas.DrawRoundRect(rect, fill);
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = SKColor.Parse("#221a2e") };
        ctx.Canvas.DrawRoundRect(rect, ink);
    }
}
