using Engine;

namespace GameCore;

/// <summary>
/// One cell of a grid view: the quality frame, the item's icon with its level, strengthen and lock marks, a drag
/// source and a drop target. A drop raises the move request and every view redraws from the records.
/// </summary>
public sealed class ItemSlotView : Behaviour
{
    public ResSlotItem Slot { get; private set; } = null!;
    public ResGridItem Item { get; private set; } = null!;
    SlotSkin m_frame = null!;
    Image m_icon = null!;
    Text m_caption = null!;
    Text m_lock = null!;
    Image m_select = null!;

    /// <summary>A tap on the shown item; the bag's salvage mode and the info form take it.</summary>
    public Action<ItemSlotView>? Tapped { get; set; }

    /// <summary>Whether a dragged item may be dropped here; the move rules decide the rest.</summary>
    public Func<ItemSlotView, ItemSlotView, bool>? Accepts { get; set; }

    public bool HasItem => Slot.GridItem is not null;

    public static ItemSlotView Create(ResContainerType container, int containerId, float size = 80)
    {
        var frame = Ui.Slot(null, null, null, size);
        var o = frame.Owner;
        o.Name = $"Slot{containerId}";
        var view = o.AddBehaviour<ItemSlotView>();
        view.m_frame = frame;
        view.Slot = o.AddBehaviour<ResSlotItem>();
        view.Slot.Container = container;
        view.Slot.ContainerId = containerId;
        var item = new SceneObject("Item", o).Fill();
        view.Item = item.AddBehaviour<ResGridItem>();
        view.Item.HomeSlot = view.Slot;
        view.m_icon = item.AddBehaviour(new Image { PreserveAspect = true });
        item.AddBehaviour<Draggable>();
        view.m_caption = Ui.Label("", Theme.SmallSize - 4, Theme.TextLight, TextAnchor.LowerRight);
        view.m_caption.Fill(4).In(item);
        view.m_caption.RaycastTarget = false;
        view.m_lock = Ui.Label("", Theme.SmallSize - 4, Theme.TextGold, TextAnchor.UpperLeft);
        view.m_lock.Fill(4).In(item);
        view.m_lock.RaycastTarget = false;
        view.m_select = new SceneObject("Selected", o).Fill().AddBehaviour(new Image { Color = new Color(1f, 0.3f, 0.3f, 0.35f), RaycastTarget = false });
        view.m_select.Owner.SetActive(false);
        var click = UIEventListener.Get(item);
        click.DOnPointerClick = (_, _, _) => view.Tapped?.Invoke(view);
        UIEventListener.Get(o).DOnDrop = (_, e, _) => view.OnDropped(e);
        view.Show(null, null);
        return view;
    }

    void OnDropped(PointerEventData e)
    {
        if (e.PointerDrag?.GetBehaviour<ResGridItem>()?.HomeSlot?.Owner.GetBehaviour<ItemSlotView>() is not { } source) return;
        if (source == this || !source.HasItem) return;
        if (Accepts is { } test && !test(source, this)) return;
        MyGameEntry.Event?.Raise(this, RequestMoveResEventArgs.Create(null, source.Slot, Slot));
    }

    public bool Selected
    {
        get => m_select.Owner.ActiveSelf;
        set => m_select.Owner.SetActive(value);
    }

    /// <summary>Shows what the cell holds; an empty cell shows only its frame.</summary>
    public void Show(ResType? res, int? resId)
    {
        Selected = false;
        if (res is not { } r || resId is not { } id)
        {
            // The item object stays active: it may be riding the drag layer while its cell empties.
            Slot.GridItem = null;
            m_icon.Sprite = null;
            m_icon.Color = Color.Clear;
            m_icon.RaycastTarget = false;
            m_caption.Value = m_lock.Value = "";
            m_frame.Quality = null;
            return;
        }
        Item.Res = r;
        Item.ResId = id;
        Slot.GridItem = Item;
        m_icon.RaycastTarget = true;
        var e = MyGameEntry.MyEquip?[id];
        var row = e is null ? null : MyGameEntry.MyDataTable?.GetEquipmentDataRow(e.DataRowId);
        m_frame.Quality = row is null ? Quality.Common : ItemArt.FrameOf(row.Quality);
        m_icon.Sprite = ItemArt.EquipmentIcon(row);
        m_icon.Color = m_icon.Sprite is null ? Color.Clear : Color.White;
        m_caption.Value = e is null ? "" : e.StrengthenLevel > 0 ? $"+{e.StrengthenLevel}" : $"Lv.{e.Level}";
        m_lock.Value = e?.IsLock == true ? "\u25C6" : "";
    }
}
