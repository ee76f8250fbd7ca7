/*
 * Turns one long line of table text into typed settings. ParseDataRow makes 87 reads in a row, the
 * id and then one for each property, with no column skipped, so properties, reads and table
 * columns must stay in step. Simple cells use the reader's typed calls; lists and maps pass a
 * parser to r.Read, either a lambda over Cells or TableCells or one of the two static parsers of
 * this class. Strings and collections start empty rather than null, so a row that has not been
 * parsed can still be enumerated.
 */
using Framework;

namespace GameCore;

/// <summary>Run-time configuration: addresses, intervals, unlock levels, factors and switches; one row.</summary>
public sealed partial class DRParamConfig : TableRowBase
{
    public string DoMainName { get; set; } = "";
    public string OssAccessKeyId { get; set; } = "";
    public string OssAccessKeySecret { get; set; } = "";
    public string OssBucketName { get; set; } = "";
    public string OssPath { get; set; } = "";
    public string OssEndpoint { get; set; } = "";
    public string MainArchivePath { get; set; } = "";
    public string AssistantArchivePath { get; set; } = "";
    public string LocalMainArchiveName { get; set; } = "";
    public string LocalAssistantArchiveName { get; set; } = "";
    public string OSSMainArchiveURL { get; set; } = "";
    public string OSSAssistantArchiveURL { get; set; } = "";
    public string GMListURL { get; set; } = "";
    public string GiftsURL { get; set; } = "";
    public string NoAdURL { get; set; } = "";
    public int AutoUploadCD { get; set; }
    /// <summary>
    /// Split on '_', so no entry may itself contain that character.
    /// </summary>
    public List<string> TimeServerURLSet { get; set; } = [];
    public int CheckTomorrowCD { get; set; }
    /// <summary>
    /// Keys are positions counted from 1, not ids from the table, so removing or inserting a group
    /// renumbers those after it. Each value is a two-element array, minimum first.
    /// </summary>
    public Dictionary<int, int[]> LittleDemonSkinSet { get; set; } = [];
    public int DeblockFingerDamageLevel { get; set; }
    public int BaseDragDamage { get; set; }
    public float DragDamageRate { get; set; }
    public int CurrencyShopOpenLevel { get; set; }
    public string CommunityLink { get; set; } = "";
    public int CommunityTipLevel { get; set; }
    /// <summary>
    /// Members are given by number, as in '2_1' for the member numbered 2 followed by the one
    /// numbered 1.
    /// </summary>
    public List<AdType> PriorityShowAdmob { get; set; } = [];
    public bool TipAppStoreAppraise { get; set; }
    public int TipAppStoreAppraiseLevel { get; set; }
    public int MaxTipAppStoreAppraiseCount { get; set; }
    public int DeblockShareFBLevel { get; set; }
    public string AndroidShareLink { get; set; } = "";
    public string IOSShareLink { get; set; } = "";
    public string OssScreenShotPath { get; set; } = "";
    public int AuToBattleDeblockLevel { get; set; }
    public int WatchAdResumePower { get; set; }
    public int DailyResumePowerMaxCount { get; set; }
    /// <summary>
    /// An int although the name reads like a switch: it is read with r.Int, so values other than 0
    /// and 1 keep their meaning for callers.
    /// </summary>
    public int HideDownLoadArchiveButton { get; set; }
    public int DeblockKeyLevel { get; set; }
    public int DeblockGoldKeyLevel { get; set; }
    /// <summary>
    /// Stored in the table as a member number, so renumbering WorldMapType would silently point
    /// this setting at another map.
    /// </summary>
    public WorldMapType DeblockGoldKeyMap { get; set; }
    public int DailyFreeRouletteAdCount { get; set; }
    public float ReforgeLockAttributeRate { get; set; }
    public CurrencyType KeepLevelCurrency { get; set; }
    public float KeepLevelCurrencyRate { get; set; }
    public bool EnableRewardKeyProbability { get; set; }
    /// <summary>
    /// One int per equipment quality. Only the qualities listed in the cell have a key, so a lookup
    /// must allow for a missing one.
    /// </summary>
    public Dictionary<EquipmentQualityType, int> AutoSplitDeblockDict { get; set; } = [];
    public int MaxFacadeID { get; set; }
    public List<string> GradeFacadeSet { get; set; } = [];
    public float SplitKillGodRewardKeyProbability { get; set; }
    /// <summary>
    /// Three entries by index: 0 is the hour, 1 the minute and 2 the second.
    /// </summary>
    public List<int> ResetTimePoint { get; set; } = [];
    public int BoxTenDeblockLevel { get; set; }
    public int BoxLoopDeblockLevel { get; set; }
    public float AttackMinRate { get; set; }
    public float AttackMaxRate { get; set; }
    public int DeblockInlayLevel { get; set; }
    public bool EnableNoAdList { get; set; }
    public int WorldMapFirstFinishedEquipmentLevel { get; set; }
    public bool EnabledMaxPowerNotAd { get; set; }
    public float AutoFireSkillCD { get; set; }
    /// <summary>
    /// This and AutoLockMiniQuality are read by member number, so the numbering of
    /// EquipmentQualityType is part of the table format.
    /// </summary>
    public EquipmentQualityType IllustratedMinQuality { get; set; }
    public int IllustratedMinLevel { get; set; }
    public float IllustratedRewardRate { get; set; }
    public float GemChangeRate { get; set; }
    public int AutoLockMiniLevel { get; set; }
    public EquipmentQualityType AutoLockMiniQuality { get; set; }
    public string MailBoxURL { get; set; } = "";
    public float UpdateMailBoxCDTime { get; set; }
    public int ShareSuccessRewardTimeEarning { get; set; }
    public float InheritUpEquipmentPropertitiesPercent { get; set; }
    public int DeblockAutoBackUpLevel { get; set; }
    public bool EnableDarkDoorMode { get; set; }
    public float SkeletonBombDamagePercent { get; set; }
    public int OnLineEarningBuffDeblockLevel { get; set; }
    public float OnLineEarningGoldPower { get; set; }
    public float OnLineEarningDiamondPower { get; set; }
    public float OnLineEarningExpPower { get; set; }
    public int AdRewardEarningBuffTime { get; set; }
    public int MaxEarningBuffCDTimeTopLimit { get; set; }
    public int SignInAdRewardPower { get; set; }
    public string TestDRMonsterURL { get; set; } = "";
    public string TestDRWorldURL { get; set; } = "";
    public bool EnableSetFire { get; set; }
    public int TimeRewardAdPower { get; set; }
    public string TamselClientID { get; set; } = "";
    public bool TamselLoginIsCN { get; set; }
    public bool TamselLoginIsRoundCorner { get; set; }

