using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

// The first tutorial, the store-house and furnace guides and the community invitation, played on the guide
// overlay: a mask that blocks the pointer, a dialog panel whose text is typed out, and a continue button.
public partial class GuideComponent
{
    /// <summary>
    /// Sort order of the guide overlay: above the main screen, its windows and the login, just below the pop-ups, so
    /// that a pop-up opening while a dialog waits (the first run's victory) shows whole over it.
    /// </summary>
    public const int GuideOrder = 3 * GuiGroupHelper.DepthFactor - 100;

    /// <summary>Seconds per typed character.</summary>
    public const float TypeSeconds = 0.05f;

    /// <summary>The starter equipment, as equipment table rows, in the order it is given.</summary>
    public readonly List<int> GuideEquipmentIdSet = [10804013, 10404001, 10104005, 11004005, 10904003];

    public bool Continue { get; set; }

    /// <summary>A tap on the dialog or the mask while the text types: the rest of it shows at once.</summary>
    public bool Hurry { get; set; }

    /// <summary>Shows at once the rest of the text being typed, the story's or a guide's, as a tap on it would.</summary>
    public void HurryText()
    {
        Hurry = true;
        if (m_bgsc is not null) m_bgsc.Hurry = true;
    }

    public bool FinishedFirstGuide { get => MyGuideData?.FinishedFirstGuide ?? false; set => Record.FinishedFirstGuide = value; }
    public bool DisplayedStoreHouseGuide { get => MyGuideData?.DisplayedStoreHouseGuide ?? false; set => Record.DisplayedStoreHouseGuide = value; }
    public bool DisplayedFurnaceGuide { get => MyGuideData?.DisplayedDeblockFurnaceGuide ?? false; set => Record.DisplayedDeblockFurnaceGuide = value; }
    public bool IsFinishedAllGuide => FinishedBackGroundStoryGuide && FinishedFirstGuide;
    public GuideData MyGuide => Record;

    GuideData Record => MyGuideData ??= new GuideData();

    SceneObject? m_layer, m_goMask, m_goDialogPanel, m_rtfGuide1;
    Text? m_txtContent;
    Button? m_btnSkip;
    readonly HubSubscriptions m_guideHub = new();
    TimedRoutine? m_corGuide;

    /// <summary>One of the dialog guides is being played.</summary>
    public bool IsGuideRunning => m_corGuide is not null;

    public bool GuideMask => m_goMask is { ActiveSelf: true };
    public string GuideContent => m_txtContent?.Value ?? "";

    /// <summary>The guide overlay is on screen: its mask or its dialog.</summary>
    public bool IsGuideShown => GuideMask || m_goDialogPanel is { ActiveSelf: true };

    void SubscribeGuides()
    {
        m_guideHub.On(IsEnterGameEventArgs.EventId, (_, _) => StartGuide(false));
        m_guideHub.On(HeroUpgradeSuccessEventArgs.EventId, (_, _) => CheckCommunity());
        m_guideHub.On(MainUIFormWindowSwitchFinishedEventArgs.EventId, OnWindowSwitched);
    }

    static void Fire(string name) => MyGameEntry.MyAnalytics?.FireEvent(name);

    // ---- The overlay ----

