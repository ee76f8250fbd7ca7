using Engine;
using GameCore;

namespace Headless.Tests;

/// <summary>The hero window of the real game, played by pointer; what the taps change is still there after a restart.</summary>
public sealed class HeroScreenTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("qm-heroes").FullName;
    readonly Func<int> m_finishedMap = HeroNeighbours.FinishedMaxMap;

    HeadlessGame Start(Action? prepare = null)
    {
        var game = new HeadlessGame(runtime =>
        {
            GameBoot.Start(runtime);
            HeroNeighbours.FinishedMaxMap = () => 2;
            prepare?.Invoke();
            var (w, h) = runtime.Platform.WindowSize;
            var root = new UiRoot(runtime, w, h);
            HeroForms.Root = root.Object;
            HeroWindowScreen.Create(root.Object);
            return new UiGameView(root, runtime.Platform);
        }, new HeadlessOptions { Width = 720, Height = 1440, DataFolder = m_folder });
        game.Step(2);
        return game;
    }

    static HeroComponent Heroes => MyGameEntry.MyHero!;
    static HeroData Hero(int id) => Heroes[id]!;

    static void Quit(HeadlessGame game)
    {
        MyGameEntry.Base!.Shutdown(Framework.ShutdownType.Quit);
        game.Step();
        game.Dispose();
    }

    public void Dispose()
    {
        HeroNeighbours.FinishedMaxMap = m_finishedMap;
        HeroForms.Root = null;
        Directory.Delete(m_folder, true);
    }

    [Fact]
    public void Points_skills_power_grade_rewards_and_fields_by_pointer_survive_a_restart()
    {
        var game = Start(() => MyGameEntry.Event!.Raise(null, ResetHeroLevelEventArgs.Create(null, 1, 10)));
        Assert.Equal(27, Heroes.GetHeroSurplusAttributePointCount(1));

        // Two strength points, confirmed; then a reset paid by an advertisement, and one vitality point kept.
        game.Tap("Attributes");
        game.Tap("Plus_Strength");
        game.Tap("Plus_Strength");
        game.Tap("ConfirmPoints");
        Assert.Equal(2, Hero(1).StrengthPoint);
        game.Tap("Reset");
        game.Tap("DialogConfirm");
        Assert.Equal(0, Hero(1).StrengthPoint);
        game.Tap("Plus_Health");
        game.Tap("ConfirmPoints");
        game.Tap("CloseAttributes");

        // Learn War Cry twice, reset, learn it once.
        game.Tap("Skills");
        game.Tap("Skill_2002");
        game.Tap("Upgrade");
        game.Tap("Upgrade");
        Assert.Equal(2, Hero(1).ActiveSkillDict[2002]);
        game.Tap("CloseSkillInfo");
        game.Tap("Reset");
        game.Tap("DialogConfirm");
        Assert.Equal(0, Hero(1).ActiveSkillDict[2002]);
        game.Tap("Skill_2002");
        game.Tap("Upgrade");
        game.Tap("CloseSkillInfo");
        game.Tap("CloseSkills");

        // Spend power, refill it by an advertisement.
        Heroes.ConsumePower(1);
        game.Tap("AdPower");
        game.Tap("DialogConfirm");
        Assert.Equal(39, Hero(1).HeroPower);

        // Grade 1's reward, twice over through the advertisement.
        game.Tap("Grades");
        game.Tap("AdClaim");
        game.Tap("DialogConfirm");
        Assert.True(Heroes.IsClaimedHeroGradeReward(1, 1));
        game.Tap("CloseGrade");

        // Field 1 opens with map 2: put the second hero on it.
        game.Tap("Field_1");
        game.Tap("ConfirmHero");
        Assert.Equal(1, Hero(2).FieldIndex);
        Quit(game);

        game = Start();
        Assert.Equal((0, 1, 1), (Hero(1).StrengthPoint, Hero(1).HealthPoint, Hero(1).ActiveSkillDict[2002]));
        Assert.True(Heroes.IsClaimedHeroGradeReward(1, 1));
        Assert.Equal(1, Hero(2).FieldIndex);
        Assert.InRange(Hero(1).HeroPower, 30, 39);
        game.Dispose();
    }

    [Fact]
    public void Heroes_dragged_between_layout_positions_stay_after_a_restart()
    {
        var game = Start(() =>
        {
            MyGameEntry.Event!.Raise(null, ResetHeroLevelEventArgs.Create(null, 1, 12));
            MyGameEntry.Event.Raise(null, RequestAddHeroToHeroFieldEventArgs.Create(null, 2, 1));
        });
        var battle = MyGameEntry.MyBattle!;
        foreach (var hero in new[] { 1, 2 })
            if (battle.GetBattleSceneIndexByHeroId(hero) is { } scene) MyGameEntry.Event!.Raise(null, RemoveHeroFromBattleSceneEventArgs.Create(null, hero, scene));
        HeroForms.Open(HeroFormKind.Layout, 0);
        game.Step(2);

        DragOnto(game, "HeroLayoutItem_1", "Position_Up");
        DragOnto(game, "HeroLayoutItem_2", "Position_Right");
        Assert.Equal((1, 2), (battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Up], battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Right]));
        // Moving hero 1 to the back leaves the top empty.
        DragOnto(game, "HeroLayoutItem_1", "Position_Left");
        Assert.Equal((null, 1), (battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Up], battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Left]));
        Quit(game);

        game = Start();
        battle = MyGameEntry.MyBattle!;
        Assert.Equal((2, (int?)null, 1), (battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Right], battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Up], battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Left]));
        game.Dispose();
    }

    static void DragOnto(HeadlessGame game, string card, string target)
    {
        var by = game.PointOf(target) - game.PointOf(card);
        game.Drag(card, by);
        game.Step(2);
    }
}
