/*
 * Loads the hero tables and the saved roster, creates a roster when none is saved, and rebuilds
 * the attribute totals when the data or the equipment changes. InitAllData comes first and leaves
 * the totals empty; OnInitGameDataFinishedEvent fills them later. Requests and equipment events
 * then keep them up to date, and SaveData writes the roster to the settings.
 */
using Engine;
using Framework;

namespace GameCore;

// Loading, creating and saving the roster.
public sealed partial class HeroComponent
{
    /// <summary>
    /// The slots a new hero starts with, each present in the dictionary but empty.
    /// </summary>
    static readonly EquipmentPartType[] s_slots =
    [
        EquipmentPartType.MainWeapon, EquipmentPartType.AssistantWeapon, EquipmentPartType.Hat, EquipmentPartType.NeckLace,
        EquipmentPartType.Ring, EquipmentPartType.Hand, EquipmentPartType.Armour, EquipmentPartType.Shoes,
    ];

    public void InitAllData()
    {
        HeroSet = [.. Tables.GetAllDataTable<DRHero>() ?? []];
        HeroLevelSet = [.. Tables.GetAllDataTable<DRHeroLevel>() ?? []];
        HeroSkillSet = [.. Tables.GetAllDataTable<DRHeroSkill>() ?? []];
        HeroGradeAttributeSet = [.. Tables.GetAllDataTable<DRHeroGradeAttribute>() ?? []];
        AllHeroGradeReward = [.. Tables.GetAllDataTable<DRHeroGradeReward>() ?? []];
        AttributeEffect = [.. MyGameEntry.DataTable?.GetTable<DRHeroAttributeEffect>()?.GetAllDataRows<DRHeroAttributeEffect>() ?? []];
        HeroDataRowSet = [.. HeroSet.Select(h => h.HeroId)];
        // The cached levels come from the previous tables and would outlive them otherwise.
        m_forceBulletLevels = null;

        // Read after the tables, because both creating a roster and completing a saved one look up
        // hero rows.
        MyHero = GameDataComponent.SafeRead<AllHeroData>(SaveKey);
        if (MyHero?.HeroDict is null) CreateRoster();
        // Fills whatever a saved hero lacks, so that the other methods can use these members
        // without null checks.
        foreach (var hero in MyHero!.HeroDict.Values)
        {
            var row = GetHeroDataRow(hero.ID);
            hero.ActiveSkillDict ??= new();
            hero.UnactiveSkillDict ??= new();
            foreach (var skillId in row?.SkillSet ?? [])
            {
                var launch = GetHeroSkillDataRow(skillId)?.Launch;
                // TryAdd keeps the levels already saved and adds skills new to the hero's row at
                // level 0.
                if (launch == SkillLaunchType.Active) hero.ActiveSkillDict.TryAdd(skillId, 0);
                else if (launch == SkillLaunchType.Unactive) hero.UnactiveSkillDict.TryAdd(skillId, 0);
            }
            hero.AutoFireSkillIDSet ??= new();
            // The totals are derived data, so saved ones are dropped and rebuilt later.
            hero.AllAttributeData = new();
            hero.GradeRewardDict ??= new();
            hero.ForceBulletStatusData ??= new();
            hero.Equipment ??= new();
            hero.Equipment.EquipmentDict ??= new();
        }
        UpdateHeroSkillCoolTime();
    }

    void CreateRoster()
    {
        MyHero = new AllHeroData { HeroDict = new() };
        foreach (var row in HeroSet)
        {
            var hero = new HeroData { ID = row.HeroId };
            hero.Level = 1;
            hero.HeroPower = GameConfig.PowerTopLimit;
            hero.Exp = 0;
            foreach (var slot in s_slots) hero.Equipment.EquipmentDict[slot] = null;
            MyHero.HeroDict[hero.ID] = hero;
        }
        // A new player starts with hero 1 on field 0 and in focus, so there is a hero to fight
        // with at once.
        if (MyHero.HeroDict.TryGetValue(1, out var first)) first.FieldIndex = 0;
        MyHero.OnFocusId = 1;
        SaveData();
    }

    public void SaveData()
    {
        if (MyHero is not null) MyGameEntry.Setting?.SetObject(SaveKey, MyHero);
    }

    void OnInitGameDataFinishedEvent(object? sender, EventMessage e)
    {
        if (e is not InitGameDataFinishedEventArgs || MyHero is null) return;
        // Done here and not in InitAllData, because the rebuild empties each slot whose item the
        // equipment store does not know, so that store must be filled first.
        foreach (var id in MyHero.HeroDict.Keys.ToList()) UpdateHeroAllAttributeData(id);
        // When the cached version differs from the running one, heroes below the top get full
        // power.
        if (HeroNeighbours.CachedVersion() != AppVersion.Text)
            foreach (var hero in MyHero.HeroDict.Values)
                if (hero.HeroPower < GameConfig.PowerTopLimit) hero.HeroPower = GameConfig.PowerTopLimit;
        AutoLockWornEquipment();
    }

    /// <summary>
    /// The roster must be loaded; the caller above has checked that.
    /// </summary>
    void AutoLockWornEquipment()
    {
        foreach (var hero in MyHero!.HeroDict.Values)
            foreach (var id in hero.Equipment.EquipmentDict.Values)
            {
                if (id is not { } eid || HeroNeighbours.FindEquipment(eid) is not { } item) continue;
                var quality = Tables.GetEquipmentDataRow(item.DataRowId)?.Quality ?? EquipmentQualityType.Null;
                // Needs both the level and the quality. The lock is only ever set here, so a piece
                // that misses the limits keeps the state it had. An item without a table row is
                // judged with quality Null.
                if (item.Level >= ParamConfig.AutoLockMiniLevel && quality >= ParamConfig.AutoLockMiniQuality) item.IsLock = true;
            }
    }

    void OnEquipmentChanged(object? sender, EventMessage e)
    {
        if (e is not (EquipEquipmentSuccessEventArgs or TakeDownEquipmentSuccessEventArgs) || MyHero is null) return;
        // Rebuilds only the focused hero, so it relies on the equipment change belonging to that
        // hero.
        UpdateHeroAllAttributeData(MyHero.OnFocusId);
        Hub.Raise(this, RequestUpdateHeroSkinEventArgs.Create(null));
    }

    void OnRequestCheckHeroDataEvent(object? sender, EventMessage e)
    {
        if (e is not RequestCheckHeroDataEventArgs || MyHero is null) return;
        foreach (var id in MyHero.HeroDict.Keys.ToList()) UpdateHeroAllAttributeData(id);
    }
}
