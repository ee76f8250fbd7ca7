/*
 * Declares request messages for battle scenes, world maps and hero layouts; the classes carry
 * parameters and contain no logic that acts on them. A sender calls the static Create, which gets
 * an instance from the inherited Take and then assigns the payload, and a handler reads the
 * properties back. HubSubscriptions.On<T> is one way to receive them, since it passes on events of
 * type T alone. Indexes and ids are stored as given, so range checks are left to the receiver.
 */
using Framework;

namespace GameCore;

/// <summary>
/// Carries the wanted state in On rather than asking for a toggle, so the same request sent twice
/// still asks for the same result.
/// </summary>
public sealed class RequestChangeAutoBattleEventArgs : GameEvent<RequestChangeAutoBattleEventArgs>
{
    public int BattleSceneIndex { get; set; }
    public bool On { get; set; }

    public static RequestChangeAutoBattleEventArgs Create(object? userData, int battleSceneIndex, bool on)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; e.On = on; return e; }
}

public sealed class RequestClaimWorldMapFirstKillBossRewardEventArgs : GameEvent<RequestClaimWorldMapFirstKillBossRewardEventArgs>
{
    public WorldMapType Map { get; set; }

    public static RequestClaimWorldMapFirstKillBossRewardEventArgs Create(object? userData, WorldMapType map)
    { var e = Take(userData); e.Map = map; return e; }
}

public sealed class RequestGotoWorldMapBattleEventArgs : GameEvent<RequestGotoWorldMapBattleEventArgs>
{
    public int BattleSceneIndex { get; set; }
    public WorldMapType WorldMap { get; set; }

    public static RequestGotoWorldMapBattleEventArgs Create(object? userData, int battleSceneIndex, WorldMapType worldMap)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; e.WorldMap = worldMap; return e; }

    /// <summary>
    /// Refills this instance and returns it, bypassing Take and writing UserData directly. Anyone
    /// still holding the reference sees the new values, so refill it when no handler needs the old
    /// ones.
    /// </summary>
    public RequestGotoWorldMapBattleEventArgs Fill(object? userData, int battleSceneIndex, WorldMapType worldMap)
    { UserData = userData; BattleSceneIndex = battleSceneIndex; WorldMap = worldMap; return this; }
}

public sealed class RequestMoveHeroLayoutInBattleSceneEventArgs : GameEvent<RequestMoveHeroLayoutInBattleSceneEventArgs>
{
    public int BattleSceneIndex { get; set; }
    public int MoveHeroId { get; set; }
    public HeroLayoutPositionType TargetLayout { get; set; }

    /// <summary>
    /// The scene index and the hero id are both int, so exchanging them compiles; keep to the order
    /// scene, then hero.
    /// </summary>
    public static RequestMoveHeroLayoutInBattleSceneEventArgs Create(object? userData, int battleSceneIndex, int moveHeroId, HeroLayoutPositionType targetLayout)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; e.MoveHeroId = moveHeroId; e.TargetLayout = targetLayout; return e; }
}

public sealed class RequestRemoveBattleSceneEffectItemEventArgs : GameEvent<RequestRemoveBattleSceneEffectItemEventArgs>
{
    /// <summary>
    /// Create takes a plain int, so an event built there holds a number. Null can come from an
    /// instance made or changed in another way.
    /// </summary>
    public int? BattleSceneIndex { get; set; }

    public static RequestRemoveBattleSceneEffectItemEventArgs Create(object? userData, int battleSceneIndex)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; return e; }
}

public sealed class RequestSelectBattleSceneEventArgs : GameEvent<RequestSelectBattleSceneEventArgs>
{
    public int BattleSceneIndex { get; set; }

    public static RequestSelectBattleSceneEventArgs Create(object? userData, int battleSceneIndex)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; return e; }
}

public sealed class RequestUpdateEndlessMapUIDataEventArgs : GameEvent<RequestUpdateEndlessMapUIDataEventArgs>
{
    public int BattleSceneIndex { get; set; }

    public static RequestUpdateEndlessMapUIDataEventArgs Create(object? userData, int battleSceneIndex)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; return e; }
}

public sealed class RequestUpdateSetFireButtonStatusEventArgs : GameEvent<RequestUpdateSetFireButtonStatusEventArgs>
{
    public int BattleSceneIndex { get; set; }

    public static RequestUpdateSetFireButtonStatusEventArgs Create(object? userData, int battleSceneIndex)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; return e; }
}
