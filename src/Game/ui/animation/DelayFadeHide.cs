/*
 * Runs one routine per switch-on that ramps the group's alpha up, waits, ramps it down and
 * switches the owner off, about 2.6 s with the default times.
 */
using System.Collections;
using Engine;

namespace GameCore;

/// <summary>A hint bubble: every time it is switched on it fades in, stays, fades out and switches itself off.</summary>
public sealed class DelayFadeHide : Behaviour
{
    public CanvasGroup? m_cgp;
    public Text? m_txtMessage;
    public float m_delayTime = 2f;
    public float m_fadeTime = 0.3f;

    protected override void OnEnable() => StartRoutine(ExcuteFade());

    IEnumerator ExcuteFade()
    {
        // Without a group nothing fades and the bubble stays on.
        if (m_cgp is null) yield break;
        m_cgp.Alpha = 0;
        yield return Ramp(p => m_cgp.Alpha = p);
        m_cgp.Alpha = 1;
        yield return Wait.Seconds(m_delayTime);
        yield return Ramp(p => m_cgp.Alpha = 1 - p);
        m_cgp.Alpha = 0;
        Owner.SetActive(false);
    }

    IEnumerator Ramp(Action<float> apply)
    {
        var start = Runtime.Current?.Clock.Time ?? 0;
        float p;
        do
        {
            // A zero or negative fade time gives 1 at once, which avoids the division and ends the
            // ramp after one frame.
            p = m_fadeTime <= 0 ? 1 : (float)(((Runtime.Current?.Clock.Time ?? 0) - start) / m_fadeTime);
            apply(Math.Min(p, 1));
            yield return null;
        } while (p < 1);
    }
}
