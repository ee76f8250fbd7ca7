using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>The preload screen: a loading word with running dots, a bar with its percentage and counts, a tip.</summary>
public sealed class PreloadResourcesUIForm : StartupOverlay<PreloadResourcesUIForm>
{
    public SceneObject? m_goMask, m_goProgress, m_tfProgress, m_panel;
    public Slider? m_sliderProgress;
    public Text? m_txtLoading, m_txtPercent, m_txtProgress, m_txtDes, m_txtFirstEnterGameTip;
    public float Percent;
    TimedRoutine? m_corShowGeneratingAnimation;


    /// <summary>Listens again on each launch's event hub; a restart makes a new one.</summary>
    public void Listen(EventHub hub)
    {
        hub.Subscribe(ShowOrHidePreloadResourcesUIFormEventArgs.EventId, (_, e) => { if (e is ShowOrHidePreloadResourcesUIFormEventArgs a) ShowOrHide(a.Visable); });
        hub.Subscribe(PreloadResourcesProcessEventArgs.EventId, (_, e) => { if (e is PreloadResourcesProcessEventArgs a) OnPreloadResourcesProcess(a.NeedUpdateResourcesTotalCount, a.CurrentUpdatedResourcesTotalCount); });
    }

    public void ShowOrHide(bool visible)
    {
        m_goMask?.SetActive(visible);
        if (m_panel is not null) GameManagerComponent.ResetPanelSize(m_panel.Rect);
        m_goProgress?.SetActive(visible);
        if (m_sliderProgress is not null) { m_sliderProgress.Owner.SetActive(visible); m_sliderProgress.Value = 0; }
        if (m_txtPercent is not null) m_txtPercent.Value = "";
        if (m_txtProgress is not null) m_txtProgress.Value = "";
        StartOrStopPlayerAnimation(visible);
    }

    /// <summary>The waiting dots run while the screen shows, under a fresh loading tip and, before the first entry, its hint.</summary>
    void StartOrStopPlayerAnimation(bool value)
    {
        StopRoutine(m_corShowGeneratingAnimation);
        m_corShowGeneratingAnimation = null;
        if (!value) return;
        m_corShowGeneratingAnimation = StartRoutine(ShowGeneratingAnimation());
        if (m_txtDes is not null) m_txtDes.Value = MyGameEntry.MyGameData?.GetRandomDescription() ?? "";
        if (m_txtFirstEnterGameTip is not null)
            m_txtFirstEnterGameTip.Value = (Runtime.Current?.Preferences.GetInt(ProcedureMain.FirstEnterGameTipKey) ?? 0) == 0 ? Word("FirstEnterGameTip", "") : "";
    }

    void OnPreloadResourcesProcess(int need, int current)
    {
        Percent = need > 0 ? current / (float)need : 0f;
        if (m_txtPercent is not null) m_txtPercent.Value = (Percent * 100).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " %";
        if (m_txtProgress is not null) m_txtProgress.Value = $"{current} / {need}";
        if (m_sliderProgress is not null) m_sliderProgress.Value = Percent;
    }

    IEnumerator ShowGeneratingAnimation()
    {
        var dots = 0;
        while (true)
        {
            dots = dots % 3 + 1;
            if (m_txtLoading is not null) m_txtLoading.Value = Word("Loading", "Loading") + new string('.', dots);
            if (m_tfProgress is not null) m_tfProgress.Rect.LocalRotation -= 30f;
            yield return Wait.Seconds(0.2f);
        }
    }

    public static PreloadResourcesUIForm Build(SceneObject parent, Sprite? background, Sprite? logo, Sprite? spinnerPicture = null)
    {
        var root = new SceneObject("PreloadResourcesUIForm", parent).Fill();
        var mask = new SceneObject("Mask", root).Fill();
        mask.AddBehaviour(new Image { Color = Theme.Backdrop });
        var panel = TitleBackdrop(mask, background, logo);
        var progress = new SceneObject("Progress", panel).Place(TextAnchor.LowerCenter, new Vector2(620, 220), new Vector2(0, 150));
        var loading = Ui.Label("", 30, Theme.TextGold, TextAnchor.MiddleLeft).Place(TextAnchor.UpperLeft, new Vector2(300, 50)).In(progress);
        var spinner = new SceneObject("Spinner", progress).Place(TextAnchor.UpperRight, new Vector2(40, 40), new Vector2(-10, -5));
        spinner.AddBehaviour(spinnerPicture is null
            ? new Image { Color = Theme.BrassLight, CornerRadius = 6 }
            : new Image { Sprite = spinnerPicture, PreserveAspect = true, RaycastTarget = false });
        var slider = Ui.Slider(0).Place(TextAnchor.MiddleCenter, new Vector2(620, 48), new Vector2(0, 20)).In(progress);
        slider.Interactable = false;
        var percent = Ui.Body().With(t => t.Alignment = TextAnchor.MiddleLeft).Place(TextAnchor.LowerLeft, new Vector2(300, 40), new Vector2(0, 40)).In(progress);
        var counts = Ui.Body().With(t => t.Alignment = TextAnchor.MiddleRight).Place(TextAnchor.LowerRight, new Vector2(300, 40), new Vector2(0, 40)).In(progress);
        var des = Ui.Caption().With(t => { t.Alignment = TextAnchor.MiddleCenter; t.Wrap = true; }).Place(TextAnchor.LowerCenter, new Vector2(620, 80), new Vector2(0, 60)).In(panel);
        var first = Ui.Label("", Theme.SmallSize, Theme.TextLight, TextAnchor.MiddleCenter).With(t => t.Wrap = true)
            .Place(TextAnchor.LowerCenter, new Vector2(620, 60), new Vector2(0, 380)).In(panel);
        var form = root.AddBehaviour(new PreloadResourcesUIForm
        {
            m_goMask = mask,
            m_goProgress = progress,
            m_tfProgress = spinner,
            m_panel = panel,
            m_sliderProgress = slider,
            m_txtLoading = loading,
            m_txtPercent = percent,
            m_txtProgress = counts,
            m_txtDes = des,
            m_txtFirstEnterGameTip = first,
        });
        // The title picture is the game's first frame, while it starts up; the preload shows its progress over it.
        progress.SetActive(false);
        return form;
    }

    /// <summary>The title picture and logo behind a start-up overlay, and the panel its texts go on.</summary>
    internal static SceneObject TitleBackdrop(SceneObject mask, Sprite? background, Sprite? logo)
    {
        if (background is not null) Ui.Picture(background).Fill().In(mask);
        var panel = new SceneObject(GuiForm.MainPanelName, mask).Fill();
        if (logo is not null) Ui.Picture(logo).Place(TextAnchor.UpperCenter, new Vector2(600, 300), new Vector2(0, -160)).In(panel);
        return panel;
    }
}
