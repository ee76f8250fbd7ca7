using GameCore;

namespace Tool;

// The hero the story lane has no position for: the second lane pays no experience, so it falls behind, and when it
// lags it changes places with a story-lane hero.
sealed partial class AutoPlayer
{
    /// <summary>Levels the benched hero may fall behind the hero it would relieve before they change places.</summary>
    const int TurnGap = 3;

    /// <summary>Until then no turn is asked for, after one the layout did not take.</summary>
    double m_noTurnUntil;

    /// <summary>
    /// The story-lane hero the benched hero relieves: the healer and the party's main damage dealer (the most damage a
    /// run of the latest runs) stay; of the others, the one of the highest level, once it is <see cref="TurnGap"/> or
    /// more levels ahead of the benched hero.
    /// </summary>
    (int Hero, HeroLayoutPositionType Slot)? Relief()
    {
        if (m_benched is not { } benched || Heroes[benched] is not { } bench || m_now < m_noTurnUntil
            || MyGameEntry.MyBattle is not { } battle || battle[0] is not { } story) return null;
        var placed = Slots.Where(battle.IsDeblockHeroLayoutPosition)
            .Select(s => (Hero: story.HeroLayoutDict.GetValueOrDefault(s) ?? 0, Slot: s))
            .Where(p => p.Hero > 0 && Heroes.GetHeroDataRow(p.Hero)?.Profession != ProfessionType.Pastor).ToList();
        if (placed.Count < 2) return null;
        var main = placed.MaxBy(p => m_heroRecords.TryGetValue((p.Hero, 0), out var r) ? r.RecentDealt : 0).Hero;
        var (top, at) = placed.Where(p => p.Hero != main).MaxBy(p => Heroes[p.Hero]?.Level ?? 0);
        return Heroes[top]?.Level >= bench.Level + TurnGap ? (top, at) : null;
    }

    /// <summary>
    /// While the second lane is idle, the benched hero takes the place of the hero it relieves, who goes to the
    /// second lane in its stead. The second lane holds its next run for it, and a run under way is retreated from,
    /// which keeps its whole income.
    /// </summary>
    void TakeTurn(int benched)
    {
        if (Relief() is not { } relief) return;
        var level = Heroes[benched]!.Level;
        if (!PlaceByPointer(0, relief.Slot, benched))
        {
            m_noTurnUntil = m_now + 3600;
            return;
        }
        m_benched = relief.Hero;
        Used("hero layout", $"hero {benched} (level {level}) takes the {relief.Slot} position from hero {relief.Hero} "
            + $"(level {Heroes[relief.Hero]!.Level}), who goes to the second lane");
    }

    /// <summary>A second-lane run under way is retreated from once the benched hero's turn is due.</summary>
    void RetreatForTurn(BattleController run)
    {
        if (run.Status is BattleStatusType.Idle or BattleStatusType.EndWaitClaimReward || Relief() is null
            || !run.HeroIdSet.Values.Contains(m_benched) || !m_hand.TapReachable("Lane1Retreat")) return;
        m_game.StepSeconds(0.3);
        Line($"the second lane retreats: hero {m_benched} takes its turn in the story lane");
    }
}
