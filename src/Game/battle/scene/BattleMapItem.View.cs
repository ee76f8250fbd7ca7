using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

// The lane's pictures: the map views of every mode and the boss maps, the choosers, the lock cover, the
// selection cursor and the black cover of the boss-map transitions.
public partial class BattleMapItem
{
    /// <summary>Layout units of a lane: the header line, the map band and the bottom line.</summary>
    public const float HeaderHeight = 46, BottomHeight = 70, LaneHeight = HeaderHeight + MapItem.Height + BottomHeight;

    public const float BossPhaseSeconds = 2f;

    public WorldMapPanel? WorldMap { get; private set; }
    public SceneObject? EndlessMapPanel { get; private set; }
    public SceneObject? DarkDoorPanel { get; private set; }
    public SceneObject? m_goWorldMapPanel, m_goBossMapPanel, m_goBossBlackBG, m_imgSelectCursor, m_goLockPanel;
    public Button? m_btnSelectBG;
    public Text? m_txtDeblockTip;
    public Curve m_acvFadeBlack = new(new CurveKey(0, 0, 0, 0), new CurveKey(1, 1, 2, 0));

    public readonly List<MapItem> WorldBattleMapSet = new(), EndLessBattleMapSet = new(), DarkDoorBattleMapSet = new(), BossMapSet = new();

    /// <summary>The map band the views and the display's overlays share.</summary>
    public SceneObject? Band { get; private set; }

    /// <summary>The band's holder of hit numbers and flashes, over its badges and under its banners, in the band's units.</summary>
    public SceneObject? NumberLayer => MapInfo?.m_tfNumbers;

    public Action<WorldMapType, Dictionary<HeroLayoutPositionType, SceneObject>, Dictionary<HeroLayoutPositionType, SceneObject>>? DShowBossMapSuccess { get; set; }
    public Action<WorldMapType>? DExitBossMapSuccess { get; set; }

    TimedRoutine? m_corShowOrHideEnterBossMap, m_corShowOrHideExitBossMap;
    readonly HubSubscriptions m_hub = new();

    /// <summary>The lane's own handlers: unlocks, the party's layout and skins, focus, upgrades and the scene's exit.</summary>
    void SubscribeLane()
    {
        if (MyGameEntry.Event is null) return;
        m_hub.Clear();
        void Party(object? s, EventMessage e) => MapInfo?.UpdateHeroViewData(Battle?.HeroIdSet);
        m_hub.On(RequestCheckBattleSceneDeblockStatusEventArgs.EventId, (_, _) => CheckDeblockStatus());
        m_hub.On(AddHeroToBattleSceneSuccessEventArgs.EventId, Party);
        m_hub.On(RemoveHeroFromBattleSceneSuccessEventArgs.EventId, Party);
        m_hub.On(MoveHeroInBattleSceneSuccessEventArgs.EventId, Party);
        m_hub.On(RequestUpdateHeroSkinEventArgs.EventId, Party);
        m_hub.On(BattleSceneFocusChangedEventArgs.EventId, (_, _) => UpdateFocusStatus());
        m_hub.On(HeroUpgradeSuccessEventArgs.EventId, (s, e) =>
        {
            Party(s, e);
            if (Mode == BattleModeType.EndlessMode) MapInfo?.ShowOrHideMonster(false);
        });
        m_hub.On(ExitBattleMapEventArgs.EventId, (_, e) =>
        {
            if (e is ExitBattleMapEventArgs a && a.BattleSceneIndex == BattleSceneIndex && Battle is { } run) MapInfo?.UpdateWorldMapEnemyViewData(run.WorldMap);
        });
        // The claim records the run's progress: the monsters just beaten show in colour at once, not only once
        // the party has gone back to the map list.
        m_hub.On(ClaimMapRewardSuccessEventArgs.EventId, (s, _) =>
        {
            if (s == Battle && Battle is { Mode: BattleModeType.WorldMode } run) MapInfo?.UpdateWorldMapEnemyViewData(run.WorldMap);
        });
    }

