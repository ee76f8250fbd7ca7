namespace GameCore;

// Node and event edits. A node keeps at least one event and a map at least one node, since the table reader
// can read neither an empty node nor an empty map.
public sealed partial class WorldMapTableText
{
    public static BattleMapRandomData NewEvent() => new()
    {
        MapEvent = MapRandomEventType.Monster,
        EventValue = 1,
        EventLevel = 1,
        ProbabilityWeight = 100,
        Layout = HeroLayoutPositionType.Up,
    };

    public Dictionary<int, BattleMapNodeRandomData> Nodes(WorldMapType map) => MapRandomEventDict[map];

    /// <summary>Inserts a new ordinary node with one default event after node <paramref name="number"/>.</summary>
    public void AddNode(WorldMapType map, int number)
    {
        var list = Ordered(map);
        var at = Math.Clamp(number + 1, 0, list.Count);
        list.Insert(at, new BattleMapNodeRandomData { NeedEnterBossMap = false, RandomData = [NewEvent()] });
        Renumber(map, list);
    }

    /// <summary>Removes node <paramref name="number"/> and renumbers the rest; refused for the map's last node.</summary>
    public bool RemoveNode(WorldMapType map, int number)
    {
        var list = Ordered(map);
        if (list.Count <= 1 || number < 0 || number >= list.Count) return false;
        list.RemoveAt(number);
        Renumber(map, list);
        return true;
    }

    /// <summary>Inserts a default event after event <paramref name="index"/> of the node.</summary>
    public void AddEvent(WorldMapType map, int number, int index)
    {
        var events = Nodes(map)[number].RandomData;
        events.Insert(Math.Clamp(index + 1, 0, events.Count), NewEvent());
    }

    /// <summary>Removes one event; refused for the node's last event.</summary>
    public bool RemoveEvent(WorldMapType map, int number, int index)
    {
        var events = Nodes(map)[number].RandomData;
        if (events.Count <= 1 || index < 0 || index >= events.Count) return false;
        events.RemoveAt(index);
        return true;
    }

    List<BattleMapNodeRandomData> Ordered(WorldMapType map) => [.. Nodes(map).OrderBy(n => n.Key).Select(n => n.Value)];

    void Renumber(WorldMapType map, List<BattleMapNodeRandomData> list)
    {
        var nodes = new Dictionary<int, BattleMapNodeRandomData>();
        for (var k = 0; k < list.Count; k++) nodes[k] = list[k];
        MapRandomEventDict[map] = nodes;
    }
}
