/*
 * Puts enemies into a simulated battle lane and checks when they strike, whom they hit, what their
 * death pays and how they walk at the dark door. EnemyField builds the lane and its heroes, turns
 * the static damage and miss hooks into a timed list of hits, and shows enemies through the run's
 * factories. A typical test shows an enemy, overrides its behaviour and attributes, raises the
 * start of the fight, steps the clock and compares the hit times with the start. Since the hooks
 * are static, a field has to be disposed before the next one is built, which the using statements
 * inside the loops see to.
 */
using Engine;
using Framework;
using GameCore;

namespace Game.Tests.Battle;

/// <summary>
/// A battling lane with a party of sturdy heroes, enemies shown through the run's own factories, and a record of
/// every hit that lands on a hero (or misses it) with its time.
/// </summary>
sealed class EnemyField : IDisposable
{
    public readonly Lane Lane = new();
    public readonly HeroEntity[] Party;
    public readonly List<(HeroEntity Hero, double Time)> Hits = new();
    /// <summary>
    /// Both hooks are saved by initializers, which run before the constructor body replaces them,
    /// so Dispose can restore the earlier ones.
    /// </summary>
    readonly Action<BattleObjectEntity, int, bool, bool> m_damage = BattleEffectHooks.ShowDamage;
    readonly Action<BattleObjectEntity> m_miss = BattleEffectHooks.ShowMiss;

    /// <summary>
    /// The order ties the indexes together: Party[0] is hero 1 on the right, Party[1] hero 2 up and
    /// Party[2] hero 3 on the left.
    /// </summary>
    public static readonly HeroLayoutPositionType[] Slots = [HeroLayoutPositionType.Right, HeroLayoutPositionType.Up, HeroLayoutPositionType.Left];

    public EnemyField(int heroes = 1, BattleModeType mode = BattleModeType.WorldMode)
    {
        Lane.Run.Mode = mode;
        Lane.Run.Status = BattleStatusType.Battling;
        // Clears all three slots first, so that only the heroes asked for are shown.
        foreach (var s in Slots) Lane.Run.HeroIdSet[s] = null;
        for (var i = 0; i < heroes; i++) Lane.Run.HeroIdSet[Slots[i]] = i + 1;
        Lane.Run.ShowHero();
        // HeroDict is read only after these frames, once the heroes have been shown.
        Lane.H.Frame(2);
        Party = [.. Enumerable.Range(0, heroes).Select(i => Lane.Run.HeroDict[Slots[i]])];
        // With ten million points the heroes outlast the blows of a test; where one must fall, the
        // test sets CurrentHp to 0 itself.
        foreach (var h in Party) Sturdy(h, 10_000_000);
        // A miss is recorded like a hit, so Hits counts strikes on heroes whatever their damage.
        BattleEffectHooks.ShowDamage = (o, _, _, _) => Record(o);
        BattleEffectHooks.ShowMiss = Record;
    }

    void Record(BattleObjectEntity o)
    {
        // The hooks also report damage dealt to enemies, which is dropped here.
        if (o is HeroEntity h) Hits.Add((h, Now));
    }

    public static double Now => Runtime.Current!.Clock.Time;

    /// <summary>
    /// Overrides fixed attributes and then rebuilds the working values from them, so the two calls
    /// at the end must follow all the assignments. A null attack speed or cool-down leaves the
    /// entity's own value. It serves heroes and enemies alike, which is how an enemy's hit rate of
    /// 100 meets a hero's dodge rate of 0.
    /// </summary>
    public static void Sturdy(BattleObjectEntity o, int hp, float? attackSpeed = null, float? cd = null)
    {
        o.FixedAttribute[ObjectAttributeType.HpValue] = hp;
        o.FixedAttribute[ObjectAttributeType.Shield] = 0;
        if (attackSpeed is { } s) o.FixedAttribute[ObjectAttributeType.AttackSpeed] = s;
        if (cd is { } c) o.FixedAttribute[ObjectAttributeType.BaseAttackCD] = c;
        // Every strike lands, so each one is counted.
        o.FixedAttribute[ObjectAttributeType.HitRate] = 100;
        o.FixedAttribute[ObjectAttributeType.DodgeRate] = 0;
        o.UpdateRuntimeAttributeData();
        o.InitAttributeData();
    }

