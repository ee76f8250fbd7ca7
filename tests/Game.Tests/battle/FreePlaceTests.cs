using Game.Tests.Shop;
using GameCore;

namespace Game.Tests.battle;

public class FreePlaceTests
{
    [Fact]
    public void Each_empty_place_of_the_focused_scene_shows_a_card_that_opens_the_layout_only_between_runs()
    {
        using var game = RealGame.Enter();
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        main.SliderUIForm(true, MainUIForm.BattleWindowIndex, playSound: false, atOnce: true);
        game.StepSeconds(0.3);
        var window = (BattleUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.BattleUIForm)!;
        var scene = MyGameEntry.MyBattle!.CurrentBattleScene!;
        window.UpdateHeroControllerPanel();
        game.Step(2);

        var empty = scene.HeroLayoutDict.Where(kv => kv.Value is null).Select(kv => kv.Key).ToList();
        Assert.NotEmpty(empty);
        Assert.Equal(3, window.HeroControllerSet.Count + empty.Count);
        foreach (var slot in scene.HeroLayoutDict.Keys)
            Assert.Equal(empty.Contains(slot), window.m_tfHeroControllerParent!.Children.Any(c => c.Name == FreePlaceCard.NamePrefix + slot));

        var card = FreePlaceCard.NamePrefix + empty[0];
        var status = scene.Status;
        scene.Status = BattleStatusType.Battling;
        game.Tap(card);
        game.Step(3);
        Assert.Null(MyGameEntry.UI!.GetUIForm(UIFormId.HeroLayoutUIForm));

        scene.Status = BattleStatusType.Idle;
        game.Tap(card);
        game.StepSeconds(0.5);
        Assert.NotNull(MyGameEntry.UI!.GetUIForm(UIFormId.HeroLayoutUIForm));
        scene.Status = status;
    }
}
