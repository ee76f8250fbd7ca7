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

    readonly List<(GemType Gem, SceneObject Item, Text Count)> m_items = new();
    SceneObject m_empty = null!;
    readonly ItemText.Literals m_literals = new();

    protected override void Refresh()
    {
        m_literals.Apply();
        m_empty.SetActive(true);
        foreach (var (gem, item, count) in m_items)
        {
            var n = MyGameEntry.MyGem?[gem] ?? 0;
            count.Value = "x" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            item.SetActive(n > 0);
            if (n > 0) m_empty.SetActive(false);
        }
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new TreasureBagUIForm());
        var form = f.Form;
        var cells = new List<Node>();
        foreach (var gem in Gems)
        {
            var count = Ui.Body("");
            count.Alignment = TextAnchor.MiddleCenter;
            form.m_literals.Add(count, "x0");
            var name = Ui.Caption(gem.ToString());
            name.Alignment = TextAnchor.MiddleCenter;
            name.Wrap = false;
            var cell = Ui.Column(2, Ui.Picture(ItemArt.Gem(gem)).Size(64, 64), name.Height(26), count.Height(32)).Named($"TreasureGem{gem}");
            cell.AddBehaviour(new Image { Color = Color.Clear });
            cell.AddBehaviour<Button>().OnClick.AddListener(() =>
            {
                form.PlayUISound(UISoundId.ButtonClick);
                MyGameEntry.UI?.OpenUIForm(UIFormId.ChangeGemUIForm, new ChangeGemUIFormData { Gem = gem });
            });
            form.m_items.Add((gem, cell, count));
            cells.Add(cell);
        }
        var empty = Ui.Body("NoGems");
        empty.Alignment = TextAnchor.MiddleCenter;
        form.m_empty = empty.Owner;
        var change = Ui.PrimaryButton("GemExchange").Named("ExchangeButton");
        change.OnClick.AddListener(() => MyGameEntry.UI?.OpenUIForm(UIFormId.ChangeGemUIForm, null));
        var close = Ui.Button("ItemBack").Named("CloseButton");
        close.OnClick.AddListener(() => { form.PlayUISound(UISoundId.CloseButton); form.Close(); });
        var content = Ui.Column(14,
            // As tall as the rows of owned gems: the others are hidden.
            Ui.Grid(new Vector2(146, 134), 6, 4, [.. cells]),
            empty.Height(40),
            Ui.Row(12, close.Width(240), change.Width(240)).Height(72));
        Ui.Dialog("TreasureBag", content, 640).Place(TextAnchor.MiddleCenter, new Vector2(640, 700)).In(f.MainPanel);
        return f.Root;
    }
}
