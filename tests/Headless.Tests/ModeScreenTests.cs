using System.Numerics;
using Engine;
using GameCore;

namespace Headless.Tests;

/// <summary>
/// The endless and dark-door modes of the real game, chosen and started by pointer on the second battle scene, which
/// opens once the third world map is won.
/// </summary>
public sealed class ModeScreenTests : IDisposable
{
    const int Scene = 1;
    const string Carousels = "Lane1";

    readonly string m_folder = Directory.CreateTempSubdirectory("qm-mode-screens").FullName;

    public void Dispose() => ScratchFolder.Delete(m_folder);

    /// <summary>A game past its tutorial, with the second scene open and a strong hero placed on it.</summary>
    HeadlessGame Enter(int heroLevel)
    {
        var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = m_folder });
        game.EnterFromLogin(() =>
        {
            MyGameEntry.MyGuide!.FinishedFirstGuide = true;
            foreach (var map in new[] { WorldMapType.Snow, WorldMapType.Forest, WorldMapType.Marsh })
                MyGameEntry.MyMap![map]!.BestFinishedTime = 300;
            MyGameEntry.MyHero![1]!.Level = heroLevel;
            MyGameEntry.Event!.Raise(null, RequestCheckHeroDataEventArgs.Create(null));
        });
        game.StepUntil(() => MyGameEntry.MyGameData?.IsEnterGame == true && MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm) is null && game.Usable("MenuBattle"), 20, "the main screen");
        MyGameEntry.Event!.Raise(null, RequestAddHeroToBattleSceneEventArgs.Create(null, HeroLayoutPositionType.Right, 1, Scene));
        game.Tap("MenuBattle");
        game.Step(10);
        return game;
    }

    static BattleController Run => MyGameEntry.MyBattle!.AllBattleMapItem[Scene].Battle!;

    static ModeCarousels Both => Run.Owner.GetBehaviour<ModeCarousels>()!;

    [Fact]
    public void An_endless_map_chosen_by_its_arrows_loops_and_its_enemies_grow_stronger_each_loop()
    {
        using var game = Enter(60);
        Assert.Equal(BattleModeType.EndlessMode, Run.Mode);
        Assert.True(Both.Endless!.Owner.ActiveInHierarchy);
        // Between runs the heading and the mode switch take the run line's row, beside the sound switch, and the
        // cards stand in the band under it.
        RectF Box(string path)
        {
            Span<Vector2> c = stackalloc Vector2[4];
            game.Find(path).Rect.GetWorldCorners(c);
            return new RectF(c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y);
        }
        const string Chooser = $"{Carousels}/EndlessMapPanel/EndlessMapPanel";
        var (lane, band) = (Box(Carousels), Box($"{Carousels}/Band"));
        foreach (var path in new[] { $"{Chooser}/ModeTitle", $"{Chooser}/ModeButton", "Lane1Sound" })
            Assert.True(Box(path).Y >= band.YMax && Box(path).YMax <= lane.YMax, $"{path} at {Box(path)} is not in the row over the band at {band}");
        Assert.True(Box($"{Chooser}/ModeButton").XMax <= Box("Lane1Sound").X);
        var card = Box($"{Chooser}/Window/StripHolder/Strip/Card1");
        Assert.True(card.Y >= band.Y && card.YMax <= band.YMax, $"the card at {card} leaves the band at {band}");
        game.Tap($"{Carousels}/EndlessMapPanel/EndlessMapPanel/Right");
        game.Step(20);
        Assert.Equal(EndlessMapType.Two, Run.EndlessMap);
        game.Tap($"{Carousels}/EndlessMapPanel/EndlessMapPanel/Left");
        game.Step(20);
        Assert.Equal(EndlessMapType.One, Run.EndlessMap);

        // One node to a loop, so the loops come quickly.
        MyGameEntry.MyMap!.GetEndlessMapDataRow(EndlessMapType.Two)!.LoopRound = 1;
        // Go in mid-slide: the hidden carousel finishes its slide, so it stands on the map and both arrows work.
        game.Tap($"{Carousels}/EndlessMapPanel/EndlessMapPanel/Right");
        game.Step(3);
        Assert.True(Both.Endless.IsMoving);
        game.Tap("Lane1Go");
        Assert.True(Run.IsRunning);
        Assert.Equal(EndlessMapType.Two, Run.EndlessMap);
        Assert.False(Both.Endless.Owner.ActiveInHierarchy);
        Assert.False(Both.Endless.IsMoving);
        Assert.Equal(-420f, Both.Endless.m_rtfParent!.Rect.LocalPosition.X);
        Assert.Equal((true, true), (Both.Endless.m_btnLeft!.Owner.ActiveSelf, Both.Endless.m_btnRight!.Owner.ActiveSelf));
        // A drag over the lane leads the finger marker through the enemies, each taking finger damage once.
        game.StepUntil(() => Run.Status == BattleStatusType.Battling && Run.MapEventObjectSet.Any(o => o.MapEvent.IsFighter() && !o.IsDeath), 30, "the first fight");
        var fingered = new List<BattleObjectEntity>();
        var show = BattleEffectHooks.ShowDamage;
        BattleEffectHooks.ShowDamage = (o, value, crit, immune) =>
        {
            if (immune && o is not HeroEntity) fingered.Add(o);
            show(o, value, crit, immune);
        };
        try { game.Drag("FingerArea", new Vector2(300, 0), 15); }
        finally { BattleEffectHooks.ShowDamage = show; }
        Assert.NotEmpty(fingered);
        Assert.Equal(fingered.Count, fingered.Distinct().Count());

        var seen = new Dictionary<(int Monster, int Loop), int>();
        game.StepUntil(() =>
        {
            foreach (var o in Run.MapEventObjectSet)
                if (o.MapEvent == MapRandomEventType.Monster && !o.IsDeath) seen.TryAdd((o.TargetValue, Run.LoopCount), o.TotalHp);
            return Run.LoopCount >= 3;
        }, 240, "three loops");
        // The same monster at a later loop has more HP than at the first.
        Assert.Contains(seen, a => seen.Any(b => b.Key.Monster == a.Key.Monster && b.Key.Loop > a.Key.Loop && b.Value > a.Value));
        Assert.True(MyGameEntry.MyMap[EndlessMapType.Two]!.BestProgress >= 3);
        Assert.NotEqual(BattleStatusType.EndWaitClaimReward, Run.Status);
    }

    [Fact]
    public void The_dark_door_holds_while_its_waves_are_cleared_and_is_lost_when_too_many_pass()
    {
        using var game = Enter(100);
        game.Tap($"{Carousels}/EndlessMapPanel/EndlessMapPanel/ModeButton");
        game.Step(20);
        Assert.Equal(BattleModeType.DarkDoorMode, Run.Mode);
        Assert.Equal(BattleModeType.DarkDoorMode, MyGameEntry.MyBattle![Scene]!.Mode);
        Assert.True(Both.DarkDoor!.Owner.ActiveInHierarchy);
        Assert.False(Both.Endless!.Owner.ActiveInHierarchy);

        game.Tap("Lane1Go");
        Assert.True(Run.IsRunning);
        var surplus = MyGameEntry.MyMap!.GetDarkDoorMapDataRow(DarkDoorMapType.DarkDoor_1)!.OriginSurplusCount;
        game.StepUntil(() => Run.DarkDoorProgress >= 2, 120, "two waves held");
        Assert.Equal(surplus, Run.DarkDoorSurplus);
        Assert.True(Run.IsRunning);

        // A hero who deals nothing lets the enemies through until the door is lost.
        var hero = Run.HeroDict[HeroLayoutPositionType.Right];
        foreach (var k in new[] { ObjectAttributeType.PhysicsAttack, ObjectAttributeType.FireAttack, ObjectAttributeType.IceAttack, ObjectAttributeType.ElementAttack })
            hero.FixedAttribute[k] = 0;
        hero.UpdateRuntimeAttributeData();
        Run.DarkDoorSurplus = 2;
        game.StepUntil(() => Run.Status == BattleStatusType.EndWaitClaimReward, 120, "the door lost");
        Assert.Equal(0, Run.DarkDoorSurplus);
        Assert.False(Run.IsRunning);
        game.StepUntil(() => game.Usable("Lane1Claim"), 10, "the reward panel");
        Assert.True(MyGameEntry.MyMap[DarkDoorMapType.DarkDoor_1]!.BestProgress >= 2);
    }

    /// <summary>The first monster preview of lane 0: between runs its strip stands in the run line's row.</summary>
    static string MonsterPreview(HeadlessGame game)
    {
        const string idle = "Lane0/MapInfo/IdleMonsterStrip/MonsterInfo/EnemyView/MonsterPreViewItem";
        return game.TryFind(idle) is not null ? idle : "Lane0/Band/Overlays/MonsterInfo/EnemyView/MonsterPreViewItem";
    }

    [Fact]
    public void A_preview_of_a_beaten_monster_opens_its_card_and_one_not_yet_beaten_only_says_so()
    {
        using var game = Enter(40);
        var previews = MyGameEntry.MyBattle!.AllBattleMapItem[0].MapInfo!.AllEnemyViewItem;
        Assert.NotEmpty(previews);
        Assert.Contains(previews, p => p.Owner.Rect.SizeDelta == MonsterPreViewItem.BossSize);
        Assert.All(previews, p => Assert.Equal(Color.Black, p.m_skg!.Color));
        MyGameEntry.MyMap![WorldMapType.Snow]!.CurrentBestProgress = null;
        game.Tap(MonsterPreview(game));
        game.Step(5);
        Assert.Null(MyGameEntry.UI!.GetUIForm(UIFormId.MonsterInfoUIForm));
        Assert.Contains(MyGameEntry.UI!.GetAllLoadedUIForms(), f => f is TipUIForm);

        // Asked at the tap, the progress made since the row was filled counts.
        MyGameEntry.MyMap[WorldMapType.Snow]!.CurrentBestProgress = 100;
        foreach (var tip in MyGameEntry.UI!.GetAllLoadedUIForms().OfType<TipUIForm>().ToList()) MyGameEntry.UI!.CloseUIForm(tip);
        game.Step(5);
        game.Tap(MonsterPreview(game));
        game.Step(10);
        var card = Assert.IsType<MonsterInfoUIForm>(MyGameEntry.UI!.GetUIForm(UIFormId.MonsterInfoUIForm));
        Assert.NotEqual("", card.m_txtName!.Value);
        // A monster of base attacks only has no skill to describe, so its card shows no empty box.
        Assert.Empty(card.MonsterSkillSet);
        Assert.False(card.m_goSkillPanel!.ActiveSelf);
    }

    [Fact]
    public void A_hero_display_takes_a_pooled_figure_each_time_it_shows_and_leaves_placing_to_the_caller()
    {
        using var game = Enter(1);
        var stage = MyGameEntry.Entity!;
        var parent = new SceneObject("Elsewhere", MyGameEntry.Base!.Owner);
        var shown = new List<HeroDisplayEntity>();
        var items = new List<SkeletonAssetItem>();
        for (var i = 0; i < 2; i++)
        {
            stage.ShowHeroDisplayEntity(new HeroDisplayEntityData(stage.GenerateSerialId(), 10000)
            {
                HeroId = 1,
                Parent = parent,
                DOnShow = o => shown.Add((HeroDisplayEntity)o),
            });
            game.Step(2);
            var hero = shown[^1];
            Assert.Same(hero.Owner, hero.MySkeleton!.Owner.Parent);
            Assert.Same(hero.MySkeleton.Skg, hero.SKG);
            Assert.NotNull(hero.SKG!.SkeletonData);
            Assert.NotSame(parent, hero.Owner.Parent);
            items.Add(hero.MySkeleton);
            stage.HideEntity(hero);
            game.Step(2);
            Assert.Null(hero.MySkeleton);
            Assert.NotSame(hero.Owner, items[^1].Owner.Parent);
        }
        Assert.Equal(2, shown.Count);
        // Show data of another kind shows nothing and calls nothing back.
        stage.ShowEntity(typeof(HeroDisplayEntity), "Hero", 100, new HeroEntityData(stage.GenerateSerialId(), 10000));
        game.Step(2);
        Assert.Equal(2, shown.Count);
    }
}
