/*
 * Drives battle runs into their endings on a real scene and checks what each ending books, shows
 * and pays. A Lane starts a SaveHarness, redirects the pop-up sink and joins a BattleController to
 * a MapInfoPanel. Tests then book incomes or play a run, end it by win, fail, fallen heroes or
 * retreat, read the recorded panels and claim the reward. The game entry and the hooks are static,
 * so each swapped hook has to go back: Lane.Dispose restores four of them, and tests that swap
 * others do so in a finally block.
 */
using Engine;
using Framework;
using Game.Tests.Save;
using GameCore;

namespace Game.Tests.Battle;

/// <summary>
/// Turns each pop-up call into one line of text, kept in call order. The tests compare these
/// strings exactly, for example "Equipment 900 True", so changing a format here breaks their
/// assertions.
/// </summary>
sealed class RecordedForms : IBattleForms
{
    public readonly List<string> Opened = new();
    /// <summary>
    /// Only the text key is kept; the arguments are dropped, so a tip matches whatever values it
    /// was to be filled with.
    /// </summary>
    public void OpenTip(string textKey, params object?[] args) => Opened.Add("tip " + textKey);
    public void OpenVictory(int star, Dictionary<GemType, int>? gems) => Opened.Add($"victory {star}");
    public void OpenExp(long exp) => Opened.Add($"exp {exp}");
    public void OpenGemDisplay(Dictionary<GemType, int> gems) => Opened.Add($"gems {gems.Values.Sum()}");
    public void OpenReward(RewardType reward, long value, bool show) => Opened.Add($"{reward} {value} {show}");
}

/// <summary>A scene's run on the real launcher scene, with its records, a recorded set of pop-ups and a panel.</summary>
sealed class Lane : IDisposable
{
    public readonly SaveHarness H;
    public readonly BattleController Run;
    public readonly MapInfoPanel Panel;
    public readonly RecordedForms Forms = new();
    readonly List<RewardPanelData> m_panels = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so these four fields hold the hooks as
    /// they were before the lane replaced the sink. Moving the reads below that assignment would
    /// make Dispose restore the lane's own recorder.
    /// </summary>
    readonly IBattleForms m_forms = BattleForms.Sink;
    readonly Func<bool> m_hasEmpty = RunHooks.HasEmptyBagCell;
    readonly Func<int, int, int?> m_create = RunHooks.CreateEquipment;
    readonly Func<int, int?> m_bag = BattleHooks.AddEquipmentToBag;

    /// <summary>
    /// The harness comes first because the lines after it read MyGameEntry. The panel is subscribed
    /// to and handed to the run before SetData, since SetData can turn a run saved in the middle
    /// into an ended one that wants its reward panel.
    /// </summary>
    public Lane(int scene = 0)
    {
        H = new SaveHarness();
        BattleForms.Sink = Forms;
        var o = new SceneObject("Lane", MyGameEntry.Base!.Owner);
        Panel = o.AddBehaviour<MapInfoPanel>();
        Panel.RewardPanelShown += m_panels.Add;
        Run = o.AddBehaviour<BattleController>();
        Run.InfoPanel = Panel;
        Run.SetData(scene, MyGameEntry.MyBattle![scene]!.Mode);
    }

    public IReadOnlyList<RewardPanelData> Panels => m_panels;

    /// <summary>Places hero 1 on the idle lane, switches auto battle on and presses go on the lane's own item.</summary>
    public void GoUnderAutoBattle()
    {
        var item = new SceneObject("Item", MyGameEntry.Base!.Owner).AddBehaviour<BattleMapItem>();
        item.SetData(0, Run, Panel);
        Run.Status = BattleStatusType.Idle;
        // The hero has to be placed before the press, because go is refused on a lane without one.
        MyGameEntry.MyBattle![0]!.HeroLayoutDict[HeroLayoutPositionType.Right] = 1;
        MyGameEntry.Event!.Raise(null, RequestChangeAutoBattleEventArgs.Create(null, 0, true));
        Assert.True(item.OnClickedGoToButton());
    }

