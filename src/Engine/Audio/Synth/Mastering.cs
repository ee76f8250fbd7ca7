namespace Engine;

/// <summary>The last steps of every render.</summary>
static class Mastering
{
    public static float Peak(ReadOnlySpan<float> buf)
    {
        var peak = 0f;
        foreach (var v in buf) peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    public static void ScaleToPeak(float[] buf, double level)
    {
        var peak = Peak(buf);
        if (peak <= 0 || !float.IsFinite(peak)) return;
        var k = (float)(Math.Clamp(level, 0, 0.9) / peak);
        for (var i = 0; i < buf.Length; i++) buf[i] *= k;
    }

    /// <summary>Cuts the end where it stays below -80 dBFS.</summary>
    public static float[] TrimSilence(float[] buf)
    {
        var end = buf.Length;
        while (end > 2 && Math.Abs(buf[end - 1]) < 1e-4f && Math.Abs(buf[end - 2]) < 1e-4f) end -= 2;
        return end == buf.Length ? buf : buf[..end];
    }

    /// <summary>Closes the last 5 ms, so that a cut length ends in silence.</summary>
    public static void FadeTail(float[] buf, int sampleRate)
    {
        var frames = buf.Length / 2;
        var n = Math.Min(frames, sampleRate / 200);
        for (var i = 0; i < n; i++)
        {
            var k = (float)i / n;
            var f = frames - 1 - i;
            buf[2 * f] *= k;
            buf[2 * f + 1] *= k;
        }
    }
}
