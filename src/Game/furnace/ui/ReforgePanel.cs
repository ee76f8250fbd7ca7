/*
 * Shows the attributes of the piece in the slot with the range each can roll in, and keeps the
 * locks that go out with the reforge request. Lock changes, currency changes and results all end
 * in UpdateResUIData, which redraws the panel from the furnace record. Confirming stores the fill
 * of the rows below the auto-lock mark; when the result's delay ends, FinishDelayUpdate compares
 * the new fills with those and locks the rows that crossed it.
 */
using System.Collections;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Rolls a piece's attribute values again. Each attribute shows its value, its range and a fill bar, with a lock
/// that keeps the value and makes the reforge dearer. After a result the panel waits a moment, shows the new values
/// and locks by itself every row that has just reached 95 % of its top.
/// </summary>
public sealed partial class ReforgePanel : FurnacePanel
{
    public const int RowCount = 6;
    const float AutoLockPercent = 0.95f;

    public readonly List<FurnaceReforgeAttributeItem> FRAISet = new();
    public FurnaceGemConsumeItem m_gemConsumeItem = null!;
    public Text m_txtHint = null!;
    /// <summary>
    /// Locks are held by attribute type, main and random apart, as the request carries them. Their
    /// summed count sets the price, and both lists empty when the slot changes or the panel goes
    /// off.
    /// </summary>
    public List<ObjectAttributeType> MainLockAttributeSet { get; } = new();
    public List<ObjectAttributeType> RandomLockAttributeSet { get; } = new();
    /// <summary>
    /// Fill of each visible row that was below 95 % when the player confirmed; rows missing here
    /// are not locked automatically.
    /// </summary>
    public Dictionary<FurnaceReforgeAttributeItem, float> CachedPercent { get; } = new();
    TimedRoutine? m_corDelayUpdate;

    public override FurnaceType Furnace => FurnaceType.ReForge;
    protected override int DeblockLevel => Config.ReforgeDeblockLevel;
    protected override EventMessage MakeRequest() => RequestReforgeResEventArgs.Create(null, MainLockAttributeSet, RandomLockAttributeSet);

    public bool IsWaiting => m_corDelayUpdate is { IsRunning: true };

    protected override void Subscribe() =>
        m_events.On(ReforgeResSuccessEventArgs.EventId, (_, e) => { if (e is ReforgeResSuccessEventArgs) OnReforgeResSuccessEvent(); });

    /// <summary>
    /// Stopping the routine here also drops its pending redraw and automatic locks.
    /// </summary>
    public override void Off()
    {
        base.Off();
        if (m_corDelayUpdate is not null) StopRoutine(m_corDelayUpdate);
        m_corDelayUpdate = null;
        MainLockAttributeSet.Clear();
        RandomLockAttributeSet.Clear();
    }

    protected override void OnCurrencyChangedEvent()
    {
        // A redraw during the wait would show the new values before the delay is over.
        if (!IsWaiting) UpdateResUIData();
    }

    void OnReforgeResSuccessEvent() => StartDelayUpdate(true);

    /// <summary>
    /// A result that arrives during an earlier wait completes that one at once, so its redraw and
    /// automatic locks are not lost, and then starts its own wait. With false it only completes a
    /// pending one.
    /// </summary>
    public void StartDelayUpdate(bool value)
    {
        if (m_corDelayUpdate is not null)
        {
            StopRoutine(m_corDelayUpdate);
            FinishDelayUpdate();
        }
        if (value && IsActiveAndEnabled) m_corDelayUpdate = StartRoutine(DelayUpdate());
    }

    IEnumerator DelayUpdate()
    {
        yield return Wait.Seconds(0.6f);
        FinishDelayUpdate();
    }

    void FinishDelayUpdate()
    {
        m_corDelayUpdate = null;
        UpdateResUIData();
        // A row stored at 0.80 that now stands at 0.97 is locked, one that reached 0.90 is not. A
        // row already at 0.96 before confirming was not stored, so it stays as the player left it.
        // The loop runs over a copy, so the dictionary may change during the clicks.
        foreach (var (row, before) in CachedPercent.ToList())
            if (row.Owner.ActiveSelf && before < AutoLockPercent && row.CurrentPercent >= AutoLockPercent && !row.IsLock)
                row.OnClickedLockButton();
    }

    public void OnMainAttributeLockChanged(ObjectAttributeType attribute, bool value)
    {
        Toggle(MainLockAttributeSet, attribute, value);
        UpdateResUIData();
    }

    public void OnRandomAttributeLockChanged(ObjectAttributeType attribute, bool value)
    {
        Toggle(RandomLockAttributeSet, attribute, value);
        UpdateResUIData();
    }

    /// <summary>
    /// Keeps the list free of duplicates, which matters because the price and the all-locked test
    /// go by its count.
    /// </summary>
    static void Toggle(List<ObjectAttributeType> set, ObjectAttributeType attribute, bool value)
    {
        if (value && !set.Contains(attribute)) set.Add(attribute);
        else if (!value) set.Remove(attribute);
    }