    protected override void OnDestroy() => m_hub.Clear();

    IEnumerable<MapItem> AllViews => WorldBattleMapSet.Concat(EndLessBattleMapSet).Concat(DarkDoorBattleMapSet).Concat(BossMapSet);
    IEnumerable<MapItem> ModeViews => WorldBattleMapSet.Concat(EndLessBattleMapSet).Concat(DarkDoorBattleMapSet);

    /// <summary>The view on show: a boss view while the party is in a boss map, else the one of the mode's map.</summary>
    public MapItem? CurrentMap =>
        (m_goBossMapPanel is { ActiveSelf: true } ? Shown(BossMapSet) : null)
        ?? Shown(WorldBattleMapSet) ?? Shown(EndLessBattleMapSet) ?? Shown(DarkDoorBattleMapSet);

    // Asked every frame: a plain walk, no iterator.
    static MapItem? Shown(List<MapItem> set)
    {
        foreach (var v in set)
            if (v.Owner.ActiveSelf) return v;
        return null;
    }

    public bool IsExcuteShowOrHideEnterBossMap => m_corShowOrHideEnterBossMap is not null;
    public bool IsExcuteShowOrHideExitBossMap => m_corShowOrHideExitBossMap is not null;

    /// <summary>The enter and exit walks of the boss map are under way.</summary>
    public bool IsBossMapTransition => IsExcuteShowOrHideEnterBossMap || IsExcuteShowOrHideExitBossMap;

    /// <summary>Ends a boss-map transition at once, as a retreat does.</summary>
    public void AbortBossMapTransitions()
    {
        ShowOrHideEnterBossMap(false, WorldMapType.Null, false);
        ShowOrHideExitBossMap(false, WorldMapType.Null);
    }

    /// <summary>Hides the boss views at the start of a run.</summary>
    public void HideBossMap() => m_goBossMapPanel?.SetActive(false);

    public MapItem? BossMap(WorldMapType map) => (int)map - 1 is var i && i >= 0 && i < BossMapSet.Count ? BossMapSet[i] : null;

    public Dictionary<HeroLayoutPositionType, SceneObject>? BossBattleHeroLayoutDict(WorldMapType map) => BossMap(map)?.HeroLayoutDict;

    /// <summary>Hides every mode view (the boss views stay) after clearing its holders, and shows the mode's chooser.</summary>
    public void ResetData()
    {
        MyGameEntry.Event?.Raise(this, RequestRemoveBattleSceneEffectItemEventArgs.Create(null, BattleSceneIndex));
        foreach (var view in ModeViews)
        {
            view.RemoveAllEffectChilds();
            view.RemoveAllHeroChilds();
            view.RemoveAllEnemyChilds();
            view.RemoveAllMoveChilds();
            view.Owner.SetActive(false);
        }
        MapItem.Clear(NumberLayer);
        m_goWorldMapPanel?.SetActive(Mode == BattleModeType.WorldMode);
        EndlessMapPanel?.SetActive(Mode == BattleModeType.EndlessMode);
        DarkDoorPanel?.SetActive(Mode == BattleModeType.DarkDoorMode);
    }

    static void ShowOnly(List<MapItem> set, int index)
    {
        for (var i = 0; i < set.Count; i++) set[i].Owner.SetActive(i == index);
    }

    static string Raw(string key) => MyGameEntry.Localization is { } l && key != "" ? l.GetRawString(key) : key;

    public void ShowWorldBattleMap(WorldMapType map)
    {
        m_goWorldMapPanel?.SetActive(false);
        var shown = Battle?.WorldMap ?? map;
        ShowOnly(WorldBattleMapSet, (int)shown - 1);
        if (Battle is { } run && MyGameEntry.MyMap?.GetWorldMapDataRow(shown) is { } row)
            MapInfo?.SetProgress(Raw(row.MapName), run.CurrentProgress + 1, run.TotalProgress);
    }

