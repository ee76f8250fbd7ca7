using Game.Tests.Shop;
using GameCore;

namespace Game.Tests.battle;

/// <summary>The lane's bar of the selected hero, whose one text shows HP or, while one stands, the shield.</summary>
public class HeroBarTextTests
{
    [Fact]
    public void The_hero_bar_figure_takes_the_shields_blue_while_it_shows_the_shield_and_white_again_after()
    {
        using var game = RealGame.Enter();
        var panel = MyGameEntry.MyBattle!.GetBattleController(0)!.InfoPanel!;
        var text = panel.m_txtHeroHP!;
        // As the selected hero reports with a shield up: HP first, then the shield.
        panel.SetHeroHpValue(1, 900, 1000, showText: false);
        panel.SetHeroShieldValue(1, 120, 1000);
        Assert.Equal(("120/1000", MapInfoPanel.ShieldText), (text.Value, text.Color));
        // The shield broken: the shield first, then the HP, which takes the text back.
        panel.SetHeroShieldValue(1, 0, 1000);
        panel.SetHeroHpValue(1, 850, 1000);
        Assert.Equal(("850/1000", Engine.Color.White), (text.Value, text.Color));
    }
}
