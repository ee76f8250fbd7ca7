namespace Engine;

/// <summary>Adds one tone of a layer into an interleaved stereo buffer.</summary>
static class ToneRenderer
{
    /// <summary>
    /// Renders <paramref name="s"/> from <paramref name="startFrame"/> at <paramref name="pitch"/> Hz (NaN: the layer's
    /// own pitch) for a gate of <paramref name="gate"/> seconds (null: the layer's own). With <paramref name="wrap"/> a
    /// tail that passes the end continues at the start, which is what makes a loop seamless.
    /// </summary>
    public static void Render(ToneSpec s, float[] buf, int sampleRate, long startFrame, double pitch, double? gate,
        double gain, double pan, bool wrap, uint seed)
    {
        var frames = buf.Length / 2;
        if (frames == 0) return;
        var g = gate ?? s.Gate;
        var duration = g + s.Envelope.R;
        var count = (long)Math.Ceiling(duration * sampleRate);
        double f0, f1;
        if (double.IsNaN(pitch))
        {
            f0 = s.Freq;
            f1 = s.To ?? s.Freq * Math.Pow(2, s.Bend / 12);
        }
        else
        {
            f0 = pitch * s.Ratio;
            f1 = f0 * Math.Pow(2, s.Bend / 12);
        }
        var glide = Math.Max(s.Glide ?? duration, 1e-4);
        var angle = (Math.Clamp(s.Pan + pan, -1, 1) + 1) * Math.PI / 4;
        var level = gain * s.Gain;
        var gl = (float)(Math.Cos(angle) * Math.Sqrt(2) * level);
        var gr = (float)(Math.Sin(angle) * Math.Sqrt(2) * level);
        var detune = Math.Pow(2, s.Detune / 1200);
        var osc = new Oscillator(seed);
        var osc2 = new Oscillator(seed * 7919 + 17);
        var mod = new Oscillator(seed);
        var filter = new StateVariableFilter();
        var start = startFrame + (long)Math.Round(s.Start * sampleRate);

        // Sweeps are exponential, so each sample multiplies by a constant; the filter's coefficients follow every 16 samples.
        var glideFrames = glide * sampleRate;
        var pitchStep = Math.Pow(f1 / f0, 1 / glideFrames);
        var cutoffStep = s.Filter is { } fl0 ? Math.Pow(fl0.CutoffTo / fl0.Cutoff, 1 / (duration * sampleRate)) : 1;
        var cutoff = s.Filter?.Cutoff ?? 0;
        var f = f0;
        for (long i = 0; i < count; i++)
        {
            var idx = start + i;
            if (wrap) idx = ((idx % frames) + frames) % frames;
            else if (idx >= frames) break;
            var t = (double)i / sampleRate;
            var env = s.Envelope.At(t, g);
            if (i < glideFrames) f *= pitchStep;
            var fv = f;
            if (s.VibratoDepth != 0)
                fv *= Math.Pow(2, s.VibratoDepth / 12 * Math.Sin(2 * Math.PI * s.VibratoRate * t));
            var step = fv / sampleRate;
            double offset = 0;
            if (s.Fm is { } fm)
            {
                var index = fm.Index + (fm.IndexTo - fm.Index) * (t / duration);
                offset = mod.Next(Wave.Sine, step * fm.Ratio, 0, 0) * index / (2 * Math.PI);
            }
            var v = osc.Next(s.Wave, step, offset, s.Duty);
            if (s.Detune != 0 && s.Wave != Wave.Noise)
                v = 0.5f * (v + osc2.Next(s.Wave, step * detune, offset, s.Duty));
            cutoff *= cutoffStep;
            if (s.Filter is { } fs)
            {
                if ((i & 15) == 0) filter.Tune(cutoff, fs.Q, sampleRate);
                v = filter.Next(fs.Kind, v);
            }
            if (idx < 0) continue;
            var e = (float)env * v;
            buf[2 * idx] += e * gl;
            buf[2 * idx + 1] += e * gr;
        }
    }
}