    /// <summary>Shows an enemy of a kind through its factory on an enemy slot of the lane.</summary>
    public T Show<T>(Action<EntityStage, BattleObjectEntityData> factory, int typeId, MapRandomEventType kind, int monsterId,
        int level = 10, HeroLayoutPositionType slot = HeroLayoutPositionType.Right, BattleObjectEntityData? data = null) where T : BattleObjectEntity
    {
        var stage = MyGameEntry.Entity!;
        data ??= new BattleObjectEntityData(stage.GenerateSerialId(), typeId);
        // Runs for data handed in by the caller too, so such data gets a fresh serial id, and the
        // fields set below replace what it held.
        data.Fill(stage.GenerateSerialId(), typeId);
        (data.Camp, data.MapEvent, data.TargetValue, data.TargetLevel, data.Controller, data.LayoutPosition, data.Mode) =
            (CampType.Enemy, kind, monsterId, level, Lane.Run, slot, Lane.Run.Mode);
        (data.EndlessMap, data.DarkDoorMap, data.WorldMap) = (Lane.Run.EndlessMap, Lane.Run.DarkDoorMap, Lane.Run.WorldMap);
        data.RequestSpawnTime = (float)Now;
        data.InfoPanel = Lane.Panel;
        T? shown = null;
        // The factory returns nothing; the entity arrives through this callback, which must be set
        // before the factory is called. If it has not run after the one frame stepped below, the
        // method returns null despite its return type. An entity of another class fails the cast.
        data.DOnShow = o => shown = (T)o;
        factory(stage, data);
        Lane.H.Frame();
        return shown!;
    }

    /// <summary>Starts the node's fight for these enemies.</summary>
    public void Start(params BattleObjectEntity[] enemies) =>
        MyGameEntry.Event!.Raise(null, RequestStartBattleEventArgs.Create(null, Lane.Run.BattleSceneIndex, Lane.Run.WorldMap,
            Lane.Run.HeroDict, [.. enemies]));

    public void Dispose()
    {
        // Both hooks go back before the lane is torn down, so nothing raised during that reaches
        // this field's list.
        BattleEffectHooks.ShowDamage = m_damage;
        BattleEffectHooks.ShowMiss = m_miss;
        Lane.Dispose();
    }
}

public class EnemyEntityTests
{
    const int BossOfMap1 = 1001100, FinalBoss = 1018100, DarkSoldier = 2000011, LittleDemon = 2000001, OtherworldDemon = 2000002, Bomb = 2000021;

    static BossEntity Boss(EnemyField f, int id = BossOfMap1, MapRandomEventType kind = MapRandomEventType.Boss) =>
        f.Show<BossEntity>((s, d) => s.ShowBossEntity(d), 30000, kind, id);

    static DarkHeroEntity DarkHero(EnemyField f) => f.Show<DarkHeroEntity>((s, d) => s.ShowDarkHeroEntity(d), 100000, MapRandomEventType.DarkHero, DarkSoldier);

    /// <summary>
    /// Counts from the given start and rounds to a tenth of a second, since strikes are seen only
    /// at clock steps and the sums carry float error.
    /// </summary>
    static List<double> Times(EnemyField f, double from) => f.Hits.Select(h => Math.Round(h.Time - from, 1)).ToList();

    [Fact]
    public void A_base_attack_waits_its_cool_down_in_real_seconds_while_the_swing_follows_the_attack_speed()
    {
        // At speed 1 the strike falls at 0.6, then come the remaining 0.6 of the swing, the
        // cool-down of 2 and 0.6 of the next swing: 3.8. At speed 2 the swing halves to 0.6 but
        // the cool-down stays 2, so strikes from 0.3 on are 2.6 apart: 0.3, 2.9, 5.5.
        foreach (var (speed, expected) in new[] { (1f, new[] { 0.6, 3.8 }), (2f, new[] { 0.3, 2.9, 5.5 }) })
        {
            using var f = new EnemyField();
            var boss = Boss(f);
            // With a skill probability of 0 the enemy makes base attacks only, which keeps the
            // timing predictable.
            boss.Behaviour!.SkillProbability = 0;
            var row = boss.DataRow!;
            (row.AttackAnimationTime, row.AttackTimePoint) = (1.2f, 0.6f);
            EnemyField.Sturdy(boss, 1_000_000, speed, cd: 2f);
            var start = EnemyField.Now;
            f.Start(boss);
            f.Lane.H.Seconds(6, 0.05);
            Assert.Equal(expected, Times(f, start));
        }
    }

