using Framework;

namespace GameCore;

/// <summary>Nested cell shapes that several game tables share, built on the framework's piece parsers.</summary>
public static class TableCells
{
    /// <summary>'key_value/key_value' with the key a member number.</summary>
    public static Dictionary<TK, TV> NumberMap<TK, TV>(string cell, Func<string, TV> value)
        where TK : struct, Enum => Cells.Map(cell, '/', '_', Cells.IntEnum<TK>, value);

    /// <summary>'Name_value/Name_value' with the key a member name or number.</summary>
    public static Dictionary<TK, TV> NameMap<TK, TV>(string cell, char outer, Func<string, TV> value)
        where TK : struct, Enum => Cells.Map(cell, outer, '_', Cells.Enum<TK>, value);

    public static Dictionary<int, int> IntMap(string cell) => Cells.Map(cell, '/', '_', Cells.Int, Cells.Int);

    /// <summary>'a\b', the two values at the lowest and the highest level.</summary>
    public static T[] Pair<T>(string cell, Func<string, T> parse)
    {
        var p = cell.Split('\\');
        if (p.Length < 2) throw new FormatException($"'{cell}' needs two values joined by '\\'");
        return [parse(p[0]), parse(p[1])];
    }

    /// <summary>'min_max' into two ints; further pieces are ignored.</summary>
    public static int[] Range(string cell)
    {
        var p = cell.Split('_');
        if (p.Length < 2) throw new FormatException($"'{cell}' needs 'min_max'");
        return [Cells.Int(p[0]), Cells.Int(p[1])];
    }

    /// <summary>'a_b' into two longs.</summary>
    public static long[] LongPair(string cell)
    {
        var p = cell.Split('_');
        if (p.Length < 2) throw new FormatException($"'{cell}' needs 'a_b'");
        return [Cells.Long(p[0]), Cells.Long(p[1])];
    }

    public static System.Numerics.Vector3 Vector(string cell) => Cells.Vector3(cell, '_');

    /// <summary>A map holding every attribute but Null at 0.</summary>
    public static Dictionary<ObjectAttributeType, float> ZeroAttributes()
    {
        var map = new Dictionary<ObjectAttributeType, float>();
        foreach (var a in Enum.GetValues<ObjectAttributeType>())
            if (a != ObjectAttributeType.Null) map[a] = 0f;
        return map;
    }

    /// <summary>Reward groups 'kind_amount'; an empty cell or a repeated kind fails.</summary>
    public static Dictionary<TK, long> Rewards<TK>(string cell) where TK : struct, Enum =>
        Cells.Map(cell, '/', '_', Cells.IntEnum<TK>, Cells.Long);

    /// <summary>Stage-map nodes: 'flag,events/...', each event 'kind,value,level,weight,layout' joined by '_'.</summary>
    public static Dictionary<int, BattleMapNodeRandomData> Nodes(string cell)
    {
        var nodes = new Dictionary<int, BattleMapNodeRandomData>();
        var texts = cell.Split('/');
        for (var k = 0; k < texts.Length; k++)
        {
            var text = texts[k];
            if (text.Length < 3) throw new FormatException($"node {k} '{text}' holds no event");
            var node = new BattleMapNodeRandomData { NeedEnterBossMap = text[0] - '0' > 0 };
            foreach (var ev in text[2..].Split('_'))
            {
                var v = ev.Split(',');
                if (v.Length < 5) throw new FormatException($"node {k} event '{ev}' needs five values");
                node.RandomData.Add(new BattleMapRandomData
                {
                    MapEvent = Cells.IntEnum<MapRandomEventType>(v[0]),
                    EventValue = Cells.Int(v[1]),
                    EventLevel = Cells.Int(v[2]),
                    ProbabilityWeight = Cells.Float(v[3]),
                    Layout = Cells.IntEnum<HeroLayoutPositionType>(v[4]),
                });
            }
            nodes.Add(k, node);
        }
        return nodes;
    }
}
