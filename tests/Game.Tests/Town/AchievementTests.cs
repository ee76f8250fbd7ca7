/*
 * Tests the achievement component by raising game events on the hub of a TownHarness and reading
 * back feats, counters and rewards. A feat is reached once, while a counter adds up and pays in
 * tiers. Claims are events too: a test raises a claim request and looks in the harness's reward
 * list for what was paid. The component is reached through a static entry, so a test creates its
 * harness before it touches A.
 */
using Framework;
using GameCore;

namespace Game.Tests.Town;

public class AchievementTests
{
    static AchievementComponent A => MyGameEntry.MyAchievement!;

    /// <summary>
    /// A counter that has never been raised has no entry and reads as 0.
    /// </summary>
    static int Count(AchievementAddUpType counter) => A.MyAchieve!.AddUpData.GetValueOrDefault(counter);

    [Fact]
    public void Each_event_sets_its_feat_once_and_counts_its_counter()
    {
        using var t = new TownHarness();
        // Events are recycled after their dispatch, so the feat is copied out.
        var announced = new List<AchievementFirstType>();
        t.Hub.Subscribe(UpdateAchievementStatusEventArgs.EventId, (_, e) => announced.Add(((UpdateAchievementStatusEventArgs)e).First));
        // The starting count is kept so the test checks the increase, not an absolute value.
        var battles = Count(AchievementAddUpType.AddUpBattle);
        t.Hub.Raise(null, StartExcuteGameModeBattleSceneEventArgs.Create(null));
        t.Hub.Raise(null, StartExcuteGameModeBattleSceneEventArgs.Create(null));
        // Two battles announce the feat once but add two to the counter.
        Assert.Single(announced, static f => f == AchievementFirstType.FirstBattle);
        Assert.Equal(battles + 2, Count(AchievementAddUpType.AddUpBattle));

        // A failed strengthening is enough for the feat, but only a successful one moves the
        // counter.
        t.Hub.Raise(null, StrengthenEquipFailEventArgs.Create(null));
        Assert.True(A.IsFinishedFirstAchievement(AchievementFirstType.FirstUseStrengthen));
        Assert.Equal(0, Count(AchievementAddUpType.AddUpUseStrengthen));
        t.Hub.Raise(null, StrengthenEquipSuccessEventArgs.Create(null));
        Assert.Equal(1, Count(AchievementAddUpType.AddUpUseStrengthen));

        t.Hub.Raise(null, GetEquipmentEventArgs.Create(EquipmentQualityType.Superior));
        t.Hub.Raise(null, GetEquipmentEventArgs.Create(EquipmentQualityType.Epic));
        Assert.True(A.IsFinishedFirstAchievement(AchievementFirstType.FirstGetEpicEquipment));
        // Gaining an Epic item must not set the feat of another quality.
        Assert.False(A.IsFinishedFirstAchievement(AchievementFirstType.FirstGetNonsuchEquipment));

        var levels = Count(AchievementAddUpType.AddUpHeroUpgrade);
        // The event carries the number of levels gained, so one event with 3 adds three, not one.
        t.Hub.Raise(null, HeroExpOverflowEventArgs.Create(null, 3));
        Assert.Equal(levels + 3, Count(AchievementAddUpType.AddUpHeroUpgrade));

        // IsFinishedAllGuide is a static delegate shared with other tests, so it is kept here and
        // put back in the finally block even if an assertion fails.
        var guides = AchievementComponent.IsFinishedAllGuide;
        try
        {
            AchievementComponent.IsFinishedAllGuide = static () => false;
            t.Hub.Raise(null, EquipEquipmentSuccessEventArgs.Create(null));
            // While the guides are unfinished the event leaves this feat unset; the same event
            // counts once they are done.
            Assert.False(A.IsFinishedFirstAchievement(AchievementFirstType.FirstEquipEquipment));
            AchievementComponent.IsFinishedAllGuide = static () => true;
            t.Hub.Raise(null, EquipEquipmentSuccessEventArgs.Create(null));
            Assert.True(A.IsFinishedFirstAchievement(AchievementFirstType.FirstEquipEquipment));
        }
        finally { AchievementComponent.IsFinishedAllGuide = guides; }
    }

