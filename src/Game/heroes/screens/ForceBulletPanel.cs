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
    // One of each per bullet kind, in kind order: entry i belongs to kind i + 1.
    readonly List<Button> m_btnForceBulletStatus = new(), m_btnForceBulletSet = new();
    readonly List<Text> m_txtForceBulletStatus = new(), m_txtForceBulletConsume = new(), m_txtForceBulletCount = new();
    Button m_btnCloseAll = null!;
    SceneObject m_goForceBulletLock = null!;
    Text m_txtForceBulletLock = null!;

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
            Press(b, () => panel.OnClickedForceBulletStatusButton(bullet));
            Click(buy, OnClickedForceBulletButton);
            panel.m_btnForceBulletStatus.Add(b);
            panel.m_btnForceBulletSet.Add(buy);
            panel.m_txtForceBulletStatus.Add(status);
            panel.m_txtForceBulletConsume.Add(consume);
            panel.m_txtForceBulletCount.Add(stock);
        }
        panel.m_btnCloseAll = Ui.Button(T("AllForceBulletsOff")).Named("CloseAllBullets");
        panel.m_btnCloseAll.OnClick.AddListener(panel.OnClickedCloseAllButton);
        Ui.Row(0, Ui.Caption("").Flexible(), panel.m_btnCloseAll.Width(200)).Height(50).SetParent(o, keepWorld: false);
        // While the cartridge bag is locked a cover with its unlock condition lies over the switches.
        panel.m_goForceBulletLock = HeroArt.Piece("ForceBulletLock", o);
        panel.m_goForceBulletLock.AddBehaviour<LayoutElement>().IgnoreLayout = true;
        panel.m_goForceBulletLock.Fill();
        // As over a locked furnace panel: a lock and the condition in gold, the switches barely showing through.
        panel.m_goForceBulletLock.AddBehaviour(new Image { Color = new Color(0.04f, 0.04f, 0.1f, 0.92f), CornerRadius = 12 });
        var lockIcon = Ui.Picture(HeroArt.Currency("Lock")).Named("LockIcon");
        lockIcon.RaycastTarget = false;
        lockIcon.Owner.Place(TextAnchor.MiddleCenter, new Vector2(64, 64), new Vector2(0, 36)).In(panel.m_goForceBulletLock);
        panel.m_txtForceBulletLock = Ui.Label("", 26, Theme.TextGold, TextAnchor.MiddleCenter);
        panel.m_txtForceBulletLock.Owner.Place(TextAnchor.MiddleCenter, new Vector2(560, 44), new Vector2(0, -28)).In(panel.m_goForceBulletLock);
        panel.Listen(HeroForceBulletStatusChangedEventArgs.EventId, _ => panel.Redraw());
        panel.Listen(ForceBulletCountChangedEventArgs.EventId, _ => panel.UpdateForceBulletCount());
        // A level-up or a won battle may open the cartridge bag.
        panel.Listen(HeroUpgradeSuccessEventArgs.EventId, _ => panel.UpdateForceBulletDeblockStatus());
        panel.Listen(BattleWinEventArgs.EventId, _ => panel.UpdateForceBulletDeblockStatus());
        return panel;
    }

    /// <summary>The stock, the cover of a locked bag and every switch of the hero.</summary>
    public void Redraw()
    {
        UpdateForceBulletCount();
        UpdateForceBulletDeblockStatus();
        UpdateForceBulletStatus();
    }

    /// <summary>While the cartridge bag is locked a cover says what opens it.</summary>
    void UpdateForceBulletDeblockStatus()
    {
        m_goForceBulletLock.SetActive(MyGameEntry.MyCartridgeBag?.IsDeblock != true);
        m_txtForceBulletLock.Value = LockText();
    }

    /// <summary>Per kind: the switch's on or off look, the bullets each attack spends and the bonus of its level.</summary>
    void UpdateForceBulletStatus()
    {
        if (m_hero() is not { } hero) return;
        var bag = MyGameEntry.MyCartridgeBag;
        for (var i = 0; i < s_bullets.Length; i++)
        {
            var level = Heroes[hero, s_bullets[i]];
            var effect = bag?.AllForceBulletDataDict.GetValueOrDefault(s_bullets[i])?.GetValueOrDefault(level) ?? 0f;
            m_btnForceBulletStatus[i].Owner.Find("On")?.SetActive(level > 0);
            m_btnForceBulletStatus[i].Owner.Find("Off")?.SetActive(level <= 0);
            m_txtForceBulletConsume[i].Value = string.Format(CultureInfo.CurrentCulture, T("ConsumptionPerAttack"), $" x{level}");
            m_txtForceBulletStatus[i].Value = level <= 0 ? T("Close") : BonusText(effect);
        }
    }

    /// <summary>A level's bonus, a fraction, as a plain signed percentage: 0.6 shows as "+60%" in any culture.</summary>
    public static string BonusText(float effect) => "+" + NumberText.Plain(effect * 100f) + "%";

    void UpdateForceBulletCount()
    {
        for (var i = 0; i < s_bullets.Length; i++)
            m_txtForceBulletCount[i].Value = "x" + ExtendTool.GetSplitIntNumber(MyGameEntry.MyCartridgeBag?[s_bullets[i]] ?? 0);
    }

    /// <summary>Steps the hero's level of one bullet kind; the switches redraw on the answer.</summary>
    int? OnClickedForceBulletStatusButton(ForceBulletType bullet)
    {
        if (m_hero() is not { } h) return null;
        Hub.Raise(this, RequestSetHeroForceBulletStatusEventArgs.Create(null, h, bullet, Heroes[h, bullet]));
        return UISoundId.ButtonClick;
    }

    void OnClickedCloseAllButton()
    {
        if (m_hero() is { } h) Hub.Raise(this, CloseHeroAllForceBulletEventArgs.Create(null, h));
    }

    static void OnClickedForceBulletButton() => MyGameEntry.UI?.OpenUIForm(UIFormId.CartridgeBagUIForm, null);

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
