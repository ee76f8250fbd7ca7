/*
 * Turns a hero's level, allotted points, grade, worn equipment, gems, suits and passive skills
 * into one dictionary of totals kept on the hero. The two request handlers change the allotted
 * points, then rebuild the totals through UpdateHeroAllAttributeData, raise a success event and
 * ask for a save. The rebuild starts from zero each time, so code that changes one of these inputs
 * calls it again instead of patching the totals. Its walk over the slots also gathers the gem
 * points and suit pieces, which is why gems and suits are added only after that loop.
 */
using Engine;
using Framework;

namespace GameCore;

// Free attribute points, their requests, and the rebuild of a hero's attribute totals.
public sealed partial class HeroComponent
{
    /// <summary>
    /// Free points are not stored but derived as earned minus allotted. Points are earned for each
    /// level above 1 and each overflow step at the cap. With 5 points a level, level 4, 2 overflow
    /// steps and 12 points allotted, the result is 5 * (4 + 2 - 1) - 12 = 13.
    /// </summary>
    public int GetHeroSurplusAttributePointCount(int heroId)
    {
        if (this[heroId] is not { } hero) return 0;
        var allotted = 0;
        // Walks the enum by value, so a point type counts only while its member lies between
        // Strength and Spirit.
        for (var t = HeroAttributePointType.Strength; t <= HeroAttributePointType.Spirit; t++) allotted += hero[t];
        return GameConfig.HeroUpgradeRewardAttributePointCount * (hero.Level + hero.MaxLevelAllotAttributePointCount - 1) - allotted;
    }

    void OnRequestAddHeroAttributePointDataEvent(object? sender, EventMessage e)
    {
        if (e is not RequestAddHeroAttributePointDataEventArgs args || this[args.HeroId] is not { } hero || args.AddData is not { } add) return;
        // The whole request is weighed against the free points, so one that asks for too much is
        // refused entirely, not partly applied.
        var free = GetHeroSurplusAttributePointCount(hero.ID) - add.Values.Sum();
        // Negative entries would let a request take points back from other types.
        if (free < 0 || add.Values.Any(v => v < 0)) return;
        // Types missing from the request add 0, so a partial map is enough.
        for (var t = HeroAttributePointType.Strength; t <= HeroAttributePointType.Spirit; t++) hero[t] += add.GetValueOrDefault(t);
        // Rebuilt before the success event, so that its listeners find the new totals.
        UpdateHeroAllAttributeData(hero.ID);
        Hub.Raise(this, AddHeroAttributePointDataSuccessEventArgs.Create(null));
        RequestSave();
    }

    void OnRequestResetHeroAttributePointDataEvent(object? sender, EventMessage e)
    {
        if (e is not RequestResetHeroAttributePointDataEventArgs args || this[args.HeroId] is not { } hero) return;
        // Zeroing the allotted points is the whole refund, because the free count is derived from
        // them.
        for (var t = HeroAttributePointType.Strength; t <= HeroAttributePointType.Spirit; t++) hero[t] = 0;
        UpdateHeroAllAttributeData(hero.ID);
        Hub.Raise(this, ResetHeroAttributePointDataSuccessEventArgs.Create(null));
        RequestSave();
    }

    /// <summary>Every attribute but Null at 0, in member order.</summary>
    public static Dictionary<ObjectAttributeType, float> GetAttributeEmptyDict()
    {
        // A new map on each call, since callers add their sums into it.
        var map = new Dictionary<ObjectAttributeType, float>();
        foreach (var t in Enum.GetValues<ObjectAttributeType>())
            if (t != ObjectAttributeType.Null) map[t] = 0f;
        return map;
    }

    public static Dictionary<HeroAttributePointType, int> GetAttributePointEmptyDict()
    {
        var map = new Dictionary<HeroAttributePointType, int>();
        for (var t = HeroAttributePointType.Strength; t <= HeroAttributePointType.Spirit; t++) map[t] = 0;
        return map;
    }

    /// <summary>
    /// Null when the table has no row for the type; the caller below then skips that type.
    /// </summary>
    public Dictionary<ObjectAttributeType, float>? GetHeroAttributeEffectRate(HeroAttributePointType type) =>
        AttributeEffect.Find(r => r.AttributePoint == type)?.AttributeRate;

    /// <summary>What a map of points adds for a hero: table rate times count times the hero's own factor.</summary>
    public Dictionary<ObjectAttributeType, float> GetHeroAttributeEffectResult(Dictionary<HeroAttributePointType, int> points, int heroId)
    {
        var result = GetAttributeEmptyDict();
        var own = GetHeroDataRow(heroId)?.AttributePointRate;
        foreach (var (type, count) in points)
        {
            if (GetHeroAttributeEffectRate(type) is not { } rates) continue;
            // A hero without a factor for the type gets 0, so points of that type add nothing for
            // it.
            var factor = own?.GetValueOrDefault(type) ?? 0f;
            // Several point types can feed one attribute, so results accumulate. A rate of 2, 3
            // points and a factor of 1.5 add 2 * 3 * 1.5 = 9.
            foreach (var (attribute, rate) in rates)
                result[attribute] = result.GetValueOrDefault(attribute) + rate * count * factor;
        }
        return result;
    }

    public DRHeroGradeAttribute? GetHeroGradeAttributeDataRow(int heroId) => HeroGradeAttributeSet.Find(r => r.HeroId == heroId);

    public Dictionary<ObjectAttributeType, float>? GetHeroGradeAttributeData(int heroId, int grade) =>
        GetHeroGradeAttributeDataRow(heroId)?.HetoGradeAttribute.GetValueOrDefault(grade);

