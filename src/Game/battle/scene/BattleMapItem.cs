using Engine;

namespace GameCore;

/// <summary>
/// One lane of the battle window: the scene's run, its head-up display, its map views and choosers. It feeds the
/// chosen maps into the scene's record, answers the display's buttons and runs the boss-map transitions.
/// </summary>
public partial class BattleMapItem : Behaviour
{
    public BattleController? Battle { get; set; }
    public BattleController? Controller => Battle;
    public MapInfoPanel? MapInfo { get; private set; }

    public BattleModeType Mode { get; private set; }
    public int BattleSceneIndex { get; private set; }

    public Dictionary<HeroLayoutPositionType, int?> HeroSet => Battle?.HeroIdSet ?? new();
    public WorldMapType World_Map { get => Battle?.WorldMap ?? WorldMapType.Snow; set { if (Battle is not null) Battle.WorldMap = value; } }
    public EndlessMapType Endless_Map { get => Battle?.EndlessMap ?? EndlessMapType.One; set { if (Battle is not null) Battle.EndlessMap = value; } }
    public DarkDoorMapType DarkDoor_Map { get => Battle?.DarkDoorMap ?? DarkDoorMapType.DarkDoor_1; set { if (Battle is not null) Battle.DarkDoorMap = value; } }

    /// <summary>
    /// Binds the lane to its scene and registers it. A scene whose run ended, or was cut by a restart, reopens on its
    /// reward panel with what it had booked.
    /// </summary>
    public void SetData(int battleSceneIndex, BattleController run, MapInfoPanel panel)
    {
        (Battle, run.BattleItem, run.InfoPanel, MapInfo) = (run, this, panel, panel);
        panel.Bind(this, run);
        SetData(battleSceneIndex, MyGameEntry.MyBattle![battleSceneIndex]!.Mode);
    }

    /// <summary>(Re)builds the lane for a scene and a mode.</summary>
    public void SetData(int battleSceneIndex, BattleModeType mode)
    {
        (Mode, BattleSceneIndex) = (mode, battleSceneIndex);
        var battle = MyGameEntry.MyBattle!;
        ResetData();
        if (Battle is not { } run) return;
        run.SetData(battleSceneIndex, mode);
        run.Owner.GetBehaviour<ModeCarousels>()?.SetData(battleSceneIndex, mode);
        foreach (var view in AllViews) view.SetData(battleSceneIndex);
        WorldMap?.SetData(battleSceneIndex);
        var open = battle.IsDeblocked(battleSceneIndex);
        var shown = open && run.Status <= BattleStatusType.EndWaitClaimReward;
        switch (mode)
        {
            case BattleModeType.DarkDoorMode:
                if (shown) ShowDarkDoorBattleMap(run.DarkDoorMap);
                break;
            case BattleModeType.EndlessMode:
                MapInfo?.ShowOrHideMonster(false);
                if (shown) ShowEndlessBattleMap(run.EndlessMap);
                break;
            case BattleModeType.WorldMode:
                WorldMap?.SelectWorldMap(run.WorldMap);
                MapInfo?.ShowOrHideMonster(true);
                MapInfo?.UpdateWorldMapEnemyViewData(run.WorldMap);
                if (shown)
                {
                    ShowWorldBattleMap(run.WorldMap);
                    MapInfo?.ShowTimer((int)run.BattleTimer);
                }
                break;
            default:
                shown = false;
                break;
        }
        if (shown)
        {
            MapInfo?.ShowRewardPanel(run.KillMonsterRewardGold, run.KillMonsterRewardDiamond, run.KillMonsterRewardExp, run.KillMonsterRewardGem, false);
            run.EnterBattleMap();
        }
        CheckDeblockStatus();
        UpdateFocusStatus();
        MapInfo?.UpdateHeroViewData(run.HeroIdSet);
        battle.AddBattleItem(battleSceneIndex, this);
    }

