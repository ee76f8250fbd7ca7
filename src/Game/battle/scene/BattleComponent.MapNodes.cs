/*
 * Builds the events of a world, endless or dark door map from the candidates in its table row. The
 * three public getters differ in the row they read, the event limit and the map field they stamp
 * through the setMap callback; Draw does the rest. The row must exist, since a missing one throws.
 */
namespace GameCore;

// Turning a map row's node candidates into one drawing: the always-present events, then one weighted draw.
public sealed partial class BattleComponent
{
    /// <summary>A world-map node holds at most this many events.</summary>
    public const int WorldNodeEventLimit = 3;

    public Dictionary<int, BattleMapEventDataSet> GetWorldBattleMapRandomEventData(WorldMapType map) =>
        Draw(MyGameEntry.MyMap!.GetWorldMapDataRow(map)!.MapRandomEventDict, WorldNodeEventLimit,
            e => e.WorldMap = map);

    public Dictionary<int, BattleMapEventDataSet> GetEndlessBattleMapRandomEventData(EndlessMapType map) =>
        Draw(MyGameEntry.MyMap!.GetEndlessMapDataRow(map)!.MapRandomEventDict, int.MaxValue, e => e.EndlessMap = map);

    public Dictionary<int, BattleMapEventDataSet> GetDarkDoorBattleMapRandomEventData(DarkDoorMapType map) =>
        Draw(MyGameEntry.MyMap!.GetDarkDoorMapDataRow(map)!.MapRandomEventDict, int.MaxValue, e => e.DarkDoorMap = map);

    /// <summary>One drawing of a node list; a node holds at most <paramref name="limit"/> events.</summary>
    public static Dictionary<int, BattleMapEventDataSet> Draw(Dictionary<int, BattleMapNodeRandomData> nodes, int limit,
        Action<BattleMapEventData> setMap)
    {
        var result = new Dictionary<int, BattleMapEventDataSet>();
        // The result is keyed by position in key order, not by the node's own key: nodes 10, 20
        // and 30 become 0, 1 and 2.
        var k = 0;
        foreach (var key in nodes.Keys.Order())
        {
            var node = nodes[key];
            var weights = new List<float>();
            var weighted = new List<BattleMapRandomData>();
            foreach (var candidate in node.RandomData)
            {
                // A weight of 0 or less marks an event that is always present. These are appended
                // at once, so they use up the limit before the weighted draw.
                if (candidate.ProbabilityWeight <= 0f) Append(candidate);
                else
                {
                    weights.Add(candidate.ProbabilityWeight);
                    weighted.Add(candidate);
                }
            }
            // Both lists grow together, so the drawn index fits either. With three fixed events on
            // a world node, the drawn one is dropped.
            if (RandomTool.GetRandomIndexByWeight(weights) is { } drawn) Append(weighted[drawn]);
            // Counts nodes without events too, so the result can have gaps. Append reads k, so
            // this must follow the draw.
            k++;

            void Append(BattleMapRandomData candidate)
            {
                if (!result.TryGetValue(k, out var set)) result[k] = set = new BattleMapEventDataSet { NeedEnterBossMap = node.NeedEnterBossMap };
                if (set.EventSet.Count >= limit) return;
                var e = new BattleMapEventData
                {
                    Index = k,
                    MapEvent = candidate.MapEvent,
                    EventValue = candidate.EventValue,
                    EventLevel = candidate.EventLevel,
                    LayoutPosition = candidate.Layout,
                };
                setMap(e);
                set.EventSet.Add(e);
            }
        }
        return result;
    }
}
