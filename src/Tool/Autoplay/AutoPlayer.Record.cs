using GameCore;

namespace Tool;

// What the balance is judged by beyond the timeline: lost runs and what came before the next win, what each hero
// did in the fights, and the balances day by day.
sealed partial class AutoPlayer
{
    /// <summary>What the player had done by a map's first loss: level, pieces put on, strengthen steps, boxes, merges.</summary>
    readonly record struct Progress(int Level, int Equipped, int Strengthened, int Boxes, int Merges);

    readonly Dictionary<WorldMapType, (Progress At, int Losses)> m_lostMaps = new();
    int m_equipped, m_merges, m_winsAfterLosses;
    Progress Now => new(Level, m_equipped, m_strengthened, m_boxesBought, m_merges);

    /// <summary>A lost run marks its map; the next win there says what changed since the first loss.</summary>
    void Judge(WorldMapType map, bool win)
    {
        if (!win)
        {
            m_lostMaps[map] = m_lostMaps.TryGetValue(map, out var lost) ? (lost.At, lost.Losses + 1) : (Now, 1);
            return;
        }
        if (!m_lostMaps.Remove(map, out var before)) return;
        m_winsAfterLosses++;
        var (was, now) = (before.At, Now);
        Line($"map {(int)map} won after {before.Losses} lost runs; since the first: level {was.Level} -> {now.Level}, "
            + $"{now.Equipped - was.Equipped} pieces put on, {now.Strengthened - was.Strengthened} strengthen steps, "
            + $"{now.Boxes - was.Boxes} boxes bought, {now.Merges - was.Merges} merges");
    }

    /// <summary>Damage each hero dealt and took, the runs it fought and how many of them it ended fallen.</summary>
    sealed class HeroRecord
    {
        public long Dealt, Taken;
        public int Runs, Fallen;

        /// <summary>Damage dealt and taken a run, of the latest runs: a hero that came late fought only late runs.</summary>
        public double Recent;

        /// <summary>Damage dealt a run, of the latest runs: the party's main damage dealer has the most.</summary>
        public double RecentDealt;
        long m_counted, m_countedDealt;

        public void Count()
        {
            var part = Dealt + Taken - m_counted;
            var dealt = Dealt - m_countedDealt;
            (m_counted, m_countedDealt) = (Dealt + Taken, Dealt);
            Recent = Runs == 1 ? part : 0.8 * Recent + 0.2 * part;
            RecentDealt = Runs == 1 ? dealt : 0.8 * RecentDealt + 0.2 * dealt;
        }
    }

    /// <summary>Records by hero and lane: the story lane's fights are where heroes are weighed, the endless lane's apart.</summary>
    readonly Dictionary<(int Hero, int Lane), HeroRecord> m_heroRecords = new();
    readonly HashSet<BattleController> m_watched = new();

    HeroRecord RecordOf(int hero, int lane) => m_heroRecords.TryGetValue((hero, lane), out var r) ? r : m_heroRecords[(hero, lane)] = new HeroRecord();

    /// <summary>Every hit the lane resolves, skills included, is counted for the hero that gave or took it.</summary>
    void Watch(BattleController run)
    {
        if (!m_watched.Add(run)) return;
        run.HitResolved += (attacker, target, hit, _, damage) =>
        {
            if (!hit) return;
            if (attacker is HeroEntity a) RecordOf(a.HeroId, run.BattleSceneIndex).Dealt += damage;
            if (target is HeroEntity t) RecordOf(t.HeroId, run.BattleSceneIndex).Taken += damage;
        };
    }

    /// <summary>At each claim, the heroes of the run are counted, and those that fell.</summary>
    void CountRun(BattleController run)
    {
        foreach (var hero in run.HeroDict.Values)
        {
            var r = RecordOf(hero.HeroId, run.BattleSceneIndex);
            r.Runs++;
            r.Count();
            if (hero.IsDeath) r.Fallen++;
        }
    }

    string HeroUsage() => string.Join(" | ", m_heroRecords.GroupBy(p => p.Key.Lane).OrderBy(g => g.Key).Select(lane =>
    {
        var total = Math.Max(1, lane.Sum(p => p.Value.Dealt));
        return (lane.Key == 0 ? "story lane: " : "endless lane: ") + string.Join("; ", lane.OrderBy(p => p.Key.Hero).Select(p =>
            $"hero {p.Key.Hero} (level {Heroes[p.Key.Hero]?.Level}) {p.Value.Runs} runs, dealt {p.Value.Dealt * 100.0 / total:0}% of the damage "
            + $"({p.Value.Dealt / Math.Max(1, p.Value.Runs)} a run), took {p.Value.Taken / Math.Max(1, p.Value.Runs)} a run, "
            + $"fell in {p.Value.Fallen * 100.0 / Math.Max(1, p.Value.Runs):0}%"));
    }));

    string Balances() => $"gold {Gold}, diamonds {Diamond}, stones {GemCount}"
        + (MyGameEntry.MyGem is { } gems ? " (" + string.Join(" ", Enum.GetValues<GemType>().Where(g => g != GemType.Null && gems[g] > 0).Select(g => $"{g} {gems[g]}")) + ")" : "");
}
