using GameCore;

namespace Tool;

// The treasure bag's exchange: stones the player has no use for become the strengthen stones it runs short of.
sealed partial class AutoPlayer
{
    /// <summary>
    /// Stones the strengthen steps do not take, with what the player keeps of each for its own panel: reforge, forge,
    /// inherit and the inlay stones it sets (the spirit stone it does not).
    /// </summary>
    static readonly (GemType Gem, int Keep)[] SpareGems =
    [
        (GemType.ReforgeGem, 30), (GemType.ForgeGem, 30), (GemType.InheritGem, 30), (GemType.StrengthStone, 20), (GemType.HealthStone, 20),
        (GemType.WisdomStone, 20), (GemType.AgilityStone, 20), (GemType.SpiritStone, 0),
    ];

    /// <summary>The stones of the strengthen steps past +5 and past +10, with what the player keeps of each.</summary>
    static readonly (GemType Gem, int Keep)[] LaterStrengthenStones = [(GemType.StrengthGemMiddle, 100), (GemType.StrengthGemHigh, 40)];

    int m_gemDay;

    /// <summary>
    /// Once a day, once strengthening is open, every stone kind with ten or more beyond what the player keeps is
    /// exchanged, all but the kept ones, in the store house's treasure bag for the strengthen stone the worn pieces' next steps take: the primary one while a piece
    /// is below +5, then the middle one, then the high one.
    /// </summary>
    void ExchangeGems()
    {
        var gc = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
        if (m_gemDay == m_day || Level < gc.StrengthenDeblockLevel || MyGameEntry.MyGem is not { } gems || MyGameEntry.MyEquip is not { } equip) return;
        var lowest = Heroes.GetAllEnabledHeroIdSet().SelectMany(h => StrengthenOrder.Select(p => Heroes[h, p]))
            .OfType<int>().Select(id => equip[id]?.StrengthenLevel ?? 0).DefaultIfEmpty(0).Min();
        var target = lowest < 5 ? GemType.StrengthGemPrimary : lowest < 10 ? GemType.StrengthGemMiddle : GemType.StrengthGemHigh;
        // Every new piece starts at +0, so the primary stones run short while the later steps' stones pile up: those
        // beyond what some steps take are spare too.
        var sources = SpareGems.Concat(LaterStrengthenStones.Where(g => g.Gem > target))
            .Where(g => gems[g.Gem] - g.Keep >= 10).ToList();
        if (sources.Count == 0) return;
        if (!m_hand.TapAndWait("MenuStore", 0.6) || !m_hand.TapAndWait("TreasureBagButton", 0.6) || !m_hand.TapAndWait("ExchangeButton", 0.6)) return;
        m_gemDay = m_day;
        var before = gems[target];
        foreach (var (gem, keep) in sources)
        {
            if (!m_hand.TapReachable("Gem" + gem)) continue;
            m_game.StepSeconds(0.2);
            // The count starts at all the player holds.
            for (var i = 0; i < keep; i++) m_hand.Tap("FewerButton");
            m_hand.TapReachable("NextGem" + target);
            m_game.StepSeconds(0.2);
            if (m_hand.TapReachable("ExchangeButton")) m_game.StepSeconds(0.4);
            CloseRewards();
        }
        if (gems[target] > before) Used("stone exchange", $"exchanged spare stones for {gems[target] - before} {target}: stones {GemCount}");
        for (var i = 0; i < 3 && m_hand.TapReachable("CloseButton"); i++) m_game.StepSeconds(0.3);
    }
}
