/*
 * Spends and returns skill points, which are not stored but computed as the hero's level minus the
 * sum of all skill levels. Upgrade and reset requests arrive as events; each handler checks its
 * input, changes the level dictionaries, recomputes the hero's attributes, announces success and
 * asks for a save. The dictionary that holds a skill's level follows from the launch type in its
 * table row. HasCanUpgradeSkill answers from the same numbers without changing anything.
 */
using Framework;

namespace GameCore;

// Skill levels: free skill points, upgrade, reset and the automatic-cast list.
public sealed partial class HeroComponent
{
    /// <summary>The skill's row; looked up by index, without a predicate, as the fights ask for it on every pass of every hero.</summary>
    public DRHeroSkill? GetHeroSkillDataRow(int skillId)
    {
        var rows = HeroSkillSet;
        // With duplicate rows the first match wins; an unknown id gives null, which callers turn
        // into zero or an early return.
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].SkillId == skillId) return rows[i];
        return null;
    }

    public int GetHeroSkillConsumeAttributePointCount(int skillId) => GetHeroSkillDataRow(skillId)?.ConsumeAttributePointCount ?? 0;

    /// <summary>
    /// A level 10 hero with passive levels summing to 3 and active ones to 4 has 10 - 3 - 4 = 3
    /// points left; an unknown hero has 0.
    /// </summary>
    public int GetHeroSurplusSkillPointCount(int heroId) =>
        this[heroId] is { } hero ? hero.Level - hero.UnactiveSkillDict.Values.Sum() - hero.ActiveSkillDict.Values.Sum() : 0;

    /// <summary>Whether a point is free and some unlocked skill is below its top level.</summary>
    public bool HasCanUpgradeSkill(int heroId)
    {
        if (this[heroId] is not { } hero || GetHeroSurplusSkillPointCount(heroId) <= 0) return false;
        // The menu's red dot asks this of every fielded hero each second.
        return CanRaiseAny(hero, hero.UnactiveSkillDict) || CanRaiseAny(hero, hero.ActiveSkillDict);
    }

    bool CanRaiseAny(HeroData hero, Dictionary<int, int> levels)
    {
        foreach (var (id, level) in levels)
            if (GetHeroSkillDataRow(id) is { } row && row.DeblockLevel <= hero.Level && level < row.MaxLevel) return true;
        return false;
    }

    /// <summary>The level dictionary a skill belongs to, by its launch type.</summary>
    static Dictionary<int, int>? SkillLevels(HeroData hero, DRHeroSkill row) => row.Launch switch
    {
        SkillLaunchType.Active => hero.ActiveSkillDict,
        SkillLaunchType.Unactive => hero.UnactiveSkillDict,
        _ => null,
    };

    void OnRequestUpgradeHeroSkillEvent(object? sender, EventMessage e)
    {
        if (e is not RequestUpgradeHeroSkillEventArgs args || this[args.HeroId] is not { } hero) return;
        // A launch type other than active or unactive has no level dictionary, so such a skill
        // cannot be upgraded.
        if (GetHeroSkillDataRow(args.SkillId) is not { } row || SkillLevels(hero, row) is not { } levels) return;
        if (hero.Level < row.DeblockLevel)
        {
            GameTips.ShowTip(string.Format(GameText.Raw("Level {0} Unlockable"), row.DeblockLevel));
            return;
        }
        // A skill missing from the dictionary counts as level 0, and the write below then adds it
        // with level 1.
        var current = levels.GetValueOrDefault(args.SkillId);
        if (current >= row.MaxLevel)
        {
            GameTips.TipKey("MaxLevel");
            return;
        }
        if (GetHeroSurplusSkillPointCount(hero.ID) < row.ConsumeAttributePointCount)
        {
            GameTips.TipKey("HeroAttributePointNotEnough");
            return;
        }
        levels[args.SkillId] = current + 1;
        // Recomputed before the success event, so its listeners read attributes that include the
        // new level.
        UpdateHeroAllAttributeData(hero.ID);
        Hub.Raise(this, UpgradeHeroSkillLevelSuccessEventArgs.Create(null, hero.ID, args.SkillId));
        // Ready skills take their new cool-down at once; those still cooling follow when their
        // routine ends.
        UpdateHeroSkillCoolTime();
        RequestSave();
    }

    void OnRequestResetHeroSkilltDataEvent(object? sender, EventMessage e)
    {
        if (e is not RequestResetHeroSkilltDataEventArgs args || this[args.HeroId] is not { } hero) return;
        // Levels go to 0 but the keys stay, so the skills remain listed while the lower sums free
        // their points.
        foreach (var id in hero.UnactiveSkillDict.Keys.ToList()) hero.UnactiveSkillDict[id] = 0;
        foreach (var id in hero.ActiveSkillDict.Keys.ToList()) hero.ActiveSkillDict[id] = 0;
        hero.AutoFireSkillIDSet.Clear();
        UpdateHeroAllAttributeData(hero.ID);
        Hub.Raise(this, ResetHeroSkillDataSuccessEventArgs.Create(null));
        RequestSave();
    }

    void OnRequestChangedHeroAutoFireSkillEvent(object? sender, EventMessage e)
    {
        if (e is not RequestChangedHeroAutoFireSkillEventArgs args) return;
        if (this[args.HeroID] is { } hero)
        {
            // The Contains check keeps an id from entering twice, so one Remove is enough to
            // switch it off.
            if (args.AutoFire && !hero.AutoFireSkillIDSet.Contains(args.SkillID)) hero.AutoFireSkillIDSet.Add(args.SkillID);
            else if (!args.AutoFire) hero.AutoFireSkillIDSet.Remove(args.SkillID);
        }
        // Raised even when the hero is unknown or the list did not change.
        Hub.Raise(this, OnHeroAutoFireSkillChangedEventArgs.Create(null));
    }
}
