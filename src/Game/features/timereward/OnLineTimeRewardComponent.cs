/*
 * Runs the chain of timed rewards, keeping two pieces of saved state in step: a record of the
 * current and claimed row numbers, and a timer for the current row's wait. InitAllData loads the
 * rows, the timer and the record; EnterGame then resumes the wait or picks a first row; Claim
 * pays, marks the row claimed and lets MakeCurrent set up the next. Loading must come before
 * entering, since EnterGame does nothing without a timer. Screens follow along through
 * DOnTimeRewardCDTimerUpdate, which fires on timer events and after a claim that starts no new
 * wait.
 */
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The chain of rewards earned by time in the game: the once-only rows in table order, then loop rows drawn
/// among those the heroes' level allows. The current row counts down on the persisted timer "MyTimeRewardTimer";
/// its claim pays the row, times a power, and starts the next row's count-down. The record lives under "MyRewardData".
/// </summary>
public sealed partial class OnLineTimeRewardComponent
{
    /// <summary>
    /// Both names address saved data, so renaming one would cut players off from their stored timer
    /// or record.
    /// </summary>
    public const string TimerLabel = "MyTimeRewardTimer", RecordKey = "MyRewardData";

    /// <summary>
    /// Null until InitAllData has run, or when there is no timer component. Nothing can be claimed
    /// while it is null.
    /// </summary>
    public TimerData? MyTimeRewardTimer { get; private set; }
    public OnLineTimeRewardData MyRewardData { get; private set; } = new();
    public List<DROnLineTimeReward> AllTimeRewardDataRowSet { get; } = new();
    public List<DROnLineTimeReward> AllNotLoopTimeRewardDataRowSet { get; } = new();
    public List<DROnLineTimeReward> AllLoopTimeRewardDataRowSet { get; } = new();
    public Action? DOnTimeRewardCDTimerUpdate;

    readonly HubSubscriptions m_events = new();

    static TimerComponent? Timers => MyGameEntry.MyTimer;

    /// <summary>
    /// The claim request carries only a power; the row is whichever is current when the event is
    /// handled.
    /// </summary>
    protected override void OnStart()
    {
        m_events.On<StartInitGameDataEventArgs>(StartInitGameDataEventArgs.EventId, _ => InitAllData());
        m_events.On<SaveGameDataEventArgs>(SaveGameDataEventArgs.EventId, _ => SaveData());
        m_events.On<IsEnterGameEventArgs>(IsEnterGameEventArgs.EventId, _ => EnterGame());
        m_events.On<RequestClaimOnLineTimeRewardEventArgs>(RequestClaimOnLineTimeRewardEventArgs.EventId, e => Claim(CurrentRewardNumber, e.RewardPower));
        MyGameEntry.MyGameData?.AddSaveCallBack(SaveData);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_events.Clear();
    }

    /// <summary>
    /// Can run again on a later load: the lists are emptied first, so rows do not double. Table
    /// order is kept, and GetCurrentRewardDataRow relies on it to offer the once-only rows in
    /// sequence.
    /// </summary>
    public void InitAllData()
    {
        AllTimeRewardDataRowSet.Clear();
        AllNotLoopTimeRewardDataRowSet.Clear();
        AllLoopTimeRewardDataRowSet.Clear();
        foreach (var row in MyGameEntry.MyDataTable?.GetAllDataTable<DROnLineTimeReward>() ?? [])
        {
            AllTimeRewardDataRowSet.Add(row);
            (row.LoopReward ? AllLoopTimeRewardDataRowSet : AllNotLoopTimeRewardDataRowSet).Add(row);
        }
        MyTimeRewardTimer = Timers?.GetOrCreateRunTimeTimerData(TimerLabel, 0, false, false);
        if (MyTimeRewardTimer is { } t)
        {
            // The hooks are assigned rather than added, so a repeated load does not notify twice.
            // Each reads the callback field when it fires, so listeners added later are reached as
            // well.
            t.DOnStart = (_, _) => DOnTimeRewardCDTimerUpdate?.Invoke();
            t.DOnEnd = (_, _) => DOnTimeRewardCDTimerUpdate?.Invoke();
            t.DOnUpdate = (_, _, _) => DOnTimeRewardCDTimerUpdate?.Invoke();
            t.DOnStop = (_, _) => DOnTimeRewardCDTimerUpdate?.Invoke();
        }
        if (SaveRecords.Read<OnLineTimeRewardData>(RecordKey) is { } saved) MyRewardData = saved;
        else
        {
            MyRewardData = new OnLineTimeRewardData();
            SaveData();
        }
        // A saved record may come back without its set, which IsClaimed and Claim use unchecked.
        MyRewardData.ClaimedNumberSet ??= new();
    }

    public void SaveData() => MyGameEntry.Setting?.SetObject(RecordKey, MyRewardData);

