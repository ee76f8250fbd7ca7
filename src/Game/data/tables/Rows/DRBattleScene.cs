using Framework;

namespace GameCore;

/// <summary>A battle-scene slot, the map that unlocks it and the mode it starts in.</summary>
public sealed partial class DRBattleScene : TableRowBase
{
    public int BattleSceneIndex { get; set; }
    public WorldMapType NeedDeblockMap { get; set; }
    public BattleModeType Mode { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        BattleSceneIndex = r.Int();
        NeedDeblockMap = r.IntEnum<WorldMapType>();
        Mode = r.IntEnum<BattleModeType>();
        return true;
    }
}
