/*
 * Prices and shows the next strengthen step of the piece in the slot, then plays the outcome of an
 * attempt. UpdateResUIData first resets the panel and then fills it from the furnace record.
 * Success and failure events start a coroutine that fades in the overlay, plays the figure and
 * redraws the panel only at its end, so the new level does not show early. While it runs, currency
 * changes do not redraw. A degrade event only sets a flag, which that coroutine reads when it
 * finishes.
 */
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
public sealed partial class StrengthenPanel : FurnacePanel
{
    public const int RowCount = 6;
    public const string ResultFigure = "Assets/GameMain/Art/Specials/StrengthenResult/StrengthenResult.json";

    public readonly List<FurnaceForgeAttributeItem> FFAISet = new();
    public FurnaceGemConsumeItem m_gemConsumeItem = null!;
    public Text m_txtStrengthenLevel = null!, m_txtNextProbability = null!, m_txtDegradeProbability = null!;
    public Button m_btnKeepLevel = null!;
    public SceneObject m_goKeepOn = null!, m_goKeepOff = null!;
    // The chance texts beside the slot; hidden while the slot is empty so the slot centres as in the other panels.
    public SceneObject m_goChances = null!;
    public Image m_imgKeepCurrencyIcon = null!;
    public Text m_txtKeepPrice = null!;
    public SceneObject m_goResult = null!;
    public CanvasGroup m_cgResult = null!, m_cgStatus = null!;
    public SkeletonGraphic m_skgResult = null!;
    public Text m_txtStatus = null!;

    /// <summary>
    /// Doubles as the state: a running routine means a result is on screen and redraws from
    /// currency changes must wait.
    /// </summary>
    TimedRoutine? m_corExcuteShowResult;
    bool m_playDegradeSound;
    /// <summary>
    /// Divides the waits and fades of the result routine, so 4 makes them four times shorter.
    /// </summary>
    float m_animationSpeed = 1f;

    public override FurnaceType Furnace => FurnaceType.Strengthen;
    protected override int DeblockLevel => Config.StrengthenDeblockLevel;
    protected override EventMessage MakeRequest() => RequestEquipmentStrengthenEventArgs.Create(null, KeepStrengthenLevel);

    public bool IsShowingResult => m_corExcuteShowResult is { IsRunning: true };
    public float AnimationSpeed => m_animationSpeed;

