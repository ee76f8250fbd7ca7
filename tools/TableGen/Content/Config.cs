/*
 * Writes three settings tables of one row each: GameConfig, ParamConfig and BagAndStoreHouse.
 * BuildConfig, which Build calls right after BuildAssets, opens each table with New, which also
 * appends it to Tables, and then adds the row. Values meet their captions by position alone, so a
 * caption and its value must be added, moved or removed together. Numbers that other code needs
 * too are named constants, here or in Curves; the rest stand as literals in the rows.
 */
namespace TableGen;

public sealed partial class Content
{
    /// <summary>
    /// The folder constants end in a slash because the row below appends bare file names to them,
    /// as in HeroSound + "Walk.mp3".
    /// </summary>
    const string HeroSound = "Assets/GameMain/Sound/HeroBattleSound/";
    const string MonsterSound = "Assets/GameMain/Sound/MonsterBattleSound/";
    const string CommonSound = "Assets/GameMain/Sound/CommonSound/";
    const string MusicPath = "Assets/GameMain/Music/";

    /// <summary>Skins of hero grades 0 to 10, then the kill-god look.</summary>
    public static readonly string[] GradeFacades =
        [.. Enumerable.Range(0, 11).Select(g => $"Grade{g}"), "KillGod"];

    /// <summary>
    /// Fills two neighbouring columns of GameConfig, FurnaceDeblockLevel and MergeDeblockLevel, so
    /// a change here moves the furnace and merging together.
    /// </summary>
    public const int FurnaceLevel = 13;
    public const int DeblockInlayLevel = 30;

    /// <summary>
    /// Stones an exchange gives for each spare one. The dark door pays hundreds a run late on; at one for two the
    /// spares became strengthen stones faster than the diamonds for the steps came, and at 0.3 a player short of
    /// diamonds for the steps still held 2000 lesser strengthen stones.
    /// </summary>
    const float GemChangeRate = 0.2f;

