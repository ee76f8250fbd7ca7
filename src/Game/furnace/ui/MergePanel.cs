/*
 * Decides which equipment pieces may share the merge slots and prices the merge once every slot is
 * filled. The drop checks and GetPutableSlot compare a candidate with the level and quality read
 * from the slots at that moment, so no separate requirement has to be kept in step with them.
 * UpdateResUIData redraws the panel from the furnace records, and a successful merge runs the same
 * redraw.
 */
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Two slots for two pieces of one grade level and one quality; once both are in, the price of merging them into
/// one piece of a newly drawn quality. The first slot that shows a piece sets the level and quality the other must match.
/// </summary>
public sealed partial class MergePanel : FurnacePanel
{
    Text m_txtPlus = null!;

    public override FurnaceType Furnace => FurnaceType.Merge;

    protected override void OnInitPanel() => m_txtPlus.Value = "+";
    protected override int DeblockLevel => Config.MergeDeblockLevel;
    protected override EventMessage MakeRequest() => RequestMergeResEventArgs.Create(null);

    protected override void Subscribe() => m_events.On(FurnaceMergeResSuccessEventArgs.EventId, OnFurnaceMergeResSuccessEvent);

    void OnFurnaceMergeResSuccessEvent(object? sender, EventMessage e)
    {
        if (e is FurnaceMergeResSuccessEventArgs) UpdateResUIData();
    }

    /// <summary>
    /// The slot views are emptied only while m_sortOrder is set and the event component still
    /// exists; otherwise they stay as they are.
    /// </summary>
    public override void Off()
    {
        base.Off();
        if (m_sortOrder is not null && MyGameEntry.Event is not null)
            foreach (var s in m_slots) s.Show(null, null);
    }

    /// <summary>
    /// Null for an empty slot, and also when the equipment component is absent.
    /// </summary>
    EquipmentData? Shown(ItemSlotView s) => s.HasItem ? MyGameEntry.MyEquip?[s.Item.ResId] : null;

    public override int? GetCurrentLevel() => m_slots.Select(Shown).FirstOrDefault(static e => e is not null)?.Level;

    public override EquipmentQualityType? GetCurrentQuality() =>
        m_slots.FirstOrDefault(static s => s.HasItem) is { } s ? MyGameEntry.MyEquip?.GetEquipmentQaulity(s.Item.ResId) : null;

    public ItemSlotView? GetEmptySlot() => m_slots.FirstOrDefault(static s => !s.HasItem);

    /// <summary>
    /// False while the slots set no level or quality, so callers that accept a first piece test for
    /// that case themselves. MyEquip is dereferenced only after GetCurrentQuality gave a value,
    /// which it cannot do without that component.
    /// </summary>
    bool Matches(EquipmentData e) =>
        GetCurrentLevel() is { } level && GetCurrentQuality() is { } quality && e.Level == level && MyGameEntry.MyEquip!.GetEquipmentQaulity(e.Id) == quality;

    /// <summary>Where the card's add button puts a piece: the first empty slot, or the second slot when both are full.</summary>
    public ItemSlotView? GetPutableSlot(ResType res, int resId)
    {
        if (res != ResType.Equipment) return null;
        var quality = GetCurrentQuality();
        var level = GetCurrentLevel();
        // No piece sets the terms yet, so any equipment may take the first empty slot.
        if (quality is null && level is null) return GetEmptySlot();
        var equip = MyGameEntry.MyEquip;
        // From here a candidate must equal both terms: against a level 40 piece in the slots, a
        // level 30 one gets null even if the qualities agree.
        if (quality is null || equip?.GetEquipmentQaulity(resId) != quality) return null;
        if (level is null || equip[resId]?.Level != level) return null;
        return GetEmptySlot() ?? m_slots[^1];
    }

    public override ItemSlotView? FindSlot(ResType res, int resId) =>
        m_slots.FirstOrDefault(s => s.HasItem && s.Item.Res == res && s.Item.ResId == resId);

    public override bool CheckDropToSlotCondition(ResGridItem? dragRes, ResSlotItem? dropSlot)
    {
        if (dragRes is null || dropSlot is null || dragRes.MySlot is not { } from) return false;
        // Container is tested as a bit flag: a zero result means the piece comes from neither the
        // bag nor the first three slots. These failures return false directly; only a mismatch of
        // level or quality goes through Refuse with its message.
        if ((from.Container & (GridCells.BagMask | FirstThreeSlots)) == 0 || dragRes.Res != ResType.Equipment || Record(dragRes) is not { } e) return false;
        if (GetCurrentLevel() is null || GetCurrentQuality() is null) return true;
        return Matches(e) || Refuse("Level And Quality Need Same");
    }

    public override bool CheckDropToResCondition(ResGridItem? dragRes, ResSlotItem? dropSlot)
    {
        if (dragRes is null || dropSlot is null || dragRes.MySlot is not { } from) return false;
        if ((from.Container & (GridCells.BagMask | AllFurnaceSlots)) == 0 || Record(dragRes) is not { } e) return false;
        // While a slot is free the piece under the pointer need not be matched; with all slots
        // full the dragged one must fit the current level and quality.
        if (GetEmptySlot() is not null) return true;
        return Matches(e) || Refuse("Level And Quality Need Same");
    }

    protected override ResContainerType SourceFlags => FirstThreeSlots;
    protected override ResContainerType DestinationFlags => FirstThreeSlots;

    protected override void UpdateSlot(int containerId, ResType? res, int? resId)
    {
        if (containerId >= 0 && containerId < m_slots.Count) m_slots[containerId].Show(res, resId);
    }

    public override void UpdateResUIData()
    {
        ResetResUIData();
        var filled = 0;
        for (var i = 0; i < m_slots.Count; i++)
        {
            if (ShowSlotRecord(i) is not { } e) continue;
            ShowItemTexts(e, i);
            filled++;
        }
        // One filled slot of two gives 1 < 2 and ends here, leaving the cost as the reset left it.
        if (filled < m_slots.Count || Forge is not { } forge || GetCurrentLevel() is not { } level || GetCurrentQuality() is not { } quality) return;
        ShowPrice(forge.GetMergeCost(level, quality));
    }
}
