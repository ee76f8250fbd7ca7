namespace Engine;

/// <summary>
/// Measures of a rendered clip for content checks: its peak, its loudness, and for a loop the step over the seam
/// (last sample to first) beside the largest step among the samples just before and after it.
/// </summary>
public readonly record struct ClipStats(float Peak, float Rms, float SeamStep, float NearSeamStep)
{
    /// <summary>Frames on each side of the seam that the seam is compared with.</summary>
    const int Near = 32;

    public static ClipStats Of(AudioClip clip)
    {
        var s = clip.Samples;
        float peak = 0;
        double sum = 0;
        foreach (var v in s)
        {
            peak = Math.Max(peak, Math.Abs(v));
            sum += v * (double)v;
        }
        var frames = clip.Frames;
        float seam = 0, near = 0;
        if (frames > 2 * Near + 2)
        {
            seam = Math.Max(Step(s, frames - 1, 0), Step(s, frames - 1, 0, 1));
            for (var i = 1; i < Near; i++)
            {
                near = Math.Max(near, Math.Max(Step(s, i - 1, i), Step(s, i - 1, i, 1)));
                var j = frames - i;
                near = Math.Max(near, Math.Max(Step(s, j - 1, j), Step(s, j - 1, j, 1)));
            }
        }
        return new ClipStats(peak, s.Length == 0 ? 0 : (float)Math.Sqrt(sum / s.Length), seam, near);
    }

    static float Step(float[] s, int a, int b, int channel = 0) => Math.Abs(s[2 * b + channel] - s[2 * a + channel]);

    /// <summary>Audible at all: an RMS above -50 dBFS.</summary>
    public bool Silent => Rms < 0.003f;

    public bool Clips => Peak >= 0.99f;

    /// <summary>A loop joins when the step over its seam is no larger than twice the steps around it.</summary>
    public bool LoopJoins => SeamStep <= 2 * NearSeamStep + 1e-3f;
}
