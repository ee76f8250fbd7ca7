/*
 * Checks monster attributes, income and skill rows, and the drawing of events for map nodes. Tests
 * that go through MyGameEntry build a SaveHarness first and then read or overwrite the rows it
 * gives them. The node test needs no harness: it passes hand-made nodes to the static
 * BattleComponent.Draw and swaps the shared GameRandom.Source for a fixed list of draws, so each
 * pick can be worked out by hand. The last test runs the same kind of drawing from the map tables
 * and checks only counts, as it fixes no draws.
 */
using Engine;
using Game.Tests.Save;
using GameCore;

namespace Game.Tests.Battle;

public class MonsterAndNodeTests
{
    static MonsterComponent Monster => MyGameEntry.MyMonster!;

    /// <summary>
    /// A weight above zero makes the event a candidate for its node's single draw. Zero or less
    /// makes it always present, as values 1 (weight 0) and 2 (weight -1) show below.
    /// </summary>
    static BattleMapRandomData C(int value, float weight) =>
        new() { MapEvent = MapRandomEventType.Monster, EventValue = value, EventLevel = 2, ProbabilityWeight = weight, Layout = HeroLayoutPositionType.Up };

    [Fact]
    public void Attributes_grow_per_level_above_the_base_and_per_loop_step_on_the_endless_map()
    {
        using var h = new SaveHarness();
        // Only a monster with a growth row will do, because its rates are overwritten two lines
        // down.
        var row = MyGameEntry.MyDataTable!.AllMonsterSet.First(m => Monster.GetMonsterGrow(m.MonsterId) is not null);
        row.AttributeData = new() { [ObjectAttributeType.HpValue] = 100, [ObjectAttributeType.PhysicsAttack] = 0, [ObjectAttributeType.HitRate] = 5 };
        Monster.GetMonsterGrow(row.MonsterId)!.AttributeGrowthRate = new() { [ObjectAttributeType.HpValue] = 1.1f, [ObjectAttributeType.PhysicsAttack] = 2f };

        var atBase = Monster.GetMonsterAttribute(row.MonsterId, row.Level);
        // Def is not in the row's data, and a missing attribute reads as 0 instead of throwing.
        Assert.Equal((100f, 5f, 0f), (atBase[ObjectAttributeType.HpValue], atBase[ObjectAttributeType.HitRate], atBase[ObjectAttributeType.Def]));
        // Below the base level nothing shrinks: the result stays at 100, not 100 / 1.1.
        Assert.Equal(100f, Monster.GetMonsterAttribute(row.MonsterId, row.Level - 1)[ObjectAttributeType.HpValue]);
        var two = Monster.GetMonsterAttribute(row.MonsterId, row.Level + 2);
        // Two levels above the base compound the rate: 100 × 1.1 × 1.1 = 121.
        Assert.Equal(121f, two[ObjectAttributeType.HpValue], 0.001f);
        // HitRate has no rate and keeps its 5; PhysicsAttack has a rate of 2, but a base of 0
        // stays 0.
        Assert.Equal((5f, 0f), (two[ObjectAttributeType.HitRate], two[ObjectAttributeType.PhysicsAttack]));

        var endless = MyGameEntry.MyMap!.GetEndlessMapDataRow(EndlessMapType.One)!;
        endless.AttributeGrowthRate = new() { [ObjectAttributeType.HitRate] = 2f };
        Assert.Equal(5f, Monster.GetEndlessModeMonsterAttribute(row.MonsterId, EndlessMapType.One, 0)[ObjectAttributeType.HitRate]);
        var loop = Monster.GetEndlessModeMonsterAttribute(row.MonsterId, EndlessMapType.One, 3);
        // Three loops at rate 2 give 5 × 2³ = 40. HP stays at 100 because the endless row has no
        // rate for it and the monster's own 1.1 per level plays no part here.
        Assert.Equal((40f, 100f), (loop[ObjectAttributeType.HitRate], loop[ObjectAttributeType.HpValue]));
        Assert.Equal(0f, Monster.GetEndlessModeMonsterAttribute(-1, EndlessMapType.One, 3)[ObjectAttributeType.HpValue]);
    }