    void EnsureOverlay()
    {
        if (m_layer is { IsDestroyed: false } || OverlayParent() is not { } ui) return;
        m_layer = new SceneObject("GuideLayer", ui).Fill();
        var canvas = m_layer.AddBehaviour<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = GuideOrder;
        m_goMask = new SceneObject("GuideMask", m_layer).Fill();
        m_goMask.AddBehaviour(new Image { Color = new Color(0.02f, 0.02f, 0.06f, 0.55f), RaycastTarget = true });
        UIEventListener.Get(m_goMask).DOnPointerClick = (_, _, _) => Hurry = true;
        m_rtfGuide1 = new SceneObject("Guide1", m_layer).Fill();
        GameManagerComponent.ResetPanelSize(m_rtfGuide1.Rect);
        var dialog = new SceneObject("GuideDialog", m_rtfGuide1);
        dialog.AddBehaviour(new Image { Sprite = MyGameEntry.MyAssets?.GetIcon("UI", "Panel"), Type = ImageType.Sliced, RaycastTarget = true });
        UIEventListener.Get(dialog).DOnPointerClick = (_, _, _) => Hurry = true;
        var guide = Ui.Picture(MyGameEntry.MyAssets?.GetIcon("MainTab", "Heroes")).With(p => p.RaycastTarget = false);
        guide.Place(TextAnchor.UpperLeft, new Vector2(110, 110), new Vector2(24, -24)).In(dialog);
        m_txtContent = Ui.Label("", Theme.BodySize, Theme.TextLight, TextAnchor.UpperLeft).With(t => t.Wrap = true);
        m_txtContent.Place(TextAnchor.UpperLeft, new Vector2(510, 150), new Vector2(150, -28)).In(dialog);
        m_btnSkip = Ui.PrimaryButton(MyGameEntry.Localization?.GetString("StoryContinue") ?? "");
        m_btnSkip.Owner.Name = "GuideContinueButton";
        m_btnSkip.Place(TextAnchor.LowerRight, new Vector2(200, 64), new Vector2(-22, 18)).In(dialog);
        m_btnSkip.OnClick.AddListener(() =>
        {
            Continue = true;
            SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
        });
        m_goDialogPanel = dialog;
        PlaceDialog();
        m_goMask.SetActive(false);
        dialog.SetActive(false);
    }

    /// <summary>Where the guide screens go: beside the forms, in this game's interface.</summary>
    static SceneObject? OverlayParent() =>
        MyGameEntry.UI?.Root.Parent is { IsDestroyed: false } stage ? stage
        : UiRoot.Current?.Object is { IsDestroyed: false } root ? root : null;

    void ShowDialog()
    {
        EnsureOverlay();
        m_goMask?.SetActive(true);
        m_goDialogPanel?.SetActive(true);
        if (m_rtfGuide1 is not null) GameManagerComponent.ResetPanelSize(m_rtfGuide1.Rect);
        m_btnSkip?.Owner.SetActive(false);
        Continue = false;
    }

    void ClearText()
    {
        m_btnSkip?.Owner.SetActive(false);
        if (m_txtContent is not null) m_txtContent.Value = "";
    }

    /// <summary>Types the localised text of a key, one character per <see cref="TypeSeconds"/>, all of it once hurried.</summary>
    IEnumerator Type(string key)
    {
        var text = MyGameEntry.Localization?.GetString(key) ?? key;
        Hurry = false;
        for (var i = 1; i <= text.Length && !Hurry; i++)
        {
            if (m_txtContent is not null) m_txtContent.Value = text[..i];
            yield return Wait.Seconds(TypeSeconds);
        }
        if (m_txtContent is not null) m_txtContent.Value = text;
    }

    /// <summary>Shows the continue button and waits until it is pressed; the press is used up.</summary>
    IEnumerator WaitContinue()
    {
        m_btnSkip?.Owner.SetActive(true);
        while (!Continue) yield return Wait.Frame;
        Continue = false;
    }

    void HideAll()
    {
        StopPointing();
        ClearText();
        m_goMask?.SetActive(false);
        m_goDialogPanel?.SetActive(false);
    }

    // ---- The first tutorial ----

    /// <summary>Starts the first tutorial unless it has given its equipment already.</summary>
    public void StartGuide(bool flag)
    {
        if (FinishedFirstGuide || m_corGuide is not null) return;
        m_corGuide = StartRoutine(FirstGuide());
    }

