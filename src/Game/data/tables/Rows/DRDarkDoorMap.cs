/*
 * Reads one dark-door map row: its unlock level, monster levels, node events, sound, reward rates
 * and the figures for monster count, speed and timing. Cells are consumed strictly left to right
 * by one reader, so each read depends on those before it. Compound cells go to the shared table
 * parsers, and the node events use the same parser as the endless maps.
 */
using Framework;

namespace GameCore;

/// <summary>One map of the dark-door mode.</summary>
public sealed partial class DRDarkDoorMap : TableRowBase
{
    public DarkDoorMapType Map { get; set; }
    public int DeblockNeedLevel { get; set; }
    public int MonsterMinLevel { get; set; }
    public int MonsterMaxLevel { get; set; }
    public Dictionary<int, BattleMapNodeRandomData> MapRandomEventDict { get; set; } = [];
    public string MapNameLanguageKey { get; set; } = "";
    public string SoundPath { get; set; } = "";
    public float SoundVolume { get; set; }
    public float RewardCurrencyRate { get; set; }
    public float PrograssRewardRate { get; set; }
    public int OriginMonsterCount { get; set; }
    public int MaxMonsterCount { get; set; }
    public float OriginMonsterMoveSpeed { get; set; }
    public float MaxMonsterMoveSpeed { get; set; }
    public float MonsterMoveSpeedUpgradeRate { get; set; }
    public float OriginCDTime { get; set; }
    public float MaxCDTime { get; set; }
    public float CDTimeUpgradeRate { get; set; }
    public int OriginSurplusCount { get; set; }
    public Dictionary<ObjectAttributeType, float> AttributeGrowthRate { get; set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        Map = r.IntEnum<DarkDoorMapType>();
        DeblockNeedLevel = r.Int();
        // One cell fills two properties: element 0 is the minimum level and element 1 the maximum,
        // so the parser has to return at least two elements.
        var range = r.Read(TableCells.Range);
        (MonsterMinLevel, MonsterMaxLevel) = (range[0], range[1]);
        // The result is keyed by an integer per node, and each node keeps its candidate events in
        // cell order.
        MapRandomEventDict = r.Read(TableCells.Nodes);
        MapNameLanguageKey = r.Text();
        SoundPath = r.Text();
        SoundVolume = r.Float();
        RewardCurrencyRate = r.Float();
        PrograssRewardRate = r.Float();
        // Count, move speed and CD time each start with an origin and a maximum; speed and time
        // add an upgrade rate, while count has none.
        OriginMonsterCount = r.Int();
        MaxMonsterCount = r.Int();
        OriginMonsterMoveSpeed = r.Float();
        MaxMonsterMoveSpeed = r.Float();
        MonsterMoveSpeedUpgradeRate = r.Float();
        OriginCDTime = r.Float();
        MaxCDTime = r.Float();
        CDTimeUpgradeRate = r.Float();
        OriginSurplusCount = r.Int();
        AttributeGrowthRate = r.Read(Cells.Pairs<ObjectAttributeType>);
        return true;
    }
}
