/*
 * Checks heroes in and around a fight: shields, immunity, bombs, regeneration, skill presses, the
 * choice of automatic skills and the timing of base attacks. Each test builds its own Lane, lets
 * Party place the heroes and, where an enemy is needed, lets Monster show one; Shield puts a hero
 * at known HP and shield. Actions go in as direct calls or raised events, and whatever depends on
 * time is read after stepping the lane's clock. BaseAttackTimes does the work of the two timing
 * tests by listening on the static effect hooks.
 */
using Engine;
using Framework;
using GameCore;

namespace Game.Tests.Battle;

public class HeroCombatTests
{
    /// <summary>Shows the heroes on their slots of a battling lane through the run's own factory.</summary>
    static HeroEntity[] Party(Lane lane, params int[] heroIds)
    {
        lane.Run.Status = BattleStatusType.Battling;
        // Ids fill Right, Up and Left in the order given, so party[0] stands at Right. Three ids
        // are the limit; a fourth would index past this array.
        var slots = new[] { HeroLayoutPositionType.Right, HeroLayoutPositionType.Up, HeroLayoutPositionType.Left };
        // Emptying the slots first lets a second call on the same lane replace the earlier party,
        // as the skill test does when hero 4 follows heroes 1 to 3.
        foreach (var s in slots) lane.Run.HeroIdSet[s] = null;
        for (var i = 0; i < heroIds.Length; i++) lane.Run.HeroIdSet[slots[i]] = heroIds[i];
        lane.Run.ShowHero();
        lane.H.Frame(2);
        return [.. heroIds.Select((_, i) => lane.Run.HeroDict[slots[i]])];
    }

    [Fact]
    public void Heroes_show_as_their_profession_with_full_health()
    {
        using var lane = new Lane();
        var party = Party(lane, 1, 2, 3);
        Assert.Equal([typeof(SoldierEntity), typeof(PastorEntity), typeof(AssassinEntity)], party.Select(p => p.GetType()));
        Assert.All(party, p => Assert.Equal(p.TotalHp, p.CurrentHp));
        Assert.All(party, p => Assert.True(p.TotalHp > 0));
    }

    /// <summary>A monster of the first map shown on an enemy slot of the lane's scene.</summary>
    static MonsterEntity Monster(Lane lane, HeroLayoutPositionType slot = HeroLayoutPositionType.Left, BattleModeType mode = BattleModeType.WorldMode)
    {
        var stage = MyGameEntry.Entity!;
        var data = new BattleObjectEntityData(stage.GenerateSerialId(), 20000)
        {
            Camp = CampType.Enemy,
            MapEvent = MapRandomEventType.Monster,
            TargetValue = 1,
            TargetLevel = 1,
            Controller = lane.Run,
            LayoutPosition = slot,
            Mode = mode,
            RequestSpawnTime = (float)Runtime.Current!.Clock.Time,
        };
        MonsterEntity? shown = null;
        // The entity comes back through this callback and not as a return value, so the local is
        // filled while the show request and the two frames run. If the callback did not run, the
        // method would return null despite its type.
        data.DOnShow = o => shown = (MonsterEntity)o;
        stage.ShowMonsterEntity(data);
        lane.H.Frame(2);
        return shown!;
    }

    /// <summary>
    /// Puts a hero at exact values: the fixed attributes go in first, the runtime attributes are
    /// recomputed from them, and InitAttributeData then refills current HP and shield. Calling it
    /// again between cases wipes out the damage of the case before.
    /// </summary>
    static void Shield(HeroEntity hero, int hp, int shield)
    {
        hero.FixedAttribute[ObjectAttributeType.HpValue] = hp;
        hero.FixedAttribute[ObjectAttributeType.Shield] = shield;
        hero.UpdateRuntimeAttributeData();
        hero.InitAttributeData();
    }

