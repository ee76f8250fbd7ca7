using Engine;
using GameCore;

namespace Headless.Tests;

// Opening fields and placing heroes on the layout positions.
public sealed partial class HeroScreenTests
{
    [Fact]
    public void A_field_opened_by_a_map_won_while_the_strip_shows_loses_its_lock()
    {
        var finished = 0;
        using var game = Start(() => HeroNeighbours.FinishedMaxMap = () => finished);
        var card = game.Find("Field_1");
        game.StepSeconds(1.5);
        Assert.True(card.Find("Lock")!.ActiveSelf);
        // The map is won in the lane: no hero event follows, and the strip still shows the field open within its
        // badge poll.
        finished = 2;
        game.StepSeconds(1.5);
        Assert.False(card.Find("Lock")!.ActiveSelf);
        Assert.Equal("+", card.GetBehavioursInChildren<Text>().First(t => t.Value.Length > 0).Value);
    }

    [Fact]
    public void Heroes_dragged_between_layout_positions_stay_after_a_restart()
    {
        using var game = Start(() =>
        {
            MyGameEntry.Event!.Raise(null, ResetHeroLevelEventArgs.Create(null, 1, 12));
            MyGameEntry.Event.Raise(null, RequestAddHeroToHeroFieldEventArgs.Create(null, 2, 1));
        });
        var battle = MyGameEntry.MyBattle!;
        foreach (var hero in new[] { 1, 2 })
            if (battle.GetBattleSceneIndexByHeroId(hero) is { } scene) MyGameEntry.Event!.Raise(null, RemoveHeroFromBattleSceneEventArgs.Create(null, hero, scene));
        HeroForms.Open(HeroFormKind.Layout, 0);
        game.StepUntil(() => Open(UIFormId.HeroLayoutUIForm), 5, "the formation form");
        game.Step(20);

        DragOnto(game, "HeroLayoutItem_1", "Position_Up");
        // The card carried there is not left behind in the bottom row beside the one the position now shows.
        Assert.Single(game.FindAll("HeroLayoutItem_1"), o => o.ActiveInHierarchy);
        // A form opened over it and closed again leaves the cards in place to drag.
        HeroForms.Open(HeroFormKind.Attributes, 1);
        game.StepUntil(() => Open(UIFormId.HeroAttributesUIForm), 5, "the attributes form");
        game.Step(10);
        MyGameEntry.UI!.CloseUIForm(MyGameEntry.UI.GetUIForm(UIFormId.HeroAttributesUIForm)!);
        game.Step(20);
        DragOnto(game, "HeroLayoutItem_2", "Position_Right");
        Assert.Equal((1, 2), (battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Up], battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Right]));
        // Moving hero 1 to the back leaves the top empty.
        DragOnto(game, "HeroLayoutItem_1", "Position_Left");
        Assert.Equal((null, 1), (battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Up], battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Left]));
        Restart(game);
        battle = MyGameEntry.MyBattle!;
        Assert.Equal((2, (int?)null, 1), (battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Right], battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Up], battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Left]));
        MyGameEntry.MyDeviceID?.Helper?.Flush();
    }

    static void DragOnto(HeadlessGame game, string card, string target)
    {
        var by = game.PointOf(target) - game.PointOf(card);
        game.Drag(card, by);
        game.Step(2);
    }
}
