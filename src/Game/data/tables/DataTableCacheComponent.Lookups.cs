/*
 * Answers questions about single table rows from the cached lists, for the game and for the
 * content check. The caches must be filled before the first call. Most lookups go through Find,
 * which walks a table and returns null without a match, while the configuration tables go through
 * First, which expects a row to be there. Equipment and monsters have their own collections and
 * bypass both, and the remaining methods compute small results from these rows or from
 * ParamConfig.
 */
namespace GameCore;

public sealed partial class DataTableCacheComponent
{
    public DRGameConfig GetGameConfigDataRow() => First<DRGameConfig>("GameConfig");
    public DRParamConfig GetParamConfig() => First<DRParamConfig>("ParamConfig");
    public DRBagAndStoreHouse GetBagAnStoreHouseDataRow() => First<DRBagAndStoreHouse>("BagAndStoreHouse");

    public DREquipment? GetEquipmentDataRow(int equipmentId) => AllEquipmentDict.GetValueOrDefault(equipmentId);

    /// <summary>
    /// Compares the row's Id with the number of the quality, so the ids in this table must follow
    /// the enum values.
    /// </summary>
    public DREquipQuality? GetEquipQualityDataRow(EquipmentQualityType quality) =>
        Find<DREquipQuality, int>("EquipQuality", (int)quality, static (r, id) => r.Id == id);

    public DRMonster? GetMonsterDataRow(int monsterId) => MonsterOf(AllMonsterSet, monsterId);

    /// <summary>The row of a monster; a plain walk, since the battle display asks it every frame.</summary>
    public static DRMonster? MonsterOf(List<DRMonster> rows, int monsterId)
    {
        // The first row with the id wins, so a repeated MonsterId would hide the later row;
        // CheckMonsters reports such repeats.
        foreach (var m in rows)
            if (m.MonsterId == monsterId) return m;
        return null;
    }

    /// <summary>
    /// Takes the last row as the highest page, which holds only while rows are in page order, as
    /// CheckShop demands: 11 rows, pages 0 to 10, give 10. An empty table throws.
    /// </summary>
    public int GetMaxCurrencyBoxPageIndex() => ((DRCurrencyBoxPage)AllDataTableRowCache["CurrencyBoxPage"][^1]).PageIndex;

    public DRFreeBox? GetFreeBoxDataRow(int index) => Find<DRFreeBox, int>("FreeBox", index, static (r, i) => r.Index == i);
    public DRGoldBox? GetGoldBoxDataRow(int pageIndex) => Find<DRGoldBox, int>("GoldBox", pageIndex, static (r, p) => r.PageIndex == p);

    public DRDiamondBox? GetDiamondBoxDataRow(int pageIndex) =>
        Find<DRDiamondBox, int>("DiamondBox", pageIndex, static (r, p) => r.PageIndex == p);

    public DRCurrencyBoxPage? GetCurrencyBoxPageDataRow(int pageIndex) =>
        Find<DRCurrencyBoxPage, int>("CurrencyBoxPage", pageIndex, static (r, p) => r.PageIndex == p);

    /// <summary>
    /// Both parts of the key travel in one tuple, which keeps the lambda static and free of
    /// captured variables.
    /// </summary>
    public DRBoxRandomEquipmentPart? GetRandomEquipmentPartDataRow(BoxType box, EquipmentQualityType quality) =>
        Find<DRBoxRandomEquipmentPart, (BoxType Box, EquipmentQualityType Quality)>("BoxRandomEquipmentPart", (box, quality), static (r, k) => r.Box == k.Box && r.EquipmentQuality == k.Quality);

    public DRBoxRandomEquipmentType? GetRandomEquipmentTypeDataRow(EquipmentPartType part) =>
        Find<DRBoxRandomEquipmentType, EquipmentPartType>("BoxRandomEquipmentType", part, static (r, p) => r.EquipmentPart == p);

    public DREquipmentType? GetEquipmentTypeDataRow(EquipmentType type) =>
        Find<DREquipmentType, EquipmentType>("EquipmentType", type, static (r, t) => r.Equipment == t);

    public DRMainAttribute? GetMainAttributeDataRow(int level) => Find<DRMainAttribute, int>("MainAttribute", level, static (r, l) => r.Level == l);
    public DRSuit? GetSuitDataRow(int suitId) => Find<DRSuit, int>("Suit", suitId, static (r, id) => r.SuitID == id);
    public DRProcessLevel? GetProcessLevelDataRow(int level) => Find<DRProcessLevel, int>("ProcessLevel", level, static (r, l) => r.Level == l);

    public DRProcessQuality? GetProcessQualityDataRow(EquipmentQualityType quality) =>
        Find<DRProcessQuality, EquipmentQualityType>("ProcessQuality", quality, static (r, q) => r.Quality == q);

    /// <summary>True when some piece of the quality has a lowest level at or below <paramref name="level"/>.</summary>
    public bool HasEquipment(int level, EquipmentQualityType quality)
    {
        // Only level and quality are compared. OutFromShop, OutFromMerge and WeightValue play no
        // part, so true does not mean that a box or a merge can yield the piece.
        foreach (var key in AllEquipmentDict.Keys.Order())
        {
            var e = AllEquipmentDict[key];
            if (e.MiniLevel <= level && e.Quality == quality) return true;
        }
        return false;
    }

    /// <summary>The first skin group, counted from 1, whose level range holds the level; 1 when none does.</summary>
    public int GetLittleDemonSkinNumber(int level)
    {
        // Both ends of a range belong to it. With ranges 1 to 20 and 20 to 40, level 20 gets
        // whichever group is enumerated first.
        foreach (var (key, range) in ParamConfig.LittleDemonSkinSet)
            if (range[0] <= level && level <= range[1]) return key;
        return 1;
    }

    /// <summary>
    /// Damage grows by a constant factor per level and the cast drops the fraction: base 10, rate
    /// 1.1 and level 2 give 12.1, so 12. Level 0 would give the base itself.
    /// </summary>
    public int GetDragDamageByMonsterLevel(int level) =>
        (int)(ParamConfig.BaseDragDamage * MathF.Pow(ParamConfig.DragDamageRate, level));

    /// <summary>The test-mode addresses with the platform name filled in.</summary>
    public string TestDRMonsterURL(string platform) => ParamConfig.TestDRMonsterURL.Replace("{0}", platform);
    public string TestDRWorldMapURL(string platform) => ParamConfig.TestDRWorldURL.Replace("{0}", platform);

    /// <summary>
    /// For rows the game cannot do without: a table that is missing or empty throws here instead of
    /// giving null.
    /// </summary>
    T First<T>(string table) where T : Framework.TableRowBase => (T)AllDataTableRowCache[table][0];

    // The match takes what it looks for as an argument, so that a lookup made on every hit or drop makes no closure.
    T? Find<T, TKey>(string table, TKey key, Func<T, TKey, bool> match) where T : Framework.TableRowBase
    {
        // An unknown table name gives null just like a key without a match, so callers cannot tell
        // the two apart.
        if (!AllDataTableRowCache.TryGetValue(table, out var rows)) return null;
        // Rows are tried in table order and the first match is returned. The casts throw if the
        // table name and T do not belong together, which the compiler cannot check because the
        // name is a string.
        foreach (var row in rows)
            if (match((T)row, key)) return (T)row;
        return null;
    }
}
