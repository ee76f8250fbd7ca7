using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Owns the game record and the wallet, decides when the owners' records go to the settings store and the store
/// to the file, keeps the server clock and the total play time.
/// </summary>
public sealed partial class GameDataComponent
{
    public const string GameDataKey = "MyData";
    public const string CurrencyDataKey = "MyCurrency";

    public GameData? MyGameData { get; private set; }
    public CurrencyData? MyCurrencyData { get; private set; }

    static EventHub Hub => MyGameEntry.Event!;
    static SettingStore Store => MyGameEntry.Setting!;
    static DataTableCacheComponent Tables => MyGameEntry.MyDataTable!;

    readonly HubSubscriptions m_subscriptions = new();

    void On(int id, EventHandler<EventMessage> handler) =>
        m_subscriptions.On(id, handler);

    protected override void OnStart()
    {
        On(RequestSaveGameDataEventArgs.EventId, OnRequestSaveGameData);
        // Every owner writes its record on this event, so the store is of one moment again after it.
        On(SaveGameDataEventArgs.EventId, (_, _) =>
        {
            IsPassUnderWay = false;
            SaveData();
        });
        On(StartInitGameDataEventArgs.EventId, OnStartInitGameData);
        On(InitGameDataFinishedEventArgs.EventId, OnInitGameDataFinished);
        On(IsEnterGameEventArgs.EventId, OnIsEnterGame);
        SubscribeClock();
        SubscribeWallet();
        AddSaveCallBack(SaveData);
        ArchiveWriteScheduler.Holding = () => IsPassUnderWay;
        AppCore.ShuttingDown += OnShuttingDown;
        m_runtime = Runtime.Current;
        if (m_runtime is not null)
        {
            m_runtime.Abandoning += OnAbandoning;
            m_runtime.QuitGuard = MayQuit;
        }
        // The clock is taken once at start in every mode, before the records load.
        GetServerTime();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_subscriptions.Clear();
        UnsubscribeClock();
        ArchiveWriteScheduler.Holding = static () => false;
        AppCore.ShuttingDown -= OnShuttingDown;
        if (m_runtime is not null)
        {
            m_runtime.Abandoning -= OnAbandoning;
            m_runtime.QuitGuard = null;
        }
        m_runtime = null;
    }

    Runtime? m_runtime;

    void OnStartInitGameData(object? sender, EventMessage e)
    {
        var param = Tables.GetParamConfig();
        if (ConfiguredTimeSources is null && param.TimeServerURLSet.Count > 0) TimeServerURLSet = [.. param.TimeServerURLSet];
        LoadCurrency();
        LoadGameRecord();
        CacheRouletteRows();
        Runtime.Current!.Clock.TargetFrameRate = MyGameData!.GamePower != 0 ? 60 : 30;
    }

    void LoadCurrency()
    {
        var currency = SafeRead<CurrencyData>(CurrencyDataKey);
        if (currency is null)
        {
            var config = Tables.GetGameConfigDataRow();
            currency = new CurrencyData();
            foreach (var t in Enum.GetValues<CurrencyType>())
                if (t != CurrencyType.Null) currency.CurrencyDict[t] = 0;
            currency.Gold = config.InitGold;
            currency.Diamond = config.InitDiamond;
            MyCurrencyData = currency;
            // Only the wallet is written here: the game record has not been read yet.
            Store.SetObject(CurrencyDataKey, currency);
        }
        MyCurrencyData = currency;
        Migrate(currency, CurrencyType.Gold, v => currency.Gold = v);
        Migrate(currency, CurrencyType.Diamond, v => currency.Diamond = v);

        static void Migrate(CurrencyData c, CurrencyType type, Action<long> set)
        {
            if (c.CurrencyDict.TryGetValue(type, out var old) && old != 0)
            {
                set(old);
                c.CurrencyDict[type] = 0;
            }
            if (c.CurrencyDict.TryGetValue(type, out var now) && now < 0) c.CurrencyDict[type] = 0;
        }
    }

    void LoadGameRecord()
    {
        var data = SafeRead<GameData>(GameDataKey);
        if (data is null)
        {
            data = new GameData { GameTime = 0 };
            data.KeyCount = 0;
            MyGameData = data;
            WriteRecords();
        }
        MyGameData = data;
        if (data.RouletteCount != 0)
        {
            data.KeyCount = data.RouletteCount;
            data.RouletteCount = 0;
        }
        if (data.BattleShockScreen is null)
        {
            data.BattleShockScreen = true;
            WriteRecords();
        }
        data.HeroLayoutUIFormRecord ??= new List<int>();
    }

    /// <summary>
    /// Reads a record; text that does not parse is logged with its key and the record is taken from the backup
    /// archive if it reads there, so one damaged record never stops the other owners from loading.
    /// </summary>
    public static T? SafeRead<T>(string key) where T : class => SaveRecords.Read<T>(key);

    void WriteRecords()
    {
        Store.SetObject(CurrencyDataKey, MyCurrencyData);
        Store.SetObject(GameDataKey, MyGameData);
    }

    /// <summary>Brings the last play moment up to date and writes both records into the store.</summary>
    public void SaveData()
    {
        if (GMTServerTime is not null && MyGameData is not null) SetLastGameTime();
        if (MyGameData is null || MyCurrencyData is null) return;
        WriteRecords();
    }
}
