/*
 * Checks the data behind the shop: the record made on a first start, its completion on a later
 * one, the random draws and the daily counters. Expected values come from the data tables, reached
 * through the running world. Draw tests call the shop's draw methods directly and seed GameRandom
 * where a sequence must repeat. The record test shares one folder between two worlds, the first of
 * which cuts its record down before saving.
 */
using Engine;
using GameCore;

namespace Game.Tests.Shop;

public class ShopDataTests
{
    static DataTableCacheComponent Tables => MyGameEntry.MyDataTable!;

    [Fact]
    public void A_first_start_draws_every_page_and_an_old_record_gains_only_its_missing_pages()
    {
        var folder = Directory.CreateTempSubdirectory("qm-shop").FullName;
        try
        {
            // Declared outside both worlds so that the rows saved by the first can be compared in
            // the second.
            int[] keptPageZero;
            using (var w = new ShopWorld(folder: folder))
            {
                var box = w.Shop.MyBox!;
                var rows = Tables.GetAllDataTable<DRFreeBox>()!;
                // Only the keys are sorted, so this also expects the table itself to list its rows
                // by rising Index.
                Assert.Equal(rows.Select(r => r.Index), box.FreeBox.FreeBoxDict.Keys.Order());
                Assert.Equal("FreeBoxTimer_1", box.FreeBox.FreeBoxDict[rows[1].Index].TimerLabel);
                Assert.True(w.Shop.EnableBoxTip);
                var last = Tables.GetMaxCurrencyBoxPageIndex();
                // Pages run from 0 to last without a gap: a last index of 4 means five pages.
                Assert.Equal(Enumerable.Range(0, last + 1), box.CurrencyBox.CurrencyBoxDict.Keys.Order());
                foreach (var (page, kinds) in box.CurrencyBox.CurrencyBoxDict)
                    foreach (var kind in new[] { BoxType.GoldBox, BoxType.DiamondBox })
                    {
                        // Each page offers as many boxes of each kind as there are free box rows.
                        Assert.Equal(rows.Length, kinds[kind].Count);
                        Assert.All(kinds[kind].Values, b =>
                        {
                            Assert.False(b.IsFree);
                            Assert.Equal(page, b.PageIndex);
                            var row = Tables.GetEquipmentDataRow(b.DREquipmentId)!;
                            Assert.True(row.OutFromShop && row.MiniLevel <= b.Level);
                            // Box and equipment quality are separate enums compared by number, so
                            // their values must stay aligned.
                            Assert.Equal((int)b.Quality, (int)row.Quality);
                            Assert.Equal(kind == BoxType.GoldBox ? CurrencyType.Gold : CurrencyType.Diamond, b.ConsumeCurrency);
                        });
                    }
                // The record is already in the store although the test has not called SaveData.
                Assert.True(w.H.Store.HasSetting(ShopComponent.BoxDataKey));

                // Pretend the record was made when the table ended two pages earlier and had no warning switch.
                box.CurrencyBox.CurrencyBoxDict.Remove(last);
                // With last itself gone too, the table must reach at least page 2, or page 0 would
                // not be left to compare.
                box.CurrencyBox.CurrencyBoxDict.Remove(last - 1);
                // An unset switch must read as on at the next start, which the second world
                // checks.
                box.BoxTip = null;
                keptPageZero = box.CurrencyBox.CurrencyBoxDict[0][BoxType.GoldBox].Values.Select(b => b.DREquipmentId).ToArray();
                w.Shop.SaveData();
                w.H.Quit();
            }
            // Another seed would draw other pieces, so an equal page 0 shows that it was loaded
            // and not drawn again.
            using (var w = new ShopWorld(seed: 99, folder: folder))
            {
                var pages = w.Shop.MyBox!.CurrencyBox.CurrencyBoxDict;
                Assert.Equal(Tables.GetMaxCurrencyBoxPageIndex() + 1, pages.Count);
                Assert.Equal(keptPageZero, pages[0][BoxType.GoldBox].Values.Select(b => b.DREquipmentId));
                Assert.True(w.Shop.EnableBoxTip);
            }
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Seeded_draws_repeat_and_follow_the_quality_weights()
    {
        using var w = new ShopWorld();
        // The top page's level admits every row, so no level re-draw shifts the qualities away from their weights.
        var page = Tables.GetMaxCurrencyBoxPageIndex();
        var weights = Tables.GetGoldBoxDataRow(page)!.QualityWeight;
        var total = weights.Values.Sum();
        var counts = new Dictionary<BoxQualityType, int>();
        // With 4000 draws a share's standard deviation is at most about 0.008, so the 0.03 margin
        // below is nearly four of them.
        const int n = 4000;
        // Seeded after the world is built, because building it draws boxes too and would move the
        // sequence on.
        GameRandom.Seed(5);
        var first = new List<int>();
        for (var i = 0; i < n; i++)
        {
            Assert.True(w.Shop.GetRandomGoldBox(page, 0, out var id, out var q, out var level, out var part));
            var row = Tables.GetEquipmentDataRow(id)!;
            Assert.Equal(part, row.Part);
            Assert.True(row.OutFromShop && row.MiniLevel <= level);
            counts[q] = counts.GetValueOrDefault(q) + 1;
            // Twenty rows are enough to compare with the repeated run further down.
            if (i < 20) first.Add(id);
        }
        foreach (var (quality, weight) in weights)
            Assert.InRange(counts.GetValueOrDefault((BoxQualityType)quality) / (double)n, weight / total - 0.03, weight / total + 0.03);
        GameRandom.Seed(5);
        // Select is lazy, so these draws run inside the comparison; nothing may draw from
        // GameRandom between the seeding and that line.
        var again = Enumerable.Range(0, 20).Select(_ => { w.Shop.GetRandomGoldBox(page, 0, out var id, out BoxQualityType _, out int _, out EquipmentPartType _); return id; });
        Assert.Equal(first, again);
    }

    [Fact]
    public void Free_and_merge_draws_respect_level_and_source_and_owned_rows_are_drawn_again_a_bounded_number_of_times()
    {
        using var w = new ShopWorld { Level = 1 };
        for (var i = 0; i < 300; i++)
        {
            var row = Tables.GetEquipmentDataRow(w.Shop.GetRandomFreeBox(0))!;
            Assert.True(row.OutFromShop && row.MiniLevel <= 1);
            // The merge draw is bounded by the level passed in, 10, and not by the world's level
            // of 1.
            Assert.True(w.Shop.GetMergeRandomEquipment(10, EquipmentQualityType.Fine, out var merged));
            var m = Tables.GetEquipmentDataRow(merged)!;
            Assert.True(m.OutFromMerge && m.MiniLevel <= 10 && m.Quality == EquipmentQualityType.Fine);
        }
        // Owning every row still ends each draw: the owned re-draws are capped per call, across whole re-draws too.
        var owned = 0;
        // Claims that every row is owned and counts the questions, which measures how often a draw
        // checks for ownership.
        ShopNeighbours.OwnsEquipmentRow = _ => { owned++; return true; };
        // The quality of each draw is discarded, so the largest limit among all qualities serves
        // as the bound.
        var cap = Tables.GetAllDataTable<DREquipQuality>()!.Max(static q => q.MaxCheckRepeatCount);
        var redrawn = 0;
        for (var i = 0; i < 200; i++)
        {
            // The limit holds per call, so the count starts again before each draw.
            owned = 0;
            Assert.True(w.Shop.GetRandomDiamondBox(3, 0, out _, out _, out _, out _));
            Assert.InRange(owned, 0, cap);
            redrawn += owned;
        }
        // Zero lies within the range above, so this makes sure that ownership was asked about at
        // all.
        Assert.True(redrawn > 0);
    }

    [Fact]
    public void Daily_counters_reset_on_a_new_day_key_and_the_maxima_need_the_clock()
    {
        using var w = new ShopWorld();
        var box = w.Shop.MyBox!;
        // A day key other than today's makes the stored count of 3 stale, and the property then
        // reads 0.
        box.FreeSpeedUpCachedTime = "2000-01-01";
        box.FreeSpeedUpCount = 3;
        Assert.Equal(0, w.Shop.FreeBoxTodayTimeSpeedUpCount);
        // The addition reads the reset value, so the stored count becomes 1 and not 4, and the
        // record takes today's key.
        w.Shop.FreeBoxTodayTimeSpeedUpCount += 1;
        Assert.Equal(1, box.FreeSpeedUpCount);
        Assert.Equal(w.H.Data.DayKey, box.FreeSpeedUpCachedTime);
        // One use is taken from the daily maximum, while the untouched refresh allowance below is
        // still whole.
        Assert.Equal(w.Config.FreeBoxDailyTimeSpeedUpMaxCount - 1, w.Shop.FreeBoxTodayTimeSpeedUpSurplusCount);
        Assert.Equal(w.Config.CurrencyBoxDailyRefurbishMaxCount, w.Shop.CurrencyBoxTodayRefurbishSurplusCount);
    }
}
