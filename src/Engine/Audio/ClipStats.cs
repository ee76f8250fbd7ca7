namespace Engine;

/// <summary>
/// Measures of a rendered clip for content checks: its peak, its loudness, and for a loop the jump at the seam
/// compared with the largest step between neighbouring samples inside it.
/// </summary>
public readonly record struct ClipStats(float Peak, float Rms, float SeamStep, float MaxStep)
{
    public static ClipStats Of(AudioClip clip)
    {
        var s = clip.Samples;
        float peak = 0, maxStep = 0;
        double sum = 0;
        for (var i = 0; i < s.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(s[i]));
            sum += s[i] * (double)s[i];
            if (i >= 2) maxStep = Math.Max(maxStep, Math.Abs(s[i] - s[i - 2]));
        }
        var n = s.Length;
        var seam = n < 4 ? 0 : Math.Max(Math.Abs(s[0] - s[n - 2]), Math.Abs(s[1] - s[n - 1]));
        return new ClipStats(peak, n == 0 ? 0 : (float)Math.Sqrt(sum / n), seam, maxStep);
    }

    /// <summary>Audible at all: an RMS above -50 dBFS.</summary>
    public bool Silent => Rms < 0.003f;

    public bool Clips => Peak >= 0.99f;

    /// <summary>A loop joins when the step over its seam is no larger than the steps inside it.</summary>
    public bool LoopJoins => SeamStep <= Math.Max(MaxStep, 1e-4f);
}