    /// <summary>Rebuilds the totals from level, points, grade, worn equipment, gems, suits and passives.</summary>
    public void UpdateHeroAllAttributeData(int heroId)
    {
        if (this[heroId] is not { } hero) return;
        var total = GetAttributeEmptyDict();
        // The hero holds this same dictionary from here on, so the later sums reach it without
        // another assignment. Anything that reads the hero during the rebuild sees partial totals.
        hero.AllAttributeData = total;
        var levelRow = GetHeroLevelDataRow(heroId, hero.Level);
        ExtendTool.Sum(total, levelRow?.AttributeData);
        ExtendTool.Sum(total, GetHeroAttributeEffectResult(hero.AttributePointData, heroId));
        ExtendTool.Sum(total, GetHeroGradeAttributeData(heroId, GetStage(hero.Level)));

        var suits = new List<int>();
        var wildcards = new List<int>();
        var inlay = new Dictionary<HeroAttributePointType, int>();
        // Walks a copy, because a slot can be emptied inside the loop.
        foreach (var (slot, id) in hero.Equipment.EquipmentDict.ToList())
        {
            if (id is not { } eid) continue;
            var item = HeroNeighbours.FindEquipment(eid);
            if (item is not null)
            {
                ExtendTool.Sum(total, item.MainAttribute);
                ExtendTool.Sum(total, item.RandomAttribute);
                ExtendTool.Sum(total, item.FixedAttribute);
            }
            // A slot whose item or table row cannot be found is emptied, so the same error is not
            // logged again at the next rebuild.
            if (item is null || Tables.GetEquipmentDataRow(item.DataRowId) is not { } row)
            {
                Log.Error($"Equipment id not found: {eid}");
                hero.Equipment.EquipmentDict[slot] = null;
                continue;
            }
            CountSuitPiece(row, suits, wildcards);
            // Gems give attribute points, not attributes. Points of the same type are added up
            // over all worn pieces, then converted below with the same rates and factors as
            // allotted points.
            foreach (var gem in item.AttributeInlayDict?.Values ?? Enumerable.Empty<InlayData>())
                if (gem.Attribute != HeroAttributePointType.Null) inlay[gem.Attribute] = inlay.GetValueOrDefault(gem.Attribute) + gem.Point;
        }
        hero.EquipInlayAttributeData = inlay;
        if (inlay.Count > 0) ExtendTool.Sum(total, GetHeroAttributeEffectResult(inlay, heroId));

        // The wildcard count is passed by value, so each suit is tested against the full number of
        // wildcards.
        foreach (var suit in suits)
        {
            if (!EquipAllSuit(heroId, suit, wildcards.Count)) continue;
            ExtendTool.Sum(total, Tables.GetSuitDataRow(suit)?.SuitEffect);
            Hub.Raise(this, EquipSuitTotalEuipEventArgs.Create(null));
        }
        AddPassives(hero, levelRow, total);
        Hub.Raise(this, RequestUpdateHeroAllAttributeUIDataEventArgs.Create(null, heroId));
    }

    /// <summary>
    /// Adds the passive skills. Percentage skills scale the value from the level row, not the
    /// running total, so equipment and points do not enlarge their effect.
    /// </summary>
    void AddPassives(HeroData hero, DRHeroLevel? levelRow, Dictionary<ObjectAttributeType, float> total)
    {
        foreach (var (skillId, level) in hero.UnactiveSkillDict)
        {
            // Skills enter the map at level 0 when the roster is loaded and add nothing until
            // raised.
            if (level < 1 || GetHeroSkillDataRow(skillId) is not { } row) continue;
            var p = Math.Clamp(GetHeroSkillLevelCurvePercent(skillId, level), 0f, 1f);
            var min = ValueAt(row, 0, 0);
            var max = ValueAt(row, 1, 0);
            // Moves linearly from the first value to the second as the skill's curve goes from 0
            // to 1. With 0.1, 0.5 and a curve of 0.25 this gives 0.2, which adds 200 to a level
            // row value of 1000.
            var v = min + (max - min) * p;
            float Base(ObjectAttributeType t) => levelRow?.AttributeData.GetValueOrDefault(t) ?? 0f;
            // Skill 1004 adds its value flat while the others multiply it by the level row's
            // value. A passive with an id not listed here leaves the totals alone.
            switch (skillId)
            {
                case 1002: total[ObjectAttributeType.HpValue] += v * Base(ObjectAttributeType.HpValue); break;
                case 1003: total[ObjectAttributeType.MpValue] += v * Base(ObjectAttributeType.MpValue); break;
                case 1004: total[ObjectAttributeType.Def] += v; break;
                case 1006: total[ObjectAttributeType.Fatal] += v * Base(ObjectAttributeType.Fatal); break;
                case 1007: total[ObjectAttributeType.Immunity] += v * Base(ObjectAttributeType.Immunity); break;
            }
        }
    }

    /// <summary>Whether the hero wears every piece of a suit, wildcards filling the gaps.</summary>
    public bool EquipAllSuit(int heroId, int suitId, int wildcardCount)
    {
        if (this[heroId] is not { } hero || Tables.GetSuitDataRow(suitId) is not { } suit) return false;
        // Holds table row ids, not equipment ids, because the suit lists its parts by row id.
        var worn = new List<int>();
        foreach (var id in hero.Equipment.EquipmentDict.Values)
            if (id is { } eid && HeroNeighbours.FindEquipment(eid) is { } item) worn.Add(item.DataRowId);
        // Each missing part uses up one wildcard. With three of four parts worn, one wildcard
        // completes the suit; with two worn, the second gap finds none left and fails.
        foreach (var part in suit.SuitPartSet)
        {
            if (worn.Contains(part)) continue;
            if (wildcardCount <= 0) return false;
            wildcardCount--;
        }
        return true;
    }
}
