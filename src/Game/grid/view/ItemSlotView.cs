using System.Globalization;
using System.Numerics;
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
    Image m_cursor = null!;
    Image m_mask = null!;
    Image m_up = null!;
    Draggable m_drag = null!;

    /// <summary>A tap on the shown item; the bag's salvage mode and the info form take it.</summary>
    public Action<ItemSlotView>? Tapped { get; set; }

    /// <summary>Whether a dragged item may be dropped here (source, target); it decides nothing else.</summary>
    public Func<ItemSlotView, ItemSlotView, bool>? Accepts { get; set; }

    /// <summary>What a refused drop does instead (source, target); none sends the item home.</summary>
    public Action<ItemSlotView, ItemSlotView>? Refused { get; set; }

    public bool HasItem => Slot.GridItem is not null;

    /// <summary>The view of the item being dragged out of some cell, or none.</summary>
    public static ItemSlotView? Dragged(PointerEventData? e) =>
        e?.PointerDrag?.GetBehaviour<ResGridItem>()?.HomeSlot?.Owner.GetBehaviour<ItemSlotView>() is { HasItem: true } v
        && e.PointerDrag.GetBehaviour<Draggable>() is { IsDragging: true } ? v : null;

    public static ItemSlotView Create(ResContainerType container, int containerId, float size = 80, Sprite? background = null)
    {
        var frame = Ui.Slot(null, null, null, size);
        var o = frame.Owner;
        o.Name = $"Slot{containerId}";
        var view = o.AddBehaviour<ItemSlotView>();
        view.m_frame = frame;
        view.Slot = o.AddBehaviour<ResSlotItem>();
        view.Slot.Container = container;
        view.Slot.ContainerId = containerId;
        if (background is not null)
        {
            var back = new SceneObject("SlotBackGround", o).Fill(size * 0.16f);
            back.AddBehaviour(new Image { Sprite = background, PreserveAspect = true, Color = Color.White.WithAlpha(0.55f), RaycastTarget = false });
        }
        view.m_cursor = Overlay(o, "Cursor", ItemArt.Get("Res", "SelectCursor"), new Color(1f, 0.85f, 0.3f, 1f));
        var item = new SceneObject("Item", o).Fill();
        view.Item = item.AddBehaviour<ResGridItem>();
        view.Item.HomeSlot = view.Slot;
        view.m_icon = item.AddBehaviour(new Image { PreserveAspect = true });
        view.m_drag = item.AddBehaviour<Draggable>();
        // The level mark grows with the cell up to the text size, and covers no more than the cell's lower third.
        var mark = Math.Clamp(size * 0.3f, 16f, Theme.SmallSize);
        view.m_caption = Ui.Label("", mark, Theme.TextLight, TextAnchor.LowerRight);
        view.m_caption.Fill(3).In(item);
        view.m_caption.RaycastTarget = false;
        // One line that shrinks: "Lv.20" in a small cell must not break into "Lv.2" over "0".
        view.m_caption.Wrap = false;
        view.m_caption.BestFit = true;
        view.m_caption.MinSize = 12;
        view.m_caption.MaxSize = view.m_caption.FontSize;
        view.m_lock = Ui.Label("", mark, Theme.TextGold, TextAnchor.UpperLeft);
        view.m_lock.Fill(4).In(item);
        view.m_lock.RaycastTarget = false;
        view.m_mask = Overlay(item, "Mask", null, new Color(0.05f, 0.05f, 0.1f, 0.6f));
        view.m_up = Overlay(item, "StrengthTip", ItemArt.Get("Res", "Up"), Color.White);
        view.m_up.Rect.AnchorMin = view.m_up.Rect.AnchorMax = Vector2.One;
        view.m_up.Rect.Pivot = Vector2.One;
        view.m_up.Rect.SizeDelta = new Vector2(size * 0.32f, size * 0.32f);
        view.m_up.Rect.AnchoredPosition = new Vector2(-2, -2);
        view.m_up.Owner.AddBehaviour<ResStrengthTip>();
        view.m_select = new SceneObject("Selected", o).Fill().AddBehaviour(new Image { Color = new Color(1f, 0.3f, 0.3f, 0.35f), RaycastTarget = false });
        view.m_select.Owner.SetActive(false);
        var relay = UIEventListener.Get(item);
        relay.DOnPointerClick = (_, _, _) => view.Tapped?.Invoke(view);
        // The item catches the pointer over an occupied cell, so it passes drops and hovering on to its cell.
        relay.DOnDrop = (_, e, _) => view.OnDropped(e);
        relay.DOnPointerEnter = (_, e, _) => view.OnEnter(e);
        relay.DOnPointerExit = (_, _, _) => view.Cursor = false;
        relay.DOnBeginDrag = (_, _, _) => view.OnPickedUp();
        relay.DOnEndDrag = (_, _, _) => view.OnLetGo();
        var cell = UIEventListener.Get(o);
        cell.DOnDrop = (_, e, _) => view.OnDropped(e);
        cell.DOnPointerEnter = (_, e, _) => view.OnEnter(e);
        cell.DOnPointerExit = (_, _, _) => view.Cursor = false;
        view.Show(null, null);
        return view;
    }

    /// <summary>The item a drag lifted from this cell, until the drag ends.</summary>
    (ResType Res, int Id)? m_lifted;

    void OnPickedUp()
    {
        if (!HasItem || !Dragable) return;
        m_lifted = (Item.Res, Item.ResId);
        Play(ResComponent.PartSound(Item.Res, Item.ResId, UISoundId.BagTakeOnWeapon, UISoundId.BagTakeOnJewelry, UISoundId.BagTakeOnDefend));
    }

    /// <summary>A piece let go where nothing took it lands back in its cell with its put-down sound; a move plays its own.</summary>
    void OnLetGo()
    {
        if (m_lifted is not { } lifted) return;
        m_lifted = null;
        if (!HasItem || Item.Res != lifted.Res || Item.ResId != lifted.Id) return;
        Play((Slot.Container & ResContainerType.HeroEquipmentSlot) != 0
            ? ResComponent.PartSound(lifted.Res, lifted.Id, UISoundId.HeroEquipSlotPutDownWeapon, UISoundId.HeroEquipSlotPutDownJewelry, UISoundId.HeroEquipSlotPutDownDefend)
            : ResComponent.PartSound(lifted.Res, lifted.Id, UISoundId.BagPutDownWeapon, UISoundId.BagPutDownJewelry, UISoundId.BagPutDownDefend));
    }

    static void Play(int? sound)
    {
        if (sound is { } s) SoundExtension.PlayUISoundSafe(s);
    }

    static Image Overlay(SceneObject parent, string name, Sprite? sprite, Color color)
    {
        var o = new SceneObject(name, parent).Fill();
        var image = o.AddBehaviour(new Image { Sprite = sprite, Color = color, RaycastTarget = false });
        o.SetActive(false);
        return image;
    }

    void OnEnter(PointerEventData e)
    {
        if (Dragged(e) is { } source && source != this) Cursor = Accepts is not { } test || test(source, this);
    }

    void OnDropped(PointerEventData e)
    {
        Cursor = false;
        if (Dragged(e) is not { } source || source == this) return;
        if (Accepts is { } test && !test(source, this))
        {
            Refused?.Invoke(source, this);
            return;
        }
        MyGameEntry.Event?.Raise(this, RequestMoveResEventArgs.Create(null, source.Slot, Slot));
    }

    public bool Selected
    {
        get => m_select.Owner.ActiveSelf;
        set => m_select.Owner.SetActive(value);
    }

    /// <summary>The frame that marks where a dragged item would land.</summary>
    public bool Cursor
    {
        get => m_cursor.Owner.ActiveSelf;
        set => m_cursor.Owner.SetActive(value);
    }

    /// <summary>The shade over an item that does not fit what the window offers (too high a level, a furnace rule).</summary>
    public bool Mask
    {
        get => m_mask.Owner.ActiveSelf;
        set => m_mask.Owner.SetActive(value && HasItem);
    }

    /// <summary>The up arrow of an item stronger than what the hero wears in its part.</summary>
    public bool StrengthTip
    {
        get => m_up.Owner.ActiveSelf;
        set => m_up.Owner.SetActive(value && HasItem);
    }

    /// <summary>Whether the item may be picked up; salvage mode holds every item in place.</summary>
    public bool Dragable
    {
        get => m_drag.Enabled;
        set => m_drag.Enabled = value;
    }

    public bool IsDragging => m_drag.IsDragging;

    /// <summary>"Lv.20" with a smaller "Lv.", so that the figure reads at full size and the mark hides less of the icon.</summary>
    string LevelMark(int level) =>
        string.Create(CultureInfo.InvariantCulture, $"<size={MathF.Round(m_caption.FontSize * 0.7f)}>Lv.</size>{level}");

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
            Mask = StrengthTip = false;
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
        m_caption.Value = e is null ? "" : e.StrengthenLevel > 0 ? $"+{e.StrengthenLevel}" : LevelMark(e.Level);
        m_lock.Value = e?.IsLock == true ? "\u25C6" : "";
    }
}
