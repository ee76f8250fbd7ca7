/*
 * Shows how far the preloading of resources has come, driven by two events once Listen is called
 * for a hub: one shows or hides the screen, the other brings the counts. ShowOrHide clears the
 * last run's figures and starts or stops the base class's dot routine, which calls back here for
 * the line, the word, the first-entry hint and each turn of the spinner. The counts become a text,
 * a percentage and the bar's value.
 */
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>The preload screen: a loading word with running dots, a bar with its percentage and counts, a tip.</summary>
public sealed class PreloadResourcesUIForm : ProgressOverlay<PreloadResourcesUIForm>
{
    /// <summary>
    /// The spinner alone; the block that holds it, the bar and the counts is m_goProgress of the
    /// base class.
    /// </summary>
    public SceneObject? m_tfProgress;
    public Text? m_txtLoading, m_txtPercent, m_txtProgress, m_txtFirstEnterGameTip;

    protected override Text? WaitLine => m_txtLoading;
    /// <summary>
    /// Asked at each dot step, so a dictionary loaded while the screen shows changes the word at
    /// the next step, 0.2 s later at most.
    /// </summary>
    protected override string WaitWord() => Word("Loading", "Loading");

    /// <summary>Listens again on each launch's event hub; a restart makes a new one.</summary>
    public void Listen(EventHub hub)
    {
        hub.Subscribe(ShowOrHidePreloadResourcesUIFormEventArgs.EventId, (_, e) => { if (e is ShowOrHidePreloadResourcesUIFormEventArgs a) ShowOrHide(a.Visable); });
        hub.Subscribe(PreloadResourcesProcessEventArgs.EventId, (_, e) => { if (e is PreloadResourcesProcessEventArgs a) OnPreloadResourcesProcess(a.NeedUpdateResourcesTotalCount, a.CurrentUpdatedResourcesTotalCount); });
    }

    public void ShowOrHide(bool visible)
    {
        ShowMask(visible);
        // Build leaves this block off while the mask is on, so it needs a switch of its own.
        m_goProgress?.SetActive(visible);
        if (m_sliderProgress is not null) { m_sliderProgress.Owner.SetActive(visible); m_sliderProgress.Value = 0; }
        if (m_txtPercent is not null) m_txtPercent.Value = "";
        if (m_txtProgress is not null) m_txtProgress.Value = "";
        StartOrStopPlayerAnimation(visible);
    }

    /// <summary>Before the first entry, the hint of what comes.</summary>
    protected override void OnAnimationStarted()
    {
        // A stored 0, or no current Runtime, counts as not yet entered and shows the hint;
        // otherwise the line is emptied, since an earlier show may have filled it.
        if (m_txtFirstEnterGameTip is not null)
            m_txtFirstEnterGameTip.Value = (Runtime.Current?.Preferences.GetInt(ProcedureMain.FirstEnterGameTipKey) ?? 0) == 0 ? Word("FirstEnterGameTip", "") : "";
    }

    /// <summary>The spinner turns a twelfth of a round with each dot.</summary>
    protected override void OnDotStep()
    {
        // At 0.2 s a step a full round takes about 2.4 s, and stopping the dots stops the spinner
        // too.
        if (m_tfProgress is not null) m_tfProgress.Rect.LocalRotation -= 30f;
    }

    void OnPreloadResourcesProcess(int need, int current)
    {
        if (m_txtProgress is not null) m_txtProgress.Value = $"{current} / {need}";
        // The cast keeps the fraction: 30 of 120 gives 0.25 and "25.0 %", where whole-number
        // division would give 0. Without a total the share is 0, as there is nothing to divide by.
        ShowPercent(need > 0 ? current / (float)need : 0f, m_txtPercent);
    }

    public static PreloadResourcesUIForm Build(SceneObject parent, Sprite? background, Sprite? logo, Sprite? spinnerPicture = null)
    {
        var (root, mask, panel) = TitleFrame("PreloadResourcesUIForm", parent, background, logo);
        var progress = new SceneObject("Progress", panel).Place(TextAnchor.LowerCenter, new Vector2(620, 220), new Vector2(0, 150));
        var loading = Ui.Label("", 30, Theme.TextGold, TextAnchor.MiddleLeft).Place(TextAnchor.UpperLeft, new Vector2(300, 50)).In(progress);
        var spinner = new SceneObject("Spinner", progress).Place(TextAnchor.UpperRight, new Vector2(40, 40), new Vector2(-10, -5));
        // Without a spinner picture a rounded brass square turns in its place.
        spinner.AddBehaviour(spinnerPicture is null
            ? new Image { Color = Theme.BrassLight, CornerRadius = 6 }
            : new Image { Sprite = spinnerPicture, PreserveAspect = true, RaycastTarget = false });
        var slider = Ui.Slider(0).Place(TextAnchor.MiddleCenter, new Vector2(620, 48), new Vector2(0, 20)).In(progress);
        slider.Interactable = false;
        var percent = Ui.Body().With(t => t.Alignment = TextAnchor.MiddleLeft).Place(TextAnchor.LowerLeft, new Vector2(300, 40), new Vector2(0, 40)).In(progress);
        var counts = Ui.Body().With(t => t.Alignment = TextAnchor.MiddleRight).Place(TextAnchor.LowerRight, new Vector2(300, 40), new Vector2(0, 40)).In(progress);
        var des = TipLine(panel);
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
}
