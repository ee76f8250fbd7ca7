/*
 * Defines the messages about heroes in the field: focus changes, level and skill upgrades,
 * experience, placement, attribute refreshes and layout dragging. Requests name the hero or field
 * index to act on, while several of the success notices carry only userData. Create takes an
 * instance from Take, overwrites its payload in full and returns it, without checking ids, levels
 * or indexes. Handlers therefore have to validate what they receive.
 */
using Framework;

namespace GameCore;

public sealed class HeroFocusIdChangedEventArgs : GameEvent<HeroFocusIdChangedEventArgs>
{
    public int OldFocusId { get; set; }
    public int NewFocusId { get; set; }

    /// <summary>
    /// The old id comes first and the new one second. Equal ids are not filtered out, so a sender
    /// that wants to report real changes only must compare them before calling.
    /// </summary>
    public static HeroFocusIdChangedEventArgs Create(object? userData, int oldFocusId, int newFocusId)
    { var e = Take(userData); e.OldFocusId = oldFocusId; e.NewFocusId = newFocusId; return e; }
}

public sealed class HeroUpgradeSuccessEventArgs : GameEvent<HeroUpgradeSuccessEventArgs>
{
    public int HeroId { get; set; }
    public int OldLevel { get; set; }
    public int NewLevel { get; set; }

    /// <summary>
    /// Carries both levels so that a handler can tell how far the hero rose: oldLevel 3 and
    /// newLevel 5 mean two levels in one event. Nothing enforces that newLevel is the larger.
    /// </summary>
    public static HeroUpgradeSuccessEventArgs Create(object? userData, int heroId, int oldLevel, int newLevel)
    { var e = Take(userData); e.HeroId = heroId; e.OldLevel = oldLevel; e.NewLevel = newLevel; return e; }
}

public sealed class RequestAddHeroExpEventArgs : GameEvent<RequestAddHeroExpEventArgs>
{
    public int HeroId { get; set; }
    /// <summary>
    /// A long, stored without a check on sign or size, so code that adds it to a total has to deal
    /// with overflow and negative amounts.
    /// </summary>
    public long Exp { get; set; }

    public static RequestAddHeroExpEventArgs Create(object? userData, int heroId, long exp)
    { var e = Take(userData); e.HeroId = heroId; e.Exp = exp; return e; }
}

public sealed class RequestAddHeroToHeroFieldEventArgs : GameEvent<RequestAddHeroToHeroFieldEventArgs>
{
    public int HeroId { get; set; }
    public int FieldIndex { get; set; }

    /// <summary>
    /// Takes the hero before the field index, while RequestOperateHeroEventArgs.Create takes the
    /// index before the hero. Both are ints, so copying a call from one to the other compiles with
    /// the values swapped.
    /// </summary>
    public static RequestAddHeroToHeroFieldEventArgs Create(object? userData, int heroId, int fieldIndex)
    { var e = Take(userData); e.HeroId = heroId; e.FieldIndex = fieldIndex; return e; }
}

public sealed class RequestOperateHeroEventArgs : GameEvent<RequestOperateHeroEventArgs>
{
    public HeroFieldContainerType Container { get; set; }
    public int FieldIndex { get; set; }
    public int HeroId { get; set; }

    /// <summary>
    /// For container c, index 2 and hero 7 the call is Create(u, c, 2, 7); the last two arguments
    /// are easy to reverse.
    /// </summary>
    public static RequestOperateHeroEventArgs Create(object? userData, HeroFieldContainerType container, int fieldIndex, int heroId)
    { var e = Take(userData); e.Container = container; e.FieldIndex = fieldIndex; e.HeroId = heroId; return e; }
}

public sealed class RequestResetHeroFieldEventArgs : GameEvent<RequestResetHeroFieldEventArgs>
{
    public static RequestResetHeroFieldEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestSwitchHeroFocusIdEventArgs : GameEvent<RequestSwitchHeroFocusIdEventArgs>
{
    public int SwitchHeroId { get; set; }

    public static RequestSwitchHeroFocusIdEventArgs Create(object? userData, int switchHeroId)
    { var e = Take(userData); e.SwitchHeroId = switchHeroId; return e; }
}

public sealed class RequestUpdateHeroAllAttributeUIDataEventArgs : GameEvent<RequestUpdateHeroAllAttributeUIDataEventArgs>
{
    /// <summary>
    /// Limits the refresh to one hero's attribute display, whereas
    /// RequestUpdateHeroAttributeEventArgs names no hero.
    /// </summary>
    public int HeroId { get; set; }

    public static RequestUpdateHeroAllAttributeUIDataEventArgs Create(object? userData, int heroId)
    { var e = Take(userData); e.HeroId = heroId; return e; }
}

public sealed class RequestUpdateHeroAttributeEventArgs : GameEvent<RequestUpdateHeroAttributeEventArgs>
{
    public static RequestUpdateHeroAttributeEventArgs Create(object? userData) => Take(userData);
}

public sealed class ResetHeroAttributePointDataSuccessEventArgs : GameEvent<ResetHeroAttributePointDataSuccessEventArgs>
{
    /// <summary>
    /// Does not say which hero was reset, although the matching request carries a HeroId; a handler
    /// needs userData or its own lookup.
    /// </summary>
    public static ResetHeroAttributePointDataSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class ResetHeroSkillDataSuccessEventArgs : GameEvent<ResetHeroSkillDataSuccessEventArgs>
{
    public static ResetHeroSkillDataSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class StartDragHeroLayoutItemEventArgs : GameEvent<StartDragHeroLayoutItemEventArgs>
{
    /// <summary>
    /// A live reference to the dragged item and possibly null, so a handler must check it before
    /// use.
    /// </summary>
    public HeroLayoutItem? Item { get; set; }

    public static StartDragHeroLayoutItemEventArgs Create(object? userData, HeroLayoutItem? item)
    { var e = Take(userData); e.Item = item; return e; }
}

public sealed class UpgradeHeroSkillLevelSuccessEventArgs : GameEvent<UpgradeHeroSkillLevelSuccessEventArgs>
{
    public int HeroId { get; set; }
    public int SkillId { get; set; }

    public static UpgradeHeroSkillLevelSuccessEventArgs Create(object? userData, int heroId, int skillId)
    { var e = Take(userData); e.HeroId = heroId; e.SkillId = skillId; return e; }
}

public sealed class WatchAdResumePowerSuccessEventArgs : GameEvent<WatchAdResumePowerSuccessEventArgs>
{
    public static WatchAdResumePowerSuccessEventArgs Create(object? userData) => Take(userData);
}
