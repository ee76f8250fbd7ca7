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
        Redraw();
        Answer(e);
    };

    /// <summary>What a view adds once it has redrawn after a notice.</summary>
    private protected virtual void Answer(EventMessage e) { }

    protected override void OnEnable()
    {
        m_hub = MyGameEntry.Event;
        if (m_hub is not null) foreach (var id in RedrawOn) m_hub.Subscribe(id, m_handler);
        Redraw();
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

    /// <summary>Shares the free width of its row, keeping its own height.</summary>
    private protected static T Wide<T>(T x) where T : class
    {
        var o = x as SceneObject ?? (x as Behaviour)!.Owner;
        (o.GetBehaviour<LayoutElement>() ?? o.AddBehaviour<LayoutElement>()).FlexibleWidth = 1;
        return x;
    }

    public abstract void Redraw();

    /// <summary>Opens the item information form for a tapped item; the host may put its own handler in.</summary>
    public static Action<ResContainerType, ItemSlotView> OpenInfo { get; set; } = static (container, slot) =>
        ResInfoUIForm.Open(container, slot.Item.ResId);
}