    /// <summary>
    /// Takes its inputs from constants only, so its rows do not depend on what the other builders
    /// have made. Running it twice would append all three tables to Tables again.
    /// </summary>
    void BuildConfig()
    {
        // Id heads the captions but gets no value in the Row call: the first value belongs to the
        // second caption. Here 68 captions take 67 values.
        var gc = New("GameConfig", "Id", "MaxLevel", "HeroUpgradeRewardAttributePointCount", "FreeBoxTimeSpeedUp",
            "FreeBoxDailyTimeSpeedUpMaxCount", "CurrencyBoxDailyRefurbishMaxCount", "PowerTopLimit", "PowerResumeCDTime",
            "HeroFieldDeblockData", "HeroLayoutDeblockData", "HeroLayoutHateValueData", "EquipmentStrengthColor",
            "EquipmentStrengthUpColor", "EquipmentStrengthDownColor", "ForgeStarAttributeUpRatio", "BoxQualityColors",
            "CurrencyNotEnough", "ContinueWatchAdRefurbishNonsuchThreshold", "MapTipSound", "WalkSound", "WinSound",
            "FailSound", "BossBattleSceneBGM", "BossBattleSceneVolume", "StartBattleSound", "SaveLastGameTimeThreshold",
            "SuitEquipmentAttributeActiveColor", "SuitEquipmentAttributeUnactiveColor", "MaxLevelAttributePointRate",
            "MinOffLineTime", "MinOffLineDoubleTime", "MaxOffLineTime", "OffLineEarningGoldRate",
            "OffLineEarningDiamondRate", "OffLineEarningExpRate", "OffLineEarningKey", "OffLineEarningGoldKey",
            "OffLineEarningGem", "OffLineEarningPower", "HeroBattleRecoverRate", "HeroRecoverRate", "MonsterMinDistance",
            "MonsterMaxDistance", "BossGoldRate", "BossExpRate", "RetreatRewardRate", "InitGold", "InitDiamond",
            "StroeHouseDeblockLevel", "FurnaceDeblockLevel", "MergeDeblockLevel", "ReforgeDeblockLevel",
            "ForgeDeblockLevel", "StrengthenDeblockLevel", "InheritDeblockLevel", "MonsterHeroLevelThreshold",
            "KillLowerLevelMonsterExpRate", "KillLowerLevelMonsterMinExp", "MergeCostRate", "ReforgeCostRate",
            "ForgeCostRate", "StrengthenCostRate", "DeblockAuctionHouseLevel", "AuctionHouseTimerCD",
            "AuctionHouseDailyMaxRefurbishCount", "DeblockCartridgeBagLevel", "DeblockCartridgeBagMap",
            "OpenDarkDoorMode");
        // Curves.MaxLevel falls under MaxLevel and the last 1 under OpenDarkDoorMode.
        // Curves.OffLineSeconds and Curves.OffLineExpRate also feed NightFactor, so changing
        // either alters the off-line earnings written here and the experience levels cost from 21
        // up. To change only one side, the two must first be parted. The unlock levels run 8, 13,
        // 13, 20, 25, 30, 40 in caption order, from the store house to inheriting.
        gc.Row(Curves.MaxLevel, 3, 3600, 5, 5, 40, 30,
            "0_1/1_2/2_4/3_7", "1_1/2_5/3_12", "1_0.5/2_0.3/3_0.2", "#FFD24A", "#5BE37D", "#FF5A5A", 1.08f,
            "B8B8B8_5BC95B_4A90E2_A45BE3_F2A93B_E8473F", "#FF4A4A", 5,
            CommonSound + "MapTip.mp3", HeroSound + "Walk.mp3", CommonSound + "Win.mp3", CommonSound + "Fail.mp3",
            MusicPath + "BossBattle.mp3", 0.8f, CommonSound + "StartBattle.mp3", 30f,
            "#7CF07C", "#8A8A8A", 1.15f,
            300, 1800, Curves.OffLineSeconds, 0.02f, 0.00015f, Curves.OffLineExpRate, 0.0003f, 0.00005f, 0.0003f, 2,
            0.6f, 2f, 500, 800, 10f, 10f, 0.5f, 500, 100,
            8, FurnaceLevel, FurnaceLevel, 20, 25, 30, 40, 5, 0.8f, 1, 1f, 1f, 1f, StrengthenCostRate,
            30, 3600, 5, 40, 6, 1);

        // 87 captions take 86 values. Many neighbouring columns hold plain small numbers, so a
        // value left out would shift the later ones under wrong captions without a type error;
        // count both sides after an edit.
        var pc = New("ParamConfig", "Id", "DoMainName", "OssAccessKeyId", "OssAccessKeySecret", "OssBucketName",
            "OssPath", "OssEndpoint", "MainArchivePath", "AssistantArchivePath", "LocalMainArchiveName",
            "LocalAssistantArchiveName", "OSSMainArchiveURL", "OSSAssistantArchiveURL", "GMListURL", "GiftsURL",
            "NoAdURL", "AutoUploadCD", "TimeServerURLSet", "CheckTomorrowCD", "LittleDemonSkinSet",
            "DeblockFingerDamageLevel", "BaseDragDamage", "DragDamageRate", "CurrencyShopOpenLevel", "CommunityLink",
            "CommunityTipLevel", "PriorityShowAdmob", "TipAppStoreAppraise", "TipAppStoreAppraiseLevel",
            "MaxTipAppStoreAppraiseCount", "DeblockShareFBLevel", "AndroidShareLink", "IOSShareLink",
            "OssScreenShotPath", "AuToBattleDeblockLevel", "WatchAdResumePower", "DailyResumePowerMaxCount",
            "HideDownLoadArchiveButton", "DeblockKeyLevel", "DeblockGoldKeyLevel", "DeblockGoldKeyMap",
            "DailyFreeRouletteAdCount", "ReforgeLockAttributeRate", "KeepLevelCurrency", "KeepLevelCurrencyRate",
            "EnableRewardKeyProbability", "AutoSplitDeblockDict", "MaxFacadeID", "GradeFacadeSet",
            "SplitKillGodRewardKeyProbability", "ResetTimePoint", "BoxTenDeblockLevel", "BoxLoopDeblockLevel",
            "AttackMinRate", "AttackMaxRate", "DeblockInlayLevel", "EnableNoAdList",
            "WorldMapFirstFinishedEquipmentLevel", "EnabledMaxPowerNotAd", "AutoFireSkillCD", "IllustratedMinQuality",
            "IllustratedMinLevel", "IllustratedRewardRate", "GemChangeRate", "AutoLockMiniLevel", "AutoLockMiniQuality",
            "MailBoxURL", "UpdateMailBoxCDTime", "ShareSuccessRewardTimeEarning",
            "InheritUpEquipmentPropertitiesPercent", "DeblockAutoBackUpLevel", "EnableDarkDoorMode",
            "SkeletonBombDamagePercent", "OnLineEarningBuffDeblockLevel", "OnLineEarningGoldPower",
            "OnLineEarningDiamondPower", "OnLineEarningExpPower", "AdRewardEarningBuffTime",
            "MaxEarningBuffCDTimeTopLimit", "SignInAdRewardPower", "TestDRMonsterURL", "TestDRWorldURL", "EnableSetFire",
            "TimeRewardAdPower", "TamselClientID", "TamselLoginIsCN", "TamselLoginIsRoundCorner");
        // The {0}, {1} and {2} marks are written to the table as they stand, since these are not
        // interpolated strings. GradeFacades goes into GradeFacadeSet as Grade0_Grade1 and so on
        // to Grade10_KillGod, twelve names in all, so a look's name must not itself contain an
        // underscore.
        pc.Row("local:share", "", "", "quellmarch-archive", "archive", "", "{0}/Archive/{1}", "{0}/Assistant",
            "QuellmarchMainArchive", "QuellmarchAssistantArchive", "local:{0}/Archive/{1}", "",
            "local:{0}/GMList.json", "local:{0}/{1}/{2}/Gifts.json", "local:{0}/NoAd.json", 1800, "local:time", 60,
            "1_20/21_40/41_60/61_80/81_100", 5, 5, 1.05f, 1, "", 20, "3", 0, 30, 1, 20, "", "", "{0}/ScreenShot",
            3, 10, 5, 0, 10, 25, 5, 3, 1.5f, 2, 1f, 1, "1_5/2_10/3_20/4_40/5_70/6_100", 10,
            string.Join('_', GradeFacades), 0.3f, "4_0_0", 20, 30, 0.9f, 1.1f, DeblockInlayLevel, 0, 1, 0, 0.5f, 4, 1,
            0.5f, GemChangeRate, 80, 6, "local:{0}/{1}/{2}/Mail.json", 600f, 600, 0.8f, 10, 1, 0.2f, 12, 1.5f, 1.5f, 1.5f,
            1800, 14400, 2, "local:{0}/Monster.txt", "local:{0}/WorldMap.txt", 1, 2, "", "False", "True");

        // The store-house numbers hang together: 4 rows of 6 columns make a page of 24, which is
        // also the StoreHouseBaseCount, and the StoreHouseDeblockCount of 6 is one row. Change the
        // grid and these two need a new look.
        New("BagAndStoreHouse", "Id", "BagRow", "BagColumn", "StoreHouseRow", "StoreHouseColumn", "BagPage",
            "StoreHousePage", "StoreHouseBaseCount", "StoreHouseDeblockCount").Row(5, 8, 4, 6, 1, 5, 24, 6);
    }
}