    /// <summary>A run that stands at node <paramref name="progress"/> of the given nodes with some incomes booked.</summary>
    public void Booked(int progress, params bool[] bossNodes)
    {
        // Sets the status directly, which also revives a lane that has already ended, so one test
        // can book and end several runs in turn.
        Run.Status = BattleStatusType.Battling;
        Run.MapData = new();
        // Each flag becomes the node with the same index. Booked(2, false, true, false) therefore
        // makes node 1 the boss node and stands the run on node 2, just past it.
        for (var i = 0; i < bossNodes.Length; i++)
            Run.MapData[i] = new BattleMapEventDataSet { NeedEnterBossMap = bossNodes[i] };
        // Progress may exceed the node count: Booked(8, false) has one node and stands at 8. The
        // incomes below are assigned, not added, so a second booking starts again from the same
        // amounts.
        Run.CurrentProgress = progress;
        (Run.KillMonsterRewardGold, Run.KillMonsterRewardExp, Run.KillMonsterRewardDiamond, Run.KillMonsterRewardGem) = (1000, 500, 7, 3);
    }

    /// <summary>
    /// The hooks are static and would carry over into the next test if they were not put back. The
    /// harness goes last, after nothing of the lane hangs on the static sink any more.
    /// </summary>
    public void Dispose()
    {
        BattleForms.Sink = m_forms;
        (RunHooks.HasEmptyBagCell, RunHooks.CreateEquipment, BattleHooks.AddEquipmentToBag) = (m_hasEmpty, m_create, m_bag);
        H.Dispose();
    }
}

public class BattleEndingTests
{
    [Fact]
    public void A_restart_in_mid_run_reopens_on_the_reward_panel_and_ended_or_idle_scenes_stay()
    {
        using var lane = new Lane();
        foreach (var (before, after) in new[] { (BattleStatusType.Battling, BattleStatusType.EndWaitClaimReward), (BattleStatusType.EnterMap, BattleStatusType.EndWaitClaimReward), (BattleStatusType.EndWaitClaimReward, BattleStatusType.EndWaitClaimReward), (BattleStatusType.Idle, BattleStatusType.Idle) })
        {
            // One lane serves all four cases, so status and gold are both set again on each pass.
            // The 42 gold must come through SetData unchanged, whether or not the status changes.
            lane.Run.Status = before;
            lane.Run.KillMonsterRewardGold = 42;
            lane.Run.SetData(0, BattleModeType.WorldMode);
            Assert.Equal(after, lane.Run.Status);
            Assert.Equal(42, lane.Run.KillMonsterRewardGold);
        }
    }

    [Fact]
    public void Heroes_falling_after_a_boss_node_win_once_however_often_the_all_dead_ending_comes()
    {
        using var lane = new Lane();
        var wins = lane.H.Capture<BattleWinEventArgs>();
        var gems = lane.H.Capture<RequestAddGemEventArgs>();
        lane.Booked(2, false, true, false);
        // The first call ends the run as a win, since node 1 was a boss node and the run stands on
        // node 2. The two calls after it meet an ended run and must add no win, no gems and no
        // panel.
        lane.Run.OnAllHeroDead();
        lane.Run.OnAllHeroDead();
        lane.Run.OnBattleFail();
        Assert.Single(wins);
        Assert.Equal(BattleGems(), gems.Count);
        // The record's order is gold, diamonds, experience, gems, win, which differs from the
        // order in which Booked assigns the incomes.
        Assert.Equal([new RewardPanelData(1000, 7, 500, 3, true)], lane.Panels);
        Assert.Contains("victory", string.Join(",", lane.Forms.Opened));
        Assert.Equal(BattleStatusType.EndWaitClaimReward, lane.Run.Status);
        // A run waiting for its claim can no longer be retreated from, so its incomes are not
        // scaled down afterwards.
        Assert.False(lane.Run.Retreat());

        // Before the boss node, or on the ladder, the same fall is a fail.
        lane.Booked(1, false, true);
        // Progress 1 is the boss node itself. Standing on it does not count as having passed it,
        // so the fall is a fail.
        lane.Run.OnAllHeroDead();
        lane.Booked(2, false, true);
        // Progress 2 is past boss node 1, which would win on the Snow map above; only the ladder
        // turns this fall into a fail.
        lane.Run.WorldMap = WorldMapType.KillGodLadder;
        lane.Run.OnAllHeroDead();
        Assert.Single(wins);
        Assert.Equal([false, false], lane.Panels.Skip(1).Select(p => p.Win));
    }

