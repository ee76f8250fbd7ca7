namespace GameCore;

// Prices of the six operations. Products are taken in single precision in the order written and cut toward zero:
// to 64 bits for diamonds and to 32 bits for stone counts. The panels show prices through these same functions.
public sealed partial class FurnaceComponent
{
    static DRProcessLevel? Pl(int level) => ItemOwner.Tables.GetProcessLevelDataRow(level);
    static DRProcessQuality? Pq(EquipmentQualityType quality) => ItemOwner.Tables.GetProcessQualityDataRow(quality);
    static DRGameConfig Gc => ItemOwner.Tables.GetGameConfigDataRow();
    static DRParamConfig Pc => ItemOwner.Tables.GetParamConfig();

    public long GetMergeCost(int level, EquipmentQualityType quality) =>
        Pl(level) is { } pl && Pq(quality) is { } pq ? (long)(pl.MergeCost * pq.MergeCostRate * Gc.MergeCostRate) : 0;

    public bool GetReforgeCost(int level, EquipmentQualityType quality, int lockCount, out long diamonds, out int stones)
    {
        diamonds = 0;
        stones = 0;
        if (Pl(level) is not { } pl || Pq(quality) is not { } pq) return false;
        stones = (int)(pl.ReforgeCostGemRate * pq.ReforgeCostGemRate);
        diamonds = (long)(pl.ReforgeCost * pq.ReforgeCostRate * Gc.ReforgeCostRate * MathF.Pow(Pc.ReforgeLockAttributeRate, lockCount));
        return true;
    }

    /// <summary>Price of forging to <paramref name="star"/>; the stones per star are cut before they are multiplied.</summary>
    public bool GetForgeCost(int level, EquipmentQualityType quality, int star, out long diamonds, out int stones)
    {
        diamonds = 0;
        stones = 0;
        if (Pl(level) is not { } pl || Pq(quality) is not { } pq) return false;
        stones = star * (int)(pl.ForgeCostGemRate * pq.ForgeCostGemRate);
        diamonds = (long)(pl.ForgeCost * pq.ForgeCostRate * (Gc.ForgeCostRate * star));
        return true;
    }

    /// <summary>Price of strengthening to <paramref name="targetLevel"/>; false when a row is missing.</summary>
    public bool GetStrengthenCost(int level, EquipmentQualityType quality, int targetLevel, out long diamonds, out Dictionary<GemType, int> stones)
    {
        diamonds = 0;
        stones = new();
        if (Pl(level) is not { } pl || Pq(quality) is not { } pq || GetStrengthenDataRow(targetLevel) is not { } row) return false;
        foreach (var (gem, count) in row.GemCostRate ?? []) stones[gem] = (int)(pl.StrengthCostGemRate * pq.StrengthCostGemRate * count);
        diamonds = (long)(pl.StrengthenCost * pq.StrengthenCostRate * MathF.Pow(Gc.StrengthenCostRate, targetLevel));
        return true;
    }

    /// <summary>The extra price that rules out a degrade, priced from the strengthen diamonds.</summary>
    public static long GetKeepLevelCost(long strengthenDiamonds) => (long)(Pc.KeepLevelCurrencyRate * strengthenDiamonds);

    public bool GetInheritCost(int equipmentId, out long diamonds, out int stones)
    {
        diamonds = 0;
        stones = 0;
        if (ItemRecord(equipmentId, out var q) is not { } e || Pl(e.Level) is not { } pl || Pq(q) is not { } pq
            || GetStrengthenDataRow(e.StrengthenLevel) is not { } s) return false;
        stones = (int)(pl.InheritCostGemRate * pq.InheritCostGemRate * s.InheritGemCostRate);
        diamonds = (long)(s.InheritDiamondCostRate * (MyGameEntry.MyRes?.GetSplitResEarning(ResType.Equipment, equipmentId) ?? 0));
        return true;
    }

    /// <summary>True when inlaying the item costs at least one stone.</summary>
    public bool GetInlayCost(int equipmentId, out long diamonds, out int stones)
    {
        diamonds = 0;
        stones = 0;
        if (ItemRecord(equipmentId, out var q) is not { } e || Pl(e.Level) is not { } pl || Pq(q) is not { } pq) return false;
        stones = (int)(pl.InlayCostGemRate * pq.InlayCostGemRate);
        diamonds = (long)(pq.InlayCostDiamondRate * pl.InlayCostDiamondRate);
        return stones > 0;
    }

    static EquipmentData? ItemRecord(int equipmentId, out EquipmentQualityType quality)
    {
        var equip = MyGameEntry.MyEquip;
        quality = equip?.GetEquipmentQaulity(equipmentId) ?? EquipmentQualityType.Null;
        return equip?[equipmentId];
    }
}