    [Fact]
    public void The_shield_takes_a_hit_first_and_an_immune_hero_takes_nothing()
    {
        using var lane = new Lane();
        var hero = Party(lane, 1)[0];
        // Each row holds the hit, the shield left, the HP left and the figure in the notice. A hit
        // of 130 on 100 shield and 1000 HP uses up the shield and takes 30 from HP, leaving 970.
        // The notice gives the old shield less the hit without stopping at zero, 100 - 130 = -30.
        // The -1 in the first row is only a marker, replaced by 70 below.
        foreach (var (hit, shield, hp, told) in new[] { (30, 70, 1000, -1), (100, 0, 1000, 0), (130, 0, 970, -30) })
        {
            Shield(hero, 1000, 100);
            var notices = new List<(int, int, int)>();
            hero.DOnShieldValueChanged = (a, b, t) => notices.Add((a, b, t));
            hero.ApplyDamage(hit, false, false, true);
            Assert.Equal((shield, hp), (hero.CurrentShield, hero.CurrentHp));
            Assert.Equal((100, told == -1 ? 70 : told, 100), notices.Single());
        }
        Shield(hero, 1000, 100);
        hero.StartImmune(true, 2011, 1, 3f, null);
        hero.ApplyDamage(500, false, false, true);
        Assert.Equal((100, 1000), (hero.CurrentShield, hero.CurrentHp));
        // The immunity lasts 3 seconds, so 3.2 carries the clock past its end; the buff it added
        // must be gone from the set as well.
        lane.H.Seconds(3.2);
        Assert.False(hero.Immune);
        Assert.Empty(hero.SkillBuffSet);
        // With the immunity over, the status is what stops this hit. In a battle, 500 against 100
        // shield and 1000 HP would leave 600.
        lane.Run.Status = BattleStatusType.WaitMove;
        hero.ApplyDamage(500, false, false, true);
        Assert.Equal(1000, hero.CurrentHp);
    }

    [Fact]
    public void A_bomb_hits_every_living_hero_of_its_scene_for_its_share_of_total_hp()
    {
        using var lane = new Lane();
        var party = Party(lane, 1, 2);
        // A share of 0.2 makes the bomb cost 200 for a total of 1000 HP. The hero without a shield
        // drops to 800; the other loses his 150 shield first and then 50 HP, which leaves 950.
        MyGameEntry.MyDataTable!.GetParamConfig().SkeletonBombDamagePercent = 0.2f;
        Shield(party[0], 1000, 0);
        Shield(party[1], 1000, 150);
        // Index 1 names another scene, so this bomb must leave the lane's heroes alone. It goes
        // first, while an unwanted hit would still show against the full 1000.
        MyGameEntry.Event!.Raise(null, SkeletonBombExplodeEventArgs.Create(null, 1));
        Assert.Equal(1000, party[0].CurrentHp);
        MyGameEntry.Event!.Raise(null, SkeletonBombExplodeEventArgs.Create(null, 0));
        Assert.Equal((800, 950, 0), (party[0].CurrentHp, party[1].CurrentHp, party[1].CurrentShield));
    }

    [Fact]
    public void A_hero_regains_whole_hp_and_mp_every_second_at_the_rates_of_the_tables()
    {
        using var lane = new Lane();
        var hero = Party(lane, 1)[0];
        Shield(hero, 1000, 0);
        // HP starts well under the total and MP at zero, so neither gain is cut off by its
        // maximum.
        hero.CurrentHp = 500;
        hero.CurrentMp = 0;
        var config = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
        // Slightly more than a second lets one regeneration tick through and stops short of the
        // second.
        lane.H.Seconds(1.05);
        // A level-1 hero of the tables regains something each second out of a fight, not a truncated 0.
        var hp = (int)(hero[ObjectAttributeType.HpRecover] * config.HeroRecoverRate);
        Assert.True(hp > 0);
        Assert.Equal(500 + hp, hero.CurrentHp);
        Assert.Equal((int)(hero[ObjectAttributeType.MpRecover] * config.HeroRecoverRate), hero.CurrentMp);
        Assert.True(hero.CurrentMp > 0);
    }

