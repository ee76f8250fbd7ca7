namespace GameCore;

public sealed partial class DataTableCacheComponent
{
    public DRGameConfig GetGameConfigDataRow() => First<DRGameConfig>("GameConfig");
    public DRParamConfig GetParamConfig() => First<DRParamConfig>("ParamConfig");
    public DRBagAndStoreHouse GetBagAnStoreHouseDataRow() => First<DRBagAndStoreHouse>("BagAndStoreHouse");

    public DREquipment? GetEquipmentDataRow(int equipmentId) => AllEquipmentDict.GetValueOrDefault(equipmentId);

    public DREquipQuality? GetEquipQualityDataRow(EquipmentQualityType quality) =>
        Find<DREquipQuality>("EquipQuality", r => r.Id == (int)quality);

    public DRMonster? GetMonsterDataRow(int monsterId) => MonsterOf(AllMonsterSet, monsterId);

    /// <summary>The row of a monster; a plain walk, since the battle display asks it every frame.</summary>
    public static DRMonster? MonsterOf(List<DRMonster> rows, int monsterId)
    {
        foreach (var m in rows)
            if (m.MonsterId == monsterId) return m;
        return null;
    }

    public int GetMaxCurrencyBoxPageIndex() => ((DRCurrencyBoxPage)AllDataTableRowCache["CurrencyBoxPage"][^1]).PageIndex;

    public DRFreeBox? GetFreeBoxDataRow(int index) => Find<DRFreeBox>("FreeBox", r => r.Index == index);
    public DRGoldBox? GetGoldBoxDataRow(int pageIndex) => Find<DRGoldBox>("GoldBox", r => r.PageIndex == pageIndex);

    public DRDiamondBox? GetDiamondBoxDataRow(int pageIndex) =>
        Find<DRDiamondBox>("DiamondBox", r => r.PageIndex == pageIndex);

    public DRCurrencyBoxPage? GetCurrencyBoxPageDataRow(int pageIndex) =>
        Find<DRCurrencyBoxPage>("CurrencyBoxPage", r => r.PageIndex == pageIndex);

    public DRBoxRandomEquipmentPart? GetRandomEquipmentPartDataRow(BoxType box, EquipmentQualityType quality) =>
        Find<DRBoxRandomEquipmentPart>("BoxRandomEquipmentPart", r => r.Box == box && r.EquipmentQuality == quality);

    public DRBoxRandomEquipmentType? GetRandomEquipmentTypeDataRow(EquipmentPartType part) =>
        Find<DRBoxRandomEquipmentType>("BoxRandomEquipmentType", r => r.EquipmentPart == part);

    public DREquipmentType? GetEquipmentTypeDataRow(EquipmentType type) =>
        Find<DREquipmentType>("EquipmentType", r => r.Equipment == type);

    public DRMainAttribute? GetMainAttributeDataRow(int level) => Find<DRMainAttribute>("MainAttribute", r => r.Level == level);
    public DRSuit? GetSuitDataRow(int suitId) => Find<DRSuit>("Suit", r => r.SuitID == suitId);
    public DRProcessLevel? GetProcessLevelDataRow(int level) => Find<DRProcessLevel>("ProcessLevel", r => r.Level == level);

    public DRProcessQuality? GetProcessQualityDataRow(EquipmentQualityType quality) =>
        Find<DRProcessQuality>("ProcessQuality", r => r.Quality == quality);

    /// <summary>True when some piece of the quality has a lowest level at or below <paramref name="level"/>.</summary>
    public bool HasEquipment(int level, EquipmentQualityType quality)
    {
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
        foreach (var (key, range) in ParamConfig.LittleDemonSkinSet)
            if (range[0] <= level && level <= range[1]) return key;
        return 1;
    }

    public int GetDragDamageByMonsterLevel(int level) =>
        (int)(ParamConfig.BaseDragDamage * MathF.Pow(ParamConfig.DragDamageRate, level));

    /// <summary>The test-mode addresses with the platform name filled in.</summary>
    public string TestDRMonsterURL(string platform) => ParamConfig.TestDRMonsterURL.Replace("{0}", platform);
    public string TestDRWorldMapURL(string platform) => ParamConfig.TestDRWorldURL.Replace("{0}", platform);

    T First<T>(string table) where T : Framework.TableRowBase => (T)AllDataTableRowCache[table][0];

    T? Find<T>(string table, Func<T, bool> match) where T : Framework.TableRowBase
    {
        if (!AllDataTableRowCache.TryGetValue(table, out var rows)) return null;
        foreach (var row in rows)
            if (match((T)row)) return (T)row;
        return null;
    }
}
