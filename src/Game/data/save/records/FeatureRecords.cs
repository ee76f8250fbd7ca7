/*
 * Holds the state of the features around the battles: achievements, auction house, boxes, guides,
 * the illustrated set, online-time rewards and sign-in. The types carry data only and check
 * nothing, so keeping values valid is up to the code that fills them. Collections, strings and
 * nested records start empty rather than null, so a new record can be read at once; BoxTip and
 * Timer start as null.
 */
namespace GameCore;

public sealed class AchievementData
{
    public AchievementFirstType FirstData;
    /// <summary>
    /// Starts without entries, and the indexer throws for an absent key, so read a type that may
    /// have no progress yet with TryGetValue.
    /// </summary>
    public Dictionary<AchievementAddUpType, int> AddUpData = new();
    public AchievementFirstType ClaimedFirstAchievementRewardCached;
    public Dictionary<AchievementAddUpType, int> ClaimedAddUpAchievementRewardCached = new();
}

public sealed class AllAuctionHouseProductData
{
    public List<AuctionHouseProductData> AllDatas = new();
    public string DateTime = "";
    public int TodayRefurbishCount;
}

public sealed class AuctionHouseProductData
{
    public int Index;
    public bool IsGained;
    public AuctionHouseProductType Product;
    public long ProductValue;
    public int EquipmentDRID;
    public AuctionHouseProductGainType Gain;
    public long ConsumeCount;
}

public sealed class AllBoxData
{
    public AllFreeBoxData FreeBox = new();
    public AllCurrencyBoxData CurrencyBox = new();
    public int RefurbishCurrencyBoxCount;
    public int LookOverMaxCurrencyBoxPageIndex;
    /// <summary>
    /// Null means nothing has been stored yet, which a plain bool could not keep apart from false.
    /// </summary>
    public bool? BoxTip;
    public string FreeSpeedUpCachedTime = "";
    public int FreeSpeedUpCount;
    public string FreeRefurbishCachedTime = "";
    public int FreeRefurbishCount;
}

public sealed class AllFreeBoxData
{
    public Dictionary<int, FreeBoxData> FreeBoxDict = new();
}

public sealed class FreeBoxData
{
    public string TimerLabel = "";
    public BoxType Box;
    public BoxQualityType Quality;
    public int Index;
    public int OpenCount;
    /// <summary>
    /// Left out of the JSON text, so it is null after a load and must be set again before use.
    /// </summary>
    [System.Text.Json.Serialization.JsonIgnore] public TimerData? Timer;
}

public sealed class AllCurrencyBoxData
{
    /// <summary>
    /// Keyed by an int, then the box type, then another int. Inner dictionaries exist only once
    /// added, so a lookup has to allow for a missing key at each level.
    /// </summary>
    public Dictionary<int, Dictionary<BoxType, Dictionary<int, CurrencyBoxData>>> CurrencyBoxDict = new();
}

public sealed class CurrencyBoxData
{
    public int DREquipmentId;
    public BoxType Box;
    public CurrencyType ConsumeCurrency;
    public BoxQualityType Quality;
    public int Level;
    public int PageIndex;
    public int Index;
    public EquipmentPartType Part;
    public bool IsFree;
    public int OpenCount;
}

public sealed class GuideData
{
    public bool FinishedBackGroundStoryGuide;
    public bool FinishedFirstGuide;
    public bool DisplayedStoreHouseGuide;
    public bool DisplayedDeblockFurnaceGuide;
    public bool TipedCommunity;
}

public sealed class IllustratedSetData
{
    public Dictionary<int, IllustratedData> IllustratedSet = new();
}

public sealed class IllustratedData
{
    public int DREquipmentID;
    public bool Has;
    public bool ClaimedReward;
}

public sealed class OnLineTimeRewardData
{
    public List<int> ClaimedNumberSet = new();
    public int CurrentRewardNumber;
    public int LastClaimedRewardNumber;
    public int ClaimedCount;
}

public sealed class AllSignInData
{
    public List<SignInData> SignInSet = new();
    public int SignInCount;
}

public sealed class SignInData
{
    public int Index;
    public int Number;
    public Dictionary<SignInRewardType, long> RewardDict = new();
    public bool Claimed;
    public bool WatchAdMultiClaim;
    public bool Loop;
    public string DateTime = "";
}
