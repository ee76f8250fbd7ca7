/*
 * Prepares the map records at load: Init copies the table rows into the map sets, reads the saved
 * record or builds a new one, then adds an entry for map rows the record lacks. The sets must be
 * filled first, because NewEndless and the count checks read them. Last, ListMonsters turns the
 * nodes of each world and endless row into a monster-to-level list, built from the tables alone
 * and not from the saved record.
 */
namespace GameCore;

// Loading "MyMap": a record for every map of the tables, and the lists of monsters met on each map.
public sealed partial class MapComponent
{
    static readonly MapRandomEventType[] WorldListed = [MapRandomEventType.Monster, MapRandomEventType.Boss];

    static readonly MapRandomEventType[] EndlessListed =
        [MapRandomEventType.Monster, MapRandomEventType.Boss, MapRandomEventType.LittleDemon];

    void Init()
    {
        WorldMapSet = Tables.AllWorldSet;
        EndLessMapSet = [.. Tables.GetAllDataTable<DREndlessMap>() ?? []];
        DarkDoorSet = [.. Tables.GetAllDataTable<DRDarkDoorMap>() ?? []];
        AllWorldMapSet = [.. Tables.GetAllDataTable<DRWorldMapConfig>() ?? []];
        var data = GameDataComponent.SafeRead<AllMapData>(MapKey);
        if (data is null)
        {
            data = new AllMapData();
            foreach (var map in Enum.GetValues<WorldMapType>())
                if (map != WorldMapType.Null) data.MapDict[map] = new MapStatusData { Map = map };
            data.EndlessDict = NewEndless();
            MyMap = data;
            SaveData();
        }
        MyMap = data;
        if (data.EndlessDict is null)
        {
            // Must come before the endless count check below, which reads this dictionary without
            // a null test.
            data.EndlessDict = NewEndless();
            SaveData();
        }
        data.MapDict ??= new();
        if (data.MapDict.Count != WorldMapSet.Count)
        {
            // TryAdd leaves existing entries alone, so saved times, stars and progress survive:
            // with 4 saved maps and a fifth row, only the fifth gets a blank entry.
            foreach (var row in WorldMapSet) data.MapDict.TryAdd(row.Map, new MapStatusData { Map = row.Map });
            SaveData();
        }
        if (data.EndlessDict.Count != EndLessMapSet.Count)
        {
            foreach (var row in EndLessMapSet) data.EndlessDict.TryAdd(row.Map, new EndlessData());
            SaveData();
        }
        // A missing dictionary becomes an empty one; its count of 0 differs from that of a
        // non-empty table, so the next block fills and saves it.
        data.DarkDoorDict ??= new();
        if (data.DarkDoorDict.Count != DarkDoorSet.Count)
        {
            foreach (var row in DarkDoorSet) data.DarkDoorDict.TryAdd(row.Map, new DarkDoorData());
            SaveData();
        }
        WorldMapMonsterDict.Clear();
        foreach (var row in WorldMapSet) WorldMapMonsterDict[row.Map] = ListMonsters(row.MapRandomEventDict, WorldListed);
        EndlessMapMonsterDict.Clear();
        foreach (var row in EndLessMapSet) EndlessMapMonsterDict[row.Map] = ListMonsters(row.MapRandomEventDict, EndlessListed);
    }

    Dictionary<EndlessMapType, EndlessData> NewEndless()
    {
        var dict = new Dictionary<EndlessMapType, EndlessData>();
        foreach (var row in EndLessMapSet) dict[row.Map] = new EndlessData();
        return dict;
    }

    /// <summary>Monster id to level of the weighted fighting candidates; the first candidate of a monster fixes its level.</summary>
    static Dictionary<int, int> ListMonsters(Dictionary<int, BattleMapNodeRandomData> nodes, MapRandomEventType[] kinds)
    {
        var monsters = new Dictionary<int, int>();
        // Ascending node keys settle which candidate comes first: a monster at level 3 on node 1
        // and level 9 on node 4 is listed at 3.
        foreach (var key in nodes.Keys.Order())
            foreach (var c in nodes[key].RandomData)
                if (c.ProbabilityWeight > 0f && kinds.Contains(c.MapEvent)) monsters.TryAdd(c.EventValue, c.EventLevel);
        return monsters;
    }
}
