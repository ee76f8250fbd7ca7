/*
 * Shows the progress of a resource download on top of the frame and animation inherited from
 * ProgressOverlay. Build lays out the scene objects, hands them to the form and leaves it hidden;
 * Listen then ties the form to an event hub. From there one event shows or hides the screen, and
 * another carries counts and sizes through SetText into the labels and the bar. The form keeps no
 * totals of its own, so each progress event must bring complete figures.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>The resource update screen: a downloading line with running dots, file counts, sizes, a bar and a tip.</summary>
public sealed class UpdateResourcesUIForm : ProgressOverlay<UpdateResourcesUIForm>
{
    /// <summary>
    /// Two names mislead: m_txtNeedUpdateSize holds both sizes, done and needed, while
    /// m_txtUpdatedSize holds the percentage.
    /// </summary>
    public Text? m_txtWaitTip, m_txtNeedUpdateCout, m_txtNeedUpdateSize, m_txtUpdatedSize;

    protected override Text? WaitLine => m_txtWaitTip;
    protected override string WaitWord() => Word("DownLoad", "Update");

    /// <summary>
    /// Build does not call this, so the hub drives the form only once a caller has passed it in.
    /// Arguments of another type are ignored.
    /// </summary>
    public void Listen(EventHub hub)
    {
        hub.Subscribe(ShowOrHideUpdateResourcesUIFormEventArgs.EventId, (_, e) => { if (e is ShowOrHideUpdateResourcesUIFormEventArgs a) ShowOrHideUpDateResources(a.Visable); });
        hub.Subscribe(UpdateResourcesProcessEventArgs.EventId, (_, e) => { if (e is UpdateResourcesProcessEventArgs a) OnUpdateResourcesProcess(a); });
    }

    public void ShowOrHideUpDateResources(bool visible)
    {
        ShowMask(visible);
        // The block stays hidden until the first progress event turns it on, so figures left from
        // an earlier run are not shown.
        if (visible) m_goProgress?.SetActive(false);
        StartOrStopPlayerAnimation(visible);
    }

    /// <summary>Shows the progress block alone (nothing else changes).</summary>
    public void ShowOrHideUpdateProgress(bool visible) => m_goProgress?.SetActive(visible);

    void OnUpdateResourcesProcess(UpdateResourcesProcessEventArgs e)
    {
        m_goProgress?.SetActive(true);
        SetText(e.NeedUpdateResourcesTotalCount, e.CurrentUpdatedResourcesTotalCount, e.NeedUpdateResourcesTotalSize, e.CurrentUpdatedResourcesTotalSize);
    }

    public void SetText(int needCount, int currentCount, long needSize, long currentSize)
    {
        if (m_txtNeedUpdateCout is not null) m_txtNeedUpdateCout.Value = Word("NeedUpgradeResouresCount", "Files") + "：" + currentCount + "/" + needCount;
        if (m_txtNeedUpdateSize is not null) m_txtNeedUpdateSize.Value = ReducedUnit(currentSize) + "/" + ReducedUnit(needSize);
        // The cast keeps the fraction: 512 of 2048 bytes gives 0.25, where whole-number division
        // would give 0. A needed size of zero shows an empty bar instead of dividing by zero.
        ShowPercent(needSize > 0 ? currentSize / (float)needSize : 0f, m_txtUpdatedSize);
    }

    /// <summary>A byte count in the largest unit below it, to two decimals.</summary>
    public static string ReducedUnit(long size)
    {
        const float k = 1f / 1024f;
        float value = size;
        // The limits are powers of 1024, tested before rounding: 1536 gives "1.50 KB", and
        // 1048575, one byte short of a megabyte, gives "1024.00 KB".
        return size switch
        {
            < 1024 => size + " Bytes",
            < 1048576 => (value * k).ToString("0.00", CultureInfo.InvariantCulture) + " KB",
            < 1073741824 => (value * k * k).ToString("0.00", CultureInfo.InvariantCulture) + " MB",
            _ => (value * k * k * k).ToString("0.00", CultureInfo.InvariantCulture) + " GB",
        };
    }

    public static UpdateResourcesUIForm Build(SceneObject parent, Sprite? background = null, Sprite? logo = null)
    {
        var (root, mask, panel) = TitleFrame("UpdateResourcesUIForm", parent, background, logo);
        // The texts stand low, over the dark foot of the title picture, as on the loading screen.
        var wait = Ui.Label("", 30, Theme.TextGold, TextAnchor.MiddleCenter).Place(TextAnchor.LowerCenter, new Vector2(620, 60), new Vector2(0, 390)).In(panel);
        var progress = new SceneObject("Progress", panel).Place(TextAnchor.LowerCenter, new Vector2(620, 200), new Vector2(0, 160));
        var counts = Ui.Body().With(t => t.Alignment = TextAnchor.MiddleLeft).Place(TextAnchor.UpperLeft, new Vector2(620, 44)).In(progress);
        var slider = Ui.Slider(0).Place(TextAnchor.MiddleCenter, new Vector2(620, 48)).In(progress);
        // The bar only displays progress; the player must not drag it.
        slider.Interactable = false;
        // Sizes and percentage share the bottom line: 400 and 200 units of the 620 leave a gap of
        // 20.
        var sizes = Ui.Body().With(t => t.Alignment = TextAnchor.MiddleLeft).Place(TextAnchor.LowerLeft, new Vector2(400, 44)).In(progress);
        var percent = Ui.Body().With(t => t.Alignment = TextAnchor.MiddleRight).Place(TextAnchor.LowerRight, new Vector2(200, 44)).In(progress);
        var des = TipLine(panel);
        var form = root.AddBehaviour(new UpdateResourcesUIForm
        {
            m_goMask = mask,
            m_goProgress = progress,
            m_panel = panel,
            m_sliderProgress = slider,
            m_txtWaitTip = wait,
            m_txtNeedUpdateCout = counts,
            m_txtNeedUpdateSize = sizes,
            m_txtUpdatedSize = percent,
            m_txtDes = des,
        });
        progress.SetActive(false);
        mask.SetActive(false);
        return form;
    }
}
