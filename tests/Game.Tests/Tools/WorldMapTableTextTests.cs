/*
 * Checks the text model behind the world map editor: composing rows into a table that reads back
 * equal, the cell format of nodes and events, and the editing of nodes. The tests load the shipped
 * table through Read, change it in memory through WorldMapTableText and parse what Compose
 * returns; nothing is written to disk. Unreadable acts as the final test of whether the composed
 * text can be loaded.
 */
using GameCore;

namespace Game.Tests.Tools;

public sealed class WorldMapTableTextTests
{
    /// <summary>
    /// Keeps file order, so an index in the list is a map's position among the data rows. Blank and
    /// comment lines are skipped.
    /// </summary>
    static List<DRWorldMap> Read(string text)
    {
        var rows = new List<DRWorldMap>();
        foreach (var line in Framework.TableText.Lines(text))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            var r = new DRWorldMap();
            r.ParseDataRow(line, null);
            rows.Add(r);
        }
        return rows;
    }

    static List<DRWorldMap> Shipped() => Read(File.ReadAllText(Path.Combine(Engine.ContentRoot.Find(), "Assets", "GameMain", "DataTables", "WorldMap.txt")));

    [Fact]
    public void An_unedited_table_reads_back_to_the_same_rows()
    {
        var rows = Shipped();
        Assert.Equal(WorldMapTableText.MapCount, rows.Count);
        var text = new WorldMapTableText(rows).Compose();
        Assert.Empty(WorldMapTableText.Unreadable(text));
        var back = Read(text);
        for (var p = 0; p < rows.Count; p++)
        {
            var (a, b) = (rows[p], back[p]);
            Assert.Equal((a.Id, a.Map, a.MapName, a.SoundPath, a.SoundVolume, a.DeblockNeedLevel, a.FirstKillBossRewardEquipmentId),
                (b.Id, b.Map, b.MapName, b.SoundPath, b.SoundVolume, b.DeblockNeedLevel, b.FirstKillBossRewardEquipmentId));
            Assert.Equal((a.ShowEnemyView, a.Open, a.GemCount, a.MonsterRewardGemProbability, a.RewardPower, a.WorldMapDescriotionTipKey),
                (b.ShowEnemyView, b.Open, b.GemCount, b.MonsterRewardGemProbability, b.RewardPower, b.WorldMapDescriotionTipKey));
            // Stars are written in key order, so only the source side needs sorting.
            Assert.Equal(a.StarData.OrderBy(e => e.Key), b.StarData);
            // The length cell must follow the number of nodes, whatever the source row said.
            Assert.Equal(b.MapRandomEventDict.Count, b.MapLength);
            // Nodes are compared through their text form, which covers each event's values without
            // needing equality on the data classes.
            Assert.Equal(WorldMapTableText.NodesText(a.MapRandomEventDict), WorldMapTableText.NodesText(b.MapRandomEventDict));
        }
    }

    [Fact]
    public void The_worked_example_writes_and_reads_back()
    {
        var nodes = new Dictionary<int, BattleMapNodeRandomData>
        {
            [0] = new() { RandomData = [Ev(MapRandomEventType.Monster, 1001, 3, 100, 2), Ev(MapRandomEventType.MapBox, 1, 1, 50, 2)] },
            [1] = new() { NeedEnterBossMap = true, RandomData = [Ev(MapRandomEventType.Boss, 1002, 5, 100, 1)] },
        };
        // Nodes are split by '/', events by '_' and values by ','. A node starts with its boss
        // flag, 0 or 1, and each event gives kind, value, level, weight and layout: "3,1,1,50,2"
        // is a map box of value 1, level 1, weight 50 and layout 2.
        Assert.Equal("0,1,1001,3,100,2_3,1,1,50,2/1,2,1002,5,100,1", WorldMapTableText.NodesText(nodes));
        var back = TableCells.Nodes(WorldMapTableText.NodesText(nodes));
        Assert.Equal(WorldMapTableText.NodesText(nodes), WorldMapTableText.NodesText(back));
        Assert.True(back[1].NeedEnterBossMap);
        Assert.Equal(0.5f, float.Parse(WorldMapTableText.FloatText(0.5f), System.Globalization.CultureInfo.InvariantCulture));
    }

    static BattleMapRandomData Ev(MapRandomEventType t, int value, int level, float weight, int layout) =>
        new() { MapEvent = t, EventValue = value, EventLevel = level, ProbabilityWeight = weight, Layout = (HeroLayoutPositionType)layout };

    [Fact]
    public void Node_and_event_edits_renumber_and_refuse_emptying()
    {
        var model = new WorldMapTableText(Shipped());
        var map = WorldMapType.Snow;
        var nodes = model.Nodes(map);
        var (first, second, count) = (nodes[0], nodes[1], nodes.Count);
        // The new node goes in after index 0, so the old node 1 moves to index 2. Assert.Same
        // shows that existing nodes are moved, not rebuilt.
        model.AddNode(map, 0);
        nodes = model.Nodes(map);
        Assert.Equal(count + 1, nodes.Count);
        Assert.Same(first, nodes[0]);
        Assert.Same(second, nodes[2]);
        // A new node starts with one event, so it is never empty: monster 1 at level 1, weight
        // 100, layout Up.
        var added = Assert.Single(nodes[1].RandomData);
        Assert.Equal((MapRandomEventType.Monster, 1, 1, 100f, HeroLayoutPositionType.Up),
            (added.MapEvent, added.EventValue, added.EventLevel, added.ProbabilityWeight, added.Layout));

        // This is the node's only event, so the removal is refused; removing the whole node is
        // allowed and brings the old node back to index 1.
        Assert.False(model.RemoveEvent(map, 1, 0));
        Assert.True(model.RemoveNode(map, 1));
        Assert.Same(second, model.Nodes(map)[1]);

        model.AddEvent(map, 0, 0);
        Assert.Same(added.GetType(), first.RandomData[1].GetType());
        Assert.Equal(MapRandomEventType.Monster, first.RandomData[1].MapEvent);
        Assert.True(model.RemoveEvent(map, 0, 1));

        while (model.Nodes(map).Count > 1) Assert.True(model.RemoveNode(map, 0));
        // With one node left the model refuses too, and the table it composes can still be read.
        Assert.False(model.RemoveNode(map, 0));
        Assert.Empty(WorldMapTableText.Unreadable(model.Compose()));
    }

    [Fact]
    public void Reset_undoes_node_changes_but_not_event_edits_and_rows_take_maps_by_position()
    {
        var rows = Shipped();
        rows[0].Map = WorldMapType.EvilSources;
        var model = new WorldMapTableText(rows);
        // Row 0 claims map 18, so map 1 has no row of its own and row 0 still takes map 1's (empty) nodes.
        Assert.Empty(model.Nodes(WorldMapType.Snow));
        Assert.NotEmpty(WorldMapTableText.Unreadable(model.Compose()));

        // The rows are loaded afresh, because the first half changed the map of row 0.
        rows = Shipped();
        model = new WorldMapTableText(rows);
        model.AddNode(WorldMapType.Forest, 0);
        model.Nodes(WorldMapType.Forest)[0].RandomData[0].EventLevel = 77;
        var composed = Read(model.Compose());
        // The added node appears in the composed text while the row's own dictionary keeps its old
        // count, and ResetNodes returns to that count.
        Assert.Equal(rows[1].MapRandomEventDict.Count + 1, composed[1].MapLength);
        model.ResetNodes();
        Assert.Equal(rows[1].MapRandomEventDict.Count, model.Nodes(WorldMapType.Forest).Count);
        // The reset restores which nodes there are, not what their events hold, so the level 77
        // set on an existing event survives.
        Assert.Equal(77, model.Nodes(WorldMapType.Forest)[0].RandomData[0].EventLevel);
    }
}