    [Fact]
    public void A_continuous_skill_strikes_once_an_interval_within_its_time_and_count()
    {
        // At speed 1 an affect time of 2.5 holds two whole intervals of one second, so strikes
        // fall at 1 and 2; a count of 1 stops after the first. Speed 2 halves the affect time and
        // the interval together: 3 becomes 1.5 with a strike every 0.5, which makes three strikes
        // and not six.
        foreach (var (affect, count, speed, strikes) in new[] { (2.5f, 5, 1f, new[] { 1.0, 2.0 }), (2.5f, 1, 1f, new[] { 1.0 }), (3f, 5, 2f, new[] { 0.5, 1.0, 1.5 }) })
        {
            using var f = new EnemyField();
            var boss = Boss(f, FinalBoss, MapRandomEventType.FinalBoss);
            var b = boss.Behaviour!;
            // The overrides below change times and counts but not the kind of skill, so the test
            // first makes sure which skill the boss has.
            Assert.Equal(47, b.SkillId);
            (b.SkillProbability, b.DelayExcuteTime, b.SkillAnimationTime, b.AttackSoundPlayTimePoint) = (1, 0, 1.5f, 0.2f);
            (b.SkillInfo[0].AffectTime, b.SkillInfo[0].MaxAffectCount) = (affect, count);
            EnemyField.Sturdy(boss, 1_000_000, speed);
            var start = EnemyField.Now;
            f.Start(boss);
            // One series: it ends (affect rounded down to intervals) plus the rest of the animation after the sound.
            f.Lane.H.Seconds(strikes[^1] + 0.2, 0.05);
            Assert.Equal(strikes, Times(f, start));
        }
    }

    [Fact]
    public void An_all_target_skill_hits_every_living_hero_with_one_strike_and_skips_the_fallen()
    {
        using var f = new EnemyField(3);
        var hero = DarkHero(f);
        var b = hero.Behaviour!;
        (b.SkillProbability, b.SkillId, b.DelayExcuteTime, b.CoolTime) = (1, 51, 0.3f, 100);
        b.SkillInfo[0].Target = SkillTargetType.AllTarget;
        EnemyField.Sturdy(hero, 1_000_000, 1f);
        // The left hero falls before the fight starts, so a strike on all targets may reach only
        // the other two.
        f.Party[2].CurrentHp = 0;
        var start = EnemyField.Now;
        f.Start(hero);
        f.Lane.H.Seconds(1, 0.05);
        // Sorted by slot, because the order of the hits within one strike does not matter.
        // Comparing whole lists also rules out a second hit on either hero.
        Assert.Equal([f.Party[0], f.Party[1]], f.Hits.Select(h => h.Hero).OrderBy(h => h.LayoutPosition));
        Assert.All(Times(f, start), t => Assert.Equal(0.3, t));
    }

    [Fact]
    public void Single_strikes_pick_by_hate_weight_and_never_a_slot_without_a_living_hero()
    {
        using var f = new EnemyField(3);
        var config = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
        // The two wrong slots are ruled out for different reasons: up has a living hero but weight
        // 0, while left has weight 1 but its hero falls below. Only the right slot remains.
        config.HeroLayoutHateValueData = new() { [HeroLayoutPositionType.Right] = 1, [HeroLayoutPositionType.Up] = 0, [HeroLayoutPositionType.Left] = 1 };
        var hero = DarkHero(f);
        hero.Behaviour!.SkillProbability = 0;
        EnemyField.Sturdy(hero, 1_000_000, 4f, cd: 0.1f);
        f.Party[2].CurrentHp = 0;
        f.Start(hero);
        f.Lane.H.Seconds(5, 0.05);
        // The pick is random, so several hits are needed before the check on the slots means
        // anything.
        Assert.True(f.Hits.Count > 5);
        Assert.All(f.Hits, h => Assert.Equal(HeroLayoutPositionType.Right, h.Hero.LayoutPosition));
    }

