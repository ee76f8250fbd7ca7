using Engine;
using Game.Tests.Shop;
using GameCore;

namespace Game.Tests.Town;

public class RewardStackTests
{
    static RewardUIFormData Gold(long value) => new() { Reward = RewardType.Gold, Value = value, AddCurrencyData = false };

    [Fact]
    public void Stacked_rewards_show_one_at_a_time_from_the_top()
    {
        using var game = RealGame.Enter();
        var ui = MyGameEntry.UI!;
        ui.OpenUIForm(UIFormId.RewardUIForm, Gold(17_280));
        ui.OpenUIForm(UIFormId.RewardUIForm, Gold(172));
        game.Step(30);
        var forms = ui.GetAllLoadedUIForms().OfType<RewardUIForm>().Where(f => f.Available).OrderByDescending(f => f.DepthInUIGroup).ToList();
        Assert.Equal(2, forms.Count);
        Assert.True(forms[0].m_recttfMainPanel!.ActiveInHierarchy);
        Assert.False(forms[1].m_recttfMainPanel!.ActiveInHierarchy);
        Assert.Equal("172", forms[0].m_txtCount!.Value);

        ui.CloseUIForm(forms[0]);
        game.Step(10);
        Assert.True(forms[1].m_recttfMainPanel!.ActiveInHierarchy);
        Assert.Equal("17,280", forms[1].m_txtCount!.Value);
    }
}
