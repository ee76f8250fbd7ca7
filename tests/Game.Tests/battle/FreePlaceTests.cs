/*
 * Drives the running game through its forms to check how empty hero places are presented. One test
 * compares the battle window's cards with the null entries of the focused scene's layout, then
 * taps one card in two scene states. The other opens the layout form for scene 0 and reads its
 * long bench text before and after the remaining heroes are given places elsewhere. Both reach the
 * game through the static MyGameEntry components, and both must step it after a tap or an opening
 * before they read the result.
 */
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
        // Heroes with a controller and empty places together fill three places, so a party of one
        // hero leaves two cards.
        Assert.Equal(3, window.HeroControllerSet.Count + empty.Count);
        foreach (var slot in scene.HeroLayoutDict.Keys)
            Assert.Equal(empty.Contains(slot), window.m_tfHeroControllerParent!.Children.Any(c => c.Name == FreePlaceCard.NamePrefix + slot));

        var card = FreePlaceCard.NamePrefix + empty[0];
        var status = scene.Status;
        // The same card is tapped twice and only the scene's status differs, so the status alone
        // decides whether the form opens.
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

    [Fact]
    public void An_empty_bench_names_the_heroes_still_to_come_or_else_the_other_party_they_fight_in()
    {
        using var game = RealGame.Enter();
        string Bench()
        {
            MyGameEntry.UI!.OpenUIForm(UIFormId.HeroLayoutUIForm, new HeroLayoutUIFormData { BattleSceneIndex = 0 });
            game.StepSeconds(0.5);
            // Finds the bench text by its length: Single throws if no active text, or more than
            // one, is longer than 40 characters.
            var text = game.Find("HeroLayoutForm").GetBehavioursInChildren<Engine.Text>().Single(t => t.Owner.ActiveInHierarchy && t.Value.Length > 40).Value;
            game.Tap("LayoutDone");
            game.StepSeconds(0.5);
            return text;
        }

        // A new game: the one hero stands in the first party, and the others join with later maps.
        Assert.Equal(GameText.Raw("HeroLayoutNoFreeHero"), Bench());

        // Every hero joined, and the rest fight in the second party's run.
        var heroes = MyGameEntry.MyHero!.MyHero!;
        // ToList takes the heroes without a scene before the layout below is filled, since filling
        // it can change what the lookup answers.
        var others = heroes.HeroDict.Values.Where(h => MyGameEntry.MyBattle!.GetBattleSceneIndexByHeroId(h.ID) is null).ToList();
        var second = MyGameEntry.MyBattle![1]!;
        var slots = second.HeroLayoutDict.Keys.Order().ToList();
        for (var i = 0; i < others.Count; i++)
        {
            // Each remaining hero gets his own FieldIndex, 10, 11 and so on, but only as many as
            // the second scene has slots are placed in it.
            others[i].FieldIndex = 10 + i;
            if (i < slots.Count) second.HeroLayoutDict[slots[i]] = others[i].ID;
        }
        second.Status = BattleStatusType.Battling;
        Assert.Equal(GameText.Raw("HeroLayoutOthersAway"), Bench());
    }
}
