using System.Numerics;
using SkiaSharp;

namespace Engine;

// The bars beside the picture when the window's shape differs from it, as on a maximised desktop window: a night
// sky that darkens away from the picture, and a brass edge with a soft shadow so the picture reads as a framed page.
public sealed partial class UiRenderer
{
    /// <summary>Window pixels of bar below which the frame is not drawn: a pixel or two of rounding is no bar.</summary>
    const float BarMinimum = 2f;

    /// <summary>Draws the bars over the whole window, when there are any; answers whether it did.</summary>
    bool DrawBars(SKCanvas canvas, float scale, Vector2 offset)
    {
        var size = m_root.ReferenceSize * scale;
        if (offset.X < BarMinimum && offset.Y < BarMinimum) return false;
        var page = SKRect.Create(offset.X, offset.Y, size.X, size.Y);
        var full = SKRect.Create(0, 0, offset.X * 2 + size.X, offset.Y * 2 + size.Y);
        var reach = MathF.Max(full.Width, full.Height) * 0.6f;
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateRadialGradient(new SKPoint(page.MidX, page.MidY), reach,
                [new SKColor(0x2a, 0x2e, 0x52), Backdrop], [0.3f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(full, sky);
        }
        var edge = MathF.Max(1f, 3f * scale);
        using (var shadow = new SKPaint { Color = new SKColor(0x05, 0x04, 0x0c, 0x90), IsAntialias = true })
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12f * scale + 2f);
            canvas.DrawRect(page, shadow);
        }
        using var rim = new SKPaint { Color = new SKColor(0xc9, 0xa0, 0x4e), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = edge };
        var r = page;
        r.Inflate(edge / 2, edge / 2);
        canvas.DrawRect(r, rim);
        return true;
    }
}
