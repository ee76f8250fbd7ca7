using System.Globalization;
using Engine;

namespace GameCore;

/// <summary>
/// The WorldMap table as the event editor holds it: the sixteen cell texts of every cached row in row order, and
/// the node maps of the 18 world maps, whose node records are the cached rows' own. Saving writes row p with the
/// nodes of world map p + 1.
/// </summary>
public sealed partial class WorldMapTableText
{
    public const int MapCount = 18;
    public const int MapLengthCell = 6, StarCell = 7, NodesCell = 15, CellCount = 16;

    public static readonly string[] Header =
    [
        "#", "Id", "地图Id", "地图名字", "背景音乐路径", "音量", "解锁需要等级", "关卡长度", "星级数据", "Boss首杀奖励装备",
        "显示敌人预览", "是否开放", "奖励宝石数量", "怪物掉落宝石概率", "收益系数倍率(金币，经验值)", "世界地图背景故事提示多语言键",
        "（地图随机事件）事件类型_事件值_事件等级_概率权重/",
    ];

    readonly IReadOnlyList<DRWorldMap> m_rows;

    /// <summary>Row position to its cells 0 to 15.</summary>
    public Dictionary<int, string[]> TextData { get; } = [];

    /// <summary>Each world map's nodes by number, as edited.</summary>
    public Dictionary<WorldMapType, Dictionary<int, BattleMapNodeRandomData>> MapRandomEventDict { get; } = [];

    public WorldMapTableText(IReadOnlyList<DRWorldMap> rows)
    {
        m_rows = rows;
        for (var p = 0; p < rows.Count; p++) TextData[p] = Cells(rows[p]);
        ResetNodes();
    }

    /// <summary>Each map's node map again from the cached rows: undoes added and removed nodes, not event edits.</summary>
    public void ResetNodes()
    {
        MapRandomEventDict.Clear();
        for (var t = 1; t <= MapCount; t++)
        {
            var nodes = new Dictionary<int, BattleMapNodeRandomData>();
            if (m_rows.FirstOrDefault(r => (int)r.Map == t) is { } row)
                foreach (var (k, node) in row.MapRandomEventDict) nodes[k] = node;
            MapRandomEventDict[(WorldMapType)t] = nodes;
        }
    }

    public static string FloatText(float value) => NumberText.Plain(value);

    static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string[] Cells(DRWorldMap r) =>
    [
        Int(r.Id), Int((int)r.Map), r.MapName, r.SoundPath, FloatText(r.SoundVolume), Int(r.DeblockNeedLevel),
        Int(r.MapLength), StarText(r.StarData), Int(r.FirstKillBossRewardEquipmentId), r.ShowEnemyView ? "1" : "0",
        r.Open ? "1" : "0", Int(r.GemCount), FloatText(r.MonsterRewardGemProbability), FloatText(r.RewardPower),
        r.WorldMapDescriotionTipKey, NodesText(r.MapRandomEventDict),
    ];

    /// <summary>Keys 1, 2 and 3 in that order, whatever the row held; the order decides the stars.</summary>
    static string StarText(Dictionary<int, int> stars) =>
        $"1_{Int(stars.GetValueOrDefault(1))}/2_{Int(stars.GetValueOrDefault(2))}/3_{Int(stars.GetValueOrDefault(3))}";

    /// <summary>Nodes in number order joined by "/": the flag, ",", then events "kind,value,level,weight,layout" joined by "_".</summary>
    public static string NodesText(Dictionary<int, BattleMapNodeRandomData> nodes) =>
        string.Join('/', nodes.OrderBy(n => n.Key).Select(n =>
            (n.Value.NeedEnterBossMap ? "1" : "0") + "," + string.Join('_', n.Value.RandomData.Select(EventText))));

    static string EventText(BattleMapRandomData e) =>
        $"{Int((int)e.MapEvent)},{Int(e.EventValue)},{Int(e.EventLevel)},{FloatText(e.ProbabilityWeight)},{Int((int)e.Layout)}";

    /// <summary>Header and one line per row; row p takes the nodes of world map p + 1 and their count.</summary>
    public string Compose()
    {
        var text = new System.Text.StringBuilder();
        text.Append(string.Join('\t', Header)).Append(Environment.NewLine);
        foreach (var (p, cells) in TextData.OrderBy(e => e.Key))
        {
            if (MapRandomEventDict.TryGetValue((WorldMapType)(p + 1), out var nodes))
            {
                cells[NodesCell] = NodesText(nodes);
                cells[MapLengthCell] = Int(nodes.Count);
            }
            var line = "\t" + string.Join('\t', cells);
            text.Append(line.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal))
                .Append(Environment.NewLine);
        }
        return text.ToString();
    }

    /// <summary>The data lines the game's WorldMap reader refuses, with the reason.</summary>
    public static List<string> Unreadable(string text) => TableFileWriter.Unreadable<DRWorldMap>(text);

    /// <summary>Writes the composed table over <paramref name="path"/>, unless the game could not read it back.</summary>
    public bool Save(string path)
    {
        var text = Compose();
        if (Unreadable(text) is { Count: > 0 } faults)
        {
            Log.Error("WorldMap table not saved, the game could not read it: " + string.Join("; ", faults.Take(3)));
            return false;
        }
        return TableFileWriter.Replace(path, text);
    }
}