    IEnumerator FirstGuide()
    {
        Fire("StartGameGuide");
        ShowDialog();
        yield return Type("FirstGuideDescription_0");
        yield return WaitContinue();
        ClearText();
        yield return Type("FirstGuideDescription_1");
        yield return WaitContinue();
        ClearText();
        var made = new List<EquipmentData>();
        foreach (var row in GuideEquipmentIdSet)
            if (MyGameEntry.MyRes?.AddEquipmentToBag(row, 1, false) is { } equipment) made.Add(equipment);
        FinishedFirstGuide = true;
        MyGameEntry.MyGameData?.SaveNow();
        yield return Wait.Seconds(1f);
        foreach (var equipment in made)
        {
            MyGameEntry.Event?.Raise(this, RequestEquipEquipmentEventArgs.Create(null, ResType.Equipment, equipment.Id));
            yield return Wait.Seconds(1f);
        }
        ClearText();
        yield return Type("FirstGuideDescription_2");
        yield return WaitContinue();
        ClearText();
        MyGameEntry.Event?.Raise(this, RequestSliderMainUIFormEventArgs.Create(null, 3, true, false));
        yield return Wait.Seconds(1f);
        var hero = MyGameEntry.MyHero?.MyHero?.OnFocusId ?? 1;
        MyGameEntry.Event?.Raise(this, RequestAddHeroToBattleSceneEventArgs.Create(null, HeroLayoutPositionType.Right, hero, 0));
        // The last text asks for the go button: the hand shows it, and the dialog moves off the party.
        if (MyGameEntry.MyBattle?.CurrentController?.MapPanel?.m_btnGoTo is { } go) PointAt(go.Owner.Rect);
        yield return Type("FirstGuideDescription_3");
        m_goMask?.SetActive(false);
        yield return WaitContinue();
        HideAll();
        // The player may have pressed go already; go starts only an idle scene, so this press then does nothing.
        MyGameEntry.MyBattle?.CurrentController?.MapPanel?.OnClickedGoToButton();
        Fire("EndGameGuide");
        m_corGuide = null;
    }

    // ---- Store-house and furnace guides ----

    void OnWindowSwitched(object? sender, EventMessage e)
    {
        if (e is not MainUIFormWindowSwitchFinishedEventArgs a || m_corGuide is not null) return;
        if (a.NewIndex == 0 && MyGameEntry.MyStoreHouse?.IsDeblock == true && !DisplayedStoreHouseGuide)
        {
            DisplayedStoreHouseGuide = true;
            m_corGuide = StartRoutine(AreaGuide("StoreHouseGuide", "StoreHouseGuideDescription"));
        }
        else if (a.NewIndex == 6 && MyGameEntry.MyFurnace?.IsDeblock == true && !DisplayedFurnaceGuide)
        {
            DisplayedFurnaceGuide = true;
            m_corGuide = StartRoutine(AreaGuide("FurnaceGuide", "FurnaceGuideDescription"));
        }
    }

    IEnumerator AreaGuide(string analytics, string key)
    {
        MyGameEntry.MyAnalytics?.FireEvent(analytics, "Start", AnalyticsComponent.PlayTime);
        ShowDialog();
        yield return Type(key);
        yield return WaitContinue();
        HideAll();
        MyGameEntry.MyAnalytics?.FireEvent(analytics, "End", AnalyticsComponent.PlayTime);
        m_corGuide = null;
    }

    // ---- The community invitation ----

    void CheckCommunity()
    {
        var level = MyGameEntry.MyHero?.CurrentMaxHeroLevel ?? 0;
        if (level < (MyGameEntry.MyDataTable?.GetParamConfig().CommunityTipLevel ?? int.MaxValue) || Record.TipedCommunity) return;
        if (MyGameEntry.MyGameManager?.Issuer is not (IssuerType.Kestrovane or IssuerType.Sarvine)) return;
        Record.TipedCommunity = true;
        var loc = MyGameEntry.Localization;
        if (MyGameEntry.UI is not { } ui || MyGameEntry.DataTable?.GetTable<DRUIForm>() is null) return;
        ui.OpenUIForm(UIFormId.UserTipUIForm, new UserTipUIFormData
        {
            DelayCloseCountDown = 3,
            Title = loc?.GetString("Community welcome") ?? "",
            Desc = loc?.GetString("JoinCommunityDescription") ?? "",
            DOnConfirm = _ => WebAddress.OpenInBrowser(MyGameEntry.MyGameManager?.CommunityURL ?? ""),
        });
    }
}
