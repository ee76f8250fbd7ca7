/*
 * Turns show data into a call on the entity stage. Each typed factory picks a logic class and a
 * group name, then goes through the shared ShowEntity overload, which looks up the entity row by
 * type id, builds the asset path and passes the data along as the last argument. Only the hero
 * factory chooses its class at run time, from the hero's profession. The data must therefore be
 * filled before a factory is called, and its type id must exist in the entity table.
 */
using Engine;
using Framework;

namespace GameCore;

/// <summary>The factories of the battle entities: each resolves its record's type id to an asset and shows it.</summary>
public static class EntityExtension
{
    const int Priority = 100;
    static int s_SerialId;

    /// <summary>−1, −2, −3, ... for the whole process.</summary>
    public static int GenerateSerialId(this EntityStage stage) => --s_SerialId;

    /// <summary>
    /// Null data or an unknown type id logs a warning and shows nothing; the caller gets no result,
    /// so it cannot tell from the return that the show was dropped.
    /// </summary>
    public static void ShowEntity(this EntityStage stage, Type logicType, string group, int priority, EntityData? data)
    {
        if (data is null)
        {
            Log.Warning("Data is invalid.");
            return;
        }
        // A missing table component or table also gives null here, so it ends in the same warning
        // as a missing row. The search runs through the rows until the id matches.
        var row = MyGameEntry.MyDataTable?.GetAllDataTable<DREntity>()?.FirstOrDefault(r => r.Id == data.TypeId);
        if (row is null)
        {
            Log.Warning($"Can not load entity id '{data.TypeId}' from data table.");
            return;
        }
        // Six arguments fit the stage's own method, not this four-argument extension, so the call
        // does not recurse.
        stage.ShowEntity(data.Id, logicType, AssetUtility.GetEntityAsset(row.AssetName), group, priority, data);
    }

    /// <summary>A hero shows as its profession's class; an unknown hero or profession as a plain hero.</summary>
    public static void ShowHeroEntity(this EntityStage stage, BattleObjectEntityData data)
    {
        // Stays in force when the data is another record type or the hero row is not found. A
        // DarkHeroEntityData passed here, for example, shows as HeroEntity without any look-up.
        var logic = typeof(HeroEntity);
        if (data is HeroEntityData && MyGameEntry.MyHero?.GetHeroDataRow(data.TargetValue) is { } row)
            logic = row.Profession switch
            {
                ProfessionType.Soldier => typeof(SoldierEntity),
                ProfessionType.Pastor => typeof(PastorEntity),
                ProfessionType.Assassin => typeof(AssassinEntity),
                ProfessionType.Master => typeof(MasterEntity),
                _ => typeof(HeroEntity),
            };
        stage.ShowEntity(logic, "Hero", Priority, data);
    }
    public static void ShowMonsterEntity(this EntityStage stage, BattleObjectEntityData data) => stage.ShowEntity(typeof(MonsterEntity), "Monster", Priority, data);
    public static void ShowBossEntity(this EntityStage stage, BattleObjectEntityData data) => stage.ShowEntity(typeof(BossEntity), "Boss", Priority, data);
    /// <summary>
    /// The four map object factories share the group "MapEvent" and differ only in their logic
    /// class.
    /// </summary>
    public static void ShowMapBoxEntity(this EntityStage stage, BattleObjectEntityData data) => stage.ShowEntity(typeof(MapBoxEntity), "MapEvent", Priority, data);
    public static void ShowMapCampsiteEntity(this EntityStage stage, BattleObjectEntityData data) => stage.ShowEntity(typeof(MapCampsiteEntity), "MapEvent", Priority, data);
    public static void ShowMapSpringWaterEntity(this EntityStage stage, BattleObjectEntityData data) => stage.ShowEntity(typeof(MapSpringWaterEntity), "MapEvent", Priority, data);
    public static void ShowMapPitfallEntity(this EntityStage stage, BattleObjectEntityData data) => stage.ShowEntity(typeof(MapPitfallEntity), "MapEvent", Priority, data);
    public static void ShowLittleDemonEntity(this EntityStage stage, BattleObjectEntityData data) => stage.ShowEntity(typeof(LittleDemonEntity), "LittleDemon", Priority, data);
    public static void ShowDifferentWorldDemonEntity(this EntityStage stage, BattleObjectEntityData data) => stage.ShowEntity(typeof(DifferentWorldDemonEntity), "DifferentWorldDemon", Priority, data);
    public static void ShowDarkHeroEntity(this EntityStage stage, BattleObjectEntityData data) => stage.ShowEntity(typeof(DarkHeroEntity), "DarkHero", Priority, data);
    public static void ShowSkeletonBombEntity(this EntityStage stage, BattleObjectEntityData data) => stage.ShowEntity(typeof(SkeletonBombEntity), "SkeletonBomb", Priority, data);

    /// <summary>A hero's figure without combat, on the hero template of the show data's type id.</summary>
    public static void ShowHeroDisplayEntity(this EntityStage stage, HeroDisplayEntityData data) => stage.ShowEntity(typeof(HeroDisplayEntity), "Hero", Priority, data);

    /// <summary>
    /// An entity whose logic is not an Entity comes back as null, the same as a null from the
    /// stage.
    /// </summary>
    public static Entity? GetGameEntity(this EntityStage stage, int entityId) => stage.GetEntity(entityId) as Entity;

    /// <summary>
    /// The cast directs the call to the stage's own HideEntity for an EntityHost instead of back to
    /// this extension.
    /// </summary>
    public static void HideEntity(this EntityStage stage, Entity entity) => stage.HideEntity((EntityHost)entity);
}