    [Fact]
    public void Level_income_and_behaviour_rows_come_from_the_tables()
    {
        using var h = new SaveHarness();
        var levels = MyGameEntry.MyDataTable!.GetAllDataTable<DRMonsterLevel>()!;
        // Levels count from 1 and the list from 0, so level 3 is at index 2.
        Assert.Equal((levels[2].Gold, levels[2].Exp), (Monster.GetMonsterGold(3), Monster.GetMonsterExp(3)));
        var first = Monster.AllMonster[0];
        Assert.Equal(first.AttributeData.GetValueOrDefault(ObjectAttributeType.HpValue), Monster[first.MonsterId, ObjectAttributeType.HpValue]);
        Assert.Equal(0f, Monster[-5, ObjectAttributeType.HpValue]);
        Assert.Null(Monster[-5]);
        var kind = Monster.AllMonsterSkill[0].ApplyMonsterSet[0];
        var all = Monster.GetMonsterAllSkillDataRows(kind);
        // Base attacks and custom mode skills must split the full list with no row lost or counted
        // twice.
        Assert.Equal(all.Count, Monster.GetMonsterBaseAttackDataRows(kind).Count + Monster.GetCustomModeSkillDataRow(kind).Count);
        Assert.All(Monster.GetMonsterBaseAttackDataRows(kind), r => Assert.False(r.IsCustomModeSkill));
    }

    [Fact]
    public void A_node_yields_its_always_present_events_and_one_weighted_draw_within_the_mode_limit()
    {
        // The source is static, so the finally block must put it back or later tests would draw
        // from this list.
        var before = GameRandom.Source;
        try
        {
            // Keys are out of order on purpose: the draws below only match if nodes are visited by
            // ascending key.
            var nodes = new Dictionary<int, BattleMapNodeRandomData>
            {
                [2] = new() { RandomData = [C(10, 0), C(11, 30), C(12, 70)] },
                [0] = new() { NeedEnterBossMap = true, RandomData = [C(1, 0), C(2, -1), C(3, 0), C(4, 0), C(5, 10)] },
                [1] = new(),
                [3] = new() { RandomData = [C(20, 5), C(21, 5)] },
            };
            // Draws in [0, 100]: 0.3 is on the boundary and goes to the 30-weight candidate; 0.31 to the 70 one.
            GameRandom.Source = new ListedDraws(0f, 0.3f, 1f);
            var world = BattleComponent.Draw(nodes, BattleComponent.WorldNodeEventLimit, e => e.WorldMap = WorldMapType.Forest);
            // Node 1 has no events to offer and gets no entry at all.
            Assert.Equal([0, 2, 3], world.Keys.Order());
            Assert.True(world[0].NeedEnterBossMap);
            // The limit keeps the first three always-present events in listed order, so 4 and the
            // weighted 5 drop out.
            Assert.Equal([1, 2, 3], world[0].EventSet.Select(e => e.EventValue));
            Assert.Equal([10, 11], world[2].EventSet.Select(e => e.EventValue));
            Assert.Equal([21], world[3].EventSet.Select(e => e.EventValue));
            var e = world[2].EventSet[1];
            Assert.Equal((2, WorldMapType.Forest, EndlessMapType.Null, 2, HeroLayoutPositionType.Up), (e.Index, e.WorldMap, e.EndlessMap, e.EventLevel, e.LayoutPosition));

            // Node 0 uses up the first draw even with a single candidate, so 0.31 reaches node 2
            // and picks 12.
            GameRandom.Source = new ListedDraws(0f, 0.31f, 0f);
            var endless = BattleComponent.Draw(nodes, int.MaxValue, e => e.EndlessMap = EndlessMapType.Two);
            Assert.Equal([1, 2, 3, 4, 5], endless[0].EventSet.Select(e => e.EventValue));
            Assert.Equal([10, 12], endless[2].EventSet.Select(e => e.EventValue));
            Assert.Equal(EndlessMapType.Two, endless[3].EventSet[0].EndlessMap);
        }
        finally { GameRandom.Source = before; }
    }

    [Fact]
    public void The_world_drawing_of_a_table_map_has_one_entry_per_node()
    {
        using var h = new SaveHarness();
        var row = MyGameEntry.MyMap!.GetWorldMapDataRow(WorldMapType.Snow)!;
        var drawn = MyGameEntry.MyBattle!.GetWorldBattleMapRandomEventData(WorldMapType.Snow);
        // Equal counts also need every node in the Snow row to yield something, since an empty
        // node would be left out.
        Assert.Equal(row.MapRandomEventDict.Count, drawn.Count);
        Assert.All(drawn.Values, n => Assert.InRange(n.EventSet.Count, 1, 3));
        Assert.NotEmpty(MyGameEntry.MyBattle.GetEndlessBattleMapRandomEventData(EndlessMapType.One));
        Assert.NotEmpty(MyGameEntry.MyBattle.GetDarkDoorBattleMapRandomEventData(DarkDoorMapType.DarkDoor_1));
    }
}
