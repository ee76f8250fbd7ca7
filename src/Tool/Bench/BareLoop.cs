using System.Diagnostics;
using SkiaSharp;

namespace Tool;

/// <summary>The reference frame: three full-screen pictures, 500 sprites of 64 x 64 and 62 short texts.</summary>
static class BareLoop
{
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    /// <summary>Times <paramref name="frames"/> frames; <paramref name="each"/>, when given, is called after each, outside its time.</summary>
    public static List<double> Frames(SKCanvas canvas, int width, int height, int frames, Action? each = null)
    {
        using var picture = MakePicture(width, height);
        using var sprite = MakePicture(64, 64);
        using var font = new SKFont(SKTypeface.Default, 24);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var random = new Random(3);
        var positions = Enumerable.Range(0, 500).Select(_ => new SKPoint(random.Next(width - 64), random.Next(height - 64))).ToArray();
        var texts = Enumerable.Range(0, 62).Select(i => ("Gold " + (i * 1371)).ToString()).ToArray();
        var times = new List<double>(frames);
        var watch = new Stopwatch();
        for (var f = 0; f < frames; f++)
        {
            watch.Restart();
            canvas.Clear(SKColors.Black);
            for (var i = 0; i < 3; i++) canvas.DrawImage(picture, new SKRect(0, 0, width, height), Sampling);
            for (var i = 0; i < positions.Length; i++)
            {
                var p = positions[i];
                canvas.DrawImage(sprite, new SKRect(p.X + f % 7, p.Y, p.X + f % 7 + 64, p.Y + 64), Sampling);
            }
            for (var i = 0; i < texts.Length; i++) canvas.DrawText(texts[i], 20 + i % 3 * 220, 40 + i / 3 * 66, SKTextAlign.Left, font, paint);
            canvas.Flush();
            times.Add(watch.Elapsed.TotalMilliseconds);
            each?.Invoke();
        }
        return times;
    }

    static SKImage MakePicture(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, height),
            [new SKColor(40, 50, 90), new SKColor(200, 160, 90)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        surface.Canvas.DrawRect(0, 0, width, height, paint);
        return surface.Snapshot();
    }
}
