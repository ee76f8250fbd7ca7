/*
 * Polls a list of named conditions over the game's configuration and live state. CheckMilestones
 * builds the list on its first call, then tests each name not yet in m_reached and writes a line
 * when its condition holds. A reached name is not tested again, so a condition that later turns
 * false changes nothing. Names act as keys and must stay distinct, or the two counts could not
 * meet.
 */
using GameCore;

namespace Tool;

// The moments the balance is judged by: each feature's opening and each hero's arrival join the timeline once.
sealed partial class AutoPlayer
{
    List<(string Name, Func<bool> Reached)>? m_milestones;
    readonly HashSet<string> m_reached = new();

    List<(string Name, Func<bool> Reached)> Milestones()
    {
        var gc = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
        var pc = MyGameEntry.MyDataTable.GetParamConfig();
        var list = new List<(string, Func<bool>)>();
        // The required level is fixed when the list is built, while Level is read again at each
        // test.
        void AtLevel(string name, int level) => list.Add(($"{name} (level {level})", () => Level >= level));
        AtLevel("store house", gc.StroeHouseDeblockLevel);
        AtLevel("furnace", gc.FurnaceDeblockLevel);
        AtLevel("merge", gc.MergeDeblockLevel);
        AtLevel("reforge", gc.ReforgeDeblockLevel);
        AtLevel("forge", gc.ForgeDeblockLevel);
        AtLevel("strengthen", gc.StrengthenDeblockLevel);
        AtLevel("inherit", gc.InheritDeblockLevel);
        AtLevel("auction house", gc.DeblockAuctionHouseLevel);
        AtLevel("inlay", pc.DeblockInlayLevel);
        AtLevel("currency shop", pc.CurrencyShopOpenLevel);
        AtLevel("auto battle", pc.AuToBattleDeblockLevel);
        AtLevel("keys", pc.DeblockKeyLevel);
        AtLevel("ten boxes", pc.BoxTenDeblockLevel);
        AtLevel("box loop", pc.BoxLoopDeblockLevel);
        AtLevel("earning buff", pc.OnLineEarningBuffDeblockLevel);
        list.Add(($"gold keys (level {pc.DeblockGoldKeyLevel}, map {(int)pc.DeblockGoldKeyMap})",
            () => Level >= pc.DeblockGoldKeyLevel && MyGameEntry.MyMap!.GetFinishedMaxMap() >= pc.DeblockGoldKeyMap));
        list.Add(($"cartridge bag (level {gc.DeblockCartridgeBagLevel}, map {(int)gc.DeblockCartridgeBagMap})",
            () => Level >= gc.DeblockCartridgeBagLevel && MyGameEntry.MyMap!.GetFinishedMaxMap() >= gc.DeblockCartridgeBagMap));
        foreach (var position in gc.HeroLayoutDeblockData.Keys)
            list.Add(($"{position} position", () => MyGameEntry.MyBattle!.IsDeblockHeroLayoutPosition(position)));
        foreach (var field in gc.HeroFieldDeblockData.Keys)
            list.Add(($"hero field {field}", () => Heroes.IsDeblockedHeroField(field)));
        // Counting starts at 2, so a HeroSet of four gives entries for 2, 3 and 4.
        for (var count = 2; count <= Heroes.HeroSet.Count; count++)
        {
            // The lambdas made in a for loop share its variable; without this copy each would
            // compare against the final value, HeroSet.Count + 1.
            var n = count;
            list.Add(($"hero {n} fielded", () => Heroes.GetAllEnabledHeroIdSet().Count >= n));
        }
        // A mode opens with its first map; its later maps are the mode's own ladder.
        var maps = MyGameEntry.MyMap!;
        // The lowest needed level only picks the map and labels the entry; IsDeblocked decides
        // when it is reached.
        if (maps.EndLessMapSet.MinBy(m => m.DeblockNeedLevel) is { } endless)
            list.Add(($"endless mode (level {endless.DeblockNeedLevel})", () => maps.IsDeblocked(endless.Map)));
        if (maps.DarkDoorSet.MinBy(m => m.DeblockNeedLevel) is { } dark)
            list.Add(($"dark door mode (level {dark.DeblockNeedLevel})", () => maps.IsDeblocked(dark.Map)));
        return list;
    }

    void CheckMilestones()
    {
        m_milestones ??= Milestones();
        foreach (var (name, reached) in m_milestones)
        {
            if (m_reached.Contains(name) || !reached()) continue;
            m_reached.Add(name);
            // The name is added first, so the ending lands on the line that completes the list:
            // with 30 entries, the 30th.
            Line($"opens: {name}{(m_reached.Count == m_milestones.Count ? "; every feature is open" : "")}");
        }
    }
}
