/*
 * Checks the equipment tables against each other, then the numbers behind processing a piece.
 * CheckEquipment decodes kind, quality and serial from each piece's id, compares them with the
 * row's own columns and collects the serials, which are tested for gaps once all pieces are read.
 * Suits, qualities, gems and strengthening levels follow. CheckProcessing walks the grade levels,
 * wants a row for each, and then combines several tables to show that salvage fits in 32 bits and
 * that strengthening never earns more than it costs.
 */
namespace GameCore;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Each id must exist with MiniLevel 1. Read by the id layout used below, 10804013 is kind 8,
    /// quality 4, serial 13; all five are of quality 4.
    /// </summary>
    static readonly int[] StarterPieces = [10804013, 10404001, 10104005, 11004005, 10904003];

    /// <summary>
    /// Taken from the table's own column order, so a piece can name only attributes that
    /// MainAttribute has a column for.
    /// </summary>
    static readonly ObjectAttributeType[] MainAttributes = DRMainAttribute.ColumnOrder;

    void CheckEquipment()
    {
        var types = Rows<DREquipmentType>();
        for (var k = 1; k <= 11; k++)
            if (!types.Any(t => (int)t.Equipment == k)) Fail("EquipmentType", $"kind {(EquipmentType)k} has no row");
        foreach (var t in types) Expect(t, t.EquipentCount.Count == 6, "EquipentCount needs six counts");

        var atlases = AtlasKeys;
        var serials = new Dictionary<(EquipmentType, EquipmentQualityType), List<int>>();
        foreach (var e in Rows<DREquipment>())
        {
            // The last three digits are the serial, the two before them the quality and the next
            // two the kind. For 10404001, dividing by 100000 gives 104 and the remainder by 100 is
            // kind 4; dividing by 1000 gives 10404 and so quality 4; the serial is 1.
            var kind = (EquipmentType)(e.DREquipId / 100000 % 100);
            var quality = (EquipmentQualityType)(e.DREquipId / 1000 % 100);
            Expect(e, e.MainType == kind && e.Quality == quality, "MainType and Quality must agree with DREquipId");
            var typeRow = m_cache.GetEquipmentTypeDataRow(kind);
            // A kind without a type row passes here, since it is reported elsewhere: kinds 1 to 11
            // by the loop above, others by the serial check below, which then expects no pieces.
            Expect(e, typeRow is null || typeRow.Part == e.Part, "Part must be the slot of the kind");
            (serials.TryGetValue((kind, quality), out var list) ? list : serials[(kind, quality)] = []).Add(e.DREquipId % 1000);
            Expect(e, IsGradeLevel(e.MiniLevel) && e.MiniLevel <= MaxLevel, "MiniLevel must be a grade level");
            var underscore = e.IconName.IndexOf('_');
            // IndexOf gives -1 without an underscore and 0 when the name starts with one. Both
            // must fail before the slice, which would throw on -1.
            Expect(e, underscore > 0 && atlases.Contains(e.IconName[..underscore]), "IconName must start with a listed atlas key and '_'");
            // All is true for an empty list, so the count is tested as well.
            Expect(e, e.MainAttribute.Count > 0 && e.MainAttribute.All(MainAttributes.Contains),
                "MainAttribute names only the eight main attributes");
            Expect(e, e.WeightValue > 0 || !e.OutFromShop, "a piece the shop gives needs a WeightValue above 0");
            // Half of a two-way link: the piece names its suit and the suit must list the piece.
            // The suit loop below tests the other direction. A missing suit yields null, which is
            // not true and fails.
            if (e.SuitId > 0)
                Expect(e, m_cache.GetSuitDataRow(e.SuitId)?.SuitPartSet.Contains(e.DREquipId) == true,
                    $"suit {e.SuitId} must exist and list this piece");
            if (e.CompatibleAnySuit) Expect(e, e.SuitId == 0, "a piece that fits any suit needs SuitId 0");
        }
        foreach (var ((kind, quality), list) in serials)
        {
            // A missing type row or quality entry counts as 0, so any piece found there is
            // reported.
            var count = m_cache.GetEquipmentTypeDataRow(kind)?.EquipentCount.GetValueOrDefault(quality) ?? 0;
            list.Sort();
            // Sorting makes the table order irrelevant, while gaps and duplicates still show: with
            // a count of 3, both 1, 3 and 1, 2, 2 fail.
            if (!list.SequenceEqual(Enumerable.Range(1, count)))
                Fail("Equipment", $"{kind} {quality}: serials must run from 1 to {count} without a gap");
        }
        foreach (var id in StarterPieces)
            if (m_cache.GetEquipmentDataRow(id) is not { MiniLevel: 1 }) Fail("Equipment", $"starter piece {id} needs MiniLevel 1");

        foreach (var s in Rows<DRSuit>())
        {
            Expect(s, s.Color.StartsWith('#'), "Color goes into a colour tag and needs its '#'");
            foreach (var id in s.SuitPartSet)
                Expect(s, m_cache.GetEquipmentDataRow(id)?.SuitId == s.SuitID, $"part {id} must be a piece of this suit");
            // Two parts in one slot shrink the distinct set: four parts with a shared slot give 3,
            // not 4.
            Expect(s, s.SuitPartSet.Select(id => m_cache.GetEquipmentDataRow(id)?.Part).Distinct().Count() == s.SuitPartSet.Count,
                "a suit's parts must fit in different slots");
        }

        var qualities = Rows<DREquipQuality>();
        for (var q = 1; q <= 6; q++)
            if (m_cache.GetEquipQualityDataRow((EquipmentQualityType)q) is null) Fail("EquipQuality", $"quality {q} has no row");
        foreach (var q in qualities)
        {
            Expect(q, q.QualityColor.StartsWith('#'), "QualityColor goes into a colour tag and needs its '#'");
            // The length is tested first because the other tests index into the group. Counts are
            // stored as fractions, so Floor rejects 2.5, and a divisor of 0 fails.
            Expect(q, q.RandomMainAttributeData.Count > 0 && q.RandomMainAttributeData.All(g => g.Length == 3 && g[1] > 0 && g[2] > 0
                && g[0] == MathF.Floor(g[0]) && g[0] is >= 0 and <= 8), "random groups are 'count_weight_divisor' with whole counts up to 8");
            // Star levels start at 0, so a MaxStarLevel of 5 allows up to six entries.
            Expect(q, q.StarRatio.Count <= q.MaxStarLevel + 1, "StarRatio has at most MaxStarLevel + 1 entries");
            Expect(q, q.MergeRandomData.Count > 0 && q.MergeRandomData.Keys.All(k => k is >= 1 and <= 6),
                "MergeRandomData needs groups with qualities 1 to 6");
        }

        var gems = Rows<DRGem>();
        for (var g = 1; g <= 12; g++)
            if (!gems.Any(r => (int)r.Gem == g)) Fail("Gem", $"gem {(GemType)g} has no row");
        foreach (var g in gems) Expect(g, g.SplitRewardProbabilityWeight > 0, "the gem needs a weight above 0");

        var strengthen = Rows<DREquipStrengthen>().OrderBy(s => s.StrengthenLevel).ToArray();
        // The rows may stand in any order in the table, but a repeated level fails just as a gap
        // does: 0, 1, 1 is not 0, 1, 2.
        if (!strengthen.Select(s => s.StrengthenLevel).SequenceEqual(Enumerable.Range(0, strengthen.Length)))
            Fail("EquipStrengthen", "strengthen levels must run from 0 without a gap");
        foreach (var s in strengthen)
        {
            Expect(s, s.AttributeRate > 0 && s.DeblockLevel <= MaxLevel, "AttributeRate above 0 and DeblockLevel within the cap");
            // A factor of exactly 1 leaves the attributes of a piece at level 0 unchanged.
            if (s.StrengthenLevel == 0) Expect(s, s.AttributeRate == 1, "level 0 needs AttributeRate exactly 1");
            if (s.StrengthenLevel == 1) Expect(s, s.DegradeProbability <= 0, "level 1 cannot degrade");
        }
    }

    void CheckProcessing()
    {
        foreach (var level in GradeLevels)
        {
            var main = m_cache.GetMainAttributeDataRow(level);
            // A missing row is reported once and its ranges are skipped, as there is nothing to
            // index.
            if (main is null) Fail("MainAttribute", $"level {level} has no row");
            else
                foreach (var a in MainAttributes)
                    Expect(main, main.MainAttributeDict[a][0] >= 3 && main.MainAttributeDict[a][0] <= main.MainAttributeDict[a][1],
                        $"{a}: the range must start at 3 or more (divided by the largest divisor) and not fall");
            if (m_cache.GetProcessLevelDataRow(level) is null) Fail("ProcessLevel", $"level {level} has no row");
        }
        for (var q = 1; q <= 6; q++)
            if (m_cache.GetProcessQualityDataRow((EquipmentQualityType)q) is null) Fail("ProcessQuality", $"quality {q} has no row");

        var pc = m_cache.GetParamConfig();
        var stones = Rows<DRInlayStone>();
        // Only the gems 8 to 12 are inlay stones; the loop in CheckEquipment covers all twelve.
        for (var g = 8; g <= 12; g++)
        {
            var row = stones.FirstOrDefault(s => (int)s.Gem == g);
            if (row is null)
            {
                Fail("InlayStone", $"stone {(GemType)g} has no row");
                continue;
            }
            // Grade levels below DeblockInlayLevel need no entry.
            Expect(row, GradeLevels.Where(l => l >= pc.DeblockInlayLevel).All(row.LevelData.ContainsKey),
                "LevelData must cover every grade level from DeblockInlayLevel up");
        }
        var gc = m_cache.GetGameConfigDataRow();
        var bag = m_cache.GetBagAnStoreHouseDataRow();
        var top = m_cache.GetProcessLevelDataRow(GradeLevels.Last());
        // DefaultIfEmpty keeps Max from throwing on an empty table.
        var strengthenMax = Rows<DREquipStrengthen>().Select(s => s.StrengthenLevel).DefaultIfEmpty(0).Max();
        var rate = Rows<DRProcessQuality>().Select(q => q.ResolveRate).DefaultIfEmpty(0).Max();
        // The worst case fills every bag cell with a piece of the top grade, best rate and highest
        // strengthening. The cast makes the whole product a double, so the test itself cannot
        // wrap. Resolve 1000, rate 5, cost rate 1.2, ten levels and 100 cells come to about 3.1
        // million, far below the limit.
        if (top is not null && (double)top.Resolve * rate * Math.Pow(gc.StrengthenCostRate, strengthenMax) * bag.BagRow * bag.BagColumn >= int.MaxValue)
            Fail(top, "a full bag of the top salvage values overflows 32 bits");
        // Strengthening must cost more than the salvage it adds, or it turns into a source of diamonds.
        foreach (var level in GradeLevels)
            foreach (var q in Rows<DRProcessQuality>())
                if (m_cache.GetProcessLevelDataRow(level) is { } pl)
                    for (var n = 1; n <= strengthenMax; n++)
                    {
                        var price = pl.StrengthenCost * q.StrengthenCostRate * Math.Pow(gc.StrengthenCostRate, n);
                        // The gain is the salvage at n less the salvage at n - 1. With a cost rate
                        // of 1.5 and n = 2, a Resolve of 30 and rate 1 gain 30 * (2.25 - 1.5) =
                        // 22.5; a StrengthenCost of 10 at rate 1 also costs 22.5, and breaking
                        // even already fails.
                        var gain = pl.Resolve * q.ResolveRate * (Math.Pow(gc.StrengthenCostRate, n) - Math.Pow(gc.StrengthenCostRate, n - 1));
                        if (price <= gain)
                        {
                            Fail(q, $"strengthening to {n} at level {level} costs less than the salvage it adds");
                            // Price and gain grow by the same factor per level, so further levels
                            // would only repeat the report for this quality and grade.
                            break;
                        }
                    }
        if (stones.Select(s => s.Attribute).Distinct().Count() != stones.Length) Fail("InlayStone", "each stone raises its own attribute");
    }
}