    /// <summary>
    /// Counts the entries of the Snow map's gem reward, not the gems in them, and gives zero when
    /// the map has no such reward. The win is expected to raise one add request per entry, so the
    /// test follows the data table.
    /// </summary>
    static int BattleGems() => MyGameEntry.MyMap!.GetWorldMapRewardGem(WorldMapType.Snow, out var g) ? g!.Count : 0;

    [Fact]
    public void A_retreat_scales_world_incomes_and_past_a_boss_node_wins_once_with_one_panel()
    {
        using var lane = new Lane();
        var rate = MyGameEntry.MyDataTable!.GetGameConfigDataRow().RetreatRewardRate;
        var wins = lane.H.Capture<BattleWinEventArgs>();
        // Nodes 0 and 1 are boss nodes and progress 3 is past both, yet only one win may be
        // raised.
        lane.Booked(3, true, true, false);
        Assert.True(lane.Run.Retreat());
        Assert.False(lane.Run.Retreat());
        Assert.Single(wins);
        // Only gold and experience are scaled, and the casts drop any fraction. Diamonds and gems
        // stay at 7 and 3.
        var expected = new RewardPanelData((long)(1000 * rate), 7, (long)(500 * rate), 3, true);
        Assert.Equal([expected], lane.Panels);

        lane.Booked(1, false, false);
        // The mode alone removes the scaling: an endless run keeps its full 1000 gold and 500
        // experience on a retreat. With no boss node passed, it is also not a win.
        lane.Run.Mode = BattleModeType.EndlessMode;
        Assert.True(lane.Run.Retreat());
        Assert.Equal(new RewardPanelData(1000, 7, 500, 3, false), lane.Panels[^1]);
        Assert.Single(wins);
    }

