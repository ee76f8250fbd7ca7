/*
 * Holds the saved state of the player's heroes: one HeroData per hero in the AllHeroData
 * dictionary, with equipment, skills and points inside it. Level, Exp, HeroPower and the five
 * points are properties over pairs of Random and Offset fields, where a write goes through
 * Masked.Store and a read XORs the two halves. The indexer and AttributePointData reach the points
 * through those same properties, so the masking stays in one place. Members marked JsonIgnore are
 * working state that a load leaves at its initial value.
 */
using System.Text.Json.Serialization;
using Engine;

namespace GameCore;

/// <summary>"MyHero": every hero and the daily power refills.</summary>
public sealed class AllHeroData
{
    public Dictionary<int, HeroData> HeroDict = new();
    public int OnFocusId;
    public string Today = "";
    public int TodayResumePowerCount;
}

/// <summary>The equipment a hero wears, by part; an empty part holds null.</summary>
public sealed class HeroEquipmentData
{
    public Dictionary<EquipmentPartType, int?> EquipmentDict = new();
}

/// <summary>Cooling of one hero skill; not saved.</summary>
public sealed class HeroSkillCoolData
{
    public int HeroId;
    public int SkillId;
    public float CurrentCoolTime;
    public float TotalCoolTime;
    public TimedRoutine? CoolCoroutine;
    public Action<float, float>? DOnSkillUpdateCool;
    public Action? DOnSkillStartCool;
    public Action? DOnSkillEndCool;
}

/// <summary>One hero. Level, experience, power and the five attribute points are masked.</summary>
public sealed class HeroData
{
    public int ID;
    public int? FieldIndex;
    /// <summary>
    /// Only meaningful together with LevelOffset, as with each Random and Offset pair below.
    /// Changing one half alone changes the value read, so write through the property instead.
    /// </summary>
    public int RandomLevel;
    public int LevelOffset;
    public long RandomExp;
    public long ExpOffset;
    public int RandomPower;
    public int PowerOffset;
    public int AddUpConsumePower;
    public HeroEquipmentData Equipment = new();
    /// <summary>
    /// A working copy that the AttributePointData getter clears and refills. Changes made here do
    /// not reach the masked points and are lost at the next read of that property.
    /// </summary>
    public Dictionary<HeroAttributePointType, int> TempAttributePoint = new();
    public Dictionary<int, int> ActiveSkillDict = new();
    public Dictionary<int, int> UnactiveSkillDict = new();
    public int MaxLevelAllotAttributePointCount;
    [JsonIgnore] public Dictionary<ObjectAttributeType, float> AllAttributeData = new();
    [JsonIgnore] public Dictionary<HeroAttributePointType, int> EquipInlayAttributeData = new();
    /// <summary>
    /// Holds routines and callbacks, which have no JSON form, so cooling starts empty after a load.
    /// </summary>
    [JsonIgnore] public Dictionary<int, HeroSkillCoolData> SkillCoolData = new();
    [JsonIgnore] public TimerData? PowerTimer;
    public List<int> AutoFireSkillIDSet = new();
    public int StrengthPointRandom;
    public int StrengthPointOffset;
    public int HealthPointRandom;
    public int HealthPointOffset;
    public int WisdomPointRandom;
    public int WisdomPointOffset;
    public int AgilityPointRandom;
    public int AgilityPointOffset;
    public int SpiritPointRandom;
    public int SpiritPointOffset;
    public Dictionary<int, bool> GradeRewardDict = new();
    public Dictionary<ForceBulletType, int> ForceBulletStatusData = new();

    /// <summary>
    /// The same mask XORed twice cancels out. Storing 5 with mask 12 keeps 12 and 9 (5 ^ 12), and
    /// reading gives 12 ^ 9 = 5. A new hero has both halves at 0 and so reads 0.
    /// </summary>
    public int Level
    {
        get => RandomLevel ^ LevelOffset;
        set => Masked.Store(value, out RandomLevel, out LevelOffset);
    }

    /// <summary>
    /// The mask is drawn as a float over the full float range and then saturated to a long. Any
    /// mask value works, because the read XORs with the very mask that was stored.
    /// </summary>
    public long Exp
    {
        get => RandomExp ^ ExpOffset;
        set => Masked.Store(value, out RandomExp, out ExpOffset, -Masked.FullRange, Masked.FullRange);
    }

    public int HeroPower
    {
        get => RandomPower ^ PowerOffset;
        set => Masked.Store(value, out RandomPower, out PowerOffset);
    }

    /// <summary>The five attribute points by type; other types read 0 and ignore writes.</summary>
    [JsonIgnore]
    public int this[HeroAttributePointType type]
    {
        get => type switch
        {
            HeroAttributePointType.Strength => StrengthPoint,
            HeroAttributePointType.Health => HealthPoint,
            HeroAttributePointType.Wisdom => WisdomPoint,
            HeroAttributePointType.Agility => AgilityPoint,
            HeroAttributePointType.Spirit => SpiritPoint,
            _ => 0,
        };
        // Each case writes through its property, so even an increment by way of the indexer reads
        // the plain value, then stores it under a new mask.
        set
        {
            switch (type)
            {
                case HeroAttributePointType.Strength: StrengthPoint = value; break;
                case HeroAttributePointType.Health: HealthPoint = value; break;
                case HeroAttributePointType.Wisdom: WisdomPoint = value; break;
                case HeroAttributePointType.Agility: AgilityPoint = value; break;
                case HeroAttributePointType.Spirit: SpiritPoint = value; break;
            }
        }
    }

    /// <summary>A fresh map of the five points; also rebuilds <see cref="TempAttributePoint"/> from them.</summary>
    [JsonIgnore]
    public Dictionary<HeroAttributePointType, int> AttributePointData
    {
        // Reading this has a side effect on TempAttributePoint, so do not read it while
        // enumerating that map. The returned map is a separate copy, and editing it changes
        // neither the hero nor TempAttributePoint.
        get
        {
            var map = new Dictionary<HeroAttributePointType, int>();
            TempAttributePoint.Clear();
            // Steps through the enum by number, so the five types must stay consecutive, with
            // Strength first and Spirit last.
            for (var t = HeroAttributePointType.Strength; t <= HeroAttributePointType.Spirit; t++)
            {
                map[t] = this[t];
                TempAttributePoint[t] = this[t];
            }
            return map;
        }
    }

    public int StrengthPoint
    {
        get => StrengthPointRandom ^ StrengthPointOffset;
        set => Masked.Store(value, out StrengthPointRandom, out StrengthPointOffset);
    }

    public int HealthPoint
    {
        get => HealthPointRandom ^ HealthPointOffset;
        set => Masked.Store(value, out HealthPointRandom, out HealthPointOffset);
    }

    public int WisdomPoint
    {
        get => WisdomPointRandom ^ WisdomPointOffset;
        set => Masked.Store(value, out WisdomPointRandom, out WisdomPointOffset);
    }

    public int AgilityPoint
    {
        get => AgilityPointRandom ^ AgilityPointOffset;
        set => Masked.Store(value, out AgilityPointRandom, out AgilityPointOffset);
    }

    public int SpiritPoint
    {
        get => SpiritPointRandom ^ SpiritPointOffset;
        set => Masked.Store(value, out SpiritPointRandom, out SpiritPointOffset);
    }
}
