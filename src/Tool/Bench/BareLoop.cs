using System.Diagnostics;
using SkiaSharp;

namespace Tool;

/// <summary>
/// The reference frame: three full-screen pictures, 500 sprites of 64 x 64 that move a little each frame, and 62
/// short texts laid out to fit the window, in three columns.
/// </summary>
sealed class BareLoop : IDisposable
{
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);
    readonly SKImage m_sprite = MakePicture(64, 64);
    readonly SKFont m_font = new(SKTypeface.Default, 24);
    readonly SKPaint m_paint = new() { Color = SKColors.White, IsAntialias = true };
    readonly string[] m_texts = Enumerable.Range(0, 62).Select(i => "Gold " + (i * 1371)).ToArray();
    SKImage? m_picture;
    SKPoint[] m_positions = [];
    int m_width, m_height, m_frame;

    /// <summary>Draws one frame on <paramref name="canvas"/> of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        if (m_picture is null || width != m_width || height != m_height) Layout(width, height);
        var f = m_frame++;
        canvas.Clear(SKColors.Black);
        for (var i = 0; i < 3; i++) canvas.DrawImage(m_picture, new SKRect(0, 0, width, height), Sampling);
        foreach (var p in m_positions) canvas.DrawImage(m_sprite, new SKRect(p.X + f % 7, p.Y, p.X + f % 7 + 64, p.Y + 64), Sampling);
        var column = width / 3f;
        var row = (height - 40) / 21f;
        for (var i = 0; i < m_texts.Length; i++) canvas.DrawText(m_texts[i], 10 + i % 3 * column, 30 + i / 3 * row, SKTextAlign.Left, m_font, m_paint);
    }

    void Layout(int width, int height)
    {
        m_picture?.Dispose();
        m_picture = MakePicture(width, height);
        (m_width, m_height) = (width, height);
        var random = new Random(3);
        m_positions = Enumerable.Range(0, 500).Select(_ => new SKPoint(random.Next(Math.Max(1, width - 71)), random.Next(Math.Max(1, height - 64)))).ToArray();
    }

    /// <summary>Times <paramref name="frames"/> frames on a canvas; <paramref name="each"/>, when given, is called after each, outside its time.</summary>
    public static List<double> Frames(SKCanvas canvas, int width, int height, int frames, Action? each = null)
    {
        using var bare = new BareLoop();
        var times = new List<double>(frames);
        var watch = new Stopwatch();
        for (var f = 0; f < frames; f++)
        {
            watch.Restart();
            bare.Draw(canvas, width, height);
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

    public void Dispose()
    {
        m_picture?.Dispose();
        m_sprite.Dispose();
        m_font.Dispose();
        m_paint.Dispose();
    }
}