    /// <summary>
    /// The switch has no field of its own; its value is whether the on picture is active. Where the
    /// keep-level option is not offered it reads false whatever the pictures show.
    /// </summary>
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
        // The figure is optional: without it the result still runs with its status text, but no
        // animation events arrive to play sounds.
        if (Figure() is { } data)
        {
            m_skgResult.SkeletonData = data;
            m_skgResult.Initialize(overwrite: true);
            m_skgResult.AnimationState.Event += OnAnimationEvent;
        }
    }

    /// <summary>
    /// Shared by all panels, so the file is parsed once. A failed attempt is not remembered and the
    /// next panel created tries again.
    /// </summary>
    static SkeletonData? s_figure;

    static SkeletonData? Figure()
    {
        if (s_figure is not null) return s_figure;
        try
        {
            var path = Path.Combine(ItemArt.Root, ResultFigure);
            // A missing file gives null silently; one that cannot be read or parsed is logged
            // below.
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
        // Once the highest hero level reaches the cap, results play faster. The figure goes from 2
        // to 8 and the waits from 1 to 4, both fourfold, so the two stay in step. Without the hero
        // component the threshold is int.MaxValue, which keeps the normal pace.
        var capped = ItemNeighbours.MaxHeroLevel() >= (MyGameEntry.MyHero?.MaxLevelTopLimit ?? int.MaxValue);
        m_skgResult.TimeScale = capped ? 8 : 2;
        m_animationSpeed = capped ? 4 : 1;
    }

    protected override void Subscribe()
    {
        m_events.On(StrengthenEquipSuccessEventArgs.EventId, OnStrengthenEquipSuccessEvent);
        m_events.On(StrengthenEquipFailEventArgs.EventId, OnStrengthenEquipFailEvent);
        m_events.On(StrengthenFailDegradeEventArgs.EventId, OnStrengthenFailDegradeEvent);
    }

    void OnStrengthenEquipSuccessEvent(object? sender, EventMessage e)
    {
        if (e is StrengthenEquipSuccessEventArgs) ShowStrengthenResult(true, true);
    }

    void OnStrengthenEquipFailEvent(object? sender, EventMessage e)
    {
        if (e is StrengthenEquipFailEventArgs) ShowStrengthenResult(true, false);
    }

    // The degrade notice comes before the failure's, which then plays the degrade sound.
    void OnStrengthenFailDegradeEvent(object? sender, EventMessage e)
    {
        if (e is StrengthenFailDegradeEventArgs) m_playDegradeSound = true;
    }

    public override void Off()
    {
        base.Off();
        // The stopped routine no longer reaches its last steps, so its field and the degrade flag
        // are cleared here.
        if (m_corExcuteShowResult is not null) StopRoutine(m_corExcuteShowResult);
        m_corExcuteShowResult = null;
        KeepStrengthenLevel = false;
        m_playDegradeSound = false;
    }

    protected override void OnCurrencyChangedEvent()
    {
        // A redraw would reset the panel and hide the overlay in the middle of the animation; the
        // routine redraws when it ends.
        if (!IsShowingResult) UpdateResUIData();
    }

    public override void OnClickedConfirmButton()
    {
        // Forgets an earlier attempt's degrade, so that the sound answers only to a notice that
        // arrives after this press.
        m_playDegradeSound = false;
        base.OnClickedConfirmButton();
    }

    protected override void UpdateSlot(int containerId, ResType? res, int? resId)
    {
        base.UpdateSlot(containerId, res, resId);
        // The keep choice holds for one piece, so a change of the slot turns it off.
        KeepStrengthenLevel = false;
    }

    protected override ResContainerType SourceFlags => AllFurnaceSlots;
    protected override ResContainerType DestinationFlags => AllFurnaceSlots;

    /// <summary>
    /// With a maximum of 10, a piece at 9 passes and one at 10 is refused with the message. Without
    /// the forge the maximum counts as 0.
    /// </summary>
    bool LevelsLeft(EquipmentData e) => e.StrengthenLevel < (Forge?.MaxStrengthenLevel ?? 0) || Refuse("Has reached the maximum strengthen level");

    public override bool CheckDropToSlotCondition(ResGridItem? dragRes, ResSlotItem? dropSlot) => DropsIntoEmptySlot(dragRes, dropSlot, LevelsLeft);

    public override bool CheckDropToResCondition(ResGridItem? dragRes, ResSlotItem? dropSlot) => DropsOntoPiece(dragRes, dropSlot, LevelsLeft);

    /// <summary>
    /// Also hides the result overlay and zeroes its fades, so calling this during a result cuts it
    /// short.
    /// </summary>
    public override void ResetResUIData()
    {
        base.ResetResUIData();
        m_gemConsumeItem.ResetData();
        m_txtStrengthenLevel.Value = m_txtNextProbability.Value = m_txtDegradeProbability.Value = "";
        m_goChances.SetActive(false);
        m_goResult.SetActive(false);
        m_cgResult.Alpha = 0;
        m_cgStatus.Alpha = 0;
        foreach (var r in FFAISet)
        {
            r.ResetData();
            r.Owner.SetActive(false);
        }
        // Hidden by default; UpdateResUIData brings it back only for a step that can fall back a
        // level.
        m_btnKeepLevel.Owner.SetActive(false);
        m_txtKeepPrice.Value = "0";
    }

    public override void UpdateResUIData()
    {
        ResetResUIData();
        if (ShowSlotRecord() is not { } e || Forge is not { } forge) return;
        ShowItemTexts(e);
        m_goChances.SetActive(true);
        m_txtStrengthenLevel.Value = Raw("StrengthenLevel") + "+" + e.StrengthenLevel.ToString(CultureInfo.InvariantCulture);
        // The step is looked up by the level it leads to: a piece at +5 needs row 6. A missing row
        // is treated like the maximum level, with no price and the keep switch off.
        if (e.StrengthenLevel >= forge.MaxStrengthenLevel || forge.GetStrengthenDataRow(e.StrengthenLevel + 1) is not { } row)
        {
            m_txtNextProbability.Value = Raw("MaxStrengthenLevel");
            KeepStrengthenLevel = false;
            return;
        }
        var n = e.StrengthenLevel + 1;
        m_txtNextProbability.Value = Raw("NextLevelProbability") + "：" + Percent(row.Probability) + "%";
        // The cost is asked for the target level n, not the current one.
        forge.GetStrengthenCost(GetCurrentLevel() ?? e.Level, GetCurrentQuality() ?? EquipmentQualityType.Null, n, out var price, out var stones);
        m_gemConsumeItem.SetData(stones);
        ShowPrice(price);
        var index = 0;
        foreach (var (t, v) in e.MainAttribute.Concat(e.RandomAttribute))
        {
            // Values of zero or less are skipped without using up a row; main attributes come
            // first, and what exceeds the rows is left out.
            if (v <= 0 || index >= FFAISet.Count) continue;
            FFAISet[index].Owner.SetActive(true);
            // The rate multiplies the present value, not a base value: 200 with a rate of 1.25
            // shows 200 now and 250 after.
            FFAISet[index++].SetData(Raw(t.ToString()), Whole(v), Whole(v * row.AttributeRate));
        }
        CheckCurrencyKeepStrengthenLevel(price);
        if (row.DegradeProbability > 0)
        {
            // A plain colon and no space, where the success chance above joins with a full-width one.
            m_txtDegradeProbability.Value = string.Format(CultureInfo.InvariantCulture, "{0}:{1}%", Raw("FailDegradeProbability"), Percent(row.DegradeProbability));
            // Where falling back is impossible the switch is turned off as well as hidden, so a
            // hidden choice cannot go out with the next request.
            if (FurnaceComponent.OffersKeepLevel) m_btnKeepLevel.Owner.SetActive(true);
        }
        else KeepStrengthenLevel = false;
    }

    /// <summary>A chance as a plain percentage: 0.6 shows 60, not the 60.000004 its single-precision product spells.</summary>
    public static string Percent(float chance) => NumberText.Plain(chance * 100f);

    /// <summary>
    /// Shows the keep price of a step that costs <paramref name="count"/> diamonds and whether it can be paid; with
    /// diamonds as its currency it is payable only together with the step itself, as the operation takes both.
    /// </summary>
    public bool CheckCurrencyKeepStrengthenLevel(long count)
    {
        // The keep price is derived from the step's own price, passed in as count.
        var keep = FurnaceComponent.GetKeepLevelCost(count);
        m_txtKeepPrice.Value = ExtendTool.GetSplitIntNumber(keep);
        // For other currencies the price text is set but its colour stays, and the result is
        // false.
        if (Param.KeepLevelCurrency is not (CurrencyType.Diamond or CurrencyType.Gold)) return false;
        var ok = FurnaceComponent.CanPayKeep(count);
        m_txtKeepPrice.Color = ok ? Color.White : Red;
        return ok;
    }

    public void OnClickedKeepLevelButton()
    {
        if (Forge?[FurnaceType.Strengthen, m_resSlot.Slot.ContainerId] is { } record)
        {
            /// <summary>
            /// Refreshes the view directly, because UpdateSlot would turn the switch off before it
            /// can be flipped.
            /// </summary>
            m_resSlot.Show(record.Res, record.ResId);
            // At the top level there is no next step to price, and the switch stays off.
            if (record.Res is not null && record.ResId is { } id && MyGameEntry.MyEquip?[id] is { } e)
                KeepStrengthenLevel = Forge.GetKeepLevelPrice(e, out _) && !KeepStrengthenLevel;
        }
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
        // The redraw also corrects the switch: it goes off again if the next step cannot fall
        // back.
        UpdateResUIData();
    }

    /// <summary>
    /// A new result replaces one still playing. With value false the running one is only stopped.
    /// </summary>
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
            // Progress follows the clock and not the frame count: 0.05 s into a 0.2 s fade it is
            // 0.25. The loop ends after a frame that has reached at least 1.
            progress = (float)((Now - start) / duration);
            group.Alpha = fadeIn ? progress : 1 - progress;
            yield return null;
        }
    }

    IEnumerator ExcuteShowStrengthenResult(bool result)
    {
        // The speed is read once, so a change during the result does not alter its pace. At speed
        // 1 the waits and fades add up to 0.2 + 1 + 0.3 + 0.2 + 0.2 = 1.9 s, at speed 4 to about
        // 0.48 s.
        var s = m_animationSpeed;
        m_goResult.SetActive(true);
        yield return Fade(m_cgResult, 0.2f / s, fadeIn: true);
        // Scaled to nothing for the one frame in which the new animation is set, then shown at
        // 0.8.
        m_skgResult.Rect.LocalScale = Vector2.Zero;
        if (m_skgResult.SkeletonData is not null) m_skgResult.SetAnimation(0, result ? "success" : "fail", false);
        m_txtStatus.Value = Raw(result ? "StrengthenSuccess" : "StrengthenFail");
        yield return null;
        m_skgResult.Rect.LocalScale = Vector2.One * 0.8f;
        yield return Wait.Seconds(1f / s);
        yield return Fade(m_cgStatus, 0.3f / s, fadeIn: true);
        yield return Wait.Seconds(0.2f / s);
        yield return Fade(m_cgStatus, 0.2f / s, fadeIn: false);
        // Cleared before the redraw, so the panel no longer counts as showing a result when the
        // new level appears.
        m_corExcuteShowResult = null;
        m_goResult.SetActive(false);
        UpdateResUIData();
        if (m_playDegradeSound) SoundExtension.PlayUISoundSafe(UISoundId.Degrade);
    }

    void OnAnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        // The sounds follow events stored in the figure's animation, so they keep time with it at
        // either speed. An event with another name maps to 0 and stays silent.
        var sound = e.Name switch
        {
            "kwang" => UISoundId.StrengthenTunk,
            "success" => UISoundId.StrengthenSuccess,
            "fail" => UISoundId.StrengthenFail,
            _ => 0,
        };
        if (sound != 0) SoundExtension.PlayUISoundSafe(sound);
    }
}
