using System.Globalization;
using Engine;
using Framework;
using GameCore;

namespace Game.Tests.Battle;

/// <summary>Every draw at its top: hits land, no crit, each range gives its maximum and a chance of 1 succeeds.</summary>
sealed class TopDraw : IRandomSource
{
    public uint NextUInt() => uint.MaxValue;
}

/// <summary>One lane in a fight at a frame rate, with a party and one enemy that cannot die and always takes the hit.</summary>
sealed class SkillScene : IDisposable
{
    public readonly Lane Lane = new();
    public readonly double Dt;
    public readonly HeroEntity[] Party;
    public readonly MonsterEntity Enemy;
    public readonly List<(double At, Dictionary<ObjectAttributeType, float> Map, bool Hit)> Strikes = new();
    readonly IRandomSource m_random = GameRandom.Source;
    readonly double m_start;

    static readonly HeroLayoutPositionType[] Slots = [HeroLayoutPositionType.Right, HeroLayoutPositionType.Up, HeroLayoutPositionType.Left];

    public SkillScene(int fps, params int[] heroIds)
    {
        Dt = 1.0 / fps;
        GameRandom.Source = new TopDraw();
        var run = Lane.Run;
        run.Status = BattleStatusType.Battling;
        foreach (var s in Slots) run.HeroIdSet[s] = null;
        for (var i = 0; i < heroIds.Length; i++)
        {
            run.HeroIdSet[Slots[i]] = heroIds[i];
            // Nothing casts on its own, so every strike seen is the one under test.
            MyGameEntry.MyHero![heroIds[i]]!.AutoFireSkillIDSet.Clear();
        }
        run.ShowHero();
        Lane.H.Frame(2, Dt);
        Party = [.. heroIds.Select((_, i) => run.HeroDict[Slots[i]])];
        var stage = MyGameEntry.Entity!;
        var data = new BattleObjectEntityData(stage.GenerateSerialId(), 20000)
        {
            Camp = CampType.Enemy,
            MapEvent = MapRandomEventType.Monster,
            TargetValue = 1,
            TargetLevel = 1,
            Controller = run,
            LayoutPosition = HeroLayoutPositionType.Left,
            Mode = BattleModeType.WorldMode,
        };
        MonsterEntity? shown = null;
        data.DOnShow = o => shown = (MonsterEntity)o;
        stage.ShowMonsterEntity(data);
        Lane.H.Frame(2, Dt);
        Enemy = shown!;
        Enemy.FixedAttribute[ObjectAttributeType.HpValue] = 1e9f;
        Enemy.FixedAttribute[ObjectAttributeType.DodgeRate] = 0;
        Enemy.UpdateRuntimeAttributeData();
        Enemy.InitAttributeData();
        run.AddMapEventObject(Enemy);
        foreach (var hero in Party)
        {
            hero.FixedAttribute[ObjectAttributeType.HitRate] = 100;
            hero.FixedAttribute[ObjectAttributeType.CritRate] = 0;
            hero.FixedAttribute[ObjectAttributeType.MpValue] = 10000;
            hero.FixedAttribute[ObjectAttributeType.HpRecover] = hero.FixedAttribute[ObjectAttributeType.MpRecover] = 0;
            hero.UpdateRuntimeAttributeData();
            hero.CurrentMp = hero.TotalMp;
            hero.SetEnemy(Enemy);
            hero.DOnSkillStrike = (map, _, hit) => Strikes.Add((Now - m_start, new(map), hit));
        }
        m_start = Now;
    }

    static double Now => Runtime.Current!.Clock.Time;

    /// <summary>Seconds since the scene was set up.</summary>
    public double Elapsed => Now - m_start;

    /// <summary>Learns the skill when the hero has not, makes it ready and presses its button.</summary>
    public void Press(HeroEntity hero, int skillId)
    {
        var heroes = MyGameEntry.MyHero!;
        var record = heroes[hero.HeroId]!;
        if (record.ActiveSkillDict.GetValueOrDefault(skillId) <= 0) record.ActiveSkillDict[skillId] = 1;
        record.SkillCoolData.TryAdd(skillId, new HeroSkillCoolData { HeroId = hero.HeroId, SkillId = skillId, TotalCoolTime = 1 });
        heroes.ClearHeroSkillCool(hero.HeroId);
        MyGameEntry.Event!.Raise(null, RequestReadyEnableHeroSkillEventArgs.Create(null, hero.HeroId, skillId, Lane.Run.BattleSceneIndex, false));
    }