    [Fact]
    public void An_event_driven_skill_strikes_on_each_named_event_inside_its_window_only()
    {
        using var f = new EnemyField();
        var boss = Boss(f);
        var b = boss.Behaviour!;
        // The skill strikes on events with this name; the events made by hand below rely on it.
        Assert.Equal("Hit", b.SkillInfo[0].CallBackFunctionName);
        (b.SkillProbability, b.SkillAnimationTime, b.CoolTime) = (1, 2f, 100f);
        EnemyField.Sturdy(boss, 1_000_000, 1f);
        var hit = new SkeletonEvent("Hit", 0.5f);
        // Before the fight starts the window is closed, so the event does nothing.
        boss.OnAnimationEvent(null!, hit);
        Assert.Empty(f.Hits);
        f.Start(boss);
        f.Lane.H.Frame();
        Assert.True(boss.EnableBattleEvent);
        // The animation may already have raised events of its own in the first frame, so the hits
        // are counted from here.
        var animated = f.Hits.Count;
        for (var i = 0; i < 3; i++) boss.OnAnimationEvent(null!, hit);
        boss.OnAnimationEvent(null!, new SkeletonEvent("Other", 0.5f));
        Assert.Equal(animated + 3, f.Hits.Count);
        // The window closes after the animation and the cool-down; the next turns make base attacks.
        b.SkillProbability = 0;
        // Two seconds of animation and 100 of cool-down make 102; the extra 0.2 steps past the
        // end.
        f.Lane.H.Seconds(102.2, 0.1);
        Assert.False(boss.EnableBattleEvent);
        // Base attacks may have landed in the meantime, so a new count is taken before the last
        // event.
        var after = f.Hits.Count;
        boss.OnAnimationEvent(null!, hit);
        Assert.Equal(after, f.Hits.Count);
    }

    [Fact]
    public void A_kill_is_booked_by_mode_and_the_final_boss_names_its_scene_after_the_fade()
    {
        // Booked says whether the kill changes the run's rewards, god whether
        // FirstKillGodEventArgs follows. A boss at the dark door pays nothing, yet the kill and
        // first-kill events are raised in all four cases.
        foreach (var (mode, kind, booked, god) in new[]
        {
            (BattleModeType.WorldMode, MapRandomEventType.Boss, true, false),
            (BattleModeType.WorldMode, MapRandomEventType.FinalBoss, true, true),
            (BattleModeType.EndlessMode, MapRandomEventType.Boss, true, false),
            (BattleModeType.DarkDoorMode, MapRandomEventType.Boss, false, false),
        })
        {
            using var f = new EnemyField(mode: mode);
            var boss = Boss(f, kind == MapRandomEventType.FinalBoss ? FinalBoss : BossOfMap1, kind);
            f.Lane.Run.AddMapEventObject(boss);
            var kills = f.Lane.H.Capture<KillMonsterEventArgs>();
            var firstSec = f.Lane.H.Capture<FirstSecKillEventArgs>();
            var gods = f.Lane.H.Capture<FirstKillGodEventArgs>();
            var order = new List<string>();
            // The captures show how many events came but not their order across types; this shared
            // list does.
            MyGameEntry.Event!.Subscribe(KillMonsterEventArgs.EventId, (_, _) => order.Add("kill"));
            MyGameEntry.Event.Subscribe(FirstSecKillEventArgs.EventId, (_, _) => order.Add("first"));
            var before = (f.Lane.Run.KillMonsterRewardGold, f.Lane.Run.KillMonsterRewardDiamond, f.Lane.Run.KillMonsterRewardGem);
            boss.ApplyDamage(boss.TotalHp, false, false, true);
            Assert.True(boss.IsDeath);
            // Compares the three rewards as one tuple, so a change in any of them counts as
            // booked.
            Assert.Equal(booked, before != (f.Lane.Run.KillMonsterRewardGold, f.Lane.Run.KillMonsterRewardDiamond, f.Lane.Run.KillMonsterRewardGem));
            Assert.Equal(["kill", "first"], order);
            Assert.Single(kills);
            Assert.Single(firstSec);
            // Directly after the kill the event has not come even for the final boss; it is due
            // within the 0.6 seconds stepped next.
            Assert.Empty(gods);
            f.Lane.H.Seconds(0.6);
            Assert.Equal(god ? 1 : 0, gods.Count);
            // A blow on a boss already dead must not count as a second kill.
            boss.ApplyDamage(10, false, false, true);
            Assert.Single(kills);
        }
    }

