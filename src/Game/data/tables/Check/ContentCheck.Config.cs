/*
 * Checks the single-row settings that the rest of the game data leans on: the game configuration,
 * the parameter configuration and the bag and store-house sizes. CheckConfig first makes sure that
 * four tables hold at least one row and ends the run by ContentCheckStop if they don't, because
 * the code after it reads those rows without a null test. Then each rule is tested on its own, so
 * one run can report several broken settings. Many rules tie two values together, so changing one
 * setting may mean changing its partner.
 */
namespace GameCore;

public sealed partial class ContentCheck
{
    void CheckConfig()
    {
        // All four tables are tried before the stop below, so one run names every empty one.
        foreach (var t in (string[])["GameConfig", "ParamConfig", "BagAndStoreHouse", "CurrencyBoxPage"])
            if (m_cache.AllDataTableRowCache[t].Length == 0) Fail(t, "the table needs a row");
        // The test covers the whole m_problems list, so a problem recorded before this method ran
        // ends the check here too.
        if (m_problems.Count > 0) throw new ContentCheckStop();

        var gc = m_cache.GetGameConfigDataRow();
        // The grade is the level divided by 10 without remainder, so 109 still gives grade 10
        // while 110 would give 11.
        Expect(gc, gc.MaxLevel is > 0 and <= 109, "MaxLevel must lie in 1 to 109; the grade tables end at grade 10");
        // SequenceEqual compares in stored order, so the keys must be 0, 1, 2 and so on without a
        // gap. An empty dictionary passes that half, but then the lookup of key 0 yields -1
        // instead of 1 and the rule fails.
        Expect(gc, gc.HeroFieldDeblockData.Keys.SequenceEqual(Enumerable.Range(0, gc.HeroFieldDeblockData.Count))
            && gc.HeroFieldDeblockData.GetValueOrDefault(0, -1) == 1, "HeroFieldDeblockData runs from key 0 with '0_1'");
        foreach (var map in gc.HeroFieldDeblockData.Values)
            Expect(gc, m_cache.AllWorldSet.Exists(w => (int)w.Map == map), $"HeroFieldDeblockData names map {map} without a row");
        HeroLayoutPositionType[] positions = [HeroLayoutPositionType.Right, HeroLayoutPositionType.Up, HeroLayoutPositionType.Left];
        Expect(gc, positions.All(gc.HeroLayoutDeblockData.ContainsKey), "HeroLayoutDeblockData needs the keys 1, 2 and 3");
        // A missing key reads as 99 and fails, so absence is not mistaken for an open position.
        Expect(gc, gc.HeroLayoutDeblockData.GetValueOrDefault(HeroLayoutPositionType.Right, 99) <= 1,
            "position 1 (Right) must be open at level 1");
        // A missing key reads as 0, which fails the same test as a weight of 0.
        Expect(gc, positions.All(p => gc.HeroLayoutHateValueData.GetValueOrDefault(p) > 0),
            "HeroLayoutHateValueData needs a weight above 0 for the keys 1, 2 and 3");
        Expect(gc, gc.BoxQualityColors.Count == 6, "BoxQualityColors needs six colours");
        Expect(gc, gc.PowerResumeCDTime > 0 && gc.PowerTopLimit > 0 && gc.MaxOffLineTime > 0 && gc.AuctionHouseTimerCD > 0
            && gc.SaveLastGameTimeThreshold > 0 && gc.HeroBattleRecoverRate > 0 && gc.BossBattleSceneVolume > 0,
            "power, off-line, auction, save, recovery and boss-volume values must be above 0");
        // Equal distances fail too; the range needs some width.
        Expect(gc, gc.MonsterMinDistance < gc.MonsterMaxDistance, "MonsterMinDistance must be below MonsterMaxDistance");
        Expect(gc, gc.SuitEquipmentAttributeUnactiveColor.StartsWith('#'), "SuitEquipmentAttributeUnactiveColor needs its '#'");
        Expect(gc, gc.MaxLevelAttributePointRate >= 1 && gc.StrengthenCostRate >= 1,
            "MaxLevelAttributePointRate and StrengthenCostRate must be at least 1");
        Expect(gc, gc.MergeDeblockLevel <= gc.FurnaceDeblockLevel, "MergeDeblockLevel must not exceed FurnaceDeblockLevel");
        Expect(gc, gc.InheritDeblockLevel % 10 == 0, "InheritDeblockLevel is also an item grade: use a multiple of 10");
        Expect(gc, (int)gc.DeblockCartridgeBagMap is >= 1 and <= 18, "DeblockCartridgeBagMap must be a map from 1 to 18");

        var pc = m_cache.GetParamConfig();
        Expect(pc, pc.LocalMainArchiveName == "QuellmarchMainArchive", "LocalMainArchiveName must be QuellmarchMainArchive");
        Expect(pc, pc.OssAccessKeyId.Length == 0 && pc.OssAccessKeySecret.Length == 0, "leave the storage credentials empty");
        Expect(pc, pc.PriorityShowAdmob.Count > 0, "PriorityShowAdmob needs a number");
        // With MaxLevel 100 this asks for 100 / 10 + 2 = 12 entries: eleven for the grades 0 to 10
        // and one more for the skin at the end.
        Expect(pc, pc.GradeFacadeSet.Count >= MaxLevel / 10 + 2 && pc.GradeFacadeSet.All(s => s.Length > 0),
            "GradeFacadeSet needs a skin per grade and the kill-god skin last");
        Expect(pc, pc.CheckTomorrowCD > 0 && pc.AutoUploadCD > 0 && pc.UpdateMailBoxCDTime > 0 && pc.AutoFireSkillCD > 0
            && pc.DailyResumePowerMaxCount > 0, "the intervals and the daily power restores must be above 0");
        Expect(pc, IsGradeLevel(pc.WorldMapFirstFinishedEquipmentLevel), "WorldMapFirstFinishedEquipmentLevel must be a grade level");
        Expect(pc, pc.DeblockInlayLevel % 10 == 0 && pc.DeblockInlayLevel < MaxLevel, "DeblockInlayLevel is a grade below the cap");
        // The list pattern matches exactly three numbers, so a missing or an extra part fails as
        // well as one out of range.
        Expect(pc, pc.ResetTimePoint is [>= 0 and < 24, >= 0 and < 60, >= 0 and < 60], "ResetTimePoint is hour_minute_second");
        Expect(pc, 0 < pc.AttackMinRate && pc.AttackMinRate <= pc.AttackMaxRate, "need 0 < AttackMinRate <= AttackMaxRate");
        Expect(pc, pc.MaxFacadeID >= 1, "MaxFacadeID must be at least 1");
        Expect(pc, pc.GemChangeRate <= 1 && pc.ReforgeLockAttributeRate >= 1,
            "GemChangeRate must be at most 1 and ReforgeLockAttributeRate at least 1");
        Expect(pc, pc.InheritUpEquipmentPropertitiesPercent is > 0 and <= 1, "InheritUpEquipmentPropertitiesPercent lies in (0, 1]");
        // Only the presence of the keys 1 to 6 is tested, not the values stored under them.
        Expect(pc, Enumerable.Range(1, 6).All(q => pc.AutoSplitDeblockDict.ContainsKey((EquipmentQualityType)q)),
            "AutoSplitDeblockDict lists all six qualities");
        Expect(pc, pc.MaxEarningBuffCDTimeTopLimit >= pc.AdRewardEarningBuffTime,
            "MaxEarningBuffCDTimeTopLimit must be at least AdRewardEarningBuffTime");

        var bag = m_cache.GetBagAnStoreHouseDataRow();
        // The product counts, not the shape: one row of five cells is enough for the bag.
        Expect(bag, bag.BagRow * bag.BagColumn >= 5 && bag.StoreHouseBaseCount >= 1 && bag.StoreHouseDeblockCount > 0
            && bag.StoreHousePage >= 5, "bag and store-house sizes are too small");
    }

    /// <summary>Ends the check early when a table the others depend on is empty.</summary>
    sealed class ContentCheckStop : Exception;
}
