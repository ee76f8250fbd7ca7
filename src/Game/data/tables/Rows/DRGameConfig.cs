/*
 * Loads the game-wide settings from one long row of text. ParseDataRow takes 68 cells in a fixed
 * order, the row id first and then one for each property, in the order the properties are
 * declared. Nothing ties a cell to its property except this position, so a new setting needs its
 * column and its read at the same place in the sequence. Simple values come straight from the
 * reader, while maps and lists are handed to cell parsers.
 */
using Framework;

namespace GameCore;

/// <summary>The game's tuning values; the table holds one row.</summary>
public sealed partial class DRGameConfig : TableRowBase
{
    public int MaxLevel { get; set; }
    public int HeroUpgradeRewardAttributePointCount { get; set; }
    public int FreeBoxTimeSpeedUp { get; set; }
    public int FreeBoxDailyTimeSpeedUpMaxCount { get; set; }
    public int CurrencyBoxDailyRefurbishMaxCount { get; set; }
    public int PowerTopLimit { get; set; }
    public int PowerResumeCDTime { get; set; }
    /// <summary>
    /// Int-to-int map built from a single cell by TableCells.IntMap; it stays an empty map until a
    /// row has been parsed.
    /// </summary>
    public Dictionary<int, int> HeroFieldDeblockData { get; set; } = [];
    public Dictionary<HeroLayoutPositionType, int> HeroLayoutDeblockData { get; set; } = [];
    public Dictionary<HeroLayoutPositionType, float> HeroLayoutHateValueData { get; set; } = [];
    /// <summary>
    /// Stored as text, as are the other two strength colours, so parsing does not check that it is
    /// a colour. CurrencyNotEnough and BoxQualityColors become Engine.Color values at load instead.
    /// </summary>
    public string EquipmentStrengthColor { get; set; } = "";
    public string EquipmentStrengthUpColor { get; set; } = "";
    public string EquipmentStrengthDownColor { get; set; } = "";
    public float ForgeStarAttributeUpRatio { get; set; }
    public List<Engine.Color> BoxQualityColors { get; set; } = [];
    public Engine.Color CurrencyNotEnough { get; set; }
    public int ContinueWatchAdRefurbishNonsuchThreshold { get; set; }
    public string MapTipSound { get; set; } = "";
    public string WalkSound { get; set; } = "";
    public string WinSound { get; set; } = "";
    public string FailSound { get; set; } = "";
    public string BossBattleSceneBGM { get; set; } = "";
    public float BossBattleSceneVolume { get; set; }
    public string StartBattleSound { get; set; } = "";
    public float SaveLastGameTimeThreshold { get; set; }
    public string SuitEquipmentAttributeActiveColor { get; set; } = "";
    public string SuitEquipmentAttributeUnactiveColor { get; set; } = "";
    public float MaxLevelAttributePointRate { get; set; }
    public int MinOffLineTime { get; set; }
    public int MinOffLineDoubleTime { get; set; }
    public int MaxOffLineTime { get; set; }
    public float OffLineEarningGoldRate { get; set; }
    public float OffLineEarningDiamondRate { get; set; }
    public float OffLineEarningExpRate { get; set; }
    public float OffLineEarningKey { get; set; }
    public float OffLineEarningGoldKey { get; set; }
    public float OffLineEarningGem { get; set; }
    public int OffLineEarningPower { get; set; }
    public float HeroBattleRecoverRate { get; set; }
    public float HeroRecoverRate { get; set; }
    public int MonsterMinDistance { get; set; }
    public int MonsterMaxDistance { get; set; }
    public float BossGoldRate { get; set; }
    public float BossExpRate { get; set; }
    public float RetreatRewardRate { get; set; }
    public int InitGold { get; set; }
    public int InitDiamond { get; set; }
    /// <summary>
    /// The parser assigns by position, not by name, so the spelling of this property has no effect
    /// on reading the table, but callers depend on it.
    /// </summary>
    public int StroeHouseDeblockLevel { get; set; }
    public int FurnaceDeblockLevel { get; set; }
    public int MergeDeblockLevel { get; set; }
    public int ReforgeDeblockLevel { get; set; }
    public int ForgeDeblockLevel { get; set; }
    public int StrengthenDeblockLevel { get; set; }
    public int InheritDeblockLevel { get; set; }
    public int MonsterHeroLevelThreshold { get; set; }
    public float KillLowerLevelMonsterExpRate { get; set; }
    public int KillLowerLevelMonsterMinExp { get; set; }
    public float MergeCostRate { get; set; }
    public float ReforgeCostRate { get; set; }
    public float ForgeCostRate { get; set; }
    public float StrengthenCostRate { get; set; }
    public int DeblockAuctionHouseLevel { get; set; }
    public int AuctionHouseTimerCD { get; set; }
    public int AuctionHouseDailyMaxRefurbishCount { get; set; }
    public int DeblockCartridgeBagLevel { get; set; }
    public WorldMapType DeblockCartridgeBagMap { get; set; }
    public bool OpenDarkDoorMode { get; set; }

