/*
 * Keeps the player's achievement record and pays for it. InitAllData must run first, since it
 * indexes the table rows and loads or creates MyAchieve; until then SetFirst, Count and Claim do
 * nothing. Progress arrives through SetFirst and Count, and SetFirst raises a status event that
 * comes back to Toast. Claim checks the state again, marks the payment, shows the reward, then
 * asks for a refresh and a save. Paid tiers are stored as the index of the last one paid, so the
 * order of rows in the table matters.
 */
using Framework;

namespace GameCore;

/// <summary>
/// Achievements: one-time feats, each a bit set once by its event and paid once, and counters paid in tiers,
/// each tier counting from the previous payment. Payment is gold or diamonds through the reward form. The
/// record lives under "MyAchieve".
/// </summary>
public sealed partial class AchievementComponent
{
    /// <summary>
    /// InitAllData reads and SaveData writes under this key; under a changed key existing records
    /// would not be found and progress would start again.
    /// </summary>
    public const string AchieveKey = "MyAchieve";

    /// <summary>
    /// Null until InitAllData has run. Its FirstData holds done feats as bits, and AddUpData holds
    /// counts since each counter's last payment.
    /// </summary>
    public AchievementData? MyAchieve { get; private set; }
    public AchievementFirstType FinishedFirstAchievement => MyAchieve?.FirstData ?? AchievementFirstType.Null;

    public List<DRAchievementFirst> AllFirstAchievementSet { get; } = new();
    public Dictionary<AchievementFirstType, DRAchievementFirst> AllFirstAchievementDict { get; } = new();
    public Dictionary<int, DRAchievementFirst> AllFirstAchievementDataRow { get; } = new();
    public List<DRAchievementAddUp> AllAddUpAchievementSet { get; } = new();
    /// <summary>
    /// Rows stay in table order within a counter, and a row's position there is its tier.
    /// Reordering the table changes what a saved paid index refers to.
    /// </summary>
    public Dictionary<AchievementAddUpType, List<DRAchievementAddUp>> AllAddUpAchievementDict { get; } = new();
    public Dictionary<int, DRAchievementAddUp> AllAddUpAchievementDataRow { get; } = new();

    // Keeps the counters in the order of their first row, which a dictionary does not promise.
    readonly List<AchievementAddUpType> m_addUpOrder = new();
    /// <summary>
    /// Holds the subscriptions of both halves of the class so that OnDestroy can drop them
    /// together.
    /// </summary>
    readonly HubSubscriptions m_events = new();

    static EventHub Hub => MyGameEntry.Event!;

    protected override void OnStart()
    {
        m_events.On<StartInitGameDataEventArgs>(StartInitGameDataEventArgs.EventId, _ => InitAllData());
        m_events.On<SaveGameDataEventArgs>(SaveGameDataEventArgs.EventId, _ => SaveData());
        m_events.On<IsEnterGameEventArgs>(IsEnterGameEventArgs.EventId, _ => StartRoutine(CheckFirstAchievementData()));
        // The screen never calls Claim itself; its request arrives here with the kind, row id and
        // multiplier.
        m_events.On<RequestClaimAchievementEventArgs>(RequestClaimAchievementEventArgs.EventId, e => Claim(e.Achievement, e.AchievementId, e.RewardPower));
        m_events.On<UpdateAchievementStatusEventArgs>(UpdateAchievementStatusEventArgs.EventId, e => Toast(e.First));
        SubscribeFeats();
        // SaveData is reached both by the save event and by this callback.
        MyGameEntry.MyGameData?.AddSaveCallBack(SaveData);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_events.Clear();
    }

    /// <summary>
    /// Rebuilds the indexes from the tables and then reads the saved record. Everything is cleared
    /// first, so a second run does not double the rows. With no tables the lists stay empty, but a
    /// record is still loaded.
    /// </summary>
    public void InitAllData()
    {
        var tables = MyGameEntry.MyDataTable;
        AllFirstAchievementSet.Clear();
        AllFirstAchievementDict.Clear();
        AllFirstAchievementDataRow.Clear();
        AllAddUpAchievementSet.Clear();
        AllAddUpAchievementDict.Clear();
        AllAddUpAchievementDataRow.Clear();
        m_addUpOrder.Clear();
        foreach (var row in tables?.GetAllDataTable<DRAchievementFirst>() ?? [])
        {
            AllFirstAchievementSet.Add(row);
            // If two rows name the same feat the first one stays, while the id index on the next
            // line keeps the last row for a repeated id.
            AllFirstAchievementDict.TryAdd(row.First, row);
            AllFirstAchievementDataRow[row.Id] = row;
        }
        foreach (var row in tables?.GetAllDataTable<DRAchievementAddUp>() ?? [])
        {
            AllAddUpAchievementSet.Add(row);
            if (!AllAddUpAchievementDict.TryGetValue(row.AddUp, out var tiers))
            {
                // The first row of a counter creates its tier list and fixes the counter's place
                // in the display order.
                AllAddUpAchievementDict[row.AddUp] = tiers = new();
                m_addUpOrder.Add(row.AddUp);
            }
            tiers.Add(row);
            AllAddUpAchievementDataRow[row.Id] = row;
        }
        MyAchieve = SaveRecords.Read<AchievementData>(AchieveKey);
        if (MyAchieve is null)
        {
            // No saved record means a new player: every counter starts at 0 and the record is
            // written at once.
            MyAchieve = new AchievementData();
            foreach (var t in Enum.GetValues<AchievementAddUpType>()) MyAchieve.AddUpData[t] = 0;
            SaveData();
        }
        // A record read back may lack these dictionaries; the code below uses them without null
        // checks.
        MyAchieve.AddUpData ??= new();
        MyAchieve.ClaimedAddUpAchievementRewardCached ??= new();
        // Paid feats are always done ones.
        MyAchieve.ClaimedFirstAchievementRewardCached &= MyAchieve.FirstData;
    }

