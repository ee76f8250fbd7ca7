using Framework;

namespace GameCore;

/// <summary>
/// The equipment codex: every equipment row of at least the codex's level and quality, marked once the player
/// has owned a piece of it, with a one-time diamond reward per owned row. Its record lives under "MyIllustrated".
/// </summary>
public sealed partial class IllustratedComponent
{
    public const string IllustratedKey = "MyIllustrated";

    public IllustratedSetData? MyIllustrated { get; private set; }

    readonly HubSubscriptions m_events = new();

    static EventHub Hub => MyGameEntry.Event!;
    static DRParamConfig? Params => MyGameEntry.MyDataTable?.GetParamConfig();

    protected override void OnStart()
    {
        m_events.On<StartInitGameDataEventArgs>(StartInitGameDataEventArgs.EventId, _ => InitAllData());
        m_events.On<SaveGameDataEventArgs>(SaveGameDataEventArgs.EventId, _ => SaveData());
        m_events.On<InitGameDataFinishedEventArgs>(InitGameDataFinishedEventArgs.EventId, _ => CheckIllustratedData());
        m_events.On<RequestCliamIllustratedRewardEventArgs>(RequestCliamIllustratedRewardEventArgs.EventId, e => OnRequestCliamIllustratedRewardEvent(e.DREquipmentID));
        m_events.On<AddEquipmentSuccessEventArgs>(AddEquipmentSuccessEventArgs.EventId, e => OnNewItems([e.DREquipmentID]));
        m_events.On<RequestCheckIllustratedSetEventArgs>(RequestCheckIllustratedSetEventArgs.EventId, e => OnNewItems(e.EquipmentIDSet));
        MyGameEntry.MyGameData?.AddSaveCallBack(SaveData);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_events.Clear();
    }

    public IllustratedData? this[int drEquipmentId] => MyIllustrated?.IllustratedSet.GetValueOrDefault(drEquipmentId);

    public bool HasEquipmentID(int drEquipmentId) => MyIllustrated?.IllustratedSet.ContainsKey(drEquipmentId) ?? false;

    /// <summary>The entries of one equipment part, in the record's order.</summary>
    public Dictionary<int, IllustratedData> GetIllustratedData(int part)
    {
        var map = new Dictionary<int, IllustratedData>();
        foreach (var (id, entry) in MyIllustrated?.IllustratedSet ?? [])
            if (MyGameEntry.MyDataTable?.GetEquipmentDataRow(id) is { } row && (int)row.Part == part) map[id] = entry;
        return map;
    }

    /// <summary>The red dot: an owned row whose reward is still to be taken.</summary>
    /// <summary>Some entry is owned and its reward unclaimed; the bag's red dot asks every few seconds.</summary>
    public bool HasNotCliamReward
    {
        get
        {
            if (MyIllustrated is not { } codex) return false;
            foreach (var e in codex.IllustratedSet.Values)
                if (e.Has && !e.ClaimedReward) return true;
            return false;
        }
    }

    static bool Qualifies(DREquipment row) =>
        row.MiniLevel >= (Params?.IllustratedMinLevel ?? 1) && row.Quality >= (Params?.IllustratedMinQuality ?? EquipmentQualityType.Epic);

    void InitAllData()
    {
        MyIllustrated = SaveRecords.Read<IllustratedSetData>(IllustratedKey);
        var fresh = MyIllustrated is null;
        MyIllustrated ??= new IllustratedSetData();
        MyIllustrated.IllustratedSet ??= new();
        CheckEquipmentData();
        if (fresh) SaveData();
    }

    /// <summary>Adds an entry for every qualifying row within the level cap that has none yet.</summary>
    void CheckEquipmentData()
    {
        if (MyIllustrated is not { } record || MyGameEntry.MyDataTable is not { } tables) return;
        var cap = MyGameEntry.MyHero?.MaxLevelTopLimit ?? tables.GetGameConfigDataRow().MaxLevel;
        foreach (var (id, row) in tables.AllEquipmentDict)
            if (row.MiniLevel <= cap && Qualifies(row) && !record.IllustratedSet.ContainsKey(id))
                record.IllustratedSet[id] = new IllustratedData { DREquipmentID = id };
    }

    /// <summary>Marks the rows of what the player owns now, adding entries for owned rows past the level cap.</summary>
    void CheckIllustratedData()
    {
        if (MyIllustrated is not { } record) return;
        foreach (var id in MyGameEntry.MyEquip?.GetAllDREquipmentIDSet() ?? [])
        {
            if (MyGameEntry.MyDataTable?.GetEquipmentDataRow(id) is not { } row || !Qualifies(row)) continue;
            if (!record.IllustratedSet.TryGetValue(id, out var entry)) record.IllustratedSet[id] = entry = new IllustratedData { DREquipmentID = id };
            entry.Has = true;
        }
    }

    void OnNewItems(List<int>? ids)
    {
        var changed = false;
        foreach (var id in ids ?? [])
            if (this[id] is { Has: false } entry)
            {
                entry.Has = true;
                changed = true;
            }
        if (changed) Hub.Raise(this, IllustratedStatusChangedEventArgs.Create(null));
    }

    /// <summary>The reward of an owned row: its salvage value in diamonds at the current grade level, times the codex rate.</summary>
    public static long RewardOf(int drEquipmentId)
    {
        var salvage = MyGameEntry.MyRes?.GetSplitEquipmentEarning(drEquipmentId, MyGameEntry.MyHero?.CurrentMaxGradeLevel ?? 1) ?? 0;
        return RewardAmount(Params?.IllustratedRewardRate ?? 0f, salvage);
    }

    /// <summary>Rate times salvage in single precision, cut toward zero.</summary>
    public static long RewardAmount(float rate, int salvage) => (long)(rate * salvage);

    void OnRequestCliamIllustratedRewardEvent(int id)
    {
        if (this[id] is not { } entry || entry.ClaimedReward || !entry.Has) return;
        ShopNeighbours.ShowReward(RewardType.Diamond, RewardOf(id), null, true);
        entry.ClaimedReward = true;
        Hub.Raise(this, ClaimIllustratedRewardSuccessEventArgs.Create(null));
        GameDataComponent.RequestFileSave(this);
    }

    public void SaveData()
    {
        if (MyIllustrated is not null) MyGameEntry.Setting?.SetObject(IllustratedKey, MyIllustrated);
    }
}