    /// <summary>
    /// Assigns each property as soon as its cell is read, so an exception part way leaves the
    /// earlier properties set and the later ones at their defaults. There is no path that returns
    /// false: a malformed cell shows up as an exception from its parser. userData is not used.
    /// </summary>
    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        DoMainName = r.Text();
        OssAccessKeyId = r.Text();
        OssAccessKeySecret = r.Text();
        OssBucketName = r.Text();
        OssPath = r.Text();
        OssEndpoint = r.Text();
        MainArchivePath = r.Text();
        AssistantArchivePath = r.Text();
        LocalMainArchiveName = r.Text();
        LocalAssistantArchiveName = r.Text();
        OSSMainArchiveURL = r.Text();
        OSSAssistantArchiveURL = r.Text();
        GMListURL = r.Text();
        GiftsURL = r.Text();
        NoAdURL = r.Text();
        AutoUploadCD = r.Int();
        // The identity lambda keeps each piece as text; Cells.List only does the splitting here.
        TimeServerURLSet = r.Read(c => Cells.List(c, '_', s => s));
        CheckTomorrowCD = r.Int();
        // '1_3/4_6' becomes key 1 with [1, 3] and key 2 with [4, 6]. ParseSkinSet throws a
        // FormatException for a group without '_', which includes the single empty group that an
        // empty cell splits into.
        LittleDemonSkinSet = r.Read(ParseSkinSet);
        DeblockFingerDamageLevel = r.Int();
        BaseDragDamage = r.Int();
        DragDamageRate = r.Float();
        CurrencyShopOpenLevel = r.Int();
        CommunityLink = r.Text();
        CommunityTipLevel = r.Int();
        PriorityShowAdmob = r.Read(c => Cells.List(c, '_', Cells.IntEnum<AdType>));
        TipAppStoreAppraise = r.Flag();
        TipAppStoreAppraiseLevel = r.Int();
        MaxTipAppStoreAppraiseCount = r.Int();
        DeblockShareFBLevel = r.Int();
        AndroidShareLink = r.Text();
        IOSShareLink = r.Text();
        OssScreenShotPath = r.Text();
        AuToBattleDeblockLevel = r.Int();
        WatchAdResumePower = r.Int();
        DailyResumePowerMaxCount = r.Int();
        HideDownLoadArchiveButton = r.Int();
        DeblockKeyLevel = r.Int();
        DeblockGoldKeyLevel = r.Int();
        DeblockGoldKeyMap = r.IntEnum<WorldMapType>();
        DailyFreeRouletteAdCount = r.Int();
        ReforgeLockAttributeRate = r.Float();
        KeepLevelCurrency = r.IntEnum<CurrencyType>();
        KeepLevelCurrencyRate = r.Float();
        EnableRewardKeyProbability = r.Flag();
        // Groups are split on '/' and each key from its value on '_': '3_20/4_35' gives 20 for the
        // quality numbered 3 and 35 for the one numbered 4.
        AutoSplitDeblockDict = r.Read(c => TableCells.NumberMap<EquipmentQualityType, int>(c, Cells.Int));
        MaxFacadeID = r.Int();
        // Same '_' separator and text pieces as the time server list, so a name in this cell
        // cannot contain '_'.
        GradeFacadeSet = r.Read(c => Cells.List(c, '_', s => s));
        SplitKillGodRewardKeyProbability = r.Float();
        // '5_30_0' becomes [5, 30, 0]. Fewer than three pieces throws, so code that receives a
        // parsed row can index 0 to 2; ParseResetTime does not itself check that the numbers form
        // a valid time of day.
        ResetTimePoint = r.Read(ParseResetTime);
        BoxTenDeblockLevel = r.Int();
        BoxLoopDeblockLevel = r.Int();
        AttackMinRate = r.Float();
        AttackMaxRate = r.Float();
        DeblockInlayLevel = r.Int();
        EnableNoAdList = r.Flag();
        WorldMapFirstFinishedEquipmentLevel = r.Int();
        EnabledMaxPowerNotAd = r.Flag();
        AutoFireSkillCD = r.Float();
        IllustratedMinQuality = r.IntEnum<EquipmentQualityType>();
        IllustratedMinLevel = r.Int();
        IllustratedRewardRate = r.Float();
        GemChangeRate = r.Float();
        AutoLockMiniLevel = r.Int();
        AutoLockMiniQuality = r.IntEnum<EquipmentQualityType>();
        MailBoxURL = r.Text();
        UpdateMailBoxCDTime = r.Float();
        ShareSuccessRewardTimeEarning = r.Int();
        InheritUpEquipmentPropertitiesPercent = r.Float();
        DeblockAutoBackUpLevel = r.Int();
        EnableDarkDoorMode = r.Flag();
        SkeletonBombDamagePercent = r.Float();
        OnLineEarningBuffDeblockLevel = r.Int();
        OnLineEarningGoldPower = r.Float();
        OnLineEarningDiamondPower = r.Float();
        OnLineEarningExpPower = r.Float();
        AdRewardEarningBuffTime = r.Int();
        MaxEarningBuffCDTimeTopLimit = r.Int();
        SignInAdRewardPower = r.Int();
        TestDRMonsterURL = r.Text();
        TestDRWorldURL = r.Text();
        EnableSetFire = r.Flag();
        TimeRewardAdPower = r.Int();
        TamselClientID = r.Text();
        // The last two switches go through r.Bool, while the earlier ones in this method use
        // r.Flag; the call has to match how the cell is written.
        TamselLoginIsCN = r.Bool();
        TamselLoginIsRoundCorner = r.Bool();
        return true;
    }
}
