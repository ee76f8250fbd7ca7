/*
 * Declares a mix of requests and notifications about battle scenes, such as adding a hero,
 * applying a map event or stopping a battle. Create obtains the instance from the inherited Take
 * and copies its arguments into the properties, which handlers then read. Classes with no
 * properties are plain signals, told apart by their type.
 */
using Framework;

namespace GameCore;

public sealed class AddHeroToBattleSceneSuccessEventArgs : GameEvent<AddHeroToBattleSceneSuccessEventArgs>
{
    public int CharacterId { get; set; }
    public int BattleSceneIndex { get; set; }

    /// <summary>
    /// The character id comes before the scene index; both are int, so the compiler does not catch
    /// an exchange.
    /// </summary>
    public static AddHeroToBattleSceneSuccessEventArgs Create(object? userData, int characterId, int battleSceneIndex)
    { var e = Take(userData); e.CharacterId = characterId; e.BattleSceneIndex = battleSceneIndex; return e; }
}

public sealed class RequestAddHeroToBattleSceneEventArgs : GameEvent<RequestAddHeroToBattleSceneEventArgs>
{
    public HeroLayoutPositionType Position { get; set; }
    public int HeroId { get; set; }
    public int BattleSceneIndex { get; set; }

    public static RequestAddHeroToBattleSceneEventArgs Create(object? userData, HeroLayoutPositionType position, int heroId, int battleSceneIndex)
    { var e = Take(userData); e.Position = position; e.HeroId = heroId; e.BattleSceneIndex = battleSceneIndex; return e; }
}

public sealed class RequestApplyMapEventEventArgs : GameEvent<RequestApplyMapEventEventArgs>
{
    public int BattleSceneIndex { get; set; }
    public WorldMapType Map { get; set; }
    /// <summary>
    /// The dictionary is stored by reference, so sender and handlers share one object and a handler
    /// that edits it changes the sender's layout too. Its key allows at most one hero per position,
    /// and it may be null.
    /// </summary>
    public Dictionary<HeroLayoutPositionType, HeroEntity>? HeroLayout { get; set; }
    public BattleObjectEntity? Monster { get; set; }

    public static RequestApplyMapEventEventArgs Create(object? userData, int battleSceneIndex, WorldMapType map, Dictionary<HeroLayoutPositionType, HeroEntity>? heroLayout, BattleObjectEntity? monster)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; e.Map = map; e.HeroLayout = heroLayout; e.Monster = monster; return e; }
}

/// <summary>
/// Carries no scene index, so the request itself does not limit the check to one scene.
/// </summary>
public sealed class RequestCheckBattleSceneDeblockStatusEventArgs : GameEvent<RequestCheckBattleSceneDeblockStatusEventArgs>
{
    public static RequestCheckBattleSceneDeblockStatusEventArgs Create(object? userData) => Take(userData);
}

public sealed class RetreatEventArgs : GameEvent<RetreatEventArgs>
{
    public static RetreatEventArgs Create(object? userData) => Take(userData);
}

public sealed class SelectedEndlessMapEventArgs : GameEvent<SelectedEndlessMapEventArgs>
{
    public static SelectedEndlessMapEventArgs Create(object? userData) => Take(userData);
}

public sealed class StartExcuteGameModeBattleSceneEventArgs : GameEvent<StartExcuteGameModeBattleSceneEventArgs>
{
    public static StartExcuteGameModeBattleSceneEventArgs Create(object? userData) => Take(userData);
}

/// <summary>
/// Names the scene to which it applies, whereas RetreatEventArgs carries no index.
/// </summary>
public sealed class StopBattleEventArgs : GameEvent<StopBattleEventArgs>
{
    public int BattleSceneIndex { get; set; }

    public static StopBattleEventArgs Create(object? userData, int battleSceneIndex)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; return e; }
}
