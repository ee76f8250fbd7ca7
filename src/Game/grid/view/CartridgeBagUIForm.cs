using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>The bullet shop: one row per kind with its picture, name, stock and a button per price tier.</summary>
public sealed class CartridgeBagUIForm : RefreshingForm
{
    readonly List<(ForceBulletType Bullet, Text Stock)> m_rows = new();
    readonly List<(CurrencyType Currency, long Count, long Price, Text Caption)> m_prices = new();
    static readonly int[] Events = [ForceBulletCountChangedEventArgs.EventId, CurrencyChangedEventArgs.EventId];
    protected override IReadOnlyList<int> RefreshOn => Events;

    protected override void Refresh()
    {
        foreach (var (bullet, stock) in m_rows)
            stock.Value = "x" + ExtendTool.GetSplitIntNumber(MyGameEntry.MyCartridgeBag?[bullet] ?? 0);
        // A tier the wallet cannot pay shows its price in red, under the count it buys.
        foreach (var (currency, count, price, caption) in m_prices)
        {
            var poor = currency is CurrencyType.Gold or CurrencyType.Diamond && (MyGameEntry.MyGameData?[currency] ?? 0) < price;
            var cost = ExtendTool.GetSplitIntNumber(price);
            caption.Value = $"x{ExtendTool.GetSplitIntNumber(count)}\n<size=22>{(poor ? $"<color=#FF5A5A>{cost}</color>" : cost)}</size>";
        }
    }

    static Text Desc(string key)
    {
        var t = Ui.Caption(key);
        t.Wrap = true;
        t.BestFit = true;
        t.MinSize = 14;
        t.MaxSize = Theme.SmallSize;
        return t.Height(54);
    }

    public static SceneObject Layout()
    {
        // Darker than other pop-ups, so the screen below does not show between the shop's rows.
        var f = FormLayout.Make(new CartridgeBagUIForm(), dim: 0.85f);
        var form = f.Form;
        var rows = new List<Node> { Ui.Title("CartridgeBag") };
        foreach (var row in MyGameEntry.MyDataTable?.GetAllDataTable<DRForceBullet>() ?? [])
        {
            var stock = Ui.Body("0");
            form.m_rows.Add((row.Bullet, stock));
            var buttons = new List<Node>();
            foreach (var tier in row.SellData.Where(static t => t.Length > 1))
            {
                var (count, price) = (tier[0], tier[1]);
                var b = Ui.Button("").Named($"Buy{row.Bullet}{count}");
                var caption = b.Owner.GetBehavioursInChildren<Text>(includeInactive: true).First();
                caption.Wrap = false;
                caption.FontSize = Theme.BodySize;
                form.m_prices.Add((row.ConsumeType, count, price, caption));
                b.OnClick.AddListener(() =>
                {
                    form.PlayUISound(UISoundId.ButtonClick);
                    MyGameEntry.Event?.Raise(form, RequestGainForceBulletEventArgs.Create(null, row.Bullet, count));
                });
                buttons.Add(b.Flexible());
            }
            var icon = Ui.Picture(ItemArt.Get("ForceBullet", row.Bullet.ToString())).Size(72, 72);
            rows.Add(Ui.Panel(8,
                Ui.Row(12, icon, Ui.Column(4, Ui.Row(8, Ui.Body(row.NameKey).Flexible(), stock.Width(160)), Desc(row.DescriptionKey)).Flexible()),
                Ui.Row(8, [Ui.Picture(ItemArt.Currency(row.ConsumeType)).Size(40, 40), .. buttons])));
        }
        var close = Ui.Button("ItemBack").Named("CloseButton");
        close.OnClick.AddListener(() => { form.PlayUISound(UISoundId.CloseButton); form.Close(); });
        rows.Add(close);
        // One framed sheet: loose rows let the window below show between them.
        Ui.Panel(12, [.. rows]).Place(TextAnchor.MiddleCenter, new Vector2(690, 1250)).In(f.MainPanel);
        return f.Root;
    }
}