    [Fact]
    public void A_stun_pauses_the_attacks_outside_the_dark_door_and_the_last_fallen_hero_ends_the_fight()
    {
        foreach (var mode in new[] { BattleModeType.WorldMode, BattleModeType.DarkDoorMode })
        {
            using var f = new EnemyField(2, mode);
            var boss = Boss(f);
            boss.Behaviour!.SkillProbability = 0;
            EnemyField.Sturdy(boss, 1_000_000, 1f, cd: 0.4f);
            f.Start(boss);
            f.Lane.H.Seconds(1, 0.05);
            // The stun lasts 3 seconds and only 2.5 are stepped, so in the world mode no attack
            // may fall in that time. At the dark door the attacks go on.
            boss.OnExanimation(3f);
            var stunnedAt = f.Hits.Count;
            f.Lane.H.Seconds(2.5, 0.05);
            if (mode == BattleModeType.WorldMode) Assert.Equal(stunnedAt, f.Hits.Count);
            else Assert.True(f.Hits.Count > stunnedAt);
        }
        using var g = new EnemyField(2);
        var dark = DarkHero(g);
        dark.Behaviour!.SkillProbability = 0;
        EnemyField.Sturdy(dark, 1_000_000, 1f, cd: 0.4f);
        g.Start(dark);
        g.Party[0].CurrentHp = 0;
        // One hero is still alive, so the enemy keeps a target. Only the second call, with nobody
        // left, clears it and returns the figure to its idle animation.
        dark.OnEnemyDeath(g.Party[0]);
        Assert.NotNull(dark.Enemy);
        g.Party[1].CurrentHp = 0;
        dark.OnEnemyDeath(g.Party[1]);
        Assert.Null(dark.Enemy);
        Assert.Equal(dark.DataRow!.IdleAnimationName, dark.CurrentAnimationName);
    }

    [Fact]
    public void Demons_swing_at_their_speed_wear_their_skins_and_face_the_heroes()
    {
        using var f = new EnemyField();
        var row = MyGameEntry.MyDataTable!.GetMonsterDataRow(LittleDemon)!;
        (row.AttackAnimationTime, row.AttackTimePoint) = (1.2f, 0.4f);
        // The key gives the skin and the pair its level range, both ends named: level 15 lies in
        // 11 to 20 and wears p2. Level 25 lies in no range and falls back to p1.
        MyGameEntry.MyDataTable.GetParamConfig().LittleDemonSkinSet = new() { [1] = [1, 10], [2] = [11, 20] };
        var demon = f.Show<LittleDemonEntity>((s, d) => s.ShowLittleDemonEntity(d), 80000, MapRandomEventType.LittleDemon, LittleDemon, level: 15);
        Assert.Equal("p2", demon.Skin(row));
        Assert.True(demon.Mirrored(row));
        var old = f.Show<LittleDemonEntity>((s, d) => s.ShowLittleDemonEntity(d), 80000, MapRandomEventType.LittleDemon, LittleDemon, level: 25);
        Assert.Equal("p1", old.Skin(row));
        var other = f.Show<DifferentWorldDemonEntity>((s, d) => s.ShowDifferentWorldDemonEntity(d), 90000, MapRandomEventType.DifferentWorldDemon, OtherworldDemon);
        var otherRow = other.DataRow!;
        // The row's flag is checked first, so that the unmirrored figure below is known to come
        // from a row that does not ask for a flip.
        Assert.False(otherRow.BattleSceneFlipX);
        Assert.False(other.Mirrored(otherRow));

        EnemyField.Sturdy(demon, 1_000_000, 2f, cd: 1f);
        var start = EnemyField.Now;
        f.Start(demon);
        f.Lane.H.Seconds(3.4, 0.05);
        // Here the speed divides the cool-down as well, unlike the boss's base attack: (1.2 + 1) /
        // 2 = 1.1 between strikes, the first at 0.4 / 2 = 0.2. The fourth would fall at 3.5, after
        // the 3.4 seconds run.
        Assert.Equal([0.2, 1.3, 2.4], Times(f, start));
    }

