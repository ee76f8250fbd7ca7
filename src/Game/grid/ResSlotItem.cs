using Engine;

namespace GameCore;

/// <summary>Whether a drag may begin with the item (start-drag condition of a locked slot).</summary>
public delegate bool Condition(ResGridItem dragRes);

/// <summary>Whether the dragged item may land on the slot; also the shape of a refused drop's roll-back, whose answer is ignored.</summary>
public delegate bool ExcuteCondition(ResGridItem dragRes, ResSlotItem dropSlot);

/// <summary>
/// One cell view of an item-grid container: which container and cell it stands for, and the item it shows.
/// The slot decides nothing itself: the view that owns it installs the conditions and the click callbacks.
/// </summary>
public partial class ResSlotItem : Behaviour
{
    public ResContainerType Container { get; set; }
    public int ContainerId { get; set; }

    /// <summary>The grid item shown in this slot, or none for an empty slot.</summary>
    public ResGridItem? MyResGrid { get; set; }

    public ResType? Res => MyResGrid?.Res;
    public int? ResId => MyResGrid?.ResId;

    public bool IsEmpty => MyResGrid is null;

    /// <summary>A drag may begin from this slot.</summary>
    public bool Dragable { get; set; } = true;

    /// <summary>A click on the slot's item is reported.</summary>
    public bool Clickable { get; set; } = true;

    /// <summary>While set the slot shows no hover cursor, takes no drop and reports no click.</summary>
    public bool Lock { get; set; }

    public Condition? DOnDragCondition;
    /// <summary>May the dragged item land where the pointer hits no item.</summary>
    public ExcuteCondition? DDropToSlotCondition;
    public ExcuteCondition? DDropToSlotConditionRollBack;
    /// <summary>May the dragged item land on the item this slot holds.</summary>
    public ExcuteCondition? DDropToResCondition;
    public ExcuteCondition? DDropToResConditionRollBack;
    /// <summary>The slot's item was clicked (slot, the item).</summary>
    public Action<ResSlotItem, object?>? DOnClickedRes;
    /// <summary>The slot's unlock button was pressed (slot, slot).</summary>
    public Action<ResSlotItem, object?>? DOnClickedDeblockButton;

    /// <summary>Reports a click on the item to the owner, unless clicks are off or the slot is locked.</summary>
    public void OnClicked(object? userData)
    {
        if (Clickable && !Lock) DOnClickedRes?.Invoke(this, userData);
    }

    /// <summary>A bare slot of a cell under <paramref name="parent"/>, showing a piece of equipment or empty, to name a move with.</summary>
    public static ResSlotItem Bare(SceneObject parent, ResContainerType container, int id, int? equipment)
    {
        var o = new SceneObject("Slot", parent);
        var slot = o.AddBehaviour<ResSlotItem>();
        slot.Container = container;
        slot.ContainerId = id;
        if (equipment is { } i)
        {
            var g = new SceneObject("Item", o).AddBehaviour<ResGridItem>();
            g.Res = ResType.Equipment;
            g.ResId = i;
            g.MySlot = slot;
            slot.MyResGrid = g;
        }
        return slot;
    }
}

/// <summary>The item a slot shows.</summary>
public partial class ResGridItem : Behaviour
{
    public ResType Res { get; set; }
    public int ResId { get; set; }

    /// <summary>The slot this item belongs to, also while it is dragged.</summary>
    public ResSlotItem? MySlot { get; set; }

    /// <summary>True from the start of a drag until it ends.</summary>
    public bool IsDraging { get; internal set; }

    public void SetData(ResType res, int resId) => (Res, ResId) = (res, resId);
}
