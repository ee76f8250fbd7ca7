namespace GameCore;

/// <summary>"MyBag": the bag's cells and the automatic salvage settings.</summary>
public sealed class AllBagData
{
    public Dictionary<int, BagData> BagDict = new();
    public List<EquipmentQualityType> AutoSplitQualitySet = new();
    public bool AutoSplit;
}

public sealed class BagData
{
    public int ContainerId;
    public ResContainerType Container;
    public bool IsLock;
    public ResType? Res;
    public int? ResId;
}

/// <summary>"MyStoreHouse": the store house's cells.</summary>
public sealed class AllStoreHouseData
{
    public Dictionary<int, StoreHouseData> StoreHouseDict = new();
    public bool UsedSortOnce;
}

public sealed class StoreHouseData
{
    public int ContainerId;
    public ResContainerType Container;
    public bool IsLock;
    public ResType? Res;
    public int? ResId;
}

/// <summary>"MyForceBullet": bought bullets by kind.</summary>
public sealed class ForceBulletData
{
    public Dictionary<ForceBulletType, long> BulletDict = new();
}

/// <summary>"MyEquip": every equipment instance, the default locks and the id counter.</summary>
public sealed class AllEquipmentData
{
    public Dictionary<int, EquipmentData> EquipmengDict = new();
    public List<int> DefaultLockSet = new();
    public int EquipmentSerialId;
}

public sealed class EquipmentData
{
    public int Id;
    public int DataRowId;
    public int Level;
    public int Star;
    public int MaxStar;
    public int Strength;
    public int StrengthenLevel;
    public ResContainerType Container;
    public Dictionary<ObjectAttributeType, float> MainAttribute = new();
    public Dictionary<ObjectAttributeType, float> RandomAttribute = new();
    public Dictionary<ObjectAttributeType, float> FixedAttribute = new();
    /// <summary>Inlay slots 0 .. quality - 1; absent while the piece is below the grade that unlocks inlaying.</summary>
    public Dictionary<int, InlayData>? AttributeInlayDict;
    public bool IsLock;
}

public sealed class InlayData
{
    public HeroAttributePointType Attribute;
    public int Point;
}

/// <summary>Declared for an earlier record form; nothing uses it.</summary>
public sealed class EquipmentAttributeData
{
    public Dictionary<ObjectAttributeType, float> MainAttribute = new();
    public Dictionary<ObjectAttributeType, float> RandomAttribute = new();
    public Dictionary<ObjectAttributeType, float> FixedAttribute = new();
}

/// <summary>Declared with no members; nothing uses it.</summary>
public sealed class ResData;

/// <summary>"MyForge": the furnace slots by operation, and which panels were looked at.</summary>
public sealed class AllForgeData
{
    public Dictionary<FurnaceType, List<ForgeData>> ForgeDict = new();
    public Dictionary<FurnaceType, bool> CheckView = new();
}

public sealed class ForgeData
{
    public int ContainerId;
    public ResType? Res;
    public int? ResId;
}

/// <summary>"MyGem": gem counts, masked per gem type.</summary>
public sealed class GemData
{
    public Dictionary<GemType, int> GemDict = new();
    public Dictionary<GemType, int> GemRandomDict = NewPairs();
    public Dictionary<GemType, int> GemOffsetDict = NewPairs();

    static Dictionary<GemType, int> NewPairs() => Enum.GetValues<GemType>().ToDictionary(static t => t, static _ => 0);

    public int this[GemType type]
    {
        get => GemRandomDict.GetValueOrDefault(type) ^ GemOffsetDict.GetValueOrDefault(type);
        set
        {
            var mask = Masked.Mask32(0, int.MaxValue);
            GemRandomDict[type] = mask;
            GemOffsetDict[type] = value ^ mask;
        }
    }
}
