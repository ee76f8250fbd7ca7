using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// A strip of map cards that slides so the chosen map's card stands in the middle. The chosen map lives in the
/// scene's record (through its controller); the strip only shows it. The endless and dark-door carousels differ
/// in their maps and cards only.
/// </summary>
public abstract class MapCarouselPanel : Behaviour
{
    /// <summary>Layout units the strip travels per second.</summary>
    public const float SlideSpeed = 1000f;

    public Curve m_acv = Curve.EaseInOut(0, 0, 1, 1);
    public Button? m_btnLeft, m_btnRight, m_btnMode;
    public List<Text> RewardTip = new();
    public SceneObject? m_rtfParent;
    public float m_moveDistence = -420f;
    public BattleController? m_controller;
    public TimedRoutine? m_corMoveMap;
    public int BattleSceneIndex { get; set; }

    /// <summary>The dictionary key of the mode button's label: the mode it switches to.</summary>
    public string ModeKey { get; set; } = "";

    /// <summary>The heading over the strip, and the dictionary key of its text: this carousel's own mode.</summary>
    public Text? m_txtModeTitle;
    public string TitleKey { get; set; } = "";
    public bool IsMoving { get; private set; }

    /// <summary>The map the slide is heading for; the strip's end position when it is cut short.</summary>
    int m_target;
    bool m_wired;
    readonly HubSubscriptions m_hub = new();

    /// <summary>How many maps the carousel holds.</summary>
    public abstract int MapCount { get; }

    /// <summary>The scene's chosen map, 1-based, read and written through the controller.</summary>
    protected abstract int MapValue { get; set; }

    protected abstract IReadOnlyList<MapPreviewItem> Cards { get; }

    /// <summary>The mode this carousel chooses maps for.</summary>
    protected abstract BattleModeType OwnMode { get; }

    protected abstract void InvokeSelected(int map);

    protected abstract string RewardRate(int map, out float rate);

    protected override void OnCreate()
    {
        if (m_wired) return;
        m_wired = true;
        for (var i = 0; i < Cards.Count; i++)
        {
            Cards[i].SetMap(i + 1);
            PrepareCard(i);
            if (i < RewardTip.Count)
                RewardTip[i].Value = string.Format(ModeText.Raw(RewardRate(i + 1, out var rate)), NumberText.Plain(rate));
        }
        m_btnLeft?.OnClick.AddListener(OnClickedLeftButton);
        m_btnRight?.OnClick.AddListener(OnClickedRightButton);
        m_btnMode?.OnClick.AddListener(OnClickedModeButton);
        if (m_btnMode?.Owner.GetBehavioursInChildren<Text>(true).FirstOrDefault() is { } label && ModeKey != "") label.Value = ModeText.Raw(ModeKey);
        if (m_txtModeTitle is not null && TitleKey != "") m_txtModeTitle.Value = ModeText.Raw(TitleKey);
        PrepareModeButton();
        m_hub.On(HeroUpgradeSuccessEventArgs.EventId, (_, _) => OnHeroUpgradeSuccessEvent());
    }

    protected override void OnDestroy() => m_hub.Clear();

    /// <summary>A slide cut short by hiding the carousel ends where it was heading, so the arrows stay usable.</summary>
    protected override void OnDisable()
    {
        if (IsMoving) FinishMove(m_target);
    }

    protected virtual void PrepareCard(int index) { }

    protected virtual void PrepareModeButton() { }

    public void OnHeroUpgradeSuccessEvent()
    {
        foreach (var card in Cards) card.UpdateUIData();
    }

    /// <summary>Binds the carousel to its scene and shows the scene's saved map at once.</summary>
    public void SetData(int battleSceneIndex)
    {
        BattleSceneIndex = battleSceneIndex;
        var map = Math.Clamp(MapValue, 1, MapCount);
        MapValue = map;
        if (m_rtfParent is not null) m_rtfParent.Rect.LocalPosition = StripPosition(map);
        UpdateArrows(map);
        InvokeSelected(map);
    }

