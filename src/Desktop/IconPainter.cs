/*
 * Paints the window icon in code at whatever pixel size is asked for. Paint builds a shield and
 * then a star as paths on a 64-unit grid, and hands each to Draw, which fills and outlines it.
 */
using SkiaSharp;

namespace Desktop;

/// <summary>The window icon, drawn at start: a brass-rimmed night-blue shield with a gold star.</summary>
static class IconPainter
{
    /// <summary>
    /// The caller owns the returned bitmap; the canvas and paths are released here.
    /// </summary>
    public static SKBitmap Paint(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // Maps the 64-unit grid to pixels: size 32 scales by 0.5, where whole-number division
        // would give 0.
        canvas.Scale(size / 64f);

        using var shieldPath = new SKPathBuilder();
        shieldPath.MoveTo(32, 4);
        shieldPath.LineTo(57, 12);
        shieldPath.CubicTo(57, 36, 48, 52, 32, 60);
        shieldPath.CubicTo(16, 52, 7, 36, 7, 12);
        shieldPath.Close();
        using var shield = shieldPath.Detach();
        Draw(canvas, shield, (new SKPoint(10, 4), "#39406a"), (new SKPoint(40, 60), "#282d4f"), "#c9a24a", 4);

        using var starPath = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Even corners are tips, odd ones notches, 36 degrees apart. Corner 0 points up, as y
            // grows downward: (32, 31 - 15) = (32, 16).
            var r = i % 2 == 0 ? 15f : 6.5f;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var p = new SKPoint(32 + r * MathF.Cos(a), 31 + r * MathF.Sin(a));
            if (i == 0) starPath.MoveTo(p); else starPath.LineTo(p);
        }
        starPath.Close();
        using var star = starPath.Detach();
        Draw(canvas, star, (new SKPoint(20, 16), "#ffe08a"), (new SKPoint(44, 46), "#e39a2a"), "#221a2e", 1.5f);
        return bitmap;
    }

    /// <summary>A shape filled with a two-stop gradient between two points, then outlined.</summary>
    static void Draw(SKCanvas canvas, SKPath path, (SKPoint At, string Colour) from, (SKPoint At, string Colour) to, string outline, float width)
    {
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(from.At, to.At, [SKColor.Parse(from.Colour), SKColor.Parse(to.Colour)], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, fill);
        // Stroked after the fill, which would otherwise cover the line's inner half.
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = SKColor.Parse(outline) };
        canvas.DrawPath(path, line);
    }
}