    public void Run(double seconds) => Lane.H.Seconds(seconds, Dt);

    public void Dispose()
    {
        GameRandom.Source = m_random;
        Lane.Dispose();
    }
}

/// <summary>The same draw for every roll: hits land (hit rate 100, no dodge) and crits never come (rate 0).</summary>
sealed class FixedDraw(float value) : IRandomSource
{
    public uint NextUInt() => (uint)(value * 16777215f) << 8;
}

public class ProfessionSkillTests
{
    static HeroComponent Heroes => MyGameEntry.MyHero!;

    /// <summary>Sets the skill's values at both ends of its level range, so every level reads them.</summary>
    static void Values(int skillId, params float[] values)
    {
        var text = values.Select(v => v.ToString(CultureInfo.InvariantCulture)).ToList();
        var row = Heroes.GetHeroSkillDataRow(skillId)!;
        row.ResultValueData[0] = text;
        row.ResultValueData[1] = [.. text];
    }

    static float V(HeroEntity hero, int skillId, int column) => hero.GetSkillValue(skillId, column);

    static float Fixed(HeroEntity h, ObjectAttributeType a) => h.FixedAttribute[a];

    static float Runtime(HeroEntity h, ObjectAttributeType a) => h.RuntimeAttributeData[a];

    static double DamageTime(HeroEntity h, int skillId) => Heroes.GetHeroSkillDamageTimePoint(skillId, h.SkillLevel(skillId));

    static double CastTime(HeroEntity h, int skillId) => Heroes.GetHeroSkillLauncherTime(skillId, h.SkillLevel(skillId));

    /// <summary>
    /// A moment reached through waits and moves: each ends in the first frame at or past its time and a move waits
    /// one more frame after its last step, so each may end up to two frames late, never early.
    /// </summary>
    static void Near(double expected, double actual, double dt, int steps = 1) => Assert.InRange(actual, expected - 1e-4, expected + 2 * steps * dt + 1e-4);

