/*
 * Puts null-tolerant accessors over the two loaded records, MyGameData and MyCurrencyData, and
 * changes them in answer to hub events. Until a record is loaded, reads give a default and writes
 * are dropped. OnStart calls SubscribeWallet; from then on a handler that announces a change
 * writes the record first and raises the event after. Changes stay in the record objects until
 * SaveData hands both to the settings store, while adding or spending currency also asks for a
 * file save. The unlock checks depend on static delegates that other components replace.
 */
using Engine;
using Framework;

namespace GameCore;

// The wallet, the keys, the daily counters and the switches of the game record.
public sealed partial class GameDataComponent
{
    /// <summary>
    /// Only Gold is matched by name; any other CurrencyType reads and writes the diamond balance,
    /// so a further currency needs its own branch in both accessors.
    /// </summary>
    public long this[CurrencyType currency]
    {
        get => MyCurrencyData is null ? 0 : currency == CurrencyType.Gold ? MyCurrencyData.Gold : MyCurrencyData.Diamond;
        set
        {
            if (MyCurrencyData is null) return;
            if (currency == CurrencyType.Gold) MyCurrencyData.Gold = value;
            else MyCurrencyData.Diamond = value;
        }
    }

    /// <summary>
    /// A KeyType other than Key and GoldKey reads 0 and ignores writes. Using += here decodes the
    /// old count, adds, and masks the sum again through the record's properties.
    /// </summary>
    public int this[KeyType key]
    {
        get => MyGameData is null ? 0 : key switch
        {
            KeyType.Key => MyGameData.KeyCount,
            KeyType.GoldKey => MyGameData.GoldKeyCount,
            _ => 0,
        };
        set
        {
            if (MyGameData is null) return;
            if (key == KeyType.Key) MyGameData.KeyCount = value;
            else if (key == KeyType.GoldKey) MyGameData.GoldKeyCount = value;
        }
    }

    public long CurrentGold => this[CurrencyType.Gold];
    public long CurrentDiamond => this[CurrencyType.Diamond];
    public int SurplusKeyCount { get => this[KeyType.Key]; set => this[KeyType.Key] = value; }
    public int SurplusGoldKeyCount { get => this[KeyType.GoldKey]; set => this[KeyType.GoldKey] = value; }

    /// <summary>The highest hero level; the hero component supplies it when it starts.</summary>
    public static Func<int> HighestHeroLevel { get; set; } = static () => 1;

    /// <summary>
    /// The level is asked for on each read, not cached. Until the hero component supplies its
    /// delegate the level is 1, so a higher configured level keeps this false.
    /// </summary>
    public bool IsDeblockedKey => HighestHeroLevel() >= Tables.GetParamConfig().DeblockKeyLevel;

    public bool IsDeblockedGoldKey
    {
        get
        {
            var param = Tables.GetParamConfig();
            // The level is tested first, so IsMapFinished is not asked while the hero level is too
            // low.
            return HighestHeroLevel() >= param.DeblockGoldKeyLevel && IsMapFinished(param.DeblockGoldKeyMap);
        }
    }

    /// <summary>Whether a world map has a best finishing time; the map component supplies it when it starts.</summary>
    public static Func<WorldMapType, bool> IsMapFinished { get; set; } = static _ => false;

    public bool DeblockFingerDamage => HighestHeroLevel() >= Tables.GetParamConfig().DeblockFingerDamageLevel;

    /// <summary>
    /// A count holds only for the day stamped beside it, which is how the daily counters start over
    /// without a reset step: 3 stamped yesterday reads 0 today. An unknown DayKey also reads 0.
    /// </summary>
    int ReadDaily(string date, int count) => DayKey is { } today && date == today ? count : 0;

    /// <summary>
    /// Stamps today's key along with the count, so ReadDaily accepts it. Adding 1 to a stale 3
    /// reads 0 and stores 1 under today's stamp. The ref parameters require the date and count
    /// members of GameData to stay fields.
    /// </summary>
    void WriteDaily(ref string date, ref int count, int value)
    {
        if (DayKey is { } today && date != today) date = today;
        count = value;
    }

    public int FreeAdRouletteCount
    {
        get => MyGameData is { } d ? ReadDaily(d.FreeAdRouletteDateTime, d.FreeAdRouletteEnableCount) : 0;
        set { if (MyGameData is { } d) WriteDaily(ref d.FreeAdRouletteDateTime, ref d.FreeAdRouletteEnableCount, value); }
    }

    /// <summary>
    /// With 5 configured and 2 used today this gives 3; on a new day the used count reads 0 and the
    /// full 5 return. The result is not clamped at 0.
    /// </summary>
    public int SurplusAdFreeRouletteCount => Tables.GetParamConfig().DailyFreeRouletteAdCount - FreeAdRouletteCount;

