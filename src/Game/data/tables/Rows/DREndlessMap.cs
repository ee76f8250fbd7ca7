/*
 * Reads one endless map row: unlock level, monster levels, loop round, node events, sound, reward
 * and attribute growth. It shares the range, node and attribute pair parsers with the dark-door
 * row, but its columns differ, so the two read sequences can't be exchanged.
 */
using Framework;

namespace GameCore;

/// <summary>One map of the endless mode.</summary>
public sealed partial class DREndlessMap : TableRowBase
{
    public EndlessMapType Map { get; set; }
    public int DeblockNeedLevel { get; set; }
    public int MonsterMinLevel { get; set; }
    public int MonsterMaxLevel { get; set; }
    public int LoopRound { get; set; }
    public Dictionary<int, BattleMapNodeRandomData> MapRandomEventDict { get; set; } = [];
    public string MapNameLanguageKey { get; set; } = "";
    public string SoundPath { get; set; } = "";
    public float SoundVolume { get; set; }
    public CurrencyType RewardCurrency { get; set; }
    public float RewardCurrencyRate { get; set; }
    public float PrograssRewardRate { get; set; }
    public Dictionary<ObjectAttributeType, float> AttributeGrowthRate { get; set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        Map = r.IntEnum<EndlessMapType>();
        DeblockNeedLevel = r.Int();
        // A single range cell supplies both monster levels, minimum first, so the next read is
        // already the loop round.
        var range = r.Read(TableCells.Range);
        (MonsterMinLevel, MonsterMaxLevel) = (range[0], range[1]);
        LoopRound = r.Int();
        MapRandomEventDict = r.Read(TableCells.Nodes);
        MapNameLanguageKey = r.Text();
        SoundPath = r.Text();
        SoundVolume = r.Float();
        // The reward currency is a column of its own here, placed before the two rates; a
        // dark-door row has only the rates.
        RewardCurrency = r.IntEnum<CurrencyType>();
        RewardCurrencyRate = r.Float();
        PrograssRewardRate = r.Float();
        AttributeGrowthRate = r.Read(Cells.Pairs<ObjectAttributeType>);
        return true;
    }
}
