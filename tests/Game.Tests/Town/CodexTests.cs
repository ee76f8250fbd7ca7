/*
 * Checks the codex: how a reward is computed, and that marking and paying happen once per row.
 * Requests go through the harness's event hub, and results are read from captured events, the
 * diamond balance and the component.
 */
using GameCore;

namespace Game.Tests.Town;

public class CodexTests
{
    /// <summary>
    /// 0.5 * 7 = 3.5 must give 3, where rounding would give 4; 1.5 * 7 = 10.5 gives 10.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 7, 3)]
    [InlineData(1.5f, 7, 10)]
    [InlineData(0.3f, 10, 3)]
    public void The_reward_is_the_rate_times_the_salvage_cut_toward_zero(float rate, int salvage, long expected) =>
        Assert.Equal(expected, IllustratedComponent.RewardAmount(rate, salvage));

    [Fact]
    public void Owning_a_row_marks_it_once_and_its_reward_pays_once()
    {
        using var t = new TownHarness();
        var codex = MyGameEntry.MyIllustrated!;
        // The list is made at once because the query filters on Has, which the check below
        // changes; a lazy query would then pick other rows.
        var ids = codex.GetIllustratedData((int)EquipmentPartType.MainWeapon).Where(static p => !p.Value.Has).Select(static p => p.Key).Take(3).ToList();
        Assert.Equal(3, ids.Count);
        var changes = t.H.Capture<IllustratedStatusChangedEventArgs>();
        // One opening of ten pieces that include three unowned rows.
        t.Hub.Raise(null, RequestCheckIllustratedSetEventArgs.Create(null, [.. ids, .. ids, ids[0], ids[1], ids[2], ids[0]]));
        Assert.Single(changes);
        t.Hub.Raise(null, AddEquipmentSuccessEventArgs.Create(null, ids[0]));
        Assert.Single(changes);
        Assert.True(codex.HasNotCliamReward);

        // Read before both claims, so the sum below fails if the second one pays as well.
        var diamonds = MyGameEntry.MyGameData!.CurrentDiamond;
        t.Hub.Raise(null, RequestCliamIllustratedRewardEventArgs.Create(null, ids[0]));
        t.Hub.Raise(null, RequestCliamIllustratedRewardEventArgs.Create(null, ids[0]));
        Assert.Equal(diamonds + IllustratedComponent.RewardOf(ids[0]), MyGameEntry.MyGameData.CurrentDiamond);
        Assert.Single(t.Rewards);
        Assert.True(codex[ids[0]]!.ClaimedReward);

        // A row nobody owns pays nothing.
        var unowned = codex.GetIllustratedData((int)EquipmentPartType.Shoes).First(static p => !p.Value.Has).Key;
        t.Hub.Raise(null, RequestCliamIllustratedRewardEventArgs.Create(null, unowned));
        Assert.Single(t.Rewards);
    }
}
