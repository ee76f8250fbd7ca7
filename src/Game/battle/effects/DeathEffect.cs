/*
 * Runs one warning at a time: ShowDeathEffect(true) starts Warn, which sounds the alarm and drives
 * the group's alpha, and ShowDeathEffect(false) cuts it short. SetData comes first, as its index
 * picks the sound group.
 */
using System.Collections;
using Engine;

namespace GameCore;

/// <summary>The dark-door warning: a red flash over the lane with its sound, one at a time.</summary>
public sealed class DeathEffect : Behaviour
{
    public CanvasGroup? m_cgp;
    /// <summary>
    /// Keyed by share of m_time: at 2 seconds the flash peaks at 0.3 s, dips at 1 s and peaks again
    /// at 1.4 s.
    /// </summary>
    public Curve m_acvFade = new(new CurveKey(0, 0), new CurveKey(0.15f, 1), new CurveKey(0.5f, 0.35f), new CurveKey(0.7f, 0.9f), new CurveKey(1, 0));
    public float m_time = 2f;
    TimedRoutine? m_corDeathEffect;
    int m_battleSceneIndex;

    public void SetData(int battleSceneIndex) => m_battleSceneIndex = battleSceneIndex;

    public bool IsRunning => m_corDeathEffect is not null;

    public void ShowDeathEffect(bool value)
    {
        if (value)
        {
            if (m_corDeathEffect is not null) return;
            Owner.SetActive(true);
            // Under a hidden parent nothing starts and the field stays null, so a later call can
            // try again.
            if (Owner.ActiveInHierarchy) m_corDeathEffect = StartRoutine(Warn());
            return;
        }
        if (m_corDeathEffect is not null) m_corDeathEffect.Stop();
        m_corDeathEffect = null;
        if (m_cgp is not null) m_cgp.Alpha = 0;
        Owner.SetActive(false);
    }

    IEnumerator Warn()
    {
        // Without the scene's sound group the flash still plays, silently.
        if (MyGameEntry.Sound is { } sound && sound.GetSoundGroup(BattleSounds.Group(m_battleSceneIndex)) is not null)
            BattleSounds.Play(m_battleSceneIndex, "Assets/GameMain/Sound/CommonSound/DarkDoorWarning.mp3");
        Owner.SetActive(true);
        yield return Timed.Over(m_time, p => { if (m_cgp is not null) m_cgp.Alpha = m_acvFade.Evaluate(p); });
        Owner.SetActive(false);
        m_corDeathEffect = null;
    }
}
