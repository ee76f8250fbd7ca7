using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The world-map window, the fifth of the main screen's windows: the picture of the eighteen maps to zoom, pan
/// and tap, the chosen map's name, stars, best progress and time, and the go button that sends the battle scene
/// it serves to that map.
/// </summary>
public sealed partial class WorldMapUIForm : MainWindow
{
    public const float PictureScale = 0.3f;

    public WorldMapType SelectedMap { get; private set; } = WorldMapType.Snow;
    public bool ClickCheck = true;
    public float UpdateCD = 0.1f;
    public int BattleSceneIndex;

    public readonly List<WorldMapCollider2DListener> WorldMapListenerSet = new();
    public readonly List<List<Image>> AllWorldMapSet = new();

    /// <summary>Each region's picture as reached and as not reached yet (night-shaded in its pixels), by map.</summary>
    readonly List<(Sprite? Open, Sprite? Unreached)> m_regionLooks = new();
    public Text? m_txtTitle, m_txtBestProgress, m_txtZoom, m_txtGo;
    public WorldMapStar? m_star;
    public Button? m_btnClose, m_btnZoomIn, m_btnZoomOut, m_btnNext, m_btnPrevious, m_btnGo;
    public Slider? m_slider;
    public SceneObject? m_goBattling, m_goGoto, m_goStatus, m_goStatusBattle, m_goStatusDeath, m_goStatusIdle, m_tfMap, m_goMask;
    WorldMapScaleController? m_scale;
    float m_countdown;
    readonly HubSubscriptions m_hub = new();

    /// <summary>Forms that may be open while taps on the map count.</summary>
    static readonly string[] TapForms =
        ["MainUIForm", "FurnaceUIForm", "ShopUIForm", "WorldMapUIForm", "BattleUIForm", "MyHeroUIForm", "TownUIForm", "StoreHouseUIForm", "AchievementTipUIForm", "TipUIForm"];