    [Fact]
    public void A_campsite_heals_past_the_total_until_the_next_regeneration_tick()
    {
        using var lane = new Lane();
        var hero = Party(lane, 1)[0];
        Shield(hero, 1000, 0);
        hero.CurrentHp = 900;
        // The healing is not held to the total: 900 + 300 = 1200 with a total of 1000. The tick
        // that falls within the next 1.1 seconds brings HP back to 1000.
        hero.OnRewardMapCampsiteEvent(300);
        Assert.Equal(1200, hero.CurrentHp);
        lane.H.Seconds(1.1);
        Assert.Equal(1000, hero.CurrentHp);
    }

    [Fact]
    public void Skill_presses_follow_each_professions_rules_and_pay_only_when_they_start()
    {
        using var lane = new Lane();
        var party = Party(lane, 1, 2, 3);
        var heroes = MyGameEntry.MyHero!;
        // A press is only a request carrying the hero's id and the skill. Whether it started shows
        // afterwards in ExcutingHeroSkill, in the MP and in the skill's readiness.
        void Press(HeroEntity h, int skill) => MyGameEntry.Event!.Raise(null, RequestReadyEnableHeroSkillEventArgs.Create(null, h.HeroId, skill, 0, false));
        var (soldier, pastor, assassin) = (party[0], party[1], party[2]);

        // No enemy: the assassin's skill needs one, so it opens the tip, costs nothing and stays ready.
        assassin.CurrentMp = 10;
        Press(assassin, 2003);
        Assert.Equal(["tip " + HeroEntity.NeedTargetTip], lane.Forms.Opened);
        Assert.Equal(10, assassin.CurrentMp);
        Assert.True(heroes.HeroSkillIsReady(3, 2003));

        // The priest's revival waits for a fallen hero; refused without a word.
        lane.Forms.Opened.Clear();
        Press(pastor, 2010);
        Assert.Empty(lane.Forms.Opened);
        Assert.True(heroes.HeroSkillIsReady(2, 2010));

        // The soldier's 2002 needs no target: MP equal to the cost is enough and the cool-down starts.
        var cost = heroes.GetHeroSkillConsumeMpValue(2002, soldier.SkillLevel(2002));
        soldier.CurrentMp = cost;
        Press(soldier, 2002);
        Assert.True(soldier.ExcutingHeroSkill);
        Assert.Equal(0, soldier.CurrentMp);
        Assert.False(heroes.HeroSkillIsReady(1, 2002));

        // Pressing again while casting: the soldier says wait, the mage says nothing.
        heroes.ClearHeroSkillCool(1);
        Press(soldier, 2002);
        Assert.Equal(["tip " + HeroEntity.WaitSkillTip], lane.Forms.Opened);
        // The cast ends with its launcher time; the extra 0.1 seconds makes sure that the clock
        // has passed that point.
        lane.H.Seconds(heroes.GetHeroSkillLauncherTime(2002, 0) + 0.1);
        Assert.False(soldier.ExcutingHeroSkill);

        var master = Party(lane, 4)[0];
        var monster = Monster(lane);
        master.SetEnemy(monster);
        master.CurrentMp = 1000;
        Press(master, 2005);
        Assert.True(master.ExcutingHeroSkill);
        heroes.ClearHeroSkillCool(4);
        lane.Forms.Opened.Clear();
        Press(master, 2005);
        Assert.Empty(lane.Forms.Opened);
    }

    [Fact]
    public void The_auto_fire_chooser_prefers_priority_and_cycles_through_the_list()
    {
        using var lane = new Lane();
        var soldier = Party(lane, 1)[0];
        var heroes = MyGameEntry.MyHero!;
        // The list below names 2002 first, so a first pick of 2015 can only come from its higher
        // priority. The second call moves on to 2002 and the third begins again at 2015, so the
        // soldier remembers his place between calls.
        heroes.GetHeroSkillDataRow(2002)!.Priority = 1;
        heroes.GetHeroSkillDataRow(2015)!.Priority = 5;
        int[] list = [2002, 2015];
        var picks = new List<int>();
        for (var pass = 0; pass < 3; pass++)
        {
            picks.Add(soldier.ChooseAutoFireSkill(list, 0, out var fire));
            Assert.True(fire);
        }
        Assert.Equal([2015, 2002, 2015], picks);
    }

