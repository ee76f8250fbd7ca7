namespace Engine;

/// <summary>A feedback echo: first repeat after <see cref="Time"/> seconds at <see cref="Mix"/>, each next one <see cref="Feedback"/> times softer. The right side repeats at three quarters of the time, for width.</summary>
readonly record struct EchoSpec(double Time, double Feedback, double Mix)
{
    /// <summary>Seconds until the repeats fall below 1 %.</summary>
    public double Tail => Feedback <= 0 ? Time : Math.Min(3, Time * (1 + Math.Log(0.01) / Math.Log(Math.Clamp(Feedback, 0.01, 0.95))));

    public void Apply(float[] buf, int sampleRate, bool wrap)
    {
        var frames = buf.Length / 2;
        ApplyChannel(buf, frames, 0, (int)Math.Round(Time * sampleRate), wrap);
        ApplyChannel(buf, frames, 1, (int)Math.Round(Time * 0.75 * sampleRate), wrap);
    }

    void ApplyChannel(float[] buf, int frames, int channel, int delay, bool wrap)
    {
        if (delay <= 0 || frames == 0) return;
        var fb = (float)Math.Clamp(Feedback, 0, 0.95);
        var dry = new float[frames];
        for (var i = 0; i < frames; i++) dry[i] = buf[2 * i + channel];
        var d = new float[frames];
        // In a loop the repeats wrap round; a few laps settle them to what an endless playback would hold.
        var laps = wrap ? 2 + (int)Math.Ceiling(Math.Log(0.001) / Math.Log(Math.Max(fb, 0.01)) * delay / frames) : 1;
        for (var lap = 0; lap < Math.Min(laps, 12); lap++)
            for (var n = 0; n < frames; n++)
            {
                var k = n - delay;
                if (k < 0)
                {
                    if (!wrap) continue;
                    k = ((k % frames) + frames) % frames;
                }
                d[n] = dry[k] + fb * d[k];
            }
        var mix = (float)Mix;
        for (var i = 0; i < frames; i++) buf[2 * i + channel] = dry[i] + mix * d[i];
    }
}