    /// <summary>
    /// 0 stands for no current row; MakeCurrent writes it when no row can be offered.
    /// </summary>
    public int CurrentRewardNumber => MyRewardData.CurrentRewardNumber;

    /// <summary>
    /// Returns the first row with this number, or null. EnterGame uses the null to notice a saved
    /// number that the table no longer has.
    /// </summary>
    public DROnLineTimeReward? GetTimeRewardDataRow(int number)
    {
        foreach (var r in AllTimeRewardDataRowSet)
            if (r.RewardNumber == number) return r;
        return null;
    }
    public DROnLineTimeReward? CurrentRewardDataRow => GetTimeRewardDataRow(CurrentRewardNumber);
    public Dictionary<OnLineTimeRewardType, long>? CurrentRewardData => CurrentRewardDataRow?.CurrentRewardDict;

    /// <summary>
    /// Needs both no time left and a stopped timer; without a timer the answer is false.
    /// </summary>
    public bool ClaimadbleTimeReward => MyTimeRewardTimer is { } t && t.SurplusSecond <= 0 && !t.Runing;

    /// <summary>
    /// The fraction is cut off, so 59.9 seconds left are shown as 59. The ready text appears only
    /// once nothing is left.
    /// </summary>
    public string TimeRewardCDTime => MyTimeRewardTimer switch
    {
        null => "--:--:--",
        { SurplusSecond: > 0 } t => CountDown((int)t.SurplusSecond),
        _ => MyGameEntry.Localization?.GetRawString("TimeRewardReady") ?? "",
    };

    // The main screen asks at every tick of the timer; the text changes once a second.
    int m_countDownSeconds = -1;
    string m_countDown = "";

    /// <summary>
    /// Formats only when the whole second differs from the last one. The starting value of -1
    /// matches no count-down, so the first call always formats.
    /// </summary>
    string CountDown(int seconds)
    {
        if (seconds != m_countDownSeconds) (m_countDownSeconds, m_countDown) = (seconds, TimerComponent.GetTimeFormat(seconds));
        return m_countDown;
    }

    /// <summary>
    /// Pair each call with RemoveCallBack using the same delegate, or the component keeps calling
    /// the listener and holding on to it.
    /// </summary>
    public void AddCallBack(Action callback) => DOnTimeRewardCDTimerUpdate += callback;
    public void RemoveCallBack(Action callback) => DOnTimeRewardCDTimerUpdate -= callback;

    public bool IsClaimed(int number) => MyRewardData.ClaimedNumberSet.Contains(number);
    /// <summary>
    /// Also true when the table has no once-only rows, in which case the chain begins with loop
    /// rows.
    /// </summary>
    public bool IsClaimedAllOnceTimeReward => AllNotLoopTimeRewardDataRowSet.TrueForAll(r => IsClaimed(r.RewardNumber));

    /// <summary>The next row: the first unclaimed once-only row, else a loop row the heroes' level allows; none when no loop row is allowed.</summary>
    public DROnLineTimeReward? GetCurrentRewardDataRow()
    {
        // The choice goes by claimed numbers, not by a position, so a once-only row added to the
        // table later is offered before any further loop row.
        if (!IsClaimedAllOnceTimeReward) return AllNotLoopTimeRewardDataRowSet.Find(r => !IsClaimed(r.RewardNumber));
        var level = GameDataComponent.HighestHeroLevel();
        var allowed = AllLoopTimeRewardDataRowSet.FindAll(r => r.MinLevel <= level);
        // At level 10, rows with MinLevel 1 and 10 take part and one with 11 does not. The draw is
        // random, so a second call may give another row; that is why MakeCurrent stores the chosen
        // number.
        return allowed.Count == 0 ? null : allowed[GameRandom.Range(0, allowed.Count)];
    }

    /// <summary>
    /// A current row that still exists keeps the time already counted and only takes its total from
    /// the table again, so a changed wait applies to a count-down under way. The timer is started
    /// only if it has time left and is not running.
    /// </summary>
    void EnterGame()
    {
        if (MyTimeRewardTimer is not { } t) return;
        // A number that has no row (a changed table, a damaged record) starts the chain afresh like a new one.
        if (CurrentRewardNumber <= 0 || CurrentRewardDataRow is null) MakeCurrent(GetCurrentRewardDataRow());
        else t.TotalSecond = CurrentRewardDataRow.CDTime;
        if (t.SurplusSecond > 0 && !t.Runing) Timers?.StartTimer(t, true);
    }

    /// <summary>
    /// Makes the row current with its full wait ahead, and saves the timer without starting it;
    /// starting is left to the caller. A null row stores number 0 and no wait, which makes
    /// EnterGame look for a row again next time.
    /// </summary>
    void MakeCurrent(DROnLineTimeReward? row)
    {
        MyRewardData.CurrentRewardNumber = row?.RewardNumber ?? 0;
        if (MyTimeRewardTimer is not { } t) return;
        t.CurrentSecond = 0;
        t.TotalSecond = row?.CDTime ?? 0;
        Timers?.SaveTimerDataAllData(t);
    }