    public void Select(int map)
    {
        MapValue = map;
        StartMoveMap(true, map);
    }

    public void StartMoveMap(bool value, int map)
    {
        IsMoving = false;
        StopRoutine(m_corMoveMap);
        m_corMoveMap = null;
        if (value) m_corMoveMap = StartRoutine(ExcuteMoveEndlessMapItem(map));
    }

    Vector2 StripPosition(int map) => new(m_moveDistence * (map - 1), 0);

    IEnumerator ExcuteMoveEndlessMapItem(int map)
    {
        IsMoving = true;
        m_target = map;
        var start = m_rtfParent?.Rect.LocalPosition ?? Vector2.Zero;
        var end = StripPosition(map);
        var duration = Vector2.Distance(start, end) / SlideSpeed;
        var elapsed = 0f;
        var t = 0f;
        while (t < 1f && duration > 0f)
        {
            t = elapsed / duration;
            if (m_rtfParent is not null) m_rtfParent.Rect.LocalPosition = start + (end - start) * Math.Clamp(m_acv.Evaluate(t), 0f, 1f);
            yield return Wait.Frame;
            elapsed += Runtime.Current?.Clock.DeltaTime ?? duration;
        }
        FinishMove(map);
    }

    void FinishMove(int map)
    {
        if (m_rtfParent is not null) m_rtfParent.Rect.LocalPosition = StripPosition(map);
        InvokeSelected(map);
        UpdateArrows(map);
        IsMoving = false;
        m_corMoveMap = null;
    }

    void UpdateArrows(int map)
    {
        m_btnLeft?.Owner.SetActive(map > 1);
        m_btnRight?.Owner.SetActive(map < MapCount);
    }

    public void OnClickedLeftButton()
    {
        if (MapValue <= 1 || IsMoving) return;
        Select(MapValue - 1);
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
    }

    public void OnClickedRightButton()
    {
        if (MapValue >= MapCount || IsMoving) return;
        Select(MapValue + 1);
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
    }

    /// <summary>Switches the scene between the endless and the dark-door mode; the scene panel rebuilds itself in it.</summary>
    public void OnClickedModeButton()
    {
        if (m_controller is null) return;
        var current = m_controller.Mode;
        var next = OwnMode == BattleModeType.EndlessMode
            ? current == BattleModeType.EndlessMode ? BattleModeType.DarkDoorMode : BattleModeType.EndlessMode
            : current == BattleModeType.DarkDoorMode ? BattleModeType.EndlessMode : BattleModeType.DarkDoorMode;
        ModeCarousels.SwitchMode(m_controller, BattleSceneIndex, next);
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
    }
}

/// <summary>A carousel over one enumeration of maps numbered from 1; the scene's record holds the choice.</summary>
public abstract class MapCarouselPanel<TMap> : MapCarouselPanel where TMap : struct, Enum
{
    /// <summary>Told the map that now stands in the middle.</summary>
    public Action<TMap>? DOnSelected;

    /// <summary>The scene's chosen map, read and written through the controller.</summary>
    protected abstract TMap Chosen { get; set; }

    protected abstract float RewardCurrencyRate(TMap map);

    static TMap Map(int value) => (TMap)Enum.ToObject(typeof(TMap), value);

    protected override int MapValue { get => Convert.ToInt32(Chosen, CultureInfo.InvariantCulture); set => Chosen = Map(value); }

    protected override void InvokeSelected(int map) => DOnSelected?.Invoke(Map(map));

    public void SelectMap(TMap map) => Select(Convert.ToInt32(map, CultureInfo.InvariantCulture));

    public void OnSelectMap(TMap map) => DOnSelected?.Invoke(map);

    protected override string RewardRate(int map, out float rate)
    {
        rate = RewardCurrencyRate(Map(map));
        return "{0} times drop";
    }
}