    public float ZoomValue => m_slider?.Value ?? 0;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        foreach (var l in WorldMapListenerSet) l.DOnClickedWorldMap = OnClickedWorldMap;
        m_btnNext?.OnClick.AddListener(OnClickedNext);
        m_btnPrevious?.OnClick.AddListener(OnClickedPrevious);
        m_btnGo?.OnClick.AddListener(OnClickedGo);
        m_btnClose?.OnClick.AddListener(() => SoundExtension.PlayUISoundSafe(UISoundId.CloseButton));
        m_btnZoomIn?.OnClick.AddListener(() => Zoom(0.1f));
        m_btnZoomOut?.OnClick.AddListener(() => Zoom(-0.1f));
        m_slider?.OnValueChanged.AddListener(OnZoomChanged);
        if (m_goMask is not null)
        {
            m_scale = m_goMask.GetBehaviour<WorldMapScaleController>() ?? m_goMask.AddBehaviour<WorldMapScaleController>();
            m_scale.Form = this;
            m_scale.DOnScaleChanged = d => { if (m_slider is not null) m_slider.Value += d; };
        }
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_hub.Clear();
        m_hub.On(RequestCheckBattleSceneDeblockStatusEventArgs.EventId, (_, _) => Refresh());
        m_hub.On(HeroUpgradeSuccessEventArgs.EventId, (_, _) => Refresh());
        m_hub.On(MainUIFormWindowSwitchFinishedEventArgs.EventId, (_, _) => m_scale?.ForgetAll());
        m_countdown = UpdateCD;
        m_followed = null;
        if (!FollowServed()) Refresh();
        OnZoomChanged(ZoomValue);
    }

    /// <summary>The served scene's map when the selection last followed it.</summary>
    WorldMapType? m_followed;

    /// <summary>
    /// Selects the map the served scene is at, where its marker stands, when that map changed since the selection
    /// last followed it and can be played: the window opens on where the party is, and a tap elsewhere holds until
    /// the party moves. Answers whether it refreshed.
    /// </summary>
    bool FollowServed()
    {
        if (Served is not { } run || run.WorldMap == m_followed) return false;
        m_followed = run.WorldMap;
        if (!WorldMaps.IsAvailable(run.WorldMap) || run.WorldMap == SelectedMap) return false;
        SelectedMap = run.WorldMap;
        Refresh();
        return true;
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_hub.Clear();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_hub.Clear();
    }

    BattleController? Served => MyGameEntry.MyBattle?.GetBattleController(BattleSceneIndex);

    /// <summary>The selected map's title, stars and progress, the highlights, the pictures and the go button.</summary>
    public void Refresh()
    {
        if (MyGameEntry.MyMap is not { } maps) return;
        var available = WorldMaps.IsAvailable(SelectedMap);
        var status = maps[SelectedMap];
        if (m_txtTitle is not null) m_txtTitle.Value = available ? $"{(int)SelectedMap} {WorldMaps.Name(SelectedMap)}" : "??????";
        if (available) m_star?.SetStar(status?.Star ?? 0, true);
        else m_star?.SetStar(0, false);
        if (m_txtBestProgress is not null)
        {
            string text;
            if (available)
            {
                text = $"{MyGameEntry.Localization?.GetRawString("BestProgress")}：({status?.CurrentBestProgress ?? 0}/{WorldMaps.NodeCount(SelectedMap)})";
                if (status?.BestFinishedTime is { } best) text += "\n" + TimerComponent.GetTimeFormat((int)best);
            }
            else text = LockedReason(SelectedMap);
            m_txtBestProgress.Value = text;
        }
        foreach (var l in WorldMapListenerSet) l.ShowOrHide(l.WorldMap == SelectedMap);
        for (var i = 0; i < AllWorldMapSet.Count; i++)
        {
            var open = WorldMaps.IsAvailable((WorldMapType)(i + 1));
            var look = i < m_regionLooks.Count ? m_regionLooks[i] : default;
            foreach (var img in AllWorldMapSet[i])
                if (look.Open is not null) img.Sprite = open ? look.Open : look.Unreached;
                else img.Color = open ? Color.White : UnreachedTint;
        }
        m_btnGo?.Owner.SetActive(available);
        UpdateGo();
    }

    /// <summary>What still keeps a map shut: the map before it, or the level a hero must reach.</summary>
    internal static string LockedReason(WorldMapType map)
    {
        var loc = MyGameEntry.Localization;
        if (MyGameEntry.MyMap is not { } maps || loc is null) return "";
        if (!maps.IsOpenMap(map)) return loc.GetRawString("WorldMapNotOpenYet");
        if (map > WorldMapType.Snow && maps[map - 1]?.BestFinishedTime is null)
            return loc.GetString("WorldMapWinBefore", WorldMaps.Name(map - 1));
        var level = maps.GetWorldMapDataRow(map)?.DeblockNeedLevel ?? 0;
        return loc.GetString("WorldMapNeedsLevel", level);
    }

    void UpdateGo()
    {
        var battling = Served is { } run && run.WorldMap == SelectedMap && run.Status < BattleStatusType.EndWaitClaimReward;
        if (m_txtGo is not null) m_txtGo.Value = MyGameEntry.Localization?.GetRawString(battling ? "Battling" : "Goto") ?? "";
        m_goBattling?.SetActive(battling);
        m_goGoto?.SetActive(!battling);
    }

    protected override void OnUpdate()
    {
        if (Served is not { } run) return;
        m_countdown -= Runtime.Current?.Clock.DeltaTime ?? 0;
        if (m_countdown > 0) return;
        m_countdown = UpdateCD;
        FollowServed();
        if ((int)run.WorldMap - 1 is var i && i >= 0 && i < WorldMapListenerSet.Count && m_goStatus is not null)
        {
            // On the area's left edge, half over it and level with its middle, so it reads as that map's.
            var area = WorldMapListenerSet[i].Rect;
            var size = m_goStatus.Rect.SizeDelta;
            m_goStatus.Rect.AnchoredPosition = area.AnchoredPosition + new Vector2(-size.X / 2, (size.Y - area.SizeDelta.Y) / 2);
        }
        var fighting = run.Status <= BattleStatusType.MoveToBossMap;
        var dead = run.Status == BattleStatusType.EndWaitClaimReward && run.GetLifeHeroCount <= 0;
        m_goStatusBattle?.SetActive(fighting);
        m_goStatusDeath?.SetActive(!fighting && dead);
        m_goStatusIdle?.SetActive(!fighting && !dead);
        UpdateGo();
    }

    /// <summary>A pop-up outside the main screen's own forms is open: the map takes no taps.</summary>
    static bool PopUpOpen() => MyGameEntry.UI?.GetAllLoadedUIForms().Any(f => !TapForms.Contains(f.Owner.Name)) ?? false;

    public void OnClickedWorldMap(WorldMapType map)
    {
        if (ClickCheck && PopUpOpen()) return;
        SelectedMap = map;
        Refresh();
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
    }

    public void OnClickedNext()
    {
        SelectedMap = WorldMaps.Next(SelectedMap);
        Refresh();
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
    }

    public void OnClickedPrevious()
    {
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
        SelectedMap = WorldMaps.Previous(SelectedMap);
        Refresh();
    }

    /// <summary>Sends the served scene to the selected map, unless it is already running it.</summary>
    public void OnClickedGo()
    {
        if (!WorldMaps.IsAvailable(SelectedMap)) return;
        // The map already fought: the button reads "In battle", and takes the player to that fight.
        if (Served is { } run && run.WorldMap == SelectedMap && run.Status < BattleStatusType.EndWaitClaimReward)
        {
            MyGameEntry.Event?.Raise(this, RequestSliderMainUIFormEventArgs.Create(null, MainUIForm.BattleWindowIndex, false, false));
            SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
            return;
        }
        MyGameEntry.Event?.Raise(this, RequestGotoWorldMapBattleEventArgs.Create(null, BattleSceneIndex, SelectedMap));
        SoundExtension.PlayUISoundSafe(UISoundId.ConfirmButton);
    }

    void Zoom(float step)
    {
        if (m_slider is not null) m_slider.Value += step;
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
    }

    void OnZoomChanged(float v)
    {
        var scale = 1 + 2 * Math.Clamp(v, 0, 1);
        if (m_tfMap is not null) m_tfMap.Rect.LocalScale = new Vector2(scale, scale);
        if (m_txtZoom is not null) m_txtZoom.Value = "X" + NumberText.Plain(ExtendTool.GetKeepFloat(scale, 1));
        m_scale?.UpdateLocalPosition();
    }
}