    [Fact]
    public void Counter_tiers_pay_one_after_another_from_zero_and_never_twice()
    {
        using var t = new TownHarness();
        var tiers = A.AllAddUpAchievementDict[AchievementAddUpType.AddUpBattle];
        A.MyAchieve!.AddUpData[AchievementAddUpType.AddUpBattle] = 0;
        // Two more than the first tier needs, to show below what becomes of the surplus.
        A.Count(AchievementAddUpType.AddUpBattle, tiers[0].TargetValue + 2);
        Assert.True(A.CheckAchievement());
        void Claim(int id, int power = 1) => t.Hub.Raise(null, RequestClaimAchievementEventArgs.Create(null, AchievementType.AddUp, id, power));

        // The second tier cannot be claimed before the first, so nothing is paid.
        Claim(tiers[1].Id);
        Assert.Empty(t.Rewards);
        Claim(tiers[0].Id);
        // The repeated claim adds no second reward, which the single-entry list below proves.
        Claim(tiers[0].Id);
        Assert.Equal([(RewardType.Diamond, (long)tiers[0].CurrencyCount)], t.Rewards);
        Assert.True(A.GetAddUpAchievementProgress(AchievementAddUpType.AddUpBattle, out var current, out var target));
        // Claiming restarts the counter at 0 and drops the surplus: with a target of 10, the 12
        // counted become 0, not 2.
        Assert.Equal((0, tiers[1].TargetValue), (current, target));
        Assert.Contains(tiers[1], A.GetCurrentAddUpAchievement());

        for (var i = 1; i < tiers.Count; i++)
        {
            // Since the counter restarts after each claim, a tier needs its full target counted
            // again.
            A.Count(AchievementAddUpType.AddUpBattle, tiers[i].TargetValue);
            Claim(tiers[i].Id, power: 2);
            // Power multiplies the payout, so power 2 pays twice the tier's currency.
            Assert.Equal((RewardType.Diamond, 2L * tiers[i].CurrencyCount), t.Rewards[^1]);
        }
        // With the last tier claimed there is no next target: the call returns false with target
        // 0, and the counter leaves the current list.
        Assert.False(A.GetAddUpAchievementProgress(AchievementAddUpType.AddUpBattle, out _, out target));
        Assert.Equal(0, target);
        Assert.DoesNotContain(A.GetCurrentAddUpAchievement(), r => r.AddUp == AchievementAddUpType.AddUpBattle);
    }

    [Fact]
    public void A_feat_pays_once_with_its_power_and_then_counts_as_achieved()
    {
        using var t = new TownHarness();
        var row = A.GetFirstAchievementDataRow(AchievementFirstType.FirstSort)!;
        // The feat has not been reached yet, so this claim pays nothing.
        t.Hub.Raise(null, RequestClaimAchievementEventArgs.Create(null, AchievementType.First, row.Id, 1));
        Assert.Empty(t.Rewards);
        t.Hub.Raise(null, FirstSortEventArgs.Create(null));
        Assert.Contains(row, A.GetCurrentFinishedAndNotClaimedFirstAchievement());
        t.Hub.Raise(null, RequestClaimAchievementEventArgs.Create(null, AchievementType.First, row.Id, 2));
        // The second identical claim must not pay again, so the reward list holds one entry of
        // twice the row's amount.
        t.Hub.Raise(null, RequestClaimAchievementEventArgs.Create(null, AchievementType.First, row.Id, 2));
        // The row's currency picks the reward: Gold pays gold, and any other currency is expected
        // as diamonds.
        Assert.Equal([(row.Currency == CurrencyType.Gold ? RewardType.Gold : RewardType.Diamond, 2L * row.CurrencyCount)], t.Rewards);
        // Once paid, the feat moves from the finished but unclaimed list to the achieved list.
        Assert.Contains(row, A.GetCurrentAchievedFirstAchievement());
        Assert.DoesNotContain(row, A.GetCurrentFinishedAndNotClaimedFirstAchievement());
    }
}
