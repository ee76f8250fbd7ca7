/*
 * Checks the monster, behaviour and level tables against one another, and map node events against
 * the monsters they name. CheckAll calls CheckMonsters after the tables are cached, so lookups
 * through m_cache work on loaded rows. Each failed rule goes through Expect or Fail into the
 * shared problem list and the walk goes on, so one run can report many faults. HighestEnemyLevel
 * tells CheckMonsters how far the level table must reach, and CheckNodes is generic so that
 * different map tables can share it.
 */
namespace GameCore;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Event kinds whose EventValue is read as a monster id and whose EventLevel is read as a
    /// monster level. A fighting kind left out of this list would have neither its id looked up nor
    /// its level counted towards the level table.
    /// </summary>
    static readonly MapRandomEventType[] FightingKinds =
    [
        MapRandomEventType.Monster, MapRandomEventType.Boss, MapRandomEventType.LittleDemon,
        MapRandomEventType.DifferentWorldDemon, MapRandomEventType.DarkHero, MapRandomEventType.FinalBoss,
        MapRandomEventType.BiologicalBomb,
    ];

    void CheckMonsters()
    {
        var behaviours = Rows<DRMonsterBehaviour>();
        var ids = new HashSet<int>();
        foreach (var m in m_cache.AllMonsterSet)
        {
            // The first row with an id passes and each later one is reported, because lookup by
            // MonsterId returns the first match and would never reach the others.
            Expect(m, ids.Add(m.MonsterId), $"MonsterId {m.MonsterId} repeats");
            Expect(m, behaviours.Any(b => !b.IsCustomModeSkill && b.ApplyMonsterSet.Contains(m.Monster)),
                $"family {m.Monster} has no base-attack behaviour");
            var special = m.MapEvent is not MapRandomEventType.Monster;
            if (special)
                Expect(m, m.AttackAnimationTime is not null && m.AttackTimePoint is not null,
                    "bosses, dark heroes, demons and bombs need AttackAnimationTime and AttackTimePoint");
            // IsCustomModeSkill splits the behaviours: false counts as a base attack, which every
            // family needs, and true as a skill, needed only here.
            if (m.MapEvent is MapRandomEventType.Boss or MapRandomEventType.FinalBoss or MapRandomEventType.DarkHero)
                Expect(m, behaviours.Any(b => b.IsCustomModeSkill && b.ApplyMonsterSet.Contains(m.Monster))
                    && m.AttributeData.GetValueOrDefault(ObjectAttributeType.BaseAttackCD) > 0,
                    "bosses and dark heroes need a skill behaviour and a BaseAttackCD");
            Expect(m, m.DeathAnimationName.Count > 0 && m.DeathAnimationName.All(n => n.Length > 0), "DeathAnimationName is empty");
            // An attribute absent from AttributeData reads as 0 and fails, so all five must be
            // present as well as in range.
            Expect(m, m.AttributeData.GetValueOrDefault(ObjectAttributeType.HpValue) >= 1
                && m.AttributeData.GetValueOrDefault(ObjectAttributeType.AttackSpeed) > 0
                && m.AttributeData.GetValueOrDefault(ObjectAttributeType.HitRate) > 0
                && m.AttributeData.GetValueOrDefault(ObjectAttributeType.Puncture) > 0
                && m.AttributeData.GetValueOrDefault(ObjectAttributeType.ToughnessRate) > 0,
                "HpValue of 1 or more and AttackSpeed, HitRate, Puncture and ToughnessRate above 0");
            Expect(m, !m.NeedCustomLoad, "skeletons in five parts are not shipped");
            Expect(m, (int)m.Map is >= 1 and <= 18, "Map must be a story map");
        }
        foreach (var b in behaviours)
        {
            Expect(b, b.SkillInfo.Count > 0 && b.SkillInfo[0].MaxAffectCount >= 1, "the first effect record needs MaxAffectCount 1 or more");
            Expect(b, b.DelayExcuteTime <= b.SkillAnimationTime, "DelayExcuteTime must lie within SkillAnimationTime");
            if (b.SkillId is 47 or 48 or 50)
                Expect(b, b.AttackSoundPlayTimePoint is not null && b.SkillInfo[0].AffectTime >= 1,
                    "continuous skills need AttackSoundPlayTimePoint and AffectTime of 1 or more");
        }
        var levels = Rows<DRMonsterLevel>();
        // The position fixes the level, so a gap, a repeat or a wrong order shows up: levels 1, 2,
        // 4 report row 3. It also lets the row count stand for the highest level below.
        for (var i = 0; i < levels.Length; i++) Expect(levels[i], levels[i].MonsterLevel == i + 1, $"row {i + 1} must be level {i + 1}");
        var highest = Math.Max(MaxLevel, HighestEnemyLevel());
        if (levels.Length < highest) Fail("MonsterLevel", $"levels must reach {highest}");
    }

    /// <summary>
    /// World maps count only events of a fighting kind, while endless and dark door maps give their
    /// own MonsterMaxLevel. With no enemies the result is 0, and the caller's Math.Max falls back
    /// to MaxLevel.
    /// </summary>
    int HighestEnemyLevel()
    {
        var top = 0;
        foreach (var w in m_cache.AllWorldSet)
            foreach (var n in w.MapRandomEventDict.Values)
                foreach (var e in n.RandomData)
                    if (FightingKinds.Contains(e.MapEvent)) top = Math.Max(top, e.EventLevel);
        foreach (var e in Rows<DREndlessMap>()) top = Math.Max(top, e.MonsterMaxLevel);
        foreach (var d in Rows<DRDarkDoorMap>()) top = Math.Max(top, d.MonsterMaxLevel);
        return top;
    }

    /// <summary>Checks a map's node events: kinds 1 to 11, monster ids that exist, slots 1 to 3.</summary>
    void CheckNodes<T>(T row, Dictionary<int, BattleMapNodeRandomData> nodes, bool world) where T : Framework.TableRowBase
    {
        foreach (var (k, node) in nodes)
        {
            Expect(row, node.RandomData.Count > 0, $"node {k} has no event");
            if (!world) Expect(row, !node.NeedEnterBossMap, $"node {k}: the boss flag is 0 outside the story maps");
            foreach (var e in node.RandomData)
            {
                Expect(row, (int)e.MapEvent is >= 1 and <= 11, $"node {k}: event kind {(int)e.MapEvent} is not 1 to 11");
                Expect(row, (int)e.Layout is >= 1 and <= 3, $"node {k}: slot {(int)e.Layout} is not 1 to 3");
                // For other kinds EventValue is not taken as a monster id, so the two checks below
                // do not apply.
                if (!FightingKinds.Contains(e.MapEvent)) continue;
                Expect(row, m_cache.GetMonsterDataRow(e.EventValue) is not null, $"node {k}: monster {e.EventValue} does not exist");
                Expect(row, e.EventLevel >= 1, $"node {k}: a fighting event needs a level");
            }
            // Events with a weight of 0 or less count as always present, and those above 0 as
            // alternatives to each other. Fixed events on slots 1 and 2 with two weighted ones on
            // slot 3 pass, but a weighted one on slot 2 would clash with a fixed one.
            var always = node.RandomData.Where(e => e.ProbabilityWeight <= 0).Select(e => e.Layout).ToList();
            var weighted = node.RandomData.Where(e => e.ProbabilityWeight > 0).Select(e => e.Layout).ToHashSet();
            Expect(row, always.Distinct().Count() == always.Count && !always.Any(weighted.Contains),
                $"node {k}: events that come together must stand on different slots");
        }
    }
}
