/*
 * Answers questions about the roster: heroes and their slots, highest level and stage, the day's
 * refill count, and the skin to show. Nearly all of it starts from the indexer by hero id, which
 * gives null for an unknown hero or before the roster is loaded, and the callers turn that into 0,
 * false or null. Levels are grouped into stages of ten by GetStage, which rewards, attributes and
 * skins also depend on. The suit helpers at the end serve both the skin choice and the attribute
 * rebuild.
 */
namespace GameCore;

// The general queries of the roster and its statistic properties.
public sealed partial class HeroComponent
{
    public HeroData? this[int heroId] => MyHero?.HeroDict?.GetValueOrDefault(heroId);

    /// <summary>The equipment in a slot, when the slot holds an id the equipment store knows.</summary>
    public int? this[int heroId, EquipmentPartType part]
    {
        // An id whose equipment is gone from the store reads as an empty slot, though the id
        // itself stays in the dictionary.
        get => this[heroId]?.Equipment.EquipmentDict.GetValueOrDefault(part) is { } id && HeroNeighbours.FindEquipment(id) is not null ? id : null;
        set { if (this[heroId] is { } hero) hero.Equipment.EquipmentDict[part] = value; }
    }

    public HeroData? CurrentHero => MyHero is null ? null : this[MyHero.OnFocusId];

    public int FocusId
    {
        get => MyHero?.OnFocusId ?? 0;
        set { if (MyHero is not null) MyHero.OnFocusId = value; }
    }

    public DRHero? GetHeroDataRow(int heroId) => HeroSet.Find(h => h.HeroId == heroId);

    public int GetOpenHeroCount() => HeroSet.Count(h => h.IsOpenHero);

    /// <summary>
    /// Compares table row ids, so any worn copy of that equipment counts. The overload with one
    /// argument looks for a single equipment id across the roster.
    /// </summary>
    public bool IsEquipEquipment(int heroId, int equipmentRowId) =>
        this[heroId] is { } hero && hero.Equipment.EquipmentDict.Values.Any(id => id is { } e && HeroNeighbours.FindEquipment(e)?.DataRowId == equipmentRowId);

    public bool IsEquipEquipment(int equipmentId) =>
        MyHero?.HeroDict.Values.Any(h => h.Equipment.EquipmentDict.Values.Contains(equipmentId)) ?? false;

    /// <summary>The highest level of the roster; asked by several red dots at each of their checks.</summary>
    public int CurrentMaxHeroLevel
    {
        get
        {
            // Without this check an empty roster would return int.MinValue.
            if (MyHero?.HeroDict is not { Count: > 0 } d) return 0;
            var max = int.MinValue;
            foreach (var h in d.Values) max = Math.Max(max, h.Level);
            return max;
        }
    }
    /// <summary>
    /// The level rounded down to a multiple of ten, but at least 1: 7 gives 1, 10 gives 10 and 37
    /// gives 30.
    /// </summary>
    public int CurrentMaxGradeLevel => CurrentMaxHeroLevel < 10 ? 1 : CurrentMaxHeroLevel / 10 * 10;
    public int CurrentMaxHeroStage => GetStage(CurrentMaxHeroLevel);
    /// <summary>
    /// Levels 1 to 9 are stage 0, 10 to 19 are stage 1, and so on.
    /// </summary>
    public static int GetStage(int level) => Math.Max(0, level / 10);
    /// <summary>
    /// The first level of a stage: 0 gives 1, 3 gives 30.
    /// </summary>
    public static int GetStageLevel(int grade) => grade <= 0 ? 1 : grade * 10;
    public int MinHeroStage => 0;
    public int MaxLevelTopLimit => GameConfig.MaxLevel;
    public int MaxStageTopLimit => Math.Max(0, MaxLevelTopLimit / 10);
    public int MaxGradeLevel => Math.Max(0, MaxLevelTopLimit / 10) * 10;

    /// <summary>Advertisement refills used today; 0 until the server clock gives the day.</summary>
    public int TodayResumePowerCount
    {
        // The stored count is valid only for the day stored with it, so a new day reads 0 without
        // a reset. The first refill of that day then writes 1 together with the new day.
        get => MyHero is { } h && MyGameEntry.MyGameData?.DayKey is { } day && h.Today == day ? h.TodayResumePowerCount : 0;
        set
        {
            if (MyHero is null || MyGameEntry.MyGameData?.DayKey is not { } day) return;
            MyHero.Today = day;
            MyHero.TodayResumePowerCount = value;
        }
    }

    public int TodaySurplusResumePowerCount => ParamConfig.DailyResumePowerMaxCount - TodayResumePowerCount;
    public bool TodayEndleesPower => TodaySurplusResumePowerCount <= 0;

    /// <summary>The skin of a hero's look at a grade (its own stage when none).</summary>
    public string GetHeroSkin(int heroId, int? grade = null)
    {
        var hero = this[heroId];
        var stage = GetStage(hero?.Level ?? 1);
        var g = grade ?? stage;
        var skins = ParamConfig.GradeFacadeSet;
        if (skins.Count == 0) return "";
        // Grades beyond the list take the nearest skin: with three skins, grade 7 gives the last
        // one.
        var skin = skins[Math.Clamp(g, 0, skins.Count - 1)];
        // Suits matter only when the hero's own stage is shown, so a preview of another grade
        // keeps that grade's skin.
        if (g == stage && EquipAllKillGodProfessionSuit(heroId)) skin = skins[^1];
        return skin;
    }

    public bool EquipAllKillGodProfessionSuit(int heroId)
    {
        if (this[heroId] is not { } hero || GetHeroDataRow(heroId) is not { } row) return false;
        var (suits, wildcards) = CollectWornSuits(hero);
        // The suit must be worn completely, with wildcards allowed, and be listed in this hero's
        // own row.
        return suits.Any(s => EquipAllSuit(heroId, s, wildcards.Count) && row.KillGodSuitSet.Contains(s));
    }

    /// <summary>Suits the hero wears a piece of and the player owns whole, and the wildcard pieces worn.</summary>
    (List<int> Suits, List<int> Wildcards) CollectWornSuits(HeroData hero)
    {
        var suits = new List<int>();
        var wildcards = new List<int>();
        foreach (var id in hero.Equipment.EquipmentDict.Values)
        {
            if (id is not { } eid || HeroNeighbours.FindEquipment(eid) is not { } item) continue;
            if (Tables.GetEquipmentDataRow(item.DataRowId) is not { } row) continue;
            CountSuitPiece(row, suits, wildcards);
        }
        return (suits, wildcards);
    }

    static void CountSuitPiece(DREquipment row, List<int> suits, List<int> wildcards)
    {
        // A piece registers its suit when the player owns that suit whole and it is not listed
        // yet; other pieces are tested as wildcards. Both lists hold distinct ids, so two copies
        // of one wildcard row count once.
        if (row.SuitId > 0 && HeroNeighbours.OwnsWholeSuit(row.SuitId) && !suits.Contains(row.SuitId)) suits.Add(row.SuitId);
        else if (row.CompatibleAnySuit && !wildcards.Contains(row.DREquipId)) wildcards.Add(row.DREquipId);
    }
}
