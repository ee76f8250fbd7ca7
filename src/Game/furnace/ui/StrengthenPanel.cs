using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Raises a piece's strengthen level with a chance of failure: its level, the chance of the next step and of
/// falling back, the price and stones of the step and each attribute now and after it. The editions that sell it
/// offer a keep-level switch with its own price. After each attempt a hammer falls and the outcome fades in.
/// </summary>
public sealed class StrengthenPanel : FurnacePanel
{
    public const int RowCount = 6;
    public const string ResultFigure = "Assets/GameMain/Art/Specials/StrengthenResult/StrengthenResult.json";

    public readonly List<FurnaceForgeAttributeItem> FFAISet = new();
    public FurnaceGemConsumeItem m_gemConsumeItem = null!;
    public Text m_txtStrengthenLevel = null!, m_txtNextProbability = null!, m_txtDegradeProbability = null!;
    public Button m_btnKeepLevel = null!;
    public SceneObject m_goKeepOn = null!, m_goKeepOff = null!;
    public Image m_imgKeepCurrencyIcon = null!;
    public Text m_txtKeepPrice = null!;
    public SceneObject m_goResult = null!;
    public CanvasGroup m_cgResult = null!, m_cgStatus = null!;
    public SkeletonGraphic m_skgResult = null!;
    public Text m_txtStatus = null!;

    TimedRoutine? m_corExcuteShowResult;
    bool m_playDegradeSound;
    float m_animationSpeed = 1f;

    public override FurnaceType Furnace => FurnaceType.Strengthen;
    protected override int DeblockLevel => Config.StrengthenDeblockLevel;
    protected override EventMessage MakeRequest() => RequestEquipmentStrengthenEventArgs.Create(null, KeepStrengthenLevel);

    public bool IsShowingResult => m_corExcuteShowResult is { IsRunning: true };
    public float AnimationSpeed => m_animationSpeed;

