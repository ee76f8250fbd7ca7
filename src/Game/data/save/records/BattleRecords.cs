/*
 * Holds the battle state: runs by scene in AllBattleSceneData, and results by map in AllMapData.
 * The types check nothing themselves; the only logic is in BattleSceneData, whose income
 * properties split a value over two fields and join them again with XOR. Change an income through
 * its property, since writing one of the two fields alone alters the value read back.
 */
using System.Text.Json.Serialization;

namespace GameCore;

/// <summary>"MyScene": every battle scene and the one in focus.</summary>
public sealed class AllBattleSceneData
{
    public int FocusId;
    public Dictionary<int, BattleSceneData> SceneDict = new();
}

/// <summary>One battle scene's run. The incomes are masked; the gem income and the auto flag stay out of the text.</summary>
public sealed class BattleSceneData
{
    public BattleModeType Mode;
    public int SceneIndex;
    public WorldMapType WorldMap;
    public EndlessMapType EndlessMap;
    public DarkDoorMapType DarkDoorMap;
    public BattleStatusType Status;
    public int CurrentProgress;
    public int TotalProgress;
    public int EndlessProgress;
    public int DarkDoorProgress;
    public long GoldRandom;
    public long GoldOffset;
    public long DiamondRandom;
    public long DiamondOffset;
    public long ExpRandom;
    public long ExpOffset;
    public float CurrentTime;
    /// <summary>
    /// A position can be listed with a null value, which is not the same as being absent from the
    /// dictionary.
    /// </summary>
    public Dictionary<HeroLayoutPositionType, int?> HeroLayoutDict = new();
    [JsonIgnore] public bool AutoBattle;
    public int GemRandome;
    public int GemOffsetValue;

    /// <summary>
    /// XOR joins the halves: 12 and 9 read as 5, and the two zeros of a new scene read as 0. The
    /// setter replaces both halves in one call.
    /// </summary>
    public long GoldIncome
    {
        get => GoldRandom ^ GoldOffset;
        set => Masked.Store(value, out GoldRandom, out GoldOffset, 0, Masked.FullRange);
    }

    public long DiamondIncome
    {
        get => DiamondRandom ^ DiamondOffset;
        set => Masked.Store(value, out DiamondRandom, out DiamondOffset, 0, Masked.FullRange);
    }

    public long ExpIncome
    {
        get => ExpRandom ^ ExpOffset;
        set => Masked.Store(value, out ExpRandom, out ExpOffset, 0, Masked.FullRange);
    }

    /// <summary>
    /// The attribute covers only this property, not the two fields it is computed from.
    /// </summary>
    [JsonIgnore]
    public int GemIncome
    {
        get => GemRandome ^ GemOffsetValue;
        set => Masked.Store(value, out GemRandome, out GemOffsetValue, 0, int.MaxValue);
    }
}

/// <summary>"MyMap": progress on every world, endless and dark-door map.</summary>
public sealed class AllMapData
{
    public Dictionary<WorldMapType, MapStatusData> MapDict = new();
    public Dictionary<EndlessMapType, EndlessData> EndlessDict = new();
    public Dictionary<DarkDoorMapType, DarkDoorData> DarkDoorDict = new();
}

/// <summary>
/// The nullable results keep "nothing recorded" apart from a recorded 0, so test for null before
/// comparing a new result with the old one.
/// </summary>
public sealed class MapStatusData
{
    public WorldMapType Map;
    public int? CurrentBestProgress;
    public float? BestFinishedTime;
    public int? Star;
    public int? FirstKillRewardEquipmentId;
    public bool ClaimFirstKillRewardEquipment;
}

public sealed class EndlessData
{
    public int BestProgress;
}

public sealed class DarkDoorData
{
    public int BestProgress;
}

/// <summary>Declared for an earlier record form; nothing uses it.</summary>
public sealed class MapData
{
    public WorldMapType Map;
    public Dictionary<int, MapStatusData> BestBattleRecord = new();
}
