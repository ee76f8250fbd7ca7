using GameCore;

namespace Tool;

// The second lane: the endless maps, for the heroes the story lane has no position for.
sealed partial class AutoPlayer
{
    int m_endlessRuns;

    /// <summary>The endless lane once the window shows its buttons.</summary>
    BattleController? EndlessLane()
    {
        if (MyGameEntry.UI?.GetUIForm(UIFormId.BattleUIForm) is not BattleUIForm { Lanes.Count: > 1 } window
            || window.Lanes[1].Battle is not { Mode: BattleModeType.EndlessMode } run) return null;
        foreach (var button in new[] { "Go", "Claim", "Retreat", "Back" })
            if (m_hand.Shown("Lane1" + button)) return run;
        return null;
    }

    void PlayEndless(BattleController run)
    {
        switch (run.Status)
        {
            case BattleStatusType.EndWaitClaimReward when run.InfoPanel?.RewardPanel is { } reward:
                var (time, map) = (run.BattleTimer, run.EndlessMap);
                if (!BackToBattle() || !m_hand.Tap("Lane1Claim") || run.Status != BattleStatusType.Idle) break;
                m_lastClaim = m_now;
                m_endlessRuns++;
                CountRun(run);
                Used("endless run", $"endless map {(int)map} ended in {time:0}s: gold {reward.Gold} diamonds {reward.Diamond} exp {reward.Exp}");
                m_nextErrand = Math.Min(m_nextErrand, m_now + 2);
                break;
            case BattleStatusType.Idle:
                if (!BackToBattle()) break;
                if (m_hand.TapAndWait("Lane1Back", 0.3)) break;
                FillSlots(run);
                if (!run.HeroIdSet.Values.Any(id => id is not null)) break;
                var maps = MyGameEntry.MyMap!;
                if (maps.EndLessMapSet.Where(r => maps.IsDeblocked(r.Map)).MaxBy(r => r.Map) is not { } best) break;
                if (run.EndlessMap != best.Map) Line($"endless map {(int)best.Map} chosen");
                run.EndlessMap = best.Map;
                m_hand.Tap("Lane1Go");
                break;
        }
    }
}
