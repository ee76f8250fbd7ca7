/*
 * Hands a battle scene the data it starts with, and signals a skeleton bomb explosion in a given
 * scene.
 */
using Framework;

namespace GameCore;

public sealed class RequestStartBattleEventArgs : GameEvent<RequestStartBattleEventArgs>
{
    public int BattleSceneIndex { get; set; }
    public WorldMapType Map { get; set; }
    /// <summary>
    /// Keyed by position, so a position holds at most one hero, and an unused one may simply have
    /// no entry; look it up with TryGetValue.
    /// </summary>
    public Dictionary<HeroLayoutPositionType, HeroEntity>? HeroLayout { get; set; }
    public List<BattleObjectEntity>? MonsterSet { get; set; }

    /// <summary>
    /// Stores the dictionary and list by reference. If the sender clears or refills them
    /// afterwards, the receiver sees the change, so hand over collections that will not be reused.
    /// </summary>
    public static RequestStartBattleEventArgs Create(object? userData, int battleSceneIndex, WorldMapType map, Dictionary<HeroLayoutPositionType, HeroEntity>? heroLayout, List<BattleObjectEntity>? monsterSet)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; e.Map = map; e.HeroLayout = heroLayout; e.MonsterSet = monsterSet; return e; }
}

public sealed class SkeletonBombExplodeEventArgs : GameEvent<SkeletonBombExplodeEventArgs>
{
    public int BattleSceneIndex { get; set; }

    public static SkeletonBombExplodeEventArgs Create(object? userData, int battleSceneIndex)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; return e; }
}
