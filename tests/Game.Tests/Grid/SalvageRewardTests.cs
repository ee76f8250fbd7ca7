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

    /// <summary>A salvage that brings many kinds of gems: their counters show with the diamonds' form, clear of its buttons.</summary>
    [Fact]
    public void The_gem_counters_of_a_large_salvage_keep_clear_of_the_reward_buttons()
    {
        using var game = RealGame.Enter();
        var res = MyGameEntry.MyRes!;
        var bag = MyGameEntry.MyBag!;
        var tables = MyGameEntry.MyDataTable!;
        var level = tables.GetProcessLevelDataRow(60)!;
        var quality = tables.GetProcessQualityDataRow(EquipmentQualityType.Epic)!;
        (quality.SplitRewardGemProbability, level.SplitRewardGemProbability, level.SplitRewardGemRandomCount) = (1, 1, 60);
        var cells = Enumerable.Range(0, 4).Select(_ => bag[ResType.Equipment, res.AddEquipmentToBag(10204011, 60, false)!.Id]!.ContainerId).ToList();
        MyGameEntry.Event!.Raise(null, RequestSplitResEventArgs.Create(null, ResContainerType.MainBagSlot, cells, false));
        game.StepSeconds(1);
        var ui = MyGameEntry.UI!;
        var reward = Assert.IsType<RewardUIForm>(ui.GetUIForm(UIFormId.RewardUIForm));
        var counters = Assert.IsType<ShowRewardUIForrm>(ui.GetUIForm(UIFormId.ShowRewardUIForrm));
        Assert.True(reward.Available && counters.Available);
        var shown = counters.m_tfGemsCount.Select(t => t.Owner.Parent!).Where(c => c.ActiveInHierarchy).ToList();
        Assert.True(shown.Count > 8, $"{shown.Count} kinds of gems came");
        foreach (var button in new[] { reward.m_btnClose!, reward.m_btnShare! })
            foreach (var chip in shown)
                Assert.False(Overlap(chip.Rect, button.Owner.Rect), $"{chip.Name} at {Box(chip.Rect)} over {button.Owner.Name} at {Box(button.Owner.Rect)}");
    }

    static (float X0, float Y0, float X1, float Y1) Box(Engine.RectTransform r)
    {
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        r.GetWorldCorners(c);
        return (c[0].X, c[0].Y, c[2].X, c[2].Y);
    }

    static bool Overlap(Engine.RectTransform a, Engine.RectTransform b)
    {
        var (p, q) = (Box(a), Box(b));
        return p.X0 < q.X1 && q.X0 < p.X1 && p.Y0 < q.Y1 && q.Y0 < p.Y1;
    }
}
