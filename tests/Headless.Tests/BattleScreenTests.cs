using System.Numerics;
using Engine;
using GameCore;

namespace Headless.Tests;

/// <summary>The battle and world-map windows of the real game, played by pointer.</summary>
public sealed class BattleScreenTests : IDisposable
{
    readonly ScratchFolder m_scratch = new("qm-battle-screens");

    string Folder => m_scratch.Path;

    public void Dispose() => m_scratch.Dispose();

    /// <summary>A new player's start: the login screen and the story, up to the tutorial's first dialog.</summary>
    HeadlessGame Start()
    {
        var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = Folder });
        EnterAgain(game);
        return game;
    }

    static void EnterAgain(HeadlessGame game)
    {
        game.EnterFromLogin();
        game.StepUntil(() => MyGameEntry.MyGameData?.IsEnterGame == true && MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm) is null, 20, "the main screen");
    }

    /// <summary>A new player in the game with the tutorial read: the first run is under way.</summary>
    HeadlessGame Enter()
    {
        var game = Start();
        game.ReadFirstGuide();
        game.StepUntil(() => game.Usable("MenuBattle"), 20, "the menu");
        return game;
    }

    static BattleMapItem Lane => MyGameEntry.MyBattle!.AllBattleMapItem[0];

    /// <summary>Where a point of an object stands on a view's stage, in layout units, y up.</summary>
    static Vector2 OnStage(MapItem view, SceneObject o, Vector2 local) => view.m_tfScale!.Rect.InverseTransformPoint(o.Rect.TransformPoint(local));

    [Fact]
    public void Nearer_ranks_draw_in_front_glows_behind_their_figures_and_a_boss_on_its_own_map_stands_clear_of_its_monster_with_its_head_under_the_strip()
    {
        using var game = Enter();
        var run = Lane.Battle!;
        game.StepUntil(() => run.Status == BattleStatusType.Battling, 30, "the first fight");
        // On every view, of two anchors the one standing lower (nearer) comes later, so it is drawn over the other.
        foreach (var view in Lane.WorldBattleMapSet.Concat(Lane.BossMapSet).Concat(Lane.EndLessBattleMapSet).Concat(Lane.DarkDoorBattleMapSet))
            foreach (var anchors in new[] { view.m_tfHeroLayoutPositions, view.m_tfEnemyLayoutPositions })
                foreach (var a in anchors)
                    foreach (var b in anchors)
                        if (a.Rect.AnchoredPosition.Y < b.Rect.AnchoredPosition.Y)
                            Assert.True(a.SiblingIndex > b.SiblingIndex, $"{view.Landscape}: a nearer rank is drawn behind a farther one");

        // The first map's boss node as its table gives it: the monster on Right, the boss on Up; then the passage.
        var old = run.MapEventObjectSet.ToList();
        foreach (var (kind, id, slot) in new[] { (MapRandomEventType.Monster, 1001001, HeroLayoutPositionType.Right), (MapRandomEventType.Boss, 1001100, HeroLayoutPositionType.Up) })
            run.ShowMapEventObject(kind, new BattleMapEventData { WorldMap = WorldMapType.Snow, MapEvent = kind, EventValue = id, EventLevel = 6, LayoutPosition = slot }, 0);
        game.StepUntil(() => run.MapEventObjectSet.Count >= old.Count + 2, 5, "the boss node's enemies");
        foreach (var o in old) run.RemoveMapEventObject(o);
        foreach (var o in run.MapEventObjectSet) o.CurrentHp = 1_000_000_000;
        Lane.DShowBossMapSuccess = run.ShowBossMapCallBack;
        Lane.ShowOrHideEnterBossMap(true, WorldMapType.Snow, false);
        game.StepUntil(() => !Lane.IsBossMapTransition, 6, "the passage into the boss map");
        game.Step(2);
        var bossView = Lane.BossMap(WorldMapType.Snow)!;
        Assert.True(bossView == Lane.CurrentMap, $"the lane shows {Lane.CurrentMap?.Landscape} in {run.Status}");
        var boss = run.MapEventObjectSet.Single(o => o.MapEvent == MapRandomEventType.Boss);
        var monster = run.MapEventObjectSet.Single(o => o.MapEvent == MapRandomEventType.Monster);
        Assert.Same(bossView.EnemyLayoutDict[HeroLayoutPositionType.Up], boss.Owner.Parent);

        // Its head keeps under the monster strip, smaller than drawn elsewhere if need be.
        var figure = boss.SKG!;
        var head = OnStage(bossView, figure.Owner, new Vector2(0, -figure.SkeletonData!.Bounds.Top)).Y;
        Assert.True(head <= bossView.m_tfScale!.Rect.LocalRect.YMax - MapInfoPanel.MonsterStripDepth, $"the boss's head at {head} reaches under the strip");
        // It stands beyond the monster's reach, so the monster before it covers no more than its edge.
        var monsterFigure = monster.SKG!;
        var monsterBack = OnStage(bossView, monsterFigure.Owner, new Vector2(MathF.Max(-monsterFigure.SkeletonData!.Bounds.Left, monsterFigure.SkeletonData.Bounds.Right), 0)).X;
        var bossMiddle = OnStage(bossView, figure.Owner, Vector2.Zero).X;
        Assert.True(bossMiddle > monsterBack, $"the boss stands at {bossMiddle}, behind the monster reaching to {monsterBack}");

        // The glow of regained HP lights its figure from behind: drawn just before its own figure, so over every
        // figure drawn before that one (the ranks behind) and under every figure drawn after it (the ranks in front).
        SupportEffects.ShowRecover(boss, 5, true);
        SupportEffects.ShowRecover(monster, 5, true);
        game.Step();
        var drawn = new List<SceneObject>();
        void Walk(SceneObject o)
        {
            drawn.Add(o);
            foreach (var c in o.Children) Walk(c);
        }
        Walk(bossView.Owner);
        foreach (var lit in new[] { boss, monster })
        {
            var glow = drawn.IndexOf(lit.Owner.GetBehaviourInChildren<RecoveHeroHealthValueEffectItem>()!.Owner);
            var own = drawn.IndexOf(lit.SKG!.Owner);
            Assert.True(glow >= 0 && glow < own, $"the glow of {lit.MapEvent} lies over its figure");
            foreach (var other in new[] { boss, monster }.Where(o => o != lit).Select(o => drawn.IndexOf(o.SKG!.Owner)))
                Assert.True(other < glow == other < own, $"the glow of {lit.MapEvent} is drawn out of its rank");
        }
    }

    /// <summary>
    /// A world map first shown has its boss map's landscape read ahead; the boss map's first showing builds its
    /// layers from those very pictures, each in its own layer, and reads nothing again; they go with the view.
    /// </summary>
    [Fact]
    public async Task A_boss_map_shows_the_landscape_read_ahead_when_its_world_map_first_showed()
    {
        using var game = Enter();
        var boss = Lane.BossMap(Lane.Battle!.WorldMap)!;
        Assert.False(boss.IsActivated);
        game.StepUntil(() => boss.ReadingAhead is not null, 30, "the boss map's read ahead");
        var reading = boss.ReadingAhead!;
        game.StepUntil(() => reading.IsCompleted, 60, "the end of the read ahead");
        // Completed, so this goes on at once on the game's thread.
        var read = await reading;
        boss.Owner.Parent!.SetActive(true);
        boss.Owner.SetActive(true);
        Assert.True(boss.IsActivated);
        Assert.Null(boss.ReadingAhead);
        var shown = boss.AllMap.OfType<LoopMap>().Select(l => l.Owner.GetBehaviourInChildren<Image>()!.Sprite).ToList();
        Assert.Equal(["sky", "far", "mid", "near"], shown.Select(s => s?.Name));
        Assert.All(shown.Zip(read), p => Assert.Same(p.Second, p.First));
        // Gone with its view, the land's pictures are let go at once.
        boss.Owner.Destroy();
        Assert.All(read, s => Assert.True(s is null || s.IsDisposed, $"{s?.Name} kept after its view went"));
    }

    [Fact]
    public void A_run_by_pointer_scrolls_the_map_shows_hits_and_ends_on_the_reward_panel_and_back_on_the_chooser()
    {
        using var game = Enter();
        var view = Lane.CurrentMap!;
        Assert.Same(Lane.WorldBattleMapSet[0], view);
        Assert.False(Lane.WorldMap!.Owner.ActiveSelf);
        var layer = view.AllMap.OfType<LoopMap>().Last().Owner.Rect.AnchoredPosition.X;
        game.StepUntil(() => Lane.Battle!.Status == BattleStatusType.Battling, 30, "the first fight");
        Assert.True(view.AllMap.OfType<LoopMap>().Last().Owner.Rect.AnchoredPosition.X < layer, "the map scrolls while the party walks");
        Assert.Same(view.HeroLayoutDict[HeroLayoutPositionType.Right], Lane.Battle!.HeroDict[HeroLayoutPositionType.Right].Owner.Parent);
        game.StepUntil(() => Lane.NumberLayer!.GetBehavioursInChildren<DamageValueEffectItem>().Count > 0, 10, "a damage number");
        // The numbers fly over the band's badges and buttons, and under its banners and the reward card.
        var info = Lane.MapInfo!;
        Assert.Same(info.m_goDarkDoorSattus!.Parent, Lane.NumberLayer!.Parent);
        Assert.All(new[] { info.m_goDarkDoorSattus, info.m_goGemPower!, info.m_btnRetreat!.Owner }, o => Assert.True(o.SiblingIndex < Lane.NumberLayer.SiblingIndex, o.Name));
        Assert.All(new[] { info.m_goStartBattlePanel!, info.m_goRewardPanel! }, o => Assert.True(o.SiblingIndex > Lane.NumberLayer.SiblingIndex, o.Name));
        Assert.Matches(@"^\d+/\d+$", Lane.MapInfo!.m_txtHeroHP!.Value);

        game.Tap("Lane0Retreat");
        game.StepUntil(() => game.Usable("Lane0Claim"), 10, "the reward panel");
        // The reward card hides the monster strip whole, its label included.
        (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Corners(SceneObject o)
        {
            var r = o.Rect.LocalRect;
            var (a, b) = (o.Rect.TransformPoint(new(r.X, r.Y)), o.Rect.TransformPoint(new(r.XMax, r.YMax)));
            return (System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Max(a, b));
        }
        var (card, strip) = (Corners(Lane.MapInfo.m_goRewardPanel!), Corners(Lane.MapInfo.m_goMonsterInfo!));
        Assert.True(card.Min.X <= strip.Min.X && card.Min.Y <= strip.Min.Y && card.Max.X >= strip.Max.X && card.Max.Y >= strip.Max.Y,
            $"card {card} strip {strip}");
        var foes = Lane.CurrentMap!.m_cgpEnemies!;
        Assert.True(Lane.Battle!.MapEventObjectSet.Count > 0 && foes.Alpha == 1, "the enemies of the ended run stand under the reward card");
        game.Tap("Lane0Claim");
        game.StepUntil(() => game.Usable("Lane0Back"), 5, "the back button");
        Assert.Equal(BattleStatusType.Idle, Lane.Battle!.Status);
        // The claimed lane keeps its party on the map, but its enemies, frozen where the run left them, fade away.
        game.StepSeconds(MapItem.EnemyFadeSeconds + 0.1);
        Assert.Equal(0, foes.Alpha);
        Assert.True(Lane.Battle.HeroDict.Values.All(h => h.Owner.ActiveInHierarchy));
        // The claim's pop-ups are put away first.
        var ui = MyGameEntry.UI!;
        foreach (var popUp in ui.GetAllLoadedUIForms().Where(f => f is RewardUIForm or RewardExpUIForm or ShowRewardUIForrm).ToList()) ui.CloseUIForm(popUp);
        game.Step(10);
        game.Tap("Lane0Back");
        game.Step(2);
        Assert.True(Lane.WorldMap.Owner.ActiveInHierarchy);
        Assert.True(game.Usable("Lane0Go"));
        Assert.Null(Lane.CurrentMap);
        // The next run's enemies show again; until its party has walked in, the hero's bars stand full at the leading
        // hero's own figures rather than where the last run left them.
        Lane.MapInfo.SetHeroHpValue(1, 5, 100);
        game.Tap("Lane0Go");
        game.Step(3);
        Assert.True(Lane.Battle.HeroDict.Count == 0 && Lane.MapInfo.m_goHeroPanel!.ActiveSelf, "the hero panel opens before the party comes");
        Assert.Matches(@"^(\d+)/\1$", Lane.MapInfo.m_txtHeroHP!.Value);
        Assert.Equal(1f, Lane.MapInfo.m_imgHeroHP!.FillAmount);
        game.StepUntil(() => Lane.Battle.Status == BattleStatusType.Battling, 40, "the next fight");
        Assert.Equal(1, Lane.CurrentMap!.m_cgpEnemies!.Alpha);
    }

    [Fact]
    public void A_focus_on_an_entity_outside_the_run_leaves_the_enemy_line_to_the_run_s_own_enemy()
    {
        using var game = Enter();
        var run = Lane.Battle!;
        game.StepUntil(() => run.Status == BattleStatusType.Battling && run.MapEventObjectSet.Any(e => !e.IsDeath), 40, "the first fight");
        var panel = Lane.MapInfo!;
        var enemy = run.MapEventObjectSet.First(e => !e.IsDeath);
        enemy.CurrentHp = 1_000_000;
        run.CurrentFocusEnemy = enemy;
        game.Step(2);
        string Line() => string.Join("|", panel.m_txtMonsterName!.Value, panel.m_txtMonsterHP!.Value, panel.m_txtBossName!.Value, panel.m_txtBossHp!.Value);
        var own = Line();
        // A pooled entity, fallen in this run and shown again elsewhere, is still alive to the stale focus.
        var elsewhere = run.HeroDict.Values.First();
        run.CurrentFocusEnemy = elsewhere;
        game.Step(2);
        Assert.Equal(own, Line());
    }

    [Fact]
    public void The_zoomed_world_map_pans_to_its_edges_and_no_further()
    {
        using var game = Enter();
        game.Tap("MenuWorld");
        game.Step(20);
        var world = (WorldMapUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.WorldMapUIForm)!;
        var (map, mask) = (world.m_tfMap!.Rect, world.m_goMask!.Rect);
        Span<Vector2> c = stackalloc Vector2[4];
        map.GetWorldCorners(c);
        var (low, high) = (c[0], c[2]);
        mask.GetWorldCorners(c);
        // At zoom 1 the picture is narrower than the window and stays in its middle, however it is dragged.
        Assert.True(high.X - low.X < c[2].X - c[0].X);
        var middle = map.AnchoredPosition;
        var selected = world.SelectedMap;
        game.Drag("Forest", new Vector2(300, -300));
        Assert.Equal(middle, map.AnchoredPosition);
        // A drag that moved nothing is no tap.
        Assert.Equal(selected, world.SelectedMap);
        for (var i = 0; i < 12; i++) game.Tap("WorldMapZoomIn");
        Assert.Equal(1f, world.ZoomValue);
        var moved = new HashSet<Vector2>();
        foreach (var by in new[] { new Vector2(900, 900), new Vector2(-1800, 0), new Vector2(0, -1800), new Vector2(1800, 0) })
        {
            game.Drag(world.WorldMapListenerSet.First(l => l.Owner.ActiveInHierarchy && mask.ContainsWorldPoint(l.Rect.Position)).Owner.Name, by, 20);
            moved.Add(map.AnchoredPosition);
            // Dragged hard towards a corner, the zoomed picture still covers the whole window.
            map.GetWorldCorners(c);
            var (pictureLow, pictureHigh) = (c[0], c[2]);
            mask.GetWorldCorners(c);
            Assert.True(pictureLow.X <= c[0].X + 0.5f && pictureLow.Y <= c[0].Y + 0.5f && pictureHigh.X >= c[2].X - 0.5f && pictureHigh.Y >= c[2].Y - 0.5f,
                $"dragged by {by}, the picture spans {pictureLow} to {pictureHigh} in a window of {c[0]} to {c[2]}");
        }
        Assert.Equal(4, moved.Count);
    }

    [Fact]
    public void The_monsters_a_claimed_run_got_past_show_in_colour_before_the_party_leaves_the_map()
    {
        using var game = Enter();
        var previews = () => Lane.MapInfo!.AllEnemyViewItem.Select(p => (p.MonsterId!.Value, p.m_skg!.Color == Color.White)).ToList();
        Assert.DoesNotContain(previews(), p => p.Item2);
        // The run got past its first nodes; the claim records that progress.
        game.StepUntil(() => game.Usable("Lane0Retreat"), 10, "the retreat button");
        Lane.Battle!.CurrentProgress = 3;
        game.RetreatAndClaim();
        var shown = previews();
        Assert.Contains(shown, p => p.Item2);
        Assert.All(shown, p => Assert.Equal(MyGameEntry.MyMap!.IsDeblockMonsterByProgress(WorldMapType.Snow, p.Item1), p.Item2));
    }

    [Fact]
    public void The_world_map_opens_on_the_map_the_party_is_at_and_follows_it_when_the_party_moves()
    {
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = Folder });
        game.EnterFromLogin(() =>
        {
            foreach (var won in new[] { WorldMapType.Snow, WorldMapType.Forest })
                MyGameEntry.MyMap![won]!.BestFinishedTime = 300;
            MyGameEntry.MyHero![1]!.Level = 60;
        });
        game.StepUntil(() => MyGameEntry.MyGameData?.IsEnterGame == true && MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm) is null, 20, "the main screen");
        game.ReadFirstGuide();
        game.RetreatAndClaim();
        game.Tap("Lane0Back");
        var world = (WorldMapUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.WorldMapUIForm)!;
        WorldMapType Shown()
        {
            game.Tap("MenuWorld");
            game.Step(20);
            Assert.StartsWith($"{(int)world.SelectedMap} ", world.m_txtTitle!.Value);
            return world.SelectedMap;
        }
        game.Tap("Lane0/Band/WorldMapPanel/ArrowRight");
        Assert.Equal(WorldMapType.Forest, Lane.Battle!.WorldMap);
        Assert.Equal(WorldMapType.Forest, Shown());
        // A map tapped on the picture holds while the party stays where it is.
        world.OnClickedWorldMap(WorldMapType.Snow);
        game.Tap("MenuBattle");
        game.Step(20);
        Assert.Equal(WorldMapType.Snow, Shown());
        game.Tap("MenuBattle");
        game.Step(20);
        game.Tap("Lane0/Band/WorldMapPanel/ArrowRight");
        Assert.Equal(WorldMapType.Marsh, Shown());
    }

    [Fact]
    public void The_world_map_go_sends_the_battle_scene_to_its_map_and_slides_to_the_battle_window()
    {
        using var game = Enter();
        // The tutorial's run ends first: the world map sends only an idle scene.
        game.RetreatAndClaim();
        game.Tap("Lane0Back");
        game.Tap("MenuWorld");
        game.Step(20);
        var world = (WorldMapUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.WorldMapUIForm)!;
        world.OnClickedWorldMap(WorldMapType.Forest);
        game.Step();
        Assert.False(game.Usable("WorldMapGo"));
        // A shut map says what opens it: the retreat left the map before it unwon.
        Assert.Equal(MyGameEntry.Localization!.GetString("WorldMapWinBefore", WorldMaps.Name(WorldMapType.Forest - 1)), world.m_txtBestProgress!.Value);
        world.OnClickedWorldMap(WorldMapType.Snow);
        game.Step();
        game.Tap("WorldMapGo");
        game.Step(20);
        Assert.Equal(WorldMapType.Snow, Lane.Battle!.WorldMap);
        Assert.True(Lane.Battle.IsRunning);
        Assert.Equal(3, ((MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!).CurrentWindowIndex);
        // Go again on the map under way changes nothing.
        game.Tap("MenuWorld");
        game.Step(20);
        world.OnClickedGo();
        Assert.True(Lane.Battle.IsRunning);
    }

    static GuideComponent Guide => MyGameEntry.MyGuide!;

    /// <summary>A piece of equipment of the row is worn by the first hero or lies in the bag.</summary>
    static bool Owned(int row) => MyGameEntry.MyHero!.IsEquipEquipment(1, row) || MyGameEntry.MyBag!.GetAllNotEmptyBagData()
        .Any(c => c.Res == ResType.Equipment && c.ResId is { } id && MyGameEntry.MyEquip?[id]?.DataRowId == row);

    /// <summary>The object's rectangle on screen, in world units.</summary>
    static RectF Box(SceneObject o)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        o.Rect.GetWorldCorners(c);
        float x0 = MathF.Min(c[0].X, c[2].X), y0 = MathF.Min(c[0].Y, c[2].Y);
        return new RectF(x0, y0, MathF.Max(c[0].X, c[2].X) - x0, MathF.Max(c[0].Y, c[2].Y) - y0);
    }

    static string Text(string key) => MyGameEntry.Localization!.GetString(key);

    /// <summary>Waits for the dialog to finish typing its text, then checks it and presses continue.</summary>
    static void Read(HeadlessGame game, string key)
    {
        game.StepUntil(() => game.Usable(HeadlessGame.GuideContinueButton), 20, $"the dialog {key}");
        Assert.Equal(Text(key), Guide.GuideContent);
        game.Tap(HeadlessGame.GuideContinueButton);
    }

    [Fact]
    public void A_new_player_reads_the_tutorial_wins_the_first_map_claims_and_sends_the_party_on_from_the_world_map()
    {
        using var game = Start();
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        game.StepUntil(() => Guide.GuideMask && Guide.GuideContent.Length > 0, 10, "the tutorial");
        // The mask takes the pointer: the menu under it does not answer.
        Assert.Throws<HeadlessRunException>(() => game.Tap("MenuBattle"));
        // One character every 0.05 s of game time, though a frame is 1/30 s: the waits keep what they overrun.
        var (typed, from, text) = (Guide.GuideContent.Length, game.Runtime.Clock.Time, Text("FirstGuideDescription_0"));
        game.StepUntil(() => Guide.GuideContent == text, 20, "the first text typed out");
        Assert.InRange(game.Runtime.Clock.Time - from, (text.Length - typed) * 0.05 - 0.04, (text.Length - typed) * 0.05 + 0.04);
        Read(game, "FirstGuideDescription_0");
        Read(game, "FirstGuideDescription_1");
        game.StepUntil(() => game.Usable(HeadlessGame.GuideContinueButton), 20, "the equipment handed out");
        Assert.True(Guide.FinishedFirstGuide);
        foreach (var row in Guide.GuideEquipmentIdSet) Assert.True(Owned(row), $"starter equipment {row} given");
        Read(game, "FirstGuideDescription_2");
        game.StepUntil(() => game.Usable(HeadlessGame.GuideContinueButton), 20, "the last dialog");
        Assert.Equal(3, main.CurrentWindowIndex);
        Assert.Equal(Text("FirstGuideDescription_3"), Guide.GuideContent);
        Assert.False(Guide.GuideMask);
        // The hand stands on the go button the text asks for; the dialog covers neither it nor the hero's bar.
        var go = game.Find("Lane0Go");
        Assert.True(Guide.IsPointing);
        Assert.True(Box(Guide.PointerRect!.Owner).Overlaps(Box(go)), $"hand {Box(Guide.PointerRect.Owner)} on go {Box(go)}");
        var dialog = Box(game.Find("GuideDialog"));
        var bar = game.Find("HeroControllerParent").Children.First(c => c.ActiveSelf);
        Assert.False(dialog.Overlaps(Box(go)), $"dialog {dialog} over go {Box(go)}");
        Assert.False(dialog.Overlaps(Box(bar)), $"dialog {dialog} over the hero's bar {Box(bar)}");
        // With the mask lifted the player may press go before continue; the tutorial's own press then does nothing.
        game.Tap("Lane0Go");
        game.Step(2);
        Assert.False(Guide.IsPointing, "the hand leaves with the go button");
        Assert.True(Lane.Battle!.IsRunning);
        // The party shows once the map's description tip has passed; the map's title opens once, over the tip.
        var titles = 0;
        void CountTitles(double seconds, Func<bool> until)
        {
            var title = Lane.MapInfo!.m_goMapTitlePanel!;
            var end = game.Runtime.Clock.Time + seconds;
            for (var shown = title.ActiveSelf; !until() && game.Runtime.Clock.Time < end; game.Step())
            {
                if (title.ActiveSelf && !shown) titles++;
                shown = title.ActiveSelf;
            }
        }
        CountTitles(10, () => Lane.Battle.HeroDict.ContainsKey(HeroLayoutPositionType.Right));
        Assert.True(Lane.Battle.HeroDict.ContainsKey(HeroLayoutPositionType.Right), "the party came");
        CountTitles(2.5, () => false);
        Assert.Equal(1, titles);
        var hero = Lane.Battle.HeroDict[HeroLayoutPositionType.Right];
        var timer = Lane.Battle.BattleTimer;
        game.Tap(HeadlessGame.GuideContinueButton);
        game.Step(2);
        Assert.False(Guide.IsGuideShown);
        Assert.False(Guide.IsGuideRunning);
        Assert.Same(hero, Lane.Battle.HeroDict[HeroLayoutPositionType.Right]);
        Assert.True(Lane.Battle.BattleTimer >= timer, "the run under way was not started again");

        var gold = MyGameEntry.MyGameData!.CurrentGold;
        var exp = MyGameEntry.MyHero![1]!.Exp;
        game.StepUntil(() => game.Usable("Lane0Claim"), 900, "the first map won");
        Assert.True(MyGameEntry.MyMap![WorldMapType.Snow]!.BestFinishedTime is not null, $"won: {Lane.Battle.Status} at node {Lane.Battle.CurrentProgress} after {Lane.Battle.BattleTimer:0} s, heroes alive {Lane.Battle.GetLifeHeroCount}");
        // The victory form covers the lane until it is collected.
        game.StepUntil(() => game.Usable("BattleWinClose"), 15, "the victory form");
        game.Tap("BattleWinClose");
        game.StepUntil(() => MyGameEntry.UI!.GetUIForm(UIFormId.BattleWinUIForm) is null, 5, "the victory form closing");
        // The waiting first-kill equipment can be looked at before the claim.
        game.Tap("Lane0FirstKill");
        game.Step(5);
        var info = Assert.IsType<ResInfoUIForm>(MyGameEntry.UI!.GetUIForm(UIFormId.ResInfoUIForm));
        MyGameEntry.UI!.CloseUIForm(info);
        game.Step(20);
        game.Tap("Lane0Claim");
        game.Step(10);
        Assert.True(MyGameEntry.MyGameData.CurrentGold > gold);
        Assert.True(MyGameEntry.MyHero[1]!.Exp > exp || MyGameEntry.MyHero[1]!.Level > 1);
        Assert.True(MyGameEntry.MyMap[WorldMapType.Snow]!.ClaimFirstKillRewardEquipment);
        var ui = MyGameEntry.UI!;
        foreach (var popUp in ui.GetAllLoadedUIForms().Where(f => f is RewardUIForm or RewardExpUIForm or ShowRewardUIForrm or TipUIForm).ToList()) ui.CloseUIForm(popUp);
        game.StepUntil(() => game.Usable("Lane0Back"), 5, "the back button");
        game.Tap("Lane0Back");
        game.Tap("MenuWorld");
        game.Step(20);
        var world = (WorldMapUIForm)ui.GetUIForm(UIFormId.WorldMapUIForm)!;
        // The second map opens at a hero level that one win may not reach; then the first map is played again.
        var next = MyGameEntry.MyMap.IsDeblocked(WorldMapType.Forest) ? WorldMapType.Forest : WorldMapType.Snow;
        world.OnClickedWorldMap(WorldMapType.Forest);
        game.Step();
        Assert.Equal(next == WorldMapType.Forest, game.Usable("WorldMapGo"));
        world.OnClickedWorldMap(next);
        game.Step();
        game.Tap("WorldMapGo");
        game.Step(20);
        Assert.Equal(next, Lane.Battle.WorldMap);
        Assert.True(Lane.Battle.IsRunning);
    }

    [Fact]
    public void A_victory_won_while_the_last_dialog_waits_shows_over_it_and_the_dialog_is_there_again_after()
    {
        using var game = Start();
        Read(game, "FirstGuideDescription_0");
        Read(game, "FirstGuideDescription_1");
        game.StepUntil(() => game.Usable(HeadlessGame.GuideContinueButton), 20, "the equipment handed out");
        Read(game, "FirstGuideDescription_2");
        game.StepUntil(() => game.Usable(HeadlessGame.GuideContinueButton), 20, "the last dialog");
        game.Tap("Lane0Go");
        game.StepUntil(() => game.Usable("BattleWinClose"), 900, "the victory form");
        // The pointer where the dialog stands lands on the victory, which is drawn over it.
        var dialog = game.Find("GuideDialog");
        var victory = MyGameEntry.UI!.GetUIForm(UIFormId.BattleWinUIForm)!.Owner;
        var hit = game.View.Pick(PointerTap.Centre(game.View, dialog));
        Assert.True(hit is not null && IsUnder(hit, victory), $"the dialog's centre hits '{hit}', not the victory");
        game.Tap("BattleWinClose");
        game.StepUntil(() => MyGameEntry.UI!.GetUIForm(UIFormId.BattleWinUIForm) is null, 5, "the victory form closing");
        game.Tap(HeadlessGame.GuideContinueButton);
        game.Step(2);
        Assert.False(Guide.IsGuideRunning);

        static bool IsUnder(SceneObject o, SceneObject root)
        {
            for (var p = o; p is not null; p = p.Parent)
                if (p == root) return true;
            return false;
        }
    }

    [Fact]
    public void Once_the_starter_equipment_is_given_a_restart_plays_no_tutorial_and_the_equipment_stays()
    {
        using var game = Start();
        Read(game, "FirstGuideDescription_0");
        Read(game, "FirstGuideDescription_1");
        game.StepUntil(() => Guide.FinishedFirstGuide, 10, "the equipment given");
        game.Step(2);
        MyGameEntry.Base!.Shutdown(Framework.ShutdownType.Restart);
        game.Step(2);
        EnterAgain(game);
        game.StepSeconds(3);
        Assert.False(Guide.IsGuideShown);
        Assert.False(Guide.IsGuideRunning);
        foreach (var row in Guide.GuideEquipmentIdSet)
            Assert.True(Owned(row), $"starter equipment {row} kept");
    }

    [Fact]
    public void The_picture_tutorial_turns_round_both_ways_and_keeps_its_page_when_opened_again()
    {
        using var game = Enter();
        var ui = MyGameEntry.UI!;
        ui.OpenUIForm(UIFormId.GuideTutorialUIForm, null);
        game.StepUntil(() => game.Usable("GuideTutorialLeft"), 5, "the picture tutorial");
        var form = (GuideTutorialUIForm)ui.GetUIForm(UIFormId.GuideTutorialUIForm)!;
        int Shown() => form.m_allImages.FindIndex(p => p.ActiveSelf);
        Assert.Equal(5, form.PageCount);
        Assert.Equal((0, "1 / 5"), (Shown(), form.m_txtCount!.Value));
        game.Tap("GuideTutorialLeft");
        Assert.Equal((4, "5 / 5"), (Shown(), form.m_txtCount.Value));
        game.Tap("GuideTutorialRight");
        Assert.Equal((0, "1 / 5"), (Shown(), form.m_txtCount.Value));
        game.Tap("GuideTutorialRight");
        game.Tap("GuideTutorialClose");
        game.StepUntil(() => ui.GetUIForm(UIFormId.GuideTutorialUIForm) is null, 5, "the form closing");
        ui.OpenUIForm(UIFormId.GuideTutorialUIForm, null);
        game.StepUntil(() => game.Usable("GuideTutorialLeft"), 5, "the picture tutorial again");
        form = (GuideTutorialUIForm)ui.GetUIForm(UIFormId.GuideTutorialUIForm)!;
        Assert.Equal((1, "2 / 5"), (Shown(), form.m_txtCount!.Value));
    }

    [Fact]
    public void The_store_house_guide_plays_once_after_its_unlock_and_the_community_is_offered_once_at_its_level()
    {
        using var game = Enter();
        var ui = MyGameEntry.UI!;
        var main = (MainUIForm)ui.GetUIForm(UIFormId.MainUIForm)!;
        void Slide(int index)
        {
            main.SliderUIForm(true, index, playSound: false, atOnce: true);
            game.Step(5);
        }
        Slide(MainUIForm.StoreHouseIndex);
        Assert.False(Guide.IsGuideShown);
        Assert.False(Guide.DisplayedStoreHouseGuide);

        Slide(MainUIForm.HeroWindowIndex);
        var config = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
        var community = MyGameEntry.MyDataTable.GetParamConfig().CommunityTipLevel;
        var level = Math.Max(config.StroeHouseDeblockLevel, community);
        MyGameEntry.Event!.Raise(null, ResetHeroLevelEventArgs.Create(null, 1, level));
        game.Step(5);
        // The build is the publisher's own, so the invitation opens, once.
        Assert.True(Guide.MyGuide.TipedCommunity);
        var tip = ui.GetAllLoadedUIForms().OfType<UserTipUIForm>().Single();
        ui.CloseUIForm(tip);
        game.Step(20);
        MyGameEntry.Event.Raise(null, ResetHeroLevelEventArgs.Create(null, 1, level + 1));
        game.Step(5);
        Assert.Empty(ui.GetAllLoadedUIForms().OfType<UserTipUIForm>());

        Slide(MainUIForm.StoreHouseIndex);
        Read(game, "StoreHouseGuideDescription");
        game.Step(2);
        Assert.False(Guide.IsGuideShown);
        Assert.True(Guide.DisplayedStoreHouseGuide);
        Slide(MainUIForm.HeroWindowIndex);
        Slide(MainUIForm.StoreHouseIndex);
        Assert.False(Guide.IsGuideShown);
    }

    [Fact]
    public void An_endless_run_shows_its_rate_until_claimed_and_a_drag_on_the_lane_leads_the_finger_marker()
    {
        using var game = Enter();
        game.RetreatAndClaim();
        game.Tap("Lane0Back");
        MyGameEntry.Event!.Raise(null, ResetHeroLevelEventArgs.Create(null, 1, 12));
        game.Step(5);
        Lane.Battle!.Mode = BattleModeType.EndlessMode;
        Lane.OnClickedEndlessMapSelect(EndlessMapType.One);
        game.Tap("Lane0Go");
        game.StepUntil(() => Lane.Battle.Status == BattleStatusType.Battling, 40, "the first endless fight");
        var panel = Lane.MapInfo!;
        Assert.Matches(@"^x\d+\.\d$", panel.m_txtCurrencyPower!.Value);
        Assert.True(panel.m_txtCurrencyPower.Owner.ActiveInHierarchy);
        Assert.Null(panel.FingerPosition);
        var from = game.PointOf("FingerArea");
        game.PointerDown(from);
        game.Step();
        for (var i = 1; i <= 8; i++)
        {
            game.PointerMove(from + new System.Numerics.Vector2(-20 * i, 0));
            game.Step();
        }
        Assert.True(panel.m_TRFingerDrag!.Owner.ActiveInHierarchy, "the marker follows the drag");
        Assert.NotNull(panel.FingerPosition);
        // The spark is drawn centred on the point the marker's body strikes from.
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        panel.m_TRFingerDrag.Owner.Find("Spark")!.Rect.GetWorldCorners(corners);
        Assert.True(System.Numerics.Vector2.Distance((corners[0] + corners[2]) / 2, panel.FingerPosition!.Value) < 1, "the spark under the pointer");
        game.PointerUp(from + new System.Numerics.Vector2(-160, 0));
        game.Step(2);
        Assert.False(panel.m_TRFingerDrag.Owner.ActiveInHierarchy);

        // The reward panel lists experience only when the run earned some.
        game.Tap("Lane0Retreat");
        game.StepUntil(() => game.Usable("Lane0Claim"), 10, "the reward panel");
        var expRow = panel.m_txtRewardExp!.Owner.Parent!;
        Assert.Equal(panel.RewardPanel!.Value.Exp > 0, expRow.ActiveSelf);
        Assert.True(panel.m_txtRewardGold!.Owner.Parent!.ActiveSelf);
        foreach (var (exp, shown) in new[] { (0L, false), (1234L, true) })
        {
            panel.ShowRewardPanel(50, 0, exp, 0, false);
            Assert.Equal(shown, expRow.ActiveSelf);
        }
        Assert.Equal("1,234", panel.m_txtRewardExp.Value);
        // A diamond map's panel lists gold only when some came, and then with its coin.
        Lane.Battle.EndlessMap = EndlessMapType.BlueSea;
        foreach (var (gold, shown) in new[] { (0L, false), (50L, true) })
        {
            panel.ShowRewardPanel(gold, 40, 0, 0, false);
            Assert.Equal(shown, panel.m_txtRewardGold.Owner.Parent!.ActiveSelf);
            Assert.Equal(shown, panel.m_imgRewardGoldIcon!.Owner.ActiveSelf);
        }

        // The claimed lane keeps its run line and its way back, but no longer a rate: nothing earns now.
        Assert.True(panel.m_txtCurrencyPower.Owner.ActiveInHierarchy);
        game.Tap("Lane0Claim");
        game.StepUntil(() => game.Usable("Lane0Back"), 5, "the back button");
        Assert.True(panel.m_goTopPanel!.ActiveSelf);
        Assert.False(panel.m_txtCurrencyPower.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void The_monster_strip_shows_its_figures_large_enough_to_read_in_a_small_window_and_every_maps_list_within_its_row()
    {
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = Folder, Width = 450, Height = 900 });
        EnterAgain(game);
        game.ReadFirstGuide();
        var panel = Lane.MapInfo!;
        var pixels = game.Runtime.Platform.WindowSize.Height / UiRoot.Current!.Object.Rect.LocalRect.Height;
        static RectF OnScreen(SceneObject o)
        {
            var r = o.Rect.LocalRect;
            var (a, b) = (o.Rect.TransformPoint(new Vector2(r.X, r.Y)), o.Rect.TransformPoint(new Vector2(r.XMax, r.YMax)));
            var (lo, hi) = (Vector2.Min(a, b), Vector2.Max(a, b));
            return new RectF(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
        }
        foreach (var map in Enum.GetValues<WorldMapType>().Where(m => MyGameEntry.MyMap!.GetWorldMapDataRow(m) is { ShowEnemyView: true }))
        {
            panel.UpdateWorldMapEnemyViewData(map);
            game.Step();
            var strip = OnScreen(panel.m_goMonsterInfo!);
            foreach (var card in panel.AllEnemyViewItem)
            {
                var box = OnScreen(card.Owner);
                Assert.True(box.X >= strip.X && box.XMax <= strip.XMax + 1, $"{map}: a figure at {box} out of the strip {strip}");
                Assert.True(box.Height * pixels >= 30, $"{map}: a figure {box.Height * pixels} px tall at 450 x 900");
            }
            for (var i = 1; i < panel.AllEnemyViewItem.Count; i++)
                Assert.True(OnScreen(panel.AllEnemyViewItem[i - 1].Owner).XMax <= OnScreen(panel.AllEnemyViewItem[i].Owner).X + 0.5f, $"{map}: figures {i - 1} and {i} overlap");
        }
    }

    [Fact]
    public void A_lane_whose_power_ran_out_under_auto_battle_says_why_auto_stopped_until_auto_is_pressed()
    {
        using var game = Enter();
        var run = Lane.Battle!;
        var consume = RunHooks.ConsumePower;
        try
        {
            MyGameEntry.Event!.Raise(null, ResetHeroLevelEventArgs.Create(null, 1, 30));
            game.StepUntil(() => run.Status == BattleStatusType.Battling, 30, "the first fight");
            MyGameEntry.Event.Raise(null, RequestChangeAutoBattleEventArgs.Create(null, 0, true));
            Assert.True(run.AutoBattle);
            RunHooks.ConsumePower = _ => false;
            game.StepUntil(() => run.Status == BattleStatusType.EndWaitClaimReward, 60, "the power to run out");
            // The first retreat's toast waits for the question that came with the level, then comes to rest clear
            // of the claim button it would stand on.
            game.StepSeconds(1);
            Assert.Null(game.TryFind("AchievementTipPanel"));
            foreach (var form in MyGameEntry.UI!.GetUIGroup("Tip")!.Forms.OfType<UserTipUIForm>().ToList()) MyGameEntry.UI.CloseUIForm(form);
            game.StepUntil(() => game.TryFind("AchievementTipPanel") is not null, 5, "the first retreat's toast");
            game.StepSeconds(1.2);
            Assert.False(Box(game.Find("AchievementTipPanel")).Overlaps(Box(game.Find("Lane0Claim"))));
            game.StepSeconds(3);
            foreach (var form in MyGameEntry.UI!.GetUIGroup("Tip")!.Forms.ToList()) MyGameEntry.UI.CloseUIForm(form);
            game.Step(2);
            Assert.False(run.AutoBattle);
            Assert.Equal(GameText.Raw(MapInfoPanel.AutoStoppedPower), Lane.MapInfo!.AutoStoppedText);
            Assert.True(game.Find("AutoStopped").ActiveInHierarchy);
            RunHooks.ConsumePower = consume;
            foreach (var form in MyGameEntry.UI!.GetUIGroup("Tip")!.Forms.ToList()) MyGameEntry.UI.CloseUIForm(form);
            game.Step(2);
            // The reward waits for the player; the line stays through the claim and the way back.
            game.Tap("Lane0Claim");
            game.StepSeconds(1);
            foreach (var form in MyGameEntry.UI.GetUIGroup("PopUp")!.Forms.ToList()) MyGameEntry.UI.CloseUIForm(form);
            game.Step(2);
            game.Tap("Lane0Back");
            Assert.NotEqual("", Lane.MapInfo.AutoStoppedText);
            game.Tap("Lane0Auto");
            Assert.True(run.AutoBattle);
            Assert.Equal("", Lane.MapInfo.AutoStoppedText);
        }
        finally { RunHooks.ConsumePower = consume; }
    }

    [Fact]
    public void A_go_from_the_world_map_that_takes_the_lane_off_auto_says_so_on_the_run_it_starts()
    {
        using var game = Enter();
        var run = Lane.Battle!;
        MyGameEntry.Event!.Raise(null, ResetHeroLevelEventArgs.Create(null, 1, 30));
        game.StepUntil(() => run.Status == BattleStatusType.Battling, 30, "the first fight");
        MyGameEntry.Event.Raise(null, RequestChangeAutoBattleEventArgs.Create(null, 0, true));
        MyGameEntry.Event.Raise(null, RequestGotoWorldMapBattleEventArgs.Create(null, 0, run.WorldMap));
        game.StepUntil(() => run.Status == BattleStatusType.Battling, 30, "the run the world map started");
        Assert.False(run.AutoBattle);
        Assert.Equal(GameText.Raw(MapInfoPanel.AutoStoppedNewMap), Lane.MapInfo!.AutoStoppedText);
        Assert.True(game.Find("AutoStopped").ActiveInHierarchy);
    }
}
