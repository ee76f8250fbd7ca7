using Framework;

namespace GameCore;

/// <summary>
/// Every row of every table, cached once the tables are loaded, with the lookups the game uses.
/// The rows are the table store's own objects; nothing is copied.
/// </summary>
public sealed partial class DataTableCacheComponent
{
    public static readonly IReadOnlyList<string> TableNames =
    [
        "Entity", "Music", "Scene", "Sound", "UIForm", "UISound", "FreeBox", "GoldBox", "DiamondBox",
        "EquipmentType", "BoxRandomEquipmentPart", "BoxRandomEquipmentType", "CurrencyBoxPage", "Equipment",
        "EquipQuality", "BagAndStoreHouse", "ProcessLevel", "ProcessQuality", "MainAttribute", "Suit", "GameConfig",
        "Hero", "HeroLevel", "HeroSkill", "HeroAttributeEffect", "WorldMap", "Monster", "BattleScene", "MonsterGrow",
        "MonsterLevel", "MonsterBehaviour", "BoxConfig", "EndlessMap", "HeroGradeAttribute", "EquipStrengthen",
        "SpriteAtlas", "ParamConfig", "AchievementFirst", "AchievementAddUp", "NoAdSet", "Roulette", "InlayStone",
        "Gem", "DarkDoorMap", "OnLineTimeReward", "SignIn", "HeroGradeReward", "AuctionHouseProduct", "ForceBullet",
        "WorldMapConfig",
    ];

    /// <summary>The 50 table names in load and cache order.</summary>
    public List<string> AllDataTableNames { get; } = [.. TableNames];

    public Dictionary<string, TableRowBase[]> AllDataTableRowCache { get; } = [];

    public int MaxCurrencyBoxPageIndex { get; private set; }
    public DRParamConfig ParamConfig { get; private set; } = null!;
    public Dictionary<int, DREquipment> AllEquipmentDict { get; } = [];
    public List<DREquipment> KillGodEquipmentSet { get; private set; } = [];
    public List<DRMonster> AllMonsterSet { get; private set; } = [];
    public List<DRWorldMap> AllWorldSet { get; private set; } = [];

    /// <summary>Raised when the cache is complete.</summary>
    public event Action? CachedDataRowFinished;

    public bool IsCachedDataTableRow => AllDataTableRowCache.Count == AllDataTableNames.Count;

    /// <summary>Loads every table in order from the store's text source. Returns the first failure, or null.</summary>
    public (string Table, TableReadResult Result)? LoadAll(TableStore store, object? userData = null)
    {
        foreach (var name in AllDataTableNames)
        {
            var result = store.LoadDataTable(name, DataTableExtension.GetDataTableAsset(name), userData);
            if (result is not { Ok: true }) return (name, result ?? TableReadResult.Fail(0, -1, "refused"));
        }
        return null;
    }

    /// <summary>
    /// Copies the rows of all tables into the cache and builds the derived lookups. In test mode the finished event
    /// waits for <see cref="ApplyTestTables"/>; otherwise it is raised at once.
    /// </summary>
    public void CacheAll(TableStore store, bool testMode = false)
    {
        m_typedRows.Clear();
        foreach (var name in AllDataTableNames)
        {
            var type = DataTableExtension.GetDataRowType(name)!;
            var table = store.GetTable(type)
                ?? throw new InvalidOperationException($"table '{name}' is not loaded");
            AllDataTableRowCache[name] = [.. table.Rows];
        }
        var pages = Rows<DRCurrencyBoxPage>();
        MaxCurrencyBoxPageIndex = pages.Length > 0 ? pages[^1].PageIndex : 0;
        AllEquipmentDict.Clear();
        KillGodEquipmentSet = [];
        foreach (var e in Rows<DREquipment>())
        {
            if (!AllEquipmentDict.TryAdd(e.DREquipId, e))
                throw new InvalidOperationException($"equipment id {e.DREquipId} repeats");
            if (e.Quality == EquipmentQualityType.KillGod) KillGodEquipmentSet.Add(e);
        }
        AllMonsterSet = [.. Rows<DRMonster>()];
        AllWorldSet = [.. Rows<DRWorldMap>()];
        var param = Rows<DRParamConfig>();
        if (param.Length > 0) ParamConfig = param[0];
        if (!testMode) CachedDataRowFinished?.Invoke();
    }

    readonly Dictionary<string, Array> m_typedRows = [];

    /// <summary>
    /// The cached rows of the table of row class T, or null when that table is not cached. The array is made once
    /// and shared: callers do not change it.
    /// </summary>
    public T[]? GetAllDataTable<T>() where T : TableRowBase
    {
        var key = KeyOf(typeof(T));
        if (m_typedRows.TryGetValue(key, out var typed)) return (T[])typed;
        if (!AllDataTableRowCache.TryGetValue(key, out var rows)) return null;
        var array = rows.Cast<T>().ToArray();
        m_typedRows[key] = array;
        return array;
    }

    static string KeyOf(Type t) => t.Name.Replace("DR", "");

    T[] Rows<T>() where T : TableRowBase => GetAllDataTable<T>() ?? [];
}
