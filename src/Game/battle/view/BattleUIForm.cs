/*
 * Builds a lane for each battle scene and keeps one set of hero bars for whichever scene has the
 * focus. OnOpen adds the missing lanes, subscribes to the battle events and fills the bars; the
 * events then lead back to UpdateHeroControllerPanel, which either rebinds the bars it has or
 * rebuilds them. HeroControllerSet, m_freePlaces and m_barsBuiltFor describe the same set of bars
 * and must change together, which ClearHeroControllerItem and the rebuild see to. Closing or
 * destroying the form drops the subscriptions.
 */
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The battle window, the fourth of the main screen's windows: one lane per battle scene, stacked, and the hero
/// bars of the focused scene below them. The lanes run while the window is slid away, so it is never paused.
/// </summary>
public sealed partial class BattleUIForm : MainWindow
{
    const float LaneGap = 14, LanesTop = 14;

    public SceneObject? m_tfBattleMapParent, m_tfHeroControllerParent;
    public Dictionary<int, BattleMapItem> AllBattleMapItem { get; } = new();
    public Dictionary<int, HeroControllerItem> HeroControllerSet { get; } = new();
    /// <summary>
    /// Cards for the empty slots. Unlike the hero bars they are not pooled: they are built for each
    /// rebuild and destroyed with it.
    /// </summary>
    readonly List<SceneObject> m_freePlaces = new();
    readonly HubSubscriptions m_hub = new();

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new BattleUIForm(), dim: 0);
        f.Root.Name = nameof(BattleUIForm);
        f.MainPanel.AddBehaviour(new Image { Sprite = MyGameEntry.MyAssets?.GetIcon("MenuBG", "Battle"), Color = new Color(0.55f, 0.55f, 0.65f) });
        f.Form.m_tfBattleMapParent = new SceneObject("BattleMapParent", f.MainPanel).Fill();
        f.Form.m_tfHeroControllerParent = Ui.Column(10);
        f.Form.m_tfHeroControllerParent.Name = "HeroControllerParent";
        f.Form.m_tfHeroControllerParent.In(f.MainPanel);
        return f.Root;
    }

    public IReadOnlyList<BattleMapItem> Lanes => AllBattleMapItem.Values.ToList();

    /// <summary>
    /// Null when no lane has been built for the focused scene. Without a battle component it looks
    /// up scene 0.
    /// </summary>
    public BattleMapItem? CurrentBattleMapItem => AllBattleMapItem.GetValueOrDefault(MyGameEntry.MyBattle?.FocusId ?? 0);
    public BattleController? CurrentBattleController => CurrentBattleMapItem?.Battle;

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (MyGameEntry.MyBattle is not { } battle || m_tfBattleMapParent is null) return;
        var i = 0;
        foreach (var row in battle.AllBattleScene)
        {
            // A lane made on an earlier opening is kept, so its picture and run binding carry on.
            if (AllBattleMapItem.ContainsKey(row.BattleSceneIndex)) continue;
            var item = BattleMapItem.Build(m_tfBattleMapParent, row.BattleSceneIndex);
            item.Owner.Place(TextAnchor.UpperCenter, new Vector2(MapItem.Width, BattleMapItem.LaneHeight),
                new Vector2(0, -LanesTop - i++ * (BattleMapItem.LaneHeight + LaneGap)));
            AllBattleMapItem[row.BattleSceneIndex] = item;
        }
        m_tfHeroControllerParent?.Place(TextAnchor.UpperCenter, new Vector2(MapItem.Width, 300),
            new Vector2(0, -LanesTop - i * (BattleMapItem.LaneHeight + LaneGap)));
        Subscribe();
        UpdateHeroControllerPanel();
    }

    void Subscribe()
    {
        // Cleared first so that opening the form again does not leave two handlers for one event.
        m_hub.Clear();
        void Rebuild(object? s, EventMessage e) => UpdateHeroControllerPanel();
        m_hub.On(BattleSceneFocusChangedEventArgs.EventId, Rebuild);
        m_hub.On(AddHeroToBattleSceneSuccessEventArgs.EventId, Rebuild);
        m_hub.On(RemoveHeroFromBattleSceneSuccessEventArgs.EventId, Rebuild);
        m_hub.On(MoveHeroInBattleSceneSuccessEventArgs.EventId, Rebuild);
        m_hub.On(EnterBattleWorldMapEventArgs.EventId, (s, e) =>
        {
            // Another scene entering a map does not touch the bars, which show the focused scene
            // only.
            if (e is EnterBattleWorldMapEventArgs a && a.BattleSceneIndex == MyGameEntry.MyBattle?.FocusId) UpdateHeroControllerPanel();
        });
        m_hub.On(HeroUpgradeSuccessEventArgs.EventId, (s, e) =>
        {
            // Only an upgrade of a hero placed in the focused scene matters. The comparison with
            // true also turns a missing battle or scene into "no".
            if (e is HeroUpgradeSuccessEventArgs a && MyGameEntry.MyBattle?.CurrentBattleScene?.HeroLayoutDict.Values.Contains(a.HeroId) == true) UpdateHeroControllerPanel();
        });
        m_hub.On(HeroExitBattleMapSuccessEventArgs.EventId, (s, e) =>
        {
            // This event is judged by its sender: the hero's own controller tells which scene it
            // left.
            if (s is HeroEntity { Controller: { } c } && c.BattleSceneIndex == MyGameEntry.MyBattle?.FocusId) UpdateHeroControllerPanel();
        });
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_hub.Clear();
    }

    /// <summary>
    /// Repeats the clearing for a form destroyed without being closed; otherwise the events could
    /// still call into it.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_hub.Clear();
    }

    public void ClearHeroControllerItem()
    {
        // Each bar is moved out from under the panel before it goes back to the pool. Emptying
        // m_barsBuiltFor with the rest makes the next update build anew.
        foreach (var bar in HeroControllerSet.Values)
        {
            MyGameEntry.MyItemObjectPool?.SetItemParent(bar.Owner);
            MyGameEntry.MyItemObjectPool?.Unspawn(bar);
        }
        HeroControllerSet.Clear();
        foreach (var card in m_freePlaces) card.Destroy();
        m_freePlaces.Clear();
        m_barsBuiltFor.Clear();
    }

    /// <summary>The slots and heroes the bars stand for, Left, Up, Right.</summary>
    readonly List<(HeroLayoutPositionType Slot, int? Hero)> m_barsBuiltFor = new();

    /// <summary>
    /// The focused scene's hero bars, built Left, Up, Right. The same party in the same places (its next run)
    /// keeps its bars, bound again: bars taken down and put up would paint all their pieces afresh.
    /// </summary>
    public void UpdateHeroControllerPanel()
    {
        var layout = MyGameEntry.MyBattle?.CurrentBattleScene?.HeroLayoutDict;
        // Slots in descending order, each paired with its hero id, or null when free. The pairs
        // compare by value, so SequenceEqual notices a changed hero, a swapped place or an added
        // slot.
        var wanted = layout?.Keys.Order().Reverse().Select(slot => (slot, layout[slot])).ToList();
        // At least one bar must exist for the short way, so a party of free places only is always
        // rebuilt.
        if (wanted is not null && m_tfHeroControllerParent is not null && HeroControllerSet.Count > 0 && wanted.SequenceEqual(m_barsBuiltFor))
        {
            // Free slots are passed over: their cards are still right, since the slots and heroes
            // have not changed.
            foreach (var (slot, hero) in wanted)
                if (hero is { } id && HeroControllerSet.GetValueOrDefault(id) is { } kept) BindHeroBar(kept, id, slot);
            return;
        }
        // Clearing comes before the null check, so losing the focused scene leaves an empty panel
        // and not the previous party's bars.
        ClearHeroControllerItem();
        if (layout is null || wanted is null || m_tfHeroControllerParent is null) return;
        m_barsBuiltFor.AddRange(wanted);
        foreach (var slot in layout.Keys.Order().Reverse())
        {
            if (layout[slot] is not { } heroId || MyGameEntry.MyItemObjectPool?.CreateHeroControllerItem() is not { } bar) continue;
            bar.Owner.SetParent(m_tfHeroControllerParent, keepWorld: false);
            // The bar comes from a pool and has just changed parent, so its scale is set afresh.
            bar.Rect.LocalScale = Vector2.One;
            BindHeroBar(bar, heroId, slot);
            HeroControllerSet[heroId] = bar;
        }
        // A second pass over the same order puts the free-place cards after all the hero bars in
        // the column.
        foreach (var slot in layout.Keys.Order().Reverse())
            if (layout[slot] is null)
                m_freePlaces.Add(FreePlaceCard.Build(m_tfHeroControllerParent, slot, OnClickedFreePlace));
    }

    void OnClickedFreePlace()
    {
        // The sound plays only when the lane reports that the click was taken up; with no focused
        // lane nothing happens.
        if (CurrentBattleMapItem?.OnClickedSelectCharacterButton() == true) SoundExtension.PlayUISoundSafe(UISoundId.Select);
    }

    /// <summary>Fills one hero bar; the hero bar's own screen supplies it.</summary>
    partial void BindHeroBar(HeroControllerItem bar, int heroId, HeroLayoutPositionType slot);
}
