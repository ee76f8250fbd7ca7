/*
 * Declares messages that report what happened in battles: scene changes, wins, endings and hero
 * moves. Create takes an instance from the inherited Take and then assigns each payload property,
 * so no value from an earlier use could survive if Take returned a used object. Handlers get the
 * facts from the properties, while classes without payload say all they have to say by their type.
 * Many messages identify their battle by BattleSceneIndex, which is not checked here.
 */
using Framework;

namespace GameCore;

/// <summary>
/// Names the scene but not the new state, so a handler must look up elsewhere whether auto battle
/// is on. RequestChangeAutoBattleEventArgs, by contrast, carries that state in On.
/// </summary>
public sealed class AutoBattleStatusChangedEventArgs : GameEvent<AutoBattleStatusChangedEventArgs>
{
    public int BattleSceneIndex { get; set; }

    public static AutoBattleStatusChangedEventArgs Create(object? userData, int battleSceneIndex)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; return e; }
}

public sealed class BattleObjectCursorChangedEventArgs : GameEvent<BattleObjectCursorChangedEventArgs>
{
    public int BattleSceneIndex { get; set; }
    /// <summary>
    /// Create accepts null, so a handler must cope with a cursor change that has no target object.
    /// </summary>
    public BattleObjectEntity? Target { get; set; }

    public static BattleObjectCursorChangedEventArgs Create(object? userData, int battleSceneIndex, BattleObjectEntity? target)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; e.Target = target; return e; }
}

/// <summary>
/// Reports a change as a pair: a move from id 2 to id 0 is Create(userData, 2, 0). Both are int, so
/// reversed arguments compile and report the opposite move.
/// </summary>
public sealed class BattleSceneFocusChangedEventArgs : GameEvent<BattleSceneFocusChangedEventArgs>
{
    public int OldFocusId { get; set; }
    public int NewFocusId { get; set; }

    public static BattleSceneFocusChangedEventArgs Create(object? userData, int oldFocusId, int newFocusId)
    { var e = Take(userData); e.OldFocusId = oldFocusId; e.NewFocusId = newFocusId; return e; }
}

public sealed class BattleWinEventArgs : GameEvent<BattleWinEventArgs>
{
    public WorldMapType Map { get; set; }
    public int Progress { get; set; }
    public float Time { get; set; }
    public int Star { get; set; }

    /// <summary>
    /// Progress and star are both int, with the float time between them, so exchanging those two
    /// compiles without complaint. Named arguments keep such calls readable.
    /// </summary>
    public static BattleWinEventArgs Create(object? userData, WorldMapType map, int progress, float time, int star)
    { var e = Take(userData); e.Map = map; e.Progress = progress; e.Time = time; e.Star = star; return e; }
}

public sealed class ClaimMapRewardSuccessEventArgs : GameEvent<ClaimMapRewardSuccessEventArgs>
{
    public static ClaimMapRewardSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class CurrentBattleEndEventArgs : GameEvent<CurrentBattleEndEventArgs>
{
    public int BattleSceneIndex { get; set; }

    public static CurrentBattleEndEventArgs Create(object? userData, int battleSceneIndex)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; return e; }
}

public sealed class DarkDoorBattleWaitEventArgs : GameEvent<DarkDoorBattleWaitEventArgs>
{
    public int BattleSceneIndex { get; set; }

    public static DarkDoorBattleWaitEventArgs Create(object? userData, int battleSceneIndex)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; return e; }
}

public sealed class EnterBattleWorldMapEventArgs : GameEvent<EnterBattleWorldMapEventArgs>
{
    public int BattleSceneIndex { get; set; }

    public static EnterBattleWorldMapEventArgs Create(object? userData, int battleSceneIndex)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; return e; }
}

public sealed class ExitBattleMapEventArgs : GameEvent<ExitBattleMapEventArgs>
{
    public int BattleSceneIndex { get; set; }

    public static ExitBattleMapEventArgs Create(object? userData, int battleSceneIndex)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; return e; }
}

/// <summary>
/// Has no payload, so unlike ExitBattleMapEventArgs it cannot tell a handler which battle scene is
/// concerned.
/// </summary>
public sealed class FromBattleMapBackEventArgs : GameEvent<FromBattleMapBackEventArgs>
{
    public static FromBattleMapBackEventArgs Create(object? userData) => Take(userData);
}

public sealed class GameWinEventArgs : GameEvent<GameWinEventArgs>
{
    public static GameWinEventArgs Create(object? userData) => Take(userData);
}

public sealed class HeroDeathEventArgs : GameEvent<HeroDeathEventArgs>
{
    public static HeroDeathEventArgs Create(object? userData) => Take(userData);
}

/// <summary>
/// Holds the lists by reference, without copying them. If the sender changes a list later, a
/// handler that kept the event sees the change, and OldData and NewData can differ only when they
/// are separate list objects. Either may be null, which is not the same as an empty list.
/// </summary>
public sealed class MapEventObjectChangedEventArgs : GameEvent<MapEventObjectChangedEventArgs>
{
    public int BattleSceneIndex { get; set; }
    public List<BattleObjectEntity>? OldData { get; set; }
    public List<BattleObjectEntity>? NewData { get; set; }

    public static MapEventObjectChangedEventArgs Create(object? userData, int battleSceneIndex, List<BattleObjectEntity>? oldData, List<BattleObjectEntity>? newData)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; e.OldData = oldData; e.NewData = newData; return e; }
}

/// <summary>
/// Has the same payload as RequestMoveHeroLayoutInBattleSceneEventArgs, so a handler can see which
/// hero and target position were meant without having kept the request.
/// </summary>
public sealed class MoveHeroInBattleSceneSuccessEventArgs : GameEvent<MoveHeroInBattleSceneSuccessEventArgs>
{
    public int BattleSceneIndex { get; set; }
    public int MoveHeroId { get; set; }
    public HeroLayoutPositionType TargetLayout { get; set; }

    public static MoveHeroInBattleSceneSuccessEventArgs Create(object? userData, int battleSceneIndex, int moveHeroId, HeroLayoutPositionType targetLayout)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; e.MoveHeroId = moveHeroId; e.TargetLayout = targetLayout; return e; }
}

public sealed class RemoveHeroFromBattleSceneEventArgs : GameEvent<RemoveHeroFromBattleSceneEventArgs>
{
    public int HeroId { get; set; }
    public int BattleSceneIndex { get; set; }

    /// <summary>
    /// Takes the hero before the scene, the reverse of
    /// RemoveHeroFromBattleSceneSuccessEventArgs.Create. Both are int, so a call copied from one to
    /// the other compiles with the values exchanged: hero 7 in scene 1 is Create(userData, 7, 1)
    /// here and Create(userData, 1, 7) there.
    /// </summary>
    public static RemoveHeroFromBattleSceneEventArgs Create(object? userData, int heroId, int battleSceneIndex)
    { var e = Take(userData); e.HeroId = heroId; e.BattleSceneIndex = battleSceneIndex; return e; }
}

public sealed class RemoveHeroFromBattleSceneSuccessEventArgs : GameEvent<RemoveHeroFromBattleSceneSuccessEventArgs>
{
    public int BattleSceneIndex { get; set; }
    public int HeroId { get; set; }

    public static RemoveHeroFromBattleSceneSuccessEventArgs Create(object? userData, int battleSceneIndex, int heroId)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; e.HeroId = heroId; return e; }
}