    [Fact]
    public void A_claim_pays_every_income_and_a_full_bag_holds_back_a_waiting_first_kill_equipment()
    {
        using var lane = new Lane();
        // Two heroes are placed to show that experience is not shared out: each of them is later
        // paid the full 500.
        MyGameEntry.MyBattle![0]!.HeroLayoutDict[HeroLayoutPositionType.Right] = 11;
        MyGameEntry.MyBattle[0]!.HeroLayoutDict[HeroLayoutPositionType.Left] = 12;
        var exp = new List<(int, long)>();
        lane.H.Hub.Subscribe(RequestAddHeroExpEventArgs.EventId, (_, e) => { var x = (RequestAddHeroExpEventArgs)e; exp.Add((x.HeroId, x.Exp)); });
        var gems = new List<int>();
        lane.H.Hub.Subscribe(RequestAddGemEventArgs.EventId, (_, e) => gems.Add(((RequestAddGemEventArgs)e).GemCount));
        var bagged = new List<int>();
        // Records the id in place of the real bag, so the claim can be checked without bag data.
        BattleHooks.AddEquipmentToBag = id => { bagged.Add(id); return 1; };
        RunHooks.CreateEquipment = (_, _) => 900;
        RunHooks.HasEmptyBagCell = () => false;
        var gold = lane.H.Data.CurrentGold;

        lane.Booked(8, false);
        lane.Run.OnBattleWin(3);
        // The win opens its panel after a delay, so at this point it is only pending. That leaves
        // room for a claim to arrive before the panel does.
        Assert.True(lane.Run.IsRewardPanelPending);
        Assert.Equal(900, MyGameEntry.MyMap![WorldMapType.Snow]!.FirstKillRewardEquipmentId);
        // The waiting piece 900 finds no free cell, so the whole claim is refused. Nothing is paid
        // and the status stays, which lets the same claim succeed once there is room.
        Assert.False(lane.Run.ClaimReward());
        Assert.Equal("tip Bag Lack Of Space", lane.Forms.Opened[^1]);
        Assert.Equal(BattleStatusType.EndWaitClaimReward, lane.Run.Status);

        RunHooks.HasEmptyBagCell = () => true;
        // Drops the gem requests raised by the win itself, so that the count below covers the
        // claim alone.
        gems.Clear();
        Assert.True(lane.Run.ClaimReward());
        // The claim came inside the panel's delay: the panel must not open later over the next run.
        Assert.False(lane.Run.IsRewardPanelPending);
        // Runs enough frames to outlast the panel's delay; a panel that was still scheduled would
        // open here and be recorded.
        lane.H.Seconds(4);
        Assert.Empty(lane.Panels);
        Assert.Equal(BattleStatusType.Idle, lane.Run.Status);
        Assert.Equal([(11, 500L), (12, 500L)], exp);
        // The claim raises one request for each GemType value but one, even where the amount is
        // zero, and together they may not exceed the 3 gems booked.
        Assert.Equal(Enum.GetValues<GemType>().Length - 1, gems.Count);
        Assert.InRange(gems.Sum(), 0, 3);
        Assert.Equal(gold + 1000, lane.H.Data.CurrentGold);
        Assert.Equal([900], bagged);
        Assert.Contains("Equipment 900 True", lane.Forms.Opened);
        Assert.Equal(8, MyGameEntry.MyMap[WorldMapType.Snow]!.CurrentBestProgress);
        Assert.Equal((0L, 0L, 0, 0f), (lane.Run.KillMonsterRewardGold, lane.Run.KillMonsterRewardExp, lane.Run.CurrentProgress, lane.Run.BattleTimer));

        // A later, shorter claim never lowers the best progress.
        lane.Booked(2, false);
        // Puts the run straight into the ended state, so the claim is tested without a win.
        // Progress 2 is below the stored 8, which must stand.
        lane.Run.Status = BattleStatusType.EndWaitClaimReward;
        Assert.True(lane.Run.ClaimReward());
        Assert.Equal(8, MyGameEntry.MyMap[WorldMapType.Snow]!.CurrentBestProgress);
    }

    [Fact]
    public void An_ended_run_stops_its_node_routine_so_the_status_stays_ended()
    {
        using var lane = new Lane();
        lane.Run.Status = BattleStatusType.Idle;
        MyGameEntry.MyBattle![0]!.HeroLayoutDict[HeroLayoutPositionType.Right] = 1;
        lane.Run.StartMapProcedure();
        // Steps single frames to stop as soon as battling begins. The bound of 300 makes a run
        // that gets stuck fail at the next assertion instead of hanging the test.
        for (var i = 0; i < 300 && lane.Run.Status != BattleStatusType.Battling; i++) lane.H.Frame();
        Assert.True(lane.Run.IsExcuteBattle);
        Assert.True(lane.Run.TotalProgress > 0);
        lane.Run.OnBattleFail();
        Assert.False(lane.Run.IsExcuteBattle);
        // Gives a node routine that was still alive two seconds in which to change the status or
        // open a second panel.
        lane.H.Seconds(2);
        Assert.Equal(BattleStatusType.EndWaitClaimReward, lane.Run.Status);
        Assert.Single(lane.Panels);
    }