    /// <summary>Times after the start at which a timed hero's base attacks reach one tough monster.</summary>
    static List<double> BaseAttackTimes(BattleModeType mode, Action<Lane, HeroEntity> start, params double[] restartsAt)
    {
        using var lane = new Lane();
        lane.Run.Mode = mode;
        var hero = Party(lane, 1)[0];
        var row = hero.HeroDataRow!;
        (row.BaseAttackAnimationTime, row.BaseAttackDamageTimePoint) = (1.0f, 0.4f);
        // Attack speed divides the times set above: at 2 the damage point of 0.4 seconds comes at
        // 0.2.
        hero.FixedAttribute[ObjectAttributeType.AttackSpeed] = 2;
        hero.FixedAttribute[ObjectAttributeType.BaseAttackCD] = 1;
        hero.FixedAttribute[ObjectAttributeType.HitRate] = 100;
        hero.UpdateRuntimeAttributeData();
        var monster = Monster(lane, mode: mode);
        // So much HP keeps the monster alive through all the hits, and a move speed of 0 keeps it
        // in its place, so the attacks are not broken off during the measurement.
        monster.FixedAttribute[ObjectAttributeType.HpValue] = 1e9f;
        monster.FixedAttribute[ObjectAttributeType.MoveSpeed] = 0;
        monster.UpdateRuntimeAttributeData();
        monster.InitAttributeData();
        var hits = new List<double>();
        // The hooks are static and outlive this lane. The earlier ones are kept here and put back
        // in the finally block; otherwise later tests would go on writing into this list.
        var (damage, miss) = (BattleEffectHooks.ShowDamage, BattleEffectHooks.ShowMiss);
        BattleEffectHooks.ShowDamage = (o, _, _, _) => { if (o == monster) hits.Add(Runtime.Current!.Clock.Time); };
        // A miss counts like a hit, because the moment of the blow is measured and not its damage.
        BattleEffectHooks.ShowMiss = o => { if (o == monster) hits.Add(Runtime.Current!.Clock.Time); };
        try
        {
            lane.Run.AddMapEventObject(monster);
            var t0 = Runtime.Current!.Clock.Time;
            start(lane, hero);
            var done = 0.0;
            // The times count from the start and must ascend, as each step covers only what is
            // left. For 0.5 and 0.9 the clock advances 0.5, then 0.4, and then 1.2 to reach 2.1.
            foreach (var at in restartsAt)
            {
                lane.H.Seconds(at - done, 0.01);
                done = at;
                // A skill's end and a revival start the battle again.
                hero.StartBattle(true);
            }
            lane.H.Seconds(2.1 - done, 0.01);
            // Rounding to a tenth of a second absorbs the small delay that comes from stepping the
            // clock in hundredths.
            return [.. hits.Select(t => Math.Round(t - t0, 1))];
        }
        finally
        {
            (BattleEffectHooks.ShowDamage, BattleEffectHooks.ShowMiss) = (damage, miss);
        }
    }

    [Fact]
    public void A_base_attack_lands_at_its_damage_point_and_the_next_starts_after_animation_and_cool_down()
    {
        var times = BaseAttackTimes(BattleModeType.WorldMode, (lane, _) =>
            MyGameEntry.Event!.Raise(null, RequestStartBattleEventArgs.Create(null, 0, WorldMapType.Snow, lane.Run.HeroDict, lane.Run.MapEventObjectSet)));
        // The first blow falls at 0.4 / 2 = 0.2 and the second one second later. A third would
        // come at 2.2, just after the 2.1 seconds that are measured.
        Assert.Equal([0.2, 1.2], times);
    }

    [Fact]
    public void In_a_dark_door_wave_a_restarted_battle_keeps_one_base_attack_loop()
    {
        // Both restarts come after the first blow at 0.2. If each restart added a loop beside the
        // running one, more than two blows would land within the 2.1 seconds.
        var times = BaseAttackTimes(BattleModeType.DarkDoorMode, (_, hero) => hero.StartOrStopHeroDarkDoorBattleLogic(true), 0.5, 0.9);
        Assert.Equal(2, times.Count);
        Assert.Equal(0.2, times[0]);
    }
}