    public int TodayWatchAdCount
    {
        get => MyGameData is { } d ? ReadDaily(d.TodayWatchAdCountDateTime, d.TodayWatchAdCount) : 0;
        set { if (MyGameData is { } d) WriteDaily(ref d.TodayWatchAdCountDateTime, ref d.TodayWatchAdCount, value); }
    }

    public bool EnableBattleShockScreen
    {
        // A missing record and a flag that was never stored both count as on.
        get => MyGameData?.BattleShockScreen ?? true;
        set { if (MyGameData is { } d) d.BattleShockScreen = value; }
    }

    public ScreenEffectType? ScreenEffect
    {
        get => MyGameData?.ScreenEffect;
        set { if (MyGameData is { } d) d.ScreenEffect = value; }
    }

    public int GamePower
    {
        get => MyGameData?.GamePower ?? 0;
        set { if (MyGameData is { } d) d.GamePower = value; }
    }

    public bool ConfirmedSecre
    {
        get => MyGameData?.ConfirmSecre ?? false;
        set { if (MyGameData is { } d) d.ConfirmSecre = value; }
    }

    public bool IsShowFingerDamageGuide
    {
        get => MyGameData?.IsShowFingerDamageGuide ?? false;
        set { if (MyGameData is { } d) d.IsShowFingerDamageGuide = value; }
    }

    public string FirstDeviceID => MyGameData?.FirstDeviceID ?? "";

    public bool IsOpenedHeroLayoutUIForm(int sceneIndex) => MyGameData?.HeroLayoutUIFormRecord?.Contains(sceneIndex) ?? false;

    /// <summary>
    /// Motion curves other screens borrow: 0 and 1 rise from 0 to 1, 2 is a leap height (0 at both ends),
    /// 3 a tint alpha (1 at both ends), 4 falls from 1 to 0.
    /// </summary>
    public List<Curve> CurveSet { get; } =
    [
        Curve.EaseInOut(0, 0, 1, 1),
        Curve.Linear(0, 0, 1, 1),
        Curve.Smooth((0, 0), (0.5f, 1), (1, 0)),
        Curve.Smooth((0, 1), (0.5f, 0.35f), (1, 1)),
        Curve.EaseInOut(0, 1, 1, 0),
    ];

    /// <summary>Loading-screen tips run from <see cref="LoadingMinDesIndex"/> to <see cref="LoadingMaxDesIndex"/>, both included.</summary>
    public int LoadingMinDesIndex { get; set; }
    public int LoadingMaxDesIndex { get; set; } = 9;

    /// <summary>
    /// Range leaves out its upper bound, hence the + 1: the defaults 0 and 9 are passed as 0 and 10
    /// and give suffixes 0 to 9. Widening the limits needs matching localization keys.
    /// </summary>
    public string GetRandomDescription() =>
        MyGameEntry.Localization!.GetRawString($"LoadingUIFormDescriptionIndex_{GameRandom.Range(LoadingMinDesIndex, LoadingMaxDesIndex + 1)}");

    /// <summary>
    /// Everything registered here goes through On, so the Clear call in OnDestroy drops it; a
    /// handler put on the hub directly would outlive the component.
    /// </summary>
    void SubscribeWallet()
    {
        On(AddCurrencyDataEventArgs.EventId, OnAddCurrency);
        On(RequestConsumeCurrencyEventArgs.EventId, OnConsumeCurrency);
        On(ResetCurrencyDataEventArgs.EventId, OnResetCurrency);
        On(RequestAddRewardKeyEventArgs.EventId, OnAddRewardKey);
        On(RequestAddRewardGoldKeyEventArgs.EventId, OnAddRewardGoldKey);
        // Zeroed before the event goes out, because the event is created without a count and a
        // listener that wants it must read it back. It is raised even if the count was already 0.
        On(RequestResetKeyEventArgs.EventId, (_, _) => { this[KeyType.Key] = 0; Hub.Raise(this, KeyCountChangedEventArgs.Create(null)); });
        On(RequestResetGoldKeyEventArgs.EventId, (_, _) => { this[KeyType.GoldKey] = 0; Hub.Raise(this, GoldKeyCountChangedEventArgs.Create(null)); });
        On(WatchRewardAdSuccessExcuteAwardEventArgs.EventId, (_, _) => TodayWatchAdCount += 1);
        On(RequestSetBattleShockScreenEventArgs.EventId, OnSetBattleShockScreen);
        On(SetGamePowerEventArgs.EventId, OnSetGamePower);
        On(ConfirmSecreSuccessEventArgs.EventId, (_, _) => ConfirmedSecre = true);
        On(OpenHeroLayoutUIFormSuccessEventArgs.EventId, OnOpenHeroLayoutUIForm);
        SubscribeRoulette();
        SubscribeDrops();
    }