    /// <summary>
    /// The result is true whenever the end is reached and there is no path to false, so a bad cell
    /// can show up only as an exception from a read. The userData argument is not used.
    /// </summary>
    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        // The id and the seven settings after it are all plain ints. Swapping two of these reads
        // would still parse and would silently exchange their values.
        m_Id = r.Int();
        MaxLevel = r.Int();
        HeroUpgradeRewardAttributePointCount = r.Int();
        FreeBoxTimeSpeedUp = r.Int();
        FreeBoxDailyTimeSpeedUpMaxCount = r.Int();
        CurrencyBoxDailyRefurbishMaxCount = r.Int();
        PowerTopLimit = r.Int();
        PowerResumeCDTime = r.Int();
        HeroFieldDeblockData = r.Read(TableCells.IntMap);
        // Both layout maps share the HeroLayoutPositionType key but sit in separate cells, this
        // one with int values and the next with float values.
        HeroLayoutDeblockData = r.Read(c => TableCells.NumberMap<HeroLayoutPositionType, int>(c, Cells.Int));
        HeroLayoutHateValueData = r.Read(c => TableCells.NumberMap<HeroLayoutPositionType, float>(c, Cells.Float));
        EquipmentStrengthColor = r.Text();
        EquipmentStrengthUpColor = r.Text();
        EquipmentStrengthDownColor = r.Text();
        ForgeStarAttributeUpRatio = r.Float();
        // One cell holds several colours parted by '_', kept in cell order, so a colour is found
        // by its index in the list.
        BoxQualityColors = r.Read(c => Cells.List(c, '_', Cells.Colour));
        CurrencyNotEnough = r.Colour();
        ContinueWatchAdRefurbishNonsuchThreshold = r.Int();
        // Five text cells in a row, which no type check can tell apart; keep them in the order map
        // tip, walk, win, fail, boss music.
        MapTipSound = r.Text();
        WalkSound = r.Text();
        WinSound = r.Text();
        FailSound = r.Text();
        BossBattleSceneBGM = r.Text();
        // A number between two text cells: if the columns slip by one here, Float is given a sound
        // text instead of a volume.
        BossBattleSceneVolume = r.Float();
        StartBattleSound = r.Text();
        SaveLastGameTimeThreshold = r.Float();
        SuitEquipmentAttributeActiveColor = r.Text();
        SuitEquipmentAttributeUnactiveColor = r.Text();
        MaxLevelAttributePointRate = r.Float();
        MinOffLineTime = r.Int();
        MinOffLineDoubleTime = r.Int();
        MaxOffLineTime = r.Int();
        // Six float cells follow each other for gold, diamond, exp, key, gold key and gem. The
        // power value after them is read as an int, so it cannot hold a fraction.
        OffLineEarningGoldRate = r.Float();
        OffLineEarningDiamondRate = r.Float();
        OffLineEarningExpRate = r.Float();
        OffLineEarningKey = r.Float();
        OffLineEarningGoldKey = r.Float();
        OffLineEarningGem = r.Float();
        OffLineEarningPower = r.Int();
        HeroBattleRecoverRate = r.Float();
        HeroRecoverRate = r.Float();
        MonsterMinDistance = r.Int();
        MonsterMaxDistance = r.Int();
        BossGoldRate = r.Float();
        BossExpRate = r.Float();
        RetreatRewardRate = r.Float();
        // Starts a run of ten int cells that ends with MonsterHeroLevelThreshold; a column added
        // inside the run needs its read at the same place.
        InitGold = r.Int();
        InitDiamond = r.Int();
        StroeHouseDeblockLevel = r.Int();
        FurnaceDeblockLevel = r.Int();
        MergeDeblockLevel = r.Int();
        ReforgeDeblockLevel = r.Int();
        ForgeDeblockLevel = r.Int();
        StrengthenDeblockLevel = r.Int();
        InheritDeblockLevel = r.Int();
        MonsterHeroLevelThreshold = r.Int();
        KillLowerLevelMonsterExpRate = r.Float();
        KillLowerLevelMonsterMinExp = r.Int();
        // The four cost rates come in the order merge, reforge, forge, strengthen, the same
        // relative order as their unlock levels above.
        MergeCostRate = r.Float();
        ReforgeCostRate = r.Float();
        ForgeCostRate = r.Float();
        StrengthenCostRate = r.Float();
        DeblockAuctionHouseLevel = r.Int();
        AuctionHouseTimerCD = r.Int();
        AuctionHouseDailyMaxRefurbishCount = r.Int();
        DeblockCartridgeBagLevel = r.Int();
        DeblockCartridgeBagMap = r.IntEnum<WorldMapType>();
        // Uses Flag, whereas DRHero reads its bool with FlagOne; they are separate readers, so do
        // not exchange them without checking the cell texts.
        OpenDarkDoorMode = r.Flag();
        return true;
    }
}
