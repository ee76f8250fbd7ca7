using Engine;

namespace GameCore;

/// <summary>One cell view of an item-grid container: which container and cell it stands for, and the item it shows.</summary>
public partial class ResSlotItem : Behaviour
{
    public ResContainerType Container { get; set; }
    public int ContainerId { get; set; }

    /// <summary>The grid item shown in this slot, or none for an empty slot.</summary>
    public ResGridItem? GridItem { get; set; }

    public ResType? Res => GridItem?.Res;
    public int? ResId => GridItem?.ResId;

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
            slot.GridItem = g;
        }
        return slot;
    }
}

/// <summary>The item a slot shows.</summary>
public partial class ResGridItem : Behaviour
{
    public ResType Res { get; set; }
    public int ResId { get; set; }

    /// <summary>The slot this item belongs to, also while it rides the drag layer.</summary>
    public ResSlotItem? HomeSlot { get; set; }
}
