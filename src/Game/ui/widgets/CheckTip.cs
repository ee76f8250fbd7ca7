using System.Collections;
using Engine;

namespace GameCore;

public delegate bool ExcuteCheck();

/// <summary>A red dot that polls its owner's check while active and shows exactly when it answers true.</summary>
public sealed class CheckTip : Behaviour
{
    public SceneObject? m_goTip;
    public ExcuteCheck? DExcuteCheck;
    /// <summary>Seconds between two polls.</summary>
    public float m_checkUpdateTime = 1f;

    protected override void OnEnable() => StartRoutine(Poll());

    IEnumerator Poll()
    {
        while (true)
        {
            m_goTip?.SetActive(DExcuteCheck is { } check && check());
            yield return Wait.Seconds(m_checkUpdateTime);
        }
    }

    /// <summary>Polls now, between two scheduled polls.</summary>
    public void Refresh() => m_goTip?.SetActive(DExcuteCheck is { } check && check());
}
