/*
 * Checks the box shop, the free boxes, merging and the auction house for offers that cannot be
 * fulfilled or that pay back too much. CheckShop walks the tables and hands each gold and diamond
 * row to CheckPage. Both rely on CanDraw, which follows the weights from quality to slot to kind
 * and asks whether a fitting piece exists at the end of every path. Faults are collected through
 * Expect and Fail, so a failed rule does not stop the later ones.
 */
namespace GameCore;

public sealed partial class ContentCheck
{
    void CheckShop()
    {
        var pages = Rows<DRCurrencyBoxPage>();
        var gold = Rows<DRGoldBox>();
        var diamond = Rows<DRDiamondBox>();
        // One page for level 1 plus one for each full ten levels: a MaxLevel of 100 needs 11
        // pages, 0 to 10, and integer division makes 95 need 10.
        var count = MaxLevel / 10 + 1;
        // A mismatch is reported but the loop still runs, which is why it tests p against the gold
        // and diamond lengths before indexing.
        if (pages.Length < count || gold.Length != pages.Length || diamond.Length != pages.Length)
            Fail("CurrencyBoxPage", $"pages 0 to {count - 1} need a row in CurrencyBoxPage, GoldBox and DiamondBox");
        for (var p = 0; p < pages.Length; p++)
        {
            Expect(pages[p], pages[p].PageIndex == p && IsGradeLevel(pages[p].Level), $"row {p + 1} must be page {p} at a grade level");
            if (p < gold.Length) CheckPage(gold[p], p, BoxType.GoldBox, CurrencyType.Gold, pages[p].Level);
            // The price must be strictly above the resale value: with Resolve 200 and ResolveRate
            // 1.5 a price of 300 fails and 301 passes. The box quality is cast to an equipment
            // quality by number, so the two enums must keep matching values. A level or quality
            // without a process row is passed over here.
            if (p < diamond.Length && m_cache.GetProcessLevelDataRow(pages[p].Level) is { } pl)
                foreach (var (q, price) in diamond[p].QualityPrice)
                    if (m_cache.GetProcessQualityDataRow((EquipmentQualityType)(int)q) is { } pq)
                        Expect(diamond[p], price > pl.Resolve * pq.ResolveRate, $"a {q} box sells back for more than it costs");
            if (p < diamond.Length)
                CheckPage(diamond[p], p, BoxType.DiamondBox, CurrencyType.Diamond, pages[p].Level);
        }
        var free = Rows<DRFreeBox>();
        for (var i = 0; i < free.Length; i++)
        {
            Expect(free[i], free[i].Index == i && free[i].SecondCDTime > 0, "Index must be the row's position and SecondCDTime above 0");
            // Level 1 is the strictest case: CanDraw accepts pieces with MiniLevel at or below the
            // level, so whatever can be drawn at 1 can be drawn at any higher level.
            foreach (var (q, w) in free[i].QualityWeight)
                if (w > 0) Expect(free[i], CanDraw(q, 1, shop: true), $"quality {q} can never be drawn at level 1");
        }
        // The value is in seconds, so 7200 passes as two hours while 5400 fails.
        if (m_cache.GetGameConfigDataRow().FreeBoxTimeSpeedUp % 3600 != 0) Fail("GameConfig", "FreeBoxTimeSpeedUp is shown in whole hours");

        for (var q = 1; q <= 6; q++)
        {
            var quality = (EquipmentQualityType)q;
            // CanDraw reads its slot weights from these rows, so a quality without one can never
            // count as drawable.
            if (m_cache.GetRandomEquipmentPartDataRow(BoxType.GoldBox, quality) is null)
                Fail("BoxRandomEquipmentPart", $"quality {q} needs a row with Box 2");
            if (!Rows<DRBoxConfig>().Any(b => (int)b.Quality == q)) Fail("BoxConfig", $"box quality {q} has no row");
        }
        for (var s = 1; s <= 8; s++)
            if (m_cache.GetRandomEquipmentTypeDataRow((EquipmentPartType)s) is not { } row) Fail("BoxRandomEquipmentType", $"slot {s} has no row");
            else
                foreach (var kind in row.EquipmentTypeWeight.Keys)
                    Expect(row, m_cache.GetEquipmentTypeDataRow(kind)?.Part == row.EquipmentPart, $"{kind} is no kind of this slot");

        // A merge may happen at different levels, so each possible yield is tried at every grade
        // level up to the cap. One bad yield is reported once for each level that fails.
        foreach (var q in Rows<DREquipQuality>())
            foreach (var (yield, w) in q.MergeRandomData)
                if (w > 0)
                    foreach (var level in GradeLevels)
                        if (!CanDraw((EquipmentQualityType)yield, level, shop: false))
                            Fail(q, $"a merge can yield quality {yield} at level {level}, where no piece can be drawn");

        foreach (var a in Rows<DRAuctionHouseProduct>())
        {
            Expect(a, a.AllProductData.Any(p => p.Product is AuctionHouseProductType.TimeEarningGold or AuctionHouseProductType.TimeEarningDiamond
                or AuctionHouseProductType.TimeEarningExp or AuctionHouseProductType.Equipment), "every group needs gold, diamonds, experience or equipment");
            // One other payment is enough, and gold may be listed beside it. An empty payment list
            // fails too.
            if (a.AllProductData.Any(p => p.Product == AuctionHouseProductType.TimeEarningGold))
                Expect(a, a.AllGainData.Any(g => g.Gain != AuctionHouseProductGainType.Gold), "gold on offer needs a payment other than gold");
            if (a.AllProductData.Any(p => p.Product == AuctionHouseProductType.TimeEarningDiamond))
                Expect(a, a.AllGainData.Any(g => g.Gain != AuctionHouseProductGainType.Diamond), "diamonds on offer need a payment other than diamonds");
            foreach (var p in a.AllProductData.Where(p => p.Product == AuctionHouseProductType.Equipment && p.Value > 0))
                Expect(a, m_cache.GetEquipmentDataRow((int)p.Value) is not null, $"equipment {p.Value} does not exist");
        }
    }