    /// <summary>
    /// One case per skill: the party (hero ids, the caster first), what to set up, how long to let the fight run,
    /// and what must then hold. Each runs on a fresh lane at both frame rates.
    /// </summary>
    static readonly (int Skill, int[] Party, Action<SkillScene>? Arrange, double Seconds, Action<SkillScene> Check)[] Cases =
    [
        (2002, [1], null, 0.5, s =>
        {
            var h = s.Party[0];
            var buff = Assert.Single(h.GetSkillBuffDataBySkillId(2002));
            Assert.Equal(SkillBuffType.Common, buff.Type);
            Assert.Equal(Fixed(h, ObjectAttributeType.PhysicsAttack) * (1 + V(h, 2002, 0)), Runtime(h, ObjectAttributeType.PhysicsAttack), 3);
            Assert.Equal(Fixed(h, ObjectAttributeType.AttackSpeed) * (1 + V(h, 2002, 1)), Runtime(h, ObjectAttributeType.AttackSpeed), 3);
            s.Run(V(h, 2002, 3));
            Assert.Empty(h.GetSkillBuffDataBySkillId(2002));
            Assert.Empty(s.Strikes);
        }),
        // Two stored stacks of 0.1: the bash strikes at 1.2 × (R + 1) × fixed attack, spends them and lands back home.
        (2006, [1], s =>
        {
            foreach (var _ in new[] { 0, 1 })
                s.Party[0].AddSkillBuff(new SKillBuffData { SkillId = 2007, Type = SkillBuffType.Storage, Forever = true, AttributeBuffPercent = { [ObjectAttributeType.PhysicsAttack] = 0.1f } });
        }, 1.6, s =>
        {
            var h = s.Party[0];
            var strike = Assert.Single(s.Strikes);
            Near(DamageTime(h, 2006), strike.At, s.Dt, 2);
            Assert.Equal(1.2f * (V(h, 2006, 1) + 1) * Fixed(h, ObjectAttributeType.PhysicsAttack), strike.Map[ObjectAttributeType.PhysicsAttack], 2);
            Assert.Empty(h.GetSkillBuffDataBySkillId(SkillBuffType.Storage));
            Assert.Equal(System.Numerics.Vector2.Zero, h.Owner.Rect.LocalPosition);
        }),
        // Stacks up to int(V3) and no more; every cast still dashes and strikes at R × fixed, without "+ 1".
        (2007, [1], s => Values(2007, 0.1f, 1.2f, 1.5f, 2.9f), 1.6, s =>
        {
            var h = s.Party[0];
            s.Press(h, 2007);
            s.Run(1.6);
            s.Press(h, 2007);
            s.Run(1.6);
            Assert.Equal(2, h.GetSkillBuffDataBySkillId(2007).Count);
            Assert.Equal(3, s.Strikes.Count);
            Assert.All(s.Strikes, k => Assert.Equal(1.5f * Fixed(h, ObjectAttributeType.PhysicsAttack), k.Map[ObjectAttributeType.PhysicsAttack], 2));
            Assert.Equal(System.Numerics.Vector2.Zero, h.Owner.Rect.LocalPosition);
        }),
        (2015, [1], null, 1.6, s =>
        {
            var h = s.Party[0];
            var strike = Assert.Single(s.Strikes);
            Near(DamageTime(h, 2015), strike.At, s.Dt, 1);
            Assert.Equal((V(h, 2015, 1) + 1) * Runtime(h, ObjectAttributeType.PhysicsAttack), strike.Map[ObjectAttributeType.PhysicsAttack], 2);
            Assert.Equal(System.Numerics.Vector2.Zero, h.Owner.Rect.LocalPosition);
        }),
        // A sure bleed of 2.5 s: the cut, then two ticks a second apart on the fixed attack with no other element.
        (2003, [3], s => Values(2003, 0.5f, 1f, 0.2f, 0.3f, 2.5f), 4, s =>
        {
            var h = s.Party[0];
            Assert.Equal(3, s.Strikes.Count);
            Near(DamageTime(h, 2003), s.Strikes[0].At, s.Dt);
            Assert.Equal(1.5f * Fixed(h, ObjectAttributeType.PhysicsAttack), s.Strikes[0].Map[ObjectAttributeType.PhysicsAttack], 2);
            Near(s.Strikes[0].At + 1, s.Strikes[1].At, s.Dt);
            Near(s.Strikes[0].At + 2, s.Strikes[2].At, s.Dt);
            foreach (var tick in s.Strikes.Skip(1))
            {
                Assert.Equal(0.3f * Fixed(h, ObjectAttributeType.PhysicsAttack), tick.Map[ObjectAttributeType.PhysicsAttack], 2);
                Assert.Equal(0f, tick.Map[ObjectAttributeType.FireAttack] + tick.Map[ObjectAttributeType.IceAttack] + tick.Map[ObjectAttributeType.ElementAttack]);
            }
        }),
        (2008, [3], null, 1.8, s =>
        {
            var h = s.Party[0];
            Assert.Equal(2, s.Strikes.Count);
            Near(0.2 * CastTime(h, 2008), s.Strikes[0].At, s.Dt);
            Near(0.7 * CastTime(h, 2008), s.Strikes[1].At, s.Dt, 4);
            Assert.Equal(System.Numerics.Vector2.One, h.Owner.Rect.LocalScale);
        }),
        // Front, behind, front: strikes at 0.2, 0.4 and 0.6 of the cast time, back home and facing right at the end.
        (2009, [3], null, 1.8, s =>
        {
            var h = s.Party[0];
            Assert.Equal(3, s.Strikes.Count);
            for (var i = 0; i < 3; i++) Near((0.2 + 0.2 * i) * CastTime(h, 2009), s.Strikes[i].At, s.Dt, 1 + 2 * i);
            Assert.Equal(System.Numerics.Vector2.One, h.Owner.Rect.LocalScale);
            Assert.Equal(System.Numerics.Vector2.Zero, h.Owner.Rect.LocalPosition);
        }),
        // A sure bleed of 2.5 s ticks three times (2.5, 1.5 and 0.5 left before each wait) at V3 × runtime attack.
        (2017, [3], s => Values(2017, 1f, 1f, 1f, 0.4f, 2.5f), 4.5, s =>
        {
            var h = s.Party[0];
            Assert.Equal(4, s.Strikes.Count);
            Assert.All(s.Strikes.Skip(1), k => Assert.Equal(0.4f * Runtime(h, ObjectAttributeType.PhysicsAttack), k.Map[ObjectAttributeType.PhysicsAttack], 2));
            Assert.Equal(1f, h.Alpha, 2);
        }),
        // Fixed ice 100 and fire 40 with tick factors 0.2 and 0.5: each of the three ticks carries 20 and 20 and nothing else.
        (2005, [4], s =>
        {
            var h = s.Party[0];
            h.FixedAttribute[ObjectAttributeType.IceAttack] = 100;
            h.FixedAttribute[ObjectAttributeType.FireAttack] = 40;
            h.UpdateRuntimeAttributeData();
            Values(2005, 0.5f, 0.5f, 0.2f, 0.5f, 3f);
        }, 4.5, s =>
        {
            var h = s.Party[0];
            Assert.Equal(4, s.Strikes.Count);
            Assert.Equal((150f, 60f), (s.Strikes[0].Map[ObjectAttributeType.IceAttack], s.Strikes[0].Map[ObjectAttributeType.FireAttack]));
            foreach (var tick in s.Strikes.Skip(1))
                Assert.Equal((20f, 20f, 0f, 0f), (tick.Map[ObjectAttributeType.IceAttack], tick.Map[ObjectAttributeType.FireAttack],
                    tick.Map[ObjectAttributeType.PhysicsAttack], tick.Map[ObjectAttributeType.ElementAttack]));
            Near(DamageTime(h, 2005) + 3, s.Strikes[3].At, s.Dt, 4);
        }),
        (2012, [4], null, 1.2, s =>
        {
            var h = s.Party[0];
            var strike = Assert.Single(s.Strikes);
            Near(DamageTime(h, 2012), strike.At, s.Dt);
            Assert.Equal((V(h, 2012, 1) + 1) * Runtime(h, ObjectAttributeType.IceAttack), strike.Map[ObjectAttributeType.IceAttack], 2);
        }),
        (2013, [4], null, 1.2, s =>
        {
            var h = s.Party[0];
            var strike = Assert.Single(s.Strikes);
            Near(DamageTime(h, 2013), strike.At, s.Dt);
            Assert.Equal((V(h, 2013, 1) + 1) * Runtime(h, ObjectAttributeType.FireAttack), strike.Map[ObjectAttributeType.FireAttack], 2);
        }),
        (2014, [4], null, 1.2, s =>
        {
            var h = s.Party[0];
            var strike = Assert.Single(s.Strikes);
            Near(DamageTime(h, 2014), strike.At, s.Dt);
            Assert.Equal((V(h, 2014, 1) + 1) * Runtime(h, ObjectAttributeType.IceAttack), strike.Map[ObjectAttributeType.IceAttack], 2);
        }),
        // Half-health party: a heal of V0 at once with a shield, then a tick after 1 and 2 s of a 2.5 s regeneration.
        (2004, [2, 1], s =>
        {
            Values(2004, 0.2f, 0.1f, 0.05f, 2.5f);
            foreach (var h in s.Party) h.CurrentHp = h.TotalHp / 2;
        }, 0.1, s =>
        {
            var soldier = s.Party[1];
            var half = soldier.TotalHp / 2;
            Assert.Equal(half + (int)(soldier.TotalHp * 0.2f), soldier.CurrentHp);
            s.Run(2.05);
            Assert.Equal(half + (int)(soldier.TotalHp * 0.2f) + 2 * (int)(soldier.TotalHp * 0.05f), soldier.CurrentHp);
            s.Run(1.5);
            Assert.Equal(half + (int)(soldier.TotalHp * 0.2f) + 2 * (int)(soldier.TotalHp * 0.05f), soldier.CurrentHp);
        }),
        // Two fallen allies rise in one cast with V0 of their HP and V1 of their MP.
        (2010, [2, 1, 3], s =>
        {
            Values(2010, 0.5f, 0.25f);
            foreach (var h in s.Party.Skip(1)) h.ApplyDamage(h.TotalHp * 10, false, false, false);
        }, 0.1, s =>
        {
            foreach (var h in s.Party.Skip(1))
            {
                Assert.False(h.IsDeath);
                Assert.Equal((int)(h.TotalHp * 0.5f), h.CurrentHp);
            }
        }),
        // Total MP 500 at 5 % a second: 25 MP a second at any frame rate, none to the priest; the gift comes at once.
        (2011, [2, 1], s =>
        {
            Values(2011, 0.1f, 0.05f, 4f);
            var soldier = s.Party[1];
            soldier.FixedAttribute[ObjectAttributeType.MpValue] = 500;
            soldier.UpdateRuntimeAttributeData();
            soldier.CurrentMp = 0;
        }, 0, s =>
        {
            var soldier = s.Party[1];
            Assert.Equal(50, soldier.CurrentMp);
            var speed = Heroes.GetHeroSkillSpeed(2011, s.Party[0].SkillLevel(2011));
            s.Run(2);
            Assert.InRange(soldier.CurrentMp, 50 + 48, 50 + 51);
            s.Run(4 / speed);
            Assert.InRange(soldier.CurrentMp, 50 + 4 / speed * 25 - 2, 50 + 4 / speed * 25 + 1);
        }),
        (2016, [2, 1], null, 0.1, s =>
        {
            Assert.All(s.Party, h => Assert.True(h.Immune));
            s.Run(V(s.Party[0], 2016, 0));
            Assert.All(s.Party, h => Assert.False(h.Immune));
        }),
    ];

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void Every_skill_strikes_heals_and_buffs_as_its_values_say(int fps)
    {
        foreach (var (skill, party, arrange, seconds, check) in Cases)
        {
            using var s = new SkillScene(fps, party);
            arrange?.Invoke(s);
            s.Press(s.Party[0], skill);
            Assert.True(s.Party[0].ExcutingHeroSkill, $"skill {skill} did not start");
            s.Run(seconds);
            check(s);
        }
    }