    [Fact]
    public void Extra_challenge_shows_after_the_final_boss_or_after_a_passed_boss_map_node()
    {
        using var lane = new Lane();
        BattleMapEventDataSet Node(bool boss, params MapRandomEventType[] kinds) =>
            new() { NeedEnterBossMap = boss, EventSet = [.. kinds.Select(k => new BattleMapEventData { MapEvent = k })] };
        lane.Run.MapData = new()
        {
            [0] = Node(false, MapRandomEventType.Monster),
            [1] = Node(true, MapRandomEventType.Boss),
            [2] = Node(false, MapRandomEventType.FinalBoss),
            [3] = Node(false, MapRandomEventType.Monster),
        };
        // While the map holds a final boss, only passing that node counts. At progress 2 the
        // boss-map node 1 is already behind, but the answer is still false until progress 3.
        Assert.Equal([false, false, false, true], Enumerable.Range(0, 4).Select(p => { lane.Run.CurrentProgress = p; return lane.Run.NeedShowExtraDefiance(); }));
        lane.Run.MapData[2] = Node(false, MapRandomEventType.Monster);
        // With the final boss gone, passing boss-map node 1 is enough, so the answer turns true at
        // progress 2 already.
        Assert.Equal([false, false, true, true], Enumerable.Range(0, 4).Select(p => { lane.Run.CurrentProgress = p; return lane.Run.NeedShowExtraDefiance(); }));
    }
}

public class BattleRunTests
{
    [Fact]
    public void A_hero_walks_the_first_map_node_by_node_and_ends_on_the_reward_panel()
    {
        using var lane = new Lane();
        lane.Run.Status = BattleStatusType.Idle;
        MyGameEntry.MyBattle![0]!.HeroLayoutDict[HeroLayoutPositionType.Right] = 1;
        var nodes = lane.H.Capture<CurrentBattleEndEventArgs>();
        lane.Run.StartMapProcedure();
        // Plays the run in whole seconds until it stops by itself. Nothing here fixes whether it
        // wins or fails; the test asks only for at least one finished node and some gold and
        // experience.
        for (var i = 0; i < 600 && lane.Run.IsRunning; i++) lane.H.Seconds(1);
        Assert.Equal(BattleStatusType.EndWaitClaimReward, lane.Run.Status);
        // The run stops before its panel opens, so the delay has to pass before the panel is
        // looked for.
        lane.H.Seconds(4);
        var panel = Assert.Single(lane.Panels);
        Assert.True(nodes.Count > 0);
        Assert.True(panel.Gold > 0 && panel.Exp > 0, $"{panel} after {nodes.Count} nodes, win {panel.Win}");
        Assert.True(lane.Run.ClaimReward());
        // Leaving for the map choice has to remove the heroes, the node objects and the entities;
        // a count above zero would mean that something stayed behind in the scene.
        lane.Run.BackWorldMap();
        Assert.Empty(lane.Run.HeroDict);
        Assert.Empty(lane.Run.MapEventObjectSet);
        Assert.Equal(0, MyGameEntry.Entity!.EntityCount);
    }
}

public class BattleLaneTests
{
    [Fact]
    public void Go_starts_only_an_idle_scene_with_a_hero_so_a_second_press_starts_nothing()
    {
        using var lane = new Lane();
        var item = new SceneObject("Item", MyGameEntry.Base!.Owner).AddBehaviour<BattleMapItem>();
        item.SetData(0, lane.Run, lane.Panel);
        lane.Run.Status = BattleStatusType.Idle;
        Assert.False(item.OnClickedGoToButton());
        MyGameEntry.MyBattle![0]!.HeroLayoutDict[HeroLayoutPositionType.Right] = 1;
        Assert.True(item.OnClickedGoToButton());
        Assert.Equal(BattleStatusType.EnterMap, lane.Run.Status);
        // Time for the hero to enter the map. A second press that did start something would then
        // show up as a second hero in HeroDict.
        lane.H.Seconds(3);
        Assert.False(item.OnClickedGoToButton());
        Assert.Single(lane.Run.HeroDict);
        Assert.True(item.OnClickedRetreatButton());
        Assert.False(item.OnClickedRetreatButton());
        Assert.True(item.Claim());
        Assert.Equal(BattleStatusType.Idle, lane.Run.Status);
        Assert.Empty(lane.Run.HeroDict);
    }

