using Engine;
using Framework;
using GameCore;

namespace Tool;

// What the random actions got to: a run that never opens a screen says nothing about it.
sealed partial class Monkey
{
    readonly HashSet<string> m_reached = [];

    /// <summary>The places a long run should get to, each with whether it stands now.</summary>
    static readonly (string Name, Func<bool> Now)[] Places =
    [
        ("wheel", () => Open(UIFormId.RouletteUIForm)),
        ("auction", () => Open(UIFormId.AuctionHouseUIForm)),
        ("cartridges", () => Open(UIFormId.CartridgeBagUIForm)),
        ("gems", () => Open(UIFormId.ChangeGemUIForm)),
        ("settings", () => Open(UIFormId.SettingUIForm)),
        ("weather", () => MyGameEntry.MyGameData?.ScreenEffect is not (null or ScreenEffectType.Null)),
        ("endless", () => Running(BattleModeType.EndlessMode)),
        ("darkdoor run", () => Running(BattleModeType.DarkDoorMode)),
        ("stun", Made<ExanimationItem>),
        ("top stage shop", TopStageShop),
    ];

    /// <summary>The shop stands in front with the last stage's tab shown: every tab in its narrowest width.</summary>
    static bool TopStageShop() =>
        MyGameEntry.UI?.GetUIForm(UIFormId.MainUIForm) is MainUIForm { CurrentWindowIndex: MainUIForm.ShopIndex }
        && MyGameEntry.UI.GetUIForm(UIFormId.ShopUIForm) is ShopUIForm shop
        && shop.CurrencyBoxPageLabelButton.LastOrDefault()?.Owner.ActiveInHierarchy == true;

    static bool Open(UIFormId id) => MyGameEntry.UI?.GetUIForm(id) is { Available: true };

    static bool Running(BattleModeType mode) =>
        MyGameEntry.MyBattle?.AllBattleMapItem.Values.Any(l => l.Battle is { Mode: var m, Status: not BattleStatusType.Idle } && m == mode) == true;

    /// <summary>Whether the game has made an item of the pooled class since it started.</summary>
    static bool Made<T>() where T : Behaviour =>
        MyGameEntry.ObjectPool?.GetObjectPool<ItemObject<T>>(ItemObjectPoolComponent.PoolName<T>())?.Count > 0;

    void Notice()
    {
        foreach (var (name, now) in Places)
            if (!m_reached.Contains(name) && now()) m_reached.Add(name);
    }

    /// <summary>Places reached by a press or told by an event rather than seen in the game's state.</summary>
    static readonly string[] Pressed = ["freeplace", "darkdoor maps", "bomb"];

    EventHandler<EventMessage>? m_onBlast;

    /// <summary>
    /// Listens to a game just started for what passes too fast to be seen between two actions: a bomb's blast is
    /// back in its pool about a second after it went off.
    /// </summary>
    void Listen()
    {
        m_onBlast ??= (sender, _) =>
        {
            // The blast counts once it stands on the lane's map, as a player sees it.
            if (sender is BattleObjectEntity { Controller.CurrentMap.EffectParent: { } layer }
                && layer.GetBehavioursInChildren<SkeletonBombItem>().Any(b => b.Owner.ActiveInHierarchy))
                m_reached.Add("bomb");
        };
        if (MyGameEntry.Event is { } hub && !hub.Check(SkeletonBombExplodeEventArgs.EventId, m_onBlast))
            hub.Subscribe(SkeletonBombExplodeEventArgs.EventId, m_onBlast);
    }

    void Tapped(SceneObject o)
    {
        if (o.Name.StartsWith(FreePlaceCard.NamePrefix, StringComparison.Ordinal)) m_reached.Add("freeplace");
        else if (o.Parent?.Name == "DarkDoorMapPanel") m_reached.Add("darkdoor maps");
    }

    /// <summary>One line that names what was reached and what never was.</summary>
    string ReachLine()
    {
        var all = Places.Select(p => p.Name).Concat(Pressed).ToList();
        var missed = all.Where(n => !m_reached.Contains(n)).ToList();
        return $"reached: {string.Join(",", all.Where(m_reached.Contains))}" + (missed.Count > 0 ? $"; never: {string.Join(",", missed)}" : "");
    }
}