    public void ShowEndlessBattleMap(EndlessMapType map)
    {
        EndlessMapPanel?.SetActive(false);
        ShowOnly(EndLessBattleMapSet, (int)map - 1);
        if (Battle is { } run && MyGameEntry.MyMap?.GetEndlessMapDataRow(run.EndlessMap) is { } row)
            MapInfo?.SetEndlessProgress(Raw(row.MapNameLanguageKey), run.EndlessProgress, 0, false);
    }

    public void ShowDarkDoorBattleMap(DarkDoorMapType map)
    {
        DarkDoorPanel?.SetActive(false);
        ShowOnly(DarkDoorBattleMapSet, (int)map - 1);
        if (Battle is { } run && MyGameEntry.MyMap?.GetDarkDoorMapDataRow(run.DarkDoorMap) is { } row)
            MapInfo?.SetDarkDoorProgress(Raw(row.MapNameLanguageKey), run.DarkDoorProgress, 0, false);
    }

    /// <summary>The lock cover shows while the scene is locked, naming the map that opens it.</summary>
    public void CheckDeblockStatus()
    {
        if (MyGameEntry.MyBattle is not { } battle) return;
        var locked = !battle.IsDeblocked(BattleSceneIndex);
        if (m_txtDeblockTip is not null)
        {
            var need = battle.AllBattleScene.FirstOrDefault(r => r.BattleSceneIndex == BattleSceneIndex)?.NeedDeblockMap ?? WorldMapType.Null;
            var name = MyGameEntry.MyMap?.GetWorldMapDataRow(need) is { } row ? Raw(row.MapName) : "";
            m_txtDeblockTip.Value = MyGameEntry.Localization?.GetString("Unlocking requires exploration {0}", name) ?? name;
        }
        m_goLockPanel?.SetActive(locked);
    }

    /// <summary>The cursor marks the focused lane.</summary>
    public void UpdateFocusStatus()
    {
        if (MyGameEntry.MyBattle is not { } battle) return;
        m_imgSelectCursor?.SetActive(battle.IsDeblocked(BattleSceneIndex) && battle.FocusId == BattleSceneIndex);
    }

    // ---- Boss-map transitions ----

    public void ShowOrHideEnterBossMap(bool value, WorldMapType map, bool isInBossScene)
    {
        StopTransition(ref m_corShowOrHideEnterBossMap);
        if (value) m_corShowOrHideEnterBossMap = StartRoutine(ExcuteShowEnterBossMap(map, isInBossScene));
    }

    public void ShowOrHideExitBossMap(bool value, WorldMapType map)
    {
        StopTransition(ref m_corShowOrHideExitBossMap);
        if (value) m_corShowOrHideExitBossMap = StartRoutine(ExcuteExitBossMap(map));
    }

    void StopTransition(ref TimedRoutine? routine)
    {
        if (routine is null) return;
        StopRoutine(routine);
        routine = null;
        m_goBossBlackBG?.SetActive(false);
    }


    /// <summary>One phase of the black cover: it widens, or (closing) narrows, along its curve over two seconds.</summary>
    IEnumerator CoverPhase(bool closing) => Timed.Over(BossPhaseSeconds, t =>
    {
        var c = Math.Clamp(m_acvFadeBlack.Evaluate(closing ? 1 - t : t), 0f, 1f);
        if (m_goBossBlackBG is not null) m_goBossBlackBG.Rect.LocalScale = new Vector2(20 * c, 1);
    });

