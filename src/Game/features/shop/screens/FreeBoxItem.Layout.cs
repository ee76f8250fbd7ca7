/*
 * Builds one free box tile in code and returns the button's object with its FreeBoxItem attached.
 * Children are added from back to front, so the glow and halo lie behind the box picture while the
 * stars and the opening burst play before it. The ready text and the timer panel share the bottom
 * strip, where FreeBoxItem shows one at a time.
 */
using Engine;

namespace GameCore;

public partial class FreeBoxItem
{
    public static SceneObject Layout()
    {
        var item = new FreeBoxItem();
        var button = Ui.Button("").Named(nameof(FreeBoxItem));
        var o = button.Owner;
        o.Size(190, 230);
        item.m_btnBox = button;
        // Not a raycast target, so taps reach the button.
        item.m_imgBG = new Image { Color = Theme.GreyTop.WithAlpha(0.6f), RaycastTarget = false };
        var bg = new SceneObject("Glow", o).Fill(10);
        bg.AddBehaviour(item.m_imgBG);
        // One centre for picture and effects keeps the light and stars on the box, a little above
        // the strip at the bottom.
        var centre = new System.Numerics.Vector2(0, 20);
        item.m_goBoxEnabledBestEffect = ShopEffects.Effect(o, "Best", centre, ShopEffects.BestHalo(), ShopEffects.BestGlow(), ShopEffects.BestSparks());
        item.m_goReadyHalo = ShopEffects.Effect(o, "Halo", centre, ShopEffects.ReadyHalo());
        item.m_imgBoxIcon = ShopArt.Icon(null, 140).Named("Box");
        item.m_imgBoxIcon.Owner.SetParent(o, keepWorld: false);
        item.m_imgBoxIcon.Owner.Place(TextAnchor.MiddleCenter, new System.Numerics.Vector2(140, 140), centre);
        item.m_goBoxEnabledStarEffect = ShopEffects.Effect(o, "Star", centre, ShopEffects.ReadyStars());
        item.m_goOpenEffect = ShopEffects.Effect(o, "Opening", centre, ShopEffects.Opening());
        // Stays off until OpenLook plays it.
        item.m_goOpenEffect.SetActive(false);
        item.m_txtEnabled = ShopArt.Line("Enabled", 24, Theme.GoldTop).Named("Ready");
        item.m_txtEnabled.Owner.SetParent(o, keepWorld: false);
        item.m_txtEnabled.Owner.Place(TextAnchor.LowerCenter, new System.Numerics.Vector2(180, 40), new System.Numerics.Vector2(0, 12));
        item.m_goTimerPanel = new SceneObject("Timer", o);
        item.m_goTimerPanel.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.6f), RaycastTarget = false });
        item.m_goTimerPanel.Place(TextAnchor.LowerCenter, new System.Numerics.Vector2(170, 40), new System.Numerics.Vector2(0, 12));
        item.m_txtTimer = ShopArt.Line("", 24, Theme.TextLight);
        // As a child of the panel, the count-down text is hidden and shown together with its dark
        // ground.
        item.m_txtTimer.Owner.SetParent(item.m_goTimerPanel, keepWorld: false);
        item.m_txtTimer.Owner.Fill();
        // Attached last because the item's OnCreate and OnEnable use the button, texts and panel
        // without null checks.
        o.AddBehaviour(item);
        return o;
    }
}