    /// <summary>Under auto battle an ended run is claimed at once and the same map starts again, until a full bag holds a claim back.</summary>
    [Fact]
    public void Auto_battle_claims_each_ended_run_and_starts_again_until_a_full_bag_stops_it()
    {
        using var lane = new Lane();
        // Lane does not save this hook, so the test keeps the old delegate and restores it in its
        // finally block.
        var level = GameDataComponent.HighestHeroLevel;
        try
        {
            GameDataComponent.HighestHeroLevel = () => 100;
            lane.GoUnderAutoBattle();
            // Waits up to 60 seconds for the run to reach battling. It is used after both starts,
            // because a run passes through EnterMap first.
            void Battling()
            {
                for (var i = 0; i < 60 && lane.Run.Status != BattleStatusType.Battling; i++) lane.H.Seconds(1);
                Assert.Equal(BattleStatusType.Battling, lane.Run.Status);
            }
            Battling();
            lane.Run.KillMonsterRewardGold = 1000;
            var gold = lane.H.Data[CurrencyType.Gold];
            // The retreat, the claim and the new start all happen inside this call. No frame runs
            // before the assertions, which find half of the 1000 gold paid and the lane already in
            // EnterMap.
            Assert.True(lane.Run.Retreat());
            Assert.Equal(gold + 500, lane.H.Data[CurrencyType.Gold]);
            Assert.Equal((BattleStatusType.EnterMap, WorldMapType.Snow), (lane.Run.Status, lane.Run.WorldMap));
            Assert.True(lane.Run.AutoBattle);

            Battling();
            MyGameEntry.MyMap![WorldMapType.Snow]!.FirstKillRewardEquipmentId = 77;
            // A waiting piece and a full bag together hold the claim back. The retreat itself
            // still succeeds, so the lane stops in the ended state with its panel open.
            RunHooks.HasEmptyBagCell = () => false;
            Assert.True(lane.Run.Retreat());
            Assert.Equal(BattleStatusType.EndWaitClaimReward, lane.Run.Status);
            Assert.NotNull(lane.Panel.RewardPanel);
            Assert.Contains("tip Bag Lack Of Space", lane.Forms.Opened);
        }
        finally { GameDataComponent.HighestHeroLevel = level; }
    }

    /// <summary>
    /// Power running out under auto battle: auto goes off before the retreat, so the lane keeps its reward panel
    /// for the player instead of claiming, pressing go and being refused with a second tip.
    /// </summary>
    [Fact]
    public void Power_running_out_under_auto_battle_stops_it_once_and_leaves_the_reward_to_claim()
    {
        using var lane = new Lane();
        var (level, consume) = (GameDataComponent.HighestHeroLevel, RunHooks.ConsumePower);
        try
        {
            GameDataComponent.HighestHeroLevel = () => 100;
            lane.GoUnderAutoBattle();
            for (var i = 0; i < 60 && lane.Run.Status != BattleStatusType.Battling; i++) lane.H.Seconds(1);
            // Swapped only once the run is battling, so that the start is still paid for and the
            // shortage strikes in the middle of the run.
            RunHooks.ConsumePower = _ => false;
            for (var i = 0; i < 120 && lane.Run.Status != BattleStatusType.EndWaitClaimReward; i++) lane.H.Seconds(1);

            Assert.Equal(BattleStatusType.EndWaitClaimReward, lane.Run.Status);
            Assert.False(lane.Run.AutoBattle);
            Assert.NotNull(lane.Panel.RewardPanel);
            // Requires exactly one such tip; a lane that pressed go again after the retreat would
            // have added another.
            Assert.Single(lane.Forms.Opened, o => o == "tip HeroPowerNotEnough");
        }
        finally { (GameDataComponent.HighestHeroLevel, RunHooks.ConsumePower) = (level, consume); }
    }

