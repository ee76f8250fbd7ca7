using GameCore;

namespace Headless.Tests;

/// <summary>A development run's set-up presses its way into a new game, then gives, raises and shows what it was asked for.</summary>
public sealed class DevStartTests
{
    // The enemy is of another map, so that none of the node's own is taken for it.
    const int Piece = 10101001, Enemy = 1001002, Node = 2;

    [Fact]
    public void A_new_game_is_entered_and_shows_the_piece_the_late_party_and_the_enemy_at_its_node()
    {
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { FailOnError = false, Development = true });
        DevStart.Attach(new DevStartOptions { Late = true, Give = [Piece], Lane = (WorldMapType.Forest, Node, Enemy) });
        game.StepUntil(() => MyGameEntry.MyBattle?.AllBattleMapItem.GetValueOrDefault(0)?.Battle is { } run
            && run.MapEventObjectSet.Any(o => o.Data?.TargetValue == Enemy), 300, "the enemy asked for");

        var run = MyGameEntry.MyBattle!.AllBattleMapItem[0].Battle!;
        Assert.Equal((WorldMapType.Forest, Node), (run.WorldMap, run.CurrentProgress));
        // Party and enemy stand, so the fight can be watched as long as needed.
        game.StepSeconds(5);
        Assert.Contains(run.MapEventObjectSet, o => o.Data?.TargetValue == Enemy);
        Assert.All(MyGameEntry.MyHero!.MyHero!.HeroDict.Values, h => Assert.Equal(DevLateSave.HeroLevel, h.Level));
        // The screens already built learn of it: the second lane drops its lock, and no question of a level reached
        // stands over the lane.
        Assert.False(MyGameEntry.MyBattle.AllBattleMapItem[1].Owner.Find("LockPanel")!.ActiveSelf);
        Assert.False(MyGameEntry.UI!.HasUIForm(UIFormId.UserTipUIForm));
        // A won map reads as every node passed, as the world map shows it.
        Assert.Equal(WorldMaps.NodeCount(WorldMapType.Snow), MyGameEntry.MyMap![WorldMapType.Snow]!.CurrentBestProgress);
        Assert.Contains(MyGameEntry.MyBag!.GetAllBagData(), c => c.ResId is { } id && MyGameEntry.MyEquip![id]?.DataRowId == Piece);
        Assert.True(MyGameEntry.UI!.HasUIForm(UIFormId.ResInfoUIForm));
        Assert.Null(MyGameEntry.UI!.GetAllLoadedUIForms().OfType<OffLineEarningUIForm>().FirstOrDefault());
    }

    [Fact]
    public void The_way_in_hurries_every_typed_text_as_a_tap_would()
    {
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { FailOnError = false, Development = true });
        DevStart.Attach(new DevStartOptions());
        game.StepUntil(() => MyGameEntry.MyGameData?.IsEnterGame == true && MyGameEntry.MyGuide is { FinishedFirstGuide: true, IsGuideRunning: false },
            300, "the first tutorial's end");

        // Waited out, the story's and the tutorial's texts alone would take longer than the whole way in.
        var dict = MyGameEntry.Localization!;
        var typing = dict.GetRawString("StoryBackGroundDescription").Length * BackgroundStoryController.LetterSeconds
            + Enumerable.Range(0, 4).Sum(i => dict.GetString($"FirstGuideDescription_{i}").Length) * GuideComponent.TypeSeconds;
        var took = game.Runtime.Clock.RealTime;
        Assert.True(took < typing, $"the way in took {took:0.0} s of game time; its texts type in {typing:0.0} s");
    }

    [Fact]
    public void A_late_game_alone_is_read_as_a_second_start_reads_it()
    {
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { FailOnError = false, Development = true });
        DevStart.Attach(new DevStartOptions { Late = true });
        game.StepUntil(() => MyGameEntry.MyHero?.MyHero?.HeroDict.Values.All(h => h.Level == DevLateSave.HeroLevel) == true, 300, "the late levels");
        game.StepSeconds(1);
        var heroes = MyGameEntry.MyHero!;

        // The attributes are those of the late level and grade, not of the level the game was entered at.
        var hero = heroes.MyHero!.HeroDict.Values.First();
        var shown = hero.AllAttributeData.GetValueOrDefault(ObjectAttributeType.HpValue);
        heroes.UpdateHeroAllAttributeData(hero.ID);
        Assert.Equal(hero.AllAttributeData[ObjectAttributeType.HpValue], shown);
        // The second lane, opened by the won maps, shows no lock.
        Assert.Null(game.TryFind("LockPanel"));
    }
}
