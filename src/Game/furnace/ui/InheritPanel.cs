/*
 * Supplies the inherit-specific parts of a furnace panel: which pieces may be dropped, what the
 * step costs and which request the confirm button sends. UpdateResUIData redraws everything from
 * the piece in the slot, and runs again after a successful inherit and whenever a gem count
 * changes. The drop checks share LevelFits, so both apply the same level range.
 */
using System.Globalization;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Lifts a piece to the next grade level: its level now and after, the diamond price and the inherit stones. The
/// confirm button follows the diamonds and whether the heroes have already reached a higher grade than the piece.
/// </summary>
public sealed partial class InheritPanel : FurnacePanel
{
    public FurnaceGemConsumeItem m_gemConsumeItem = null!;

    public override FurnaceType Furnace => FurnaceType.Inherit;
    protected override int DeblockLevel => Config.InheritDeblockLevel;
    protected override bool IsDeblocked => Forge?.DeblockInherit ?? false;
    protected override EventMessage MakeRequest() => RequestInheritEquipmentEventArgs.Create(null);

    protected override void Subscribe()
    {
        m_events.On(EquipmentInheritSuccessEventArgs.EventId, OnEquipmentInheritSuccessEvent);
        m_events.On(GemCountChangedEventArgs.EventId, OnGemCountChangedEvent);
    }

    void OnEquipmentInheritSuccessEvent(object? sender, EventMessage e)
    {
        if (e is not EquipmentInheritSuccessEventArgs) return;
        SoundExtension.PlayUISoundSafe(UISoundId.Inherit);
        UpdateResUIData();
    }

    void OnGemCountChangedEvent(object? sender, EventMessage e)
    {
        if (e is GemCountChangedEventArgs) UpdateResUIData();
    }

    /// <summary>
    /// Masks the inlay slot out of the accepted sources, so a piece cannot be dragged here straight
    /// from there.
    /// </summary>
    protected override ResContainerType SourceFlags => AllFurnaceSlots & ~ResContainerType.InlaySlot;
    protected override ResContainerType DestinationFlags => FirstThreeSlots;

    /// <summary>
    /// Accepts levels from the unlock level up to, but not including, the top grade level. Refuse
    /// runs only outside that range, and its key names which end was missed.
    /// </summary>
    static bool LevelFits(EquipmentData e) =>
        e.Level < ItemNeighbours.MaxGradeLevel && e.Level >= Config.InheritDeblockLevel
        || Refuse(e.Level >= ItemNeighbours.MaxGradeLevel ? "MaxLevel" : "EquipmentLevelNotEnough");

    public override bool CheckDropToSlotCondition(ResGridItem? dragRes, ResSlotItem? dropSlot) => DropsIntoEmptySlot(dragRes, dropSlot, LevelFits);

    public override bool CheckDropToResCondition(ResGridItem? dragRes, ResSlotItem? dropSlot) => DropsOntoPiece(dragRes, dropSlot, LevelFits);

    public override void ResetResUIData()
    {
        base.ResetResUIData();
        m_gemConsumeItem.ResetData();
    }

    public override void UpdateResUIData()
    {
        // Clearing first means that each early return below leaves an empty or partial panel and
        // no values from the previous piece.
        ResetResUIData();
        if (ShowSlotRecord() is not { } e || Forge is not { } forge) return;
        // The level text is left out because this method writes it itself, with or without the
        // arrow.
        ShowItemTexts(e, level: false);
        if (e.Level >= ItemNeighbours.MaxGradeLevel)
        {
            m_levels[0].Value = string.Format(CultureInfo.InvariantCulture, "Lv：{0}", e.Level);
            return;
        }
        forge.GetInheritCost(e.Id, out var price, out var stones);
        m_gemConsumeItem.SetData(GemType.InheritGem, stones);
        ShowPrice(price);
        // A level at or above CurrentMaxGradeLevel keeps the button off even when the diamonds
        // suffice.
        m_btnConfirm.Interactable = Diamonds >= price && e.Level < ItemNeighbours.CurrentMaxGradeLevel;
        // One inherit lifts the level by 10, so a piece at 40 reads "40 -> 50".
        m_levels[0].Value = string.Format(CultureInfo.InvariantCulture, "Lv：{0} -> {1}", e.Level, e.Level + 10);
    }
}
