/*
 * Builds one offer card in code and hands back its behaviour. Create makes the scene objects,
 * keeps the parts that change in the fields of a new AuctionHouseProductItem, and attaches that
 * behaviour to the card's root at the end. Six product pictures and an equipment slot share one
 * 110 by 110 area, of which SetData later shows the one that fits the offer. No offer is read
 * here; the index goes only into the object's name.
 */
using Engine;

namespace GameCore;

public sealed partial class AuctionHouseProductItem
{
    /// <summary>A card: the product's picture and amount over its price line, markers in the corners.</summary>
    public static AuctionHouseProductItem Create(int index)
    {
        // A dark well rather than a blue button face, so that the quality colours of equipment names read on it.
        var o = new SceneObject($"Offer{index}");
        o.AddBehaviour(new PanelSkin { Style = PanelStyle.Well });
        var gain = o.AddBehaviour<Button>();
        o.Size(200, 250);
        var item = new AuctionHouseProductItem { m_btnGain = gain };
        // Rich text is needed because SetData wraps an equipment name in a color tag.
        var content = ShopArt.Line("", 22, Theme.TextLight);
        content.RichText = true;
        content.Wrap = true;
        var price = ShopArt.Line("", 22, Theme.TextLight);
        var slot = Ui.Slot(null, null, null, 110);
        // SetData finds this picture by the name "Icon"; under another name the equipment's
        // picture would not be set.
        var slotIcon = ShopArt.Icon(null, 80).Named("Icon");
        slotIcon.Owner.SetParent(slot.Owner, keepWorld: false);
        // An inset of 15 on each side of the 110 slot leaves 80, the size the icon is made with.
        slotIcon.Owner.Fill(15);
        slot.Owner.GetBehaviour<Graphic>()!.RaycastTarget = false;
        item.m_txtLevel = ShopArt.Line("", 20, Theme.TextLight, TextAnchor.LowerRight);
        item.m_txtLevel.Owner.SetParent(slot.Owner, keepWorld: false);
        item.m_txtLevel.Owner.Fill(6);
        Image Product(Sprite? s, string name) => ShopArt.Icon(s, 110).Named(name);
        var stack = new SceneObject("Product").Size(110, 110);
        foreach (var p in new[]
                 {
                     item.m_imgGold = Product(ShopArt.Currency("Gold"), "Gold"), item.m_imgDiamond = Product(ShopArt.Currency("Diamond"), "Diamond"),
                     item.m_imgGem = Product(ShopArt.Gem(GemType.ReforgeGem), "Gem"), item.m_imgKey = Product(ShopArt.Currency("Key"), "Key"),
                     item.m_imgGoldKey = Product(ShopArt.Currency("GoldKey"), "GoldKey"), item.m_imgExp = Product(ShopArt.Currency("Exp"), "Exp"),
                 })
            p.Owner.SetParent(stack, keepWorld: false);
        slot.Owner.SetParent(stack, keepWorld: false);
        item.m_resItem = slot;
        // The flexible spaces on both sides centre the picture and the price. Heights add up to
        // 110 + 6 + 56 + 6 + 36 = 214, within the 230 that the inset of 10 leaves of the card's
        // 250.
        var column = Ui.Column(6, Ui.Row(0, Ui.Space(1).Flexible(), stack, Ui.Space(1).Flexible()), content.Height(56),
            Ui.Row(6, Ui.Space(1).Flexible(),
                item.m_imgCurrencyGold = ShopArt.Icon(ShopArt.Currency("Gold"), 32).Named("CurrencyGold"),
                item.m_imgCurrencyDiamond = ShopArt.Icon(ShopArt.Currency("Diamond"), 32).Named("CurrencyDiamond"),
                item.m_imgAd = ShopArt.Icon(ShopArt.Currency("Advertisement"), 32).Named("Ad"),
                price, Ui.Space(1).Flexible()).Height(36));
        column.SetParent(o, keepWorld: false);
        column.Fill(10);
        item.m_txtContent = content;
        item.m_txtPrice = price;
        item.m_goFree = ShopArt.Line("Free", 22, Theme.TextGold).Owner.Named("Free");
        item.m_goFree.SetParent(o, keepWorld: false);
        item.m_goFree.Place(TextAnchor.UpperLeft, new System.Numerics.Vector2(90, 32), new System.Numerics.Vector2(8, -6));
        // A taken offer is dimmed and ticked, as a signed-in day is; its price line already reads "Taken".
        item.m_goHased = new SceneObject("Hased", o).Fill();
        // The veil takes no pointer hits; a tap on a taken offer is turned down in
        // OnClickedGainButton instead.
        item.m_goHased.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.55f), RaycastTarget = false });
        var tick = ShopArt.Icon(TownArt.Icon("Check"), 72).Owner.Named("Tick");
        tick.SetParent(item.m_goHased, keepWorld: false);
        tick.Place(TextAnchor.MiddleCenter, new System.Numerics.Vector2(72, 72), new System.Numerics.Vector2(0, 24));
        // Attached once the fields are set, since OnCreate reads m_btnGain and SetData reaches the
        // others.
        o.AddBehaviour(item);
        return item;
    }
}