    [Fact]
    public void A_demon_kill_is_a_monster_kill_in_every_mode()
    {
        // The dark door is included on purpose: a demon pays there too, while a boss does not.
        foreach (var mode in new[] { BattleModeType.WorldMode, BattleModeType.EndlessMode, BattleModeType.DarkDoorMode })
        {
            using var f = new EnemyField(mode: mode);
            var demon = f.Show<LittleDemonEntity>((s, d) => s.ShowLittleDemonEntity(d), 80000, MapRandomEventType.LittleDemon, LittleDemon);
            var income = () => f.Lane.Run.KillMonsterRewardGold + f.Lane.Run.KillMonsterRewardDiamond + f.Lane.Run.KillMonsterRewardGem;
            var before = income();
            // The blow exceeds the demon's health by 5, so the reward must not depend on an exact
            // kill. The second blow below must pay nothing more.
            demon.ApplyDamage(demon.TotalHp + 5, false, false, true);
            Assert.True(income() > before);
            var once = income();
            demon.ApplyDamage(5, false, false, true);
            Assert.Equal(once, income());
        }
    }

    /// <summary>A fallen hero halts the boss's march on the dark door for good; demons, bombs and monsters march on.</summary>
    [Fact]
    public void At_the_dark_door_a_fallen_hero_stops_only_the_boss_walking()
    {
        using var f = new EnemyField(2, BattleModeType.DarkDoorMode);
        f.Lane.Run.DarkDoorMap = DarkDoorMapType.DarkDoor_1;
        var walkers = new BattleObjectEntity[]
        {
            f.Show<LittleDemonEntity>((s, d) => s.ShowLittleDemonEntity(d), 80000, MapRandomEventType.LittleDemon, LittleDemon),
            f.Show<SkeletonBombEntity>((s, d) => s.ShowSkeletonBombEntity(d), 110000, MapRandomEventType.BiologicalBomb, Bomb),
            f.Show<MonsterEntity>((s, d) => s.ShowMonsterEntity(d), 20000, MapRandomEventType.Monster, MyGameEntry.MyMap!.GetDarkDoorMapDataRow(DarkDoorMapType.DarkDoor_1)!.MapRandomEventDict[0].RandomData[0].EventValue),
            Boss(f),
        };
        // Registered with the run, which makes them part of the lane's march.
        foreach (var w in walkers) f.Lane.Run.AddMapEventObject(w);
        f.Lane.H.Seconds(1, 0.05);
        f.Party[0].CurrentHp = 0;
        // Health is set directly above, so each walker is told of the death by hand. The other
        // hero still lives.
        foreach (var w in walkers) w.OnEnemyDeath(f.Party[0]);
        var at = walkers.Select(w => w.LocalX).ToList();
        f.Lane.H.Seconds(1, 0.05);
        // Walking goes towards negative x, and a walker counts as moving if it gains more than one
        // unit in the second. The flags follow the order of the array, with the boss last.
        Assert.Equal([true, true, true, false], walkers.Select((w, i) => w.LocalX < at[i] - 1).ToList());
    }