    /// <summary>
    /// Sets an absolute balance. The old one must be read before the write, both for the event and
    /// for the comparison that keeps an unchanged balance silent.
    /// </summary>
    void ChangeBalance(CurrencyType currency, long newValue)
    {
        var old = this[currency];
        this[currency] = newValue;
        if (old != newValue) Hub.Raise(this, CurrencyChangedEventArgs.Create(null, currency, old, newValue));
    }

    // Gold and diamonds arrive only by claims and purchases, and leave only by spending: each change is written
    // to the file, so a stop right after it takes back neither the payment nor what it paid for.
    void OnAddCurrency(object? sender, EventMessage e)
    {
        if (e is not AddCurrencyDataEventArgs a) return;
        ChangeBalance(a.Currency, this[a.Currency] + a.Count);
        if (a.Count != 0) RequestFileSave(this);
    }

    void OnConsumeCurrency(object? sender, EventMessage e)
    {
        if (e is not RequestConsumeCurrencyEventArgs c) return;
        // Copy what the callback needs: the event goes back to its pool after the dispatch.
        var currency = c.Currency;
        var cost = c.ConsumeCount;
        var callback = c.ResultCallBack;
        // Read once and reused below, so the event reports this payment's own numbers even if the
        // callback changes the wallet.
        var balance = this[currency];
        // A balance equal to the cost is enough: 30 held and 30 asked leaves 0.
        if (balance < cost)
        {
            callback?.Invoke(false);
            return;
        }
        // Taken before the callback runs, so the callback already sees the reduced balance. With
        // 100 held and a cost of 30, it gets true at 70, and then listeners hear of 100 to 70.
        this[currency] = balance - cost;
        callback?.Invoke(true);
        if (cost == 0) return;
        Hub.Raise(this, CurrencyChangedEventArgs.Create(null, currency, balance, balance - cost));
        // Asked for after the callback, so what it grants is in place before the save request.
        RequestFileSave(this);
    }

    void OnResetCurrency(object? sender, EventMessage e)
    {
        // Count is the new balance here, not an amount to add: 500 held and a Count of 200 leaves
        // 200.
        if (e is ResetCurrencyDataEventArgs r) ChangeBalance(r.Currency, r.Count);
    }

    /// <summary>
    /// A zero amount opens no form and raises no event. No file save is requested here, so the new
    /// count waits in the record for the next SaveData.
    /// </summary>
    void OnAddRewardKey(object? sender, EventMessage e)
    {
        if (e is not RequestAddRewardKeyEventArgs k) return;
        this[KeyType.Key] += k.KeyCount;
        if (k.ShowReward && k.KeyCount != 0) RewardShow(RewardType.Key, k.KeyCount, null);
        if (k.KeyCount != 0) Hub.Raise(this, KeyCountChangedEventArgs.Create(null));
    }

    void OnAddRewardGoldKey(object? sender, EventMessage e)
    {
        if (e is not RequestAddRewardGoldKeyEventArgs k) return;
        this[KeyType.GoldKey] += k.GoldKeyCount;
        if (k.ShowReward && k.GoldKeyCount != 0) RewardShow(RewardType.GoldKey, k.GoldKeyCount, null);
        if (k.GoldKeyCount != 0) Hub.Raise(this, GoldKeyCountChangedEventArgs.Create(null));
    }

    /// <summary>Opens the reward form; the shell supplies it when its forms exist.</summary>
    public static Action<RewardType, long, List<int>?> RewardShow { get; set; } =
        static (kind, value, ids) => Log.Info($"Reward: {kind} {value} {(ids is null ? "" : string.Join(",", ids))}");

    void OnSetBattleShockScreen(object? sender, EventMessage e)
    {
        if (e is not RequestSetBattleShockScreenEventArgs s) return;
        EnableBattleShockScreen = s.Value;
        // Reads the property back, so listeners get what the record holds rather than what was
        // asked for.
        Hub.Raise(this, BattleShockScreenChangedEventArgs.Create(null, EnableBattleShockScreen));
    }

    /// <summary>
    /// Flips between 0 and 1 without reading the event's contents. The frame rates must match those
    /// in OnStartInitGameData, which applies the stored setting at load: 0 gives 30, anything else
    /// 60.
    /// </summary>
    void OnSetGamePower(object? sender, EventMessage e)
    {
        var wasLow = GamePower == 0;
        GamePower = wasLow ? 1 : 0;
        Runtime.Current!.Clock.TargetFrameRate = wasLow ? 60 : 30;
        Hub.Raise(this, GamePowerChangedEventArgs.Create(null));
    }

    void OnOpenHeroLayoutUIForm(object? sender, EventMessage e)
    {
        if (e is not OpenHeroLayoutUIFormSuccessEventArgs o || MyGameData?.HeroLayoutUIFormRecord is not { } list) return;
        // Keeps each scene index once, so opening the form again does not lengthen the saved list.
        if (!list.Contains(o.BattleSceneIndex)) list.Add(o.BattleSceneIndex);
    }
}
