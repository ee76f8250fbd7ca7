/*
 * Holds the auction's saved record, its refresh timer and the day's refresh count, and ties them
 * to the game's events. At start-up LoadRecord reads the table rows and the record, then InitData
 * draws first offers if there is no record and hooks up the timer; that order matters, since
 * drawing needs the rows. Entering the game or a hero's level-up sets the count-down going once
 * the auction is unlocked. Requests to take an offer or refresh the list also arrive as events,
 * and listeners to DOnBuffCDTimerUpdate follow the clock.
 */
using Framework;

namespace GameCore;

/// <summary>
/// The auction house: nine random offers priced in seconds of off-line earning, drawn again when the refresh
/// count-down runs out or after an advertised refresh. Its record lives under "MyAuctionHouse".
/// </summary>
public sealed partial class AuctionHouseComponent
{
    public const string AuctionHouseKey = "MyAuctionHouse";
    public const string TimerLabel = "AutoRefurbishTimer";
    public const int OfferCount = 9;

    public AllAuctionHouseProductData? MyAuctionHouse { get; private set; }
    /// <summary>
    /// Null until InitData has run; the methods that use it return early or show a placeholder
    /// until then.
    /// </summary>
    public TimerData? AutoRefurbishTimer { get; private set; }
    public List<DRAuctionHouseProduct> AllProductDataRowSet { get; } = new();

    /// <summary>Told whenever the count-down starts, ticks, ends or stops.</summary>
    public event Action? DOnBuffCDTimerUpdate;

    readonly HubSubscriptions m_events = new();

    static EventHub Hub => MyGameEntry.Event!;
    static DataTableCacheComponent Tables => MyGameEntry.MyDataTable!;
    static DRGameConfig Config => Tables.GetGameConfigDataRow();
    static TimerComponent Timers => MyGameEntry.MyTimer!;

    protected override void OnStart()
    {
        m_events.On<StartInitGameDataEventArgs>(StartInitGameDataEventArgs.EventId, _ => LoadRecord());
        m_events.On<InitGameDataFinishedEventArgs>(InitGameDataFinishedEventArgs.EventId, _ => InitData());
        m_events.On<SaveGameDataEventArgs>(SaveGameDataEventArgs.EventId, _ => SaveData());
        m_events.On<IsEnterGameEventArgs>(IsEnterGameEventArgs.EventId, _ => { if (IsDeblock) ResumeBuffTimer(); });
        // A level-up may be what unlocks the auction, so the count-down gets its chance to start
        // here too.
        m_events.On<HeroUpgradeSuccessEventArgs>(HeroUpgradeSuccessEventArgs.EventId, _ => { if (IsDeblock) ResumeBuffTimer(); });
        m_events.On<RequestGainAuctionHouseProductEventArgs>(RequestGainAuctionHouseProductEventArgs.EventId, e => GetAuctionHouseProduct(e.Product));
        m_events.On<RequestRefurbishAuctionHouseProductEventArgs>(RequestRefurbishAuctionHouseProductEventArgs.EventId, _ => Refurbish());
        MyGameEntry.MyGameData?.AddSaveCallBack(SaveData);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_events.Clear();
    }

    public void AddCallBack(Action callback) => DOnBuffCDTimerUpdate += callback;
    public void RemoveCallBack(Action callback) => DOnBuffCDTimerUpdate -= callback;

    public bool IsDeblock => ShopNeighbours.HighestHeroLevel() >= Config.DeblockAuctionHouseLevel;

    /// <summary>
    /// Hands out the record's own list, so a change made to it changes what is saved. Without a
    /// record it is a new empty list.
    /// </summary>
    public List<AuctionHouseProductData> GetAllData() => MyAuctionHouse?.AllDatas ?? [];

    /// <summary>Today's day text; empty while the server clock is unknown, which stamps no day.</summary>
    static string Today => MyGameEntry.MyGameData?.DayKey ?? "";

    /// <summary>
    /// Reading also resets: a count stamped with another day is set to 0. With 3 refreshes from
    /// yesterday, adding 1 reads 0, stamps today and stores 1.
    /// </summary>
    public int TodayRefurbishCount
    {
        get
        {
            if (MyAuctionHouse is not { } r) return 0;
            if (r.DateTime != Today) r.TodayRefurbishCount = 0;
            return r.TodayRefurbishCount;
        }
        set
        {
            if (MyAuctionHouse is not { } r) return;
            // With the day unknown the old stamp is kept and only the count changes.
            if (MyGameEntry.MyGameData?.DayKey is { } day) r.DateTime = day;
            r.TodayRefurbishCount = value;
        }
    }

    /// <summary>The daily maximum; 0 until the server clock gives the day, as the shop's maxima.</summary>
    public int DailyMaxRefurbishCount => MyGameEntry.MyGameData?.DayKey is null ? 0 : Config.AuctionHouseDailyMaxRefurbishCount;

    /// <summary>
    /// Can be 0 or below while the day is unknown, as the maximum is then 0, so callers should test
    /// for &lt;= 0 as Refurbish does.
    /// </summary>
    public int TodaySurplusRefurbishCount => DailyMaxRefurbishCount - TodayRefurbishCount;

    public string TimeRewardCDTime =>
        AutoRefurbishTimer is { SurplusSecond: > 0 } t ? TimerComponent.GetTimeFormat(t.SurplusSecond) : "--:--:--";

    void LoadRecord()
    {
        // Emptied first, so loading a second time does not list each row twice and leave the
        // weights doubled.
        AllProductDataRowSet.Clear();
        AllProductDataRowSet.AddRange(Tables.GetAllDataTable<DRAuctionHouseProduct>() ?? []);
        MyAuctionHouse = SaveRecords.Read<AllAuctionHouseProductData>(AuctionHouseKey);
    }

    public void InitData()
    {
        // Only a player without a saved record gets new offers here; otherwise the saved ones
        // stay, taken marks included.
        if (MyAuctionHouse is null)
        {
            MyAuctionHouse = new AllAuctionHouseProductData { DateTime = Today, AllDatas = NewOffers() };
            SaveData();
        }
        AutoRefurbishTimer = Timers.GetOrCreateRunTimeTimerData(TimerLabel, Config.AuctionHouseTimerCD, false, false);
        if (AutoRefurbishTimer is { } t)
        {
            // The handlers are assigned and not added, so running InitData again replaces them and
            // listeners are not told twice.
            t.DOnStart = (_, _) => DOnBuffCDTimerUpdate?.Invoke();
            t.DOnUpdate = (_, _, _) => DOnBuffCDTimerUpdate?.Invoke();
            t.DOnStop = (_, _) => DOnBuffCDTimerUpdate?.Invoke();
            t.DOnEnd = (_, _) =>
            {
                // Offers are redrawn and the count-down restarted before listeners are told, so
                // they read the new state and not a timer at zero.
                ResumeBuffTimer();
                DOnBuffCDTimerUpdate?.Invoke();
            };
        }
        // A changed app version gives the day's refreshes back. It stands after the record is
        // made, because the setter does nothing without one.
        if (AppVersion.Text != ShopNeighbours.CachedVersion()) TodayRefurbishCount = 0;
    }

    public void SaveData()
    {
        // Puts the record into the settings under its key; with no record yet, whatever is stored
        // there is left alone.
        if (MyAuctionHouse is not null) MyGameEntry.Setting?.SetObject(AuctionHouseKey, MyAuctionHouse);
    }
}