    /// <summary>Chance 0.5 for 2 s: a boss is stunned at the square of the chance for half the time, a final boss at its cube for 0.3.</summary>
    [Theory]
    [InlineData(MapRandomEventType.Monster, 0.49f, 2f)]
    [InlineData(MapRandomEventType.Monster, 0.51f, 0f)]
    [InlineData(MapRandomEventType.Boss, 0.24f, 1f)]
    [InlineData(MapRandomEventType.Boss, 0.26f, 0f)]
    [InlineData(MapRandomEventType.FinalBoss, 0.12f, 0.6f)]
    [InlineData(MapRandomEventType.FinalBoss, 0.13f, 0f)]
    public void The_leaping_bash_stuns_bosses_less_often_and_for_less_time(MapRandomEventType kind, float draw, float seconds)
    {
        using var s = new SkillScene(30, 1);
        Values(2006, 0.1f, 0.2f, 0.5f, 2f);
        s.Enemy.Data!.MapEvent = kind;
        GameRandom.Source = new FixedDraw(draw);
        s.Press(s.Party[0], 2006);
        var strikeAt = DamageTime(s.Party[0], 2006);
        s.Run(strikeAt + 0.1);
        Assert.True(Assert.Single(s.Strikes).Hit);
        Assert.Equal(seconds > 0, s.Enemy.ExanimationEffect);
        if (seconds <= 0) return;
        s.Run(seconds - 0.2);
        Assert.True(s.Enemy.ExanimationEffect);
        s.Run(0.2);
        Assert.False(s.Enemy.ExanimationEffect);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void An_assassin_killed_in_the_vanishing_dash_stays_invisible(int fps)
    {
        using var s = new SkillScene(fps, 3);
        var assassin = s.Party[0];
        s.Press(assassin, 2017);
        s.Run(0.2);
        assassin.ApplyDamage(assassin.TotalHp * 10, false, false, false);
        s.Run(1.5);
        Assert.True(assassin.IsDeath);
        Assert.True(assassin.Alpha < 0.05f, $"alpha {assassin.Alpha}");
    }
}