    public bool KeepStrengthenLevel
    {
        get => FurnaceComponent.OffersKeepLevel && m_goKeepOn.ActiveSelf;
        set
        {
            m_goKeepOn.SetActive(value);
            m_goKeepOff.SetActive(!value);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_btnKeepLevel.OnClick.AddListener(OnClickedKeepLevelButton);
        m_btnKeepLevel.Owner.SetActive(FurnaceComponent.OffersKeepLevel);
        m_imgKeepCurrencyIcon.Sprite = ItemArt.Currency(Param.KeepLevelCurrency);
        if (Figure() is { } data)
        {
            m_skgResult.SkeletonData = data;
            m_skgResult.Initialize(overwrite: true);
            m_skgResult.AnimationState.Event += OnAnimationEvent;
        }
    }

    static SkeletonData? s_figure;

    static SkeletonData? Figure()
    {
        if (s_figure is not null) return s_figure;
        try
        {
            var path = Path.Combine(ItemArt.Root, ResultFigure);
            return s_figure = File.Exists(path) ? SkeletonJson.Parse(File.ReadAllText(path), ResultFigure) : null;
        }
        catch (Exception e) when (e is IOException or SkeletonException or System.Text.Json.JsonException)
        {
            Log.Warning($"The strengthen result figure could not be read: {e.Message}");
            return null;
        }
    }

    protected override void OnCheckDeblock()
    {
        var capped = ItemNeighbours.MaxHeroLevel() >= (MyGameEntry.MyHero?.MaxLevelTopLimit ?? int.MaxValue);
        m_skgResult.TimeScale = capped ? 8 : 2;
        m_animationSpeed = capped ? 4 : 1;
    }

    protected override void Subscribe()
    {
        m_events.On(StrengthenEquipSuccessEventArgs.EventId, (_, e) => { if (e is StrengthenEquipSuccessEventArgs) ShowStrengthenResult(true, true); });
        m_events.On(StrengthenEquipFailEventArgs.EventId, (_, e) => { if (e is StrengthenEquipFailEventArgs) ShowStrengthenResult(true, false); });
        m_events.On(StrengthenFailDegradeEventArgs.EventId, (_, e) => { if (e is StrengthenFailDegradeEventArgs) m_playDegradeSound = true; });
    }

    public override void Off()
    {
        base.Off();
        if (m_corExcuteShowResult is not null) StopRoutine(m_corExcuteShowResult);
        m_corExcuteShowResult = null;
        KeepStrengthenLevel = false;
        m_playDegradeSound = false;
    }

    protected override void OnCurrencyChangedEvent()
    {
        if (!IsShowingResult) UpdateResUIData();
    }

    public override void OnClickedConfirmButton()
    {
        m_playDegradeSound = false;
        base.OnClickedConfirmButton();
    }

    protected override void UpdateSlot(int containerId, ResType? res, int? resId)
    {
        base.UpdateSlot(containerId, res, resId);
        KeepStrengthenLevel = false;
    }

    protected override ResContainerType SourceFlags => AllFurnaceSlots;
    protected override ResContainerType DestinationFlags => AllFurnaceSlots;

    public override bool CheckDropToSlotCondition(ResGridItem? dragRes, ResSlotItem? dropSlot)
    {
        if (dragRes is null || dropSlot is null || !FromBag(dragRes) || m_resSlot.HasItem || dragRes.Res != ResType.Equipment) return false;
        return Record(dragRes) is { } e && (e.StrengthenLevel < (Forge?.MaxStrengthenLevel ?? 0) || Refuse("Has reached the maximum strengthen level"));
    }

    public override bool CheckDropToResCondition(ResGridItem? dragRes, ResSlotItem? dropSlot)
    {
        if (dragRes is null || dropSlot is null || !FromBag(dragRes)) return false;
        return Record(dragRes) is { } e && (e.StrengthenLevel < (Forge?.MaxStrengthenLevel ?? 0) || Refuse("Has reached the maximum strengthen level"));
    }

    public override void ResetResUIData()
    {
        base.ResetResUIData();
        m_gemConsumeItem.ResetData();
        m_txtStrengthenLevel.Value = m_txtNextProbability.Value = m_txtDegradeProbability.Value = "";
        m_goResult.SetActive(false);
        m_cgResult.Alpha = 0;
        m_cgStatus.Alpha = 0;
        foreach (var r in FFAISet)
        {
            r.ResetData();
            r.Owner.SetActive(false);
        }
        m_btnKeepLevel.Owner.SetActive(false);
        m_txtKeepPrice.Value = "0";
    }

    public override void UpdateResUIData()
    {
        ResetResUIData();
        if (ShowSlotRecord() is not { } e || Forge is not { } forge) return;
        ShowItemTexts(e);
        m_txtStrengthenLevel.Value = Raw("StrengthenLevel") + "+" + e.StrengthenLevel.ToString(CultureInfo.InvariantCulture);
        if (e.StrengthenLevel >= forge.MaxStrengthenLevel || forge.GetStrengthenDataRow(e.StrengthenLevel + 1) is not { } row)
        {
            m_txtNextProbability.Value = Raw("MaxStrengthenLevel");
            KeepStrengthenLevel = false;
            return;
        }
        var n = e.StrengthenLevel + 1;
        m_txtNextProbability.Value = Raw("NextLevelProbability") + string.Format(CultureInfo.InvariantCulture, "：{0}%", row.Probability * 100);
        forge.GetStrengthenCost(GetCurrentLevel() ?? e.Level, GetCurrentQuality() ?? EquipmentQualityType.Null, n, out var price, out var stones);
        m_gemConsumeItem.SetData(stones);
        ShowPrice(price);
        var index = 0;
        foreach (var (t, v) in e.MainAttribute.Concat(e.RandomAttribute))
        {
            if (v <= 0 || index >= FFAISet.Count) continue;
            FFAISet[index].Owner.SetActive(true);
            FFAISet[index++].SetData(Raw(t.ToString()), Whole(v), Whole(v * row.AttributeRate));
        }
        CheckCurrencyKeepStrengthenLevel(price);
        if (row.DegradeProbability > 0)
        {
            m_txtDegradeProbability.Value = string.Format(CultureInfo.InvariantCulture, "{0}:{1}%", Raw("FailDegradeProbability"), row.DegradeProbability * 100);
            if (FurnaceComponent.OffersKeepLevel) m_btnKeepLevel.Owner.SetActive(true);
        }
        else KeepStrengthenLevel = false;
    }

    /// <summary>
    /// Shows the keep price of a step that costs <paramref name="count"/> diamonds and whether it can be paid; with
    /// diamonds as its currency it is payable only together with the step itself, as the operation takes both.
    /// </summary>
    public bool CheckCurrencyKeepStrengthenLevel(long count)
    {
        var keep = FurnaceComponent.GetKeepLevelCost(count);
        m_txtKeepPrice.Value = ExtendTool.GetSplitIntNumber(keep);
        if (Param.KeepLevelCurrency is not (CurrencyType.Diamond or CurrencyType.Gold)) return false;
        var ok = FurnaceComponent.CanPayKeep(count);
        m_txtKeepPrice.Color = ok ? Color.White : Red;
        return ok;
    }

    public void OnClickedKeepLevelButton()
    {
        if (Forge?[FurnaceType.Strengthen, m_resSlot.Slot.ContainerId] is { } record)
        {
            m_resSlot.Show(record.Res, record.ResId);
            // At the top level there is no next step to price, and the switch stays off.
            if (record.Res is not null && record.ResId is { } id && MyGameEntry.MyEquip?[id] is { } e)
                KeepStrengthenLevel = Forge.GetKeepLevelPrice(e, out _) && !KeepStrengthenLevel;
        }
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
        UpdateResUIData();
    }

    public void ShowStrengthenResult(bool value, bool result)
    {
        if (m_corExcuteShowResult is not null) StopRoutine(m_corExcuteShowResult);
        m_corExcuteShowResult = null;
        if (value && IsActiveAndEnabled) m_corExcuteShowResult = StartRoutine(ExcuteShowStrengthenResult(result));
    }

    static double Now => Runtime.Current?.Clock.Time ?? 0;

    IEnumerator Fade(CanvasGroup group, float duration, bool fadeIn)
    {
        var start = Now;
        var progress = 0f;
        while (progress < 1)
        {
            progress = (float)((Now - start) / duration);
            group.Alpha = fadeIn ? progress : 1 - progress;
            yield return null;
        }
    }

    IEnumerator ExcuteShowStrengthenResult(bool result)
    {
        var s = m_animationSpeed;
        m_goResult.SetActive(true);
        yield return Fade(m_cgResult, 0.2f / s, fadeIn: true);
        m_skgResult.Rect.LocalScale = Vector2.Zero;
        if (m_skgResult.SkeletonData is not null) m_skgResult.SetAnimation(0, result ? "success" : "fail", false);
        m_txtStatus.Value = Raw(result ? "StrengthenSuccess" : "StrengthenFail");
        yield return null;
        m_skgResult.Rect.LocalScale = Vector2.One * 0.8f;
        yield return Wait.Seconds(1f / s);
        yield return Fade(m_cgStatus, 0.3f / s, fadeIn: true);
        yield return Wait.Seconds(0.2f / s);
        yield return Fade(m_cgStatus, 0.2f / s, fadeIn: false);
        m_corExcuteShowResult = null;
        m_goResult.SetActive(false);
        UpdateResUIData();
        if (m_playDegradeSound) SoundExtension.PlayUISoundSafe(UISoundId.Degrade);
    }

    void OnAnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        var sound = e.Name switch
        {
            "kwang" => UISoundId.StrengthenTunk,
            "success" => UISoundId.StrengthenSuccess,
            "fail" => UISoundId.StrengthenFail,
            _ => 0,
        };
        if (sound != 0) SoundExtension.PlayUISoundSafe(sound);
    }

