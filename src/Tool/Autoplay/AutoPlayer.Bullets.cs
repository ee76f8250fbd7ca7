using Engine;
using GameCore;

namespace Tool;

// Force bullets: from the battle window's hero bar, each story-lane hero shoots the gold-paid rounds of its kind
// of damage, bought in the cartridge bag.
sealed partial class AutoPlayer
{
    const long BulletStock = 300;
    int m_bulletDay;

    /// <summary>Physical heroes shoot piercing rounds, the others incendiary ones: both are paid with gold.</summary>
    static ForceBulletType BulletOf(int hero) => Heroes.GetHeroDataRow(hero)?.Profession is ProfessionType.Pastor or ProfessionType.Master
        ? ForceBulletType.Fire : ForceBulletType.Physics;

    /// <summary>
    /// Once a day, once the cartridge bag is open: each story-lane hero's bullet panel, opened from its bar in the
    /// battle window, switches its rounds on at the first level; when fewer than 300 are left the cartridge bag sells
    /// the largest batch that costs no more than a tenth of the gold.
    /// </summary>
    void BulletErrands()
    {
        if (m_bulletDay == m_day || MyGameEntry.MyCartridgeBag is not { IsDeblock: true } bag || !BackToBattle()) return;
        m_bulletDay = m_day;
        var rows = MyGameEntry.MyDataTable!.GetAllDataTable<DRForceBullet>() ?? [];
        foreach (var button in m_hand.All("ForceBulletButton").ToList())
        {
            if (button.GetBehaviourInParent<HeroControllerItem>() is not { } item || Heroes[item.HeroId] is not { FieldIndex: not null }) continue;
            var hero = item.HeroId;
            var bullet = BulletOf(hero);
            if (!m_hand.Reaches(button) || !m_hand.Tap(button)) continue;
            m_game.StepSeconds(0.4);
            if (!m_hand.Shown("ForceBulletStatusUIForm")) continue;
            if (bag[bullet] < BulletStock && rows.FirstOrDefault(r => r.Bullet == bullet) is { } row && m_hand.TapAndWait("CartridgeBagButton", 0.5))
            {
                var tier = row.SellData.Where(t => t.Length > 1 && t[1] <= Gold / 10).MaxBy(t => t[0]);
                var (gold, stock) = (Gold, bag[bullet]);
                if (tier is not null && m_hand.TapAndWait($"Buy{bullet}{tier[0]}", 0.4) && bag[bullet] > stock)
                    Used("cartridge bag", $"bought {bag[bullet] - stock} {bullet} rounds for {gold - Gold} gold");
                CloseWindow("CloseButton");
            }
            if (Heroes[hero, bullet] == 0 && bag[bullet] > 0 && m_hand.TapAndWait("Bullet_" + bullet, 0.3) && Heroes[hero, bullet] > 0)
                Used("force bullets", $"hero {hero} shoots {bullet} rounds at level {Heroes[hero, bullet]} ({bag[bullet]} in stock)");
            CloseWindow("CloseForceBulletStatus");
        }
    }
}
