/*
 * Shows the codex for one equipment part at a time, its entries grouped by quality, with a red dot
 * on each tab that has a reward waiting. Layout builds the tabs and sections and fills the lists,
 * and OnInit wires up the tabs. UpdateUIData redraws everything on opening, on a tab tap and on
 * two codex events. Entry items are borrowed from a pool, so each redraw and OnClose give them
 * back. List positions carry meaning: tab i stands for part i + 1, section q for quality q + 1.
 */
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>The codex by equipment part: one tab per part with its red dot, entries grouped by quality.</summary>
public sealed partial class IllustratedUIForm : GuiForm
{
    public Button m_btnClose = null!;
    public List<Button> allButtons = new();
    public List<SceneObject> allOns = new(), allPartTip = new(), allQualityParent = new();
    public List<IllustratedItem> AllItems = new();
    /// <summary>
    /// OnOpen does not reset this, so a form instance opened again comes back to its last tab.
    /// </summary>
    public EquipmentPartType Part = EquipmentPartType.MainWeapon;
    /// <summary>
    /// Runs parallel to allQualityParent: items go into the grid, while the section around it,
    /// heading included, is switched on and off.
    /// </summary>
    readonly List<SceneObject> m_qualityGrids = new();

    readonly HubSubscriptions m_events = new();

    static IllustratedComponent Codex => MyGameEntry.MyIllustrated!;
    static ItemObjectPoolComponent Pool => MyGameEntry.MyItemObjectPool!;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_btnClose.OnClick.AddListener(OnClickedCloseButton);
        for (var i = 0; i < allButtons.Count; i++)
        {
            // Declared inside the loop so that each handler keeps its own part; capturing i would
            // give them all its final value.
            var part = (EquipmentPartType)(i + 1);
            allButtons[i].OnClick.AddListener(() => OnClickedPartButton(part));
        }
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_events.On(ClaimIllustratedRewardSuccessEventArgs.EventId, (_, _) => UpdateUIData());
        m_events.On(IllustratedStatusChangedEventArgs.EventId, (_, _) => UpdateUIData());
        UpdateUIData();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        m_events.Clear();
        ReturnItems();
        base.OnClose(isShutdown, userData);
    }

    void ReturnItems()
    {
        // Items move under the pool's parent before being released, so none is left in this form's
        // grids.
        foreach (var i in AllItems) { Pool.SetItemParent(i.Owner); Pool.Unspawn(i); }
        // Without this, the next call would release the same items again.
        AllItems.Clear();
    }

    public void UpdateUIData()
    {
        foreach (var on in allOns) on.SetActive(false);
        // A Null part, or one beyond the last tab, leaves no tab highlighted.
        if (Part != EquipmentPartType.Null && (int)Part - 1 < allOns.Count) allOns[(int)Part - 1].SetActive(true);
        ReturnItems();
        foreach (var q in allQualityParent) q.SetActive(false);
        foreach (var tip in allPartTip) tip.SetActive(false);
        // The dots cover all tabs, not just the open one. Parts count from 1 and the list from 0,
        // hence part - 1.
        for (var part = 1; part <= allPartTip.Count; part++)
            allPartTip[part - 1].SetActive(Codex.GetIllustratedData(part).Values.Any(static e => e.Has && !e.ClaimedReward));
        // Sorted by row id, so the order on screen does not depend on the order in the saved
        // record.
        foreach (var (id, entry) in Codex.GetIllustratedData((int)Part).OrderBy(static p => p.Key))
        {
            if (MyGameEntry.MyDataTable?.GetEquipmentDataRow(id) is not { } row) continue;
            // Quality 1 goes to section 0. With six sections, a quality outside 1 to 6 is skipped.
            var q = (int)row.Quality - 1;
            if (q < 0 || q >= allQualityParent.Count) continue;
            // All sections were hidden above, so only those with at least one entry come back.
            allQualityParent[q].SetActive(true);
            if (Pool.Create<IllustratedItem>() is not { } item) continue;
            item.Owner.SetParent(m_qualityGrids[q], keepWorld: false);
            // A pooled item may bring position, rotation and scale from earlier use, so all three
            // are reset.
            item.Owner.Rect.AnchoredPosition = Vector2.Zero;
            item.Owner.Rect.LocalRotation = 0f;
            item.Owner.Rect.LocalScale = Vector2.One;
            item.SetData(entry);
            // ReturnItems gives back only what is listed here.
            AllItems.Add(item);
        }
    }

    public void OnClickedPartButton(EquipmentPartType part)
    {
        Part = part;
        UpdateUIData();
        PlayUISound(UISoundId.Select);
    }

    public void OnClickedCloseButton()
    {
        Close();
        PlayUISound(UISoundId.CloseButton);
    }

    /// <summary>
    /// The order must follow the numeric order of the quality type, since UpdateUIData picks a
    /// section by quality - 1.
    /// </summary>
    static readonly string[] Qualities = ["General", "Fine", "Superior", "Epic", "Nonsuch", "KillGod"];

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new IllustratedUIForm());
        var form = f.Form;
        var tabs = new List<Node>();
        // OnInit takes tab i for part i + 1, so the values from MainWeapon to Shoes must start at
        // 1 and have no gaps.
        for (var part = EquipmentPartType.MainWeapon; part <= EquipmentPartType.Shoes; part++)
        {
            var b = Ui.Button(part.ToString()).Named($"Part{(int)part}");
            var caption = TownArt.Caption(b);
            caption.BestFit = true;
            caption.MinSize = 14;
            caption.MaxSize = Theme.SmallSize;
            var on = new SceneObject("On", b.Owner);
            on.Dock(Edge.Bottom, 7, 10);
            on.AddBehaviour(new Image { Color = Theme.GoldTop, CornerRadius = 3, RaycastTarget = false });
            var tip = ShopArt.Icon(ShopArt.Get("UI/Res", "RedDot"), 26).Owner.Named("RedDot");
            tip.In(b.Owner).Place(TextAnchor.UpperRight, new Vector2(26, 26), new Vector2(6, 6));
            form.allButtons.Add(b);
            form.allOns.Add(on);
            form.allPartTip.Add(tip);
            tabs.Add(b.Owner.Height(64));
        }
        var sections = new List<Node>();
        foreach (var quality in Qualities)
        {
            var grid = Ui.Grid(new Vector2(104, 104), 10, 5);
            // Lets the grid grow with its rows, so a section is as tall as its entries need.
            grid.AddBehaviour<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            form.m_qualityGrids.Add(grid);
            var section = Ui.Column(8, Ui.Body(quality).Owner.Height(36), grid);
            section.Name = "Quality" + quality;
            form.allQualityParent.Add(section);
            sections.Add(section);
        }
        var list = Ui.Scroll(840, 16, [.. sections]).Named("CodexList");
        form.m_btnClose = Ui.Button("CloseWindow").AsBack().Named("CodexClose");
        // The tab grid's height of 138 is two rows of 64 plus a gap of 10, room for eight tabs at
        // four to a row.
        var dialog = Ui.Dialog("IllustratedTitle", Ui.Column(14,
            Ui.Grid(new Vector2(144, 64), 10, 4, [.. tabs]).Height(138),
            list.Owner,
            Ui.Row(0, Ui.Space(1).Flexible(), form.m_btnClose.Owner.Width(220), Ui.Space(1).Flexible())), 680);
        dialog.Place(TextAnchor.MiddleCenter, new Vector2(680, 1200)).In(f.MainPanel);
        return f.Root;
    }
}
