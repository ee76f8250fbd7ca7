using GameCore;

namespace Tool;

// The second lane: the endless maps, and the dark door's once it opens, for the heroes the story lane has no position for.
sealed partial class AutoPlayer
{
    /// <summary>The second lane once the window shows its buttons.</summary>
    BattleController? EndlessLane()
    {
        if (MyGameEntry.UI?.GetUIForm(UIFormId.BattleUIForm) is not BattleUIForm { Lanes.Count: > 1 } window
            || window.Lanes[1].Battle is not { Mode: BattleModeType.EndlessMode or BattleModeType.DarkDoorMode } run) return null;
        foreach (var button in new[] { "Go", "Claim", "Retreat", "Back" })
            if (m_hand.Shown("Lane1" + button)) return run;
        return null;
    }

    /// <summary>Once the dark door opens the lane takes its runs in turn with the endless ones: the dark door pays stones, the endless maps gold.</summary>
    BattleModeType m_secondLaneMode = BattleModeType.EndlessMode;

    void PlayEndless(BattleController run)
    {
        var maps = MyGameEntry.MyMap!;
        switch (run.Status)
        {
            case BattleStatusType.EndWaitClaimReward when run.InfoPanel?.RewardPanel is { } reward:
                var time = run.BattleTimer;
                var mode = run.Mode;
                if (!BackToBattle() || !m_hand.Tap("Lane1Claim") || run.Status != BattleStatusType.Idle) break;
                m_lastClaim = m_now;
                CountRun(run);
                if (mode == BattleModeType.DarkDoorMode)
                    Used("dark door run", $"dark door {(int)run.DarkDoorMap} ended in {time:0}s: stones {reward.Gem} gold {reward.Gold} diamonds {reward.Diamond}");
                else Used("endless run", $"endless map {(int)run.EndlessMap} ended in {time:0}s: gold {reward.Gold} diamonds {reward.Diamond} exp {reward.Exp}");
                if (maps.DarkDoorSet.Any(r => maps.IsDeblocked(r.Map)))
                    m_secondLaneMode = mode == BattleModeType.DarkDoorMode ? BattleModeType.EndlessMode : BattleModeType.DarkDoorMode;
                m_nextErrand = Math.Min(m_nextErrand, m_now + 2);
                break;
            case BattleStatusType.Idle:
                if (!BackToBattle()) break;
                if (m_hand.TapAndWait("Lane1Back", 0.3)) break;
                // The benched hero's turn in the story lane is due: the lane waits until the story lane takes it.
                if (Relief() is not null && run.HeroIdSet.Values.Contains(m_benched)) break;
                if (run.Mode != m_secondLaneMode && m_hand.TapReachable("ModeButton")) m_game.StepSeconds(0.3);
                FillSlots(run);
                if (!run.HeroIdSet.Values.Any(id => id is not null)) break;
                var carousels = LaneView(run)?.GetBehavioursInChildren<ModeCarousels>().FirstOrDefault();
                if (run.Mode == BattleModeType.DarkDoorMode)
                {
                    if (maps.DarkDoorSet.Where(r => maps.IsDeblocked(r.Map)).MaxBy(r => r.Map) is not { } door) break;
                    if (run.DarkDoorMap != door.Map && TurnCarousel(carousels?.DarkDoor, () => (int)run.DarkDoorMap, (int)door.Map))
                        Line($"dark door {(int)door.Map} chosen");
                }
                else
                {
                    if (maps.EndLessMapSet.Where(r => maps.IsDeblocked(r.Map)).MaxBy(r => r.Map) is not { } best) break;
                    if (run.EndlessMap != best.Map && TurnCarousel(carousels?.Endless, () => (int)run.EndlessMap, (int)best.Map))
                        Line($"endless map {(int)best.Map} chosen");
                }
                m_hand.Tap("Lane1Go");
                break;
            default:
                RetreatForTurn(run);
                break;
        }
    }

    /// <summary>A mode's map carousel is turned by its arrows until the lane's map is the one wanted.</summary>
    bool TurnCarousel(MapCarouselPanel? carousel, Func<int> chosen, int map)
    {
        for (var i = 0; carousel is not null && i < 24 && chosen() != map; i++)
        {
            var arrow = chosen() < map ? carousel.m_btnRight : carousel.m_btnLeft;
            if (arrow is null || !m_hand.Tap(arrow.Owner)) break;
            for (var wait = 0; wait < 10 && carousel.IsMoving; wait++) m_game.StepSeconds(0.1);
        }
        return chosen() == map;
    }
}
