using Engine;
using Framework;
using Game.Tests.Shop;
using GameCore;
using Headless;

namespace Game.Tests.Ui;

public class MainMenuDotTests
{
    /// <summary>The menu dot of a window after the dots have polled at least once.</summary>
    static bool Dot(HeadlessGame game, MainUIForm main, int window)
    {
        game.StepSeconds(1.2);
        return main.MenuChecks[window]!.m_goTip!.ActiveSelf;
    }

    static void Raise(EventMessage e) => MyGameEntry.Event!.Raise(null, e);

    static void SpendPoints(HeroComponent heroes, int id)
    {
        var add = HeroComponent.GetAttributePointEmptyDict();
        add[HeroAttributePointType.Strength] = heroes.GetHeroSurplusAttributePointCount(id);
        Raise(RequestAddHeroAttributePointDataEventArgs.Create(null, id, add));
        var hero = heroes[id]!;
        for (var guard = 0; heroes.HasCanUpgradeSkill(id) && guard < 100; guard++)
        {
            var skill = hero.UnactiveSkillDict.Concat(hero.ActiveSkillDict).First(kv =>
                heroes.GetHeroSkillDataRow(kv.Key) is { } row && row.DeblockLevel <= hero.Level && kv.Value < row.MaxLevel).Key;
            Raise(RequestUpgradeHeroSkillEventArgs.Create(null, id, skill));
        }
        Assert.Equal((0, false), (heroes.GetHeroSurplusAttributePointCount(id), heroes.HasCanUpgradeSkill(id)));
    }

    [Fact]
    public void Each_menu_dot_comes_with_its_state_and_goes_when_the_player_has_seen_to_it()
    {
        using var game = RealGame.Enter();
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        var shop = MyGameEntry.MyShop!;
        var heroes = MyGameEntry.MyHero!;

        // Shop: a new game has a free box with no count-down; opening it starts the box's timer.
        Assert.True(shop.HasReadyFreeBox());
        Assert.True(Dot(game, main, MainUIForm.ShopIndex));
        foreach (var index in Enumerable.Range(0, 16))
            if (ShopComponent.IsReady(shop[index])) Raise(RequestOpenFreeBoxEventArgs.Create(null, index));
        RealGame.CloseRewards(game);
        Assert.False(shop.HasReadyFreeBox());
        Assert.False(Dot(game, main, MainUIForm.ShopIndex));

        // Battle: a scene that ended waits for its claim.
        var scene = MyGameEntry.MyBattle!.CurrentBattleScene!;
        var status = scene.Status;
        Assert.False(Dot(game, main, MainUIForm.BattleWindowIndex));
        scene.Status = BattleStatusType.EndWaitClaimReward;
        Assert.True(Dot(game, main, MainUIForm.BattleWindowIndex));
        scene.Status = status;
        Assert.False(Dot(game, main, MainUIForm.BattleWindowIndex));

        // Heroes: a new hero starts with a skill point; a level-up brings attribute points too. Spending all clears the dot.
        Assert.True(heroes.HasCanUpgradeSkill(1));
        Assert.True(Dot(game, main, MainUIForm.HeroWindowIndex));
        SpendPoints(heroes, 1);
        Assert.False(Dot(game, main, MainUIForm.HeroWindowIndex));
        Raise(RequestAddHeroExpEventArgs.Create(null, 1, 69));
        Assert.True(heroes.GetHeroSurplusAttributePointCount(1) > 0);
        Assert.True(Dot(game, main, MainUIForm.HeroWindowIndex));
        SpendPoints(heroes, 1);
        Assert.False(Dot(game, main, MainUIForm.HeroWindowIndex));

        // Store house: its dot leads to the newly opened window until its guide has been shown there.
        MyGameEntry.MyGuide!.DisplayedStoreHouseGuide = false;
        Assert.False(Dot(game, main, MainUIForm.StoreHouseIndex));
        var level = MyGameEntry.MyDataTable!.GetGameConfigDataRow().StroeHouseDeblockLevel;
        while (heroes[1]!.Level < level) Raise(RequestAddHeroExpEventArgs.Create(null, 1, 100_000));
        Assert.True(Dot(game, main, MainUIForm.StoreHouseIndex));
        // The level-ups leave notices over the menu.
        RealGame.CloseRewards(game);
        for (var i = 0; i < 20 && MyGameEntry.UI!.GetUIForm(UIFormId.UserTipUIForm) is { } tip; i++)
        {
            MyGameEntry.UI!.CloseUIForm(tip);
            game.Step(2);
        }
        game.Tap("MenuStore");
        game.StepUntil(() => MyGameEntry.MyGuide.DisplayedStoreHouseGuide, 3, "the store-house guide");
        Assert.Equal(MainUIForm.StoreHouseIndex, main.CurrentWindowIndex);
        Assert.False(Dot(game, main, MainUIForm.StoreHouseIndex));
    }

    [Fact]
    public void Every_notice_mark_of_the_entered_game_is_a_drawn_dot_not_a_bare_box()
    {
        using var game = RealGame.Enter();
        var marks = UiRoot.Current!.Object.GetBehavioursInChildren<CheckTip>(includeInactive: true);
        Assert.NotEmpty(marks);
        // A mark is the badge or the red-dot picture; a plain coloured image shows as a square.
        static bool Drawn(SceneObject? tip) => tip?.GetBehaviour<BadgeSkin>() is not null || tip?.GetBehaviour<Image>()?.Sprite is not null;
        var bare = marks.Where(m => !Drawn(m.m_goTip))
            .Select(m => $"{m.Owner.Name} -> {m.m_goTip?.Name ?? "none"}").ToList();
        Assert.True(bare.Count == 0, "marks drawn as something else: " + string.Join(", ", bare));
    }
}