    public override void OnClickedConfirmButton()
    {
        // The fills must be taken before the base handles the click, since a later redraw
        // overwrites them with the new values.
        CachedPercent.Clear();
        foreach (var row in FRAISet)
            if (row.Owner.ActiveSelf && row.CurrentPercent < AutoLockPercent) CachedPercent[row] = row.CurrentPercent;
        base.OnClickedConfirmButton();
    }

    /// <summary>
    /// Accepts a piece only while the slot yields no level or no quality; the check for dropping
    /// onto a piece has no such condition.
    /// </summary>
    public override bool CheckDropToSlotCondition(ResGridItem? dragRes, ResSlotItem? dropSlot) =>
        dragRes is not null && dropSlot is not null && FromBag(dragRes) && dragRes.Res == ResType.Equipment && Record(dragRes) is not null
        && (GetCurrentLevel() is null || GetCurrentQuality() is null);

    public override bool CheckDropToResCondition(ResGridItem? dragRes, ResSlotItem? dropSlot) =>
        dragRes is not null && dropSlot is not null && FromBag(dragRes);

    protected override ResContainerType SourceFlags => AllFurnaceSlots;
    protected override ResContainerType DestinationFlags => FirstThreeSlots;

    protected override void UpdateSlot(int containerId, ResType? res, int? resId)
    {
        base.UpdateSlot(containerId, res, resId);
        // The locks belong to the piece that was in the slot and must not carry over to the next
        // one.
        MainLockAttributeSet.Clear();
        RandomLockAttributeSet.Clear();
    }

    public override void ResetResUIData()
    {
        base.ResetResUIData();
        foreach (var r in FRAISet)
        {
            r.ResetData();
            r.Owner.SetActive(false);
        }
        m_gemConsumeItem.ResetData();
        m_txtHint.Owner.SetActive(false);
    }

    public override void UpdateResUIData()
    {
        ResetResUIData();
        if (ShowSlotRecord() is not { } e || Forge is not { } forge) return;
        m_txtHint.Owner.SetActive(true);
        ShowItemTexts(e);
        var locks = MainLockAttributeSet.Count + RandomLockAttributeSet.Count;
        forge.GetReforgeCost(GetCurrentLevel() ?? e.Level, GetCurrentQuality() ?? EquipmentQualityType.Null, locks, out var price, out var stones);
        m_gemConsumeItem.SetData(GemType.ReforgeGem, stones);
        ShowPrice(price);
        var tables = MyGameEntry.MyDataTable!;
        // The price is already shown at this point; a missing table row only leaves the attribute
        // rows hidden.
        if (tables.GetEquipmentDataRow(e.DataRowId) is not { } row || tables.GetMainAttributeDataRow(e.Level) is not { } m
            || tables.GetEquipQualityDataRow(row.Quality) is not { } q || tables.GetEquipmentTypeDataRow(row.MainType) is not { } t) return;
        var d = EquipmentComponent.StarFactor(e.Star);
        var u = forge.GetStrengthenAttributeUpRate(e.StrengthenLevel);
        var index = 0;
        foreach (var (type, v) in e.MainAttribute)
        {
            var range = m.MainAttributeDict.GetValueOrDefault(type) ?? [0, 0];
            // The table range is scaled like the piece itself, then cut to whole numbers. With a
            // range of 100 to 200, a quality rate of 1.5, a type ratio of 1, a star factor of 1
            // and a strengthen rate of 1.25, the row shows 187 (from 187.5) to 375.
            Row(index++, type, v, (int)(q.QualityRate * range[0] * t.MainAttributeRatio * d * u), (int)(q.QualityRate * range[1] * t.MainAttributeRatio * d * u),
                MainLockAttributeSet.Contains(type), OnMainAttributeLockChanged);
        }
        var h = EquipmentComponent.RandomDivisor(q, e.RandomAttribute.Count);
        foreach (var (type, v) in e.RandomAttribute)
        {
            var range = m.MainAttributeDict.GetValueOrDefault(type) ?? [0, 0];
            // Random attributes divide by h, which depends on the quality and on how many there
            // are, in place of the quality rate and type ratio. A range of 100 to 200 with h 4,
            // star factor 1 and strengthen rate 1.25 gives 31 to 62. The index runs on from the
            // main rows.
            Row(index++, type, v, (int)(range[0] / h * d * u), (int)(range[1] / h * d * u), RandomLockAttributeSet.Contains(type), OnRandomAttributeLockChanged);
        }
        // With every row locked nothing would change: the reforge is not offered.
        if (e.MainAttribute.Count + e.RandomAttribute.Count == locks)
        {
            // Done after ShowPrice so that the blank cost and the disabled button stand. A piece
            // without attributes also ends here, as 0 equals 0.
            m_btnConfirm.Interactable = false;
            m_txtCost.Value = "";
        }
    }

    void Row(int index, ObjectAttributeType type, float value, int min, int max, bool locked, Action<ObjectAttributeType, bool> changed)
    {
        // Attributes beyond the available rows are not shown.
        if (index >= FRAISet.Count) return;
        FRAISet[index].Owner.SetActive(true);
        FRAISet[index].SetData(type, Raw(type.ToString()), (int)value, min, max, locked, changed);
    }
}