    /// <summary>
    /// The go button. Only an idle scene starts, so a second press (or the tutorial's own press after the
    /// player's) cannot start a run over a running one.
    /// </summary>
    public bool OnClickedGoToButton()
    {
        if (Battle is not { } run || run.Status != BattleStatusType.Idle) return false;
        if (!run.HasHero)
        {
            // A world lane with nobody placed only switches auto battle off; the other modes say no.
            if (run.Mode == BattleModeType.WorldMode) MyGameEntry.Event?.Raise(this, RequestChangeAutoBattleEventArgs.Create(null, BattleSceneIndex, false));
            else SoundExtension.PlayUISoundSafe(UISoundId.Disable);
            return false;
        }
        switch (run.Mode)
        {
            case BattleModeType.DarkDoorMode or BattleModeType.EndlessMode:
                var open = run.Mode == BattleModeType.DarkDoorMode
                    ? MyGameEntry.MyMap?.IsDeblocked(run.DarkDoorMap) ?? true
                    : MyGameEntry.MyMap?.IsDeblocked(run.EndlessMap) ?? true;
                if (!open)
                {
                    BattleForms.Sink.OpenTip("No unlock");
                    SoundExtension.PlayUISoundSafe(UISoundId.Lock);
                    return false;
                }
                if (run.Mode == BattleModeType.DarkDoorMode) ShowDarkDoorBattleMap(run.DarkDoorMap);
                else ShowEndlessBattleMap(run.EndlessMap);
                run.StartMapProcedure();
                run.EnterBattleMap();
                SoundExtension.PlayUISoundSafe(UISoundId.GoToBattle);
                return true;
            case BattleModeType.WorldMode:
                var placed = run.HeroIdSet.Values.OfType<int>().ToList();
                if (placed.Count == 1)
                {
                    if ((MyGameEntry.MyHero?[placed[0]]?.HeroPower ?? 1) <= 0)
                    {
                        MapInfo?.SayAutoStopped(MapInfoPanel.AutoStoppedPower);
                        BattleForms.Sink.OpenTip("HeroPowerNotEnough");
                        SoundExtension.PlayUISoundSafe(UISoundId.Disable);
                        MyGameEntry.Event?.Raise(this, RequestChangeAutoBattleEventArgs.Create(null, BattleSceneIndex, false));
                        return false;
                    }
                }
                else if (TiredHero(run) is { } tired)
                {
                    MapInfo?.SayAutoStopped(MapInfoPanel.AutoStoppedPower);
                    BattleForms.Sink.OpenTip("Hero {0} physical strength is not enough {1}, please remove the hero.", HeroName(tired.Id), tired.Nodes);
                    SoundExtension.PlayUISoundSafe(UISoundId.Disable);
                    return false;
                }
                ShowWorldBattleMap(run.WorldMap);
                run.StartEnterWorldMapAnimation(true);
                SoundExtension.PlayUISoundSafe(UISoundId.GoToBattle);
                return true;
            default:
                SoundExtension.PlayUISoundSafe(UISoundId.Disable);
                return false;
        }
    }

    static string HeroName(int heroId) =>
        MyGameEntry.MyHero?.GetHeroDataRow(heroId) is { } row && MyGameEntry.Localization is { } l ? l.GetRawString(row.Name) : heroId.ToString();

    /// <summary>A placed hero, in layout order, with less power than the map has nodes; each node costs every hero one.</summary>
    static (int Id, int Nodes)? TiredHero(BattleController run)
    {
        var nodes = MyGameEntry.MyBattle!.GetWorldBattleMapRandomEventData(run.WorldMap).Count;
        foreach (var id in run.HeroIdSet.Values)
            if (id is { } heroId && MyGameEntry.MyHero?[heroId] is { } hero && hero.HeroPower < nodes) return (heroId, nodes);
        return null;
    }

    /// <summary>The hero layout button: only an idle scene opens the layout form.</summary>
    public bool OnClickedSelectCharacterButton()
    {
        if (Battle is not { Status: BattleStatusType.Idle }) return false;
        if (MyGameEntry.UI is { } ui && MyGameEntry.DataTable?.GetTable<DRUIForm>()?.GetDataRow((int)UIFormId.HeroLayoutUIForm) is not null)
            ui.OpenUIForm(UIFormId.HeroLayoutUIForm, new HeroLayoutUIFormData { BattleSceneIndex = BattleSceneIndex });
        return true;
    }

    /// <summary>The retreat button; false once the run has ended.</summary>
    public bool OnClickedRetreatButton() => Battle?.Retreat() ?? false;

    /// <summary>Back to the map chooser after a claim.</summary>
    public bool OnClickedBackButton()
    {
        if (Battle is not { } run) return false;
        ResetData();
        run.BackWorldMap();
        MyGameEntry.Event?.Post(this, RequestUpdateEndlessMapUIDataEventArgs.Create(null, BattleSceneIndex));
        return true;
    }

    public bool OnClickedClaimButton() => Battle?.ClaimReward() ?? false;

    /// <summary>The reward panel's claim followed by back: pays out, then clears the scene for the next run.</summary>
    public bool Claim()
    {
        if (Battle is not { Status: BattleStatusType.EndWaitClaimReward } run) return false;
        if (MapInfo is { } panel) return panel.OnClickedClaimButton() && panel.OnClickedBackButton();
        if (!run.ClaimReward()) return false;
        run.BackWorldMap();
        return true;
    }

    public void OnClickedWorldMapSelectButton(WorldMapType map)
    {
        if (Battle is null) return;
        Battle.WorldMap = map;
        WorldMap?.SelectWorldMap(map);
        MapInfo?.UpdateWorldMapEnemyViewData(Battle.WorldMap);
    }

    public void OnClickedEndlessMapSelect(EndlessMapType map)
    {
        if (Battle is not null) Battle.EndlessMap = map;
        MapInfo?.ShowOrHideMonster(false);
    }

    public void OnClickedDarkDoorMapSelect(DarkDoorMapType map)
    {
        if (Battle is not null) Battle.DarkDoorMap = map;
        MapInfo?.ShowOrHideMonster(false);
    }

    public void OnClickedBattleSceneButton() =>
        MyGameEntry.Event?.Raise(this, RequestSelectBattleSceneEventArgs.Create(null, BattleSceneIndex));
}
