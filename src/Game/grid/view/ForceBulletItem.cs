/*
 * Builds one row of the bullet shop and keeps its stock and prices current. Create makes the
 * widgets once, with a fixed number of tier buttons whose parts sit in parallel lists under one
 * index. SetData binds a table row after ResetData has wiped the previous one, and Subscribe lets
 * hub events refresh the stock and the price colours until Unsubscribe. A press on a buy button
 * only raises a request; the new figures arrive through those events.
 */
using Engine;

namespace GameCore;

/// <summary>
/// One purchase row of the bullet shop: the kind's picture, name, description and stock, and per price tier the
/// count it buys, its price in gold or diamonds (red while the wallet falls short) and its buy button.
/// </summary>
public sealed class ForceBulletItem : Behaviour
{
    /// <summary>
    /// The order must follow the enum's values from 1 up, because SetData picks the picture at
    /// Bullet − 1: a kind of value 3 shows the third one.
    /// </summary>
    static readonly ForceBulletType[] s_kinds = [ForceBulletType.Physics, ForceBulletType.Fire, ForceBulletType.Ice, ForceBulletType.Element];

    /// <summary>
    /// Null until SetData binds a row, and again after SetData(null); the refreshes and the buy
    /// handler do nothing then.
    /// </summary>
    DRForceBullet? m_drForceBullet;
    /// <summary>One picture per kind; entry Bullet − 1 belongs to the kind.</summary>
    readonly List<Image> m_goForceBulletSet = new();
    Text m_txtName = null!, m_txtDescription = null!, m_txtCount = null!;
    // Per tier, in tier order.
    readonly List<Text> m_txtBulletCounts = new(), m_txtBulletPrices = new();
    readonly List<Image> m_goBulletConsumeGolds = new(), m_goBulletConsumeDiamonds = new();
    readonly List<Button> m_btnBuy = new();
    readonly HubSubscriptions m_events = new();

    /// <summary>A row with room for the given number of price tiers.</summary>
    public static ForceBulletItem Create(int tiers)
    {
        var item = new ForceBulletItem();
        var pictures = HeroArt.Piece("ForceBulletSet").Size(72, 72);
        foreach (var kind in s_kinds)
        {
            var p = Ui.Picture(ItemArt.Get("ForceBullet", kind.ToString()));
            p.RaycastTarget = false;
            // The pictures lie on top of each other in one frame; ResetData hides them all and
            // SetData shows the one that fits.
            p.Owner.SetParent(pictures, keepWorld: false);
            p.Owner.Fill();
            item.m_goForceBulletSet.Add(p);
        }
        item.m_txtName = Ui.Body("");
        item.m_txtCount = Ui.Body("");
        item.m_txtDescription = Ui.Caption("");
        item.m_txtDescription.Wrap = true;
        // Lets a long description shrink, down to size 14, to fit the height of 54 it gets below.
        item.m_txtDescription.BestFit = true;
        (item.m_txtDescription.MinSize, item.m_txtDescription.MaxSize) = (14, Theme.SmallSize);
        var buttons = new List<Node>();
        for (var i = 0; i < tiers; i++)
        {
            var b = Ui.Button("").Named($"BuyTier{i}");
            // The button's own label is switched off because the face built below carries the
            // count and price in its place.
            if (b.Owner.GetBehavioursInChildren<Text>(includeInactive: true).FirstOrDefault() is { } label) label.Owner.SetActive(false);
            var count = Ui.Label("", Theme.BodySize, Theme.TextLight, TextAnchor.MiddleCenter);
            var price = Ui.Label("", 22, Color.White, TextAnchor.MiddleLeft);
            price.Wrap = false;
            var gold = Ui.Picture(ItemArt.Currency(CurrencyType.Gold));
            var diamond = Ui.Picture(ItemArt.Currency(CurrencyType.Diamond));
            // The icons lie over the button and must let taps through to it.
            gold.RaycastTarget = diamond.RaycastTarget = false;
            // The two lines take 30 + 28 = 58 of the button's height of 80; the flexible spaces at
            // both ends keep icon and price centred.
            var face = Ui.Column(0, count.Height(30),
                Ui.Row(4, Ui.Space(1).Flexible(), gold.Size(24, 24), diamond.Size(24, 24), price, Ui.Space(1).Flexible()).Height(28));
            face.SetParent(b.Owner, keepWorld: false);
            face.Fill(4);
            // The copy gives each handler its own number. A for loop has a single i, so with 3
            // tiers every button would otherwise pass 3.
            var tier = i;
            b.OnClick.AddListener(() => item.OnClickedBuyButton(tier));
            item.m_txtBulletCounts.Add(count);
            item.m_txtBulletPrices.Add(price);
            item.m_goBulletConsumeGolds.Add(gold);
            item.m_goBulletConsumeDiamonds.Add(diamond);
            item.m_btnBuy.Add(b);
            buttons.Add(b.Height(80).Flexible());
        }
        var o = Ui.Panel(8,
            Ui.Row(12, pictures, Ui.Column(4, Ui.Row(8, item.m_txtName.Flexible(), item.m_txtCount.Width(160)), item.m_txtDescription.Height(54)).Flexible()),
            Ui.Row(8, [.. buttons]));
        o.Name = nameof(ForceBulletItem);
        // Attached before returning, since SetData and the form reach the panel through the item's
        // Owner.
        o.AddBehaviour(item);
        return item;
    }

