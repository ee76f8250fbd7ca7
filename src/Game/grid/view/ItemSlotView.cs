using System.Collections;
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
    List<Image> m_stars = null!;
    Image m_suit = null!;
    Image m_select = null!;
    Image m_cursor = null!;
    Image m_mask = null!;
    Image m_up = null!;
    float m_size;

    public bool HasItem => Slot.MyResGrid is not null;

    const string LockMark = "\u25C6";

    /// <summary>The view of the item being dragged out of some cell, or none.</summary>
    public static ItemSlotView? Dragged(PointerEventData? e) =>
        e?.PointerDrag?.GetBehaviour<ResGridItem>() is { IsDraging: true, MySlot: { } slot }
        && slot.Owner.GetBehaviour<ItemSlotView>() is { HasItem: true } v ? v : null;

    public static ItemSlotView Create(ResContainerType container, int containerId, float size = 80, Sprite? background = null)
    {
        var frame = Ui.Slot(null, null, null, size);
        var o = frame.Owner;
        o.Name = $"Slot{containerId}";
        var view = o.AddBehaviour<ItemSlotView>();
        view.m_frame = frame;
        view.m_size = size;
        view.Slot = o.AddBehaviour<ResSlotItem>();
        view.Slot.Container = container;
        view.Slot.ContainerId = containerId;
        // A piece of a suit lies on its quality's suit ground, inside the frame and under the icon.
        view.m_suit = new SceneObject("SuitBackGround", o).Fill(size * 0.05f).AddBehaviour(new Image { RaycastTarget = false });
        view.m_suit.Owner.SetActive(false);
        if (background is not null)
        {
            var back = new SceneObject("SlotBackGround", o).Fill(size * 0.16f);
            back.AddBehaviour(new Image { Sprite = background, PreserveAspect = true, Color = Color.White.WithAlpha(0.55f), RaycastTarget = false });
        }
        view.m_cursor = Overlay(o, "Cursor", ItemArt.Get("Res", "SelectCursor"), new Color(1f, 0.85f, 0.3f, 1f));
        var item = new SceneObject("Item", o).Fill();
        view.Item = item.AddBehaviour<ResGridItem>();
        view.Item.MySlot = view.Slot;
        view.m_icon = item.AddBehaviour(new Image { PreserveAspect = true });
        // The level mark grows with the cell up to the text size, and covers no more than the cell's lower third.
        var mark = Math.Clamp(size * 0.3f, 16f, Theme.SmallSize);
        view.m_caption = Ui.Label("", mark, Theme.TextLight, TextAnchor.LowerRight);
        view.m_caption.Fill(1).In(item);
        view.m_caption.RaycastTarget = false;
        // One line that shrinks: "Lv.20" in a small cell must not break into "Lv.2" over "0".
        view.m_caption.Wrap = false;
        view.m_caption.BestFit = true;
        view.m_caption.MinSize = 12;
        view.m_caption.MaxSize = view.m_caption.FontSize;
        view.m_stars = Stars(item, size);
        view.m_lock = Ui.Label("", mark, Theme.TextGold, TextAnchor.UpperLeft).Named("Lock");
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
        relay.DOnPointerClick = (_, _, _) => view.Slot.OnClicked(view.Item);
        // The item catches the pointer over an occupied cell, so it takes drops and hovering for its cell.
        relay.DOnDrop = (_, e, _) => view.OnDropped(e);
        relay.DOnPointerEnter = (_, e, _) => view.OnEnter(e);
        relay.DOnPointerExit = (_, e, _) => view.OnExit(e);
        relay.DOnBeginDrag = (_, e, _) => view.OnBeginDrag(e);
        relay.DOnDrag = static (_, _, _) => { };
        relay.DOnEndDrag = (_, _, _) => view.OnEndDrag();
        var cell = UIEventListener.Get(o);
        cell.DOnDrop = (_, e, _) => view.OnDropped(e);
        cell.DOnPointerEnter = (_, e, _) => view.OnEnter(e);
        cell.DOnPointerExit = (_, e, _) => view.OnExit(e);
        view.Show(null, null);
        return view;
    }

    // The drag in progress: where it began, the copy that follows the pointer, and the copy's distance from it.
    ResContainerType cachedContainer;
    int cachedContainerId;
    ResType? cachedRes;
    int? cachedResId;
    PointerEventData? m_dragEvent;
    Vector2? offSet;
    SlotSkin? m_dragCopy;
    Image m_dragIcon = null!, m_dragSuit = null!;
    TimedRoutine? m_follow;

    /// <summary>The copy glides from the item to the pointer in this many seconds, then sticks to it.</summary>
    const float GlideTime = 0.3f;

    /// <summary>A locked slot lets a drag begin only when its start-drag condition refuses the item; an open slot always does.</summary>
    bool MayDrag => HasItem && Slot.Dragable && (!Slot.Lock || Slot.DOnDragCondition is { } c && !c(Item));

    void OnBeginDrag(PointerEventData e)
    {
        if (!MayDrag) return;
        m_dragEvent = e;
        offSet = UiRoot.Of(Owner) is { } root ? CentreIn(root.DragLayer) - e.Position : Vector2.Zero;
        StartOrStopFollowFinger(true);
        (cachedContainer, cachedContainerId, cachedRes, cachedResId) = (Slot.Container, Slot.ContainerId, Item.Res, Item.ResId);
    }

    void OnEndDrag()
    {
        if (!Item.IsDraging) return;
        StartOrStopFollowFinger(false);
        MyGameEntry.Event?.Raise(this, RequestHideResAreaTipEventArgs.Create(null));
        // A piece let go where nothing took it is back in its cell with its put-down sound; a move plays its own.
        if (!HasItem || Slot.Container != cachedContainer || Slot.ContainerId != cachedContainerId || Item.Res != cachedRes || Item.ResId != cachedResId
            || Item.Res != ResType.Equipment) return;
        Play((Slot.Container & ResContainerType.HeroEquipmentSlot) != 0
            ? ResComponent.PartSound(Item.Res, Item.ResId, UISoundId.HeroEquipSlotPutDownWeapon, UISoundId.HeroEquipSlotPutDownJewelry, UISoundId.HeroEquipSlotPutDownDefend)
            : ResComponent.PartSound(Item.Res, Item.ResId, UISoundId.BagPutDownWeapon, UISoundId.BagPutDownJewelry, UISoundId.BagPutDownDefend));
    }

    /// <summary>
    /// Starts or ends a drag: while it lasts the item stays in its cell, dimmed and letting the pointer through to
    /// what lies below, drawn above the cursors, and a copy of its icon follows the pointer on the drag layer.
    /// </summary>
    void StartOrStopFollowFinger(bool value)
    {
        if (m_follow is { IsRunning: true }) StopRoutine(m_follow);
        m_follow = null;
        m_dragCopy?.Owner.SetActive(false);
        var was = Item.IsDraging;
        Item.IsDraging = value;
        m_icon.RaycastTarget = HasItem && !value;
        if (value) m_follow = StartRoutine(ExcuteFollowFinger());
        else (m_dragEvent, offSet) = (null, null);
        if (value || was)
            MyGameEntry.Event?.Raise(this, RequestUpdateResMaskStatusEventArgs.Create(null, Slot.Container, Item.Res, Item.ResId, value));
    }

    IEnumerator ExcuteFollowFinger()
    {
        if (UiRoot.Of(Owner) is not { } root) yield break;
        Play(ResComponent.PartSound(Item.Res, Item.ResId, UISoundId.BagTakeOnWeapon, UISoundId.BagTakeOnJewelry, UISoundId.BagTakeOnDefend));
        var copy = DragCopy(root.DragLayer);
        var start = Runtime.Current?.Clock.Time ?? 0;
        while (m_dragEvent is { } e)
        {
            var t = (float)Math.Clamp(((Runtime.Current?.Clock.Time ?? 0) - start) / GlideTime, 0, 1);
            var off = offSet ?? Vector2.Zero;
            offSet = off += t * (Vector2.Zero - off);
            copy.Rect.AnchoredPosition = e.Position + off;
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>The copy of the item's frame and icon; one per cell, made on its first drag and shown again after.</summary>
    SlotSkin DragCopy(SceneObject layer)
    {
        if (m_dragCopy is not { Owner.IsDestroyed: false })
        {
            m_dragCopy = Ui.Slot(null, null, null, m_size);
            m_dragCopy.RaycastTarget = false;
            m_dragCopy.Owner.Name = "DragCopy";
            m_dragSuit = new SceneObject("SuitBackGround", m_dragCopy.Owner).Fill(m_size * 0.05f).AddBehaviour(new Image { RaycastTarget = false });
            m_dragIcon = new SceneObject("Icon", m_dragCopy.Owner).Fill().AddBehaviour(new Image { PreserveAspect = true, RaycastTarget = false });
        }
        m_dragSuit.Sprite = m_suit.Sprite;
        m_dragSuit.Owner.SetActive(m_suit.Owner.ActiveSelf);
        var o = m_dragCopy.Owner;
        o.SetParent(layer, keepWorld: false);
        o.Rect.AnchorMin = o.Rect.AnchorMax = Vector2.Zero;
        o.Rect.Pivot = new Vector2(0.5f, 0.5f);
        o.Rect.SizeDelta = Rect.LocalRect.Size is var s && s.X > 0 ? s : new Vector2(m_size, m_size);
        m_dragCopy.Quality = m_frame.Quality;
        (m_dragIcon.Sprite, m_dragIcon.Color) = (m_icon.Sprite, m_icon.Color);
        o.SetActive(true);
        return m_dragCopy;
    }

    Vector2 CentreIn(SceneObject layer)
    {
        var box = Rect.LocalRect;
        return layer.Rect.InverseTransformPoint(Rect.TransformPoint(new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2)));
    }

    static void Play(int? sound)
    {
        if (sound is { } s) SoundExtension.PlayUISoundSafe(s);
    }

    /// <summary>The star slots along the top of the icon, as many as the largest star limit, each filled or empty.</summary>
    static List<Image> Stars(SceneObject item, float size)
    {
        var row = new SceneObject("Stars", item);
        row.Rect.AnchorMin = new Vector2(0, 1);
        row.Rect.AnchorMax = Vector2.One;
        row.Rect.Pivot = new Vector2(0.5f, 1);
        var star = size * 0.17f;
        row.Rect.SizeDelta = new Vector2(0, star);
        row.Rect.AnchoredPosition = new Vector2(0, -2);
        var layout = row.AddBehaviour(new HorizontalLayoutGroup { ChildAlignment = TextAnchor.MiddleCenter });
        layout.Spacing = 0;
        var stars = new List<Image>();
        for (var i = 0; i < ForgePanel.StarCount; i++)
        {
            var o = new SceneObject("Star", row).Size(star, star);
            stars.Add(o.AddBehaviour(new Image { PreserveAspect = true, RaycastTarget = false }));
            o.SetActive(false);
        }
        return stars;
    }

    void ShowStars(EquipmentData? e)
    {
        for (var i = 0; i < m_stars.Count; i++)
        {
            // The item card lists the stars beside its cell.
            var slot = e is not null && i < e.MaxStar && Slot.Container != ResContainerType.ResInfoSlot;
            m_stars[i].Owner.SetActive(slot);
            if (slot) m_stars[i].Sprite = ItemArt.Get("Res", i < e!.Star ? "StarIcon" : "StarIconEmpty");
        }
    }

    static Image Overlay(SceneObject parent, string name, Sprite? sprite, Color color)
    {
        var o = new SceneObject(name, parent).Fill();
        var image = o.AddBehaviour(new Image { Sprite = sprite, Color = color, RaycastTarget = false });
        o.SetActive(false);
        return image;
    }

    /// <summary>A hovering drag lights the cell when its owner's condition would take the item, over the item or the empty cell.</summary>
    void OnEnter(PointerEventData e)
    {
        if (Slot.Lock || Dragged(e) is not { } source || source == this) return;
        var test = HasItem ? Slot.DDropToResCondition : Slot.DDropToSlotCondition;
        Cursor = test is not null && test(source.Item, Slot);
    }

    void OnExit(PointerEventData e)
    {
        if (Dragged(e) is not null) Cursor = false;
    }

    /// <summary>The owner's condition decides: a yes asks for the move, a no runs the owner's roll-back if it has one.</summary>
    void OnDropped(PointerEventData e)
    {
        Cursor = false;
        if (Slot.Lock || Dragged(e) is not { } source || source == this) return;
        var (test, rollBack) = HasItem ? (Slot.DDropToResCondition, Slot.DDropToResConditionRollBack) : (Slot.DDropToSlotCondition, Slot.DDropToSlotConditionRollBack);
        if (test is null) return;
        if (test(source.Item, Slot)) MyGameEntry.Event?.Raise(this, RequestMoveResEventArgs.Create(null, source.Slot, Slot));
        else rollBack?.Invoke(source.Item, Slot);
    }

    readonly HubSubscriptions m_events = new();

    // Every shown cell answers the end of a drag anywhere, and the start and end of a drag of its own item shown elsewhere.
    protected override void OnEnable()
    {
        if (MyGameEntry.Event is not { } hub) return;
        m_events.On(hub, RequestHideResAreaTipEventArgs.EventId, (_, _) => Cursor = false);
        m_events.On(hub, RequestUpdateResMaskStatusEventArgs.EventId, (_, e) =>
        {
            if (e is not RequestUpdateResMaskStatusEventArgs m || !HasItem) return;
            if (m.Value && m.Res == Item.Res && m.ResId == Item.ResId) Mask = true;
            else if (!Item.IsDraging) Mask = false;
        });
        // The codex shows a piece as the table has it, whatever the player's own copy is set to.
        m_events.On(EquipmentLockStatusChangedEventArgs.EventId, (_, e) =>
        {
            if (e is EquipmentLockStatusChangedEventArgs l && HasItem && Item.ResId == l.EquipmentID && Slot.Container != ResContainerType.IllustratedSlot)
                m_lock.Value = CornerMark(l.IsLock, MyGameEntry.MyEquip?[l.EquipmentID]?.StrengthenLevel ?? 0);
        });
        m_events.On(StopAllResDragEventArgs.EventId, (_, e) => { if (e is StopAllResDragEventArgs) OnEndDrag(); });
    }

    protected override void OnDisable()
    {
        m_events.Clear();
        if (Item.IsDraging) StartOrStopFollowFinger(false);
    }

    // The copy rides the drag layer, outside the cell, so it goes with the cell.
    protected override void OnDestroy()
    {
        if (m_dragCopy is { Owner.IsDestroyed: false } copy) copy.Owner.Destroy();
    }

    public bool OnSelect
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
    public bool ShowStrengthTip
    {
        get => m_up.Owner.ActiveSelf;
        set => m_up.Owner.SetActive(value && HasItem);
    }

    /// <summary>Whether the item may be picked up; salvage mode holds every item in place.</summary>
    public bool Dragable
    {
        get => Slot.Dragable;
        set => Slot.Dragable = value;
    }

    public bool IsDragging => Item.IsDraging;

    /// <summary>The upper corner: the lock, then the strengthen level as "+3"; the level keeps the lower corner.</summary>
    static string CornerMark(bool locked, int strengthen) =>
        (locked ? LockMark : "") + (strengthen > 0 ? string.Create(CultureInfo.InvariantCulture, $"+{strengthen}") : "");

    /// <summary>"Lv.20" with a smaller "Lv.", so that the figure reads at full size and the mark hides less of the icon.</summary>
    string LevelMark(int level) =>
        string.Create(CultureInfo.InvariantCulture, $"<size={MathF.Round(m_caption.FontSize * 0.6f)}>Lv.</size>{level}");

    /// <summary>Shows what the cell holds; an empty cell shows only its frame.</summary>
    public void Show(ResType? res, int? resId)
    {
        OnSelect = false;
        // A move carried out during the drop ends the drag here: the cell shows what it holds now.
        if (Item.IsDraging) StartOrStopFollowFinger(false);
        if (res is not { } r || resId is not { } id)
        {
            Slot.MyResGrid = null;
            m_icon.Sprite = null;
            m_icon.Color = Color.Clear;
            m_icon.RaycastTarget = false;
            m_caption.Value = m_lock.Value = "";
            ShowStars(null);
            m_suit.Owner.SetActive(false);
            m_frame.Quality = null;
            Mask = ShowStrengthTip = false;
            return;
        }
        Item.Res = r;
        Item.ResId = id;
        Slot.MyResGrid = Item;
        m_icon.RaycastTarget = true;
        var e = MyGameEntry.MyEquip?[id];
        var row = e is null ? null : MyGameEntry.MyDataTable?.GetEquipmentDataRow(e.DataRowId);
        m_frame.Quality = row is null ? Quality.Common : ItemArt.FrameOf(row.Quality);
        var quality = row is null ? null : MyGameEntry.MyDataTable!.GetEquipQualityDataRow(row.Quality);
        m_suit.Sprite = row is { SuitId: > 0 } && quality is not null ? ItemArt.Get("Res", quality.SuitBackGround) : null;
        m_suit.Owner.SetActive(m_suit.Sprite is not null);
        m_icon.Sprite = ItemArt.EquipmentIcon(row);
        m_icon.Color = m_icon.Sprite is null ? Color.Clear : Color.White;
        m_caption.Value = e is null ? "" : LevelMark(e.Level);
        // A piece that fits any suit names its level in its quality's colour.
        m_caption.Color = row is { CompatibleAnySuit: true } && quality is not null ? ColorTool.GetColor(quality.QualityColor) : Theme.TextLight;
        m_lock.Value = e is null ? "" : CornerMark(e.IsLock, e.StrengthenLevel);
        ShowStars(e);
    }
}
