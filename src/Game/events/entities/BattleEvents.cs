/*
 * Reports what has happened in a battle scene: clicks on entities, skills enabled, heroes entering
 * or leaving, and monsters dying or passing the dark door. Several types carry BattleSceneIndex so
 * that a receiver can tell which scene is meant; those without it leave the receiver to find the
 * scene some other way. Create only stores what it is given and never looks at the entities it
 * passes on.
 */
using Framework;

namespace GameCore;

public sealed class ClickedBattleObjectEntityEventArgs : GameEvent<ClickedBattleObjectEntityEventArgs>
{
    public int BattleSceneIndex { get; set; }
    /// <summary>
    /// Not nullable, so a layout value is present even when Target is null; it cannot be used to
    /// tell whether an entity was clicked.
    /// </summary>
    public HeroLayoutPositionType Layout { get; set; }
    public BattleObjectEntity? Target { get; set; }

    public static ClickedBattleObjectEntityEventArgs Create(object? userData, int battleSceneIndex, HeroLayoutPositionType layout, BattleObjectEntity? target)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; e.Layout = layout; e.Target = target; return e; }
}

public sealed class EnableHeroSkillSuccessEventArgs : GameEvent<EnableHeroSkillSuccessEventArgs>
{
    public int HeroId { get; set; }
    public int SkillId { get; set; }

    /// <summary>
    /// Both ids are ints, so order matters: Create(null, 3, 7) means HeroId 3 and SkillId 7, and
    /// the reverse compiles too.
    /// </summary>
    public static EnableHeroSkillSuccessEventArgs Create(object? userData, int heroId, int skillId)
    { var e = Take(userData); e.HeroId = heroId; e.SkillId = skillId; return e; }
}

/// <summary>
/// Has the same two properties as EnabledHeroSkillWhenMovingMapRequestContinueMoveMapEventArgs.
/// Only the event type separates the stop request from the continue request, so a handler must be
/// attached to the right one.
/// </summary>
public sealed class EnableSkillWhenMapMovingAndRequestStopMoveMapEventArgs : GameEvent<EnableSkillWhenMapMovingAndRequestStopMoveMapEventArgs>
{
    public int BattleSceneIndex { get; set; }
    public int HeroId { get; set; }

    public static EnableSkillWhenMapMovingAndRequestStopMoveMapEventArgs Create(object? userData, int battleSceneIndex, int heroId)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; e.HeroId = heroId; return e; }
}

public sealed class EnabledHeroSkillWhenMovingMapRequestContinueMoveMapEventArgs : GameEvent<EnabledHeroSkillWhenMovingMapRequestContinueMoveMapEventArgs>
{
    public int BattleSceneIndex { get; set; }
    public int HeroId { get; set; }

    public static EnabledHeroSkillWhenMovingMapRequestContinueMoveMapEventArgs Create(object? userData, int battleSceneIndex, int heroId)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; e.HeroId = heroId; return e; }
}

public sealed class HeroEnterBattleMapSuccessEventArgs : GameEvent<HeroEnterBattleMapSuccessEventArgs>
{
    /// <summary>
    /// A receiver must allow for null here. HeroExitBattleMapSuccessEventArgs has no such property,
    /// so code that needs the hero on exit has to remember it or look in userData.
    /// </summary>
    public HeroEntity? Hero { get; set; }

    public static HeroEnterBattleMapSuccessEventArgs Create(object? userData, HeroEntity? hero)
    { var e = Take(userData); e.Hero = hero; return e; }
}

public sealed class HeroExitBattleMapSuccessEventArgs : GameEvent<HeroExitBattleMapSuccessEventArgs>
{
    public static HeroExitBattleMapSuccessEventArgs Create(object? userData) => Take(userData);
}

/// <summary>
/// Says nothing about which monster or scene was involved; code that needs those should use
/// MonsterDeathEventArgs, which has both.
/// </summary>
public sealed class KillMonsterEventArgs : GameEvent<KillMonsterEventArgs>
{
    public static KillMonsterEventArgs Create(object? userData) => Take(userData);
}

public sealed class MonsterDeathEventArgs : GameEvent<MonsterDeathEventArgs>
{
    public WorldMapType WorldMap { get; set; }
    public EndlessMapType EndleesMap { get; set; }
    public BattleModeType Mode { get; set; }
    public int MonsterID { get; set; }
    public int BattleSceneIndex { get; set; }

    /// <summary>
    /// Both map values are stored whatever mode is passed, so the presence of a value in WorldMap
    /// or EndleesMap does not show which one applies. The last two arguments are both ints: passing
    /// 12, 0 gives MonsterID 12 and BattleSceneIndex 0.
    /// </summary>
    public static MonsterDeathEventArgs Create(object? userData, WorldMapType worldMap, EndlessMapType endleesMap, BattleModeType mode, int monsterID, int battleSceneIndex)
    { var e = Take(userData); e.WorldMap = worldMap; e.EndleesMap = endleesMap; e.Mode = mode; e.MonsterID = monsterID; e.BattleSceneIndex = battleSceneIndex; return e; }
}

public sealed class MonsterThroughTheDarkDoorEventArgs : GameEvent<MonsterThroughTheDarkDoorEventArgs>
{
    public int BattleSceneIndex { get; set; }
    public BattleObjectEntity? Monster { get; set; }

    public static MonsterThroughTheDarkDoorEventArgs Create(object? userData, int battleSceneIndex, BattleObjectEntity? monster)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; e.Monster = monster; return e; }
}
