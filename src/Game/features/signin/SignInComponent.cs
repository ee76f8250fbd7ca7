using Framework;

namespace GameCore;

/// <summary>
/// The daily sign-in: a window of seven entries, one claimed per day in window order. The first windows walk the
/// table's once-only rows; then windows cycle through the loop rows for ever. Its record lives under "MySignIn".
/// </summary>
public sealed partial class SignInComponent
{
    public const string SignInKey = "MySignIn";
    public const int WindowSize = 7;

    public List<DRSignIn> AllSignInDataRow { get; } = new();
    public List<DRSignIn> AllNotLoopSignInDataRow { get; } = new();
    public List<DRSignIn> AllLoopSignInDataRow { get; } = new();
    public AllSignInData? MySignIn { get; private set; }

    /// <summary>Test mode counts days by <see cref="TestDateTime"/> instead of the clock; it is never on in a build.</summary>
    public bool Test;
    public int TestDateTime;

    readonly HubSubscriptions m_events = new();

    static EventHub Hub => MyGameEntry.Event!;

    protected override void OnStart()
    {
        m_events.On<StartInitGameDataEventArgs>(StartInitGameDataEventArgs.EventId, _ => LoadData());
        m_events.On<SaveGameDataEventArgs>(SaveGameDataEventArgs.EventId, _ => SaveData());
        m_events.On<RequestSignInEventArgs>(RequestSignInEventArgs.EventId, e => Claim(e.RewardPower));
        MyGameEntry.MyGameData?.AddSaveCallBack(SaveData);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_events.Clear();
    }

    /// <summary>Today's key, or null until the server time is known.</summary>
    public string? DayKey => Test ? TestDateTime.ToString(System.Globalization.CultureInfo.InvariantCulture) : MyGameEntry.MyGameData?.DayKey;

    void LoadData()
    {
        AllSignInDataRow.Clear();
        AllSignInDataRow.AddRange(MyGameEntry.MyDataTable?.GetAllDataTable<DRSignIn>() ?? []);
        AllNotLoopSignInDataRow.Clear();
        AllNotLoopSignInDataRow.AddRange(AllSignInDataRow.Where(static r => !r.Loop));
        AllLoopSignInDataRow.Clear();
        AllLoopSignInDataRow.AddRange(AllSignInDataRow.Where(static r => r.Loop));
        MySignIn = SaveRecords.Read<AllSignInData>(SignInKey);
        if (MySignIn is null || MySignIn.SignInSet is null || MySignIn.SignInSet.Count != WindowSize && AllNotLoopSignInDataRow.Count >= WindowSize)
        {
            MySignIn = NewRecord();
            SaveData();
        }
        foreach (var entry in MySignIn.SignInSet)
        {
            entry.RewardDict ??= new();
            entry.DateTime ??= "";
        }
        RefreshWaitingRewards(MySignIn);
        InitSignData();
    }

    /// <summary>
    /// The record keeps a copy of its window's rewards; the days still to claim take their rows' current rewards,
    /// so a reward changed in the table is shown and paid from the next start rather than from the next window.
    /// Claimed days keep what they paid; a day whose row is gone keeps its copy.
    /// </summary>
    void RefreshWaitingRewards(AllSignInData record)
    {
        foreach (var entry in record.SignInSet)
        {
            if (entry.Claimed || AllSignInDataRow.Find(r => r.Id == entry.Number) is not { } row) continue;
            var day = entry.DateTime;
            Fill(entry, row);
            entry.DateTime = day;
        }
    }

    /// <summary>Replaces the record by a fresh first window (test mode); the archive gets it with the next save.</summary>
    public void ResetRecord() => MySignIn = NewRecord();

    AllSignInData NewRecord()
    {
        var record = new AllSignInData();
        for (var i = 0; i < Math.Min(WindowSize, AllNotLoopSignInDataRow.Count); i++)
        {
            var entry = new SignInData { Index = i };
            Fill(entry, AllNotLoopSignInDataRow[i]);
            entry.DateTime = "";
            record.SignInSet.Add(entry);
        }
        return record;
    }

