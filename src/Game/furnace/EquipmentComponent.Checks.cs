using Engine;

namespace GameCore;

// Bringing stored pieces back within their limits, and dropping pieces that nothing holds.
public sealed partial class EquipmentComponent
{
    /// <summary>Drops invalid pieces, then checks every piece in normal mode.</summary>
    public void CheckEquipmentData()
    {
        RemoveAllInvalidEquipment();
        foreach (var id in Ids()) if (this[id] is { } e) CheckOrDrop(e, false, 1f);
    }

    /// <summary>Drops invalid pieces, then lifts every main and random value to its maximum.</summary>
    public void AllEquipmentMaxTopLimit()
    {
        RemoveAllInvalidEquipment();
        foreach (var id in Ids()) if (this[id] is { } e) CheckOrDrop(e, true, 1f);
    }

    List<int> Ids() => MyEquip is null ? [] : [.. MyEquip.EquipmengDict.Keys];

    /// <summary>A piece whose row left the table, or that has no main attribute, is logged and dropped.</summary>
    void CheckOrDrop(EquipmentData e, bool topLimit, float percent)
    {
        if (Tables.GetEquipmentDataRow(e.DataRowId) is null || e.MainAttribute is not { Count: > 0 })
        {
            ItemOwner.LogError($"Equipment {e.Id} of row {e.DataRowId} is invalid and is dropped.");
            RemoveEquipment(e.Id);
            return;
        }
        CheckEquipmentData(e, topLimit, percent);
    }

    public void CheckEquipmentData(EquipmentData ed, bool topLimit, float percent)
    {
        ed.Level = ItemNeighbours.GradeOf(ed.Level);
        if (Tables.GetEquipmentDataRow(ed.DataRowId) is not { } r) return;
        var q = Tables.GetEquipQualityDataRow(r.Quality);
        var t = Tables.GetEquipmentTypeDataRow(r.MainType);
        var m = Tables.GetMainAttributeDataRow(ed.Level);
        if (m is null || q is null || t is null)
        {
            // Without the limits of this level the values are left as they are.
            Log.Warning($"No attribute limits for equipment {ed.Id} at level {ed.Level}.");
            return;
        }
        var a = StarFactor(ed.Star);
        var b = 1f;
        for (var level = 1; level <= ed.StrengthenLevel; level++)
            b *= MyGameEntry.MyFurnace?.GetStrengthenDataRow(level)?.AttributeRate ?? 1f;
        foreach (var k in ed.MainAttribute.Keys.ToList())
            if (m.MainAttributeDict.TryGetValue(k, out var range))
                Clamp(ed, ed.MainAttribute, k, b * (a * (q.QualityRate * range[1] * t.MainAttributeRatio)), topLimit, percent, "Main attribute out of range");
        var d = RandomDivisor(q, ed.RandomAttribute.Count);
        foreach (var k in ed.RandomAttribute.Keys.ToList())
            if (m.MainAttributeDict.TryGetValue(k, out var range))
                Clamp(ed, ed.RandomAttribute, k, b * (a * (range[1] / d)), topLimit, percent, "Random attribute out of range");
        ed.FixedAttribute = ScaledFixed(r, m);
        // Saves written before the map could be absent hold an empty one for a piece below the unlock grade.
        if (ed.Level >= Tables.GetParamConfig().DeblockInlayLevel && ed.AttributeInlayDict is not { Count: > 0 })
            ed.AttributeInlayDict = HasEquipmentID(ed.Id) ? EmptyInlays(r.Quality) : new();
        else if (ed.AttributeInlayDict is { } slots)
            foreach (var slot in slots.Values)
                if (MyGameEntry.MyGem?.GetInlayDataRow(slot.Attribute) is { } stone && stone.LevelData.TryGetValue(ed.Level, out var point) && slot.Point != point)
                    slot.Point = point;
        UpdateEquipmentStrength(ed);
    }

    static void Clamp(EquipmentData ed, Dictionary<ObjectAttributeType, float> map, ObjectAttributeType k, float max, bool topLimit, float percent, string label)
    {
        if (topLimit) map[k] = max * percent;
        else if (map[k] > max)
        {
            map[k] = max;
            Log.Debug($"{label}: {ed.DataRowId}:{ed.Id} {k} value: {map[k]} max: {max}");
        }
    }

    /// <summary>Deletes pieces whose container flags hold nothing but the codex.</summary>
    public void RemoveAllInvalidEquipment()
    {
        foreach (var id in Ids())
            if (this[id] is { } e && (e.Container & ~ResContainerType.IllustratedSlot) == ResContainerType.Null) RemoveEquipment(id);
    }

    /// <summary>
    /// Deletes pieces that no bag or store-house cell, hero or furnace slot holds, except first-kill rewards won
    /// and not yet claimed, which wait outside every container until the claim.
    /// </summary>
    public void RemoveErrorEquipmentData()
    {
        try
        {
            var pending = ItemNeighbours.UnclaimedFirstKillRewards().ToHashSet();
            var removed = 0;
            foreach (var id in Ids())
            {
                if (pending.Contains(id) || MyGameEntry.MyBag?.HasResId(id) == true || MyGameEntry.MyStoreHouse?.HasResId(id) == true
                    || ItemNeighbours.IsEquipped(id) || MyGameEntry.MyFurnace?.HasResId(id) == true) continue;
                if (RemoveEquipment(id)) removed++;
            }
            if (removed > 0) ItemOwner.LogError($"Removed {removed} invalid equipment");
        }
        catch (Exception e)
        {
            ItemOwner.LogError("Removing invalid equipment failed: " + e.Message);
        }
    }
}
