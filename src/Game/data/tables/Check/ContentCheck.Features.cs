/*
 * Checks the tables behind rewards and side features: feats, counted achievements, bullets,
 * roulette, sign-in and online-time gifts. CheckFeatures takes them one after another, mostly
 * asking that every enum value or number in use has a row and that rewards point at existing
 * equipment. Sign-in and online rewards are brought into one shape and share a single loop. That
 * loop calls GemsPerSecondAtWorstGrade to find gem rewards too short to pay out.
 */
namespace GameCore;

public sealed partial class ContentCheck
{
    /// <summary>Feats that nothing can set, so they need no row.</summary>
    static readonly AchievementFirstType[] UnearnedFeats = [AchievementFirstType.FirstPowerNoteEnough, AchievementFirstType.FirstShareFB];

    void CheckFeatures()
    {
        var feats = Rows<DRAchievementFirst>();
        // Walks the enum, not the table, so a newly added feat fails until it gets a row or joins
        // UnearnedFeats.
        foreach (var flag in Enum.GetValues<AchievementFirstType>())
            if (flag != AchievementFirstType.Null && !UnearnedFeats.Contains(flag) && !feats.Any(f => f.First == flag))
                Fail("AchievementFirst", $"feat {flag} has no row");
        // The limit is 1,073,741,823, so the largest allowed count, one less, doubles to
        // 2,147,483,644 and still fits an int.
        foreach (var f in feats)
            Expect(f, f.Currency is CurrencyType.Gold or CurrencyType.Diamond && f.CurrencyCount is > 0 and < int.MaxValue / 2,
                "the reward is gold or diamonds and doubles within 32 bits");
        foreach (var group in Rows<DRAchievementAddUp>().GroupBy(a => a.AddUp))
        {
            var stages = group.ToList();
            // GroupBy keeps the table order and nothing sorts the stages, so the rows themselves
            // must rise. Targets 10, 50, 50 fail at the third, since equal is not rising.
            for (var i = 0; i < stages.Count; i++)
                Expect(stages[i], stages[i].TargetValue > 0 && (i == 0 || stages[i].TargetValue > stages[i - 1].TargetValue),
                    "the stages of a counter stand in rising TargetValue");
        }

        var bullets = Rows<DRForceBullet>();
        for (var b = 1; b <= 4; b++)
            if (!bullets.Any(r => (int)r.Bullet == b)) Fail("ForceBullet", $"bullet {(ForceBulletType)b} has no row");
        foreach (var b in bullets)
        {
            // An empty EffectValue reads as -1 and fails. Key 0 must also come first in stored
            // order, not just be present.
            Expect(b, b.EffectValue.Keys.FirstOrDefault(-1) == 0, "EffectValue must start with key 0");
            Expect(b, b.SellData.Count > 0 && b.SellData.Select(s => s[0]).Distinct().Count() == b.SellData.Count,
                "pack counts in SellData must differ");
        }

        var roulette = Rows<DRRoulette>();
        foreach (var key in (KeyType[])[KeyType.Key, KeyType.GoldKey])
        {
            // ConsumeKeyType is a set of flags, so a row carrying both keys counts for each of
            // them.
            var rows = roulette.Where(r => (r.ConsumeKeyType & key) != 0).ToList();
            if (rows.Count(r => r.Profession != ProfessionType.Null) < 8) Fail("Roulette", $"{key} needs 8 rows with a profession");
            // The lower limit above counts all professions together; here each one has at most 8
            // rows, and no equipment twice.
            foreach (var p in rows.Where(r => r.Profession != ProfessionType.Null).GroupBy(r => r.Profession))
                if (p.Count() > 8 || p.Select(r => r.EquipmentID).Distinct().Count() != p.Count())
                    Fail("Roulette", $"{key}, {p.Key}: at most 8 rows with different equipment");
        }
        foreach (var r in roulette) Expect(r, m_cache.GetEquipmentDataRow(r.EquipmentID) is not null, "EquipmentID names no equipment");

        var signIn = Rows<DRSignIn>();
        if (signIn.Count(s => !s.Loop) < 7 || !signIn.Any(s => s.Loop)) Fail("SignIn", "needs seven one-time rows and a loop row");
        var online = Rows<DROnLineTimeReward>();
        // Sorted first, so the rows may stand in any order, but a gap or a repeated number fails.
        if (!online.Select(o => o.RewardNumber).Order().SequenceEqual(Enumerable.Range(1, online.Length)))
            Fail("OnLineTimeReward", "RewardNumber must run from 1 without a gap");
        if (!online.Any(o => o.LoopReward && o.MinLevel <= 1)) Fail("OnLineTimeReward", "a loop row needs MinLevel 1");
        // The two tables' reward keys are turned into plain ints so that one loop can read both.
        // Below, key 6 carries an equipment id and key 10 seconds of time-earning gems.
        foreach (var (row, rewards) in signIn.Select(s => ((Framework.TableRowBase)s, s.RewardDict.ToDictionary(k => (int)k.Key, k => k.Value)))
            .Concat(online.Select(o => ((Framework.TableRowBase)o, o.CurrentRewardDict.ToDictionary(k => (int)k.Key, k => k.Value)))))
        {
            var table = row is DRSignIn ? "SignIn" : "OnLineTimeReward";
            if (rewards.TryGetValue(6, out var id) && m_cache.GetEquipmentDataRow((int)id) is null)
                Add(DataTableExtension.GetDataTableAsset(table), LineOf(table, row.Id), $"equipment {id} does not exist");
            // Time-earning gems are counted whole: seconds that come to less than one gem at some grade pay nothing there.
            if (rewards.TryGetValue(10, out var seconds) && GemsPerSecondAtWorstGrade() * seconds < 1)
                Add(DataTableExtension.GetDataTableAsset(table), LineOf(table, row.Id),
                    $"{seconds} seconds of time-earning gems come to less than one gem at the lowest-paying grade");
        }
    }

    /// <summary>
    /// Takes the lowest probability times count over all grades, times OffLineEarningGem. With 0.1,
    /// 2 and 0.01 that is 0.002 gems a second: 600 seconds give 1.2 gems and pass, 400 give 0.8 and
    /// fail. Without grades the result is 0, which avoids Min throwing and makes the caller report
    /// every such reward.
    /// </summary>
    float GemsPerSecondAtWorstGrade()
    {
        var grades = Rows<DRProcessLevel>();
        return grades.Length == 0 ? 0
            : grades.Min(g => g.SplitRewardGemProbability * g.SplitRewardGemRandomCount) * m_cache.GetGameConfigDataRow().OffLineEarningGem;
    }
}