    /// <summary>Everything blank and hidden; the currency icons get their pictures again.</summary>
    public void ResetData()
    {
        foreach (var p in m_goForceBulletSet) p.Owner.SetActive(false);
        m_txtName.Value = m_txtDescription.Value = m_txtCount.Value = "";
        foreach (var t in m_txtBulletCounts.Concat(m_txtBulletPrices)) t.Value = "";
        foreach (var g in m_goBulletConsumeGolds)
        {
            g.Sprite = ItemArt.Currency(CurrencyType.Gold);
            g.Owner.SetActive(false);
        }
        foreach (var d in m_goBulletConsumeDiamonds)
        {
            d.Sprite = ItemArt.Currency(CurrencyType.Diamond);
            d.Owner.SetActive(false);
        }
    }

    public void SetData(DRForceBullet? row)
    {
        // Runs first because the code below switches on only what the new row has; a picture or
        // icon of the previous row would otherwise stay visible.
        ResetData();
        // Stored before the null check, so that a null row also unbinds the old one and later
        // events leave the blank texts alone.
        m_drForceBullet = row;
        if (row is null) return;
        Owner.Name = $"ForceBulletItem_{row.Bullet}";
        // A value outside the pictures shows none: value 0 gives index −1 and is skipped.
        if ((int)row.Bullet - 1 is var k && k >= 0 && k < m_goForceBulletSet.Count) m_goForceBulletSet[k].Owner.SetActive(true);
        for (var i = 0; i < m_btnBuy.Count; i++)
        {
            // A tier needs both numbers, the count and then the price: { 100, 500 } reads x100 for
            // 500. A shorter entry, or a button beyond the row's tiers, is hidden.
            var tier = i < row.SellData.Count && row.SellData[i].Length > 1 ? row.SellData[i] : null;
            m_btnBuy[i].Owner.SetActive(tier is not null);
            if (tier is null) continue;
            m_btnBuy[i].Owner.Name = $"Buy{row.Bullet}{tier[0]}";
            // A currency other than these two leaves both icons off.
            m_goBulletConsumeGolds[i].Owner.SetActive(row.ConsumeType == CurrencyType.Gold);
            m_goBulletConsumeDiamonds[i].Owner.SetActive(row.ConsumeType == CurrencyType.Diamond);
            m_txtBulletCounts[i].Value = "x" + ExtendTool.GetSplitIntNumber(tier[0]);
            m_txtBulletPrices[i].Value = ExtendTool.GetSplitIntNumber(tier[1]);
        }
        m_txtName.Value = ItemText.Get(row.NameKey);
        m_txtDescription.Value = ItemText.Get(row.DescriptionKey);
        UpdateCount();
        UpdatePriceStatus();
    }

    void UpdateCount()
    {
        // Without a cartridge bag the stock reads x0.
        if (m_drForceBullet is { } row) m_txtCount.Value = "x" + ExtendTool.GetSplitIntNumber(MyGameEntry.MyCartridgeBag?[row.Bullet] ?? 0);
    }

    /// <summary>A price the wallet cannot pay reads red.</summary>
    public void UpdatePriceStatus()
    {
        if (m_drForceBullet is not { } row) return;
        // Stays null for another currency or while MyGameData is missing; the prices are then
        // white, as nothing can be compared.
        var balance = row.ConsumeType switch
        {
            CurrencyType.Diamond => MyGameEntry.MyGameData?.CurrentDiamond,
            CurrencyType.Gold => MyGameEntry.MyGameData?.CurrentGold,
            _ => null,
        };
        // Bounded by both lists, as the row may have fewer tiers than buttons or more. With a
        // price of 500, a balance of 499 turns it red and 500 leaves it white.
        for (var i = 0; i < m_txtBulletPrices.Count && i < row.SellData.Count; i++)
            m_txtBulletPrices[i].Color = balance is { } b && row.SellData[i].Length > 1 && b < row.SellData[i][1] ? new Color(1, 0, 0, 1) : Color.White;
    }

    /// <summary>Buys a tier; the bag settles the payment, or refuses it with its tip, before the click sounds.</summary>
    void OnClickedBuyButton(int i)
    {
        // Only the count is needed here, so one number is enough; the request carries the kind and
        // that count, not the price.
        if (m_drForceBullet is not { } row || i >= row.SellData.Count || row.SellData[i].Length < 1) return;
        MyGameEntry.Event?.Raise(this, RequestGainForceBulletEventArgs.Create(null, row.Bullet, row.SellData[i][0]));
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
    }

    public void Subscribe()
    {
        if (MyGameEntry.Event is not { } hub) return;
        // The handlers are lambdas made on the spot, so m_events has to hold them for Unsubscribe
        // to remove them. Each Subscribe therefore needs its Unsubscribe, which the form pairs in
        // OnOpen and OnClose.
        m_events.On(hub, ForceBulletCountChangedEventArgs.EventId, (_, _) => UpdateCount());
        m_events.On(hub, CurrencyChangedEventArgs.EventId, (_, _) => UpdatePriceStatus());
    }

    public void Unsubscribe() => m_events.Clear();
}
