/*
 * Builds the object tree of the speed-up offer and returns its root. Layout makes the form first,
 * then stores the icon, texts and buttons it creates in the form's fields, where the form's other
 * methods find them. The icon starts without a sprite and the timer and count start empty; the
 * form fills them when it opens.
 */
using System.Numerics;
using Engine;

namespace GameCore;

public sealed partial class FreeBoxTimeSpeedUpUIForm
{
    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new FreeBoxTimeSpeedUpUIForm());
        var form = f.Form;
        form.m_imgBoxIcon = ShopArt.Icon(null, 150).Named("SpeedUpBox");
        var glow = new SceneObject("BoxGlow");
        glow.Size(200, 170);
        // Child order counts here: halo, then icon, then twinkle, so the light lies behind the box
        // and the stars in front.
        ShopEffects.Effect(glow, "Halo", Vector2.Zero, ShopEffects.ReadyHalo());
        form.m_imgBoxIcon.Owner.SetParent(glow, keepWorld: false);
        form.m_imgBoxIcon.Owner.Place(TextAnchor.MiddleCenter, new Vector2(150, 150), Vector2.Zero);
        ShopEffects.Effect(glow, "Twinkle", Vector2.Zero, ShopEffects.ReadyStars());
        form.m_txtTimer = ShopArt.Line("", 26, Theme.TextGold).Height(36);
        form.m_txtDesc = Ui.Body().With(t => { t.Alignment = TextAnchor.MiddleCenter; t.Wrap = true; });
        form.m_txtTodaySurplusCount = ShopArt.Line("", 24, Theme.TextMuted).Height(34);
        form.m_btnClose = Ui.Button("CloseWindow").AsBack().Named("SpeedUpClose");
        form.m_btnClaim = Ui.PrimaryButton("TimeSpeedUp").Named("SpeedUpClaim");
        // The mark overlaps the claim button, so it leaves the pointer to the button.
        var ad = Ui.Picture(MyGameEntry.MyAssets?.GetIcon("CurrencyType", "Advertisement")).With(i => i.RaycastTarget = false).Named("AdIcon");
        ad.Place(TextAnchor.UpperRight, new Vector2(48, 48), new Vector2(18, 18)).In(form.m_btnClaim.Owner);
        // The flexible spaces at both ends of a row share its free width, which centres the glow
        // and the button pair.
        var content = Ui.Column(14,
            Ui.Row(0, Ui.Space(1).Flexible(), glow, Ui.Space(1).Flexible()),
            form.m_txtTimer.Owner,
            form.m_txtDesc.Owner,
            form.m_txtTodaySurplusCount.Owner,
            Ui.Row(16, Ui.Space(1).Flexible(), form.m_btnClose.Size(220, 84), form.m_btnClaim.Size(220, 84), Ui.Space(1).Flexible()));
        Ui.Dialog("TimeSpeedUp", content, 600).SetParent(f.MainPanel, keepWorld: false);
        return f.Root;
    }
}
