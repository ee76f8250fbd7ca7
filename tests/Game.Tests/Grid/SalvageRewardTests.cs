using Game.Tests.Shop;
using GameCore;

namespace Game.Tests.Grid;

/// <summary>What a salvage from the bag shows in the real game: the diamonds alone in the reward form, or the keys and gems in the reward list.</summary>
public class SalvageRewardTests
{
    [Fact]
    public void A_salvage_shows_its_diamonds_or_its_gems()
    {
        using var game = RealGame.Enter();
        var res = MyGameEntry.MyRes!;
        var bag = MyGameEntry.MyBag!;
        var tables = MyGameEntry.MyDataTable!;
        var level = tables.GetProcessLevelDataRow(60)!;
        var quality = tables.GetProcessQualityDataRow(EquipmentQualityType.Epic)!;
        var diamonds = MyGameEntry.MyGameData!.CurrentDiamond;
        var ui = MyGameEntry.UI!;

        // No gem can come: the diamonds are shown, and credited by the form as it opens.
        quality.SplitRewardGemProbability = 0;
        var piece = res.AddEquipmentToBag(10204011, 60, false)!;
        var worth = res.GetSplitResEarning(ResType.Equipment, piece.Id);
        MyGameEntry.Event!.Raise(null, RequestSplitResEventArgs.Create(null, ResContainerType.MainBagSlot, [bag[ResType.Equipment, piece.Id]!.ContainerId], false));
        game.Step(10);
        var reward = (RewardUIForm)ui.GetUIForm(UIFormId.RewardUIForm)!;
        Assert.True(reward.Available);
        Assert.Equal(ExtendTool.GetSplitIntNumber(worth), reward.m_redCurrency!.m_txtCount.Value);
        Assert.Equal(diamonds + worth, MyGameEntry.MyGameData.CurrentDiamond);
        Assert.Null(ui.GetUIForm(UIFormId.ShowRewardUIForrm));
        ui.CloseUIForm(reward);
        game.Step(10);

        // Gems for sure: the diamonds still show in the reward form, and the gems' counters stay over it in any
        // window, where they would flash for a tenth of a second.
        (quality.SplitRewardGemProbability, level.SplitRewardGemProbability, level.SplitRewardGemRandomCount) = (1, 1, 2);
        piece = res.AddEquipmentToBag(10204011, 60, false)!;
        diamonds = MyGameEntry.MyGameData.CurrentDiamond;
        worth = res.GetSplitResEarning(ResType.Equipment, piece.Id);
        var gems = MyGameEntry.MyGem!.GetEmptyGemDict().Keys.Sum(g => MyGameEntry.MyGem[g]);
        MyGameEntry.Event.Raise(null, RequestSplitResEventArgs.Create(null, ResContainerType.MainBagSlot, [bag[ResType.Equipment, piece.Id]!.ContainerId], false));
        game.Step(2);
        Assert.Equal(gems + 2, MyGameEntry.MyGem.GetEmptyGemDict().Keys.Sum(g => MyGameEntry.MyGem[g]));
        Assert.Equal(diamonds + worth, MyGameEntry.MyGameData.CurrentDiamond);
        Assert.True(ui.GetUIForm(UIFormId.RewardUIForm) is RewardUIForm { Available: true, Reward: RewardType.Diamond });
        game.StepSeconds(1);
        Assert.True(ui.GetUIForm(UIFormId.ShowRewardUIForrm) is { Available: true });
        foreach (var form in ui.GetUIGroup("PopUp")!.Forms.ToList()) ui.CloseUIForm(form);
        game.Step(10);

        // The automatic pass shows no reward form: its diamonds go in silently.
        piece = res.AddEquipmentToBag(10204011, 60, false)!;
        MyGameEntry.Event.Raise(null, RequestSplitResEventArgs.Create(null, ResContainerType.MainBagSlot, [bag[ResType.Equipment, piece.Id]!.ContainerId], true));
        game.Step(2);
        Assert.False(ui.GetUIForm(UIFormId.RewardUIForm) is { Available: true });
    }
}
