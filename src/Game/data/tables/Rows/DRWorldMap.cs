/*
 * Fills one story map from a line of table text. Cells are read in column order, and the two map
 * cells go to TableCells: IntMap for the stars and Nodes for the random events.
 */
using Framework;

namespace GameCore;

/// <summary>One story map: name, music, unlock, stars, rewards and node events.</summary>
public sealed partial class DRWorldMap : TableRowBase
{
    public WorldMapType Map { get; set; }
    public string MapName { get; set; } = "";
    public string SoundPath { get; set; } = "";
    public float SoundVolume { get; set; }
    public int DeblockNeedLevel { get; set; }
    public int MapLength { get; set; }
    public Dictionary<int, int> StarData { get; set; } = [];
    public int FirstKillBossRewardEquipmentId { get; set; }
    public bool ShowEnemyView { get; set; }
    public bool Open { get; set; }
    public int GemCount { get; set; }
    public float MonsterRewardGemProbability { get; set; }
    public float RewardPower { get; set; }
    public string WorldMapDescriotionTipKey { get; set; } = "";
    /// <summary>
    /// Keyed by node position from 0, unlike the skin groups of DRParamConfig, which count from 1.
    /// </summary>
    public Dictionary<int, BattleMapNodeRandomData> MapRandomEventDict { get; set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        Map = r.IntEnum<WorldMapType>();
        MapName = r.Text();
        SoundPath = r.Text();
        SoundVolume = r.Float();
        DeblockNeedLevel = r.Int();
        MapLength = r.Int();
        StarData = r.Read(TableCells.IntMap);
        FirstKillBossRewardEquipmentId = r.Int();
        ShowEnemyView = r.Flag();
        Open = r.Flag();
        GemCount = r.Int();
        MonsterRewardGemProbability = r.Float();
        RewardPower = r.Float();
        WorldMapDescriotionTipKey = r.Text();
        // For '1,2,5,1,0.5,3' node 0 gets NeedEnterBossMap true from the first character, and the
        // text from index 2 on is one event: kind 2, value 5, level 1, weight 0.5, layout 3. The
        // flag must therefore be a single digit. An empty cell makes Nodes throw.
        MapRandomEventDict = r.Read(TableCells.Nodes);
        return true;
    }
}