    [Fact]
    public void At_the_dark_door_a_bomb_explodes_short_of_the_door_unless_it_is_shot_down_first()
    {
        using var f = new EnemyField(1, BattleModeType.DarkDoorMode);
        var run = f.Lane.Run;
        run.DarkDoorMap = DarkDoorMapType.DarkDoor_1;
        // On loop 0 the original speed applies, so a bomb covers 100 units a second from x = 0.
        run.LoopCount = 0;
        var door = MyGameEntry.MyMap!.GetDarkDoorMapDataRow(run.DarkDoorMap)!;
        (door.OriginMonsterMoveSpeed, door.MaxMonsterMoveSpeed) = (100, 200);
        var row = MyGameEntry.MyDataTable!.GetMonsterDataRow(Bomb)!;
        (row.AttackAnimationTime, row.AttackTimePoint) = (1.2f, 0.5f);
        var explosions = f.Lane.H.Capture<SkeletonBombExplodeEventArgs>();
        var through = f.Lane.H.Capture<MonsterThroughTheDarkDoorEventArgs>();

        var bomb = f.Show<SkeletonBombEntity>((s, d) => s.ShowSkeletonBombEntity(d), 110000, MapRandomEventType.BiologicalBomb, Bomb);
        run.AddMapEventObject(bomb);
        // At 8.9 seconds the bomb is still on its way to -900, which it reaches at 9.
        f.Lane.H.Seconds(8.9, 0.05);
        Assert.Empty(explosions);
        f.Lane.H.Seconds(0.2, 0.05);
        // Compared exactly: the bomb stops on the mark and does not overshoot with the clock step.
        // Its swing begins there, so the explosion is due 0.5 later, at 9.5.
        Assert.Equal(-900f, bomb.LocalX);
        Assert.Empty(explosions);
        f.Lane.H.Seconds(0.5, 0.05);
        Assert.Single(explosions);
        // The explosion alone does not count as passing the door; that waits for the end of the
        // 1.2 second animation, at about 10.2.
        Assert.Empty(through);
        var gems = run.KillMonsterRewardGem;
        f.Lane.H.Seconds(0.8, 0.05);
        Assert.Single(through);
        // A bomb that gets to explode pays no gems, whereas the one shot down below does.
        Assert.Equal(gems, run.KillMonsterRewardGem);

        var shot = f.Show<SkeletonBombEntity>((s, d) => s.ShowSkeletonBombEntity(d), 110000, MapRandomEventType.BiologicalBomb, Bomb);
        run.AddMapEventObject(shot);
        f.Lane.H.Seconds(8, 0.05);
        Assert.InRange(shot.LocalX, -810f, -790f);
        shot.ApplyDamage(shot.TotalHp, false, false, true);
        Assert.True(run.KillMonsterRewardGem > gems);
        // Brings the second bomb's time to 12 seconds, well past 9.5 and 10.2, so a dead bomb that
        // still exploded or passed the door would show in the counts.
        f.Lane.H.Seconds(4, 0.05);
        Assert.Single(explosions);
        Assert.Single(through);
    }

    [Fact]
    public void The_finger_marker_hurts_a_fighting_enemy_in_the_endless_mode_only()
    {
        foreach (var (mode, hurt) in new[] { (BattleModeType.EndlessMode, true), (BattleModeType.WorldMode, false) })
        {
            using var f = new EnemyField(mode: mode);
            var boss = Boss(f);
            boss.Behaviour!.SkillProbability = 0;
            // The long cool-down keeps the boss's own attacks rare while the marker is tested.
            EnemyField.Sturdy(boss, 1_000_000, 1f, cd: 100f);
            f.Start(boss);
            f.Lane.H.Frame();
            var hp = boss.CurrentHp;
            var marker = new SceneObject("FingerMarker", boss.Owner);
            // The marker is a child of the boss's object, so this position is relative to the
            // figure.
            marker.Rect.LocalPosition = new System.Numerics.Vector2(0, 80);
            FingerBody.AttachMarker(marker, 10);
            f.Lane.H.Frame(2);
            var drag = MyGameEntry.MyDataTable!.GetDragDamageByMonsterLevel(boss.TargetLevel);
            // If the table gave 0, the hurt and unhurt cases could not be told apart.
            Assert.True(drag > 0);
            Assert.Equal(hurt ? hp - drag : hp, boss.CurrentHp);
            // Staying over the figure strikes once; leaving and coming back strikes again.
            marker.SetActive(false);
            f.Lane.H.Frame();
            marker.SetActive(true);
            f.Lane.H.Frame(2);
            Assert.Equal(hurt ? hp - 2 * drag : hp, boss.CurrentHp);
        }
    }
}