/// <summary>The carousel of the seven endless maps, each card with its reward currency.</summary>
public sealed class EndlessMapPanel : MapCarouselPanel<EndlessMapType>
{
    public List<EndlessMapPreviewItem> EndlessMapSet = new();
    public List<Image> GoldImgSet = new(), DiamondImgSet = new();

    public Action<EndlessMapType>? DOnSelectedEndlessMap { get => DOnSelected; set => DOnSelected = value; }
    public SceneObject? m_rtfEndlessMapParent { get => m_rtfParent; set => m_rtfParent = value; }

    public override int MapCount => 7;

    public EndlessMapType EndlessMap
    {
        get => m_controller?.EndlessMap ?? EndlessMapType.One;
        set { if (m_controller is not null) m_controller.EndlessMap = value; }
    }

    protected override EndlessMapType Chosen { get => EndlessMap; set => EndlessMap = value; }
    protected override IReadOnlyList<MapPreviewItem> Cards => EndlessMapSet;
    protected override BattleModeType OwnMode => BattleModeType.EndlessMode;

    public void SelectEndlessMap(EndlessMapType map) => SelectMap(map);

    public void OnSelectEndlessMap(EndlessMapType map) => OnSelectMap(map);

    protected override float RewardCurrencyRate(EndlessMapType map) => MyGameEntry.MyMap?.GetEndlessMapDataRow(map)?.RewardCurrencyRate ?? 0f;

    protected override void PrepareCard(int index)
    {
        var gold = MyGameEntry.MyMap?.GetEndlessMapDataRow((EndlessMapType)(index + 1))?.RewardCurrency == CurrencyType.Gold;
        Coin(GoldImgSet, index, CurrencyType.Gold, gold);
        Coin(DiamondImgSet, index, CurrencyType.Diamond, !gold);
    }

    static void Coin(List<Image> coins, int index, CurrencyType currency, bool shown)
    {
        if (index >= coins.Count) return;
        coins[index].Sprite = ItemArt.Currency(currency);
        coins[index].Color = Color.White;
        coins[index].Owner.SetActive(shown);
    }

    /// <summary>The way into the dark door is offered only where the game opens that mode.</summary>
    protected override void PrepareModeButton() =>
        m_btnMode?.Owner.SetActive(MyGameEntry.MyDataTable?.GetGameConfigDataRow().OpenDarkDoorMode ?? false);
}

/// <summary>The carousel of the two dark-door maps.</summary>
public sealed class DarkDoorMapPanel : MapCarouselPanel<DarkDoorMapType>
{
    public List<DarkDoorMapPreviewItem> DarkDoorMapSet = new();

    public Action<DarkDoorMapType>? DOnSelectedDarkDoorMap { get => DOnSelected; set => DOnSelected = value; }
    public SceneObject? m_rtfDarkDoorMapParent { get => m_rtfParent; set => m_rtfParent = value; }

    public override int MapCount => 2;

    public DarkDoorMapType DarkDoor
    {
        get => m_controller?.DarkDoorMap ?? DarkDoorMapType.DarkDoor_1;
        set { if (m_controller is not null) m_controller.DarkDoorMap = value; }
    }

    protected override DarkDoorMapType Chosen { get => DarkDoor; set => DarkDoor = value; }
    protected override IReadOnlyList<MapPreviewItem> Cards => DarkDoorMapSet;
    protected override BattleModeType OwnMode => BattleModeType.DarkDoorMode;

    public void SelectDarkDoorMap(DarkDoorMapType map) => SelectMap(map);

    public void OnSelectDarkDoorMap(DarkDoorMapType map) => OnSelectMap(map);

    protected override float RewardCurrencyRate(DarkDoorMapType map) => MyGameEntry.MyMap?.GetDarkDoorMapDataRow(map)?.RewardCurrencyRate ?? 0f;
}