    IEnumerator ExcuteShowEnterBossMap(WorldMapType map, bool isInBossScene)
    {
        if (isInBossScene)
        {
            if (BossMap(map) is { } shownView) DShowBossMapSuccess?.Invoke(map, shownView.HeroLayoutDict, shownView.EnemyLayoutDict);
            m_corShowOrHideEnterBossMap = null;
            yield break;
        }
        m_goBossBlackBG?.SetActive(true);
        foreach (var v in BossMapSet) v.Owner.SetActive(false);
        yield return CoverPhase(false);
        m_goBossMapPanel?.SetActive(true);
        if (BossMap(map) is { } view)
        {
            view.Owner.SetActive(true);
            DShowBossMapSuccess?.Invoke(map, view.HeroLayoutDict, view.EnemyLayoutDict);
        }
        foreach (var v in WorldBattleMapSet) v.Owner.SetActive(false);
        yield return CoverPhase(true);
        m_goBossBlackBG?.SetActive(false);
        m_corShowOrHideEnterBossMap = null;
    }

    IEnumerator ExcuteExitBossMap(WorldMapType map)
    {
        m_goBossBlackBG?.SetActive(true);
        yield return CoverPhase(false);
        // The world view is shown before the heroes move back to it, so no hero is ever moved under a hidden
        // view (that would end its routines); only then does the boss view hide.
        ShowOnly(WorldBattleMapSet, (int)map - 1);
        DExitBossMapSuccess?.Invoke(map);
        m_goBossMapPanel?.SetActive(true);
        BossMap(map)?.Owner.SetActive(false);
        MyGameEntry.Event?.Raise(this, RequestCheckBattleMapBackGroundSoundEventArgs.Create(null));
        yield return CoverPhase(true);
        m_goBossBlackBG?.SetActive(false);
        m_corShowOrHideExitBossMap = null;
    }

    // ---- Building a lane ----

