/*
 * Defines the game record, the wallet, the upload setting and the list of claimed gift codes.
 * GameDataComponent loads the first two and creates new ones when none can be read. Key counts,
 * offline time and balances are each kept as two fields whose XOR is the value, so change them
 * through their properties, which replace both fields together.
 */
using System.Text.Json.Serialization;

namespace GameCore;

/// <summary>The game record, "MyData": play time, keys, daily counters and switches.</summary>
public sealed class GameData
{
    public float GameTime;
    public string LastGameTime = "";
    public bool IsShowFingerDamageGuide;
    /// <summary>
    /// Null marks a record without a stored choice; LoadGameRecord turns it into true and writes
    /// the records.
    /// </summary>
    public bool? BattleShockScreen;
    public string FreeAdRouletteDateTime = "";
    public int FreeAdRouletteEnableCount;
    public string TodayWatchAdCountDateTime = "";
    public int TodayWatchAdCount;
    /// <summary>
    /// LoadGameRecord moves a non-zero value into KeyCount, replacing the count there, and zeroes
    /// this so the move is not repeated.
    /// </summary>
    public int RouletteCount;
    public int RandomKeyCount;
    public int KeyCountOffset;
    public int RandomGoldKeyCount;
    public int GoldKeyCountOffset;
    public ScreenEffectType? ScreenEffect;
    public int OffLineRandomValue;
    public int OffLineOffsetValue;
    public List<int>? HeroLayoutUIFormRecord = new();
    public string FirstDeviceID = "";
    public int GamePower;
    public bool ConfirmSecre;

    /// <summary>
    /// Fields holding 12 and 9 read as 5, and a new record's two zeros read as 0.
    /// </summary>
    public int KeyCount
    {
        get => RandomKeyCount ^ KeyCountOffset;
        set => Masked.Store(value, out RandomKeyCount, out KeyCountOffset);
    }

    [JsonIgnore]
    public int GoldKeyCount
    {
        get => RandomGoldKeyCount ^ GoldKeyCountOffset;
        set => Masked.Store(value, out RandomGoldKeyCount, out GoldKeyCountOffset);
    }

    public int OffLineTime
    {
        get => OffLineRandomValue ^ OffLineOffsetValue;
        set => Masked.Store(value, out OffLineRandomValue, out OffLineOffsetValue, 0, int.MaxValue);
    }
}

/// <summary>The wallet, "MyCurrency". <see cref="CurrencyDict"/> is the earlier form, emptied into the pairs at load.</summary>
public sealed class CurrencyData
{
    /// <summary>
    /// At load a non-zero entry overwrites the matching balance and is set to 0, so the next load
    /// does not apply it again.
    /// </summary>
    public Dictionary<CurrencyType, long> CurrencyDict = new();
    public long GoldRandomValue;
    public long GoldOffsetValue;
    public long DiamondRandomValue;
    public long DiamondOffsetValue;

    public long Gold
    {
        get => GoldRandomValue ^ GoldOffsetValue;
        set => Masked.Store(value, out GoldRandomValue, out GoldOffsetValue, -Masked.FullRange, Masked.FullRange);
    }

    public long Diamond
    {
        get => DiamondRandomValue ^ DiamondOffsetValue;
        set => Masked.Store(value, out DiamondRandomValue, out DiamondOffsetValue, -Masked.FullRange, Masked.FullRange);
    }
}

/// <summary>"MyOss": whether the cloud copy uploads by itself.</summary>
public sealed class OssData
{
    public bool AutoUpload = true;
}

/// <summary>"MyClaimedGift": gift codes already taken.</summary>
public sealed class ClaimedGiftsData
{
    public List<string> ClaimedGiftIdSet = new();
    public string CachedVersion = "";
}
