/*
 * Shows the player's achievements as a list of pooled rows under two tabs, and rebuilds that list
 * from scratch on each change. Layout builds the window and fills the button and list fields that
 * OnInit and the rebuild read, so it has to run first. Opening the form, a click on a tab and an
 * achievement status event all lead to UpdateUIData, which hands the old rows back to the pool and
 * spawns new ones for the tab chosen by ShowDoing. Closing drops the event subscription and
 * returns the rows.
 */
using Engine;

namespace GameCore;

/// <summary>The achievements: a doing tab of payable feats and counter tiers, and an achieved tab of paid feats.</summary>
public sealed partial class AchievementUIForm : GuiForm
{
    public Button m_btnClose = null!, m_btnDoing = null!, m_btnAchieved = null!;
    public SceneObject m_tfParent = null!;
    /// <summary>
    /// The rows now on loan from the pool. Spawn adds to it and ReturnItems empties it, so a row
    /// created by another way would not be handed back.
    /// </summary>
    public List<AchievementItem> AllItem = new();
    public bool ShowDoing = true;

    readonly HubSubscriptions m_events = new();

    static AchievementComponent Achievements => MyGameEntry.MyAchievement!;
    static ItemObjectPoolComponent Pool => MyGameEntry.MyItemObjectPool!;

    /// <summary>
    /// The listeners are added here and not in OnOpen, where each opening would add them once more
    /// and one click would run its handler several times.
    /// </summary>
    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_btnClose.OnClick.AddListener(OnClickedCloseButton);
        m_btnDoing.OnClick.AddListener(OnClickedDoingButton);
        m_btnAchieved.OnClick.AddListener(OnClickedAchievedButton);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // A reused form may have been closed on the achieved tab, so the doing tab is set again
        // before the list is built.
        ShowDoing = true;
        m_events.On(UpdateAchievementStatusEventArgs.EventId, OnUpdateAchievementStatusEvent);
        UpdateUIData();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        // The subscription goes before the rows do; a status event arriving in between would
        // otherwise fill the list of a closing form.
        m_events.Clear();
        ReturnItems();
        base.OnClose(isShutdown, userData);
    }

    public void OnUpdateAchievementStatusEvent(object? sender, Framework.EventMessage e) => UpdateUIData();

    void ReturnItems()
    {
        // The row is moved out of the list's content before it is unspawned, so a row in the pool
        // does not stay a child of this window. Clearing AllItem afterwards keeps a second call
        // from returning the same row twice.
        foreach (var i in AllItem) { Pool.SetItemParent(i.Owner); Pool.Unspawn(i); }
        AllItem.Clear();
    }

    /// <summary>
    /// Relies on the children that Tab names "On" and "Off"; if either is renamed there, the lookup
    /// finds nothing and the tab silently stops changing its look.
    /// </summary>
    static void Look(Button tab, bool on)
    {
        tab.Owner.Find("On")?.SetActive(on);
        tab.Owner.Find("Off")?.SetActive(!on);
    }

    /// <summary>Finished tiers first; each group keeps the table order of its counters.</summary>
    public int Sort(DRAchievementAddUp a, DRAchievementAddUp b) =>
        Achievements.IsFinishedAddUpAchievement(b.Id).CompareTo(Achievements.IsFinishedAddUpAchievement(a.Id));

    AchievementItem? Spawn()
    {
        // When the pool gives no item the callers' null-conditional calls skip that achievement,
        // and the rest of the list is still built.
        if (Pool.Create<AchievementItem>() is not { } item) return null;
        item.Owner.SetParent(m_tfParent, keepWorld: false);
        // A pooled row can bring the rotation and scale of its last use, so both are set back
        // after it gets its new parent.
        item.Owner.Rect.LocalRotation = 0f;
        item.Owner.Rect.LocalScale = System.Numerics.Vector2.One;
        AllItem.Add(item);
        return item;
    }

    public void UpdateUIData()
    {
        // Without this the new rows would be added below the old ones at each tab click or status
        // event.
        ReturnItems();
        Look(m_btnDoing, ShowDoing);
        Look(m_btnAchieved, !ShowDoing);
        if (ShowDoing)
        {
            foreach (var row in Achievements.GetCurrentFinishedAndNotClaimedFirstAchievement())
                if (row.First != AchievementFirstType.FirstShareFB) Spawn()?.SetFirstAchievementData(row);
            // Sort compares b with a, so true comes before false, and the index settles ties. With
            // A unfinished and B and C finished, A against B gives 1 and B against C gives 0, then
            // 1 against 2, so the list reads B, C, A.
            var tiers = Achievements.GetCurrentAddUpAchievement();
            // A stable order: the finished group, then the others, each as the counters come.
            foreach (var tier in tiers.Select((t, i) => (t, i)).OrderBy(p => p, Comparer<(DRAchievementAddUp t, int i)>.Create((x, y) =>
                         Sort(x.t, y.t) is var c && c != 0 ? c : x.i.CompareTo(y.i))).Select(static p => p.t))
                if (tier.AddUp != AchievementAddUpType.AddUpShareFB) Spawn()?.SetAddUpAchievementData(tier);
        }
        else
        {
            foreach (var row in Achievements.GetCurrentAchievedFirstAchievement())
                if (row.First != AchievementFirstType.FirstShareFB) Spawn()?.SetFirstAchievedAchievementData(row);
        }
    }

    public void OnClickedCloseButton()
    {
        Close();
        PlayUISound(UISoundId.CloseButton);
    }

    public void OnClickedDoingButton()
    {
        ShowDoing = true;
        UpdateUIData();
        PlayUISound(UISoundId.Select);
    }

    public void OnClickedAchievedButton()
    {
        ShowDoing = false;
        UpdateUIData();
        PlayUISound(UISoundId.Select);
    }

    static Button Tab(string key, string name)
    {
        var b = Ui.Button(key).Named(name);
        var on = new SceneObject("On", b.Owner);
        on.Dock(Edge.Bottom, 8, 10);
        // Neither picture is a raycast target, so a tap on them still reaches the button they
        // decorate.
        on.AddBehaviour(new Image { Color = Theme.GoldTop, CornerRadius = 4, RaycastTarget = false });
        var off = new SceneObject("Off", b.Owner).Fill(2);
        off.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.35f), CornerRadius = 16, RaycastTarget = false });
        return b;
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new AchievementUIForm());
        var form = f.Form;
        form.m_btnDoing = Tab("AchievementDoing", "DoingTab");
        form.m_btnAchieved = Tab("AchievementAchieved", "AchievedTab");
        var list = Ui.Scroll(880, 10).Named("AchievementList");
        // Rows are parented to the scroll's content and not to the scroll itself, so that they
        // move with it.
        form.m_tfParent = list.Content!.Owner;
        form.m_btnClose = Ui.Button("CloseWindow").AsBack().Named("AchievementClose");
        var dialog = Ui.Dialog("AchievementTitle", Ui.Column(16,
            Ui.Row(12, form.m_btnDoing.Owner.Flexible(), form.m_btnAchieved.Owner.Flexible()).Height(76),
            list.Owner,
            Ui.Row(0, Ui.Space(1).Flexible(), form.m_btnClose.Owner.Width(220), Ui.Space(1).Flexible())), 680);
        dialog.Place(TextAnchor.MiddleCenter, new System.Numerics.Vector2(680, 1180)).In(f.MainPanel);
        return f.Root;
    }
}