    /// <summary>
    /// Makes a lane for one scene under <paramref name="parent"/>: the run, the display and the views of all
    /// 45 maps (their pictures load when first shown), the choosers and the covers; then binds it to its scene.
    /// </summary>
    public static BattleMapItem Build(SceneObject parent, int battleSceneIndex)
    {
        var root = new SceneObject($"Lane{battleSceneIndex}", parent);
        root.AddBehaviour(new Image { Color = Theme.Backdrop });
        var item = root.AddBehaviour<BattleMapItem>();
        var run = root.AddBehaviour<BattleController>();
        var panel = root.AddBehaviour<MapInfoPanel>();
        item.m_btnSelectBG = root.AddBehaviour<Button>();
        item.m_btnSelectBG.OnClick.AddListener(item.OnClickedBattleSceneButton);
        var band = new SceneObject("Band", root).Dock(Edge.Top, MapItem.Height, 0);
        band.Rect.AnchoredPosition = new Vector2(0, -HeaderHeight);
        band.AddBehaviour<RectMask2D>();
        item.Band = band;
        var views = new SceneObject("Views", band).Fill();
        foreach (var map in Enum.GetValues<WorldMapType>().Where(m => m != WorldMapType.Null))
            item.WorldBattleMapSet.Add(MapItem.Build(views, map.ToString(), door: true));
        foreach (var map in Enum.GetValues<EndlessMapType>().Where(m => m != EndlessMapType.Null))
            item.EndLessBattleMapSet.Add(MapItem.Build(views, "Endless_" + map, door: false));
        foreach (var map in Enum.GetValues<DarkDoorMapType>().Where(m => m != DarkDoorMapType.Null))
            item.DarkDoorBattleMapSet.Add(MapItem.Build(views, map.ToString(), door: false));
        item.m_goBossMapPanel = new SceneObject("BossMapPanel", band).Fill();
        foreach (var map in Enum.GetValues<WorldMapType>().Where(m => m != WorldMapType.Null))
            item.BossMapSet.Add(MapItem.Build(item.m_goBossMapPanel, map + "Boss", door: false, boss: true));
        for (var i = 0; i < item.BossMapSet.Count; i++) item.WorldBattleMapSet[i].BossView = item.BossMapSet[i];
        item.m_goBossMapPanel.SetActive(false);
        var strip = WorldMapPanel.Build(band);
        item.WorldMap = strip;
        item.m_goWorldMapPanel = strip.Owner;
        strip.DOnClickedMap = item.OnClickedWorldMapSelectButton;
        // The endless and dark-door choosers take the run line's row with the band, for their heading and mode
        // switch: between runs that row is theirs.
        item.EndlessMapPanel = new SceneObject("EndlessMapPanel", root).Dock(Edge.Top, HeaderHeight + MapItem.Height, 0);
        item.DarkDoorPanel = new SceneObject("DarkDoorPanel", root).Dock(Edge.Top, HeaderHeight + MapItem.Height, 0);
        item.EndlessMapPanel.SetActive(false);
        item.DarkDoorPanel.SetActive(false);
        ModeCarousels.Attach(run, item.EndlessMapPanel, item.DarkDoorPanel, item.OnClickedEndlessMapSelect, item.OnClickedDarkDoorMapSelect,
            mode => item.SetData(battleSceneIndex, mode));
        MapInfoPanel.Build(panel, root, band);
        // The cover widens twentyfold over a phase; black only in its middle half and fading to either side, it is
        // twice the band's width at its widest so that the band is then wholly dark.
        var black = new SceneObject("BossBlackBG", band).Place(TextAnchor.MiddleCenter, new Vector2(2 * (MapItem.Width / 20 + 2), MapItem.Height));
        var curtain = MyGameEntry.MyAssets?.GetIcon("Battle", "Curtain");
        black.AddBehaviour(new Image { Sprite = curtain, Color = curtain is null ? Color.Black : Color.White, RaycastTarget = true });
        black.SetActive(false);
        item.m_goBossBlackBG = black;
        var cursor = new SceneObject("SelectCursor", root).Fill(-3);
        var frame = MyGameEntry.MyAssets?.GetIcon("UI", "LaneFrame");
        cursor.AddBehaviour(new Image { Sprite = frame, Type = ImageType.Sliced, RaycastTarget = false, Color = frame is null ? Color.Clear : Theme.BrassLight });
        item.m_imgSelectCursor = cursor;
        // Opaque: the choosers of a locked lane are not to be read through it.
        var cover = Ui.Backdrop(1f);
        cover.Name = "LockPanel";
        cover.In(root).Fill();
        // A framed panel under the lock, saying what the lane will be, so the space reads as a promise, not a hole.
        var plate = new SceneObject("LockPlate", cover).Fill(10);
        plate.AddBehaviour(new PanelSkin { Style = PanelStyle.Panel });
        var tip = Ui.Title("").With(t => t.Alignment = TextAnchor.MiddleCenter);
        tip.Place(TextAnchor.MiddleCenter, new Vector2(660, 80)).In(cover);
        Ui.Body("SecondLaneHint").With(t => (t.Alignment, t.Wrap, t.Color) = (TextAnchor.UpperCenter, true, Theme.TextMuted))
            .Place(TextAnchor.MiddleCenter, new Vector2(600, 80), new Vector2(0, -80)).In(cover);
        Ui.Picture(MyGameEntry.MyAssets?.GetIcon("CurrencyType", "Lock")).With(p => p.RaycastTarget = false)
            .Place(TextAnchor.MiddleCenter, new Vector2(64, 64), new Vector2(0, 70)).In(cover);
        item.m_txtDeblockTip = tip;
        item.m_goLockPanel = cover;
        EnemyEffects.Wire();
        LaneFigures.Wire();
        root.AddBehaviour<LaneFigures>();
        // Every non-empty text of the lane is a dictionary key, hidden ones included.
        if (MyGameEntry.Localization is { } loc)
            foreach (var text in root.GetBehavioursInChildren<Text>(includeInactive: true))
                if (!string.IsNullOrEmpty(text.Value)) text.Value = loc.GetString(text.Value);
        item.SetData(battleSceneIndex, run, panel);
        item.SubscribeLane();
        return item;
    }
}
