/*
 * Keeps the shop's saved record and answers lookups in it. OnStart subscribes to the hub's start,
 * save and box-tip events, runs the subscriptions of the free and the paid boxes, and hands
 * SaveData to the game data as a save callback; the start event leads to InitAllData. While MyBox
 * is null the indexers answer null, LookOverMaxIndex answers 0 and EnableBoxTip false, and both
 * setters drop their value. SaveData puts the record into the settings, while RequestSave asks for
 * the file to be written.
 */
using Framework;

namespace GameCore;

/// <summary>
/// The shop's boxes: the free boxes with their count-downs and the pages of gold and diamond boxes whose
/// contents are drawn ahead, with the daily speed-ups and refreshes. Its record lives under "MyBox".
/// </summary>
public sealed partial class ShopComponent
{
    public const string BoxDataKey = "MyBox";

    public AllBoxData? MyBox { get; set; }
    public List<DRBoxConfig> BoxConfigSet { get; } = new();

    readonly HubSubscriptions m_events = new();

    static EventHub Hub => MyGameEntry.Event!;
    static DataTableCacheComponent Tables => MyGameEntry.MyDataTable!;
    static DRGameConfig Config => Tables.GetGameConfigDataRow();
    static DRParamConfig Param => Tables.GetParamConfig();
    static TimerComponent Timers => MyGameEntry.MyTimer!;
    /// <summary>
    /// A missing table reads as no rows, so callers can loop without a null check.
    /// </summary>
    static DRFreeBox[] FreeBoxRows => Tables.GetAllDataTable<DRFreeBox>() ?? [];

    protected override void OnStart()
    {
        m_events.On<StartInitGameDataEventArgs>(StartInitGameDataEventArgs.EventId, OnStartInitGameDataEvent);
        m_events.On<SaveGameDataEventArgs>(SaveGameDataEventArgs.EventId, OnSaveGameDataEvent);
        m_events.On<RequestSetBoxTipEventArgs>(RequestSetBoxTipEventArgs.EventId, OnRequestSetBoxTipEvent);
        SubscribeFreeBoxes();
        SubscribeCurrencyBoxes();
        MyGameEntry.MyGameData?.AddSaveCallBack(SaveData);
    }

    void OnStartInitGameDataEvent(StartInitGameDataEventArgs e) => InitAllData();
    void OnSaveGameDataEvent(SaveGameDataEventArgs e) => SaveData();
    void OnRequestSetBoxTipEvent(RequestSetBoxTipEventArgs e) => EnableBoxTip = e.Value;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The hub would otherwise go on calling handlers of a destroyed component.
        m_events.Clear();
    }

    public FreeBoxData? this[int index] => MyBox?.FreeBox?.FreeBoxDict?.GetValueOrDefault(index);

    /// <summary>
    /// Looks up the page, then the box kind, then the slot; a miss at any level gives null instead
    /// of an exception.
    /// </summary>
    public CurrencyBoxData? this[int page, BoxType box, int index] =>
        MyBox?.CurrencyBox?.CurrencyBoxDict?.GetValueOrDefault(page)?.GetValueOrDefault(box)?.GetValueOrDefault(index);

    public int LookOverMaxIndex
    {
        get => MyBox?.LookOverMaxCurrencyBoxPageIndex ?? 0;
        set { if (MyBox is not null) MyBox.LookOverMaxCurrencyBoxPageIndex = value; }
    }

    public bool EnableBoxTip
    {
        get => MyBox?.BoxTip ?? false;
        set { if (MyBox is not null) MyBox.BoxTip = value; }
    }

    /// <summary>
    /// Worked out at each read and not stored: with a configured level of 30, a best hero of 29
    /// answers false and one of 30 true.
    /// </summary>
    public bool DeblockedBoxTen => ShopNeighbours.HighestHeroLevel() >= Param.BoxTenDeblockLevel;
    public bool DeblockedBoxLoop => ShopNeighbours.HighestHeroLevel() >= Param.BoxLoopDeblockLevel;

    /// <summary>
    /// Gives the first row of that quality, or null when BoxConfigSet holds none.
    /// </summary>
    public DRBoxConfig? GetBoxConfigDataRow(BoxQualityType quality) => BoxConfigSet.Find(r => r.Quality == quality);

    public void SaveData()
    {
        if (MyBox is not null) MyGameEntry.Setting?.SetObject(BoxDataKey, MyBox);
    }

    /// <summary>Every shop change is a purchase or a claim: it is written to the file.</summary>
    static void RequestSave() => GameDataComponent.RequestFileSave(null);
}
