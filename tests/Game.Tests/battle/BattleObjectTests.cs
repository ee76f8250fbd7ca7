/*
 * Checks a battle object's attributes, hit points, mana and timed buffs without a battle around
 * it. Each object starts from a fixed attribute set, from which UpdateRuntimeAttributeData builds
 * the runtime values that the indexer reads; buffs change the runtime values and leave the fixed
 * ones alone. The objects sit on the harness's scene, so a buff's time passes only when a test
 * steps frames. The harness must therefore exist before an object is made.
 */
using Engine;
using Framework;
using GameCore;

namespace Game.Tests.Battle;

public class BattleObjectTests
{
    /// <summary>A bare battle object on the launcher scene, so its timers run with the frames.</summary>
    static BattleObjectEntity Object(float physicsAttack = 100)
    {
        var o = new SceneObject("Object", MyGameEntry.Base!.Owner).AddBehaviour<BattleObjectEntity>();
        o.FixedAttribute = BattleHooks.EmptyAttributes();
        o.FixedAttribute[ObjectAttributeType.PhysicsAttack] = physicsAttack;
        // Has to follow each direct change to FixedAttribute, as the runtime values are built from
        // it here.
        o.UpdateRuntimeAttributeData();
        return o;
    }

    /// <summary>
    /// A zero share or amount is left out of its dictionary, so the buff carries only what the case
    /// names. A percent of 0.2 means a fifth of the fixed value.
    /// </summary>
    static SKillBuffData Buff(int skill, SkillBuffType type, float percent = 0, float dec = 0, float time = 0)
    {
        var b = new SKillBuffData { SkillId = skill, Type = type, ActiveTime = time };
        if (percent != 0) b.AttributeBuffPercent[ObjectAttributeType.PhysicsAttack] = percent;
        if (dec != 0) b.AttributeBuffDecimal[ObjectAttributeType.PhysicsAttack] = dec;
        return b;
    }

    [Fact]
    public void Common_buffs_add_shares_of_the_fixed_value_one_per_skill_and_stacks_change_nothing()
    {
        using var h = new Save.SaveHarness();
        // A second common buff of the same skill replaces the first, giving 130. Those of two
        // skills both take their share of the fixed 100, giving 150 and not the compounded 156.
        // Storage buffs are all listed but change nothing, and a flat 7 adds to a 20 percent share
        // for 127.
        var cases = new (SKillBuffData[] Buffs, float Runtime, int Listed)[]
        {
            ([Buff(1, SkillBuffType.Common, 0.2f), Buff(1, SkillBuffType.Common, 0.3f)], 130, 1),
            ([Buff(1, SkillBuffType.Common, 0.2f), Buff(2, SkillBuffType.Common, 0.3f)], 150, 2),
            ([Buff(3, SkillBuffType.Storage, 0.5f), Buff(3, SkillBuffType.Storage, 0.5f)], 100, 2),
            ([Buff(1, SkillBuffType.Common, 0.2f), Buff(2, SkillBuffType.Common, dec: 7)], 127, 2),
        };
        foreach (var (buffs, runtime, listed) in cases)
        {
            var o = Object();
            foreach (var b in buffs) o.AddSkillBuff(b);
            Assert.Equal(runtime, o[ObjectAttributeType.PhysicsAttack], 3);
            Assert.Equal(listed, o.SkillBuffSet.Count);
            Assert.Equal(100, o.FixedAttribute[ObjectAttributeType.PhysicsAttack]);
        }
    }

    [Fact]
    public void Hp_and_mp_are_whole_numbers_the_heal_clamps_and_a_payment_needs_enough()
    {
        using var h = new Save.SaveHarness();
        var o = Object();
        o.FixedAttribute[ObjectAttributeType.HpValue] = 1234.9f;
        o.FixedAttribute[ObjectAttributeType.MpValue] = 50;
        o.UpdateRuntimeAttributeData();
        var told = new List<(int, int, int)>();
        o.InitAttributeData();
        // Attached after InitAttributeData, so the list holds only the changes made below.
        o.DOnHpValueChanged = (a, b, t) => told.Add((a, b, t));
        Assert.Equal((1234, 1234), (o.TotalHp, o.CurrentHp));
        o.CurrentHp = 300;
        // The return value is the change that took effect, not the one asked for: 300 points can
        // lose only 300.
        Assert.Equal(-300, o.AddHpValue(-500));
        Assert.True(o.IsDeath);
        o.CurrentHp = 1200;
        // From 1200 the heal stops at the total of 1234, so it returns 34. The callback then
        // reports the old value, the new value and the total.
        Assert.Equal(34, o.AddHpValue(500));
        Assert.Equal((1200, 1234, 1234), told[^1]);
        o.CurrentMp = 29;
        Assert.False(o.MinusMpValue(30));
        Assert.Equal(29, o.CurrentMp);
        // Having exactly enough is enough; the refused payment above left all 29 in place.
        Assert.True(o.MinusMpValue(29));
        Assert.Equal(0, o.CurrentMp);
    }

