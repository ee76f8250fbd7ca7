/*
 * Checks heroes, their level and grade tables, and their skills. CheckHeroes goes through each
 * hero and matches its skills, suits, levels and rewards with the tables they point at, then looks
 * at each skill row by itself. The id lists and SkillValueCount repeat knowledge about individual
 * skills, so a new skill or profession has to be entered here as well as in the tables.
 */
namespace GameCore;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Any hero may carry these, whatever the profession.
    /// </summary>
    static readonly int[] PassiveSkills = [1001, 1002, 1003, 1004, 1005, 1006, 1007];

    /// <summary>
    /// No id stands under two professions, so an active skill fits heroes of one profession only.
    /// </summary>
    static readonly Dictionary<ProfessionType, int[]> ActiveSkills = new()
    {
        [ProfessionType.Soldier] = [2002, 2006, 2007, 2015],
        [ProfessionType.Pastor] = [2004, 2010, 2011, 2016],
        [ProfessionType.Assassin] = [2003, 2008, 2009, 2017],
        [ProfessionType.Master] = [2005, 2012, 2013, 2014],
    };

    /// <summary>How many values each skill reads from a ResultValueData group.</summary>
    static int SkillValueCount(int id) => id switch
    {
        <= 1007 or 2016 => 1,
        2008 or 2009 or 2010 or 2012 or 2013 or 2014 => 2,
        2011 => 3,
        2003 or 2005 or 2017 => 5,
        _ => 4,
    };

    void CheckHeroes()
    {
        var heroes = Rows<DRHero>();
        var skills = Rows<DRHeroSkill>();
        // One row must meet all three conditions at once. A needed map of 0 passes as well as map
        // 1.
        if (!heroes.Any(h => h.HeroId == 1 && h.IsOpenHero && (int)h.NeedDeblockMap <= 1))
            Fail("Hero", "hero 1 must exist, be open and need no more than map 1");
        // A lookup gives an empty sequence for an unknown hero, so a hero without levels is
        // reported below instead of throwing.
        var levels = Rows<DRHeroLevel>().ToLookup(l => l.HeroId);
        foreach (var h in heroes)
        {
            Expect(h, h.SkillSet.Count > 0 && h.SkillSet.All(id => skills.Any(s => s.SkillId == id)), "SkillSet names missing skills");
            // A profession without an entry falls back to an empty list, which leaves its heroes
            // only the passives.
            Expect(h, h.SkillSet.All(id => PassiveSkills.Contains(id) || ActiveSkills.GetValueOrDefault(h.Profession, []).Contains(id)),
                "SkillSet holds only passives and the profession's own active skills");
            Expect(h, h.KillGodSuitSet.Count > 0 && h.KillGodSuitSet.All(id => m_cache.GetSuitDataRow(id) is not null),
                "KillGodSuitSet names missing suits");
            // A time point equal to the full animation time is still accepted.
            Expect(h, h.BaseAttackDamageTimePoint <= h.BaseAttackAnimationTime && h.BaseAttackSoundTimePoint <= h.BaseAttackAnimationTime,
                "damage and sound time points lie within BaseAttackAnimationTime");
            Expect(h, h.BaseAttackAnimationName == "attack", "BaseAttackAnimationName must be 'attack'");
            var rows = levels[h.HeroId].OrderBy(l => l.Level).ToArray();
            // The levels must match exactly: with a cap of 3, the levels 1, 2 fail, and so do 1,
            // 2, 2, 3 and 1, 2, 3, 4. Raising MaxLevel therefore needs new rows for every hero.
            if (!rows.Select(l => l.Level).SequenceEqual(Enumerable.Range(1, MaxLevel)))
                Fail(h, $"HeroLevel needs the levels 1 to {MaxLevel} of this hero");
            foreach (var l in rows)
            {
                var a = l.AttributeData;
                Expect(l, l.Exp > 0 && a[ObjectAttributeType.AttackSpeed] > 0 && a[ObjectAttributeType.MoveSpeed] > 0
                    && a[ObjectAttributeType.HpValue] > 0 && a[ObjectAttributeType.MpValue] > 0 && a[ObjectAttributeType.HitRate] > 0
                    && a[ObjectAttributeType.Puncture] > 0 && a[ObjectAttributeType.ToughnessRate] > 0,
                    "Exp, AttackSpeed, MoveSpeed, HP, MP, HitRate, Puncture and ToughnessRate must be above 0");
            }
            if (!Rows<DRHeroGradeAttribute>().Any(g => g.HeroId == h.HeroId)) Fail(h, "the hero has no HeroGradeAttribute row");
            // One row with enough AdRewardPower suffices; the hero's other reward rows may have
            // less.
            if (!Rows<DRHeroGradeReward>().Any(g => g.HeroId == h.HeroId && g.AdRewardPower >= 1))
                Fail(h, "the hero needs a HeroGradeReward row with AdRewardPower at least 1");
        }
        // Goes over the reward rows directly, not by hero, so rows of a hero missing from the Hero
        // table are checked too. Grades that give no equipment are skipped.
        foreach (var r in Rows<DRHeroGradeReward>())
            foreach (var (grade, rewards) in r.RewardSet)
                if (rewards.TryGetValue(HeroGradeRewardType.Equipment, out var id))
                    Expect(r, m_cache.GetEquipmentDataRow((int)id) is not null, $"grade {grade} gives missing equipment {id}");

        for (var p = 1; p <= 5; p++)
            if (!Rows<DRHeroAttributeEffect>().Any(e => (int)e.AttributePoint == p))
                Fail("HeroAttributeEffect", $"point kind {(HeroAttributePointType)p} has no row");

        foreach (var s in skills)
        {
            var r = s.ResultValueData;
            // The group count is tested first, since the rest indexes both groups. Skill 2011
            // needs two groups of three values, skill 2016 two groups of one, and an id not listed
            // in SkillValueCount, such as 2002, two groups of four.
            Expect(s, r.Count == 2 && r[0].Count == r[1].Count && r[0].Count == SkillValueCount(s.SkillId),
                $"ResultValueData needs two groups of {SkillValueCount(s.SkillId)} values");
            // An empty name means the skill uses no atlas and passes.
            foreach (var atlas in (string[])[s.EffectSpriteAtlasName, s.BuffSpriteAtlasName])
                Expect(s, atlas.Length == 0 || AtlasKeys.Contains(atlas), $"atlas '{atlas}' is not in SpriteAtlas");
            // There is one mana cost per skill level, so raising MaxLevel needs a longer list.
            Expect(s, s.ConsumeMPSet.Count == s.MaxLevel, "ConsumeMPSet holds MaxLevel items");
            Expect(s, s.ConsumeAttributePointCount == 1, "ConsumeAttributePointCount must be 1");
            // Launch times and the animation name are tested for active skills only.
            if (s.Launch == SkillLaunchType.Active)
            {
                Expect(s, s.LauncherTime[0] > 0 && s.LauncherTime[1] > 0, "both LauncherTime values must be above 0");
                // Both ends are strict: damage may fall neither at the very start nor at the very
                // end of the first launch time.
                Expect(s, s.DamageTimePoint > 0 && s.DamageTimePoint < s.LauncherTime[0], "need 0 < DamageTimePoint < LauncherTime");
                Expect(s, s.SkillAnimationName is "attack" or "skill" or "landing" || s.SkillAnimationName.StartsWith("skill_", StringComparison.Ordinal),
                    "SkillAnimationName must return the hero to idle");
            }
        }
    }
}
