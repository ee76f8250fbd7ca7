using System.Collections;

namespace Engine;

/// <summary>The timed step that fades, slides and pulses are made of.</summary>
public static class Timed
{
    /// <summary>
    /// Each frame, from the first at once, <paramref name="step"/> gets t = elapsed game seconds / duration, and
    /// the routine ends at the first frame after a t of 1 or more was given; a duration of 0 gives t = 1 at once.
    /// <paramref name="stop"/>, asked before every step, ends it early.
    /// </summary>
    public static IEnumerator Over(float duration, Action<float> step, Func<bool>? stop = null)
    {
        var start = Runtime.Current?.Clock.Time ?? 0;
        float t;
        do
        {
            if (stop?.Invoke() == true) yield break;
            t = duration > 0 ? (float)(((Runtime.Current?.Clock.Time ?? 0) - start) / duration) : 1f;
            step(t);
            yield return Wait.Frame;
        }
        while (t < 1f);
    }
}