    [Fact]
    public void A_timed_buff_ends_in_the_first_frame_its_time_is_reached_and_a_restart_replaces_the_timer()
    {
        using var h = new Save.SaveHarness();
        var o = Object();
        var ended = new List<SKillBuffData>();
        o.DOnSkillBuffEnd = (_, b) => ended.Add(b);
        var first = Buff(1, SkillBuffType.Common, 0.5f, time: 2);
        o.OnEnableSkillBuffStart(first);
        Assert.Equal(150, o[ObjectAttributeType.PhysicsAttack], 3);
        // Nineteen steps of 0.1 make 1.9 seconds, just short of 2, so the buff must still be
        // listed; the next frame ends it.
        h.Frame(19, 0.1);
        Assert.Single(o.SkillBuffSet);
        h.Frame(1, 0.1);
        Assert.Empty(o.SkillBuffSet);
        Assert.Equal(100, o[ObjectAttributeType.PhysicsAttack], 3);

        var a = Buff(2, SkillBuffType.Common, 0.2f, time: 2);
        o.OnEnableSkillBuffStart(a);
        h.Frame(10, 0.1);
        var b = Buff(2, SkillBuffType.Common, 0.3f, time: 2);
        o.OnEnableSkillBuffStart(b);
        h.Frame(15, 0.1);
        // Buff a would have run out ten frames after b began. Fifteen frames on, b is still there,
        // so a's timer went with it.
        Assert.Equal([b], o.SkillBuffSet);
        Assert.Equal(130, o[ObjectAttributeType.PhysicsAttack], 3);
        h.Frame(5, 0.1);
        Assert.Empty(o.SkillBuffSet);
        // Buff a is missing from the list: being replaced does not count as an end and raises no
        // callback.
        Assert.Equal([first, b], ended);
    }

    [Fact]
    public void Going_back_to_the_map_choice_ends_every_buff_once_and_leaves_the_last_values_until_a_rebuild()
    {
        using var h = new Save.SaveHarness();
        var o = Object();
        var ended = new List<int>();
        o.DOnSkillBuffEnd = (_, b) => ended.Add(b.SkillId);
        o.OnEnableSkillBuffStart(Buff(1, SkillBuffType.Common, 0.2f, time: 5));
        o.AddSkillBuff(Buff(2, SkillBuffType.Storage));
        o.OnBackWorldMap();
        Assert.Empty(o.SkillBuffSet);
        Assert.Equal([1, 2], ended);
        // The buff list is already empty, but the runtime value is not rebuilt by this call and
        // still shows the buffed 120.
        Assert.Equal(120, o[ObjectAttributeType.PhysicsAttack], 3);
        // Outlasts the five-second timer of the first buff, which must not report a second end.
        h.Seconds(6);
        Assert.Equal([1, 2], ended);
        Assert.Equal(100, o[ObjectAttributeType.PhysicsAttack], 3);
    }

    [Fact]
    public void Dark_door_walkers_speed_up_per_loop_within_their_bounds()
    {
        var row = new DRDarkDoorMap { OriginMonsterMoveSpeed = 100, MonsterMoveSpeedUpgradeRate = 1.1f, MaxMonsterMoveSpeed = 120 };
        // Three loops give 100 × 1.331 = 133.1, held at 120. The power handed out stays at the
        // unbounded 1.331.
        Assert.Equal(120, BattleObjectEntity.DarkDoorSpeed(row, 3, out var power));
        Assert.Equal(1.331f, power, 3);
        Assert.Equal(110, BattleObjectEntity.DarkDoorSpeed(row, 1, out _), 3);
        row.MonsterMoveSpeedUpgradeRate = 0.9f;
        // A rate below 1 would slow the walker to 81; the starting speed of 100 is the lower
        // bound.
        Assert.Equal(100, BattleObjectEntity.DarkDoorSpeed(row, 2, out _));
    }
}
