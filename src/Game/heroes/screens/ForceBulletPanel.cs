using System.Globalization;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// A hero's force bullets: per kind a switch that steps its level, the bonus, the bullets each attack spends,
/// the stock with a button to the cartridge bag, and a switch for all off; covered while the bag is locked.
/// </summary>
public sealed class ForceBulletPanel : HeroScreen
{
    static readonly ForceBulletType[] s_bullets = [ForceBulletType.Physics, ForceBulletType.Fire, ForceBulletType.Ice, ForceBulletType.Element];

    Func<int?> m_hero = static () => null;
    readonly List<(Button Button, Text Status, Text Consume, Text Stock)> m_switches = new();
    SceneObject m_bulletLock = null!;
    Text m_bulletLockText = null!;

    /// <summary>The panel for whichever hero <paramref name="hero"/> names when it redraws.</summary>
    public static ForceBulletPanel Create(Func<int?> hero)
    {
        var o = Ui.Column(8).Named("ForceBulletPanel");
        var panel = o.AddBehaviour<ForceBulletPanel>();
        panel.m_hero = hero;
        foreach (var bullet in s_bullets)
        {
            var b = Ui.Button(T(bullet.ToString())).Named("Bullet_" + bullet);
            var on = new SceneObject("On", b.Owner);
            var off = new SceneObject("Off", b.Owner);
            foreach (var (mark, color) in new[] { (on, Theme.Experience), (off, Theme.TextMuted) })
            {
                mark.AddBehaviour<LayoutElement>().IgnoreLayout = true;
                // A stripe along the foot of the switch, clear of its caption.
                mark.Rect.AnchorMin = new Vector2(0, 0);
                mark.Rect.AnchorMax = new Vector2(1, 0);
                mark.Rect.SizeDelta = new Vector2(-28, 5);
                mark.Rect.AnchoredPosition = new Vector2(0, 8);
                mark.AddBehaviour(new Image { Color = color, RaycastTarget = false, CornerRadius = 2 });
            }
            Text Cell(TextAnchor align)
            {
                var t = Ui.Body();
                t.Alignment = align;
                t.FontSize = 20;
                return t;
            }
            var status = Cell(TextAnchor.MiddleCenter);
            var consume = Cell(TextAnchor.MiddleLeft);
            var stock = Cell(TextAnchor.MiddleRight);
            var buy = Ui.Button("+").Named("BuyBullet_" + bullet);
            Ui.Row(6, b.Width(150), status.Width(84), consume.Flexible(), stock.Width(110), buy.Width(56)).Height(52).SetParent(o, keepWorld: false);
            Click(b, () =>
            {
                if (hero() is { } h) Hub.Raise(panel, RequestSetHeroForceBulletStatusEventArgs.Create(null, h, bullet, Heroes[h, bullet]));
            });
            Click(buy, () => MyGameEntry.UI?.OpenUIForm(UIFormId.CartridgeBagUIForm, null));
            panel.m_switches.Add((b, status, consume, stock));
        }
        var allOff = Ui.Button(T("AllForceBulletsOff")).Named("CloseAllBullets");
        allOff.OnClick.AddListener(() =>
        {
            if (hero() is { } h) Hub.Raise(panel, CloseHeroAllForceBulletEventArgs.Create(null, h));
        });
        Ui.Row(0, Ui.Caption("").Flexible(), allOff.Width(200)).Height(50).SetParent(o, keepWorld: false);
        // While the cartridge bag is locked a cover with its unlock condition lies over the switches.
        panel.m_bulletLock = HeroArt.Piece("ForceBulletLock", o);
        panel.m_bulletLock.AddBehaviour<LayoutElement>().IgnoreLayout = true;
        panel.m_bulletLock.Fill();
        // As over a locked furnace panel: a lock and the condition in gold, the switches barely showing through.
        panel.m_bulletLock.AddBehaviour(new Image { Color = new Color(0.04f, 0.04f, 0.1f, 0.92f), CornerRadius = 12 });
        var lockIcon = Ui.Picture(HeroArt.Currency("Lock")).Named("LockIcon");
        lockIcon.RaycastTarget = false;
        lockIcon.Owner.Place(TextAnchor.MiddleCenter, new Vector2(64, 64), new Vector2(0, 36)).In(panel.m_bulletLock);
        panel.m_bulletLockText = Ui.Label("", 26, Theme.TextGold, TextAnchor.MiddleCenter);
        panel.m_bulletLockText.Owner.Place(TextAnchor.MiddleCenter, new Vector2(560, 44), new Vector2(0, -28)).In(panel.m_bulletLock);
        panel.Listen(HeroForceBulletStatusChangedEventArgs.EventId, _ => panel.Redraw());
        panel.Listen(ForceBulletCountChangedEventArgs.EventId, _ => panel.RedrawStock());
        // A level-up or a won battle may open the cartridge bag.
        panel.Listen(HeroUpgradeSuccessEventArgs.EventId, _ => panel.Redraw());
        panel.Listen(BattleWinEventArgs.EventId, _ => panel.Redraw());
        return panel;
    }

    public void Redraw()
    {
        RedrawStock();
        var bag = MyGameEntry.MyCartridgeBag;
        m_bulletLock.SetActive(bag?.IsDeblock != true);
        m_bulletLockText.Value = LockText();
        if (m_hero() is not { } hero) return;
        for (var i = 0; i < s_bullets.Length; i++)
        {
            var level = Heroes[hero, s_bullets[i]];
            var effect = bag?.AllForceBulletDataDict.GetValueOrDefault(s_bullets[i])?.GetValueOrDefault(level) ?? 0f;
            var (button, status, consume, _) = m_switches[i];
            button.Owner.Find("On")?.SetActive(level > 0);
            button.Owner.Find("Off")?.SetActive(level <= 0);
            consume.Value = string.Format(CultureInfo.CurrentCulture, T("ConsumptionPerAttack"), $" x{level}");
            status.Value = level <= 0 ? T("Close") : $"+{(effect * 100).ToString(CultureInfo.CurrentCulture)}%";
        }
    }

    void RedrawStock()
    {
        for (var i = 0; i < s_bullets.Length; i++)
            m_switches[i].Stock.Value = "x" + ExtendTool.GetSplitIntNumber(MyGameEntry.MyCartridgeBag?[s_bullets[i]] ?? 0);
    }

    /// <summary>What still keeps the cartridge bag shut: the level, then the exploration of its map.</summary>
    static string LockText()
    {
        var config = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
        if (Heroes.CurrentMaxHeroLevel < config.DeblockCartridgeBagLevel)
            return string.Format(CultureInfo.CurrentCulture, T("Level {0} Unlockable"), config.DeblockCartridgeBagLevel);
        return MapComponent.FinishedMaxMap() >= config.DeblockCartridgeBagMap
            ? T("No unlock")
            : string.Format(CultureInfo.CurrentCulture, T("Unlocking requires exploration {0}"), T(config.DeblockCartridgeBagMap.ToString()));
    }

}
