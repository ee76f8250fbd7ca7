/*
 * Fades an image between its idle and pressed colours: both pointer handlers go through TintTo,
 * which swaps the running Tint routine for a new one.
 */
using System.Collections;
using Engine;

namespace GameCore;

/// <summary>Tints an image darker while pressed; does nothing until the layout sets <see cref="Enabled"/>.</summary>
public sealed class ButtonEffect : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Image? m_imgTarget;
    public Color m_clrIdle = Color.White, m_clrDown = new(0.5f, 0.5f, 0.5f);
    public new bool Enabled;
    TimedRoutine? m_corExcuteFade;

    protected override void OnEnable()
    {
        if (m_imgTarget is not null) m_imgTarget.Color = m_clrIdle;
    }

    public void OnPointerDown(PointerEventData e) => TintTo(m_clrDown);

    public void OnPointerUp(PointerEventData e) => TintTo(m_clrIdle);

    void TintTo(Color c)
    {
        if (!Enabled || m_imgTarget is null) return;
        // The earlier tint has to stop first, or two routines would write the image's colour in
        // the same frames.
        StopRoutine(m_corExcuteFade);
        m_corExcuteFade = StartRoutine(Tint(m_imgTarget, c));
    }

    /// <summary>0.3 s per unit of red between the two colours.</summary>
    static IEnumerator Tint(Image img, Color to)
    {
        var from = img.Color with { A = 1 };
        var end = to with { A = 1 };
        // Only red sets the time: from 1 to 0.5 it takes 0.15 s, and with equal reds the end
        // colour is written at once.
        var duration = Math.Abs(end.R - from.R) * 0.3f;
        var start = Runtime.Current?.Clock.Time ?? 0;
        float p;
        do
        {
            p = duration <= 0 ? 1 : (float)(((Runtime.Current?.Clock.Time ?? 0) - start) / duration);
            img.Color = SineDrive.Lerp(from, end, Math.Clamp(p, 0, 1));
            yield return null;
        } while (p < 1);
        img.Color = end;
    }
}
