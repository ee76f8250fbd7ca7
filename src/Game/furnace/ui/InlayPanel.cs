/*
 * Lets the player pick a socket and a stone for the piece in the slot, then sends the inlay
 * request. The two picks are the panel's only own state: clicks toggle them, and each change goes
 * through UpdateResUIData, which resets all tiles and redraws them from the piece and the picks.
 * The picks are cleared when the panel subscribes or is switched off, so none carries over to the
 * next visit.
 */
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Sets an attribute stone into one socket of a piece: one selector per socket with what it holds, five stones
/// with the stones one inlay takes, and the picked socket previewing what it will get.
/// </summary>
public sealed partial class InlayPanel : FurnacePanel
{
    public const int SocketCount = 6;
    static readonly GemType[] Stones = [GemType.StrengthStone, GemType.HealthStone, GemType.WisdomStone, GemType.AgilityStone, GemType.SpiritStone];

    public readonly List<InlaySlotItem> m_inlaySlotItemSet = new();
    public readonly List<InlayGemItem> m_gemConsumeItem = new();
    public Text m_txtHint = null!;

    public int? SelectInlayIndex { get; private set; }
    public GemType? SelectedInlayGem { get; private set; }

    public override FurnaceType Furnace => FurnaceType.Inlay;
    protected override int DeblockLevel => Param.DeblockInlayLevel;
    /// <summary>
    /// The fallbacks only satisfy the types on the confirm path, since OnClickedConfirmButton stops
    /// unless both picks are made.
    /// </summary>
    protected override EventMessage MakeRequest() => RequestInlayGemEventArgs.Create(null, SelectInlayIndex ?? 0, SelectedInlayGem ?? GemType.Null);

    protected override void Subscribe()
    {
        m_events.On(GemCountChangedEventArgs.EventId, OnGemCountChangedEvent);
        m_events.On(InlaySuccessEventArgs.EventId, OnInlaySuccessEvent);
        ClearSelection();
    }

    void OnGemCountChangedEvent(object? sender, EventMessage e)
    {
        if (e is GemCountChangedEventArgs) UpdateResUIData();
    }

    void OnInlaySuccessEvent(object? sender, EventMessage e)
    {
        if (e is not InlaySuccessEventArgs) return;
        SoundExtension.PlayUISoundSafe(UISoundId.Inlay);
        UpdateResUIData();
    }

    public override void Off()
    {
        base.Off();
        ClearSelection();
    }

    void ClearSelection() => (SelectInlayIndex, SelectedInlayGem) = (null, null);

    protected override void OnInitPanel()
    {
        // Plain assignment replaces the previous handler, so a repeated init does not make one
        // click count twice.
        foreach (var s in m_inlaySlotItemSet) s.DOnSelect = OnSelectedInlaySlotIndex;
        foreach (var g in m_gemConsumeItem) g.DOnSelect = OnSelectedGemIndex;
        ClearSelection();
    }

    public void OnSelectedInlaySlotIndex(int index)
    {
        // Clicking the picked socket again drops the pick: 2 then 2 gives null, 2 then 3 gives 3.
        SelectInlayIndex = SelectInlayIndex == index ? null : index;
        UpdateResUIData();
    }

    public void OnSelectedGemIndex(GemType gem)
    {
        SelectedInlayGem = SelectedInlayGem == gem ? null : gem;
        UpdateResUIData();
    }

    public override void OnClickedConfirmButton()
    {
        // The button's own state does not look at the socket, so this check is what demands both
        // picks before a request goes out.
        if (SelectInlayIndex is null || SelectedInlayGem is null) return;
        base.OnClickedConfirmButton();
    }

    protected override ResContainerType SourceFlags => AllFurnaceSlots;
    protected override ResContainerType DestinationFlags => FirstThreeSlots;

    static bool LevelFits(EquipmentData e) => e.Level >= Param.DeblockInlayLevel || Refuse("EquipmentLevelNotEnough");

    public override bool CheckDropToSlotCondition(ResGridItem? dragRes, ResSlotItem? dropSlot) => DropsIntoEmptySlot(dragRes, dropSlot, LevelFits);