    public void SaveData()
    {
        // Writes nothing before a record is loaded, so an early save request cannot replace the
        // stored one with null.
        if (MyAchieve is not null) MyGameEntry.Setting?.SetObject(AchieveKey, MyAchieve);
    }

    public DRAchievementFirst? GetFirstAchievementDataRow(int id) => AllFirstAchievementDataRow.GetValueOrDefault(id);
    public DRAchievementFirst? GetFirstAchievementDataRow(AchievementFirstType first) => AllFirstAchievementDict.GetValueOrDefault(first);
    public DRAchievementAddUp? GetAddUpAchievementDataRow(int id) => AllAddUpAchievementDataRow.GetValueOrDefault(id);

    /// <summary>
    /// All bits of the argument must be set, so a combined value counts as finished only when each
    /// of its feats is. Null is always unfinished.
    /// </summary>
    public bool IsFinishedFirstAchievement(AchievementFirstType first) => first != AchievementFirstType.Null && (FinishedFirstAchievement & first) == first;

    public bool IsClaimedFirstAchievementReward(AchievementFirstType first) =>
        first != AchievementFirstType.Null && MyAchieve is { } a && (a.ClaimedFirstAchievementRewardCached & first) == first;

    /// <summary>The row's tier: its position among the rows of its counter.</summary>
    int TierOf(DRAchievementAddUp row) => AllAddUpAchievementDict.TryGetValue(row.AddUp, out var tiers) ? tiers.IndexOf(row) : -1;

    /// <summary>
    /// Compares the count since the last payment with the row's target. An unknown id, a missing
    /// record or a counter without an entry gives false.
    /// </summary>
    public bool IsFinishedAddUpAchievement(int addUpId) =>
        GetAddUpAchievementDataRow(addUpId) is { } row && MyAchieve is { } a && a.AddUpData.TryGetValue(row.AddUp, out var count) && count >= row.TargetValue;

    /// <summary>
    /// The stored number is the index of the last paid tier: 1 means tiers 0 and 1 are paid and
    /// tier 2 is not. No entry means nothing has been paid.
    /// </summary>
    public bool IsClaimedAddUpAchievementReward(int addUpId) =>
        GetAddUpAchievementDataRow(addUpId) is { } row && MyAchieve is { } a
        && a.ClaimedAddUpAchievementRewardCached.TryGetValue(row.AddUp, out var paid) && paid >= TierOf(row);

    public List<DRAchievementFirst> GetCurrentFinishedAndNotClaimedFirstAchievement() =>
        AllFirstAchievementSet.Where(r => IsFinishedFirstAchievement(r.First) && !IsClaimedFirstAchievementReward(r.First)).ToList();

    public List<DRAchievementFirst> GetCurrentAchievedFirstAchievement() =>
        AllFirstAchievementSet.Where(r => IsFinishedFirstAchievement(r.First) && IsClaimedFirstAchievementReward(r.First)).ToList();

    /// <summary>Each counter's first unpaid tier, in the order the counters first appear in the table.</summary>
    public List<DRAchievementAddUp> GetCurrentAddUpAchievement()
    {
        var list = new List<DRAchievementAddUp>();
        // A counter whose tiers are all paid finds no row here and drops out of the list.
        foreach (var counter in m_addUpOrder)
            if (AllAddUpAchievementDict[counter].FirstOrDefault(t => !IsClaimedAddUpAchievementReward(t.Id)) is { } tier) list.Add(tier);
        return list;
    }

    /// <summary>The count since the last payment and the next tier's target; false when every tier is paid.</summary>
    public bool GetAddUpAchievementProgress(AchievementAddUpType addUp, out int currentValue, out int targetValue)
    {
        // Set before any return, so the caller gets the count even when the result is false; the
        // target is 0 in that case.
        currentValue = MyAchieve?.AddUpData.GetValueOrDefault(addUp) ?? 0;
        targetValue = 0;
        if (!AllAddUpAchievementDict.TryGetValue(addUp, out var tiers) || tiers.Count == 0) return false;
        // Without a paid entry the first tier is the one in progress.
        if (MyAchieve is not { } a || !a.ClaimedAddUpAchievementRewardCached.TryGetValue(addUp, out var paid))
        {
            targetValue = tiers[0].TargetValue;
            return true;
        }
        // With three tiers, a paid index of 0 leads to the target of tier 1, and 2 means nothing
        // is left.
        if (paid >= tiers.Count - 1) return false;
        targetValue = tiers[paid + 1].TargetValue;
        return true;
    }

