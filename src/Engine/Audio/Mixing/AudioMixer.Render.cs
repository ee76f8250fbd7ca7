/*
 * Moves every busy voice of the mixer forward by a run of frames, in one of two ways. With a
 * device, Fill runs as its callback and Mix adds each voice's samples to the buffer; without one,
 * Update calls AdvanceSilent, which moves the same fields by arithmetic alone. Both call Resolve
 * first, since a voice can be busy before its clip is ready. All of this changes voices, so it
 * runs under m_lock.
 */
namespace Engine;

public sealed partial class AudioMixer
{
    /// <summary>Seconds for a change of volume, mute or pause to take full effect: quick, but no step.</summary>
    const float GainEase = 0.01f;

    /// <summary>The device callback: mixes every voice into <paramref name="stereo"/>. Allocates nothing.</summary>
    public void Fill(Span<float> stereo)
    {
        // Mix only adds to the buffer, so it has to start from zero.
        stereo.Clear();
        var frames = stereo.Length / 2;
        lock (m_lock)
        {
            for (var gi = 0; gi < m_groups.Count; gi++)
            {
                var g = m_groups[gi];
                var level = g.Level;
                foreach (var v in g.Voices)
                    if (v.Busy) Mix(v, level, stereo, frames);
            }
        }
        // The limiter needs the finished sum of all voices; its gain is touched only here, so it
        // can run after the lock is released.
        m_limiter.Process(stereo);
    }

    /// <summary>Attaches a clip that has finished rendering; frees the voice of one that failed.</summary>
    static bool Resolve(Voice v)
    {
        if (v.Clip is not null) return true;
        switch (v.Handle!.State)
        {
            case ClipState.Ready:
                v.Clip = v.Handle.Clip!;
                var n = v.Clip.Frames;
                // A start beyond the end wraps for a loop (frame 250 of 100 starts at 50) but ends
                // a one-shot.
                if (v.StartFrame < n) v.Position = v.StartFrame;
                else if (v.Loop) v.Position = v.StartFrame % n;
                else
                {
                    v.Free();
                    return false;
                }
                return true;
            case ClipState.Failed:
                v.Free();
                return false;
            default:
                return false;
        }
    }

    void Mix(Voice v, float level, Span<float> stereo, int frames)
    {
        if (!Resolve(v)) return;
        var data = v.Clip!.Samples;
        var length = v.Clip.Frames;
        var target = v.Paused ? 0f : level * v.Volume;
        // At 48000 Hz this is 1/480 a frame, so a full swing takes 480 frames.
        var ease = 1f / (GainEase * SampleRate);
        var gain = v.Gain;
        var fade = v.Fade;
        var step = v.FadeStep;
        var pos = v.Position;
        for (var i = 0; i < frames; i++)
        {
            if (gain < target) gain = MathF.Min(target, gain + ease);
            else if (gain > target) gain = MathF.Max(target, gain - ease);
            if (step != 0)
            {
                fade += step;
                if (fade >= 1f) { fade = 1f; step = 0f; }
                else if (fade <= 0f) { v.Free(); return; }
            }
            // A paused voice plays on until its gain reaches zero, then keeps its position for the
            // resume.
            if (v.Paused && gain == 0f) break;
            var k = gain * fade;
            stereo[2 * i] += data[2 * pos] * k;
            stereo[2 * i + 1] += data[2 * pos + 1] * k;
            if (++pos >= length)
            {
                if (!v.Loop) { v.Free(); return; }
                pos = 0;
            }
        }
        v.Gain = gain;
        v.Fade = fade;
        v.FadeStep = step;
        v.Position = pos;
    }

    /// <summary>The silent run's step: the same outcome as mixing, without the samples.</summary>
    static void AdvanceSilent(Voice v, float level, long frames)
    {
        if (!Resolve(v)) return;
        v.Gain = v.Paused ? 0f : level * v.Volume;
        if (v.Paused) return;
        // A fade from 1 at -1/240 a frame is over within a step of 800 frames.
        if (v.FadeStep < 0 && v.Fade + v.FadeStep * frames <= 0)
        {
            v.Free();
            return;
        }
        if (v.FadeStep != 0)
        {
            v.Fade = Math.Clamp(v.Fade + v.FadeStep * frames, 0f, 1f);
            if (v.Fade >= 1f) v.FadeStep = 0f;
        }
        var length = v.Clip!.Frames;
        var pos = v.Position + frames;
        if (pos >= length)
        {
            if (!v.Loop)
            {
                v.Free();
                return;
            }
            // One step may span several loops: position 90 plus 250 frames in a clip of 100 gives
            // 40.
            pos %= length;
        }
        v.Position = (int)pos;
    }
}
