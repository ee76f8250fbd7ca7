using SkiaSharp;

namespace Desktop;

/// <summary>The window icon, drawn at start: a brass-rimmed night-blue shield with a gold star.</summary>
static class IconPainter
{
    public static SKBitmap Paint(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size / 64f);

        using var shieldPath = new SKPathBuilder();
        shieldPath.MoveTo(32, 4);
        shieldPath.LineTo(57, 12);
        shieldPath.CubicTo(57, 36, 48, 52, 32, 60);
        shieldPath.CubicTo(16, 52, 7, 36, 7, 12);
        shieldPath.Close();
        using var shield = shieldPath.Detach();
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(10, 4), new SKPoint(40, 60),
            [SKColor.Parse("#39406a"), SKColor.Parse("#282d4f")], SKShaderTileMode.Clamp);
        canvas.DrawPath(shield, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = SKColor.Parse("#c9a24a") };
        canvas.DrawPath(shield, rim);

        using var starPath = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? 15f : 6.5f;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var p = new SKPoint(32 + r * MathF.Cos(a), 31 + r * MathF.Sin(a));
            if (i == 0) starPath.MoveTo(p); else starPath.LineTo(p);
        }
        starPath.Close();
        using var star = starPath.Detach();
        using var gold = new SKPaint { IsAntialias = true };
        gold.Shader = SKShader.CreateLinearGradient(new SKPoint(20, 16), new SKPoint(44, 46),
            [SKColor.Parse("#ffe08a"), SKColor.Parse("#e39a2a")], SKShaderTileMode.Clamp);
        canvas.DrawPath(star, gold);
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = SKColor.Parse("#221a2e") };
        canvas.DrawPath(star, ink);
        return bitmap;
    }
}
