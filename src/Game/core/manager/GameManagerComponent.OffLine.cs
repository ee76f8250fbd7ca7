/*
 * Turns seconds away into gold, diamonds, experience, keys and gems, and opens the form that shows
 * them. OpenOffLineEarning checks the minimum time, has GetOffLineEarning compute the amounts from
 * the configuration and the highest hero level, and passes them on as form data.
 */
namespace GameCore;

/// <summary>What a span of time away earns, and the form that pays it.</summary>
public partial class GameManagerComponent
{
    void OpenOffLineEarning(int seconds, bool autoClaim)
    {
        var config = MyGameEntry.MyDataTable?.GetGameConfigDataRow();
        // Too short an absence opens no form at all.
        if (config is null || seconds < config.MinOffLineTime) return;
        var data = new OffLineEarningUIFormData { OffLineTime = seconds, EnableAdMultiClaim = seconds >= config.MinOffLineDoubleTime };
        // With autoClaim the delay keeps the default of the form data.
        if (!autoClaim) data.DelayAuToClaime = 0;
        // Only the amounts are capped; OffLineTime still carries the full seconds.
        GetOffLineEarning(seconds, out var gold, out var diamond, out var exp, out var key, out var goldKey, out var gems, limit: true);
        (data.Gold, data.Diamond, data.Exp, data.Key, data.GoldKey, data.GemData) = (gold, diamond, exp, key, goldKey, gems);
        MyGameEntry.UI?.OpenUIForm(UIFormId.OffLineEarningUIForm, data);
    }

    /// <summary>
    /// The earnings of <paramref name="seconds"/> away. Products are single precision in their written order and
    /// truncated to 64 bits, so a long absence at a high level still pays its full amount.
    /// </summary>
    public void GetOffLineEarning(int seconds, out long gold, out long diamond, out long exp, out int key, out int goldKey,
        out Dictionary<GemType, int>? gems, bool limit)
    {
        var config = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
        float t = seconds;
        // Also lifts a negative span to 0.
        if (limit) t = Math.Clamp(t, 0, config.MaxOffLineTime);
        key = goldKey = 0;
        gems = null;
        var cache = MyGameEntry.MyDataTable!;
        var level = GameDataComponent.HighestHeroLevel();
        // Rounds down to a multiple of ten, at least 1: level 37 reads row 30, level 7 reads row
        // 1.
        if (cache.GetProcessLevelDataRow(Math.Max(1, level / 10 * 10)) is { } process)
        {
            var n = (int)(process.SplitRewardGemProbability * process.SplitRewardGemRandomCount * config.OffLineEarningGem * t);
            if (n >= 1)
            {
                // Starts each non-zero gem type at 0, so a pick outside these keys is dropped
                // below. Under one whole gem, the dictionary stays null.
                gems = Enum.GetValues<GemType>().Where(g => (int)g != 0).ToDictionary(g => g, _ => 0);
                for (var i = 0; i < n; i++)
                {
                    var g = GameDataComponent.PickSplitRewardGem();
                    if (gems.ContainsKey(g)) gems[g]++;
                }
            }
        }
        // Without a row for this level, gold, diamonds and experience come out as 0.
        var monster = cache.AllDataTableRowCache.GetValueOrDefault("MonsterLevel")?.OfType<DRMonsterLevel>().FirstOrDefault(r => r.MonsterLevel == level);
        float g0 = monster?.Gold ?? 0, e0 = monster?.Exp ?? 0;
        gold = Truncate(config.OffLineEarningGoldRate * t * g0);
        diamond = Truncate(config.OffLineEarningDiamondRate * t * g0);
        exp = Truncate(config.OffLineEarningExpRate * t * e0);
        // Stays 0 until keys are unlocked.
        if (MyGameEntry.MyGameData?.IsDeblockedKey ?? false) key = (int)(config.OffLineEarningKey * t);
        goldKey = (int)(config.OffLineEarningGoldKey * t);
    }

    static long Truncate(float f) => Masked.SaturateToLong(f);
}