    /// <summary>The red dot: a feat or a counter tier is ready to be paid.</summary>
    public bool CheckAchievement() =>
        HasFinishedAndNotClaimedFirstAchievement()
        || GetCurrentAddUpAchievement().Any(t => IsFinishedAddUpAchievement(t.Id) && !IsClaimedAddUpAchievementReward(t.Id));

    // The red dot asks every few seconds: a walk that stops at the first, no list.
    bool HasFinishedAndNotClaimedFirstAchievement()
    {
        foreach (var r in AllFirstAchievementSet)
            if (IsFinishedFirstAchievement(r.First) && !IsClaimedFirstAchievementReward(r.First)) return true;
        return false;
    }

    /// <summary>Sets a feat once; the first time it is announced, later times nothing happens.</summary>
    public void SetFirst(AchievementFirstType first)
    {
        // Returning when the bits are already set is what keeps the announcement to one per feat,
        // so handlers may call this freely.
        if (MyAchieve is not { } a || first == AchievementFirstType.Null || (a.FirstData & first) == first) return;
        // The bit must be stored before the event is raised, because Toast asks
        // IsFinishedFirstAchievement and would otherwise stay silent.
        a.FirstData |= first;
        Hub.Raise(this, UpdateAchievementStatusEventArgs.Create(null, first));
    }

    public void Count(AchievementAddUpType counter, int by)
    {
        if (MyAchieve is not { } a) return;
        // The sum is made in long and clamped, so 2,147,483,000 plus 1,000 stops at 2,147,483,647
        // instead of turning negative. A counter without an entry starts from 0.
        a.AddUpData[counter] = (int)Math.Clamp((long)a.AddUpData.GetValueOrDefault(counter) + by, int.MinValue, int.MaxValue);
    }

    void Toast(AchievementFirstType first)
    {
        // Claim raises the same status event with Null, which ends here without a tip.
        if (first == AchievementFirstType.Null || !IsFinishedFirstAchievement(first) || IsClaimedFirstAchievementReward(first)) return;
        // A feat can be set without having a table row; it then has nothing to show.
        if (!AllFirstAchievementDict.ContainsKey(first)) return;
        if (MyGameEntry.UI is { } ui && MyGameEntry.DataTable?.GetTable<DRUIForm>() is not null)
            ui.OpenUIForm(UIFormId.AchievementTipUIForm, new AchievementTipUIFormData { First = first });
    }

    /// <summary>
    /// Pays one feat or tier if it is finished and unpaid; otherwise it returns with nothing
    /// changed. The payment is marked before the reward is shown, so a repeated request finds it
    /// already claimed.
    /// </summary>
    void Claim(AchievementType kind, int id, int power)
    {
        if (MyAchieve is not { } a) return;
        CurrencyType currency;
        int count;
        switch (kind)
        {
            case AchievementType.First:
                if (GetFirstAchievementDataRow(id) is not { } first || !IsFinishedFirstAchievement(first.First) || IsClaimedFirstAchievementReward(first.First)) return;
                a.ClaimedFirstAchievementRewardCached |= first.First;
                (currency, count) = (first.Currency, first.CurrencyCount);
                break;
            case AchievementType.AddUp:
                if (GetAddUpAchievementDataRow(id) is not { } tier || !IsFinishedAddUpAchievement(id) || IsClaimedAddUpAchievementReward(id)) return;
                // The next tier starts from nothing and any surplus is dropped: 130 counted
                // against a target of 100 becomes 0, not 30.
                a.AddUpData[tier.AddUp] = 0;
                // No entry reads as -1, so the first payment stores 0, the index of the first
                // tier, and each later one moves a step on.
                a.ClaimedAddUpAchievementRewardCached[tier.AddUp] = a.ClaimedAddUpAchievementRewardCached.GetValueOrDefault(tier.AddUp, -1) + 1;
                (currency, count) = (tier.Currency, tier.CurrencyCount);
                break;
            default: return;
        }
        // Anything other than gold is paid as diamonds.
        var reward = currency == CurrencyType.Gold ? RewardType.Gold : RewardType.Diamond;
        // A row worth 50 pays 50 with power 1 and 100 with power 2.
        ShopNeighbours.ShowReward(reward, (long)unchecked(count * power), null, true);
        // Null tells listeners that the state changed without naming a new feat.
        Hub.Raise(this, UpdateAchievementStatusEventArgs.Create(null, AchievementFirstType.Null));
        // A claim reaches the file, or a stop would take it back.
        Hub.Post(this, RequestSaveGameDataEventArgs.Create(null, true, false));
    }
}
