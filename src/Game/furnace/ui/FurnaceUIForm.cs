/*
 * Runs the furnace window as a hub between the bag, the bag's mask and six operation panels. The
 * Furnace setter is the one way to change panel: it returns the pieces, switches the panels off,
 * switches the chosen one on and redraws. While the window is open, hub events drive the rest:
 * requests to add or remove a piece become move requests between slots, and success events bring
 * the mask up to date. OnInit must run before OnOpen, and OnClose drops the subscriptions that
 * OnOpen made.
 */
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The furnace window: six operation panels, one shown at a time and switched with the arrows, above the bag as
/// the furnace sees it. It turns the card's add and remove buttons into moves between the bag and the shown
/// panel's slots, keeps the bag's shades in step with the panel, and sends every piece in the furnace back to the
/// bag whenever the panel or the main screen's window changes.
/// </summary>
public sealed partial class FurnaceUIForm : MainWindow
{
    public Button m_btnLeft = null!, m_btnRight = null!;
    public MergePanel m_mergePanel = null!;
    public ReforgePanel m_reforgePanel = null!;
    public ForgePanel m_forgePanel = null!;
    public StrengthenPanel m_strengthenPanel = null!;
    public InheritPanel m_inheritPanel = null!;
    public InlayPanel m_inlayPanel = null!;
    public BagController m_bagController = null!;
    public FurnaceBagMask m_bagMask = null!;
    public CheckTip m_checkTip = null!;
    public Text m_txtTitle = null!;
    public Image m_imgTitleIcon = null!;
    /// <summary>
    /// Keeps its value while the window is closed, so the setter can still tell on the next opening
    /// which panel was shown last.
    /// </summary>
    FurnaceType m_furnace = FurnaceType.Merge;
    readonly HubSubscriptions m_events = new();

    /// <summary>
    /// Built anew from the fields on each use. The order carries no meaning, since Panel does the
    /// mapping from furnace type to panel.
    /// </summary>
    IEnumerable<FurnacePanel> Panels => [m_mergePanel, m_reforgePanel, m_forgePanel, m_strengthenPanel, m_inheritPanel, m_inlayPanel];

    /// <summary>
    /// Merge has no arm of its own: it and any value not listed fall through to the merge panel, so
    /// the result is not null once Layout has run.
    /// </summary>
    public FurnacePanel Panel(FurnaceType furnace) => furnace switch
    {
        FurnaceType.ReForge => m_reforgePanel,
        FurnaceType.Forge => m_forgePanel,
        FurnaceType.Strengthen => m_strengthenPanel,
        FurnaceType.Inherit => m_inheritPanel,
        FurnaceType.Inlay => m_inlayPanel,
        _ => m_mergePanel,
    };