    /// <summary>The world map's go sent to a lane in a run: it retreats, claims what it booked and starts the new map.</summary>
    [Fact]
    public void The_world_map_go_retreats_a_running_lane_claims_its_reward_and_starts_the_new_map()
    {
        using var lane = new Lane();
        var level = GameDataComponent.HighestHeroLevel;
        try
        {
            var item = new SceneObject("Item", MyGameEntry.Base!.Owner).AddBehaviour<BattleMapItem>();
            item.SetData(0, lane.Run, lane.Panel);
            lane.Run.Status = BattleStatusType.Idle;
            MyGameEntry.MyBattle![0]!.HeroLayoutDict[HeroLayoutPositionType.Right] = 1;
            MyGameEntry.MyMap![WorldMapType.Snow]!.BestFinishedTime = 100;
            GameDataComponent.HighestHeroLevel = () => 100;
            Assert.True(item.OnClickedGoToButton());
            for (var i = 0; i < 60 && lane.Run.Status != BattleStatusType.Battling; i++) lane.H.Seconds(1);
            Assert.Equal(BattleStatusType.Battling, lane.Run.Status);
            lane.Run.KillMonsterRewardGold = 1000;
            var gold = lane.H.Data[CurrencyType.Gold];
            // Under auto battle too: the retreat switches it off first, so the claim does not restart the old map.
            MyGameEntry.Event!.Raise(null, RequestChangeAutoBattleEventArgs.Create(null, 0, true));
            Assert.True(lane.Run.AutoBattle);

            // The whole change of map happens while this event is raised. The assertions follow
            // without a frame between them and see half of the 1000 gold paid, Forest entered and
            // the new run's income at zero.
            MyGameEntry.Event.Raise(null, RequestGotoWorldMapBattleEventArgs.Create(null, 0, WorldMapType.Forest));

            Assert.Equal(gold + 500, lane.H.Data[CurrencyType.Gold]);
            Assert.Equal(WorldMapType.Forest, lane.Run.WorldMap);
            Assert.Equal(BattleStatusType.EnterMap, lane.Run.Status);
            Assert.Equal(0, lane.Run.KillMonsterRewardGold);
            Assert.False(lane.Run.AutoBattle);
        }
        finally { GameDataComponent.HighestHeroLevel = level; }
    }

    [Fact]
    public void A_restart_in_mid_run_reopens_the_lane_on_its_reward_panel_with_the_booked_incomes()
    {
        var folder = Directory.CreateTempSubdirectory("qm-battle").FullName;
        try
        {
            // The first harness is closed before the second opens the same folder, so the second
            // one can know the run only from what was saved.
            using (var h = new Save.SaveHarness(folder))
            {
                var scene = MyGameEntry.MyBattle![0]!;
                (scene.Status, scene.GoldIncome, scene.ExpIncome) = (BattleStatusType.Battling, 321, 55);
                h.Quit();
            }
            // Declared inside the try block, so it is disposed before the finally block deletes
            // its folder.
            using var again = new Save.SaveHarness(folder);
            var o = new SceneObject("Lane", MyGameEntry.Base!.Owner);
            var item = o.AddBehaviour<BattleMapItem>();
            var panel = o.AddBehaviour<MapInfoPanel>();
            item.SetData(0, o.AddBehaviour<BattleController>(), panel);
            Assert.Equal(BattleStatusType.EndWaitClaimReward, item.Battle!.Status);
            // Only gold and experience were saved, so diamonds and gems read zero. A run broken
            // off while battling reopens as not won.
            Assert.Equal(new RewardPanelData(321, 0, 55, 0, false), panel.RewardPanel);
            Assert.Same(item.Battle, MyGameEntry.MyBattle!.GetBattleController(0));
        }
        finally { Directory.Delete(folder, true); }
    }
}

