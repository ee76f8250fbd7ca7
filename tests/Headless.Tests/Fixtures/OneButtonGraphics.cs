/*
 * Paints the skins of a small test screen straight onto the Skia canvas: a full-area gradient, a
 * bordered panel and a button whose look follows its state. Each Draw works out its geometry from
 * the context and keeps no fields, so only the button needs anything more, the Selectable on its
 * own object. Order within a Draw matters, because later shapes cover earlier ones.
 */
using Engine;
using SkiaSharp;

namespace Headless.Tests;

/// <summary>A night sky with a pale horizon, behind everything.</summary>
sealed class BackdropGraphic : Graphic
{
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
        // Goes down before the fill, so only its overhang stays visible: the body ends 6 units
        // inside the bounds, while the shadow reaches 2 inside on the right and 4 past the bottom.
        ctx.Canvas.DrawRoundRect(new SKRoundRect(new SKRect(14, 20, ctx.Size.X - 2, ctx.Size.Y + 4), 28), shadow);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(ctx.Size.X * 0.3f, ctx.Size.Y),
            [SKColor.Parse("#39406a"), SKColor.Parse("#282d4f")], SKShaderTileMode.Clamp);
        ctx.Canvas.DrawRoundRect(rect, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = SKColor.Parse("#c9a24a") };
        ctx.Canvas.DrawRoundRect(rect, rim);
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = SKColor.Parse("#221a2e") };
        // Centred 2 units in, this stroke covers 0.5 to 3.5; the rim covers 2 to 10, so the ink
        // must come last to overlap its outer edge.
        ctx.Canvas.DrawRoundRect(new SKRoundRect(SKRect.Inflate(ctx.Bounds, -2, -2), 31), ink);
    }
}

/// <summary>The gold main-action button: lighter under the pointer, darker and lower while held.</summary>
sealed class ButtonGraphic : Graphic, IStateSkin
{
    public override void Draw(DrawContext ctx)
    {
        // Without a Selectable on the object the button is drawn as Normal.
        var state = Owner.GetBehaviour<Selectable>()?.ShownState ?? SelectionState.Normal;
        var shade = state switch { SelectionState.Highlighted => 0.12f, SelectionState.Pressed => -0.18f, _ => 0f };
        // At a height of 110 the shape spans 4 to 106 at rest and 7 to 109 while pressed.
        var drop = state == SelectionState.Pressed ? 3f : 0f;
        var rect = new SKRoundRect(new SKRect(4, 4 + drop, ctx.Size.X - 4, ctx.Size.Y - 4 + drop), 24);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, ctx.Size.Y),
            [Theme.Shade(Theme.GoldTop, shade).ToSk(ctx.Alpha), Theme.Shade(Theme.GoldBottom, shade).ToSk(ctx.Alpha)], SKShaderTileMode.Clamp);
        ctx.Canvas.DrawRoundRect(rect, fill);
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = SKColor.Parse("#221a2e") };
        ctx.Canvas.DrawRoundRect(rect, ink);
    }
}
