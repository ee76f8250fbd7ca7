/*
 * Defines notices about heroes, such as points added, placement done, rewards claimed, experience
 * overflow and bullet status, plus the end of a layout drag. Most carry just userData or a hero
 * id, which means a handler is told that something changed and reads the details elsewhere. These
 * types share the GameCore namespace with the grid events, so a new name must not clash with one
 * there.
 */
using Framework;

namespace GameCore;

public sealed class AddHeroAttributePointDataSuccessEventArgs : GameEvent<AddHeroAttributePointDataSuccessEventArgs>
{
    public static AddHeroAttributePointDataSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class AddHeroToHeroFieldSuccessEventArgs : GameEvent<AddHeroToHeroFieldSuccessEventArgs>
{
    public static AddHeroToHeroFieldSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class ClaimHeroGradeRewardSuccessEventArgs : GameEvent<ClaimHeroGradeRewardSuccessEventArgs>
{
    public static ClaimHeroGradeRewardSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class CloseHeroAllForceBulletEventArgs : GameEvent<CloseHeroAllForceBulletEventArgs>
{
    public int HeroId { get; set; }

    public static CloseHeroAllForceBulletEventArgs Create(object? userData, int heroId)
    { var e = Take(userData); e.HeroId = heroId; return e; }
}

public sealed class EndDragHeroLayoutItemEventArgs : GameEvent<EndDragHeroLayoutItemEventArgs>
{
    public HeroLayoutItem? Item { get; set; }

    /// <summary>
    /// Ends the drag that StartDragHeroLayoutItemEventArgs announces. The item may be null here as
    /// well, so clean-up code should not depend on it being set.
    /// </summary>
    public static EndDragHeroLayoutItemEventArgs Create(object? userData, HeroLayoutItem? item)
    { var e = Take(userData); e.Item = item; return e; }
}

public sealed class EquipSuitTotalEuipEventArgs : GameEvent<EquipSuitTotalEuipEventArgs>
{
    public static EquipSuitTotalEuipEventArgs Create(object? userData) => Take(userData);
}

public sealed class HeroExpOverflowEventArgs : GameEvent<HeroExpOverflowEventArgs>
{
    /// <summary>
    /// An int, while the experience requests use long. A sender that holds a long has to convert it
    /// and keep it within 2,147,483,647.
    /// </summary>
    public int ExpOverFlowCount { get; set; }

    public static HeroExpOverflowEventArgs Create(object? userData, int expOverFlowCount)
    { var e = Take(userData); e.ExpOverFlowCount = expOverFlowCount; return e; }
}

public sealed class HeroForceBulletStatusChangedEventArgs : GameEvent<HeroForceBulletStatusChangedEventArgs>
{
    /// <summary>
    /// Only the hero is named; which bullet changed and its new status are not part of the event.
    /// </summary>
    public int HeroId { get; set; }

    public static HeroForceBulletStatusChangedEventArgs Create(object? userData, int heroId)
    { var e = Take(userData); e.HeroId = heroId; return e; }
}

public sealed class OnHeroAutoFireSkillChangedEventArgs : GameEvent<OnHeroAutoFireSkillChangedEventArgs>
{
    public static OnHeroAutoFireSkillChangedEventArgs Create(object? userData) => Take(userData);
}

public sealed class OpenHeroLayoutUIFormSuccessEventArgs : GameEvent<OpenHeroLayoutUIFormSuccessEventArgs>
{
    public int BattleSceneIndex { get; set; }

    public static OpenHeroLayoutUIFormSuccessEventArgs Create(object? userData, int battleSceneIndex)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; return e; }
}