    public void SaveData()
    {
        if (MySignIn is not null) MyGameEntry.Setting?.SetObject(SignInKey, MySignIn);
    }

    public List<SignInData> GetAllSignInData() => MySignIn?.SignInSet ?? new();

    /// <summary>The entry stamped today; failing that, the first entry still waiting for its claim.</summary>
    public SignInData? GetTodaySignInData()
    {
        var set = GetAllSignInData();
        if (DayKey is { } today && set.Find(e => e.DateTime == today) is { } stamped) return stamped;
        return set.Find(static e => string.IsNullOrEmpty(e.DateTime));
    }

    public bool IsTodaySignIn(int index) => GetTodaySignInData() is { } t && t.Index == index;
    public bool IsPreviously(int index) => GetTodaySignInData() is { } t && t.Index > index;
    public bool IsAftertime(int index) => GetTodaySignInData() is { } t && t.Index < index;
    public bool IsClaimed(int index) => index >= 0 && index < GetAllSignInData().Count && GetAllSignInData()[index].Claimed;
    public bool IsClaimedTodaySignInReward() => GetTodaySignInData() is { Claimed: true };

    /// <summary>
    /// Whether today may pay: today's entry waits and the clock is not before the last claimed day, so setting the
    /// device clock back never pays a day again.
    /// </summary>
    public bool CanClaimToday => DayKey is { } today && !ClockWentBack(today) && GetTodaySignInData() is { Claimed: false };

    bool ClockWentBack(string today) => GetAllSignInData().Any(e => !string.IsNullOrEmpty(e.DateTime) && Before(today, e.DateTime));

    /// <summary>Day keys of one form compare as texts of equal length (dates) or as whole numbers (test days).</summary>
    static bool Before(string a, string b) => a.Length == b.Length ? string.CompareOrdinal(a, b) < 0 : a.Length < b.Length;

    /// <summary>Starts a new window once every entry carries an older day; true when it did.</summary>
    public bool InitSignData()
    {
        if (MySignIn is not { } record || GetTodaySignInData() is not null || DayKey is not { } today) return false;
        var set = record.SignInSet;
        if (set.Count == 0 || set.Any(e => e.DateTime == today) || ClockWentBack(today)) return false;
        var c = record.SignInCount;
        var n = AllNotLoopSignInDataRow.Count;
        var m = AllLoopSignInDataRow.Count;
        if (c >= n)
        {
            if (m == 0) return false;
            for (var i = 0; i < set.Count; i++)
            {
                Fill(set[i], AllLoopSignInDataRow[(c - n + i) % m]);
                set[i].DateTime = "";
            }
            return true;
        }
        var e = Math.Min(c + WindowSize, n);
        var k = e - c;
        for (var i = 0; i < set.Count; i++)
        {
            // Entries past the last once-only row repeat it as fillers: they keep their old day and are never claimed.
            Fill(set[i], AllNotLoopSignInDataRow[i < k ? c + i : n - 1]);
            if (i < k) set[i].DateTime = "";
        }
        return true;
    }

    static void Fill(SignInData entry, DRSignIn row)
    {
        entry.Number = row.Id;
        entry.Loop = row.Loop;
        entry.WatchAdMultiClaim = row.WatchAdMultiClaim;
        entry.RewardDict = new Dictionary<SignInRewardType, long>(row.RewardDict);
        entry.Claimed = false;
    }

    /// <summary>Stamps and counts today's entry; none when it is already claimed, the day is unknown or the clock went back.</summary>
    public SignInData? ClaimTodaySignIn()
    {
        if (!CanClaimToday || MySignIn is not { } record || GetTodaySignInData() is not { } entry) return null;
        entry.DateTime = DayKey!;
        entry.Claimed = true;
        record.SignInCount++;
        return entry;
    }
}