    public FurnacePanel VisiblePanel => Panel(m_furnace);

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_btnLeft.OnClick.AddListener(() => Step(-1));
        m_btnRight.OnClick.AddListener(() => Step(1));
        var sortOrder = MyGameEntry.DataNode?.GetData(MainUIForm.SortOrderNode, 0) ?? 0;
        foreach (var p in Panels) p.Init(sortOrder);
        // The tip asks CheckFurnace whether to show; Step calls Refresh on it after a furnace has
        // been marked as viewed.
        m_checkTip.DExcuteCheck = CheckFurnace;
    }

    /// <summary>The window keeps its canvases' order when its group's depth changes.</summary>
    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) { }

    void OnAddEquipmentToFurnaceSuccessEvent(object? sender, EventMessage e)
    {
        if (e is AddEquipmentToFurnaceSuccessEventArgs) StartCheckFurnaceUIData();
    }

    void OnRemoveEquipmentFromFurnaceSuccessEvent(object? sender, EventMessage e)
    {
        if (e is RemoveEquipmentFromFurnaceSuccessEventArgs) StartCheckFurnaceUIData();
    }

    /// <summary>
    /// Clearing first keeps a repeated opening from stacking a second set of handlers. The
    /// subscriptions have to stand before Furnace is set at the end, so that events raised by that
    /// switch already reach this window.
    /// </summary>
    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_events.Clear();
        m_events.On(RequestAddEquipmentToFurnaceEventArgs.EventId, (_, e) => { if (e is RequestAddEquipmentToFurnaceEventArgs a) OnRequestAddEquipmentToFurnaceEvent(a); });
        m_events.On(RequestRemoveEquipmentFromFurnaceEventArgs.EventId, (_, e) => { if (e is RequestRemoveEquipmentFromFurnaceEventArgs a) OnRequestRemoveEquipmentFromFurnaceEvent(a); });
        m_events.On(AddEquipmentToFurnaceSuccessEventArgs.EventId, OnAddEquipmentToFurnaceSuccessEvent);
        m_events.On(RemoveEquipmentFromFurnaceSuccessEventArgs.EventId, OnRemoveEquipmentFromFurnaceSuccessEvent);
        m_events.On(FurnaceMergeResSuccessEventArgs.EventId, (_, _) => StartCheckFurnaceUIData());
        // The reforge, forge, strengthen and inherit results refresh only the bag's shades here; a
        // merge result takes the longer way, which redraws the shown panel too.
        m_events.On(ReforgeResSuccessEventArgs.EventId, (_, _) => m_bagMask.StartCheckFurnaceReforgeCondition());
        m_events.On(ForgeResSuccessEventArgs.EventId, (_, _) => m_bagMask.StartCheckFurnacrForgeCondition(true));
        m_events.On(StrengthenEquipSuccessEventArgs.EventId, (_, _) => m_bagMask.StartCheckFurnacrStrengthenCondition(true));
        m_events.On(EquipmentInheritSuccessEventArgs.EventId, (_, _) => m_bagMask.StartCheckFurnacrInheritCondition(true));
        m_events.On(MainUIFormWindowSwitchEventArgs.EventId, (_, e) => { if (e is MainUIFormWindowSwitchEventArgs a) OnMainUIFormWindowSwitchEvent(a); });
        // A hero upgrade can change what is unlocked, so the hidden panels are checked along with
        // the shown one.
        m_events.On(HeroUpgradeSuccessEventArgs.EventId, (_, e) => { if (e is HeroUpgradeSuccessEventArgs) foreach (var p in Panels) p.CheckDeblock(); });
        // The form's own lookup of every text ran after the bag wrote its captions.
        m_bagController.UpdateAllResSlotItem();
        // Each opening starts on Merge. If the window was last closed on another panel, the values
        // differ and the setter also sends the pieces back to the bag.
        Furnace = FurnaceType.Merge;
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        m_events.Clear();
        foreach (var p in Panels) p.Off();
        m_bagController.SplitMode = false;
        base.OnClose(isShutdown, userData);
    }

    public FurnaceType Furnace
    {
        get => m_furnace;
        set
        {
            // Pieces go back while m_furnace still names the old panel. Setting the same value
            // again skips this and only redraws, so pieces stay in their slots.
            if (value != m_furnace) MyGameEntry.MyFurnace?.ResumeToBag();
            m_furnace = value;
            // Everything is switched off before the chosen panel is switched on; the other way
            // round, this call would turn the new panel off again.
            ResetPanelData();
            var panel = VisiblePanel;
            panel.On();
            panel.UpdateResUIData();
            panel.Owner.SetActive(true);
            m_txtTitle.Value = ItemText.Get(TitleKey(value));
            m_imgTitleIcon.Sprite = ItemArt.Get("Furnace", value.ToString());
            StartCheckFurnaceUIData();
        }
    }

    /// <summary>
    /// The enum member's name is part of the text key, and of the icon name in the setter: Forge
    /// gives "FurnaceForge". Renaming a member breaks both lookups.
    /// </summary>
    public static string TitleKey(FurnaceType furnace) => "Furnace" + furnace;

    public void ResetPanelData()
    {
        foreach (var p in Panels)
        {
            p.ResetResUIData();
            p.Off();
            p.Owner.SetActive(false);
        }
    }

    void Step(int direction)
    {
        // Wraps around the values 1 to 6. Adding 6 keeps the remainder from going negative: from 1
        // with -1, (0 - 1 + 6) % 6 + 1 = 6; from 6 with +1, (5 + 1 + 6) % 6 + 1 = 1.
        var next = (FurnaceType)(((int)m_furnace - 1 + direction + 6) % 6 + 1);
        Furnace = next;
        PlayUISound(UISoundId.Select);
        // The furnace is marked as viewed before the tip refreshes, because CheckFurnace reads
        // that state.
        MyGameEntry.MyFurnace?.OverViewFurnace(next);
        m_checkTip.Refresh();
    }

    public bool CheckFurnace() => MyGameEntry.MyFurnace?.HasNotViewFurnace() ?? false;

    /// <summary>
    /// Recomputes the bag's shades for the shown furnace, then redraws its panel. Merge passes the
    /// level and quality its panel reports, since further pieces have to match them.
    /// </summary>
    public void StartCheckFurnaceUIData()
    {
        switch (m_furnace)
        {
            case FurnaceType.Merge: m_bagMask.StartCheckFurnaceMergeStatus(true, m_mergePanel.GetCurrentLevel(), m_mergePanel.GetCurrentQuality()); break;
            case FurnaceType.ReForge: m_bagMask.StartCheckFurnaceReforgeCondition(); break;
            case FurnaceType.Forge: m_bagMask.StartCheckFurnacrForgeCondition(true); break;
            case FurnaceType.Strengthen: m_bagMask.StartCheckFurnacrStrengthenCondition(true); break;
            case FurnaceType.Inherit: m_bagMask.StartCheckFurnacrInheritCondition(true); break;
            case FurnaceType.Inlay: m_bagMask.StartCheckFurnacrInlayCondition(true); break;
        }
        VisiblePanel.UpdateResUIData();
    }

    /// <summary>The slot of the shown panel that may take a piece, or none.</summary>
    public ItemSlotView? GetPutableFurnaceSlot(ResType res, int resId)
    {
        // A guard that fails falls through to null, as does a piece that is not found, except for
        // Merge, which asks its panel, and ReForge, which has no condition. For example, a piece
        // with Star 5 and MaxStar 5 gets no forge slot. The caller turns null into a tip.
        var e = MyGameEntry.MyEquip?[resId];
        return m_furnace switch
        {
            FurnaceType.Merge => m_mergePanel.GetPutableSlot(res, resId),
            FurnaceType.ReForge => m_reforgePanel.m_resSlot,
            FurnaceType.Forge when e is not null && e.Star < e.MaxStar => m_forgePanel.m_resSlot,
            FurnaceType.Strengthen when e is not null && e.StrengthenLevel < (MyGameEntry.MyFurnace?.MaxStrengthenLevel ?? 0) => m_strengthenPanel.m_resSlot,
            FurnaceType.Inherit when e is not null && e.Level < ItemNeighbours.MaxGradeLevel
                && e.Level >= MyGameEntry.MyDataTable!.GetGameConfigDataRow().InheritDeblockLevel => m_inheritPanel.m_resSlot,
            FurnaceType.Inlay when e is not null && e.Level >= MyGameEntry.MyDataTable!.GetParamConfig().DeblockInlayLevel => m_inlayPanel.m_resSlot,
            _ => null,
        };
    }

    public ItemSlotView? FindSlot(ResType res, int resId) => VisiblePanel.FindSlot(res, resId);

    void OnRequestAddEquipmentToFurnaceEvent(RequestAddEquipmentToFurnaceEventArgs e)
    {
        // Only a piece lying in the bag can be added; a request for anything else ends here
        // without a tip.
        if (m_bagController.Slots.FirstOrDefault(s => s.HasItem && s.Item.Res == e.Res && s.Item.ResId == e.ResId) is not { } from) return;
        if (GetPutableFurnaceSlot(e.Res, e.ResId) is { } to)
        {
            MyGameEntry.Event?.Raise(this, RequestMoveResEventArgs.Create(null, from.Slot, to.Slot));
            return;
        }
        // Names the reason for the refusal. Inherit has two: at or above the top grade level it is
        // "MaxLevel", otherwise the level is too low.
        var key = m_furnace switch
        {
            FurnaceType.Merge => "Level And Quality Need Same",
            FurnaceType.Forge => "Maximum forging grade",
            FurnaceType.Strengthen => "Has reached the maximum strengthen level",
            FurnaceType.Inherit => MyGameEntry.MyEquip?[e.ResId]?.Level >= ItemNeighbours.MaxGradeLevel ? "MaxLevel" : "EquipmentLevelNotEnough",
            FurnaceType.Inlay => "EquipmentLevelNotEnough",
            _ => null,
        };
        if (key is not null) GameTips.TipKey(key);
    }

    void OnRequestRemoveEquipmentFromFurnaceEvent(RequestRemoveEquipmentFromFurnaceEventArgs e)
    {
        // The free bag slot is looked for first, so a full bag gives the tip before the panel's
        // slots are searched.
        if (m_bagController.Slots.FirstOrDefault(static s => !s.HasItem) is not { } empty)
        {
            GameTips.TipKey("Bag Lack Of Space");
            return;
        }
        if (FindSlot(e.Res, e.ResId) is { } from) MyGameEntry.Event?.Raise(this, RequestMoveResEventArgs.Create(null, from.Slot, empty.Slot));
    }

    void OnMainUIFormWindowSwitchEvent(MainUIFormWindowSwitchEventArgs e)
    {
        if (e.OldIndex == e.NewIndex) return;
        MyGameEntry.MyFurnace?.ResumeToBag();
        StartCheckFurnaceUIData();
    }
}