    public override bool CheckDropToResCondition(ResGridItem? dragRes, ResSlotItem? dropSlot) => DropsOntoPiece(dragRes, dropSlot, LevelFits);

    /// <summary>
    /// Hides and blanks the tiles and drops a socket pick that no longer fits. The stone pick
    /// survives, so the player can put in another piece and keep the stone.
    /// </summary>
    public override void ResetResUIData()
    {
        base.ResetResUIData();
        for (var i = 0; i < m_gemConsumeItem.Count; i++)
        {
            m_gemConsumeItem[i].SetData(Stones[i], false, 0);
            m_gemConsumeItem[i].Owner.SetActive(false);
        }
        for (var i = 0; i < m_inlaySlotItemSet.Count; i++)
        {
            m_inlaySlotItemSet[i].SetData(i, false, "");
            m_inlaySlotItemSet[i].Owner.SetActive(false);
        }
        m_txtHint.Owner.SetActive(false);
        // A picked socket stays picked only while the piece in the slot has it.
        var record = Forge?[FurnaceType.Inlay, 0];
        // The quality's number is the count of sockets, and an empty slot counts as 0. With
        // quality 3 the sockets are 0 to 2, so a pick of 3 is dropped because 3 < 4.
        var sockets = record?.ResId is { } id ? (int)(MyGameEntry.MyEquip?.GetEquipmentQaulity(id) ?? 0) : 0;
        if (SelectInlayIndex is { } picked && sockets < picked + 1) SelectInlayIndex = null;
    }

    public override void UpdateResUIData()
    {
        ResetResUIData();
        if (ShowSlotRecord() is not { } e || Forge is not { } forge) return;
        m_txtHint.Owner.SetActive(true);
        ShowItemTexts(e);
        forge.GetInlayCost(e.Id, out var price, out var stones);
        m_txtCost.Value = ExtendTool.GetSplitIntNumber(price);
        // Until a stone is picked the price keeps its reset colour and the button is not enabled
        // here. Afterwards both the diamonds and the stock of that stone have to cover the cost.
        if (SelectedInlayGem is { } gem)
        {
            var enough = Diamonds >= price;
            m_txtCost.Color = enough ? Color.White : Red;
            m_btnConfirm.Interactable = enough && (MyGameEntry.MyGem?[gem] ?? 0) >= stones;
        }
        // Below the unlock level the piece and the price are shown, but the sockets and stones
        // stay hidden from the reset.
        if (e.Level < Param.DeblockInlayLevel) return;
        var equip = MyGameEntry.MyEquip!;
        var quality = (int)equip.GetEquipmentQaulity(e.Id);
        // A missing data row gives 0, which switches the preview off for all sockets.
        var rowQuality = (int)(MyGameEntry.MyDataTable!.GetEquipmentDataRow(e.DataRowId)?.Quality ?? 0);
        // Shows as many sockets as the piece's current quality, while the preview is limited by
        // the data row's quality. With 4 and 3, sockets 0 to 3 appear but socket 3 gets no
        // preview.
        for (var i = 0; i < m_inlaySlotItemSet.Count && i < quality; i++)
        {
            m_inlaySlotItemSet[i].Owner.SetActive(true);
            var socket = e.AttributeInlayDict?.GetValueOrDefault(i);
            var text = InlayText.Socket(i, socket);
            // The preview replaces the text only for the picked socket, and only if the stone
            // yields a value at this level. The last argument tells whether the socket already
            // holds an attribute.
            if (SelectedInlayGem is { } picked && SelectInlayIndex == i && i < rowQuality
                && MyGameEntry.MyGem?.GetInlayAttributeValue(picked, e.Level, out var attribute, out var point) == true)
                text = InlayText.Preview(i, attribute, point, socket is { Attribute: not HeroAttributePointType.Null });
            m_inlaySlotItemSet[i].SetData(i, SelectInlayIndex == i, text);
        }
        for (var i = 0; i < m_gemConsumeItem.Count; i++)
        {
            m_gemConsumeItem[i].Owner.SetActive(true);
            // The cost is the same for the five stones; only the stock compared with it differs.
            m_gemConsumeItem[i].SetData(Stones[i], SelectedInlayGem == Stones[i], stones);
        }
    }
}