public class FirstKillEquipmentTests
{
    [Fact]
    public void The_first_win_makes_the_equipment_and_the_claim_moves_it_into_the_real_bag()
    {
        // Neither the equipment nor the bag hook is replaced here, so the piece is made and stored
        // by the game's own code.
        using var lane = new Lane();
        lane.Booked(8, false);
        lane.Run.OnBattleWin(0);
        var id = MyGameEntry.MyMap![WorldMapType.Snow]!.FirstKillRewardEquipmentId;
        Assert.NotNull(id);
        Assert.True(lane.Run.ClaimReward());
        Assert.True(MyGameEntry.MyMap[WorldMapType.Snow]!.ClaimFirstKillRewardEquipment);
        Assert.Contains(MyGameEntry.MyBag!.GetAllNotEmptyBagData(), c => c.Res == ResType.Equipment && c.ResId == id);
        Assert.Contains($"Equipment {id} True", lane.Forms.Opened);
    }

    [Fact]
    public void The_reward_panel_shows_the_waiting_piece_in_its_quality_frame_with_its_icon()
    {
        using var lane = new Lane();
        lane.Panel.Bind(lane.Panel.Owner.AddBehaviour<BattleMapItem>(), lane.Run);
        // The slot must exist before the win, because the win is what fills it with the waiting
        // piece.
        lane.Panel.m_resSlot = new SceneObject("FirstKillSlot", lane.Panel.Owner);
        lane.Booked(8, false);
        lane.Run.OnBattleWin(0);
        var row = MyGameEntry.MyEquip!.GetEquipmentDataRow(MyGameEntry.MyMap![WorldMapType.Snow]!.FirstKillRewardEquipmentId!.Value)!;
        var cell = Assert.Single(lane.Panel.m_resSlot.Children);
        Assert.Equal(ItemArt.FrameOf(row.Quality), cell.GetBehaviour<SlotSkin>()!.Quality);
        Assert.Same(ItemArt.EquipmentIcon(row), cell.GetBehaviourInChildren<Image>()?.Sprite);
        // Two missing icons would satisfy the comparison above, so this line makes sure that there
        // is an icon at all.
        Assert.NotNull(ItemArt.EquipmentIcon(row));
    }

    /// <summary>A restart reopens a won run's panel without knowing it was a win; the claim still bags the piece.</summary>
    [Fact]
    public void A_piece_waiting_at_a_restart_shows_on_the_reopened_reward_panel()
    {
        var folder = Directory.CreateTempSubdirectory("qm-firstkill").FullName;
        try
        {
            using (var h = new Save.SaveHarness(folder))
            {
                MyGameEntry.MyBattle![0]!.Status = BattleStatusType.EndWaitClaimReward;
                MyGameEntry.MyMap![WorldMapType.Snow]!.FirstKillRewardEquipmentId = 77;
                h.Quit();
            }
            using var again = new Save.SaveHarness(folder);
            var o = new SceneObject("Lane", MyGameEntry.Base!.Owner);
            var item = o.AddBehaviour<BattleMapItem>();
            var panel = o.AddBehaviour<MapInfoPanel>();
            panel.m_resSlot = new SceneObject("FirstKillSlot", o);
            item.SetData(0, o.AddBehaviour<BattleController>(), panel);
            // Comparing with false also covers a missing panel, since a null result is not equal
            // to false.
            Assert.Equal(false, panel.RewardPanel?.Win);
            Assert.Equal("Lane0FirstKill", Assert.Single(panel.m_resSlot.Children).Name);
        }
        finally { Directory.Delete(folder, true); }
    }
}
