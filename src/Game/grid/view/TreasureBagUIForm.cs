using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The treasure bag: every gem the player owns with its count; a gem opens the exchange with that gem offered,
/// the exchange button opens it as it was left.
/// </summary>
public sealed class TreasureBagUIForm : RefreshingForm
{
    static readonly GemType[] Gems = [.. Enum.GetValues<GemType>().Where(static g => g != GemType.Null)];
    static readonly int[] Events = [GemCountChangedEventArgs.EventId, ChangeGemSuccessEventArgs.EventId];
    protected override IReadOnlyList<int> RefreshOn => Events;

    /// <summary>One count and one button per gem, in gem order: entry i is gem i + 1.</summary>
    readonly List<GemDataItem> AllGemItemSet = new();
    readonly List<Button> AllGemButtonSet = new();
    SceneObject m_goEmpty = null!;
    Button m_btnChange = null!, m_btnClose = null!;

    protected override void Refresh()
    {
        m_goEmpty.SetActive(true);
        foreach (var item in AllGemItemSet)
        {
            var n = MyGameEntry.MyGem?[item.Gem] ?? 0;
            item.SetData(n);
            item.Owner.SetActive(n > 0);
            if (n > 0) m_goEmpty.SetActive(false);
        }
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new TreasureBagUIForm());
        var form = f.Form;
        var cells = new List<Node>();
        foreach (var gem in Gems)
        {
            var item = GemDataItem.Make(gem, 64);
            item.m_txtCount.FontSize = Theme.BodySize;
            item.m_txtCount.Height(32);
            var name = Ui.Caption(gem.ToString());
            name.Alignment = TextAnchor.MiddleCenter;
            // Up to two lines: "Greater Strength Gem" is wider than a cell.
            name.Wrap = true;
            name.Height(50);
            name.Owner.SetParent(item.Owner, keepWorld: false);
            name.Owner.SetSiblingIndex(1);
            var cell = item.Owner.Named($"TreasureGem{gem}");
            cell.AddBehaviour(new Image { Color = Color.Clear });
            var button = cell.AddBehaviour<Button>();
            button.OnClick.AddListener(() =>
            {
                form.PlayUISound(UISoundId.ButtonClick);
                MyGameEntry.UI?.OpenUIForm(UIFormId.ChangeGemUIForm, new ChangeGemUIFormData { Gem = gem });
            });
            form.AllGemItemSet.Add(item);
            form.AllGemButtonSet.Add(button);
            cells.Add(cell);
        }
        var empty = Ui.Body("NoGems");
        empty.Alignment = TextAnchor.MiddleCenter;
        form.m_goEmpty = empty.Owner;
        form.m_btnChange = Ui.PrimaryButton("GemExchange").Named("ExchangeButton");
        form.m_btnChange.OnClick.AddListener(() => MyGameEntry.UI?.OpenUIForm(UIFormId.ChangeGemUIForm, null));
        form.m_btnClose = Ui.Button("ItemBack").AsBack().Named("CloseButton");
        form.m_btnClose.OnClick.AddListener(() => { form.PlayUISound(UISoundId.CloseButton); form.Close(); });
        var content = Ui.Column(14,
            // As tall as the rows of owned gems: the others are hidden.
            Ui.Grid(new Vector2(196, 158), 6, 3, [.. cells]),
            empty.Height(40),
            Ui.Row(12, form.m_btnClose.Width(240), form.m_btnChange.Width(240)).Height(72));
        Ui.Dialog("TreasureBag", content, 680).Place(TextAnchor.MiddleCenter, new Vector2(680, 700)).In(f.MainPanel);
        return f.Root;
    }
}
