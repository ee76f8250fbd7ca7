using Engine;

namespace GameCore;

// Bringing stored pieces back within their limits, dropping broken pieces and placing pieces that nothing holds.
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
    /// Pieces that no bag or store-house cell, hero or furnace slot holds, except first-kill rewards won and not yet
    /// claimed (which wait outside every container until the claim). Such a piece is the player's all the same: it is
    /// left so when a record that held it started anew or came from the older backup. It goes into a free bag cell,
    /// else a free store-house cell; one that finds no room stays owned and is placed at a later start.
    /// </summary>
    public void RemoveErrorEquipmentData()
    {
        try
        {
            var pending = ItemNeighbours.UnclaimedFirstKillRewards().ToHashSet();
            int placed = 0, waiting = 0;
            foreach (var id in Ids())
            {
                if (pending.Contains(id) || MyGameEntry.MyBag?.HasResId(id) == true || MyGameEntry.MyStoreHouse?.HasResId(id) == true
                    || ItemNeighbours.IsEquipped(id) || MyGameEntry.MyFurnace?.HasResId(id) == true) continue;
                if (MyGameEntry.MyBag?.AddRes(ResType.Equipment, id) is not null || MyGameEntry.MyStoreHouse?.TakeStray(ResType.Equipment, id) == true) placed++;
                else waiting++;
            }
            if (placed > 0)
            {
                Log.Warning($"Put {placed} equipment that nothing held into the bag and the store house");
                StrayEquipmentPlaced += placed;
            }
            if (waiting > 0) Log.Warning($"{waiting} equipment that nothing holds wait for room in the bag");
        }
        catch (Exception e)
        {
            ItemOwner.LogError("Placing equipment that nothing held failed: " + e.Message);
        }
    }

    /// <summary>Pieces this start put back into the bag or the store house, until the player has been told.</summary>
    public int StrayEquipmentPlaced { get; set; }
}