    public static SceneObject Layout()
    {
        var p = new StrengthenPanel();
        p.m_txtStrengthenLevel = Ui.Label("", 26, Theme.TextGold, TextAnchor.MiddleLeft).Width(370).Height(36);
        p.m_txtNextProbability = Ui.Label("", 22, Theme.TextLight, TextAnchor.MiddleLeft).Width(370).Height(32);
        p.m_txtDegradeProbability = Ui.Label("", 22, Theme.Danger, TextAnchor.MiddleLeft).Width(370).Height(32);
        var chances = Ui.Column(6, p.m_txtStrengthenLevel, p.m_txtNextProbability, p.m_txtDegradeProbability);
        var top = Ui.Row(12, SlotBlock(p, 0, 104, 260), chances);
        top.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        var rows = Ui.Column(4);
        rows.Name = "Attributes";
        for (var i = 0; i < RowCount; i++)
        {
            var r = FurnaceForgeAttributeItem.Create(i);
            r.Owner.SetParent(rows, keepWorld: false);
            p.FFAISet.Add(r);
        }
        p.m_gemConsumeItem = FurnaceGemConsumeItem.Create();

        var keep = new SceneObject("KeepLevelButton").Size(420, 52);
        keep.AddBehaviour(new Image { Color = Theme.Well });
        p.m_btnKeepLevel = keep.AddBehaviour<Button>();
        p.m_goKeepOn = new SceneObject("On", keep);
        p.m_goKeepOn.Place(TextAnchor.MiddleLeft, new Vector2(44, 44), new Vector2(6, 0));
        p.m_goKeepOn.AddBehaviour(new Image { Sprite = ItemArt.Get("UI", "SwitchOn"), PreserveAspect = true, RaycastTarget = false });
        p.m_goKeepOff = new SceneObject("Off", keep);
        p.m_goKeepOff.Place(TextAnchor.MiddleLeft, new Vector2(44, 44), new Vector2(6, 0));
        p.m_goKeepOff.AddBehaviour(new Image { Sprite = ItemArt.Get("UI", "SwitchOff"), PreserveAspect = true, RaycastTarget = false });
        var keepLabel = Ui.Label("KeepStrengthenLevel", 22, Theme.TextLight);
        keepLabel.Owner.Place(TextAnchor.MiddleLeft, new Vector2(230, 44), new Vector2(58, 0)).In(keep);
        p.m_imgKeepCurrencyIcon = Ui.Picture(null).Named("KeepCurrencyIcon").With(static i => i.Color = Color.White);
        p.m_imgKeepCurrencyIcon.PreserveAspect = true;
        p.m_imgKeepCurrencyIcon.RaycastTarget = false;
        p.m_imgKeepCurrencyIcon.Owner.Place(TextAnchor.MiddleLeft, new Vector2(34, 34), new Vector2(290, 0)).In(keep);
        p.m_txtKeepPrice = Ui.Label("", 22, Color.White);
        p.m_txtKeepPrice.Owner.Place(TextAnchor.MiddleLeft, new Vector2(90, 44), new Vector2(328, 0)).In(keep);
        p.KeepStrengthenLevel = false;

        var content = Ui.Column(8, top, rows.Height(RowCount * 36), p.m_gemConsumeItem, keep, Ui.Space(2).Flexible(), Footer(p, "DoStrengthen"));
        content.GetBehaviour<VerticalLayoutGroup>()!.ChildAlignment = TextAnchor.UpperCenter;
        p.m_goResult = new SceneObject("Result");
        p.m_goResult.AddBehaviour(new Image { Color = new Color(0.05f, 0.04f, 0.1f, 0.88f) });
        p.m_cgResult = p.m_goResult.AddBehaviour<CanvasGroup>();
        var stage = new SceneObject("ResultStage", p.m_goResult);
        stage.Place(TextAnchor.MiddleCenter, new Vector2(260, 260), new Vector2(0, -60));
        stage.Rect.LocalScale = Vector2.One * 1.7f;
        var figure = new SceneObject("ResultFigure", stage).Fill();
        figure.Rect.Pivot = new Vector2(0.5f, 0);
        p.m_skgResult = figure.AddBehaviour<SkeletonGraphic>();
        p.m_skgResult.RaycastTarget = false;
        var status = new SceneObject("Status", p.m_goResult);
        status.Place(TextAnchor.MiddleCenter, new Vector2(600, 80), new Vector2(0, 230));
        p.m_cgStatus = status.AddBehaviour<CanvasGroup>();
        p.m_txtStatus = Ui.Label("", 44, Theme.TextGold, TextAnchor.MiddleCenter);
        p.m_txtStatus.Owner.Fill().In(status);
        var root = Frame(p, content);
        EmptyHint(p, root, "StrengthenHint");
        p.m_goResult.Fill(6).In(root);
        // The lock cover stays on top of the result.
        p.m_goLock.SetSiblingIndex(root.Children.Count - 1);
        p.m_goResult.SetActive(false);
        return root;
    }
}