    /// <summary>Bag cells a claim at a power needs: each equipment entry makes that many pieces.</summary>
    public static int NeedBagSpace(DROnLineTimeReward? row, int power) =>
        (row?.CurrentRewardDict.Keys.Count(k => k == OnLineTimeRewardType.Equipment) ?? 0) * power;

    /// <summary>Pays the current row <paramref name="power"/> times and moves the chain on; false, with nothing paid, when it may not.</summary>
    public bool Claim(int number, int power)
    {
        // Refuses an unknown number, a missing timer and a wait that is not over.
        if (GetTimeRewardDataRow(number) is not { } row || MyTimeRewardTimer is not { } timer || timer.SurplusSecond > 0) return false;
        // Checked before anything is paid or changed, so a refused claim leaves the row and its
        // finished timer as they were. A row without equipment skips the bag check.
        var need = NeedBagSpace(row, power);
        if (need > 0 && (MyGameEntry.MyBag?.GetEmptyGridCount() ?? 0) < need)
        {
            GameTips.TipKey("Bag Lack Of Space");
            return false;
        }
        foreach (var (kind, value) in row.CurrentRewardDict) Pay(kind, value, power);
        timer.TotalSecond = 0;
        timer.CurrentSecond = 0;
        Timers?.SaveTimerDataAllData(timer);
        MyRewardData.LastClaimedRewardNumber = CurrentRewardNumber;
        // Must happen before the next row is chosen, or a once-only row would be found unclaimed
        // and offered again.
        MyRewardData.ClaimedNumberSet.Add(CurrentRewardNumber);
        MyRewardData.ClaimedCount += 1;
        MakeCurrent(GetCurrentRewardDataRow());
        // With a wait ahead the timer's own hooks tell the listeners. If the next row has no wait,
        // or there is no next row, no timer starts, so they are told directly.
        if (timer.SurplusSecond > 0 && !timer.Runing) Timers?.StartTimer(timer, true);
        else DOnTimeRewardCDTimerUpdate?.Invoke();
        GameDataComponent.RequestFileSave(this);
        return true;
    }

    /// <summary>
    /// Pays one reward at power p. Amounts are multiplied by p, while time-earning kinds multiply
    /// the span: 60 seconds at power 2 pay the earnings of 120 seconds. Without an auction house
    /// those come to 0, and a kind not listed pays nothing.
    /// </summary>
    static void Pay(OnLineTimeRewardType kind, long v, int p)
    {
        var house = MyGameEntry.MyAuctionHouse;
        var seconds = unchecked((int)(v * p));
        switch (kind)
        {
            case OnLineTimeRewardType.Gold: RewardPayout.Currency(RewardType.Gold, v * p); break;
            case OnLineTimeRewardType.Diamond: RewardPayout.Currency(RewardType.Diamond, v * p); break;
            case OnLineTimeRewardType.Gem: RewardPayout.GemDraws(v * p, 1); break;
            case OnLineTimeRewardType.Key: RewardPayout.Keys(unchecked((int)(v * p))); break;
            case OnLineTimeRewardType.GoldKey: RewardPayout.GoldKeys(unchecked((int)(v * p))); break;
            // The value names the equipment row, so it goes through unmultiplied and the power
            // becomes the number of pieces, matching what NeedBagSpace reserved.
            case OnLineTimeRewardType.Equipment: RewardPayout.Equipment((int)v, p); break;
            case OnLineTimeRewardType.Exp: RewardPayout.Exp(v * p); break;
            // The time-earning rewards are those of v × p seconds.
            case OnLineTimeRewardType.TimeEarningGold: RewardPayout.Currency(RewardType.Gold, house?.GetTimeEarningGold(seconds) ?? 0); break;
            case OnLineTimeRewardType.TimeEarningDiamond: RewardPayout.Currency(RewardType.Diamond, house?.GetTimeEarningDiamond(seconds) ?? 0); break;
            case OnLineTimeRewardType.TimeEarningGem:
                if (house?.GetTimeEarningGem(seconds) is { } earned) RewardPayout.Gems(earned);
                break;
            case OnLineTimeRewardType.TimeEarningKey: RewardPayout.Keys((int)(house?.GetTimeEarningKey(seconds) ?? 0)); break;
            case OnLineTimeRewardType.TimeEarningGoldKey: RewardPayout.GoldKeys((int)(house?.GetTimeEarningGoldKey(seconds) ?? 0)); break;
            case OnLineTimeRewardType.TimeEarningExp: RewardPayout.Exp(house?.GetTimeEarningExp(seconds) ?? 0); break;
        }
    }
}
