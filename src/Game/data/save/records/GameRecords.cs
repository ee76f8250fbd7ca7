using System.Text.Json.Serialization;

namespace GameCore;

/// <summary>The game record, "MyData": play time, keys, daily counters and switches.</summary>
public sealed class GameData
{
    public float GameTime;
    public string LastGameTime = "";
    public bool IsShowFingerDamageGuide;
    public bool? BattleShockScreen;
    public string FreeAdRouletteDateTime = "";
    public int FreeAdRouletteEnableCount;
    public string TodayWatchAdCountDateTime = "";
    public int TodayWatchAdCount;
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

    public int KeyCount
    {
        get => RandomKeyCount ^ KeyCountOffset;
        set { RandomKeyCount = Masked.Mask32(int.MinValue, int.MaxValue); KeyCountOffset = value ^ RandomKeyCount; }
    }

    [JsonIgnore]
    public int GoldKeyCount
    {
        get => RandomGoldKeyCount ^ GoldKeyCountOffset;
        set { RandomGoldKeyCount = Masked.Mask32(int.MinValue, int.MaxValue); GoldKeyCountOffset = value ^ RandomGoldKeyCount; }
    }

    public int OffLineTime
    {
        get => OffLineRandomValue ^ OffLineOffsetValue;
        set { OffLineRandomValue = Masked.Mask32(0, int.MaxValue); OffLineOffsetValue = value ^ OffLineRandomValue; }
    }
}

/// <summary>The wallet, "MyCurrency". <see cref="CurrencyDict"/> is the earlier form, emptied into the pairs at load.</summary>
public sealed class CurrencyData
{
    public Dictionary<CurrencyType, long> CurrencyDict = new();
    public long GoldRandomValue;
    public long GoldOffsetValue;
    public long DiamondRandomValue;
    public long DiamondOffsetValue;

    public long Gold
    {
        get => GoldRandomValue ^ GoldOffsetValue;
        set { GoldRandomValue = Masked.Mask64(-Masked.FullRange, Masked.FullRange); GoldOffsetValue = value ^ GoldRandomValue; }
    }

    public long Diamond
    {
        get => DiamondRandomValue ^ DiamondOffsetValue;
        set { DiamondRandomValue = Masked.Mask64(-Masked.FullRange, Masked.FullRange); DiamondOffsetValue = value ^ DiamondRandomValue; }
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