    /// <summary>
    /// TPrice lets gold and diamond rows share these checks although their price types may differ.
    /// The caller passes the level of the page at the same index.
    /// </summary>
    void CheckPage<TPrice>(CurrencyBoxRow<TPrice> row, int page, BoxType box, CurrencyType currency, int level)
    {
        Expect(row, row.Box == box && row.ConsumeCurrency == currency && row.PageIndex == page, $"row must be page {page} of {box} in {currency}");
        foreach (var q in Enumerable.Range(1, 6)) Expect(row, row.QualityPrice.ContainsKey((BoxQualityType)q), $"QualityPrice must price quality {q}");
        // A quality with weight 0 is not on offer, so it need not be drawable.
        foreach (var (q, w) in row.QualityWeight)
            if (w > 0) Expect(row, CanDraw(q, level, shop: true), $"quality {q} can never be drawn at level {level}");
        if (box == BoxType.GoldBox)
            Expect(row, row.QualityWeight.GetValueOrDefault(EquipmentQualityType.Nonsuch) > 0 && CanDraw(EquipmentQualityType.Nonsuch, level, true),
                "every gold page must be able to give a Nonsuch piece");
    }

    /// <summary>True when every slot and kind that the weights can pick holds a piece the draw accepts, so it ends.</summary>
    bool CanDraw(EquipmentQualityType quality, int level, bool shop)
    {
        // The slot weights come from the gold box rows whichever draw is being checked; only the
        // filter on pieces below depends on shop.
        var parts = m_cache.GetRandomEquipmentPartDataRow(BoxType.GoldBox, quality);
        if (parts is null) return false;
        foreach (var (part, pw) in parts.EquipentPartWeight)
        {
            if (pw <= 0) continue;
            var kinds = m_cache.GetRandomEquipmentTypeDataRow(part);
            if (kinds is null) return false;
            // One kind with a positive weight and no fitting piece is enough for false, even if
            // all others have pieces, since the weights could still pick it. Shop draws need
            // OutFromShop and a positive WeightValue, merges only OutFromMerge.
            foreach (var (kind, kw) in kinds.EquipmentTypeWeight)
                if (kw > 0 && !m_cache.AllEquipmentDict.Values.Any(e => e.MainType == kind && e.Quality == quality
                        && e.MiniLevel <= level && (shop ? e.OutFromShop && e.WeightValue > 0 : e.OutFromMerge)))
                    return false;
        }
        return true;
    }
}
