using System.Collections;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The events after which a grid view redraws from the records, subscribed while the view is active, so a view
/// shown again starts from the records as they are.
/// </summary>
public abstract class GridViewBase : Behaviour
{
    static readonly int[] RedrawOn =
    [
        AddResSuccessEventArgs.EventId, RequestUpdateSlotResDataEventArgs.EventId, SortBagSuccessEventArgs.EventId,
        SplitResSuccessEventArgs.EventId, UpdateBagResCountEventArgs.EventId, EquipmentLockStatusChangedEventArgs.EventId,
        SortStoreHouseSuccessEventArgs.EventId, DeblockStoreHouseSuccessEventArgs.EventId,
    ];

    readonly EventHandler<EventMessage> m_handler;
    EventHub? m_hub;

    protected GridViewBase() => m_handler = (_, e) =>
    {
        UpdateAllResSlotItem();
        Answer(e);
    };

    /// <summary>What a view adds once it has redrawn after a notice.</summary>
    private protected virtual void Answer(EventMessage e) { }

    protected override void OnEnable()
    {
        m_hub = MyGameEntry.Event;
        if (m_hub is not null) foreach (var id in RedrawOn) m_hub.Subscribe(id, m_handler);
        UpdateAllResSlotItem();
    }

    protected override void OnDisable()
    {
        if (m_hub is not null)
            foreach (var id in RedrawOn)
                if (m_hub.Check(id, m_handler)) m_hub.Unsubscribe(id, m_handler);
        m_hub = null;
    }

    /// <summary>Fixed captions, written again at each redraw: a form looks every text up once more as it is made.</summary>
    private protected readonly ItemText.Literals Labels = new();

    /// <summary>A caption of a dictionary key, translated now and kept through the form's own lookup.</summary>
    private protected T Label<T>(T widget, string key) where T : Behaviour
    {
        var text = widget as Text ?? widget.Owner.GetBehavioursInChildren<Text>(includeInactive: true).First();
        Labels.Add(text, ItemText.Get(key));
        return widget;
    }

    /// <summary>Shares the free width of its row, by weight against its neighbours, keeping its own height.</summary>
    private protected static T Wide<T>(T x, float share = 1) where T : class
    {
        var o = x as SceneObject ?? (x as Behaviour)!.Owner;
        (o.GetBehaviour<LayoutElement>() ?? o.AddBehaviour<LayoutElement>()).FlexibleWidth = share;
        return x;
    }

    /// <summary>Every cell shown again from the records.</summary>
    public abstract void UpdateAllResSlotItem();

    /// <summary>The view's cells in id order.</summary>
    private protected abstract IReadOnlyList<ItemSlotView> Cells { get; }

    /// <summary>The first cell a piece from elsewhere would land in, or none when there is no room.</summary>
    private protected abstract ItemSlotView? EmptyCell();

    /// <summary>The dragged piece from elsewhere being guided over the view, or none.</summary>
    private protected ItemSlotView? m_resEnter;
    TimedRoutine? m_corCheckEnter;

    /// <summary>Starts following a piece dragged in from elsewhere, when the view has room for it.</summary>
    private protected void StartCheckEnter(ItemSlotView dragged, PointerEventData e)
    {
        if (EmptyCell() is null) return;
        m_resEnter = dragged;
        CheckEnter(true, e);
    }

    private protected void OnExit(PointerEventData e)
    {
        if (ItemSlotView.Dragged(e) is { } dragged && dragged != m_resEnter) return;
        CheckEnter(false, e);
        m_resEnter = null;
    }

    public void CheckEnter(bool value, PointerEventData? e)
    {
        if (m_corCheckEnter is { IsRunning: true }) StopRoutine(m_corCheckEnter);
        m_corCheckEnter = null;
        HideAllCursor();
        if (value && e is not null) m_corCheckEnter = StartRoutine(ExcuteCheckEnter(e));
    }

    /// <summary>Over an empty cell that cell's own light stands; elsewhere over the view the first empty cell lights.</summary>
    IEnumerator ExcuteCheckEnter(PointerEventData e)
    {
        while (m_resEnter is { IsDragging: true } && Rect.Contains(e.Position))
        {
            if (IsInEmptySlotsArea(e.Position))
            {
                foreach (var s in Cells)
                    if (!s.Rect.Contains(e.Position)) s.Cursor = false;
            }
            else
            {
                var first = EmptyCell();
                foreach (var s in Cells) s.Cursor = s == first;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>Whether the point lies over a cell that would take a piece.</summary>
    public bool IsInEmptySlotsArea(System.Numerics.Vector2 position)
    {
        foreach (var s in Cells)
            if (!s.HasItem && s.Rect.Contains(position) && Takes(s)) return true;
        return false;
    }

    /// <summary>Whether an empty cell takes a piece; a locked store-house cell does not.</summary>
    private protected virtual bool Takes(ItemSlotView cell) => true;

    public void HideAllCursor()
    {
        foreach (var s in Cells) s.Cursor = false;
    }

    /// <summary>Opens the item information form for a tapped item; the host may put its own handler in.</summary>
    public static Action<ResContainerType, ItemSlotView> OpenInfo { get; set; } = static (container, slot) =>
        ResInfoUIForm.Open(container, slot.Item.ResId);
}
