/*
 * Builds one paid box tile in code and returns the button's object with its CurrencyBoxItem
 * attached. Children are added from back to front: the quality glow and suit tint, the two quality
 * effects, the box picture, the opening burst, and then the texts. The item keeps a reference to
 * each part that it later switches, colours or writes.
 */
using System.Numerics;
using Engine;

namespace GameCore;

public partial class CurrencyBoxItem
{
    public static SceneObject Layout()
    {
        var item = new CurrencyBoxItem();
        var button = Ui.Button("").Named(nameof(CurrencyBoxItem));
        var o = button.Owner;
        o.Size(190, 230);
        item.m_btnBox = button;
        // Stretches a picture over the tile, held in from the edges by inset.
        SceneObject Layer(string name, Image image, float inset)
        {
            var layer = new SceneObject(name, o).Fill(inset);
            layer.AddBehaviour(image);
            return layer;
        }
        // With RaycastTarget off, the tint does not catch taps meant for the button.
        item.m_imgBackGround = new Image { Color = Theme.GreyTop.WithAlpha(0.6f), RaycastTarget = false };
        Layer("Glow", item.m_imgBackGround, 10);
        item.m_imgSuitBackGround = new Image { Color = Theme.BrassLight.WithAlpha(0.25f), RaycastTarget = false };
        Layer("Suit", item.m_imgSuitBackGround, 16);
        // Shared by the effects and the picture so that they stay aligned, 22 above the middle to
        // leave room for the price line.
        var centre = new Vector2(0, 22);
        item.m_goBoxEnabledBestEffect = ShopEffects.Effect(o, "Nonsuch", centre, ShopEffects.BestHalo(), ShopEffects.BestGlow(), ShopEffects.BestSparks());
        item.m_goBoxEnabledKillGodEffect = ShopEffects.Effect(o, "KillGod", centre, ShopEffects.KillGodHalo(), ShopEffects.KillGodEmbers(), ShopEffects.KillGodStars());
        item.m_imgBoxIcon = ShopArt.Icon(null, 120).Named("Box");
        item.m_imgBoxIcon.Owner.SetParent(o, keepWorld: false);
        item.m_imgBoxIcon.Owner.Place(TextAnchor.MiddleCenter, new Vector2(120, 120), centre);
        item.m_goOpenEffect = ShopEffects.Effect(o, "Opening", centre, ShopEffects.Opening());
        item.m_goOpenEffect.SetActive(false);
        item.m_txtPartName = ShopArt.Line("", 22, Theme.TextLight);
        item.m_txtPartName.Owner.SetParent(o, keepWorld: false);
        item.m_txtPartName.Owner.Place(TextAnchor.UpperCenter, new Vector2(170, 32), new Vector2(0, -10));
        // The assignments inside the call keep each part on the item and add it to the row in one
        // step.
        var price = Ui.Row(6, item.m_imgCurrencyIcon = ShopArt.Icon(null, 30), item.m_txtCurrencyConsume = ShopArt.Line("", 24, Theme.TextLight));
        price.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        price.SetParent(o, keepWorld: false);
        price.Place(TextAnchor.LowerCenter, new Vector2(176, 40), new Vector2(0, 10));
        item.m_txtEnabled = ShopArt.Line("Enabled", 24, Theme.GoldTop).Named("Free");
        item.m_txtEnabled.Owner.SetParent(o, keepWorld: false);
        // Takes the same spot as the price row; UpdateUIData shows one or the other by the box's
        // IsFree.
        item.m_txtEnabled.Owner.Place(TextAnchor.LowerCenter, new Vector2(176, 40), new Vector2(0, 10));
        // Attached once the fields are set, because OnCreate and OnEnable use them without null
        // checks.
        o.AddBehaviour(item);
        return o;
    }
}
